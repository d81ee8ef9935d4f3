using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Service.Tests.Support;

/// <summary>Short forms for the raw commits the tests send.</summary>
public static class Commits
{
    /// <summary>A field map; a later entry of the same key wins, so a case can override one field of a template.</summary>
    public static Dictionary<string, object?> Fields(params (string Key, object? Value)[] fields)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (key, value) in fields)
            map[key] = value;
        return map;
    }

    public static CloudWrite Set(string path, params (string, object?)[] fields) => CloudWrites.Make(WriteKind.Set, path, Fields(fields));

    public static CloudWrite Create(string path, params (string, object?)[] fields) => CloudWrites.Make(WriteKind.Create, path, Fields(fields));

    public static CloudWrite Merge(string path, params (string, object?)[] fields) => CloudWrites.Make(WriteKind.Merge, path, Fields(fields));

    public static CloudWrite Update(string path, params (string, object?)[] fields) => CloudWrites.Make(WriteKind.Update, path, Fields(fields));

    public static CloudWrite Delete(string path) => CloudWrite.Delete(path);

    public static CommitRequest Of(params CloudWrite[] writes) => new(CloudIds.New(), writes, []);

    public static CommitRequest Reading(IReadOnlyList<ReadStamp> reads, params CloudWrite[] writes) => new(CloudIds.New(), writes, reads);
}
