/*
 * Builds the icon and bar in a row, puts the row under a world-anchored root and attaches the
 * PileHarvestableContextUI that moves and fills it.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Piles;

/// <summary>Builds the slim fill bar over a pile, with the icon of its item.</summary>
public static class PileHarvestableContextUIView
{
    private static readonly Vector2 Size = new(200, 44);

    public static SceneObject Build(HarvestablePileController pile)
    {
        // The wood picture is the fallback when the pile's Id has no item data or the data has no
        // image.
        var icon = Ui.Picture(Data.DataLoader.Instance.GetItemData(pile.Id)?.image ?? "Base/wood", new Vector2(44, 44), out _);
        var bar = Ui.Bar(Tone.Confirm, out var slider, 140, 26);
        var container = Ui.Row(6, icon, bar);
        container.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), Size);
        var root = WorldMarker.Anchored(Ui.Node(nameof(PileHarvestableContextUI), Size), Size);
        root.Add(container);
        return root.With(new PileHarvestableContextUI { HarvestablePileController = pile, Container = container, Slider = slider });
    }
}
