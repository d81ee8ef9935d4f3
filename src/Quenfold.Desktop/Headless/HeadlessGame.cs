using System.Numerics;
using Quenfold.Cloud.Service.Hosting;
using Quenfold.Desktop.Startup;
using Quenfold.Desktop.Wiring;
using Quenfold.Engine;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Desktop.Headless;

/// <summary>
/// The real game on the headless host, driven as a player would: by pointer on what is shown, by typing, by waiting,
/// and by the clock. It can be quit, killed and started again on the same data folder, as a player relaunches it;
/// the device clock runs on across runs. The same seed plays the same game; the network reaches only this machine.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    /// <summary>Frames a finger rests on the glass between press and release.</summary>
    private const int PressFrames = 3;

    private readonly Func<string, IFileSystem> openFolder;
    private readonly Func<IHost, LaunchOptions, Application> build;
    private readonly ClockGroup? clocks;
    private DateTimeOffset? clock;
    private readonly bool repeatableCloud;

    /// <param name="dataFolder">Folder of the save, settings and log; kept across restarts.</param>
    /// <param name="seed">Seed of every run's randomness.</param>
    /// <param name="language">The desktop's language.</param>
    /// <param name="openFolder">How the folder is opened, such as with a file system that fails on purpose.</param>
    /// <param name="build">How the application is made: the game as the window builds it, unless given.</param>
    /// <param name="scene">A scene to open in place of the usual one, as --scene does.</param>
    /// <param name="clocks">The wall clock this game shares with others on one service, if any.</param>
    /// <param name="repeatableCloud">
    /// Whether the embedded cloud repeats with the seed, as pictures compared by their bytes and replays need: its new
    /// players' and documents' ids and names come from the seed and the number of the run
    /// (<see cref="LaunchOptions.CloudIdSeed"/>); the calls made on the main thread start when the next frame does,
    /// which first waits for the cloud to have answered all it was asked, so that its answers reach the game in the
    /// same frames. The data folder must not have been played with these ids before, by another game of the same seed.
    /// </param>
    public HeadlessGame(string dataFolder, int seed = 1, string language = "en", Func<string, IFileSystem>? openFolder = null,
        Func<IHost, LaunchOptions, Application>? build = null, string? scene = null, ClockGroup? clocks = null, bool repeatableCloud = false)
    {
        this.repeatableCloud = repeatableCloud;
        this.clocks = clocks;
        this.build = build ?? GameAssembly.Build;
        Scene = scene;
        DataFolder = dataFolder;
        Seed = seed;
        Language = language;
        this.openFolder = openFolder ?? (static folder => new DiskFileSystem(folder));
        Start();
    }

    public string DataFolder { get; }
    public int Seed { get; }
    public string Language { get; }
    public string? Scene { get; }

    /// <summary>Every run's log, with the driver's own steps.</summary>
    public Journal Journal { get; } = new();

    public HeadlessHost Host { get; private set; } = null!;
    public Application App { get; private set; } = null!;
    public bool Running { get; private set; }

    /// <summary>Starts a new application on the data folder; the first is started by the constructor.</summary>
    public void Start()
    {
        if (Running)
            throw new InvalidOperationException("The game is already running");
        Journal.Run++;
        var folder = DataFolders.ForScene(DataFolder, Scene);
        Host = new HeadlessHost(openFolder(folder), Seed, start: clock, log: Journal, clocks: clocks);
        Host.HeadlessDesktop.Language = Language;
        if (repeatableCloud)
            Host.BeforeFrame = WaitForCloud;
        App = build(Host, new LaunchOptions { DataFolder = folder, Language = Language, Scene = Scene, CloudIdSeed = repeatableCloud ? CloudIdSeedOf(Seed, Journal.Run) : null });
        if (repeatableCloud)
            App.Services.Find<CloudWork>()?.HoldCallsFrom(App.Context);
        Running = true;
        Note($"start on {App.Scenes.Active?.Name}, seed {Seed}, language {Language}");
        Run();
    }

    /// <summary>
    /// The first run takes the seed itself; each restart moves on by a prime, so the runs of one folder never make
    /// the same ids twice.
    /// </summary>
    private static int CloudIdSeedOf(int seed, int run) => unchecked(seed + (run - 1) * 1_000_003);

    /// <summary>Quits as the player closing the window does: the quit runs and the settings are stored.</summary>
    public void Quit()
    {
        EnsureRunning();
        Note("quit");
        // No frame follows to start what the quit asks of the cloud.
        App.Services.Find<CloudWork>()?.StopHolding();
        App.Quit();
        Host.Settings.Save();
        Stop();
    }

    /// <summary>Ends the game with no warning, as a crash or a killed process does: nothing more is written.</summary>
    public void Kill()
    {
        EnsureRunning();
        Note("kill");
        Stop();
    }

    public void Restart()
    {
        Quit();
        Start();
    }

    /// <summary>
    /// Calls into the game as its own main thread would, so what the call awaits comes back in a later frame
    /// rather than on a worker thread.
    /// </summary>
    public void OnMainThread(Action action)
    {
        EnsureRunning();
        App.RunAsMainThread(action);
    }

    /// <summary>Reads the game's state as its main thread would, which matters when several games share a test.</summary>
    public T OnMainThread<T>(Func<T> read)
    {
        var value = default(T)!;
        OnMainThread(() => { value = read(); });
        return value;
    }

    public void Run(int frames = 1)
    {
        EnsureRunning();
        Host.Run(App, frames);
    }

    /// <summary>Plays this many seconds of frames.</summary>
    public void RunSeconds(double seconds) => Run((int)Math.Ceiling(seconds / HeadlessHost.FrameStep));

    /// <summary>What the player does at every look of a wait besides waiting, such as closing an ad that comes up.</summary>
    public Action? WhileWaiting { get; set; }

    /// <summary>Plays until the condition holds, or fails naming what never came.</summary>
    public void WaitUntil(Func<bool> condition, string what, double seconds = 30)
    {
        EnsureRunning();
        if (WhileWaiting is { } act)
        {
            var looked = condition;
            condition = () =>
            {
                act();
                return looked();
            };
        }
        if (Host.RunUntil(App, condition, seconds) || WaitForTheWorld(condition, seconds))
            return;
        Note($"gave up waiting for {what}");
        throw new GameDriveException($"{what} did not happen within {seconds} s");
    }

    /// <summary>
    /// Frames run far faster than real time, while the cloud and other worker threads answer in real time. A wait
    /// about to fail gives them as many real seconds (at most <see cref="RealGraceSeconds"/>) before it does; one
    /// that holds in time is not touched, so a seed still repeats a passing run exactly.
    /// </summary>
    private bool WaitForTheWorld(Func<bool> condition, double seconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var grace = Math.Min(seconds, RealGraceSeconds);
        while (watch.Elapsed.TotalSeconds < grace)
        {
            if (condition())
                return true;
            Host.Run(App);
            Thread.Yield();
        }
        return condition();
    }

    /// <summary>
    /// The calls that the last frame made start now, and are answered before this frame runs. An answer may still
    /// hop through the thread pool on its way to the awaiting code after the work counts as done, so the pool's queue
    /// must be empty too. Bounded, so that work that never ends makes a slow run, not a hung one.
    /// </summary>
    private void WaitForCloud()
    {
        if (App?.Services.Find<CloudWork>() is { } work)
        {
            work.Release();
            SpinWait.SpinUntil(() => work.IsIdle && ThreadPool.PendingWorkItemCount == 0, TimeSpan.FromSeconds(RealGraceSeconds));
        }
    }

    /// <summary>The longest real wait a failing wait grants the worker threads.</summary>
    public const double RealGraceSeconds = 15;

    /// <summary>Moves the device's wall clock, as a player who comes back later; game time does not move.</summary>
    public void MoveClock(TimeSpan by)
    {
        EnsureRunning();
        Note($"clock moved by {by}");
        // From the time the game reads, which a shared clock may have carried past its own frames.
        Host.ManualClock.Set(Host.ManualClock.GetUtcNow() + by);
    }

    /// <summary>The one shown object of this name, or a '/'-separated path of names ending in it.</summary>
    public SceneObject Find(string nameOrPath)
    {
        var names = nameOrPath.Split('/');
        var found = Shown().Where(o => EndsWith(o, names)).ToList();
        return found.Count switch
        {
            1 => found[0],
            0 => throw new GameDriveException($"Nothing named {nameOrPath} is shown"),
            _ => throw new GameDriveException($"{found.Count} objects named {nameOrPath} are shown: {string.Join(", ", found.Select(TapTarget.PathOf))}"),
        };
    }

    /// <summary>The shown label with exactly this text.</summary>
    public SceneObject FindText(string text)
    {
        var found = Shown().Where(o => o.GetComponent<Label>() is { IsActiveAndEnabled: true } label && label.Text == text).ToList();
        return found.Count switch
        {
            1 => found[0],
            0 => throw new GameDriveException($"No text \"{text}\" is shown"),
            _ => throw new GameDriveException($"The text \"{text}\" is shown {found.Count} times: {string.Join(", ", found.Select(TapTarget.PathOf))}"),
        };
    }

    /// <summary>The first shown component of a type, in the scene or among the persistent objects, or null.</summary>
    public T? Shown<T>() where T : Component => App.Scenes.FindFirst<T>() is { IsActiveAndEnabled: true } found ? found : null;

    public bool IsShown(string nameOrPath)
    {
        var names = nameOrPath.Split('/');
        return Shown().Any(o => EndsWith(o, names));
    }

    /// <summary>Draws a frame and returns its picture, owned by the host until the next one.</summary>
    public FramePicture Picture()
    {
        EnsureRunning();
        return FrameCapture.Take(Host, App);
    }

    public void SavePicture(string path) => FrameCapture.SavePng(Picture(), path);

    public void Dispose()
    {
        if (Running)
            Stop();
    }

    private IEnumerable<SceneObject> Shown()
    {
        var roots = (App.Scenes.Active?.Roots ?? []).Concat(App.Scenes.Persistent.Roots);
        return roots.SelectMany(root => root.Descendants().Prepend(root)).Where(o => o.ActiveInHierarchy);
    }

    private static bool EndsWith(SceneObject node, string[] names)
    {
        var o = node;
        for (var i = names.Length - 1; i >= 0; i--, o = o.Parent)
        {
            if (o is null || o.Name != names[i])
                return false;
        }
        return true;
    }

    private void Stop()
    {
        clock = Host.ManualClock.GetUtcNow();
        App.End();
        Host.Dispose();
        Running = false;
    }

    private void EnsureRunning()
    {
        if (!Running)
            throw new InvalidOperationException("The game is not running; start it first");
    }

    private void Note(string step) => Journal.Note(App.Time.RealTime, step);
}
