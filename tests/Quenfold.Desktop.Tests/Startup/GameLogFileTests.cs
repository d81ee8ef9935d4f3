/*
 * Opens the game's log twice over one folder, as two runs would, and checks that the second starts
 * an empty file while the first's lines move to the previous one. Both runs share a console
 * writer, which shows what passes the level filter.
 */
using Quenfold.Desktop.Startup;
using Quenfold.Engine.Platform;

namespace Quenfold.Desktop.Tests.Startup;

public sealed class GameLogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_run_writes_a_new_log_and_keeps_the_last_runs_beside_it()
    {
        var files = new DiskFileSystem(folder);
        var console = new StringWriter();
        // The first log is closed before the second opens, as a finished run's would be.
        using (var first = GameLogFile.Open(files, console, debug: false))
        {
            first.Write(new LogEntry(1, LogLevel.Info, "first run"));
            first.Write(new LogEntry(2, LogLevel.Error, "it broke"));
        }
        using (var second = GameLogFile.Open(files, console, debug: false))
            second.Write(new LogEntry(1, LogLevel.Info, "second run"));

        Assert.Contains("second run", files.ReadAllText(GameLogFile.FileName));
        Assert.DoesNotContain("first run", files.ReadAllText(GameLogFile.FileName));
        Assert.Contains("it broke", files.ReadAllText(GameLogFile.PreviousFileName));
        // Only warnings and errors reach the console without --debug.
        Assert.Contains("it broke", console.ToString());
        // Both Info messages contain "run" and the error does not, so this one check covers the
        // two runs.
        Assert.DoesNotContain("run", console.ToString());
    }
}
