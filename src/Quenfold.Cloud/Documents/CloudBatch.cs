/*
 * Collects writes in call order and hands them to CloudDocuments as one commit. The methods that
 * add a write return the same batch, so calls can be chained. Nothing goes to the service before
 * CommitAsync, which is also where the paths and the number of writes are checked.
 */
namespace Quenfold.Cloud.Documents;

/// <summary>Writes gathered to be committed together: all of them or none.</summary>
public sealed class CloudBatch
{
    private readonly List<CloudWrite> writes = [];
    private readonly CloudDocuments documents;

    internal CloudBatch(CloudDocuments documents) => this.documents = documents;

    public IReadOnlyList<CloudWrite> Writes => writes;

    public CloudBatch Set(string path, IReadOnlyDictionary<string, object?> fields) => Add(WriteKind.Set, path, fields);

    public CloudBatch Merge(string path, IReadOnlyDictionary<string, object?> fields) => Add(WriteKind.Merge, path, fields);

    public CloudBatch Update(string path, IReadOnlyDictionary<string, object?> fields) => Add(WriteKind.Update, path, fields);

    public CloudBatch Create(string path, IReadOnlyDictionary<string, object?> fields) => Add(WriteKind.Create, path, fields);

    public CloudBatch Delete(string path)
    {
        writes.Add(CloudWrite.Delete(path));
        return this;
    }

    /// <summary>
    /// The empty list means no read stamps: unlike a transaction, a batch carries no versions of
    /// documents read earlier. An empty batch fails with InvalidArgument.
    /// </summary>
    public Task<CloudResult> CommitAsync(CancellationToken cancel = default) => documents.CommitAsync(writes, [], cancel);

    private CloudBatch Add(WriteKind kind, string path, IReadOnlyDictionary<string, object?> fields)
    {
        writes.Add(CloudWrites.Make(kind, path, fields));
        return this;
    }
}
