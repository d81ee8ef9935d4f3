/*
 * Routes static event hooks to the one signals collector held by the current runtime. Initialize
 * creates that collector and passes on consent, provider and configuration; after that each hook
 * goes through With, which looks the collector up and runs the hook's action on it. The actions
 * record into the collector's App, Ads and Ambient parts, and those that send do so last.
 */
namespace Quenfold.Publisher.Nubo;

/// <summary>
/// The hooks through which the publisher services report to the signals. Before initialisation, or without
/// consent, every hook does nothing. Only load requests and loaded ads send a new document.
/// </summary>
public sealed class NuboPublisherSignals
{
    private readonly NuboSignalsCollector signalsCollector;

    private NuboPublisherSignals(NuboSignalsCollector collector) => signalsCollector = collector;

    public static void Initialize(bool consent, INuboAppContextProvider? appContextProvider, NuboAmbientSDKConfig ambientSDKConfig)
    {
        var runtime = NuboRuntime.Current;
        // A second call keeps the existing collector, whose own Initialize returns at once, so a
        // new consent, provider or configuration has no effect.
        runtime.Signals ??= new NuboPublisherSignals(new NuboSignalsCollector(runtime.App));
        runtime.Signals.signalsCollector.Initialize(consent, appContextProvider, ambientSDKConfig);
    }

    /// <summary>
    /// Null until a first document has been serialised.
    /// </summary>
    public static string? GetLastCollectedSignals() => NuboRuntime.Current.Signals?.signalsCollector.LastCollectedSignals;

    public static void OnGameFinishedEvent(NuboGameOutcome outcome) => With(c => c.App!.CollectGamePlaySignals(outcome));
    public static void OnAttributionChangedEvent(NuboAttributionData data) => With(c => c.App!.CollectAttributionSignals(data));
    public static void OnTrackPerformanceMetricsEvent(NuboPerfMetrics metrics) => With(c => c.App!.CollectPerfMetricsSignals(metrics));

    /// <summary>
    /// The event is recorded before the send, so that the document going out already counts this
    /// request.
    /// </summary>
    public static void OnAdLoadRequestEvent(NuboAdFormat format, string? adId) => With(c =>
    {
        c.Ambient!.CollectAdLoadRequestSignals(adId, format);
        c.Ads!.CollectAdLoadRequestSignals(format, adId);
        c.SendWithConsent();
    });

    public static void OnAdLoadedEvent(NuboAdFormat format, NuboLoadedAdData data) => With(c =>
    {
        c.Ambient!.CollectAdLoadedSignals(data.Id, format);
        c.Ads!.CollectAdLoadedSignals(format, data);
        c.SendWithConsent();
    });

    /// <summary>
    /// Nothing is sent here; what is recorded goes out with the next document that a load request
    /// or a loaded ad causes.
    /// </summary>
    public static void OnAdShowEvent(NuboAdFormat format, string? adId) => With(c =>
    {
        c.Ambient!.CollectAdShownSignals(adId, format);
        c.Ads!.CollectAdShownSignals(format);
    });

    /// <summary>
    /// A failed show goes to the ambient collector alone, so the ads collector's records do not
    /// change.
    /// </summary>
    public static void OnAdShowFailedEvent(NuboAdFormat format, string? adId) => With(c => c.Ambient!.CollectAdShowFailedSignals(adId, format));
    public static void OnAdRevenuePaidEvent(NuboAdFormat format, string? adId, double? revenue) => With(c => c.Ads!.CollectAdRevenueSignals(format, revenue));
    public static void OnAdReviewCreativeIdGeneratedEvent(NuboAdFormat format, string? adId, string? reviewCreativeId) => With(c => c.Ads!.CollectAdReviewCreativeIdSignals(format, reviewCreativeId));
    public static void OnAdPromotedAppDetectedEvent(NuboAdFormat format, string? adId, string? promotedAppId) => With(c => c.Ads!.CollectAdPromotedAppSignals(format, promotedAppId));

    public static void OnAdClickedEvent(NuboAdFormat format, string? adId) => With(c =>
    {
        c.Ambient!.CollectAdClickedSignals(adId, format);
        c.Ads!.CollectAdClickedSignals(format);
    });

    public static void OnAdHiddenEvent(NuboAdFormat format, NuboClosedAdData data) => With(c =>
    {
        c.Ambient!.CollectAdClosedSignals(data.Id, format);
        c.Ads!.CollectAdClosedSignals(format, data);
        // Reads purchases and premium state again after each closed ad, so that changes made since
        // the last read get into a later document.
        c.App!.CollectUserPurchases();
    });

    /// <summary>
    /// Looks the collector up on every call and keeps no reference, so hooks follow the current
    /// runtime. The pattern fails both for missing signals and for refused consent, and then the
    /// action is not run.
    /// </summary>
    private static void With(Action<NuboSignalsCollector> record)
    {
        if (NuboRuntime.Current.Signals?.signalsCollector is { CanCollect: true } collector)
            record(collector);
    }
}
