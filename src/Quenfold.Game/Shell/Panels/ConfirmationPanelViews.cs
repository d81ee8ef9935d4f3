using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Layout;

namespace Quenfold.Game.Shell.Panels;

/// <summary>The four small dialogs, composed from the shell's widgets.</summary>
public static class ConfirmationPanelViews
{
    public const string RewardedVideoPicture = "Ui/rv_question";

    public static SceneObject Confirmation()
    {
        var layer = ShellUi.Modal(nameof(ConfirmationPanel), DrawOrder.Confirmations, out var container,
            ShellUi.Title(out var title),
            ShellUi.Paragraph(out var description),
            ShellUi.Row(ShellUi.Button("UI.Label.Ok", Tone.Confirm, out var ok)));
        var panel = new ConfirmationPanel { Container = container, Title = title, Description = description };
        ok.Clicked += panel.Onconfirmation;
        return layer.With(panel);
    }

    public static SceneObject YesNo()
    {
        var layer = ShellUi.Modal(nameof(YesNoPanel), DrawOrder.Confirmations, out var container,
            ShellUi.Title(out var title),
            ShellUi.Paragraph(out var description),
            ShellUi.Row(ShellUi.Button("UI.Label.No", Tone.Danger, out var no), ShellUi.Button("UI.Label.Yes", Tone.Confirm, out var yes)));
        var panel = new YesNoPanel { Container = container, Title = title, Description = description };
        yes.Clicked += panel.OnYes;
        no.Clicked += panel.OnNo;
        return layer.With(panel);
    }

    public static SceneObject RewardedVideo()
    {
        var layer = ShellUi.Modal(nameof(RVConfirmationPanel), DrawOrder.Confirmations, out var container,
            Nodes.Picture(Nodes.Placed("Question", new Vector2(0.5f, 0.5f), new Vector2(420, 320)), RewardedVideoPicture),
            ShellUi.Row(ShellUi.Button("UI.Label.No", Tone.Danger, out var no), ShellUi.Button("UI.Label.Yes", Tone.Confirm, out var yes)));
        var panel = new RVConfirmationPanel { Container = container };
        yes.Clicked += panel.OnYes;
        no.Clicked += panel.OnNo;
        return layer.With(panel);
    }

    public static SceneObject Consent()
    {
        var layer = ShellUi.Modal(nameof(GDPRPanel), DrawOrder.Confirmations, out var container,
            ShellUi.Title(out var title),
            ShellUi.Paragraph(out var description),
            ShellUi.Row(ShellUi.Button("UI.Label.Accept", Tone.Confirm, out var accept)));
        title.Text = Utilities.Texts.Get("UI.Label.Privacy");
        description.Text = Utilities.Texts.Get("UI.Label.PrivacyText");
        var panel = new GDPRPanel { Container = container };
        accept.Clicked += panel.OnAccept;
        return layer.With(panel);
    }
}
