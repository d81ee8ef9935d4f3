using System.Diagnostics;

namespace Quenfold.Engine;

/// <summary>
/// Where each frame's time goes, for a tool that measures: the frame's steps and, inside them, the costs that are
/// named (a component's hook by its type, a picture read or rasterised, a text shaped, a layout). Each cost counts
/// its own time only: what is measured inside it is counted under its own name. Set on
/// <see cref="Application.Profile"/> while measuring; the game never sets one, and without it nothing is timed.
/// </summary>
public sealed class FrameProfile
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Dictionary<string, (long Ticks, int Count)> costs = new(StringComparer.Ordinal);
    private readonly List<(long Start, long Inner)> open = [];
    private readonly Dictionary<(Type, string), string> hookNames = [];
    private long frameStart;
    private int[] collections = new int[3];
    private TimeSpan paused;

    /// <summary>
    /// The drawing waits for the GPU after each layer and each part of the world, so that what the GPU spends on
    /// each is told apart, under "GPU" and the part's name; it slows the frame, so only a tool that explains sets it.
    /// </summary>
    public bool WaitsForGpu { get; set; }

    /// <summary>Told after every frame what it spent.</summary>
    public event Action<FrameCosts>? Measured;

    internal ProfileSpan Measure(string kind)
    {
        open.Add((clock.ElapsedTicks, 0));
        return new ProfileSpan(this, kind, open.Count);
    }

    /// <summary>The name a component's hook is counted under: its type, then the hook.</summary>
    internal string HookName(object component, string hook)
    {
        var key = (component.GetType(), hook);
        if (!hookNames.TryGetValue(key, out var name))
            hookNames[key] = name = $"{hook} {key.Item1.Name}";
        return name;
    }

    internal void End(string kind, int depth)
    {
        // A span left open by an exception is closed with the one around it.
        while (open.Count > depth)
            open.RemoveAt(open.Count - 1);
        if (open.Count < depth)
            return;
        var (start, inner) = open[^1];
        open.RemoveAt(open.Count - 1);
        var elapsed = clock.ElapsedTicks - start;
        if (open.Count > 0)
            open[^1] = (open[^1].Start, open[^1].Inner + elapsed);
        var (ticks, count) = costs.GetValueOrDefault(kind);
        costs[kind] = (ticks + elapsed - inner, count + 1);
    }

    internal void BeginFrame()
    {
        frameStart = clock.ElapsedTicks;
        collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        paused = GC.GetTotalPauseDuration();
    }

    internal void EndFrame(long frame)
    {
        var total = Milliseconds(clock.ElapsedTicks - frameStart);
        var spent = costs.Select(pair => new FrameCost(pair.Key, Milliseconds(pair.Value.Ticks), pair.Value.Count))
            .OrderByDescending(cost => cost.Milliseconds).ToArray();
        costs.Clear();
        var gc = new[] { GC.CollectionCount(0) - collections[0], GC.CollectionCount(1) - collections[1], GC.CollectionCount(2) - collections[2] };
        Measured?.Invoke(new FrameCosts(frame, total, spent, gc, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds));
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}

/// <summary>One cost of a frame: its own time in milliseconds, and how often it came.</summary>
public readonly record struct FrameCost(string Kind, double Milliseconds, int Count);

/// <summary>
/// What one frame spent, longest first, with the collections of each generation that ran in it and the time the
/// collector held the threads.
/// </summary>
public sealed record FrameCosts(long Frame, double Milliseconds, IReadOnlyList<FrameCost> Costs, IReadOnlyList<int> Collections, double CollectorMilliseconds);

/// <summary>An open measure; ends when disposed. Without a profile it is nothing.</summary>
internal readonly struct ProfileSpan(FrameProfile? profile, string kind, int depth) : IDisposable
{
    public void Dispose() => profile?.End(kind, depth);
}
