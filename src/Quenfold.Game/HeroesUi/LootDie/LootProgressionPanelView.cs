/*
 * Builds the whole scene tree of the die's sheet in code and hands its parts to one
 * LootProgressionPanel component. Build stacks title, die picture, column header, default group,
 * rows, upgrade button with cost, and the on and off buttons inside a modal. The rows column
 * starts empty: the panel receives Row as a factory along with the parent to fill. Header and rows
 * take their horizontal offsets from the same width constants, which keeps the columns lined up.
 * Value labels are created empty here, and filling them is left to the components that receive
 * them.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Game.Shell.Animation;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.LootDie;

/// <summary>The die's sheet: the die, a table of rarities with this level's and the next level's shares, and its buttons.</summary>
public static class LootProgressionPanelView
{
    /// <summary>
    /// The usable width between the modal's two side paddings; header and rows both span it.
    /// </summary>
    private const float Inner = ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding;
    private const float RowHeight = 64;
    private const float NameWidth = 380;
    /// <summary>
    /// The two share columns split what the name column leaves, so NameWidth plus twice ShareWidth
    /// is exactly Inner. Widening the names narrows both shares equally.
    /// </summary>
    private const float ShareWidth = (Inner - NameWidth) / 2;

    public static SceneObject Build()
    {
        var rows = Ui.Column(10);
        // This group holds one ready-made row from the start, in a column separate from the rows
        // that are produced later through RowPrefab.
        var defaultGroup = Ui.Column(10, Row());
        var header = Ui.Node("Header", new Vector2(Inner, 60));
        // The current level starts where the name column ends. The next level hangs from the right
        // edge instead, which gives the same left edge as NameWidth + ShareWidth in Row, because
        // the three widths add up to Inner.
        var current = Ui.Text("", ThemeSizes.BodySize, out var currentLevel, box: new Vector2(ShareWidth, 60)).Moved(new Vector2(0, 0.5f), new Vector2(NameWidth, 0));
        var next = Ui.Text("", ThemeSizes.BodySize, out var nextLevel, box: new Vector2(ShareWidth, 60)).Moved(new Vector2(1, 0.5f), Vector2.Zero);
        nextLevel.Color = Palette.Confirm;
        header.Add(current, next);

        var upgrade = Ui.Button("UI.Label.Upgrade", Tone.Confirm, out var upgradeButton, icon: "Icons/sc_icon", width: 420);
        var pulse = upgrade.AddComponent(new UIAnimation { LoopCount = -1, Animations = Pulse() });
        // The pulse is attached but switched off, so the button rests until the panel enables it.
        pulse.Enabled = false;
        var burst = LootProgressionIconView.Sparkle();
        upgrade.Add(burst);
        var cost = Ui.Text("", ThemeSizes.SmallSize, out var costLabel, box: new Vector2(420, 44));
        var activate = Ui.Button("UI.Label.DieOn", Tone.Neutral, out var activateButton, width: 420);
        var deactivate = Ui.Button("UI.Label.DieOff", Tone.Danger, out var deactivateButton, width: 420);
        // Switch is a plain box rather than a column, so its two buttons can occupy the same
        // place. The order of the arguments is the order from top to bottom.
        var modal = Ui.Modal(nameof(LootProgressionPanel), out var panelRect,
            Ui.Title(out _, "UI.Label.LootDie"),
            Ui.Picture("Ui/Screens/die", new Vector2(200, 200), out var die),
            header, defaultGroup, rows,
            Ui.Column(6, upgrade, cost),
            Ui.Node("Switch", new Vector2(420, ThemeSizes.ButtonHeight)).Add(activate, deactivate));
        // Both buttons fill the Switch box and therefore cover one another; their roots are passed
        // on separately so that each can be shown or hidden alone.
        activate.GetComponent<RectTransform>()!.Stretch();
        deactivate.GetComponent<RectTransform>()!.Stretch();
        Ui.CornerClose(panelRect, out var closeButton);
        // The background and the shine both take the second Image found under the upgrade button,
        // inactive ones included, so they refer to one and the same image. The index depends on
        // how Ui.Button nests its images: a change there picks another image, and fewer than two
        // would throw.
        return Layers.Of(nameof(LootProgressionPanel), DrawOrder.Panels, modal).With(new LootProgressionPanel
        {
            Container = modal,
            RowPrefab = Row,
            RowParent = rows,
            DefaultGroup = defaultGroup,
            CurrentLevelText = currentLevel,
            NextLevelText = nextLevel,
            UpgradeCostText = costLabel,
            UpgradeButton = upgradeButton,
            UpgradeButtonBackground = upgrade.GetComponentsInChildren<Image>(includeInactive: true)[1],
            UpgradeAvailablePulse = pulse,
            UpgradeAvailableShine = upgrade.GetComponentsInChildren<Image>(includeInactive: true)[1],
            UpgradeVFX = burst,
            ActivateButtonRoot = activate,
            ActivateButton = activateButton,
            DeactivateButtonRoot = deactivate,
            DeactivateButton = deactivateButton,
            CloseButton = closeButton,
            DiePicture = die.Owner,
        });
    }

    /// <summary>
    /// Two half-second legs, from 1 to 1.06 and back to 1. The second starts where the first ends
    /// and finishes at the first one's start, so repeating them shows no jump.
    /// </summary>
    private static List<AnimatedProperties> Pulse() =>
    [
        new() { AnimationType = AnimationType.Scale, Duration = 0.5f, startVector = Vector3.One, endVector = new Vector3(1.06f, 1.06f, 1), EaseType = Engine.Tweens.Ease.InOutSine },
        new() { AnimationType = AnimationType.Scale, Duration = 0.5f, startVector = new Vector3(1.06f, 1.06f, 1), endVector = Vector3.One, EaseType = Engine.Tweens.Ease.InOutSine },
    ];

    /// <summary>A rarity's row: its name on its colour, then the two shares; the base rarity shows a mark instead.</summary>
    public static SceneObject Row()
    {
        // Each call builds a fresh row, and the method takes no arguments, which is what lets
        // Build pass it as RowPrefab.
        var row = Ui.ParchmentRow("Row", new Vector2(Inner, RowHeight));
        var band = Ui.Surface("Rarity", new Vector2(NameWidth - 16, RowHeight - 12), Palette.Panel, new PanelStyle(ThemeSizes.SmallCorner - 4));
        // The colour band is 364 wide and starts 6 in, so it ends at 370 and leaves 10 before the
        // first share column at 380. Its height of 52 leaves 6 above and below in the 64 high row.
        band.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(NameWidth - 16, RowHeight - 12), new Vector2(6, 0));
        var name = Ui.Text("", ThemeSizes.SmallSize, out var nameLabel);
        name.GetComponent<RectTransform>()!.Stretch(16, 0, 8, 0);
        nameLabel.Align = HorizontalAlign.Left;
        band.Add(name);
        var now = Share(NameWidth, out var nowLabel, out var nowMark);
        var later = Share(NameWidth + ShareWidth, out var laterLabel, out var laterMark);
        row.Add(band, now, later);
        // The component comes last because its required properties need the labels, marks and band
        // made above.
        row.AddComponent(new LootProgressionRow
        {
            Label = nameLabel,
            PercentageCurrentLevel = nowLabel,
            PercentageNextLevel = laterLabel,
            DefaultLootMarkerCurrentLevel = nowMark,
            DefaultLootMarkerNextLevel = laterMark,
            RarityBackground = band.GetComponent<Image>()!,
        });
        return row;
    }

    /// <summary>
    /// Builds one share cell whose left edge lies at the given offset in the row. Text and check
    /// mark overlap in the middle, and LootProgressionRow.Refresh leaves just one of them visible.
    /// </summary>
    private static SceneObject Share(float left, out Label label, out SceneObject mark)
    {
        var cell = Ui.Node("Share", new Vector2(ShareWidth, RowHeight)).Moved(new Vector2(0, 0.5f), new Vector2(left, 0));
        var text = Ui.Text("", ThemeSizes.BodySize - 4, out label, onParchment: true);
        text.GetComponent<RectTransform>()!.Stretch();
        mark = Ui.Picture("Icons/sign_check", new Vector2(44, 44), out var check).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        check.Color = Palette.Better;
        return cell.Add(text, mark);
    }
}
