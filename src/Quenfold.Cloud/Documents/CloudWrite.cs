namespace Quenfold.Cloud.Documents;

public enum WriteKind
{
    /// <summary>Replaces the whole document.</summary>
    Set,

    /// <summary>Changes the given fields, creating the document when it is missing.</summary>
    Merge,

    /// <summary>Changes the given fields; fails when the document is missing.</summary>
    Update,

    /// <summary>Writes the whole document; fails when it already exists.</summary>
    Create,

    /// <summary>Removes the document; its sub-collections stay.</summary>
    Delete,
}

/// <summary>One write of a batch or transaction. Transforms apply after the fields, to the merged result.</summary>
public sealed record CloudWrite(
    WriteKind Kind,
    string Path,
    IReadOnlyDictionary<string, object?> Fields,
    IReadOnlyDictionary<string, FieldTransform> Transforms)
{
    public static CloudWrite Delete(string path) =>
        new(WriteKind.Delete, path, new Dictionary<string, object?>(), new Dictionary<string, FieldTransform>());
}
