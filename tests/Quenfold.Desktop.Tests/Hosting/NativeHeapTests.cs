using System.Runtime.InteropServices;
using Quenfold.Desktop.Hosting;

namespace Quenfold.Desktop.Tests.Hosting;

/// <summary>The C heap's account that the memory tool tells: read field for field, or its figures would be another field's.</summary>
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
}
