using Quenfold.Desktop.Hosting;
using Quenfold.Desktop.Sdl;
using Quenfold.Desktop.Wiring;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;

namespace Quenfold.Desktop.Startup;

/// <summary>
/// One run of the game in a window: takes the data folder, opens the log, the display, the window and the sound
/// device, builds the game and plays it until it quits. What cannot start throws <see cref="StartupException"/>.
/// </summary>
internal static class GameLauncher
{
    public static void Run(LaunchOptions options, TextWriter console)
    {
        using var folderLock = DataFolderLock.Acquire(options.DataFolder);
        var files = new DiskFileSystem(options.DataFolder);
        using var logFile = GameLogFile.Open(files, console, options.Debug);
        using var signals = new QuitSignals();
        using var video = SdlVideo.Start();
        using var output = WindowOutput.Open();
        Log? log = null;
        var desktop = new SdlDesktop(output.Window, options.Language, () => log);
        using var sound = SdlAudio.TryOpen(out var soundFailure);
        var display = new WindowDisplay(output.Window, output.Surface);
        var network = new SystemNetwork(options.Offline, loopbackOnly: false);
        var host = new WindowHost(files, logFile, network, display, sound ?? (IAudioOutput)new SilentAudio(), desktop);

        var app = GameAssembly.Build(host, options);
        log = app.Log;
        log.Info($"Started on {video.Driver}, drawing through {display.Output}{(output.GlFailure is null ? "" : $" ({output.GlFailure})")}, "
            + $"sound {(sound is null ? $"off ({soundFailure})" : "on")}, language {desktop.Language}, data in {files.Root}");
        WindowIcon.Apply(output.Window, log);
        output.Window.Show();

        var pump = new EventPump(output.Window, app);
        signals.Woken = pump.Wake;
        var reason = new GameLoop(app, pump, signals).Run();
        signals.Woken = null;
        log.Info($"Stopped cleanly ({reason}) after {app.Time.FrameCount} frames, {display.PresentedFrames} shown");
    }
}
