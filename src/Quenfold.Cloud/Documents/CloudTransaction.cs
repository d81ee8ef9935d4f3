using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Documents;

/// <summary>
/// One run of a transaction body. Reads go to the service and are remembered with their versions; writes wait for
/// the commit, which fails with a conflict when any read changed, an absence included, and the body runs again.
/// </summary>
public sealed class CloudTransaction
{
    private readonly CloudDocuments documents;
    private readonly CancellationToken cancel;
    private readonly Dictionary<string, CloudDocument> reads = new(StringComparer.Ordinal);
    private readonly List<CloudWrite> writes = [];

    internal CloudTransaction(CloudDocuments documents, CancellationToken cancel)
    {
        this.documents = documents;
        this.cancel = cancel;
    }

    internal IReadOnlyList<CloudWrite> Writes => writes;

    internal IReadOnlyList<ReadStamp> Reads => reads.Values.Select(d => new ReadStamp(d.Path, d.Version)).ToList();

    /// <summary>Reads a document; a failure ends the transaction with its error (thrown as <see cref="CloudException"/>).</summary>
    public async Task<CloudDocument> GetAsync(string path)
    {
        if (reads.TryGetValue(path, out var known))
            return known;
        var document = (await documents.GetAsync(path, cancel).ConfigureAwait(false)).Unwrap();
        reads[path] = document;
        return document;
    }

    public void Set(string path, IReadOnlyDictionary<string, object?> fields) => writes.Add(CloudWrites.Make(WriteKind.Set, path, fields));

    public void Merge(string path, IReadOnlyDictionary<string, object?> fields) => writes.Add(CloudWrites.Make(WriteKind.Merge, path, fields));

    public void Update(string path, IReadOnlyDictionary<string, object?> fields) => writes.Add(CloudWrites.Make(WriteKind.Update, path, fields));

    public void Create(string path, IReadOnlyDictionary<string, object?> fields) => writes.Add(CloudWrites.Make(WriteKind.Create, path, fields));

    public void Delete(string path) => writes.Add(CloudWrite.Delete(path));
}
