namespace Quenfold.Engine.Platform.Headless;

/// <summary>
/// The host without a window: fixed frame steps, a seed, a manual device clock, loopback-only network, silent
/// audio, and pictures only on request. The same seed repeats a run exactly.
/// </summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    /// <summary>Length of one headless frame in seconds.</summary>
    public const double FrameStep = 1.0 / 60.0;

    /// <summary>Where the device clock of a headless run starts unless told otherwise.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    private double monotonic;

    public HeadlessHost(IFileSystem files, int seed = 1, bool offline = false, DateTimeOffset? start = null, ILogSink? log = null,
        IAudioOutput? audio = null, ClockGroup? clocks = null)
    {
        Files = files;
        Audio = audio ?? new SilentAudio();
        RandomSeed = seed;
        ManualClock = new ManualClock(start ?? DefaultStart, clocks);
        LogSink = new MemoryLogSink(log);
        Settings = new FileStoredSettings(files);
        Network = new SystemNetwork(offline, loopbackOnly: true);
    }

    public ManualClock ManualClock { get; }
    public MemoryLogSink LogSink { get; }
    public HeadlessDisplay HeadlessDisplay { get; } = new();
    public HeadlessDesktop HeadlessDesktop { get; } = new();

    public TimeProvider Clock => ManualClock;
    public double MonotonicSeconds => monotonic;
    public int RandomSeed { get; }
    public IFileSystem Files { get; }
    public IStoredSettings Settings { get; }
    public ILogSink Log => LogSink;
    public INetwork Network { get; }
    public IDisplay Display => HeadlessDisplay;
    /// <summary>Silent unless a test passes an output that it pulls samples from.</summary>
    public IAudioOutput Audio { get; }
    public IDesktop Desktop => HeadlessDesktop;
    public bool IsHeadless => true;

    /// <summary>Runs frames of <see cref="FrameStep"/>, moving the device and monotonic clocks with them.</summary>
    /// <summary>Called before each frame, as by a driver that waits for work off the main thread to be done first.</summary>
    public Action? BeforeFrame { get; set; }

    public void Run(Application app, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            BeforeFrame?.Invoke();
            monotonic += FrameStep;
            ManualClock.Advance(TimeSpan.FromSeconds(FrameStep));
            app.Frame(FrameStep);
        }
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the given game-free seconds.</summary>
    public bool RunUntil(Application app, Func<bool> condition, double seconds = 30)
    {
        var frames = (int)(seconds / FrameStep);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Run(app);
        }
        return condition();
    }

    public void Dispose() => HeadlessDisplay.Dispose();
}
