using System.Data.Common;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// One commit's database transaction. Where the database has row locks, the documents of the commit are locked
/// and read in one statement, and later reads of them come from what that statement returned.
/// </summary>
internal sealed class SqlStoreTransaction(SqlDocumentStore store, SqlDialect dialect, DbConnection connection, DbTransaction transaction, IDisposable? writer)
    : IStoreTransaction
{
    private readonly Dictionary<string, StoredDocument> locked = new(StringComparer.Ordinal);
    private long? version;

    public long NextVersion => version ?? throw new InvalidOperationException("A commit takes its version when it is claimed");

    public async Task<StoredDocument> GetAsync(string path, CancellationToken cancel) =>
        locked.TryGetValue(path, out var known) ? known : await SqlDocumentStore.GetAsync(dialect, connection, transaction, path, cancel).ConfigureAwait(false);

    public Task<IReadOnlyList<StoredDocument>> ReadCollectionAsync(string collection, CancellationToken cancel) =>
        SqlDocumentStore.ReadCollectionAsync(dialect, connection, transaction, collection, cancel);

    public async Task PutAsync(StoredDocument document, CancellationToken cancel)
    {
        await Sql.ExecuteAsync(dialect, connection, transaction,
            "INSERT INTO documents (path, collection, fields, version) VALUES (@path, @collection, @fields, @version) " +
            "ON CONFLICT (path) DO UPDATE SET fields = excluded.fields, version = excluded.version", cancel,
            ("@path", document.Path), ("@collection", CloudPath.CollectionOf(document.Path)),
            ("@fields", document.Fields is null ? null : CloudJson.Write(document.Fields)), ("@version", document.Version)).ConfigureAwait(false);
        if (locked.ContainsKey(document.Path))
            locked[document.Path] = document;
    }

    public async Task<bool> ClaimCommitAsync(string commitId, long at, CancellationToken cancel)
    {
        version = await dialect.ClaimCommitAsync(connection, transaction, commitId, at, cancel).ConfigureAwait(false);
        return version is not null;
    }

    public async Task LockAsync(IEnumerable<string> paths, CancellationToken cancel)
    {
        if (!dialect.LocksRows)
            return;
        var sorted = paths.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        if (sorted.Count == 0)
            return;
        // An absent document gets a tombstone of version 0, the same as never written, so that it has a row to lock;
        // a present one is locked by the empty update. Rows are taken in path order, so two commits never cross.
        var rows = string.Join(", ", sorted.Select((_, i) => $"(@p{i}, @c{i}, NULL, 0)"));
        var parameters = sorted.SelectMany((path, i) => new (string, object?)[] { ($"@p{i}", path), ($"@c{i}", CloudPath.CollectionOf(path)) }).ToArray();
        var documents = await Sql.ReadAsync(dialect, connection, transaction,
            $"INSERT INTO documents (path, collection, fields, version) VALUES {rows} ON CONFLICT (path) DO UPDATE SET version = documents.version " +
            "RETURNING path, fields, version", SqlDocumentStore.ReadDocument, cancel, parameters).ConfigureAwait(false);
        foreach (var document in documents)
            locked[document.Path] = document;
    }

    public async Task CommitAsync(IReadOnlyCollection<string> changedPaths, CancellationToken cancel)
    {
        dialect.BeforeStatement("COMMIT");
        // Not cancellable: once asked, the commit either lands whole or not at all.
        await transaction.CommitAsync(CancellationToken.None).ConfigureAwait(false);
        dialect.Committed(changedPaths);
        store.Report(changedPaths);
    }

    public async ValueTask DisposeAsync()
    {
        await transaction.DisposeAsync().ConfigureAwait(false);
        await connection.DisposeAsync().ConfigureAwait(false);
        writer?.Dispose();
    }
}
