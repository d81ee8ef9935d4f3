using Quenfold.Engine;

namespace Quenfold.Desktop.Hosting;

/// <summary>
/// Runs frames until the game, the window or a signal asks to quit, then raises the quit once on this thread.
/// Minimised, it draws nothing and sleeps until an event arrives, so a quit still comes through at once. While the
/// player is away, it gives back the memory the game no longer uses (<see cref="AwayCompaction"/>).
/// </summary>
/// <param name="signal">The signal that asked for the quit, or null.</param>
/// <param name="clock">Monotonic seconds; the host's unless given.</param>
/// <param name="giveBack">What gives the memory back; the process's own collection and trim unless given.</param>
internal sealed class GameLoop(Application app, IWindowEvents pump, Func<string?> signal, Func<double>? clock = null, Action? giveBack = null)
{
    public const int MinimisedWaitMilliseconds = 500;

    /// <summary>Below this many seconds left of a frame, the loop goes on rather than sleeping.</summary>
    private const double ShortestWait = 0.001;

    private readonly Func<double> now = clock ?? (() => app.Host.MonotonicSeconds);

    private readonly AwayCompaction away = new(clock ?? (() => app.Host.MonotonicSeconds), app.Log, giveBack);

    /// <summary>Runs the game and returns why it stopped, after the quit ran.</summary>
    public string Run()
    {
        var last = now();
        string? reason;
        while ((reason = StopReason()) is null)
        {
            if (pump.Minimised)
            {
                pump.Pump(MinimisedWaitMilliseconds);
                away.Look(pump.Minimised, pump.InputEvents);
                // Paused time is not played: the first frame back is a short one.
                last = now();
                continue;
            }
            var start = now();
            app.Frame(start - last);
            last = start;
            pump.Pump();
            away.Look(pump.Minimised, pump.InputEvents);
            WaitForNextFrame(start);
        }
        app.Log.Info($"Quitting: {reason}");
        app.Quit();
        SaveSettings();
        app.End();
        return reason;
    }

    private void WaitForNextFrame(double frameStart)
    {
        double wait;
        while ((wait = FramePacing.SecondsToWait(app.Time.TargetFrameRate, now() - frameStart)) > ShortestWait
               && StopReason() is null)
            pump.Pump((int)Math.Ceiling(wait * 1000));
    }

    private string? StopReason() =>
        signal() is { } name ? $"{name} received"
        : pump.QuitReason ?? (app.HasQuit ? "the game quit" : null);

    private void SaveSettings()
    {
        try
        {
            app.Host.Settings.Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            app.Log.Error($"The settings could not be saved at quit: {exception.Message}");
        }
    }
}
