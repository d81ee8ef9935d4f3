using System.Data.Common;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// SQLite's commits take turns on one connection and share its transaction: each runs in a savepoint of its own,
/// and one sync to disk makes the whole group durable before any of them is acknowledged. A refused or failed
/// commit rolls back to its savepoint and leaves the others. The sync queues behind the commits already waiting,
/// so the busier the server, the more commits each sync carries.
/// </summary>
internal sealed class SqliteCommitGroups(Func<CancellationToken, Task<DbConnection>> open)
{
    private readonly SemaphoreSlim writer = new(1, 1);
    private DbConnection? connection;
    private DbTransaction? shared;
    private TaskCompletionSource? waiting;
    private volatile Task lastGroup = Task.CompletedTask;
    private bool syncQueued;
    private long savepoints;

    public async Task<CommitScope> BeginAsync(CancellationToken cancel)
    {
        await writer.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            connection ??= await open(cancel).ConfigureAwait(false);
            shared ??= await connection.BeginTransactionAsync(cancel).ConfigureAwait(false);
            var savepoint = "commit" + ++savepoints;
            await shared.SaveAsync(savepoint, cancel).ConfigureAwait(false);
            return new Scope(this, connection, shared, savepoint);
        }
        catch
        {
            writer.Release();
            throw;
        }
    }

    /// <summary>
    /// Returns once every commit already past its checks is on disk or failed. A read waits for it, so that it sees
    /// what the next commit will check against, and a transaction is not rerun for a group still syncing.
    /// </summary>
    public Task SettledAsync()
    {
        var group = lastGroup;
        return group.IsCompleted ? Task.CompletedTask : group.ContinueWith(_ => { }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Takes the writer's turn for a write outside the commits, once the commits before it are on disk.</summary>
    public async Task<IDisposable> EnterAloneAsync(CancellationToken cancel)
    {
        await writer.WaitAsync(cancel).ConfigureAwait(false);
        await SyncHeldAsync().ConfigureAwait(false);
        return new Turn(writer);
    }

    /// <summary>Syncs what is pending and closes the connection; later commits open it again.</summary>
    public async Task CloseAsync()
    {
        await writer.WaitAsync().ConfigureAwait(false);
        try
        {
            await SyncHeldAsync().ConfigureAwait(false);
            if (connection is not null)
                await connection.DisposeAsync().ConfigureAwait(false);
            connection = null;
        }
        finally
        {
            writer.Release();
        }
    }

    private async Task CompleteAsync(Scope scope)
    {
        await shared!.ReleaseAsync(scope.Savepoint).ConfigureAwait(false);
        scope.Done = true;
        if (waiting is null)
        {
            waiting = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            lastGroup = waiting.Task;
        }
        var group = waiting;
        if (!syncQueued)
        {
            syncQueued = true;
            _ = SyncAsync();
        }
        writer.Release();
        await group.Task.ConfigureAwait(false);
    }

    private async Task SyncAsync()
    {
        await writer.WaitAsync().ConfigureAwait(false);
        try
        {
            await SyncHeldAsync().ConfigureAwait(false);
        }
        finally
        {
            writer.Release();
        }
    }

    private async Task SyncHeldAsync()
    {
        var (transaction, group) = (shared, waiting);
        (shared, waiting, syncQueued) = (null, null, false);
        if (transaction is null)
            return;
        try
        {
            await transaction.CommitAsync(CancellationToken.None).ConfigureAwait(false);
            group?.TrySetResult();
        }
        catch (Exception failure)
        {
            group?.TrySetException(failure);
        }
        finally
        {
            await transaction.DisposeAsync().ConfigureAwait(false);
        }
    }

    private async Task RollBackAsync(Scope scope)
    {
        scope.Done = true;
        try
        {
            await shared!.RollbackAsync(scope.Savepoint).ConfigureAwait(false);
            await shared.ReleaseAsync(scope.Savepoint).ConfigureAwait(false);
            if (waiting is null)
                await DropSharedAsync().ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            // The shared transaction is in doubt: it is undone whole, and the commits waiting on it fail unacknowledged.
            waiting?.TrySetException(failure);
            waiting = null;
            await DropSharedAsync().ConfigureAwait(false);
        }
        finally
        {
            writer.Release();
        }
    }

    private async Task DropSharedAsync()
    {
        var transaction = shared;
        shared = null;
        if (transaction is not null)
            await transaction.DisposeAsync().ConfigureAwait(false);
    }

    private sealed class Scope(SqliteCommitGroups groups, DbConnection connection, DbTransaction transaction, string savepoint) : CommitScope
    {
        public string Savepoint => savepoint;

        /// <summary>Set once the commit has left the writer's turn, into the group or rolled back.</summary>
        public bool Done { get; set; }

        public override DbConnection Connection => connection;

        public override DbTransaction Transaction => transaction;

        public override Task CompleteAsync() => groups.CompleteAsync(this);

        public override async ValueTask DisposeAsync()
        {
            if (!Done)
                await groups.RollBackAsync(this).ConfigureAwait(false);
        }
    }

    private sealed class Turn(SemaphoreSlim semaphore) : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
                semaphore.Release();
        }
    }
}
