/*
 * Builds the house panel's modal and connects its parts to a ClanHousePanel. Build stacks the
 * member's face and name, a stage with the large house, his level and contribution, and a row of
 * cards made by Card. The stage takes its pictures from the clan config at build time, so the
 * config should be loaded first. Texts and card pictures are left blank for the panel and its
 * cards to fill on display.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>A member's house, large, with his level and contribution, over five rungs of the house ladder.</summary>
public static class ClanHousePanelView
{
    /// <summary>
    /// Fixed whatever the number of houses in the config; the panel slides the ladder by an offset
    /// instead of adding cards.
    /// </summary>
    public const int Cards = 5;
    public static readonly Vector2 CardSize = new(158, 250);

    public static SceneObject Build()
    {
        var houses = ClanConfig.Instance?.Houses ?? [];
        var stage = Ui.Node("House", new Vector2(420, 340));
        // One picture per house in config order, all centred on the same spot, so a picture's
        // index is its house level and the panel shows one at a time. Without a config the array
        // is empty and the stage stays bare.
        var visuals = houses.Select(h => Ui.Picture(h.Visual, new Vector2(420, 340), out _).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero)).ToArray();
        stage.Add(visuals);
        var who = Ui.Row(16,
            Ui.Surface("Face", new Vector2(96, 96), Palette.Well, ThemeStyles.Flat(48)).Add(Ui.Picture("", new Vector2(84, 84), out var portrait).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero)),
            Ui.Text("", ThemeSizes.HeadingSize, out var name, box: new Vector2(560, 70)));
        name.Literal = true;
        var standing = Ui.Row(ThemeSizes.Gap,
            Ui.Text("", ThemeSizes.BodySize, out var level, box: new Vector2(300, 56)),
            Ui.Amount("Icons/contract_icon", out var contribution, 240, 60));
        // Card runs before its out variable is passed to With, so each object gets its own
        // component. ToArray matters because the row and HouseCards both read the result: a lazy
        // sequence would give the panel a second set of cards, not the ones on screen.
        var cards = Enumerable.Range(0, Cards).Select(_ => Card(out var card).With(card)).ToArray();
        var ladder = Ui.Row(8, cards);
        // Has no size and no content; the panel requires it and switches it off whenever it
        // displays.
        var inspecting = Ui.Node("Inspecting", Vector2.Zero);
        var modal = Ui.Modal(nameof(ClanHousePanel), out var container, who, stage, standing, ladder, inspecting);
        Ui.CornerClose(container, out var close);
        var panel = new ClanHousePanel
        {
            Container = modal,
            PlayerImage = portrait,
            PlayerNameLabel = name,
            HouseLevelLabel = level,
            ContributionLabel = contribution,
            HouseVisuals = visuals,
            HouseCards = [.. cards.Select(c => c.GetComponent<ClanHouseCard>()!)],
            LocalContainer = ladder,
            InspectingContainer = inspecting,
            CloseButton = close,
        };
        return SocialLayers.Above(nameof(ClanHousePanel), modal).With(panel);
    }

    private static SceneObject Card(out ClanHouseCard card)
    {
        var root = Ui.Parchment("HouseCard", CardSize);
        var unlocked = Ui.Fill("Unlocked");
        unlocked.Add(Ui.Picture("", new Vector2(120, 110), out var open).Moved(new Vector2(0.5f, 1), new Vector2(0, -44)),
            Ui.Picture("Icons/sign_check", new Vector2(40, 40), out _).Moved(new Vector2(1, 1), new Vector2(-6, -100)));
        var locked = Ui.Fill("Locked");
        // Has the same size and place as the unlocked picture, so a card keeps its layout when it
        // changes state; the grey and the lock mark the difference.
        var shut = Ui.Picture("", new Vector2(120, 110), out var closed).Moved(new Vector2(0.5f, 1), new Vector2(0, -44));
        closed.Grey = true;
        locked.Add(shut, Ui.Picture("Icons/sign_lock", new Vector2(52, 52), out _).Moved(new Vector2(0.5f, 1), new Vector2(0, -80)));
        var level = Ui.Text("", ThemeSizes.SmallSize - 2, out var levelLabel, onParchment: true, box: new Vector2(CardSize.X - 12, 34)).Moved(new Vector2(0.5f, 1), new Vector2(0, -8));
        var name = Ui.Text("", ThemeSizes.SmallSize - 4, out var nameLabel, onParchment: true, box: new Vector2(CardSize.X - 12, 34)).Moved(new Vector2(0.5f, 0), new Vector2(0, 54));
        var cost = Ui.Text("", ThemeSizes.SmallSize - 2, out var costLabel, onParchment: true, box: new Vector2(CardSize.X - 12, 34)).Moved(new Vector2(0.5f, 0), new Vector2(0, 18));
        // Level, name and cost hang on the root, outside both containers, so they stay visible
        // whether the card is locked or not.
        root.Add(unlocked, locked, level, name, cost);
        card = new ClanHouseCard
        {
            NameLabel = nameLabel,
            LevelLabel = levelLabel,
            ContributionLabel = costLabel,
            LockedIcon = closed,
            UnlockedIcon = open,
            LockedContainer = locked,
            UnlockedContainer = unlocked,
        };
        return root;
    }
}
