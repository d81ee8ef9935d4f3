/*
 * Checks paths and queries locally, then passes reads, commits and listeners to the transport.
 * Every write, whether single, batched or from a transaction, ends in the internal CommitAsync,
 * which checks it and wraps it in one CommitRequest. Reads and commits run under the shared
 * deadline and report failures as results, while listeners have no deadline and throw on a bad
 * target. Transactions loop over body and commit until the commit succeeds, fails for a reason
 * other than a conflict, or the attempts run out.
 */
using Quenfold.Cloud.Transport;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Documents;

/// <summary>The client's documents over a transport, each call bounded by the connection's deadline.</summary>
public sealed class CloudDocuments : ICloudDocuments
{
    /// <summary>
    /// Counts the first run too, so a body runs at most 8 times.
    /// </summary>
    public const int MaxTransactionAttempts = 8;

    private readonly ICloudTransport transport;
    private readonly CallDeadline deadline;

    public CloudDocuments(ICloudTransport transport, CallDeadline deadline, IdSource? ids = null)
    {
        this.transport = transport;
        this.deadline = deadline;
        Ids = ids ?? IdSource.Unguessable;
    }

    public IdSource Ids { get; }

    public Task<CloudResult<CloudDocument>> GetAsync(string path, CancellationToken cancel = default) =>
        CloudPath.IsDocument(path)
            ? deadline.Run(token => transport.GetAsync(path, token), cancel)
            : Task.FromResult<CloudResult<CloudDocument>>(Invalid($"\"{path}\" is not a document path"));

    public Task<CloudResult<IReadOnlyList<CloudDocument>>> QueryAsync(CloudQuery query, CancellationToken cancel = default) =>
        query.Validate() is { } problem
            ? Task.FromResult<CloudResult<IReadOnlyList<CloudDocument>>>(Invalid(problem))
            : deadline.Run(token => transport.QueryAsync(query, token), cancel);

    public Task<CloudResult> SetAsync(string path, IReadOnlyDictionary<string, object?> fields, CancellationToken cancel = default) =>
        One(WriteKind.Set, path, fields, cancel);

    public Task<CloudResult> MergeAsync(string path, IReadOnlyDictionary<string, object?> fields, CancellationToken cancel = default) =>
        One(WriteKind.Merge, path, fields, cancel);

    public Task<CloudResult> UpdateAsync(string path, IReadOnlyDictionary<string, object?> fields, CancellationToken cancel = default) =>
        One(WriteKind.Update, path, fields, cancel);

    public async Task<CloudResult<string>> AddAsync(string collection, IReadOnlyDictionary<string, object?> fields, CancellationToken cancel = default)
    {
        if (!CloudPath.IsCollection(collection))
            return Invalid($"\"{collection}\" is not a collection path");
        var id = Ids.NewId();
        // Create rather than Set, so an id that is already taken gives AlreadyExists instead of
        // replacing the other document. For the collection "clans" the path becomes "clans/" plus
        // the new id.
        var result = await One(WriteKind.Create, CloudPath.Join(collection, id), fields, cancel).ConfigureAwait(false);
        return result.Error ?? (CloudResult<string>)CloudResult<string>.Ok(id);
    }

    public Task<CloudResult> DeleteAsync(string path, CancellationToken cancel = default) =>
        CommitAsync([CloudWrite.Delete(path)], [], cancel);

    public CloudBatch Batch() => new(this);

    /// <summary>
    /// The deadline bounds each read and commit separately, not the transaction as a whole. The
    /// body may run several times, so its effects outside the transaction are repeated.
    /// </summary>
    public async Task<CloudResult<T>> RunTransactionAsync<T>(Func<CloudTransaction, Task<T>> body, CancellationToken cancel = default)
    {
        for (var attempt = 0; attempt < MaxTransactionAttempts; attempt++)
        {
            // A new transaction for each attempt drops the remembered reads and gathered writes;
            // reusing the old one would commit with the same outdated versions and conflict again.
            var transaction = new CloudTransaction(this, cancel);
            T value;
            try
            {
                value = await body(transaction).ConfigureAwait(false);
            }
            catch (CloudException failed)
            {
                // A failed read inside the body arrives here through Unwrap and ends the
                // transaction without a retry. Other exceptions from the body pass through to the
                // caller.
                return failed.Error;
            }
            // With nothing to write there is no commit, which would refuse an empty list anyway,
            // and the body's value is the answer.
            if (transaction.Writes.Count == 0)
                return CloudResult<T>.Ok(value);
            var committed = await CommitAsync(transaction.Writes, transaction.Reads, cancel).ConfigureAwait(false);
            if (committed.Succeeded)
                return CloudResult<T>.Ok(value);
            // Only a conflict can be cured by fresh reads, so a Timeout or PermissionDenied, for
            // example, goes straight back to the caller.
            if (committed.Error!.Code != CloudErrorCode.Conflict)
                return committed.Error;
        }
        return CloudResult<T>.Fail(CloudErrorCode.Conflict, $"The documents kept changing over {MaxTransactionAttempts} attempts");
    }

    public IDisposable Listen(string documentPath, Action<CloudDocument> onSnapshot)
    {
        if (!CloudPath.IsDocument(documentPath))
            throw new ArgumentException($"\"{documentPath}\" is not a document path", nameof(documentPath));
        // Captured now because the transport's callback may run on a thread where this context is
        // not current.
        var context = SynchronizationContext.Current;
        // An empty snapshot means the document is missing, so the listener gets a Missing document
        // with version 0 rather than no call.
        return transport.Listen(ListenTarget.Document(documentPath), documents =>
            Deliver(context, () => onSnapshot(documents.Count > 0 ? documents[0] : CloudDocument.Missing(documentPath))));
    }

    public IDisposable Listen(CloudQuery query, Action<IReadOnlyList<CloudDocument>> onSnapshot)
    {
        if (query.Validate() is { } problem)
            throw new ArgumentException(problem, nameof(query));
        var context = SynchronizationContext.Current;
        return transport.Listen(ListenTarget.Of(query), documents => Deliver(context, () => onSnapshot(documents)));
    }

    internal Task<CloudResult> CommitAsync(IReadOnlyList<CloudWrite> writes, IReadOnlyList<ReadStamp> reads, CancellationToken cancel)
    {
        // The pattern refuses 0 writes as well as more than MaxWrites.
        if (writes.Count is 0 or > CommitRequest.MaxWrites)
            return Task.FromResult(CloudResult.Fail(CloudErrorCode.InvalidArgument, $"A commit holds 1 to {CommitRequest.MaxWrites} writes"));
        if (writes.FirstOrDefault(w => !CloudPath.IsDocument(w.Path)) is { } bad)
            return Task.FromResult(CloudResult.Fail(CloudErrorCode.InvalidArgument, $"\"{bad.Path}\" is not a document path"));
        // The lists are copied, so adding to a batch after this point does not alter the request.
        // Each commit, a transaction's retry included, gets its own id.
        var commit = new CommitRequest(CloudIds.New(), [.. writes], [.. reads]);
        return deadline.Run(token => transport.CommitAsync(commit, token), cancel);
    }

    private Task<CloudResult> One(WriteKind kind, string path, IReadOnlyDictionary<string, object?> fields, CancellationToken cancel)
    {
        // CloudWrites.Make runs before any task exists, so an ArgumentException it throws is
        // turned into a failed result here.
        try
        {
            return CommitAsync([CloudWrites.Make(kind, path, fields)], [], cancel);
        }
        catch (ArgumentException wrong)
        {
            return Task.FromResult(CloudResult.Fail(CloudErrorCode.InvalidArgument, wrong.Message));
        }
    }

    /// <summary>
    /// Post returns without waiting for the listener; without a context the listener runs directly
    /// on the transport's calling thread.
    /// </summary>
    private static void Deliver(SynchronizationContext? context, Action action)
    {
        if (context is null)
            action();
        else
            context.Post(_ => action(), null);
    }

    private static CloudError Invalid(string message) => new(CloudErrorCode.InvalidArgument, message);
}
