/*
 * Owns the consent flag and the three collectors, and turns their present values into one JSON
 * text. Initialize runs once: with consent it creates the collectors and sends a first document,
 * without it the short one. Later the hooks of NuboPublisherSignals record into the collectors and
 * call SendWithConsent, which builds the whole document anew. Both kinds go through Send, which
 * serialises, remembers the text and passes it to NuboSdk.
 */
using Newtonsoft.Json;
using Quenfold.Engine;

namespace Quenfold.Publisher.Nubo;

/// <summary>
/// Builds the publisher signals document and hands it to the plug-in. The consent given at the first
/// initialisation holds for the whole run: without it only the three version keys are ever sent.
/// </summary>
public sealed class NuboSignalsCollector(Application app)
{
    private bool _isInitialized;
    private bool _canCollectSignals;
    private INuboAppContextProvider? provider;
    private NuboAppSignalsCollector? _appSignalsCollector;
    private NuboAdsSignalsCollector? _adsSignalsCollector;
    private NuboAmbientSDKSignalsCollector? _ambientSDKSignalsCollector;

    public string? LastCollectedSignals { get; private set; }
    public bool CanCollect => _canCollectSignals;
    public NuboAppSignalsCollector? App => _appSignalsCollector;
    public NuboAdsSignalsCollector? Ads => _adsSignalsCollector;
    public NuboAmbientSDKSignalsCollector? Ambient => _ambientSDKSignalsCollector;

    /// <summary>
    /// Read from the engine assembly itself, so it follows the engine build without a constant to
    /// keep up to date.
    /// </summary>
    public static string EngineVersion => typeof(Application).Assembly.GetName().Version?.ToString() ?? "";

    public void Initialize(bool consent, INuboAppContextProvider? appInfoProvider, NuboAmbientSDKConfig ambientSDKConfig)
    {
        if (_isInitialized)
            return;
        // Both flags are set before any work that can fail. A failed start is therefore not tried
        // again, and SendWithConsent below already sees the consent.
        _canCollectSignals = consent;
        _isInitialized = true;
        provider = appInfoProvider;
        try
        {
            // Comes first because the app collector's constructor already hands work to this
            // executor.
            NuboMainThreadExecutor.InitializeIfNeeded();
            if (consent)
            {
                var store = new NuboStoredValues(app.Host.Settings);
                // Reads the host clock at each call, so the collectors can measure time that
                // passes after they were created.
                Func<DateTime> utcNow = () => app.Host.Clock.GetUtcNow().UtcDateTime;
                _appSignalsCollector = new NuboAppSignalsCollector(appInfoProvider, store, utcNow, EngineVersion);
                _adsSignalsCollector = new NuboAdsSignalsCollector(appInfoProvider, store, utcNow);
                _ambientSDKSignalsCollector = new NuboAmbientSDKSignalsCollector(ambientSDKConfig);
                // Comes after all three collectors, since building the document reads the app and
                // ads collectors without a null check.
                SendWithConsent();
            }
            else
                SendWithoutConsent();
        }
        catch (Exception exception)
        {
            NuboLogger.LogError("Nubo publisher signals: initialization error: " + exception.Message);
        }
    }

    public void SendWithConsent()
    {
        if (!_canCollectSignals)
            return;
        Send(BuildWithConsent);
    }

    private void SendWithoutConsent()
    {
        if (provider is null)
            return;
        // The indexer writes a key even when its value is null, so an unknown host version appears
        // here as null, while the document with consent leaves it out.
        Send(() => new Dictionary<string, object?>
        {
            ["plugin_version"] = NuboSdk.PluginVersion,
            ["engine_version"] = EngineVersion,
            ["brixel_version"] = provider.GetHostVersion(),
        });
    }

    /// <summary>
    /// Takes a function and not a finished map, so that an exception while building is caught and
    /// logged here like one from serialising or sending.
    /// </summary>
    private void Send(Func<Dictionary<string, object?>> build)
    {
        try
        {
            var text = JsonConvert.SerializeObject(build(), Formatting.None);
            // Set before the handover, so it shows the text even if the plug-in call throws; a
            // failed build leaves the earlier text in place.
            LastCollectedSignals = text;
            NuboSdk.SetPublisherSignals(text);
        }
        catch (Exception exception)
        {
            NuboLogger.LogError("Send Publisher Signals error: " + exception.Message);
        }
    }

    /// <summary>
    /// Values that may be unknown go through AddIfNotNull and vanish when absent, while values set
    /// by indexer are there every time. The overload for numbers uses Add, which throws on a key
    /// already present; Send would then log the error and no document would go out.
    /// </summary>
    private Dictionary<string, object?> BuildWithConsent()
    {
        var appSignals = _appSignalsCollector!;
        var ads = _adsSignalsCollector!;
        var map = new Dictionary<string, object?> { ["plugin_version"] = NuboSdk.PluginVersion };
        NuboSignalsUtils.AddIfNotNull(map, "engine_version", appSignals.EngineVersion, null);
        NuboSignalsUtils.AddIfNotNull(map, "brixel_version", appSignals.HostVersion, null);
        NuboSignalsUtils.AddIfNotNull(map, "session_id", appSignals.SessionId(), null);
        NuboSignalsUtils.AddIfNotNull(map, "install_date", appSignals.FirstAppLaunchDate, null);
        NuboSignalsUtils.AddIfNotNull(map, "session_start_date", appSignals.SessionStartDate, null);
        NuboSignalsUtils.AddIfNotNull(map, "prev_session_start_date", appSignals.PreviousSessionStartDate, null);
        NuboSignalsUtils.AddIfNotNull(map, "app_open_count_since_install", appSignals.AppOpenCountSinceInstall);
        NuboSignalsUtils.AddIfNotNull(map, "session_count_since_install", appSignals.SessionCount());
        NuboSignalsUtils.AddIfNotNull(map, "qor_user_id", appSignals.UserId, null);
        NuboSignalsUtils.AddIfNotNull(map, "mmp_id", appSignals.AttributionUserId(), null);
        // The two counts appear together or not at all, because the second is worked out from the
        // first.
        if (appSignals.GameCount() is { } games)
        {
            map["game_count_since_install"] = games.TotalSinceInstall;
            map["game_count"] = games.SessionCount;
        }
        // Present from the first document on, with both frame counts at 0 until metrics are
        // reported.
        NuboSignalsUtils.AddIfNotNull(map, "perf_metrics", appSignals.PerfMetrics());
        map["game_count_success"] = appSignals.GameWonCount;
        map["play_time"] = appSignals.PlayTime;
        // Clock time since the app collector was created, whereas play_time above adds up the
        // reported lengths of finished games.
        map["total_time"] = appSignals.TimeSinceStartup();
        NuboSignalsUtils.AddIfNotNull(map, "appstore_id", appSignals.AppStoreId, null);
        NuboSignalsUtils.AddIfNotNull(map, "attribution", appSignals.AttributionData());
        map["purchase_since_install"] = appSignals.UserPurchases();
        // Written as 1 or 0, and left out while the premium state is unknown.
        NuboSignalsUtils.AddIfNotNull(map, "is_premium", appSignals.IsPremiumUser());
        map["fs_load_index"] = ads.AdLoadedIndex.FsIndex;
        map["rv_load_index"] = ads.AdLoadedIndex.RvIndex;
        NuboSignalsUtils.AddIfNotNull(map, "fs_count_since_install", ads.InterstitialCountSinceInstall());
        NuboSignalsUtils.AddIfNotNull(map, "rv_count_since_install", ads.RewardedVideoCountSinceInstall());
        map["fs_click_count_since_install"] = ads.InterstitialClickCountSinceInstall();
        map["rv_click_count_since_install"] = ads.RewardedVideoClickCountSinceInstall();
        map["rev_gen"] = ads.AdsSessionRevenue();
        map["rev_gen_since_install"] = ads.AdsRevenueSinceInstall();
        NuboSignalsUtils.AddIfNotNull(map, "qor_impression_id", ads.AdImpressionIds.CurrentAdId, null);
        NuboSignalsUtils.AddIfNotNull(map, "qor_fs_impression_id", ads.AdImpressionIds.FsId, null);
        NuboSignalsUtils.AddIfNotNull(map, "qor_rv_impression_id", ads.AdImpressionIds.RvId, null);
        map["count_req"] = ads.LoadRequestCount;
        map["has_last_click"] = ads.AdsClick();
        map["last_x_session_desc"] = ads.ActiveSessionAds();
        map["prev_x_session_desc"] = ads.PreviousSessionAds();
        map["first_x_session_desc"] = ads.FirstSessionsAds();
        map["has_skip_prior_rv"] = NuboSignalsUtils.ToInt(ads.HasSkippedRv());
        // Stays an object even without signals: a missing collector and one with a disabled
        // configuration both give an empty map.
        map["ambientsdk_signals"] = _ambientSDKSignalsCollector?.GetLatestSignals() ?? [];
        return map;
    }
}
