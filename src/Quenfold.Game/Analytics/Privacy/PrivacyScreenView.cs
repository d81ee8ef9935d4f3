/*
 * Builds the privacy dialog in code and wires its two switches and its button into a
 * PrivacyScreen, which handles showing, storing and closing. Each call creates another persistent
 * layer, so callers should keep the returned screen and reopen it with Show.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Ui;
using Quenfold.Game.Theme;
using Quenfold.Publisher.Utilities;

namespace Quenfold.Game.Analytics.Privacy;

public static class PrivacyScreenView
{
    /// <summary>Lies over the game's dialogs and under the ads, on a layer that outlives scenes.</summary>
    public const int LayerOrder = 900;

    public static PrivacyScreen Build(Application app)
    {
        var layer = UiLayer.Create(nameof(PrivacyScreen), LayerOrder, persistent: true);
        // The row takes the modal's width less the padding on both sides.
        var rowSize = new Vector2(ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding, 120);
        var modal = Ui.Modal(nameof(PrivacyScreen), out _,
            Ui.Title(out _, "UI.Privacy.Title"),
            Ui.Paragraph(out var notice, "UI.Privacy.Body"),
            Ui.ParchmentRow("AdsRow", rowSize, Ui.Row(Ui.Text("UI.Privacy.Ads", ThemeSizes.BodySize, out _, onParchment: true, box: new Vector2(560, 100)), Ui.Switch(out var ads))),
            Ui.ParchmentRow("AnalyticsRow", rowSize, Ui.Row(Ui.Text("UI.Privacy.Analytics", ThemeSizes.BodySize, out _, onParchment: true, box: new Vector2(560, 100)), Ui.Switch(out var analytics))),
            Ui.Button("UI.Privacy.Done", Tone.Confirm, out var done));
        notice.Owner.AddComponent(new HyperLinkOpener { Label = notice });
        layer.Add(modal);
        var screen = new PrivacyScreen { Root = modal, Ads = ads, Analytics = analytics, Done = done };
        // The component sits on the layer while Root is the modal inside it, so closing
        // deactivates the modal and not the component's own object.
        layer.AddComponent(screen);
        app.Scenes.Persistent.Add(layer);
        return screen;
    }
}
