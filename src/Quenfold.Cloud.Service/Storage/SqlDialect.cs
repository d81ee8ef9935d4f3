using System.Data.Common;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>What differs between the two databases; the SQL itself is shared and always parametrised.</summary>
public abstract class SqlDialect : IAsyncDisposable
{
    public abstract Task<DbConnection> OpenAsync(CancellationToken cancel);

    /// <summary>
    /// Records a commit's id and gives the commit its version, higher than any so far (null when the id was
    /// committed before), with the documents it locked. With one writer at a time there is nothing to lock, and a
    /// counter row serves for the versions.
    /// </summary>
    public virtual async Task<(long? Version, IReadOnlyList<StoredDocument> Locked)> ClaimAsync(DbConnection connection, DbTransaction transaction, string commitId,
        long at, IReadOnlyCollection<string> paths, CancellationToken cancel)
    {
        if (await Sql.ExecuteAsync(this, connection, transaction, "INSERT INTO commits (id, at) VALUES (@id, @at) ON CONFLICT (id) DO NOTHING", cancel,
                ("@id", commitId), ("@at", at)).ConfigureAwait(false) == 0)
            return (null, []);
        var version = await Sql.ScalarAsync(this, connection, transaction, "UPDATE counters SET value = value + 1 WHERE name = 'version' RETURNING value", cancel)
            .ConfigureAwait(false);
        return (Convert.ToInt64(version), []);
    }

    /// <summary>A transaction that locks only when it commits (see <see cref="IDocumentStore.BeginTentativeAsync"/>); none by default.</summary>
    public virtual Task<IStoreTransaction?> BeginTentativeAsync(SqlDocumentStore store, CancellationToken cancel) => Task.FromResult<IStoreTransaction?>(null);

    /// <summary>Where a commit runs; by default a transaction of its own on a new connection from the pool.</summary>
    public virtual async Task<CommitScope> BeginCommitAsync(CancellationToken cancel)
    {
        var connection = await OpenAsync(cancel).ConfigureAwait(false);
        try
        {
            return new OwnTransactionScope(connection, await connection.BeginTransactionAsync(cancel).ConfigureAwait(false));
        }
        catch
        {
            await connection.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public const string PutStatement = "INSERT INTO documents (path, collection, fields, version) VALUES (@path, @collection, @fields, @version) " +
        "ON CONFLICT (path) DO UPDATE SET fields = excluded.fields, version = excluded.version";

    /// <summary>Writes a commit's documents and then completes it; by default a statement for each, then the commit.</summary>
    public virtual async Task WriteAndCompleteAsync(CommitScope scope, IReadOnlyList<StoredDocument> documents, CancellationToken cancel)
    {
        foreach (var document in documents)
            await Sql.ExecuteAsync(this, scope.Connection, scope.Transaction, PutStatement, cancel, PutParameters(document)).ConfigureAwait(false);
        BeforeStatement("COMMIT");
        await scope.CompleteAsync().ConfigureAwait(false);
    }

    protected static (string, object?)[] PutParameters(StoredDocument document) =>
    [
        ("@path", document.Path), ("@collection", CloudPath.CollectionOf(document.Path)),
        ("@fields", document.Fields is null ? null : CloudJson.Write(document.Fields)), ("@version", document.Version),
    ];

    /// <summary>Returns once the commits already checked are on disk or failed; at once where each commit syncs alone.</summary>
    public virtual Task SettledAsync() => Task.CompletedTask;

    /// <summary>A connection for a write outside the commits (players, scores, settings).</summary>
    public virtual Task<DbConnection> OpenForWriteAsync(CancellationToken cancel) => OpenAsync(cancel);

    /// <summary>Statements of this database's own, run after the shared schema.</summary>
    public virtual IEnumerable<string> OwnSchema => [];

    /// <summary>Called once a commit has landed, to tell the other servers; nothing for a database of one process.</summary>
    public virtual void Committed(IReadOnlyCollection<string> paths)
    {
    }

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
