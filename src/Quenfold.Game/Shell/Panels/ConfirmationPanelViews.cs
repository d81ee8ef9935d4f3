/*
 * Builds the small dialogs that ask for an answer. Each method makes a modal, collects its
 * controls through out variables and hands them to a new panel component, which does the showing,
 * closing and answering. The component sits on the layer's object and not on the modal, so hiding
 * the modal leaves the component running.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Panels;

/// <summary>The four small dialogs, each a theme modal on the confirmations layer.</summary>
public static class ConfirmationPanelViews
{
    public const string RewardedVideoPicture = "Icons/sign_video";

    public static SceneObject Confirmation()
    {
        // The paragraph's node is kept as well as its label, because the panel hides the whole box
        // when the message equals the title.
        var box = Ui.Paragraph(out var description);
        var modal = Ui.Modal(nameof(ConfirmationPanel), out _,
            Ui.Title(out var title),
            box,
            Ui.Row(Ui.Button("UI.Label.Ok", Tone.Confirm, out var ok)));
        var panel = new ConfirmationPanel { Container = modal, Title = title, Description = description, DescriptionBox = box, ConfirmationButton = ok };
        return Layers.Of(nameof(ConfirmationPanel), DrawOrder.Confirmations, modal).With(panel);
    }

    public static SceneObject YesNo()
    {
        // Title and paragraph get no text here; their labels go to the panel.
        var modal = Ui.Modal(nameof(YesNoPanel), out _,
            Ui.Title(out var title),
            Ui.Paragraph(out var description),
            Ui.Row(Ui.Button("UI.Label.No", Tone.Danger, out var no), Ui.Button("UI.Label.Yes", Tone.Confirm, out var yes)));
        var panel = new YesNoPanel { Container = modal, Title = title, Description = description, YesButton = yes, NoButton = no };
        return Layers.Of(nameof(YesNoPanel), DrawOrder.Confirmations, modal).With(panel);
    }

    /// <summary>
    /// Has a picture in place of a title and message, so the panel receives no labels.
    /// </summary>
    public static SceneObject RewardedVideo()
    {
        var modal = Ui.Modal(nameof(RVConfirmationPanel), out _,
            Ui.Picture(RewardedVideoPicture, new Vector2(260, 260), out _),
            Ui.Row(Ui.Button("UI.Label.No", Tone.Danger, out var no), Ui.Button("UI.Label.Yes", Tone.Confirm, out var yes)));
        var panel = new RVConfirmationPanel { Container = modal, YesButton = yes, NoButton = no };
        return Layers.Of(nameof(RVConfirmationPanel), DrawOrder.Confirmations, modal).With(panel);
    }

    public static SceneObject Consent()
    {
        // The texts are fixed here, as GDPRPanel has no label to fill. Accept is the only answer
        // offered.
        var modal = Ui.Modal(nameof(GDPRPanel), out _,
            Ui.Title(out _, "UI.Label.Privacy"),
            Ui.Paragraph(out _, "UI.Label.PrivacyText"),
            Ui.Row(Ui.Button("UI.Label.Accept", Tone.Confirm, out var accept)));
        // The panel decides in its frame update whether to show the modal, so it must stay active
        // while its container is hidden.
        var panel = new GDPRPanel { Container = modal, AcceptButton = accept };
        return Layers.Of(nameof(GDPRPanel), DrawOrder.Confirmations, modal).With(panel);
    }
}
