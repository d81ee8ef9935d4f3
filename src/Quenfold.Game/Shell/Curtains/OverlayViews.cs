/*
 * Builds two full-screen overlays and gives each to the component that shows and hides it: Black
 * to BlackScreen, Waiting to FadeoutScreen. In both, the TransparencyGroup sits on the overlay's
 * root, so one value fades the whole overlay, the text included.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Curtains;

/// <summary>The black fade and the waiting overlay, both on the curtains' layer.</summary>
public static class OverlayViews
{
    public static SceneObject Black()
    {
        var overlay = Ui.Fill("Black");
        overlay.AddComponent(new Image { Color = Engine.Drawing.Color.Black });
        var group = overlay.AddComponent(new TransparencyGroup());
        return Layers.Of(nameof(BlackScreen), DrawOrder.Curtains, overlay).With(new BlackScreen { Overlay = overlay, Screen = group });
    }

    public static SceneObject Waiting()
    {
        var overlay = Ui.Dimmed("Waiting");
        var group = overlay.AddComponent(new TransparencyGroup());
        // The label starts empty and is passed on through the out variable, so FadeoutScreen can
        // fill it in later.
        overlay.Add(Ui.Text("", ThemeSizes.HeadingSize, out var label, box: new Vector2(800, 90)).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        return Layers.Of(nameof(FadeoutScreen), DrawOrder.Curtains, overlay).With(new FadeoutScreen { Overlay = overlay, CanvasGroup = group, Label = label });
    }
}
