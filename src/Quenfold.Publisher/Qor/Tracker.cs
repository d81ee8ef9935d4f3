using Quenfold.Engine;

namespace Quenfold.Publisher.Qor;

/// <summary>
/// The pipeline's store-and-forward queue: records are appended to event files in the data folder and posted in
/// batches on a timer. One per application.
/// </summary>
public static class Tracker
{
    public const string TAG = "Tracker";
    public const int MAX_SUSPEND_SENDING_COUNT = 16;
    public const int FLUSH_BATCH_SIZE = 10;
    public const int EVENT_FILE_STREAM_BUFFER_CHARS = 65536;
    public const string SaveFolder = "KestroAnalyticsSDK/";

    public static void Initialise(IConfig config, string? proxyServer, string gatewayUrl) => Current.Initialise(config, proxyServer, gatewayUrl);

    public static void TrackEvent(QorEvent qorEvent) => Current.TrackEvent(qorEvent);

    public static void TrackEventOptimized(PersistableAnalyticsEvent persistable) => Current.TrackEventOptimized(persistable);

    public static void StartTimer() => Current.StartTimer();

    public static void StopTimer() => Current.StopTimer();

    public static void FlushPendingEvents() => Current.FlushPendingEvents();

    public static TrackerState Current => Of(Application.Current);

    public static TrackerState Of(Application app) => app.Services.Get(() => new TrackerState(app));
}
