using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Rounds;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Storage;

namespace Quenfold.Cloud.Service.Hosting;

/// <summary>
/// The offline game's own service: SQLite in its data folder, the game's rules and rounds on the game's trusted
/// clock, reached through <see cref="InProcessTransport"/>. Disposing it stops the rounds and closes the store.
/// </summary>
public sealed class EmbeddedCloud : IAsyncDisposable
{
    private readonly CancellationTokenSource stopping = new();
    private readonly Task rounds;
    private int disposed;

    private EmbeddedCloud(CloudService service, ClanLimits limits)
    {
        Service = service;
        rounds = service.UseRounds(RoundSettings.Default, limits).RunForeverAsync(stopping.Token, service.Work);
    }

    public CloudService Service { get; }

    /// <summary>Opens the service of a data folder; <paramref name="contentFolder"/> gives the clan limits, <paramref name="ids"/> its new players' ids and names.</summary>
    public static async Task<EmbeddedCloud> OpenAsync(string dataFolder, string contentFolder, TimeProvider trustedClock, CancellationToken cancel = default, IdSource? ids = null, CloudWork? work = null)
    {
        var limits = ClanLimits.Load(contentFolder);
        var service = await CloudService.OpenAsync(SqliteDialect.OpenFolder(dataFolder), new GameRules(limits), trustedClock, cancel, ids, work).ConfigureAwait(false);
        return new EmbeddedCloud(service, limits);
    }

    /// <summary>A new line for the game to this service.</summary>
    public InProcessTransport Connect() => new(Service);

    /// <summary>Stops the rounds and closes the store; a second call does nothing.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;
        await stopping.CancelAsync().ConfigureAwait(false);
        await rounds.ConfigureAwait(false);
        await Service.DisposeAsync().ConfigureAwait(false);
        stopping.Dispose();
    }
}
