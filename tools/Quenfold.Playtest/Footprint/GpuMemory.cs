using SkiaSharp;

namespace Quenfold.Playtest.Footprint;

/// <summary>
/// What a GL context holds, added up by the kind of resource and the label that it tells for each (the pictures'
/// textures, the spare ones kept for reuse, layers, the glyph atlas), for telling where the GL textures go.
/// </summary>
internal sealed class GpuMemory() : SKTraceMemoryDump(detailedDump: true, dumpWrappedObjects: true)
{
    private readonly Dictionary<string, long> sizes = [];
    private readonly Dictionary<string, List<string>> tells = [];

    public static string Of(GRContext context)
    {
        using var dump = new GpuMemory();
        context.DumpMemoryStatistics(dump);
        var kinds = new Dictionary<string, (long Bytes, int Count)>();
        foreach (var (name, bytes) in dump.sizes)
        {
            var kind = dump.tells.TryGetValue(name, out var told) ? string.Join(" ", told) : name;
            kinds[kind] = kinds.TryGetValue(kind, out var sum) ? (sum.Bytes + bytes, sum.Count + 1) : (bytes, 1);
        }
        return string.Join("; ", kinds.OrderByDescending(pair => pair.Value.Bytes)
            .Select(pair => $"{pair.Key} {pair.Value.Bytes / (1024.0 * 1024.0):F1} MB in {pair.Value.Count}"));
    }

    protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
    {
        if (valueName == "size")
            sizes[dumpName] = sizes.GetValueOrDefault(dumpName) + (long)value;
    }

    protected override void OnDumpStringValue(string dumpName, string valueName, string value)
    {
        if (!tells.TryGetValue(dumpName, out var told))
            tells[dumpName] = told = [];
        told.Add($"{valueName}={value}");
    }
}
