/*
 * Relays what happens to ads and finished games from the code that notices it to the listeners
 * that record it. Callers use the Raise methods of the application's PublisherAdEvents, and each
 * passes its arguments straight to the matching event's handlers. AdSignalHooks.Subscribe attaches
 * the publisher signals to those events; NuboWrapper.Setup calls it after
 * NuboPublisherSignals.Initialize, and only with consent. Incidents are the one kind filtered on
 * the way, by AdIncident, before they reach the signals.
 */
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
    public event Action<NuboAdFormat, string?, string>? ReviewCreativeIdGenerated;
    public event Action<AdIncident>? Incident;
    public event Action<NuboAdFormat, NuboClosedAdData>? Closed;
    /// <summary>
    /// The long is the game's length in milliseconds and the bool tells whether it was won;
    /// PublisherAnalytics.GameFinished raises this one.
    /// </summary>
    public event Action<long, bool>? GameFinished;
    public event Action<NuboPerfMetrics>? PerformanceMetrics;
    public event Action<NuboAttributionData>? AttributionChanged;

    public static PublisherAdEvents Of(Application app) => app.Services.Get(() => new PublisherAdEvents());

    /// <summary>
    /// Handlers run synchronously inside the Raise call, in the order they subscribed, so a handler
    /// that throws stops the later ones and the exception reaches the caller. With no subscriber
    /// the call does nothing.
    /// </summary>
    public void RaiseLoadRequested(NuboAdFormat format, string? adId) => LoadRequested?.Invoke(format, adId);
    public void RaiseLoaded(NuboAdFormat format, NuboLoadedAdData data) => Loaded?.Invoke(format, data);
    public void RaiseShown(NuboAdFormat format, string? adId) => Shown?.Invoke(format, adId);
    public void RaiseShowFailed(NuboAdFormat format, string? adId) => ShowFailed?.Invoke(format, adId);
    public void RaiseClicked(NuboAdFormat format, string? adId) => Clicked?.Invoke(format, adId);
    public void RaiseImpression(NuboAdFormat format, string? adId, double? revenue) => Impression?.Invoke(format, adId, revenue);
    public void RaiseReviewCreativeIdGenerated(NuboAdFormat format, string? adId, string reviewCreativeId) => ReviewCreativeIdGenerated?.Invoke(format, adId, reviewCreativeId);
    public void RaiseIncident(AdIncident incident) => Incident?.Invoke(incident);
    public void RaiseClosed(NuboAdFormat format, NuboClosedAdData data) => Closed?.Invoke(format, data);
    public void RaiseGameFinished(long durationMs, bool won) => GameFinished?.Invoke(durationMs, won);
    public void RaisePerformanceMetrics(NuboPerfMetrics metrics) => PerformanceMetrics?.Invoke(metrics);
    public void RaiseAttributionChanged(NuboAttributionData data) => AttributionChanged?.Invoke(data);
}

/// <summary>Feeds the publisher signals from the publisher's events; subscribed only when the player consented.</summary>
public static class AdSignalHooks
{
    /// <summary>
    /// Every call adds another set of handlers, so a second call on one application would report
    /// each event twice; the done flag in NuboWrapper.Setup guards against that.
    /// </summary>
    public static void Subscribe(Application app)
    {
        var events = PublisherAdEvents.Of(app);
        // Integer division drops the part second: 61999 ms becomes 61 seconds, and a game under
        // 1000 ms becomes 0.
        events.GameFinished += (ms, won) => NuboPublisherSignals.OnGameFinishedEvent(new NuboGameOutcome { DurationSeconds = (int)(ms / 1000), Won = won });
        events.Impression += NuboPublisherSignals.OnAdRevenuePaidEvent;
        events.ReviewCreativeIdGenerated += NuboPublisherSignals.OnAdReviewCreativeIdGeneratedEvent;
        events.Incident += incident =>
        {
            // NamesPromotedApp is true only when Format is not null, which is what makes
            // Format!.Value valid here.
            if (incident.NamesPromotedApp())
                NuboPublisherSignals.OnAdPromotedAppDetectedEvent(incident.Format!.Value, incident.AdId, incident.App);
        };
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

/// <summary>Something the ad network noticed about a shown ad: a kind, the ad's format name ("Interstitial", "Rewarded", ...) and the app it names.</summary>
public sealed record AdIncident(string Kind, string AdType, string? AdId, string? App)
{
    /// <summary>
    /// Looked for as a case-sensitive substring of Kind, so a longer kind that contains it matches
    /// too.
    /// </summary>
    public const string UserDefinedApp = "USER_DEFINED_APP";

    /// <summary>
    /// Matching is exact and case-sensitive: "Rewarded" gives RewardedVideo, while "rewarded" or
    /// "Banner" gives null, and NamesPromotedApp then rejects the incident.
    /// </summary>
    public NuboAdFormat? Format => AdType switch
    {
        "Interstitial" => NuboAdFormat.Interstitial,
        "Rewarded" => NuboAdFormat.RewardedVideo,
        _ => null,
    };

    /// <summary>Only a full-screen ad's report of a promoted app with a real name counts.</summary>
    public bool NamesPromotedApp() =>
        Kind.Contains(UserDefinedApp, StringComparison.Ordinal) && Format is not null
        && !string.IsNullOrEmpty(App) && !App.Equals("Unknown", StringComparison.OrdinalIgnoreCase);
}
