namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// A commit that reads from what the server knows and claims, locks, checks and writes only as it commits, in a
/// group with the commits that arrive meanwhile (<see cref="PostgresCommitGroups"/>): the group locks the commit's
/// documents as a locking commit's would, and under those locks every version it read must still stand, or nothing
/// of it is written. A read of a whole collection cannot be checked so, and such a commit never lands here.
/// </summary>
internal sealed class TentativeTransaction(SqlDocumentStore store, PostgresDialect dialect, KnownDocuments known) : IStoreTransaction
{
    private readonly Dictionary<string, long> read = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyDictionary<string, object?>?> written = new(StringComparer.Ordinal);
    private (string Id, long At, IReadOnlyCollection<string> Paths)? claim;
    private bool uncheckable;

    public async Task<StoredDocument> GetAsync(string path, CancellationToken cancel)
    {
        // What this commit wrote has no version until it lands; the engine reads nothing after writing.
        uncheckable |= written.ContainsKey(path);
        if (!known.TryGet(path, out var document))
        {
            document = await store.GetAsync(path, cancel).ConfigureAwait(false);
            dialect.Remember(document);
        }
        read.TryAdd(path, document.Version);
        return document;
    }

    public Task<IReadOnlyList<StoredDocument>> ReadCollectionAsync(string collection, CancellationToken cancel)
    {
        uncheckable = true;
        return store.ReadCollectionAsync(collection, cancel);
    }

    public Task PutAsync(string path, IReadOnlyDictionary<string, object?>? fields, CancellationToken cancel)
    {
        written[path] = fields;
        return Task.CompletedTask;
    }

    /// <summary>Always true here: a commit id taken before is found as the commit lands, and it then does not land.</summary>
    public Task<bool> ClaimAsync(string commitId, long at, IReadOnlyCollection<string> paths, CancellationToken cancel)
    {
        claim = (commitId, at, paths);
        return Task.FromResult(true);
    }

    public async Task<bool> CommitAsync(IReadOnlyCollection<string> changedPaths, CancellationToken cancel)
    {
        if (uncheckable || claim is not { } c)
            return false;
        if (!await dialect.SettleAsync(c.Id, c.At, c.Paths, read, written).ConfigureAwait(false))
        {
            known.Forget(read.Keys);
            return false;
        }
        store.Committed(changedPaths);
        return true;
    }

    public ValueTask DisposeAsync() => ValueTask.CompletedTask;
}
