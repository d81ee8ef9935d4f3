using System.Diagnostics;

namespace Quenfold.Playtest.Load;

/// <summary>Acknowledged writes in a timed run of a fixed number of writers, each waiting for its write before the next.</summary>
public sealed record WriteRate(long Acknowledged, long Failed, TimeSpan Elapsed)
{
    /// <summary>How long the writers write untimed first, so that both sides run warm code rather than the first runs of it.</summary>
    public static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);

    public double PerSecond => Acknowledged / Math.Max(Elapsed.TotalSeconds, 0.001);

    /// <summary>Runs <paramref name="writers"/> loops of <paramref name="write"/>(writer, n) for the duration; a write answers whether it was acknowledged.</summary>
    public static Task WarmUpAsync(int writers, Func<int, long, Task<bool>> write) => MeasureAsync(writers, WarmUp, write);

    public static async Task<WriteRate> MeasureAsync(int writers, TimeSpan duration, Func<int, long, Task<bool>> write)
    {
        long acknowledged = 0, failed = 0;
        var clock = Stopwatch.StartNew();
        var loops = Enumerable.Range(0, writers).Select(writer => Task.Run(async () =>
        {
            for (long n = 1; clock.Elapsed < duration; n++)
            {
                if (await write(writer, n).ConfigureAwait(false))
                    Interlocked.Increment(ref acknowledged);
                else
                    Interlocked.Increment(ref failed);
            }
        }));
        await Task.WhenAll(loops).ConfigureAwait(false);
        return new WriteRate(acknowledged, failed, clock.Elapsed);
    }
}
