using Quenfold.Engine;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Session;

namespace Quenfold.Game.Shell.Routines;

/// <summary>
/// The one object that outlives every scene: it runs routines for objects that may go away before the work ends,
/// and passes pause, resume and quit on to plain objects. After the last quit listener it writes the save, in every
/// scene and even in the host's first frame, so a window closed at any moment keeps the latest state.
/// </summary>
public sealed class SceneAttachment : Component
{
    public const string GAME_OBJECT_NAME = "_sceneAttachment";

    private readonly List<Action<bool>> pauseListeners = [];
    private readonly List<Action> quitListeners = [];
    private bool booted;

    /// <summary>True from the end of the host's first frame on; earlier pauses and quits reach no listener.</summary>
    public bool Booted => booted;

    public static SceneAttachment GetInstance()
    {
        var app = Application.Current;
        var holder = Holder(app);
        if (holder.Instance is { IsAlive: true } alive)
            return alive;
        var host = new SceneAttachment();
        holder.Instance = host;
        app.Scenes.Persistent.Add(new SceneObject(app, GAME_OBJECT_NAME).With(host));
        return host;
    }

    public static bool HasInstance() => Holder(Application.Current).Instance is { IsAlive: true };

    public static Routine AttachCoroutine(IEnumerator<object?> routine) => GetInstance().StartRoutine(routine);

    public static void StopOneCoroutine(Routine? handle) => GetInstance().StopRoutine(handle);

    public static void StopCoroutines() => GetInstance().StopAllRoutines();

    /// <summary>A routine that runs the given one on the host and ends when it ends.</summary>
    public static IEnumerator<object?> WaitCoroutine(IEnumerator<object?> routine)
    {
        yield return AttachCoroutine(routine);
    }

    public static void ListenPause(Action<bool> callback) => GetInstance().pauseListeners.Add(callback);

    public static void RemovePause(Action<bool> callback) => RemoveFirst(GetInstance().pauseListeners, callback);

    public static void ListenQuit(Action callback) => GetInstance().quitListeners.Add(callback);

    public static void RemoveQuit(Action callback) => RemoveFirst(GetInstance().quitListeners, callback);

    protected override void OnCreate()
    {
        StartRoutine(MarkBooted());
        // The application's quit event follows every component's own quit hook, so the save below sees all of them.
        App.Quitting += OnQuitting;
    }

    protected override void OnDestroyed() => App.Quitting -= OnQuitting;

    protected override void OnPause(bool paused)
    {
        if (!booted)
            return;
        foreach (var listener in pauseListeners.ToArray())
            Call(() => listener(paused), "Pause listener");
    }

    private void OnQuitting()
    {
        if (booted)
        {
            foreach (var listener in quitListeners.ToArray())
                Call(listener, "Quit listener");
        }
        Call(() => PlayerData.Save(), "Save on quit");
    }

    private IEnumerator<object?> MarkBooted()
    {
        yield return Wait.EndOfFrame;
        booted = true;
    }

    // A failing listener must not keep the rest, or the save, from running.
    private void Call(Action action, string context)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            App.Log.Exception(exception, context);
        }
    }

    private static void RemoveFirst<T>(List<T> list, T callback) where T : Delegate
    {
        var index = list.FindIndex(entry => entry.Equals(callback));
        if (index >= 0)
            list.RemoveAt(index);
    }

    private static InstanceHolder Holder(Application app) => app.Services.Get(static () => new InstanceHolder());

    private sealed class InstanceHolder
    {
        public SceneAttachment? Instance;
    }
}
