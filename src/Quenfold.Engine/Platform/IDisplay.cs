using SkiaSharp;

namespace Quenfold.Engine.Platform;

/// <summary>
/// Where frames are drawn. The window draws through GL; the headless host draws on a CPU surface, and only
/// when a picture is asked for.
/// </summary>
public interface IDisplay
{
    /// <summary>Size of the drawable area in pixels.</summary>
    PixelSize PixelSize { get; }

    /// <summary>False while minimised or headless without a capture: nothing is drawn.</summary>
    bool WantsFrame { get; }

    /// <summary>The surface of this frame, or null when nothing is to be drawn.</summary>
    SKSurface? BeginFrame();

    void EndFrame();
}
