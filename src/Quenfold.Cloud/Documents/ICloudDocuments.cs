namespace Quenfold.Cloud.Documents;

/// <summary>
/// The documents of the cloud service. A field value may be a <see cref="FieldTransform"/> in a merge or update.
/// Calls fail with a typed error, within the call timeout when the service is cut off; nothing is queued.
/// Listener snapshots arrive on the synchronisation context that was current when listening began.
/// </summary>
public interface ICloudDocuments
{
    /// <summary>Where the ids of added documents come from.</summary>
    IdSource Ids { get; }

    Task<CloudResult<CloudDocument>> GetAsync(string path, CancellationToken cancel = default);

    Task<CloudResult<IReadOnlyList<CloudDocument>>> QueryAsync(CloudQuery query, CancellationToken cancel = default);

    Task<CloudResult> SetAsync(string path, IReadOnlyDictionary<string, object?> fields, CancellationToken cancel = default);

    Task<CloudResult> MergeAsync(string path, IReadOnlyDictionary<string, object?> fields, CancellationToken cancel = default);

    /// <summary>Changes fields of an existing document; <see cref="CloudErrorCode.NotFound"/> when it is missing.</summary>
    Task<CloudResult> UpdateAsync(string path, IReadOnlyDictionary<string, object?> fields, CancellationToken cancel = default);

    /// <summary>Adds a document with a random id to a collection; the result is the new id.</summary>
    Task<CloudResult<string>> AddAsync(string collection, IReadOnlyDictionary<string, object?> fields, CancellationToken cancel = default);

    /// <summary>Deletes a document; its sub-collections stay.</summary>
    Task<CloudResult> DeleteAsync(string path, CancellationToken cancel = default);

    CloudBatch Batch();

    /// <summary>Runs the body, commits its writes, and runs it again from fresh reads after a conflict.</summary>
    Task<CloudResult<T>> RunTransactionAsync<T>(Func<CloudTransaction, Task<T>> body, CancellationToken cancel = default);

    IDisposable Listen(string documentPath, Action<CloudDocument> onSnapshot);

    IDisposable Listen(CloudQuery query, Action<IReadOnlyList<CloudDocument>> onSnapshot);
}
