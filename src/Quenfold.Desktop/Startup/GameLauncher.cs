using Quenfold.Desktop.Hosting;
using Quenfold.Desktop.Sdl;
using Quenfold.Desktop.Wiring;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;

namespace Quenfold.Desktop.Startup;

/// <summary>
/// One run of the game in a window: takes the data folder, opens the log, the display, the window and the sound
/// device, builds the game and plays it until it quits. What cannot start, or stops it unexpectedly, throws
/// <see cref="StartupException"/> with the line the user is shown.
/// </summary>
internal static class GameLauncher
{
    public static void Run(LaunchOptions options, TextWriter console)
    {
        using var folderLock = DataFolderLock.Acquire(options.DataFolder);
        var icon = WindowIcon.DrawAsync();
        var files = new DiskFileSystem(options.DataFolder);
        using var logFile = GameLogFile.Open(files, console, options.Debug);
        using var signals = new QuitSignals();
        using var video = SdlVideo.Start();
        using var output = WindowOutput.Open();
        Application? app = null;
        var desktop = new SdlDesktop(output.Window, options.Language, () => app);
        using var sound = SdlAudio.TryOpen(out var soundFailure);
        var display = new WindowDisplay(output.Window, output.Surface);
        var network = new SystemNetwork(options.Offline, loopbackOnly: false);
        var host = new WindowHost(files, logFile, network, display, sound ?? (IAudioOutput)new SilentAudio(), desktop);

        app = Build(host, options, logFile);
        app.Renderer.Pictures.ReadAheadAfterFirstFrame();
        var log = app.Log;
        log.Info($"Started on {video.Driver}, drawing through {display.Output}{(output.GlFailure is null ? "" : $" ({output.GlFailure})")}, "
            + $"sound {(sound is null ? $"off ({soundFailure})" : "on")}, language {desktop.Language}, data in {files.Root}");
        WindowIcon.ApplyWhenDrawn(app, output.Window, icon);
        output.Window.Show();

        var pump = new EventPump(output.Window, app);
        signals.Woken = pump.Wake;
        try
        {
            var reason = new GameLoop(app, pump, () => signals.Reason).Run();
            log.Info($"Stopped cleanly ({reason}) after {app.Time.FrameCount} frames, {display.PresentedFrames} shown");
        }
        catch (Exception exception)
        {
            // The game's own hooks never get here; this is the window or the machine failing under it.
            log.Exception(exception, "The game stopped on an unexpected error");
            throw new StartupException($"The game stopped on an unexpected error: {exception.Message} (the log is in {files.Root})", exception);
        }
        finally
        {
            signals.Woken = null;
        }
    }

    /// <summary>Builds the game; content it cannot read stops the start with the reason, the details in the log.</summary>
    private static Application Build(IHost host, LaunchOptions options, ILogSink log)
    {
        try
        {
            return GameAssembly.Build(host, options);
        }
        catch (Exception exception) when (exception is not StartupException)
        {
            log.Write(new LogEntry(0, LogLevel.Error, $"The game could not be built: {exception}"));
            throw new StartupException($"The game cannot start: {exception.Message} (the log is in {host.Files.Root})", exception);
        }
    }
}
