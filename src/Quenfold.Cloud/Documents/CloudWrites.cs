using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Documents;

/// <summary>Builds writes from plain field maps, in which a <see cref="FieldTransform"/> value is applied by the store.</summary>
public static class CloudWrites
{
    /// <summary>A write from field pairs; a later pair of the same field wins.</summary>
    public static CloudWrite Make(WriteKind kind, string path, params (string Field, object? Value)[] fields)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (field, value) in fields)
            map[field] = value;
        return Make(kind, path, map);
    }

    public static CloudWrite Make(WriteKind kind, string path, IReadOnlyDictionary<string, object?> fields)
    {
        var plain = new Dictionary<string, object?>(StringComparer.Ordinal);
        var transforms = new Dictionary<string, FieldTransform>(StringComparer.Ordinal);
        foreach (var (field, value) in fields)
        {
            if (value is FieldTransform transform)
                transforms[field] = transform;
            else
                plain[field] = CloudValues.Normalize(value);
        }
        return new CloudWrite(kind, path, plain, transforms);
    }
}
