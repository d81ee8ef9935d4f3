/*
 * Gathers snapshots from a listener's callback under a lock and lets a test wait for one that
 * meets a condition; each Add releases the semaphore that WaitForAsync sleeps on.
 */
using Quenfold.Cloud.Documents;

namespace Quenfold.Cloud.Service.Tests.Support;

/// <summary>Collects listener snapshots and waits, boundedly, for one that satisfies a test.</summary>
public sealed class SnapshotLog
{
    private readonly List<IReadOnlyList<CloudDocument>> snapshots = [];
    private readonly SemaphoreSlim arrived = new(0);

    /// <summary>
    /// Returns a copy, so callers can enumerate it while Add goes on.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<CloudDocument>> All
    {
        get
        {
            lock (snapshots)
                return [.. snapshots];
        }
    }

    public void Add(IReadOnlyList<CloudDocument> snapshot)
    {
        lock (snapshots)
            snapshots.Add(snapshot);
        arrived.Release();
    }

    public async Task WaitForAsync(Func<IReadOnlyList<CloudDocument>, bool> wanted, int seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        // Looks at all snapshots so far, including those heard before the call. Leftover semaphore
        // releases only cause an extra look.
        while (!All.Any(wanted))
        {
            var left = until - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !await arrived.WaitAsync(left))
                Assert.Fail("No such snapshot arrived; heard " + All.Count);
        }
    }
}
