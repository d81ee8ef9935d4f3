using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Engine;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Storage;

namespace Quenfold.Cloud.Service.Rounds;

/// <summary>
/// Runs the wars and sieges: closes every round whose end has passed, then starts new ones for the free clans.
/// It works each tick of the service's clock and, for closing, before a read of clans, wars or sieges is answered.
/// Missed rounds are not made up: a clan that was free for a week gets one war, not three.
/// </summary>
public sealed class RoundKeeper
{
    private static readonly string[] Watched = ["clans", WarRounds.Collection, SiegeRounds.Collection];

    private readonly IDocumentStore store;
    private readonly TimeProvider clock;
    private readonly RoundSettings settings;
    private readonly WarRounds wars;
    private readonly SiegeRounds sieges;
    private readonly SemaphoreSlim working = new(1, 1);
    private long nextDue = long.MinValue;

    public RoundKeeper(DocumentEngine engine, TimeProvider clock, RoundSettings settings, ClanLimits limits)
    {
        store = engine.Store;
        this.clock = clock;
        this.settings = settings;
        wars = new WarRounds(engine, store, settings);
        sieges = new SiegeRounds(engine, store, settings, limits);
    }

    /// <summary>Raised with a failure of a tick; the next tick tries again.</summary>
    public event Action<Exception>? Failed;

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public static bool Watches(string path) => Watched.Contains(path.Split('/')[0]);

    /// <summary>Closes what is due before a read of a watched path is answered; cheap while nothing is due.</summary>
    public async Task BeforeReadAsync(string path, CancellationToken cancel)
    {
        if (Watches(path) && Now >= Interlocked.Read(ref nextDue))
            await RunAsync(start: false, cancel).ConfigureAwait(false);
    }

    /// <summary>One full pass: close what is due, then start rounds for free clans.</summary>
    public Task TickAsync(CancellationToken cancel) => RunAsync(start: true, cancel);

    /// <summary>Ticks until stopped; a failed tick is reported and the next one tries again.</summary>
    public async Task RunForeverAsync(CancellationToken stop, Hosting.CloudWork? work = null)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                work?.Begin();
                try
                {
                    await TickAsync(stop).ConfigureAwait(false);
                }
                finally
                {
                    work?.End();
                }
                await Task.Delay(settings.Tick, clock, stop).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception failure)
            {
                Failed?.Invoke(failure);
                await Task.Delay(settings.Tick, clock, stop).ConfigureAwait(false);
            }
        }
    }

    private async Task RunAsync(bool start, CancellationToken cancel)
    {
        await working.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            var now = Now;
            var running = new List<long>();
            foreach (var war in await ReadAsync(WarRounds.Collection, cancel).ConfigureAwait(false))
            {
                if (war["end"] as long? is { } end && end > now)
                    running.Add(end);
                else
                    await wars.CloseAsync(war, now, cancel).ConfigureAwait(false);
            }
            var besieging = new HashSet<string>(StringComparer.Ordinal);
            foreach (var siege in await ReadAsync(SiegeRounds.Collection, cancel).ConfigureAwait(false))
            {
                if (siege["end"] as long? is { } end && end > now)
                {
                    running.Add(end);
                    besieging.Add(siege.Id);
                }
                else
                {
                    await sieges.CloseAsync(siege, now, cancel).ConfigureAwait(false);
                }
            }
            if (start)
            {
                var states = (await ReadAsync(RoundState.Collection, cancel).ConfigureAwait(false)).ToDictionary(s => s.Id, StringComparer.Ordinal);
                await wars.StartAsync(await ReadClansAsync(cancel).ConfigureAwait(false), states, now, cancel).ConfigureAwait(false);
                // Starting wars changed the clans, so the sieges decide on a fresh read.
                await sieges.StartAsync(await ReadClansAsync(cancel).ConfigureAwait(false), states, besieging, now, cancel).ConfigureAwait(false);
                // What this pass started ends no sooner than the shortest round from now.
                running.Add(now + (long)Math.Min(settings.WarLength.TotalSeconds, settings.SiegeLength.TotalSeconds));
            }
            Interlocked.Exchange(ref nextDue, running.Count > 0 ? running.Min() : long.MaxValue);
        }
        finally
        {
            working.Release();
        }
    }

    private async Task<List<ClanView>> ReadClansAsync(CancellationToken cancel) =>
        (await ReadAsync("clans", cancel).ConfigureAwait(false)).Select(c => new ClanView(c)).ToList();

    private async Task<IReadOnlyList<CloudDocument>> ReadAsync(string collection, CancellationToken cancel) =>
        (await store.ReadCollectionAsync(collection, cancel).ConfigureAwait(false)).Select(d => d.ToCloud()).ToList();
}
