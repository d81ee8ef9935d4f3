using System.Data.Common;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>What differs between the two databases; the SQL itself is shared and always parametrised.</summary>
public abstract class SqlDialect : IAsyncDisposable
{
    public abstract Task<DbConnection> OpenAsync(CancellationToken cancel);

    /// <summary>Takes what keeps two writers of this process apart, when the database does not do it alone.</summary>
    public virtual Task<IDisposable?> EnterWriterAsync(CancellationToken cancel) => Task.FromResult<IDisposable?>(null);

    /// <summary>Runs inside the commit's transaction to tell the other servers; nothing for a database of one process.</summary>
    public virtual Task AnnounceAsync(DbConnection connection, DbTransaction transaction, IReadOnlyCollection<string> paths, CancellationToken cancel) =>
        Task.CompletedTask;

    /// <summary>True when changes are heard back from the database, so the store must not report its own too.</summary>
    public virtual bool HearsOwnChanges => false;

    /// <summary>Starts hearing other servers' commits; <paramref name="onChanged"/> may run on any thread.</summary>
    public virtual Task StartHearingAsync(Action<IReadOnlyCollection<string>> onChanged, CancellationToken cancel) => Task.CompletedTask;

    /// <summary>Runs the schema statements so that two servers starting at once do not collide.</summary>
    public virtual async Task CreateSchemaAsync(DbConnection connection, IEnumerable<string> statements, CancellationToken cancel)
    {
        foreach (var statement in statements)
            await Sql.ExecuteAsync(this, connection, null, statement, cancel).ConfigureAwait(false);
    }

    /// <summary>
    /// Runs before every statement and before each commit; the fault tests make the Nth one throw, to show that a
    /// commit cut short at any point leaves the old state or the new one.
    /// </summary>
    public Action<string>? StatementHook { get; set; }

    internal void BeforeStatement(string statement) => StatementHook?.Invoke(statement);

    public virtual ValueTask DisposeAsync() => ValueTask.CompletedTask;
}
