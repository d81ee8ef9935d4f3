using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>A row of the documents table; a deleted document stays as a tombstone so its absence has a version.</summary>
public sealed record StoredDocument(string Path, IReadOnlyDictionary<string, object?>? Fields, long Version)
{
    public bool Exists => Fields is not null;

    public CloudDocument ToCloud() => new(Path, Exists, Fields ?? CloudValues.EmptyMap, Version);

    public static StoredDocument Absent(string path) => new(path, null, 0);
}
