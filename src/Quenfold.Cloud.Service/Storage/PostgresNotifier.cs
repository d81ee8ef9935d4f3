using Npgsql;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// Tells the other servers which documents changed, after the commits. A notification inside a commit would
/// serialise every commit of every server on the database's notification lock; so the paths of the commits that
/// land meanwhile go out together, in one notification of their own, as soon as the previous one is sent.
/// </summary>
internal sealed class PostgresNotifier : IAsyncDisposable
{
    private const int MaxPayload = 7000;

    private readonly NpgsqlDataSource source;
    private readonly string channel;
    private readonly HashSet<string> pending = new(StringComparer.Ordinal);
    private readonly SemaphoreSlim waiting = new(0);
    private readonly CancellationTokenSource stopping = new();
    private readonly Task sending;

    public PostgresNotifier(NpgsqlDataSource source, string channel)
    {
        this.source = source;
        this.channel = channel;
        sending = Task.Run(SendAsync);
    }

    public void Enqueue(IReadOnlyCollection<string> paths)
    {
        lock (pending)
            pending.UnionWith(paths);
        waiting.Release();
    }

    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync().ConfigureAwait(false);
        await sending.ConfigureAwait(false);
        stopping.Dispose();
        waiting.Dispose();
    }

    private async Task SendAsync()
    {
        var stop = stopping.Token;
        while (true)
        {
            try
            {
                await waiting.WaitAsync(stop).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // Whatever is still pending goes out before the server stops.
                await TrySendAsync(CancellationToken.None).ConfigureAwait(false);
                return;
            }
            while (!await TrySendAsync(stop).ConfigureAwait(false) && !stop.IsCancellationRequested)
                await Task.Delay(TimeSpan.FromMilliseconds(200), CancellationToken.None).ConfigureAwait(false);
        }
    }

    private async Task<bool> TrySendAsync(CancellationToken cancel)
    {
        string[] paths;
        lock (pending)
        {
            paths = [.. pending];
            pending.Clear();
        }
        if (paths.Length == 0)
            return true;
        var payload = string.Join('\n', paths);
        if (payload.Length > MaxPayload)
            payload = PostgresDialect.Everything;
        try
        {
            // A notification needs no wait for the disk: if the database crashes before it is out, every server's
            // hearing connection drops, and on reconnecting every listener looks again. The setting is local to the
            // statement's own transaction (SET LOCAL outside a transaction block would be ignored with a warning).
            await using var command = source.CreateCommand("SELECT set_config('synchronous_commit', 'off', true), pg_notify(@channel, @payload)");
            command.Parameters.AddWithValue("channel", channel);
            command.Parameters.AddWithValue("payload", payload);
            await command.ExecuteNonQueryAsync(cancel).ConfigureAwait(false);
            return true;
        }
        catch (Exception failure) when (failure is NpgsqlException or OperationCanceledException or ObjectDisposedException)
        {
            lock (pending)
                pending.UnionWith(paths);
            return false;
        }
    }
}
