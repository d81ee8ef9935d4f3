/*
 * Runs GameLoop with a real Application on a headless host, but with a scripted window that is
 * also the clock. Time passes only when the loop asks the window to wait, so minutes of play take
 * no real waiting. Scripts run inside each Pump and change the window or quit the game, while an
 * optional signal function ends the loop by returning a name. The tests then read the loop's
 * reason, the frames and time played, and the counts of quits and of memory given back.
 */
using Quenfold.Desktop.Hosting;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;

namespace Quenfold.Desktop.Tests.Hosting;

/// <summary>The window's loop on a pretend window and clock: frames, pacing, minimising and every way to quit.</summary>
public sealed class GameLoopTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-loop-").FullName;
    private readonly HeadlessHost host;
    private readonly Application app;
    private readonly PretendWindow window = new();
    private int quits;

    public GameLoopTests()
    {
        host = new HeadlessHost(new DiskFileSystem(folder));
        app = new Application(host);
        app.Quitting += () => quits++;
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private int givenBack;

    /// <summary>
    /// Without a signal function the loop can end only by the window's QuitReason or the game's own
    /// quit, so a script must bring one about.
    /// </summary>
    private string Run(Func<string?>? signal = null) => new GameLoop(app, window, signal ?? (() => null), () => window.Now, () => givenBack++).Run();

    [Fact]
    public void A_signal_ends_the_paced_frames_with_the_quit_raised_once_and_the_settings_stored()
    {
        host.Settings.SetString("volume", "0.5");

        var reason = Run(() => window.Now >= 0.5 ? "SIGTERM" : null);

        Assert.Equal("SIGTERM received", reason);
        Assert.Equal(1, quits);
        // Half a second at 60 frames a second is 30 frames; waits are whole milliseconds, so one
        // either way is allowed.
        Assert.InRange(app.Time.FrameCount, 29, 31);
        // The test only sets the value and never saves it, so the file shows that the end of the
        // loop stored it.
        Assert.True(host.Files.Exists("settings.json"));
    }

    [Fact]
    public void Minimised_no_frame_runs_and_the_loop_sleeps_until_a_close_ends_it()
    {
        window.Minimised = true;
        // The third pump closes the window; the others leave the reason as it was.
        window.OnPump = w => w.QuitReason = w.Pumps == 3 ? "the window was closed" : w.QuitReason;

        var reason = Run();

        Assert.Equal("the window was closed", reason);
        Assert.Equal(0, app.Time.FrameCount);
        Assert.All(window.Waits, wait => Assert.Equal(GameLoop.MinimisedWaitMilliseconds, wait));
        Assert.Equal(1, quits);
    }

    [Fact]
    public void Time_spent_minimised_is_not_played_after_the_restore()
    {
        window.Minimised = true;
        window.OnPump = w => w.Minimised = w.Now < 5;

        Run(() => window.Now >= 6 ? "SIGINT" : null);

        // Five seconds minimised, then about one second of frames.
        Assert.InRange(app.Time.RealTime, 0.9, 1.1);
        // The five seconds minimised are one absence, so the memory is given back once.
        Assert.Equal(1, givenBack);
    }

    [Fact]
    public void Memory_is_given_back_while_no_input_comes_and_not_while_the_player_moves_the_mouse()
    {
        // The input count rises with each second until 100 and then stands still, so the quiet
        // begins there. The signal comes one second after QuietSeconds have passed, which leaves
        // room for one return and no second.
        window.OnPump = w => w.InputEvents = w.Now < 100 ? (long)w.Now : w.InputEvents;

        Run(() => window.Now >= 100 + AwayCompaction.QuietSeconds + 1 ? "SIGINT" : null);

        Assert.Equal(1, givenBack);
        // The window was never minimised, so the whole time counts as played, quiet or not.
        Assert.InRange(app.Time.RealTime, 160, 162);
    }

    [Fact]
    public void The_games_own_quit_ends_the_loop_and_is_not_raised_again()
    {
        window.OnPump = w =>
        {
            if (w.Pumps == 20)
                app.Quit();
        };

        var reason = Run();

        // Quit has already raised Quitting by itself, so the loop must only notice it and leave
        // the count at one.
        Assert.Equal("the game quit", reason);
        Assert.Equal(1, quits);
    }

    /// <summary>A window whose events are a script and whose waits move a pretend clock.</summary>
    private sealed class PretendWindow : IWindowEvents
    {
        public double Now { get; private set; }
        public int Pumps { get; private set; }
        public List<int> Waits { get; } = [];
        public Action<PretendWindow>? OnPump { get; set; }
        public bool Minimised { get; set; }
        public long InputEvents { get; set; }
        public string? QuitReason { get; set; }

        public void Pump(int waitMilliseconds = 0)
        {
            Pumps++;
            if (waitMilliseconds > 0)
                Waits.Add(waitMilliseconds);
            // The clock moves before the script runs, so a script sees the time after the wait. A
            // pump without a wait moves nothing, and is left out of Waits.
            Now += waitMilliseconds / 1000.0;
            OnPump?.Invoke(this);
        }
    }
}
