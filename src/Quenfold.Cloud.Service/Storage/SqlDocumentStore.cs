/*
 * Stores versioned documents and hands out the transactions that change them. InitializeAsync
 * comes first, since it creates the tables and starts the flow of change notices. Reads outside a
 * transaction wait for commits still settling, then use static helpers that SqlStoreTransaction
 * shares by passing its own connection and transaction. A transaction that lands calls Committed,
 * which passes the changed paths to the dialect and to the events' listeners.
 */
using System.Data.Common;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>Documents, settings, players and scores in SQL; the dialect gives the database's few differences.</summary>
public sealed partial class SqlDocumentStore(SqlDialect dialect) : IDocumentStore
{
    /// <summary>
    /// Raised by the dialect's hearing callback or directly by Committed, depending on
    /// HearsOwnChanges.
    /// </summary>
    public event Action<IReadOnlyCollection<string>>? Changed;

    /// <summary>
    /// Raised only from Committed, so it covers this store's own commits and not changes the
    /// dialect hears of.
    /// </summary>
    public event Action<IReadOnlyCollection<string>>? CommittedHere;

    public SqlDialect Dialect => dialect;

    public async Task InitializeAsync(CancellationToken cancel)
    {
        // The braceless using closes the setup connection before hearing starts.
        await using (var connection = await dialect.OpenAsync(cancel).ConfigureAwait(false))
            await dialect.CreateSchemaAsync(connection, [.. Schema.Statements, .. dialect.OwnSchema], cancel).ConfigureAwait(false);
        await dialect.StartHearingAsync(paths => Changed?.Invoke(paths), cancel).ConfigureAwait(false);
    }

    public async Task<StoredDocument> GetAsync(string path, CancellationToken cancel)
    {
        // Cancelling abandons this wait only; the commits being waited for carry on.
        await dialect.SettledAsync().WaitAsync(cancel).ConfigureAwait(false);
        await using var connection = await dialect.OpenAsync(cancel).ConfigureAwait(false);
        return await GetAsync(dialect, connection, null, path, cancel).ConfigureAwait(false);
    }

    public async Task<IReadOnlyList<StoredDocument>> ReadCollectionAsync(string collection, CancellationToken cancel)
    {
        await dialect.SettledAsync().WaitAsync(cancel).ConfigureAwait(false);
        await using var connection = await dialect.OpenAsync(cancel).ConfigureAwait(false);
        return await ReadCollectionAsync(dialect, connection, null, collection, cancel).ConfigureAwait(false);
    }

    public async Task<IStoreTransaction> BeginAsync(CancellationToken cancel) =>
        new SqlStoreTransaction(this, dialect, await dialect.BeginCommitAsync(cancel).ConfigureAwait(false));

    public Task<IStoreTransaction?> BeginTentativeAsync(CancellationToken cancel) => dialect.BeginTentativeAsync(this, cancel);

    public ValueTask DisposeAsync() => dialect.DisposeAsync();

    /// <summary>Tells the other servers and this one's listeners of a commit that landed, before it is acknowledged.</summary>
    internal void Committed(IReadOnlyCollection<string> paths)
    {
        // The dialect is told even when no path changed; only the listeners are skipped for an
        // empty set.
        dialect.Committed(paths);
        if (paths.Count == 0)
            return;
        CommittedHere?.Invoke(paths);
        // A dialect that hears its own changes raises Changed through the callback given in
        // InitializeAsync, so raising it here as well would report the commit twice.
        if (!dialect.HearsOwnChanges)
            Changed?.Invoke(paths);
    }

    internal static async Task<StoredDocument> GetAsync(SqlDialect dialect, DbConnection connection, DbTransaction? transaction, string path, CancellationToken cancel)
    {
        var rows = await Sql.ReadAsync(dialect, connection, transaction, "SELECT path, fields, version FROM documents WHERE path = @path",
            ReadDocument, cancel, ("@path", path)).ConfigureAwait(false);
        // A path never stored yields version 0 and null fields, while a deleted one has a row with
        // null fields and keeps its version.
        return rows.Count > 0 ? rows[0] : StoredDocument.Absent(path);
    }

    /// <summary>
    /// Tombstones have null fields and are filtered out, so unlike GetAsync this never returns a
    /// deleted document.
    /// </summary>
    internal static async Task<IReadOnlyList<StoredDocument>> ReadCollectionAsync(SqlDialect dialect, DbConnection connection, DbTransaction? transaction, string collection, CancellationToken cancel) =>
        await Sql.ReadAsync(dialect, connection, transaction, "SELECT path, fields, version FROM documents WHERE collection = @collection AND fields IS NOT NULL",
            ReadDocument, cancel, ("@collection", collection)).ConfigureAwait(false);

    /// <summary>
    /// Reads columns by position, so both queries above must keep selecting path, fields and
    /// version in that order.
    /// </summary>
    internal static StoredDocument ReadDocument(DbDataReader row) =>
        new(row.GetString(0), row.IsDBNull(1) ? null : CloudJson.ReadMap(row.GetString(1)), row.GetInt64(2));
}
