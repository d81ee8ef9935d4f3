/*
 * Records game and ad activity for the analytics pipeline and keeps the session that each record
 * belongs to. Built-in events go through BuiltIn and custom ones through Custom; both check
 * consent, merge the call's context with the global and per-event contexts, and hand the result to
 * QorEvent.Create with the current Session. OnStart sends the opening records, and OnPause decides
 * on return whether a new session begins. GameStarted and GameFinished share the start time from
 * which a game's length is measured.
 */
using Newtonsoft.Json;
using Quenfold.Engine;
using Quenfold.Publisher.Qor;
using Quenfold.Publisher.Runtime;

namespace Quenfold.Publisher.Analytics;

/// <summary>
/// Turns the game's analytics calls into records. Custom events take the first path (<see cref="QorEvent"/>);
/// built-in ones (install, open, loading time, game start and finish, transactions, funnels, ads) take the newer
/// path with their fields as "data". Without analytics consent nothing is recorded.
/// </summary>
public sealed class PublisherAnalytics
{
    private readonly Application app;
    private readonly BrixelServices services;
    /// <summary>
    /// Entries here are merged into every recorded event; those in eventContexts only into events
    /// of that name. Both outlive a session renewal.
    /// </summary>
    private readonly OrderedDictionary<string, object?> globalContext = new();
    private readonly Dictionary<string, OrderedDictionary<string, object?>> eventContexts = [];
    private string sessionId;
    private double? gameStartedAt;
    private double sessionStart;
    /// <summary>
    /// Negative means no pause is pending, since 0 could be a real clock reading.
    /// </summary>
    private double pausedAt = -1;
    private int sessionCount;

    internal PublisherAnalytics(Application app, BrixelServices services)
    {
        this.app = app;
        this.services = services;
        Parameters = new DeviceEventParameters(app, services);
        sessionId = NewSession();
    }

    public DeviceEventParameters Parameters { get; }

    /// <summary>Events given to a provider other than the pipeline only reach the local log.</summary>
    public int LocalOnlyEvents { get; private set; }

    /// <summary>
    /// Time since the session began in whole seconds, cut off rather than rounded; pauses too short
    /// to renew the session count towards it.
    /// </summary>
    public QorSessionInfo Session => new(sessionId, (int)(app.Host.MonotonicSeconds - sessionStart), sessionCount);

    internal void OnStart()
    {
        if (services.Identity.IsFirstLaunch)
            BuiltIn("app_install", new() { ["attribution"] = "organic" });
        BuiltIn("app_open", new() { ["launch_count"] = services.Identity.LaunchCount });
    }

    internal void OnPause(bool paused)
    {
        if (paused)
        {
            pausedAt = app.Host.MonotonicSeconds;
            return;
        }
        var renewal = services.Options.Settings.AnalyticsConfig.GetSessionIdRenewalIntervalInSeconds();
        // Only a pause strictly longer than the interval renews: with an interval of 300 seconds,
        // 300 keeps the session and 301 replaces it. A resume with no pause before it keeps the
        // session as well.
        if (pausedAt >= 0 && app.Host.MonotonicSeconds - pausedAt > renewal)
            sessionId = NewSession();
        pausedAt = -1;
    }

    /// <summary>
    /// The duration is the monotonic clock's own reading, not a difference from a stored start: 2.5
    /// seconds gives 2500.
    /// </summary>
    public void OnGameInteractable() => BuiltIn("loading_time", new() { ["duration_ms"] = (long)(app.Host.MonotonicSeconds * 1000) });

    public void GameStarted(GameStartedParameters parameters)
    {
        gameStartedAt = app.Host.MonotonicSeconds;
        // Updated before BuiltIn so that Parameters already holds the new count and level when
        // game_start is created; this happens without consent too.
        Parameters.GameCount++;
        Parameters.CurrentLevel = parameters.level;
        BuiltIn("game_start", new() { ["level"] = parameters.level }, parameters.eventContextProperties);
    }

    public void GameFinished(GameFinishedParameters parameters)
    {
        // A finish with no start before it gives 0; clearing the start below makes a repeated
        // finish give 0 as well.
        var durationMs = gameStartedAt is { } started ? (long)((app.Host.MonotonicSeconds - started) * 1000) : 0;
        gameStartedAt = null;
        BuiltIn("game_finish", new() { ["level"] = parameters.level, ["status"] = parameters.status, ["score"] = parameters.score }, parameters.eventContextProperties);
        // Raised whether or not analytics consent is given, since the consent check ends only
        // BuiltIn; the ad signals depend on ads consent instead.
        Ads.PublisherAdEvents.Of(app).RaiseGameFinished(durationMs, parameters.status);
    }

    public void ItemTransaction(ItemTransactionParameters p) => BuiltIn("item_transaction", new()
    {
        ["item_name"] = p.item.itemName,
        ["item_type"] = p.item.itemType.ToString(),
        ["nb_units"] = p.nbUnits,
        ["transaction_type"] = p.transactionType.ToString(),
        ["level"] = p.level,
        ["balance"] = p.balance,
        ["placement"] = p.placement,
        ["sub_placement"] = p.subPlacement,
    }, p.eventContextProperties);

    public void Funnel(string funnelName, string funnelStep, Dictionary<string, object?>? context)
    {
        if (!services.Options.Settings.Funnels.TryGetValue(funnelName, out var steps))
        {
            app.Log.Error("The Funnel you are attempting to track was not set in your AnalyticsSettings");
            return;
        }
        var index = steps.IndexOf(funnelStep);
        if (index < 0)
        {
            app.Log.Error("The Funnel Step you are attempting to track was not set in your AnalyticsSettings");
            return;
        }
        // Steps are numbered from 1 in the order of the settings list: the second step has index 1
        // and is sent as 2.
        BuiltIn("funnel", new() { ["funnel_name"] = funnelName, ["funnel_step"] = funnelStep, ["step_index"] = index + 1 }, context);
    }

    /// <summary>Ad events of the ad network, as the built-in impression names.</summary>
    public void Ad(string name, Dictionary<string, object?> data) => BuiltIn(name, data);

    public void SetContext(string key, object value, List<string>? selectedEventNames)
    {
        // Null means every event, while an empty list stores nothing. Setting a key again replaces
        // its value.
        if (selectedEventNames is null)
        {
            globalContext[key] = value;
            return;
        }
        foreach (var name in selectedEventNames)
        {
            if (!eventContexts.TryGetValue(name, out var context))
                eventContexts[name] = context = new();
            context[key] = value;
        }
    }

    public void Custom(string eventName, Dictionary<string, object?>? context, string? type, List<Brixel.AnalyticsProvider>? providers)
    {
        if (!services.Consent.Analytics)
            return;
        // No list means the pipeline gets the event; an empty list, like one without Qor, keeps it
        // local.
        if (providers is not null && !providers.Contains(Brixel.AnalyticsProvider.Qor))
        {
            LocalOnlyEvents++;
            app.Log.Debug($"[Analytics] {eventName} to {string.Join(",", providers)}");
            return;
        }
        var contextJson = AnalyticsUtil.ConvertDictionaryToContextVarJson(
            AnalyticsUtil.MergeContext(context, globalContext, eventContexts.GetValueOrDefault(eventName)));
        QorEvent.Create(eventName, Parameters, null, contextJson, type, Tracker.TrackEvent, null, Session);
    }

    private void BuiltIn(string name, Dictionary<string, object?> data, Dictionary<string, object?>? context = null)
    {
        if (!services.Consent.Analytics)
            return;
        var dataJson = JsonConvert.SerializeObject(Utilities.DictionaryExtension.WithoutNulls(data));
        var contextJson = AnalyticsUtil.ConvertDictionaryToContextVarJson(
            AnalyticsUtil.MergeContext(context, globalContext, eventContexts.GetValueOrDefault(name)));
        QorEvent.Create(name, Parameters, dataJson, contextJson, null,
            qorEvent => Tracker.TrackEventOptimized(PersistableAnalyticsEvent.From(qorEvent)), null, Session);
    }

    private string NewSession()
    {
        // The count and start time change here, but the caller must store the returned id, or
        // Session would pair the new start with the old id.
        sessionCount++;
        sessionStart = app.Host.MonotonicSeconds;
        var bytes = new byte[16];
        PublisherRandom.Of(app).NextBytes(bytes);
        return new Guid(bytes).ToString("D");
    }
}
