using Quenfold.Engine;
using Quenfold.Engine.Ui;

namespace Quenfold.Desktop.Wiring;

/// <summary>Under --debug, every press and release goes to the log with the canvas point and what was under it.</summary>
internal static class DebugInputLog
{
    public static void Attach(Application app) => app.Input.Received += inputEvent =>
    {
        if (inputEvent is not PointerEvent { Phase: PointerPhase.Down or PointerPhase.Up } pointer)
            return;
        var at = app.Renderer.Viewport.PixelToCanvas(pointer.PixelPosition);
        var hit = app.Input.HitTest(at);
        app.Log.Debug($"Pointer {pointer.Phase} at canvas ({at.X:F0}, {at.Y:F0}) over {hit?.Name ?? "nothing"}");
    };
}
