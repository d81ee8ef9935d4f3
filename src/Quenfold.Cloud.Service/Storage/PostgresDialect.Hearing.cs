using Npgsql;

namespace Quenfold.Cloud.Service.Storage;

// How the servers on one database hear each other's commits: the paths go out on the channel once a commit has
// landed, and every server listens on a connection of its own that comes back after a cut.
public sealed partial class PostgresDialect
{
    public override void Committed(IReadOnlyCollection<string> paths) => notifier.Enqueue(paths);

    public override async Task StartHearingAsync(Action<IReadOnlyCollection<string>> onChanged, CancellationToken cancel)
    {
        var first = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        hearing = Task.Run(() => HearAsync(onChanged, first, stopping.Token), CancellationToken.None);
        await first.Task.WaitAsync(cancel).ConfigureAwait(false);
    }

    private async Task HearAsync(Action<IReadOnlyCollection<string>> onChanged, TaskCompletionSource first, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await using var connection = new NpgsqlConnection(connectionString);
                await connection.OpenAsync(stop).ConfigureAwait(false);
                connection.Notification += (_, e) => onChanged(e.Payload.Split('\n'));
                await Sql.ExecuteAsync(this, connection, null, "LISTEN " + Channel, stop).ConfigureAwait(false);
                first.TrySetResult();
                // Whatever happened while this connection was down is unknown: have every listener look again.
                onChanged([Everything]);
                while (!stop.IsCancellationRequested)
                    await connection.WaitAsync(stop).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                break;
            }
            catch (Exception failure) when (!first.Task.IsCompleted)
            {
                first.TrySetException(failure);
                return;
            }
            catch (Exception)
            {
                await Task.Delay(TimeSpan.FromSeconds(1), CancellationToken.None).ConfigureAwait(false);
            }
        }
        first.TrySetCanceled(CancellationToken.None);
    }
}
