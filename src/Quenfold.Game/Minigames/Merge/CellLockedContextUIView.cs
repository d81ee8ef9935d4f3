/*
 * Assembles the world marker of a locked cell as one scene tree: a small price pill with a badge
 * for the idle state, and a larger panel that holds the buy offer and a not-reachable text. Build
 * creates the parts first and adds the CellLockedContextUI component last, because that component
 * receives references to the containers, labels, button and badge made before it.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>Builds one locked-cell panel from the theme's pill, panel, button and badge.</summary>
public static class CellLockedContextUIView
{
    public const string CoinIcon = "Icons/Items/sc";
    private static readonly Vector2 Size = new(420, 300);

    public static SceneObject Build()
    {
        var root = WorldMarker.Anchored(Ui.Node("CellLockedContextUI", Size), Size);

        var idle = Ui.Pill(CoinIcon, out var idlePrice, 120, 44);
        idle.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(120, 44), new Vector2(0, -40));
        idlePrice.Size = ThemeSizes.SmallSize;
        var idleGroup = idle.AddComponent(new TransparencyGroup());
        // The tag only tells the price: a tap through it reaches the cell, which opens the offer.
        foreach (var graphic in idle.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        var badge = Ui.Badge();
        badge.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(26, 26), new Vector2(4, 4));
        idle.Add(badge);

        var buy = Ui.Button("", Tone.Price, out var button, CoinIcon, 300);
        // The button is made with an empty caption, and its first Label is taken as the price;
        // inactive children are searched too, so a hidden label is still found.
        var buyPrice = buy.GetComponentsInChildren<Label>(includeInactive: true)[0];
        var offer = Ui.Column(Ui.Text("MERGE.UnlockCell", ThemeSizes.BodySize, out _, box: new Vector2(360, 60)), buy);
        var notYet = Ui.Text("MERGE.CellNotReachable", ThemeSizes.BodySize, out _, box: new Vector2(360, 90));
        var panel = Ui.Panel("Maximised", new Vector2(400, 240), offer, notYet);
        panel.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(400, 240));
        // Offer and text are stretched over the same area with a margin of 20 on each side, so
        // they would overlap if both were shown at once.
        offer.GetComponent<RectTransform>()!.Stretch(20, 20, 20, 20);
        notYet.GetComponent<RectTransform>()!.Stretch(20, 20, 20, 20);

        root.Add(idle, panel);
        root.AddComponent(new CellLockedContextUI
        {
            PriceIdleContainer = idle,
            PriceIdleGroup = idleGroup,
            MaximisedContainer = panel,
            PurchaseMaxmimisedContainer = offer,
            CantPurchaseMaximisedContainer = notYet,
            PurchaseButton = button,
            PurchasePrice = [idlePrice, buyPrice],
            Notification = badge,
        });
        return root;
    }
}
