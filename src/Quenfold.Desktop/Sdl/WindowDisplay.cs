using Quenfold.Engine.Platform;
using SkiaSharp;

namespace Quenfold.Desktop.Sdl;

/// <summary>The window as the engine's display. Minimised, it wants no frames and draws nothing.</summary>
internal sealed class WindowDisplay(GameWindow window, IWindowSurface output) : IDisplay
{
    private SKSurface? current;

    /// <summary>Frames shown so far; the first one tells that the window path works end to end.</summary>
    public long PresentedFrames { get; private set; }

    public string Output => output.Description;

    public PixelSize PixelSize => window.PixelSize;

    public bool WantsFrame => !window.Minimised && PixelSize is { Width: > 0, Height: > 0 };

    public SKSurface? BeginFrame()
    {
        current = WantsFrame ? output.Begin(new SKSizeI(PixelSize.Width, PixelSize.Height)) : null;
        return current;
    }

    public void EndFrame()
    {
        if (current is null)
            return;
        current = null;
        output.Present();
        PresentedFrames++;
    }
}
