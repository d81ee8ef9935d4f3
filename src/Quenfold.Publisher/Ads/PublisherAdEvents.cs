using Quenfold.Engine;
using Quenfold.Publisher.Nubo;

namespace Quenfold.Publisher.Ads;

/// <summary>What happens to the publisher's ads and games, for the listeners that record it (signals, analytics).</summary>
public sealed class PublisherAdEvents
{
    public event Action<NuboAdFormat, string?>? LoadRequested;
    public event Action<NuboAdFormat, NuboLoadedAdData>? Loaded;
    public event Action<NuboAdFormat, string?>? Shown;
    public event Action<NuboAdFormat, string?>? ShowFailed;
    public event Action<NuboAdFormat, string?>? Clicked;
    public event Action<NuboAdFormat, string?, double?>? Impression;
    public event Action<NuboAdFormat, NuboClosedAdData>? Closed;
    public event Action<long, bool>? GameFinished;
    public event Action<NuboPerfMetrics>? PerformanceMetrics;
    public event Action<NuboAttributionData>? AttributionChanged;

    public static PublisherAdEvents Of(Application app) => app.Services.Get(() => new PublisherAdEvents());

    public void RaiseLoadRequested(NuboAdFormat format, string? adId) => LoadRequested?.Invoke(format, adId);
    public void RaiseLoaded(NuboAdFormat format, NuboLoadedAdData data) => Loaded?.Invoke(format, data);
    public void RaiseShown(NuboAdFormat format, string? adId) => Shown?.Invoke(format, adId);
    public void RaiseShowFailed(NuboAdFormat format, string? adId) => ShowFailed?.Invoke(format, adId);
    public void RaiseClicked(NuboAdFormat format, string? adId) => Clicked?.Invoke(format, adId);
    public void RaiseImpression(NuboAdFormat format, string? adId, double? revenue) => Impression?.Invoke(format, adId, revenue);
    public void RaiseClosed(NuboAdFormat format, NuboClosedAdData data) => Closed?.Invoke(format, data);
    public void RaiseGameFinished(long durationMs, bool won) => GameFinished?.Invoke(durationMs, won);
    public void RaisePerformanceMetrics(NuboPerfMetrics metrics) => PerformanceMetrics?.Invoke(metrics);
    public void RaiseAttributionChanged(NuboAttributionData data) => AttributionChanged?.Invoke(data);
}

/// <summary>Feeds the publisher signals from the publisher's events; subscribed only when the player consented.</summary>
public static class AdSignalHooks
{
    public static void Subscribe(Application app)
    {
        var events = PublisherAdEvents.Of(app);
        events.GameFinished += (ms, won) => NuboPublisherSignals.OnGameFinishedEvent(new NuboGameOutcome { DurationSeconds = (int)(ms / 1000), Won = won });
        events.Impression += NuboPublisherSignals.OnAdRevenuePaidEvent;
        events.LoadRequested += NuboPublisherSignals.OnAdLoadRequestEvent;
        events.Loaded += NuboPublisherSignals.OnAdLoadedEvent;
        events.Shown += NuboPublisherSignals.OnAdShowEvent;
        events.ShowFailed += NuboPublisherSignals.OnAdShowFailedEvent;
        events.Clicked += NuboPublisherSignals.OnAdClickedEvent;
        events.Closed += NuboPublisherSignals.OnAdHiddenEvent;
        events.PerformanceMetrics += NuboPublisherSignals.OnTrackPerformanceMetricsEvent;
        events.AttributionChanged += NuboPublisherSignals.OnAttributionChangedEvent;
    }
}
