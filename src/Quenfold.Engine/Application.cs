using Quenfold.Engine.Audio;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Physics;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;

namespace Quenfold.Engine;

/// <summary>
/// One running game. All state belongs to it: two applications in one process share nothing, and a restart is a
/// new application on the same data folder. <see cref="Current"/> is the application whose frame is running.
/// </summary>
public sealed class Application
{
    private static readonly AsyncLocal<Application?> current = new();

    /// <summary>Sets the effects' stream apart from the game's for the same seed.</summary>
    private const int EffectsSeed = 0x5EEDFACE;
    private readonly List<Action> lateHandlers = [];
    private double fixedAccumulator;
    private bool quitRaised;
    private bool ended;

    public Application(IHost host)
    {
        Host = host;
        Log = new Log(host.Log, () => Time.RealTime);
        Context = new MainThreadContext(this);
        Random = new GameRandom(host.RandomSeed);
        EffectsRandom = new GameRandom(unchecked(host.RandomSeed + EffectsSeed));
        using (Enter())
        {
            Scenes = new SceneManager(this);
            Routines = new RoutineRunner(this);
            Tweens = new TweenRunner(this);
            Input = new InputSystem(this);
            Renderer = new Renderer(this);
            Audio = new AudioMixer(this);
            Physics = new PhysicsWorld(this);
        }
    }

    /// <summary>The application whose frame runs on this flow; tests and hosts set it with <see cref="Enter"/>.</summary>
    public static Application Current =>
        current.Value ?? throw new InvalidOperationException("No application is running on this thread");

    public IHost Host { get; }
    public Log Log { get; }
    public Time Time { get; } = new();
    public Services Services { get; } = new();
    public GameRandom Random { get; }

    /// <summary>
    /// The draws of what only shows, such as particles: a stream of its own from the same seed, so that making or
    /// playing an effect never moves the draws the game plays by.
    /// </summary>
    public GameRandom EffectsRandom { get; }
    public MainThreadContext Context { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public InputSystem Input { get; }
    public Renderer Renderer { get; }
    public AudioMixer Audio { get; }
    public PhysicsWorld Physics { get; }
    public Templates Templates { get; } = new();

    /// <summary>Set by a tool that measures where frames spend their time; null in play, when nothing is timed.</summary>
    public FrameProfile? Profile { get; set; }

    /// <summary>
    /// The thread that ran the last frame, or called in as the main thread; 0 before either. The scene belongs to it.
    /// </summary>
    internal int MainThreadId { get; private set; }

    public bool IsPaused { get; private set; }
    public bool HasQuit => quitRaised;
    public bool HasEnded => ended;

    /// <summary>Raised with true on pause and false on resume, after the components heard it.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once when the application quits, after the components heard it.</summary>
    public event Action? Quitting;

    /// <summary>
    /// Raised once when the host lets the application go, with or without a quit: the process ends, or a test stops
    /// it. Work that runs beside the frames (services on worker threads) stops here, so nothing outlives the game.
    /// </summary>
    public event Action? Ended;

    /// <summary>Raised after every frame, for hosts and tests that watch it.</summary>
    public event Action? FrameEnded;

    /// <summary>Makes this the current application until the scope is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>
    /// Runs code as this application's main thread: it is current, and what the code awaits comes back in a later
    /// frame. For drivers and tests that call into the game between frames.
    /// </summary>
    public void RunAsMainThread(Action action)
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        BetweenFrames(action);
    }

    /// <summary>
    /// Runs code that the host calls between frames, such as a pause, with this application current and its context
    /// installed: what it awaits comes back in a later frame, and what it subscribes to answers on the main thread.
    /// </summary>
    private void BetweenFrames(Action action)
    {
        using var scope = Enter();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Times what runs until the span is disposed, when a profile is set.</summary>
    internal ProfileSpan Measure(string kind) => Profile is { } profile ? profile.Measure(kind) : default;

    /// <summary>Runs after the late step of every frame; for engine systems that follow the game's motion.</summary>
    public void AddLateHandler(Action handler) => lateHandlers.Add(handler);

    /// <summary>
    /// One frame: input, awaited continuations, fixed steps, starts, frame hooks, tweens, routines, the late step,
    /// drawing, end-of-frame routines, destruction and the scene load.
    /// </summary>
    public void Frame(double realDelta)
    {
        using var scope = Enter();
        MainThreadId = Environment.CurrentManagedThreadId;
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        var profile = Profile;
        profile?.BeginFrame();
        try
        {
            Time.Advance(realDelta);
            using (Measure("input"))
                Input.Run();
            using (Measure("awaited continuations"))
                Context.RunPending();
            fixedAccumulator += Time.DeltaTime;
            while (fixedAccumulator >= Time.FixedStep)
            {
                fixedAccumulator -= Time.FixedStep;
                using (Measure("fixed steps"))
                    Scenes.Lifecycle.RunFixed();
                using (Measure("physics"))
                    Physics.Step((float)Time.FixedStep);
            }
            using (Measure("starts"))
                Scenes.Lifecycle.RunStarts();
            using (Measure("frame hooks"))
                Scenes.Lifecycle.RunFrame();
            using (Measure("tweens"))
                Tweens.Run();
            using (Measure("routines"))
                Routines.Run(endOfFrame: false);
            using (Measure("late step"))
                Scenes.Lifecycle.RunLate();
            foreach (var handler in lateHandlers)
                Guard(handler, "Late step");
            using (Measure("audio"))
                Audio.Update();
            Renderer.Draw();
            using (Measure("end-of-frame routines"))
                Routines.Run(endOfFrame: true);
            using (Measure("destroys"))
                Scenes.Lifecycle.RunDestroys();
            using (Measure("scene load"))
                Scenes.RunPendingLoad();
            FrameEnded?.Invoke();
            profile?.EndFrame(Time.FrameCount);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>Pause (minimised) or resume; components hear it first.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        BetweenFrames(() =>
        {
            IsPaused = paused;
            Scenes.Lifecycle.Broadcast(c => c.OnPause(paused), "OnPause");
            Guard(() => PauseChanged?.Invoke(paused), "Pause listeners");
        });
    }

    /// <summary>
    /// Raises the quit once: components first, then the listeners. They run outside the game's context, as no frame
    /// may come after to run what they await, and some wait for their own work, such as the cloud's close.
    /// </summary>
    public void Quit()
    {
        if (quitRaised)
            return;
        quitRaised = true;
        using var scope = Enter();
        Scenes.Lifecycle.Broadcast(static c => c.OnQuit(), "OnQuit");
        Guard(() => Quitting?.Invoke(), "Quit listeners");
    }

    /// <summary>The host is done with this application: raises <see cref="Ended"/> once. No frame runs after it.</summary>
    public void End()
    {
        if (ended)
            return;
        ended = true;
        using var scope = Enter();
        Guard(() => Ended?.Invoke(), "End listeners");
    }

    private void Guard(Action action, string context)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, context);
        }
    }

    public readonly struct Scope : IDisposable
    {
        private readonly Application? previous;

        internal Scope(Application app)
        {
            previous = current.Value;
            current.Value = app;
        }

        public void Dispose() => current.Value = previous;
    }
}
