using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quenfold.Playtest.Frames;

/// <summary>
/// Times the built game from its start as a process to its first frame on the screen: the screen is black until the
/// window shows a drawn frame, which is looked for in pictures of the whole screen taken one after another.
/// </summary>
internal static class StartupClock
{
    private const int SignalTerminate = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Pictures of the screen that may fail in a row before the clock gives up: xwd walks the windows of the screen,
    /// and one that the starting game creates or replaces meanwhile fails it with a bad window.
    /// </summary>
    private const int FailedPicturesAllowed = 5;

    /// <summary>The built game that ships beside this tool, as ./play runs it.</summary>
    public static string Game => Path.Combine(AppContext.BaseDirectory, "quenfold.dll");

    /// <summary>Lines of the game's error stream and of its log kept in a failure's reason.</summary>
    private const int LinesKept = 20;

    /// <summary>
    /// Seconds from the start to the first drawn frame; throws with the reason when none came, holding the end of
    /// what the game wrote on its error stream and in its log.
    /// </summary>
    public static double Measure(string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet", [Game, "--data", dataFolder])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        var errors = new Queue<string>();
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is null)
                return;
            lock (errors)
            {
                errors.Enqueue(line.Data);
                if (errors.Count > LinesKept)
                    errors.Dequeue();
            }
        };
        game.OutputDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            var failedInARow = 0;
            while (watch.Elapsed < Patience)
            {
                if (game.HasExited)
                {
                    game.WaitForExit();
                    throw new InvalidOperationException($"the game ended with {game.ExitCode} before its first frame"
                        + Told("its error stream", [.. errors]) + Told("its log", LogEnd(dataFolder)));
                }
                switch (ScreenIsDrawn(out var complaint))
                {
                    case true:
                        return watch.Elapsed.TotalSeconds;
                    case null when ++failedInARow >= FailedPicturesAllowed:
                        throw new InvalidOperationException(
                            $"xwd could not take a picture of the screen {failedInARow} times in a row (apt-get install x11-apps)"
                            + (complaint.Length == 0 ? "" : ": " + complaint));
                    case false:
                        failedInARow = 0;
                        break;
                }
            }
            throw new InvalidOperationException($"no frame within {Patience.TotalSeconds} s");
        }
        finally
        {
            Stop(game);
        }
    }

    private static string Told(string where, IReadOnlyList<string> lines) =>
        lines.Count == 0 ? $"; nothing in {where}" : $"; {where} ends:\n    " + string.Join("\n    ", lines);

    private static string[] LogEnd(string dataFolder)
    {
        var log = Path.Combine(dataFolder, Desktop.Startup.GameLogFile.FileName);
        return File.Exists(log) ? [.. File.ReadLines(log).TakeLast(LinesKept)] : [];
    }

    private static void Stop(Process game)
    {
        if (game.HasExited)
            return;
        _ = Kill(game.Id, SignalTerminate);
        if (!game.WaitForExit(QuitPatience))
            game.Kill();
        game.WaitForExit();
    }

    /// <summary>True once any pixel of the screen, black until then, holds colour; null when no picture came.</summary>
    private static bool? ScreenIsDrawn(out string complaint)
    {
        var take = new ProcessStartInfo("xwd", ["-root", "-silent"]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var dump = Process.Start(take)
            ?? throw new InvalidOperationException("xwd did not start");
        using var bytes = new MemoryStream();
        dump.StandardOutput.BaseStream.CopyTo(bytes);
        // What xwd tells on its error stream is a line or two, well within the pipe, so it waits there till now.
        complaint = dump.StandardError.ReadToEnd().Trim();
        dump.WaitForExit();
        var picture = bytes.GetBuffer().AsSpan(0, (int)bytes.Length);
        if (dump.ExitCode != 0 || picture.Length < 100)
            return null;
        // The header's size comes first, the number of colour map entries (12 bytes each) at byte 76.
        var header = (int)BinaryPrimitives.ReadUInt32BigEndian(picture);
        var colours = (int)BinaryPrimitives.ReadUInt32BigEndian(picture[76..]);
        return picture[Math.Min(picture.Length, header + colours * 12)..].IndexOfAnyExcept((byte)0) >= 0;
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
