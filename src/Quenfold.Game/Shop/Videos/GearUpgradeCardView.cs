/*
 * Builds the object tree that sets a worn piece of gear beside its upgraded copy, and wires the
 * parts into a GearUpgradeCard. Build only lays out the slots and hands the component back through
 * its out parameter; RVUpgradeGearChoice later calls Init on it with both pieces. No stat line is
 * made during Build: StatRow goes to the card as a function, together with the empty column for
 * its rows.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Videos;

/// <summary>The compare slot: the piece in its rarity's frame, worn level beside the new one, then a row per stat.</summary>
public static class GearUpgradeCardView
{
    public static readonly Vector2 Size = new(600, 620);
    /// <summary>
    /// The 540 width stays inside the 560 that the card's column gets from Size less 40.
    /// </summary>
    private static readonly Vector2 RowSize = new(540, 56);

    public static SceneObject Build(out GearUpgradeCard card)
    {
        var root = Ui.Node("GearUpgradeCard", Size);
        var border = Ui.Surface("RarityBorder", Vector2.Zero, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip));
        border.GetComponent<RectTransform>()!.Stretch();
        var background = Ui.Surface("RarityBackground", Vector2.Zero, Palette.Well, ThemeStyles.Flat(ThemeSizes.Corner));
        // An inset of 12 on each side leaves a rim of the border surface that wide around the
        // background.
        background.GetComponent<RectTransform>()!.Stretch(12, 12, 12, 12);
        var icon = Ui.Picture("", new Vector2(180, 180), out var gearIcon);
        var prestige = Ui.Row(Ui.Picture("Icons/sign_star", new Vector2(40, 40), out _), Ui.Text("", ThemeSizes.SmallSize, out var prestigeLevel, box: new Vector2(60, 40)));
        var names = Ui.Column(4, Ui.Text("", ThemeSizes.TitleSize, out var name, box: new Vector2(320, 70)),
            Ui.Text("", ThemeSizes.BodySize, out var rarity, box: new Vector2(320, 50)), prestige);
        var head = Ui.Row(icon, names);
        var levels = Ui.Row(Ui.Text("", ThemeSizes.BodySize, out var currentLevel, box: new Vector2(220, 56)),
            Ui.Picture("Icons/sign_arrow_right", new Vector2(48, 48), out _),
            Ui.Text("", ThemeSizes.TitleSize, out var upgradedLevel, box: new Vector2(140, 56)));
        upgradedLevel.Color = Palette.Confirm;
        var stats = Ui.Column(8);
        var column = Ui.Column(ThemeSizes.Gap, head, levels, stats);
        // Size less 40 gives 560 by 580; centred, that keeps 20 from each edge, 12 of border and 8
        // of background.
        column.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), Size - new Vector2(40, 40)).Pivot = new Vector2(0.5f);
        root.Add(border, background, column);
        card = root.AddComponent(new GearUpgradeCard
        {
            NameText = name,
            RarityText = rarity,
            CurrentLevelText = currentLevel,
            UpgradedLevelText = upgradedLevel,
            RarityBorder = border.GetComponent<Image>()!,
            RarityBackground = background.GetComponent<Image>()!,
            GearIcon = gearIcon,
            PrestigeIcon = prestige,
            PrestigeLevel = prestigeLevel,
            StatUpgradePrefab = StatRow,
            StatUpgradeParent = stats,
        });
        return root;
    }

    private static SceneObject StatRow()
    {
        // The boxes take 200 + 120 + 36 + 140 = 496 of the 540 wide row, leaving 44 for the three
        // gaps; widen one only within that.
        var row = Ui.Row(Ui.Text("", ThemeSizes.SmallSize, out var name, onParchment: true, box: new Vector2(200, 48)),
            Ui.Text("", ThemeSizes.SmallSize, out var current, onParchment: true, box: new Vector2(120, 48)),
            Ui.Picture("Icons/sign_arrow_right", new Vector2(36, 36), out _),
            Ui.Text("", ThemeSizes.SmallSize, out var upgraded, onParchment: true, box: new Vector2(140, 48)));
        upgraded.Color = Palette.Confirm;
        var back = Ui.ParchmentRow("StatUpgrade", RowSize, row);
        row.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), RowSize).Pivot = new Vector2(0.5f);
        // The component sits on the returned object, so the caller of the factory can reach the
        // row's labels from it.
        back.AddComponent(new StatUpgradeComponent { NameText = name, CurrentValueText = current, UpgradedValueText = upgraded });
        return back;
    }
}
