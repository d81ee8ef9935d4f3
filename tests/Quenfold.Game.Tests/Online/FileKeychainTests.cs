/*
 * Checks that FileKeychain keeps values across runs in a private file, and that it copes with
 * damaged content. Each test works in its own temporary folder, removed at the end. A restart is
 * played by disposing the host and calling Open again on the same folder.
 */
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Online;

namespace Quenfold.Game.Tests.Online;

public sealed class FileKeychainTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-keychain-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each call builds a new host and keychain, so a reopened keychain can know only what is in
    /// the file.
    /// </summary>
    private (HeadlessHost Host, FileKeychain Keychain) Open()
    {
        var host = new HeadlessHost(new DiskFileSystem(folder));
        return (host, new FileKeychain(new Application(host)));
    }

    [Fact]
    public void Values_outlive_the_run_in_an_owner_only_file_and_never_reach_the_log()
    {
        var (host, keychain) = Open();
        keychain.SetString("session", "secret-token");
        keychain.SetString("when", "2026-01-02T03:04:05Z");
        var path = Path.Combine(folder, FileKeychain.FileName);
        // File.GetUnixFileMode is not supported on Windows, so the owner-only check is skipped
        // there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        // No ".new" file may be left beside the real one once a write has finished.
        Assert.False(File.Exists(path + ".new"));
        host.Dispose();

        var (again, reopened) = Open();
        Assert.Equal("secret-token", reopened.GetString("session"));
        Assert.Equal("2026-01-02T03:04:05Z", reopened.GetString("when"));
        Assert.Equal("", reopened.GetString("absent"));
        Assert.DoesNotContain(host.LogSink.Entries.Concat(again.LogSink.Entries), e => e.Message.Contains("secret-token", StringComparison.Ordinal));
        again.Dispose();
    }

    /// <summary>
    /// The first text is cut off and does not parse; the second is valid JSON but an array, not an
    /// object of names and values. Both must read as empty and log the damage.
    /// </summary>
    [Theory]
    [InlineData("{\"session\": \"torn")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_counts_as_empty_and_is_replaced_on_the_next_write(string damaged)
    {
        File.WriteAllText(Path.Combine(folder, FileKeychain.FileName), damaged);
        var (host, keychain) = Open();
        Assert.Equal("", keychain.GetString("session"));
        Assert.Contains(host.LogSink.Entries, e => e.Message.Contains("damaged", StringComparison.Ordinal));
        keychain.SetString("session", "fresh");
        host.Dispose();
        var (again, reopened) = Open();
        Assert.Equal("fresh", reopened.GetString("session"));
        again.Dispose();
    }
}
