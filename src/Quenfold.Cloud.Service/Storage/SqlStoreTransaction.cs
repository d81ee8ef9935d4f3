using System.Data.Common;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// One commit's database transaction. Where the database has row locks, the claim also locks and reads the
/// commit's documents, and later reads of them come from what it returned. The documents put are written with
/// the commit itself, so that the dialect can send them and the commit together.
/// </summary>
internal sealed class SqlStoreTransaction(SqlDocumentStore store, SqlDialect dialect, CommitScope scope) : IStoreTransaction
{
    private readonly DbConnection connection = scope.Connection;
    private readonly DbTransaction transaction = scope.Transaction;
    private readonly Dictionary<string, StoredDocument> locked = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StoredDocument> written = new(StringComparer.Ordinal);
    private long? version;

    private long NextVersion => version ?? throw new InvalidOperationException("A commit takes its version when it is claimed");

    public async Task<StoredDocument> GetAsync(string path, CancellationToken cancel) =>
        written.TryGetValue(path, out var put) || locked.TryGetValue(path, out put) ? put
        : await SqlDocumentStore.GetAsync(dialect, connection, transaction, path, cancel).ConfigureAwait(false);

    /// <summary>Written with the commit; a collection read here does not see it yet.</summary>
    public Task<IReadOnlyList<StoredDocument>> ReadCollectionAsync(string collection, CancellationToken cancel) =>
        SqlDocumentStore.ReadCollectionAsync(dialect, connection, transaction, collection, cancel);

    public Task PutAsync(string path, IReadOnlyDictionary<string, object?>? fields, CancellationToken cancel)
    {
        written[path] = new StoredDocument(path, fields, NextVersion);
        return Task.CompletedTask;
    }

    public async Task<bool> ClaimAsync(string commitId, long at, IReadOnlyCollection<string> paths, CancellationToken cancel)
    {
        var (claimed, documents) = await dialect.ClaimAsync(connection, transaction, commitId, at, paths, cancel).ConfigureAwait(false);
        version = claimed;
        foreach (var document in documents)
            locked[document.Path] = document;
        return claimed is not null;
    }

    public async Task<bool> CommitAsync(IReadOnlyCollection<string> changedPaths, CancellationToken cancel)
    {
        await dialect.WriteAndCompleteAsync(scope, [.. written.Values], cancel).ConfigureAwait(false);
        store.Committed(changedPaths);
        return true;
    }

    public ValueTask DisposeAsync() => scope.DisposeAsync();
}
