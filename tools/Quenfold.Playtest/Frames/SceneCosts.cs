using System.Diagnostics;
using Quenfold.Engine;

namespace Quenfold.Playtest.Frames;

/// <summary>
/// What a scene's frames spend on average, for <c>frames --explain</c>: the game's profile is on while its frames
/// are measured, and each cost is told as its mean over them, with the processor time of the whole process in
/// those frames, the GL driver's threads included, which a busy machine does not lengthen.
/// </summary>
internal sealed class SceneCosts : IDisposable
{
    private const int CostsTold = 8;
    private const int GpuCostsTold = 16;
    private readonly int costsTold;

    private readonly Application app;
    private readonly Dictionary<string, (double Milliseconds, int Count)> totals = [];
    private int frames;
    private TimeSpan processor;

    public SceneCosts(Application app, bool gpuParts = false)
    {
        this.app = app;
        costsTold = gpuParts ? GpuCostsTold : CostsTold;
        var profile = new FrameProfile { WaitsForGpu = gpuParts };
        profile.Measured += Add;
        app.Profile = profile;
    }

    /// <summary>Plays one measured frame, counting the processor time it takes.</summary>
    public T Frame<T>(Func<T> play)
    {
        using var self = Process.GetCurrentProcess();
        var before = self.TotalProcessorTime;
        var result = play();
        self.Refresh();
        processor += self.TotalProcessorTime - before;
        return result;
    }

    public void Tell(string what, TextWriter output)
    {
        var told = totals.OrderByDescending(pair => pair.Value.Milliseconds).Take(costsTold)
            .Select(pair => $"{pair.Key} {pair.Value.Milliseconds / Math.Max(frames, 1):F2}" + (pair.Value.Count > frames ? $" ({(double)pair.Value.Count / frames:F0}x)" : ""));
        output.WriteLine($"frames:   {what}, the mean of {frames} frames: processor {processor.TotalMilliseconds / Math.Max(frames, 1):F2} ms; {string.Join(", ", told)}");
    }

    public void Dispose() => app.Profile = null;

    private void Add(FrameCosts frame)
    {
        frames++;
        foreach (var cost in frame.Costs)
        {
            var (milliseconds, count) = totals.GetValueOrDefault(cost.Kind);
            totals[cost.Kind] = (milliseconds + cost.Milliseconds, count + cost.Count);
        }
    }
}
