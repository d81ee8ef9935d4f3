using Quenfold.Engine.Scenes;
using Quenfold.Publisher.Runtime;

namespace Quenfold.Publisher.Nubo;

/// <summary>
/// Carries the ad network's callbacks from the plug-in's threads to the main thread. Until the executor exists no
/// thread counts as the main one, so early work waits in the queue for the first frame after it is created.
/// </summary>
public sealed class NuboMainThreadExecutor : Component
{
    public const string ExecutorName = nameof(NuboMainThreadExecutor);

    private NuboRuntime? runtime;

    public static bool IsMainThread => NuboRuntime.Current.MainThreadId is { } id && id == Environment.CurrentManagedThreadId;

    public static void InitializeIfNeeded()
    {
        var runtime = NuboRuntime.Current;
        if (runtime.Executor is not null || runtime.App.HasQuit)
            return;
        var carrier = new SceneObject(runtime.App, ExecutorName);
        var executor = new NuboMainThreadExecutor { runtime = runtime };
        runtime.Executor = executor;
        runtime.App.Scenes.Persistent.Add(carrier.With(executor));
    }

    public static void Execute(Action action)
    {
        if (IsMainThread)
            NuboRuntime.Current.Queue.Run(action);
        else
            NuboRuntime.Current.Queue.Enqueue(action);
    }

    public static void ExecuteOnUpdate(Action? action) => NuboRuntime.Current.Queue.Enqueue(action);

    protected override void OnCreate()
    {
        runtime!.MainThreadId = Environment.CurrentManagedThreadId;
        Owner.MakePersistent();
    }

    protected override void OnFrame() => runtime!.Queue.Drain();

    protected override void OnDeactivate()
    {
        if (runtime!.Executor == this)
            runtime.Executor = null;
    }
}
