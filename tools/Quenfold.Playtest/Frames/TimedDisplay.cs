using System.Diagnostics;
using Quenfold.Engine.Platform;
using SkiaSharp;

namespace Quenfold.Playtest.Frames;

/// <summary>
/// The window as the game's display, noting the time from the end of one shown frame to the end of the next. The
/// game runs its frames back to back, so that span is a whole frame: input, logic, drawing and the swap. The part
/// from taking the surface to the swap is the drawing.
/// </summary>
internal sealed class TimedDisplay(IDisplay window) : IDisplay
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private List<double>? recording;
    private List<double>? drawing;
    private double lastEnd;
    private double begun;

    public PixelSize PixelSize => window.PixelSize;
    public bool WantsFrame => window.WantsFrame;
    public SKSurface? BeginFrame()
    {
        begun = clock.Elapsed.TotalMilliseconds;
        return window.BeginFrame();
    }

    public void EndFrame()
    {
        window.EndFrame();
        var now = clock.Elapsed.TotalMilliseconds;
        recording?.Add(now - lastEnd);
        drawing?.Add(now - begun);
        lastEnd = now;
    }

    /// <summary>The lengths in milliseconds of the frames that <paramref name="play"/> runs, the first counted from now.</summary>
    public FrameTimes Record(Action play)
    {
        var frames = new List<double>();
        var draws = new List<double>();
        lastEnd = clock.Elapsed.TotalMilliseconds;
        (recording, drawing) = (frames, draws);
        try
        {
            play();
        }
        finally
        {
            (recording, drawing) = (null, null);
        }
        return new FrameTimes(frames) { Drawing = new FrameTimes(draws) };
    }
}
