using Quenfold.Engine;
using Quenfold.Publisher.Runtime;

namespace Quenfold.Publisher.Nubo;

/// <summary>
/// The ad network SDK's state for one application. Its static facades forward here, so two games in one process
/// (as in tests) never share an ad, a signal or a log level.
/// </summary>
public sealed class NuboRuntime
{
    private NuboRuntime(Application app)
    {
        App = app;
        Queue = new ActionQueue(exception =>
            app.Log.Error($"[{NuboMainThreadExecutor.ExecutorName}] Exception during event execution: {exception}"));
    }

    public Application App { get; }
    public NuboLogLevel LogLevel { get; set; } = NuboLogLevel.Debug;
    public INuboCustomLogger? CustomLogger { get; set; }
    public ActionQueue Queue { get; }
    public NuboMainThreadExecutor? Executor { get; set; }
    public int? MainThreadId { get; set; }
    public NuboCallbackEvents Callbacks { get; } = new();
    public NuboSdk? Sdk { get; set; }
    public NuboPublisherSignals? Signals { get; set; }
    public NuboAmbientState Ambient { get; } = new();

    /// <summary>The ad network's plug-in class, when the platform offers one.</summary>
    public INuboPluginClass? PluginClass { get; set; }

    public static NuboRuntime Current => Of(Application.Current);

    public static NuboRuntime Of(Application app) => app.Services.Get(() => new NuboRuntime(app));
}
