using Quenfold.Engine.Platform;
using SkiaSharp;

namespace Quenfold.Playtest.Footprint;

/// <summary>The window as a display that draws only the frames asked for, so a long tour of screens keeps moving.</summary>
internal sealed class DrawnOnAsk(IDisplay window) : IDisplay
{
    private bool asked;

    public SKSizeI PixelSize => window.PixelSize;
    public bool WantsFrame => asked && window.WantsFrame;

    /// <summary>The next frame is drawn and shown in the window.</summary>
    public void Ask() => asked = true;

    public SKSurface? BeginFrame() => WantsFrame ? window.BeginFrame() : null;

    public void EndFrame()
    {
        asked = false;
        window.EndFrame();
    }
}
