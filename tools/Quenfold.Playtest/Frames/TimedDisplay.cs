using System.Diagnostics;
using Quenfold.Engine.Platform;
using SkiaSharp;

namespace Quenfold.Playtest.Frames;

/// <summary>
/// The window as the game's display, noting the time from the end of one shown frame to the end of the next. The
/// game runs its frames back to back, so that span is a whole frame: input, logic, drawing and the swap.
/// </summary>
internal sealed class TimedDisplay(IDisplay window) : IDisplay
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private List<double>? recording;
    private double lastEnd;

    public SKSizeI PixelSize => window.PixelSize;
    public bool WantsFrame => window.WantsFrame;
    public SKSurface? BeginFrame() => window.BeginFrame();

    public void EndFrame()
    {
        window.EndFrame();
        var now = clock.Elapsed.TotalMilliseconds;
        recording?.Add(now - lastEnd);
        lastEnd = now;
    }

    /// <summary>The lengths in milliseconds of the frames that <paramref name="play"/> runs, the first counted from now.</summary>
    public FrameTimes Record(Action play)
    {
        var frames = new List<double>();
        lastEnd = clock.Elapsed.TotalMilliseconds;
        recording = frames;
        try
        {
            play();
        }
        finally
        {
            recording = null;
        }
        return new FrameTimes(frames);
    }
}
