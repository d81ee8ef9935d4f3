using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Documents;

/// <summary>Builds writes from plain field maps, in which a <see cref="FieldTransform"/> value is applied by the store.</summary>
public static class CloudWrites
{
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
