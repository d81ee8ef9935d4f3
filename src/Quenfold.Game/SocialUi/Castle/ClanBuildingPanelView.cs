/*
 * Builds the widget tree of the building panel and wires it to its controller. Build creates the
 * pieces from top to bottom, collecting labels, bars and buttons through out variables, then
 * stacks them in a modal and hands them to a new ClanBuildingPanel. Texts left empty here are
 * filled by that controller's Refresh, which also decides which of the overlapping or alternative
 * parts are visible. StatRow supplies the three boost rows, each with its own component for the
 * current and the next value.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>
/// The building panel: the building's picture beside the castle's level, the building's progress, the boosts of
/// its next level, and the contract bar with the button that gives them.
/// </summary>
public static class ClanBuildingPanelView
{
    /// <summary>
    /// Content width of the modal once the padding on both sides is taken off; full-width rows and
    /// bars use it so their edges line up.
    /// </summary>
    private const float Inner = ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding;

    public static SceneObject Build()
    {
        // Stays empty here; the controller's ShowPicture puts a building tile in it, so its 360 by
        // 330 must match the size given to VisualTemplate below.
        var visual = Ui.Node("Visual", new Vector2(360, 330));
        // The castle's half of the top row: crest, current and next level, and the experience bar.
        // The controller fills it from CastleRules.LevelLine.
        var castle = Ui.Column(12,
            Ui.Row(12, Clans.ClanCrest.Build(84, out var background, out var icon), Ui.Text("UI.Castle.CastleLevel", ThemeSizes.SmallSize, out _, box: new Vector2(300, 44))),
            Ui.Row(10,
                Ui.Text("", ThemeSizes.BodySize, out var castleLevel, box: new Vector2(160, 48)),
                Ui.Picture("Icons/sign_arrow_right", new Vector2(36, 36), out _),
                Ui.Text("", ThemeSizes.BodySize, out var castleNext, box: new Vector2(160, 48))),
            Ui.Bar(Tone.Neutral, out var castleBar, 400, 44));
        var top = Ui.Row(ThemeSizes.Gap, visual, castle);
        var level = Ui.Row(12,
            Ui.Text("UI.Castle.NextLevel", ThemeSizes.BodySize, out _, box: new Vector2(230, 48)),
            Ui.Text("", ThemeSizes.BodySize, out var nextLevel, box: new Vector2(190, 48)),
            Ui.Amount("Icons/xp_icon", out var xp, 220, 56));
        // The bar brings its own Figures label, which becomes the panel's ProgressLabel, so the
        // numbers are drawn on the bar and need no separate text.
        var progress = Ui.Bar(Tone.Confirm, out var progressBar, Inner, 52);
        var speed = StatRow("Icons/attackSpeed", "UI.Castle.SpeedBoost", out var speedRow);
        var stats = StatRow("Icons/damage", "UI.Castle.StatBoost", out var statsRow);
        var gold = StatRow("Icons/sc_icon", "UI.Castle.GoldBoost", out var goldRow);
        var boosts = Ui.Column(10, speed, stats, gold);
        // The text is Inner - 100 wide to leave room for the 64 wide lock and the gap of 16, with
        // 20 to spare.
        var locked = Ui.Row(16, Ui.Picture("Icons/sign_lock", new Vector2(64, 64), out _), Ui.Text("", ThemeSizes.BodySize, out var lockedText, box: new Vector2(Inner - 100, 64)));
        // The banner for a building at its last level. It is handed over in MaxEnableContainers,
        // which Refresh shows exactly when the contract bar is hidden.
        var max = Ui.Surface("MaxLevel", new Vector2(Inner, 90), Palette.Price, ThemeStyles.Raised(Palette.PriceLip, ThemeSizes.SmallCorner, 8));
        var maxText = Ui.Text("UI.Castle.MaxLevel", ThemeSizes.HeadingSize - 6, out _);
        maxText.GetComponent<RectTransform>()!.Stretch(12, 10, 12, 4);
        max.Add(maxText);
        var loading = Ui.Text("UI.Castle.Contributing", ThemeSizes.BodySize, out _, box: new Vector2(ThemeSizes.ButtonWidth, ThemeSizes.ButtonHeight));
        var give = Ui.Button("UI.Castle.Contribute", Tone.Confirm, out var contribute, "Icons/contract_icon", width: 380);
        var offer = Ui.Button("UI.Castle.MoreContracts", Tone.Price, out var offerButton, width: 300);
        var held = Ui.Column(4,
            Ui.Pill("Icons/contract_icon", out var contracts, 200, 64),
            Ui.Row(6, Ui.Text("UI.Castle.OneTapGives", ThemeSizes.SmallSize - 2, out _, box: new Vector2(120, 40)), Ui.Text("", ThemeSizes.SmallSize, out var contribution, box: new Vector2(80, 40))));
        // The button and the loading text share one plain node instead of a row, because they take
        // turns: a contribution hides the button and shows the text, and Refresh reverses that.
        var unlocked = Ui.Row(ThemeSizes.Gap, held, Ui.Node("Buttons", new Vector2(380, ThemeSizes.ButtonHeight)).Add(give, loading));
        // Everything about the next level goes with the contract bar once the building is at its last.
        var bar = Ui.Column(ThemeSizes.Gap + 8, level, progress, boosts, unlocked, locked, offer);
        // The banner sits beside the bar in the modal, not inside it; otherwise hiding the bar at
        // the last level would hide the banner too.
        var modal = Ui.Modal(nameof(ClanBuildingPanel), out var container,
            Ui.Title(out var name), top, max, bar);
        Ui.CornerClose(container, out var close);
        // The controller gets references to the widgets made above, so a new required member there
        // needs its widget here. The template builds its tile with pressable false, so the picture
        // in this panel has no button of its own.
        var panel = new ClanBuildingPanel
        {
            Container = modal,
            LockedState = locked,
            UnlockedState = unlocked,
            LockedText = lockedText,
            ClanIcon = icon,
            ClanBackground = background,
            NameLabel = name,
            NextLevelLabel = nextLevel,
            LevelUpXpLabel = xp,
            ProgressLabel = progressBar.Figures,
            ProgressBar = progressBar,
            CastleLevelLabel = castleLevel,
            CastleNextLevelLabel = castleNext,
            CastleProgressLabel = castleBar.Figures,
            CastleProgressBar = castleBar,
            SpeedComponent = speedRow,
            StatsComponent = statsRow,
            GoldComponent = goldRow,
            ContractsLabel = contracts,
            ContributionLabel = contribution,
            VisualParent = visual,
            VisualTemplate = id => ClanBuildingTileView.Build(id, new Vector2(360, 330), pressable: false),
            OfferButton = offerButton,
            ContributeButton = contribute,
            CloseButton = close,
            ContractBarContainer = bar,
            LoadingContainer = loading,
            MaxEnableContainers = [max],
        };
        return SocialLayers.Above(nameof(ClanBuildingPanel), modal).With(panel);
    }

    /// <summary>
    /// Makes one boost row: icon and name on the left, then current value, arrow and next value on
    /// the right. The component comes back through stat so the controller can refresh or hide the
    /// row.
    /// </summary>
    private static SceneObject StatRow(string icon, string key, out BuildingUpgradeStatComponent stat)
    {
        var row = Ui.ParchmentRow("Boost", new Vector2(Inner, 76));
        var picture = Ui.Picture(icon, new Vector2(56, 56), out _).Moved(new Vector2(0, 0.5f), new Vector2(14, 0));
        var name = Ui.Text(key, ThemeSizes.SmallSize, out var nameLabel, onParchment: true, box: new Vector2(330, 50)).Moved(new Vector2(0, 0.5f), new Vector2(84, 0));
        nameLabel.Align = Engine.Text.HorizontalAlign.Left;
        // These three are anchored to the right edge with negative offsets, while icon and name
        // count from the left, so a change of Inner widens the middle and leaves both groups in
        // place.
        var now = Ui.Text("", ThemeSizes.BodySize, out var current, onParchment: true, box: new Vector2(130, 50)).Moved(new Vector2(1, 0.5f), new Vector2(-230, 0));
        var arrow = Ui.Picture("Icons/sign_arrow_right", new Vector2(36, 36), out _).Moved(new Vector2(1, 0.5f), new Vector2(-186, 0));
        var then = Ui.Text("", ThemeSizes.BodySize, out var next, onParchment: true, box: new Vector2(140, 50)).Moved(new Vector2(1, 0.5f), new Vector2(-24, 0));
        next.Color = Palette.Better;
        row.Add(picture, name, now, arrow, then);
        stat = row.AddComponent(new BuildingUpgradeStatComponent { CurrentStatLabel = current, NextStatLabel = next });
        return row;
    }
}
