using System.Data.Common;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// Where one commit runs: a connection, and the transaction its statements join. Completing it returns once the
/// commit is on disk; disposing it uncompleted undoes the commit's statements, and only those.
/// </summary>
public abstract class CommitScope : IAsyncDisposable
{
    public abstract DbConnection Connection { get; }

    public abstract DbTransaction Transaction { get; }

    public abstract Task CompleteAsync();

    public abstract ValueTask DisposeAsync();
}

/// <summary>A commit in a database transaction of its own, on a connection of its own.</summary>
internal sealed class OwnTransactionScope(DbConnection connection, DbTransaction transaction) : CommitScope
{
    public override DbConnection Connection => connection;

    public override DbTransaction Transaction => transaction;

    // Not cancellable: once asked, the commit either lands whole or not at all.
    public override Task CompleteAsync() => transaction.CommitAsync(CancellationToken.None);

    public override async ValueTask DisposeAsync()
    {
        await transaction.DisposeAsync().ConfigureAwait(false);
        await connection.DisposeAsync().ConfigureAwait(false);
    }
}
