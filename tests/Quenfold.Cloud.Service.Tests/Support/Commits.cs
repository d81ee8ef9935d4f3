using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Service.Tests.Support;

/// <summary>Short forms for the raw commits the tests send.</summary>
public static class Commits
{
    public static Dictionary<string, object?> Fields(params (string Key, object? Value)[] fields) =>
        fields.ToDictionary(f => f.Key, f => f.Value, StringComparer.Ordinal);

    public static CloudWrite Set(string path, params (string, object?)[] fields) => CloudWrites.Make(WriteKind.Set, path, Fields(fields));

    public static CloudWrite Create(string path, params (string, object?)[] fields) => CloudWrites.Make(WriteKind.Create, path, Fields(fields));

    public static CloudWrite Merge(string path, params (string, object?)[] fields) => CloudWrites.Make(WriteKind.Merge, path, Fields(fields));

    public static CloudWrite Update(string path, params (string, object?)[] fields) => CloudWrites.Make(WriteKind.Update, path, Fields(fields));

    public static CloudWrite Delete(string path) => CloudWrite.Delete(path);

    public static CommitRequest Of(params CloudWrite[] writes) => new(CloudIds.New(), writes, []);

    public static CommitRequest Reading(IReadOnlyList<ReadStamp> reads, params CloudWrite[] writes) => new(CloudIds.New(), writes, reads);
}
