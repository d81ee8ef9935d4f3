using System.Diagnostics.CodeAnalysis;

namespace Quenfold.Engine.Drawing;

/// <summary>A raster kept by <see cref="HeldRasters{TKey, TEntry}"/>, and when a frame last drew it.</summary>
internal abstract class HeldRaster
{
    public long LastFrame { get; set; }
    public double LastSeconds { get; set; }

    /// <summary>The bytes its pixels take, counted against the budget.</summary>
    public abstract long Bytes { get; }

    /// <summary>Frees its pixels or texture, on the thread that draws.</summary>
    public abstract void LetGo();
}

/// <summary>
/// Rasters kept by key within a budget of bytes: past it, those drawn longest ago go, bar what the last frame drew,
/// until a quarter is free; and those that no frame drew for some seconds go, as a closed screen's.
/// </summary>
internal sealed class HeldRasters<TKey, TEntry>(Application app, long budget)
    where TKey : notnull
    where TEntry : HeldRaster
{
    /// <summary>Real seconds after which a raster that no frame drew goes: shown again, it is made again.</summary>
    private const double UnusedSeconds = 10;

    private readonly Dictionary<TKey, TEntry> entries = [];
    private readonly List<TKey> unused = [];
    private double lookedForUnusedAt;

    /// <summary>The bytes held above which the oldest drawn are let go.</summary>
    public long Budget { get; set; } = budget;

    /// <summary>The bytes of the rasters held now.</summary>
    public long Bytes { get; private set; }

    public bool TryGet(TKey key, [MaybeNullWhen(false)] out TEntry entry) => entries.TryGetValue(key, out entry);

    /// <summary>Marks the raster as drawn in this frame.</summary>
    public void Drawn(TEntry entry) => (entry.LastFrame, entry.LastSeconds) = (app.Time.FrameCount, app.Time.RealTime);

    /// <summary>Keeps a raster just made, drawn in this frame, first letting the oldest go if it passes the budget.</summary>
    public void Add(TKey key, TEntry entry)
    {
        Bytes += entry.Bytes;
        if (Bytes > Budget)
            Evict();
        Drawn(entry);
        entries[key] = entry;
    }

    public void Forget(TKey key, TEntry entry)
    {
        Bytes -= entry.Bytes;
        entry.LetGo();
        entries.Remove(key);
    }

    /// <summary>Lets every raster go, on the thread that draws.</summary>
    public void LetGoAll()
    {
        foreach (var entry in entries.Values)
            entry.LetGo();
        entries.Clear();
        Bytes = 0;
    }

    /// <summary>Lets go of the rasters that no frame has drawn for some seconds; call once a frame, it looks now and then.</summary>
    public void LetGoUnused()
    {
        var now = app.Time.RealTime;
        if (now - lookedForUnusedAt < UnusedSeconds / 2)
            return;
        lookedForUnusedAt = now;
        // Without allocating: a still screen draws its frames with none.
        foreach (var (key, entry) in entries)
        {
            if (now - entry.LastSeconds > UnusedSeconds)
                unused.Add(key);
        }
        foreach (var key in unused)
            Forget(key, entries[key]);
        unused.Clear();
    }

    private void Evict()
    {
        var frame = app.Time.FrameCount;
        foreach (var (key, entry) in entries.Where(pair => pair.Value.LastFrame < frame - 1).OrderBy(pair => pair.Value.LastFrame).ToArray())
        {
            if (Bytes <= Budget / 4 * 3)
                break;
            Forget(key, entry);
        }
    }
}
