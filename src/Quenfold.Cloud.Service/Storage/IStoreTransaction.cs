namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// One database transaction of a commit. Once it has locked the documents that the commit reads and writes, no
/// other commit changes them until it ends, so the checks made inside it (versions, rights) hold when it commits.
/// </summary>
public interface IStoreTransaction : IAsyncDisposable
{
    Task<StoredDocument> GetAsync(string path, CancellationToken cancel);

    Task<IReadOnlyList<StoredDocument>> ReadCollectionAsync(string collection, CancellationToken cancel);

    /// <summary>Writes a document (null fields: deleted) with the commit's version, higher than every version stored so far.</summary>
    Task PutAsync(string path, IReadOnlyDictionary<string, object?>? fields, CancellationToken cancel);

    /// <summary>
    /// Records the commit's id and locks the documents it reads and writes, present or not, for the rest of the
    /// transaction; false when a commit of this id was applied before. A resend that races the first send waits
    /// here until the first one ends.
    /// </summary>
    Task<bool> ClaimAsync(string commitId, long at, IReadOnlyCollection<string> paths, CancellationToken cancel);

    /// <summary>
    /// Makes the changes durable; the caller hears of them only after this returns. False only for a tentative
    /// transaction whose reads had gone stale or whose commit id was taken meanwhile: then nothing was written.
    /// </summary>
    Task<bool> CommitAsync(IReadOnlyCollection<string> changedPaths, CancellationToken cancel);
}
