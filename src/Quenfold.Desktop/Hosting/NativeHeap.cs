using System.Runtime;
using System.Runtime.InteropServices;

namespace Quenfold.Desktop.Hosting;

/// <summary>
/// How the C library's allocator gives memory back. Rasters and textures are blocks of hundreds of kilobytes that
/// come and go as screens open and close. By default, each such block freed raises the size above which a block is
/// mapped on its own, so later ones land in the shared heap, where freed memory is rarely handed back; and every
/// thread that draws or reads pictures may get an arena of its own that keeps what it freed.
/// </summary>
public static partial class NativeHeap
{
    // mallopt's parameters, as the C library numbers them.
    private const int MmapThresholdParameter = -3;
    private const int ArenaMaxParameter = -8;

    /// <summary>
    /// Blocks from this size on are mapped on their own and unmapped when freed: the textures of icons, cards and still
    /// panels too, which come and go with screens and left holes in the shared heap. Above the 64 KB blocks that the
    /// software GL driver takes and gives back within each frame, which would cost a mapping each.
    /// </summary>
    private const int MappedFrom = 128 * 1024;

    /// <summary>Arenas besides the main one: enough for the drawing and the few workers to rarely wait on each other.</summary>
    private const int Arenas = 2;

    /// <summary>Sets the allocator up as the window's game runs; call once, early. Does nothing off Linux or its C library.</summary>
    public static void GiveBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(MmapThresholdParameter, MappedFrom);
            _ = SetOption(ArenaMaxParameter, Arenas);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own defaults stand.
        }
    }

    /// <summary>
    /// A full collection that compacts the managed heap, large objects included, and hands its free pages back, then
    /// the C library's heap trimmed of what it holds free. Stops every thread while it runs: call it only when the
    /// player is away.
    /// </summary>
    public static void CompactAndTrim()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimFree();
    }

    /// <summary>
    /// Hands the C library's free pages back, wherever they lie in its heap: what a closed screen's programs, paths and
    /// small pictures held, which later blocks would only partly reuse. It takes about a millisecond and stops only the
    /// allocator, so the window's game calls it each time its drawing lets go of what no frame drew lately.
    /// </summary>
    public static void TrimFree()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps what it holds.
        }
    }

    /// <summary>
    /// What the C library's heap holds now: bytes in use and free within its arenas, and bytes in blocks mapped on their
    /// own; null off Linux or its C library. For telling the driver's and the libraries' memory apart from the game's.
    /// </summary>
    public static (long InUse, long Free, long Mapped)? Usage()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var info = Info();
            return ((long)info.InUse, (long)info.Free, (long)info.Mapped);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The C library's account of its heap, field for field (mallinfo2).</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct HeapInfo
    {
        public nuint Arena, FreeChunks, FastChunks, Mappings, Mapped, MaxTotal, FastFree, InUse, Free, TopFree;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo Info();

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int parameter, int value);
}
