/*
 * Builds two separate trees, the sheet for PrestigePanelController and the overlay for
 * PrestigeOverlayController, and gives each controller the labels, buttons and states it drives.
 * In both, the alternative states are built side by side and all left active; the controller's
 * DisplayInternal picks the one to show. Level supplies the round medal used in both trees, and
 * number labels stay empty until a controller writes them.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Prestige;

/// <summary>The prestige sheet, and the overlay that asks, then shows the new level.</summary>
public static class PrestigeViews
{
    public static SceneObject Panel()
    {
        var levels = Ui.Row(ThemeSizes.Gap,
            Level(out var current),
            Ui.Picture("Icons/sign_arrow_right", new Vector2(90, 90), out _),
            Level(out var next));
        // The button sits in a column of its own so that the whole state can be toggled as one
        // object.
        var unlocked = Ui.Column(Ui.Button("UI.Label.Prestige", Tone.Price, out var prestige, icon: "Icons/sign_star", width: 460));
        var locked = Ui.Column(Ui.Text("", ThemeSizes.BodySize, out var lockText, box: new Vector2(760, 110)), Ui.Picture("Icons/sign_lock", new Vector2(90, 90), out _));
        // The lock sentence includes a number and may run long, so it wraps within its 760 by 110
        // box.
        lockText.Wrap = true;
        // Both states share one box of fixed size, so swapping them does not change the sheet's
        // height. The locked one is the taller: 110 of text and 90 of lock make 200 before the
        // column's gap, out of 230.
        var modal = Ui.Modal(nameof(PrestigePanelController), out var panelRect,
            Ui.Title(out _, "UI.Label.Prestige"),
            levels,
            Ui.Node("State", new Vector2(760, 230)).Add(unlocked, locked));
        Ui.CornerClose(panelRect, out var closeButton);
        return Layers.Of(nameof(PrestigePanelController), DrawOrder.Panels + 1, modal).With(new PrestigePanelController
        {
            Container = modal,
            CurrentPrestige = current,
            NextPrestige = next,
            PrestigeLockText = lockText,
            LockedState = locked,
            UnlockedState = unlocked,
            PrestigeButton = prestige,
            CloseButton = closeButton,
        });
    }

    public static SceneObject Overlay()
    {
        // The first view: its medal shows the level to be reached, despite the variable's name,
        // since the controller writes the same number to both labels.
        var confirm = Ui.Column(
            WideTitle("UI.Label.Prestige"),
            Level(out var before),
            Ui.Paragraph(out _, "UI.Label.PrestigeResets"),
            Ui.Row(Ui.Button("UI.Label.No", Tone.Danger, out var no), Ui.Button("UI.Label.Prestige", Tone.Price, out var yes)));
        // The rounding of 150 is half the side of 300, which turns the square into a disc.
        var badge = Ui.Surface("Badge", new Vector2(300, 300), Palette.Price, ThemeStyles.Raised(Palette.PriceLip, 150, 14) with { GlossAlpha = 0.25f });
        var after = Ui.Text("", ThemeSizes.TitleSize * 2, out var afterLabel, box: new Vector2(260, 200)).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // As a child of the badge, the number grows and turns with it when the controller animates
        // SequenceBadge.
        badge.Add(after);
        var sequence = Ui.Column(
            WideTitle("UI.Label.PrestigeReached"),
            badge,
            Ui.Button("UI.Label.Continue", Tone.Confirm, out var done));
        // This modal gets no corner close button, so its panel rectangle is discarded; No and
        // Continue are the buttons wired to close it.
        var modal = Ui.Modal(nameof(PrestigeOverlayController), out _, confirm, sequence);
        // The roles cross over here: the No button becomes CloseButton, and Continue becomes
        // ConfirmButton.
        return Layers.Of(nameof(PrestigeOverlayController), DrawOrder.Panels + 1, modal).With(new PrestigeOverlayController
        {
            Container = modal,
            NewPrestigeLevel = [before, afterLabel],
            PrestigeButton = yes,
            CloseButton = no,
            ConfirmButton = done,
            ConfirmState = confirm,
            SequenceState = sequence,
            SequenceBadge = badge,
        });
    }

    /// <summary>A column leaves its children their own width, so a title there takes the modal's, not shrinking to nothing.</summary>
    private static SceneObject WideTitle(string key)
    {
        var title = Ui.Title(out _, key);
        // The width equals the modal's inner width, its two paddings taken off, and the height is
        // one and a half times the title's text size.
        title.GetComponent<RectTransform>()!.SizeDelta = new Vector2(ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding, ThemeSizes.TitleSize * 1.5f);
        return title;
    }

    private static SceneObject Level(out Label number)
    {
        // A rounding of 90 on a side of 180 makes a disc, and the 160 wide text box keeps the
        // number inside it.
        var medal = Ui.Surface("Level", new Vector2(180, 180), Palette.Selected, ThemeStyles.Raised(Palette.SelectedLip, 90, 10));
        medal.Add(Ui.Text("", ThemeSizes.TitleSize + 10, out number, box: new Vector2(160, 120)).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        return medal;
    }
}
