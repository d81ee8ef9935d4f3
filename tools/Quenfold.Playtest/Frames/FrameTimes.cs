namespace Quenfold.Playtest.Frames;

/// <summary>Lengths of a run of frames in milliseconds, and the figures told of them.</summary>
public sealed class FrameTimes(IReadOnlyList<double> milliseconds)
{
    private readonly double[] sorted = [.. milliseconds.Order()];

    /// <summary>The drawing and swap within these frames, when they were told apart.</summary>
    public FrameTimes? Drawing { get; init; }

    public int Count => sorted.Length;

    /// <summary>The lengths from shortest to longest.</summary>
    public IReadOnlyList<double> Milliseconds => sorted;
    public double Median => Percentile(50);
    public double Longest => sorted.Length == 0 ? 0 : sorted[^1];

    /// <summary>The nearest-rank percentile: the frame that this share of frames is no longer than.</summary>
    public double Percentile(double share)
    {
        if (sorted.Length == 0)
            return 0;
        var rank = (int)Math.Ceiling(share / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public override string ToString() =>
        $"median {Median:F1} ms, 99th {Percentile(99):F1} ms over {Count} frames" + (Drawing is { } draw ? $" (drawing {draw.Median:F1} ms)" : "");
}
