using Quenfold.Engine;

namespace Quenfold.Publisher.Runtime;

public static class PublisherTimers
{
    /// <summary>The timers of an application: frame-driven on the headless host, thread-pool timers in the window.</summary>
    public static IWorkerTimers Of(Application app) =>
        app.Services.Get<IWorkerTimers>(() => app.Host.IsHeadless ? new FrameTimers(app) : new ThreadPoolTimers());
}
