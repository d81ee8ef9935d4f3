using Quenfold.Engine;

namespace Quenfold.Playtest.Frames;

/// <summary>
/// What a scene's frames spend on average, for <c>frames --explain</c>: the game's profile is on while its frames
/// are measured, and each cost is told as its mean over them.
/// </summary>
internal static class SceneCosts
{
    private const int CostsTold = 8;

    /// <summary>
    /// Plays <paramref name="play"/> with the profile on and tells the mean frame's biggest costs, and the processor
    /// time of the whole process, the GL driver's threads included, which a busy machine does not lengthen.
    /// </summary>
    public static T Explain<T>(Application app, string what, TextWriter output, Func<T> play)
    {
        var frames = 0;
        var totals = new Dictionary<string, (double Milliseconds, int Count)>();
        var profile = new FrameProfile();
        profile.Measured += frame =>
        {
            frames++;
            foreach (var cost in frame.Costs)
            {
                var (milliseconds, count) = totals.GetValueOrDefault(cost.Kind);
                totals[cost.Kind] = (milliseconds + cost.Milliseconds, count + cost.Count);
            }
        };
        app.Profile = profile;
        var processor = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        try
        {
            return play();
        }
        finally
        {
            app.Profile = null;
            processor = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - processor;
            var told = totals.OrderByDescending(pair => pair.Value.Milliseconds).Take(CostsTold)
                .Select(pair => $"{pair.Key} {pair.Value.Milliseconds / Math.Max(frames, 1):F2}" + (pair.Value.Count > frames ? $" ({(double)pair.Value.Count / frames:F0}x)" : ""));
            output.WriteLine($"frames:   {what}, the mean of {frames} frames: processor {processor.TotalMilliseconds / Math.Max(frames, 1):F2} ms; {string.Join(", ", told)}");
        }
    }
}
