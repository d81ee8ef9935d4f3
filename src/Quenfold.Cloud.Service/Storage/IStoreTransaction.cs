namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// One database transaction of a commit. It starts holding the store's commit lock, so every check made inside it
/// (versions, rights, an earlier commit of the same id) sees what the commit will change.
/// </summary>
public interface IStoreTransaction : IAsyncDisposable
{
    /// <summary>The version the next written document gets; higher than every version stored so far.</summary>
    long NextVersion { get; }

    Task<StoredDocument> GetAsync(string path, CancellationToken cancel);

    Task<IReadOnlyList<StoredDocument>> ReadCollectionAsync(string collection, CancellationToken cancel);

    Task PutAsync(StoredDocument document, CancellationToken cancel);

    /// <summary>True when a commit of this id was applied before.</summary>
    Task<bool> WasCommittedAsync(string commitId, CancellationToken cancel);

    Task RecordCommitAsync(string commitId, long at, CancellationToken cancel);

    /// <summary>Makes the changes durable; the caller hears of them only after this returns.</summary>
    Task CommitAsync(IReadOnlyCollection<string> changedPaths, CancellationToken cancel);
}
