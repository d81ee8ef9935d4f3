using System.Runtime.InteropServices;
using Quenfold.Desktop.Hosting;

namespace Quenfold.Desktop.Tests.Hosting;

/// <summary>
/// The C heap's account that the memory tool tells, read field for field, or its figures would be another field's;
/// and the trim that hands free pages back from the middle of the heap, where freeing alone leaves them resident.
/// </summary>
public sealed class NativeHeapTests
{
    private const long Block = 64L * 1024 * 1024;

    /// <summary>Other tests allocate and free beside this one, a few megabytes at a time.</summary>
    private const long Slack = 16L * 1024 * 1024;

    [Fact]
    public void A_large_block_counts_as_mapped_until_it_is_freed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var before = NativeHeap.Usage()!.Value;
        var block = Marshal.AllocHGlobal((nint)Block);
        long during;
        try
        {
            during = NativeHeap.Usage()!.Value.Mapped;
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
        var after = NativeHeap.Usage()!.Value;
        Assert.InRange(during - before.Mapped, Block - Slack, Block + Slack);
        Assert.InRange(after.Mapped - before.Mapped, -Slack, Slack);
        Assert.True(after.InUse > 0 && after.Free >= 0, $"in use {after.InUse}, free {after.Free}");
    }

    [Fact]
    public void Trimming_gives_back_the_pages_of_small_blocks_freed_below_one_still_held()
    {
        if (!OperatingSystem.IsLinux())
            return;
        const int Small = 16 * 1024;
        var blocks = new IntPtr[(int)(Block / Small)];
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(Small);
            for (var page = 0; page < Small; page += 4096)
                Marshal.WriteByte(blocks[i], page, 1);
        }
        // Held above the freed ones, so the heap's end cannot simply shrink past them.
        var held = Marshal.AllocHGlobal(Small);
        try
        {
            foreach (var block in blocks)
                Marshal.FreeHGlobal(block);
            var freed = Environment.WorkingSet;
            NativeHeap.TrimFree();
            var trimmed = Environment.WorkingSet;
            Assert.True(freed - trimmed > Block / 2, $"{(freed - trimmed) / (1024 * 1024)} MB given back of {Block / (1024 * 1024)} MB freed");
        }
        finally
        {
            Marshal.FreeHGlobal(held);
        }
    }
}
