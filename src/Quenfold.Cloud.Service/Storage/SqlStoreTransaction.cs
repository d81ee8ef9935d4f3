using System.Data.Common;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// One commit's database transaction. Where the database has row locks, the claim also locks and reads the
/// commit's documents, and later reads of them come from what it returned.
/// </summary>
internal sealed class SqlStoreTransaction(SqlDocumentStore store, SqlDialect dialect, CommitScope scope) : IStoreTransaction
{
    private readonly DbConnection connection = scope.Connection;
    private readonly DbTransaction transaction = scope.Transaction;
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

    public async Task<bool> ClaimAsync(string commitId, long at, IReadOnlyCollection<string> paths, CancellationToken cancel)
    {
        var (claimed, documents) = await dialect.ClaimAsync(connection, transaction, commitId, at, paths, cancel).ConfigureAwait(false);
        version = claimed;
        foreach (var document in documents)
            locked[document.Path] = document;
        return claimed is not null;
    }

    public async Task CommitAsync(IReadOnlyCollection<string> changedPaths, CancellationToken cancel)
    {
        dialect.BeforeStatement("COMMIT");
        await scope.CompleteAsync().ConfigureAwait(false);
        dialect.Committed(changedPaths);
        store.Report(changedPaths);
    }

    public ValueTask DisposeAsync() => scope.DisposeAsync();
}
