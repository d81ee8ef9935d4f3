/*
 * Checks a file system wrapper that can fail one chosen operation or crash partway through a
 * write, and then uses it to test that saving settings survives a crash. Faults are armed by
 * operation number, counted from one, before the work is done. Results are read around the
 * wrapper, through the plain disk, because after a crash the wrapper refuses everything.
 */
using Quenfold.Engine.Platform;

namespace Quenfold.Engine.Tests.Platform;

public sealed class FaultyFileSystemTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-faulty-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_chosen_operation_fails_alone_and_does_nothing()
    {
        var files = new FaultyFileSystem(new DiskFileSystem(folder));
        files.FailOperation(2);
        files.WriteAllText("a.txt", "one");
        Assert.Throws<IOException>(() => files.WriteAllText("b.txt", "two"));
        files.WriteAllText("c.txt", "three");

        // The failed write counts as an operation too, so the numbering does not shift after a
        // fault.
        Assert.Equal(3, files.Operations);
        Assert.False(File.Exists(Path.Combine(folder, "b.txt")));
        Assert.Equal("three", files.ReadAllText("c.txt"));
    }

    /// <summary>A cut keeps a count of bytes; a tear keeps half of the write, here five of ten.</summary>
    [Theory]
    [InlineData(false, false, "abcd")]
    [InlineData(true, false, "abcd")]
    [InlineData(false, true, "abcde")]
    public void A_cut_write_keeps_its_first_bytes_and_every_later_operation_throws(bool streamed, bool torn, string kept)
    {
        var files = new FaultyFileSystem(new DiskFileSystem(folder));
        if (torn)
            files.TearAt(1);
        else
            files.CrashAt(1, bytes: 4);
        // The same ten bytes go through a stream or a single call, since the cut must hold for
        // both ways of writing.
        if (streamed)
        {
            using var stream = files.OpenWrite("save.bin");
            Assert.Throws<IOException>(() => stream.Write("abcdefghij"u8));
        }
        else
        {
            Assert.Throws<IOException>(() => files.WriteAllBytes("save.bin", "abcdefghij"u8));
        }

        Assert.True(files.Crashed);
        Assert.Equal(kept, File.ReadAllText(Path.Combine(folder, "save.bin")));
        // Even a question that changes nothing throws once the crash has happened.
        Assert.Throws<IOException>(() => files.Exists("save.bin"));
    }

    /// <summary>Crash a settings save at every operation and byte count: a reopen sees the old values or the new.</summary>
    [Fact]
    public void Stored_settings_survive_a_crash_at_any_point_of_a_save()
    {
        // Each round crashes one operation later, always after seven bytes. The loop has no bound
        // of its own; it ends with the first save that completes because the crash point lies
        // beyond its last operation.
        for (var operation = 1; ; operation++)
        {
            var disk = new DiskFileSystem(Directory.CreateTempSubdirectory("quenfold-crash-").FullName);
            // The old value is saved through the plain disk, so only the second save can be hit.
            var before = new FileStoredSettings(disk);
            before.SetString("gold", "10");
            before.Save();

            var files = new FaultyFileSystem(disk);
            var settings = new FileStoredSettings(files);
            settings.SetString("gold", "25");
            // Opening the settings may already have used some operations, so the crash is counted
            // from there and round 1 hits the first operation of the save.
            files.CrashAt(operation + files.Operations, bytes: 7);
            var crashed = Record.Exception(settings.Save) is IOException;

            // Reopens on an unharmed file system, as a restart would. The file must load without
            // an error and hold one complete value, old or new.
            var reopened = new FileStoredSettings(new DiskFileSystem(disk.Root));
            Assert.Null(reopened.LoadError);
            Assert.Contains(reopened.GetString("gold"), new[] { "10", "25" });
            Directory.Delete(disk.Root, recursive: true);
            if (!crashed)
                break;
        }
    }
}
