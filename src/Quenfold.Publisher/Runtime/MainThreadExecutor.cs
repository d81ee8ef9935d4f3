using Quenfold.Engine;
using Quenfold.Engine.Scenes;

namespace Quenfold.Publisher.Runtime;

/// <summary>
/// Hands work from worker threads (the analytics timer, posts, the ad plug-in) to the main thread: run at once on
/// the main thread, otherwise queued and run in order in the next frame, each action guarded.
/// </summary>
public static class MainThreadExecutor
{
    public const string ObjectName = nameof(MainThreadExecutor);

    /// <summary>Creates the hidden persistent executor of the current application, once.</summary>
    public static void Initialize() => Initialize(Application.Current);

    public static void Initialize(Application app) => Of(app);

    public static void Execute(Action action) => Execute(Application.Current, action);

    public static void Execute(Application app, Action action) => Of(app).Execute(action);

    internal static MainThreadQueue Of(Application app) => app.Services.Get(() =>
    {
        var queue = new MainThreadQueue(app);
        var carrier = new SceneObject(app, ObjectName).With(queue);
        app.Scenes.Persistent.Add(carrier);
        return queue;
    });
}

/// <summary>The executor's component: it drains the queue once a frame.</summary>
public sealed class MainThreadQueue : Component
{
    private readonly ActionQueue queue;
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;

    internal MainThreadQueue(Application app) => queue = new ActionQueue(exception => app.Log.Exception(exception, MainThreadExecutor.ObjectName));

    public void Execute(Action action)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId)
            queue.Run(action);
        else
            queue.Enqueue(action);
    }

    protected override void OnFrame() => queue.Drain();
}
