namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// One database transaction of a commit. Once it has locked the documents that the commit reads and writes, no
/// other commit changes them until it ends, so the checks made inside it (versions, rights) hold when it commits.
/// </summary>
public interface IStoreTransaction : IAsyncDisposable
{
    /// <summary>The version the next written document gets; higher than every version stored so far.</summary>
    long NextVersion { get; }

    Task<StoredDocument> GetAsync(string path, CancellationToken cancel);

    Task<IReadOnlyList<StoredDocument>> ReadCollectionAsync(string collection, CancellationToken cancel);

    Task PutAsync(StoredDocument document, CancellationToken cancel);

    /// <summary>
    /// Records the commit's id and locks the documents it reads and writes, present or not, for the rest of the
    /// transaction; false when a commit of this id was applied before. A resend that races the first send waits
    /// here until the first one ends.
    /// </summary>
    Task<bool> ClaimAsync(string commitId, long at, IReadOnlyCollection<string> paths, CancellationToken cancel);

    /// <summary>Makes the changes durable; the caller hears of them only after this returns.</summary>
    Task CommitAsync(IReadOnlyCollection<string> changedPaths, CancellationToken cancel);
}
