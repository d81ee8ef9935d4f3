using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Documents;

/// <summary>
/// One document as read: its fields (texts, 64-bit integers, doubles, booleans, null, lists and maps) and the version
/// the store gave its last change. A missing document has no fields; its version still tells a later creation apart.
/// </summary>
public sealed record CloudDocument(string Path, bool Exists, IReadOnlyDictionary<string, object?> Fields, long Version)
{
    public string Id => CloudPath.IdOf(Path);

    public static CloudDocument Missing(string path, long version = 0) =>
        new(path, false, CloudValues.EmptyMap, version);

    public bool Contains(string field) => Fields.ContainsKey(field);

    public object? this[string field] => Fields.TryGetValue(field, out var value) ? value : null;
}
