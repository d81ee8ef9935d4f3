using SkiaSharp;

namespace Quenfold.Engine.Platform.Headless;

/// <summary>A CPU surface at the canvas size. It draws only when a picture is asked for.</summary>
public sealed class HeadlessDisplay(int width = 1080, int height = 1920) : IDisplay, IDisposable
{
    private SKSurface? surface;
    private bool wanted;

    public PixelSize PixelSize { get; } = new(width, height);

    public bool WantsFrame => wanted;

    /// <summary>The picture of the last drawn frame.</summary>
    public SKImage? LastFrame { get; private set; }

    /// <summary>Asks for the next frame to be drawn.</summary>
    public void RequestFrame() => wanted = true;

    public SKSurface? BeginFrame()
    {
        if (!wanted)
            return null;
        surface ??= SKSurface.Create(new SKImageInfo(PixelSize.Width, PixelSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        return surface;
    }

    public void EndFrame()
    {
        wanted = false;
        LastFrame?.Dispose();
        LastFrame = surface?.Snapshot();
    }

    public void Dispose()
    {
        LastFrame?.Dispose();
        surface?.Dispose();
    }
}
