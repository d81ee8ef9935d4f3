/*
 * Gathers the app and player signals of one run for the document that NuboSignalsCollector builds.
 * The constructor reads the values that stay fixed and moves the stored session start date on by
 * one run; the Collect methods then add to totals or replace the latest data, and the remaining
 * methods work out or query their values when asked. Attribution writes and purchase reads go
 * through NuboMainThreadExecutor. Without a provider its values are null or empty, and the rest
 * still works.
 */
using Newtonsoft.Json;

namespace Quenfold.Publisher.Nubo;

public sealed class NuboGameCount
{
    public int TotalSinceInstall;
    public int SessionCount;
}

/// <summary>
/// The signals about the app and the player: versions, dates, counts, ids, this run's games and play time, frame
/// metrics, attribution, premium state and purchases. The start date and the attribution outlive the run.
/// </summary>
public sealed class NuboAppSignalsCollector
{
    private const string SessionStartDateKey = "session_start_date_key";
    private const string AttributionDataKey = "attribution_data_key";

    private readonly DateTime _startTime;
    private readonly INuboAppContextProvider? _appInfoProvider;
    private readonly NuboStoredValues store;
    private readonly Func<DateTime> utcNow;
    /// <summary>
    /// The baseline from which GameCount works out the games of this run.
    /// </summary>
    private readonly int? _initialGameCount;
    private NuboPerfMetrics? _perfMetrics;
    private NuboAttributionData? _attributionData;
    private bool? _isPremiumUser;
    private List<NuboUserPurchase>? _userPurchase;

    public NuboAppSignalsCollector(INuboAppContextProvider? appInfoProvider, NuboStoredValues store, Func<DateTime> utcNow, string engineVersion)
    {
        _appInfoProvider = appInfoProvider;
        this.store = store;
        this.utcNow = utcNow;
        _startTime = utcNow();
        _perfMetrics = new NuboPerfMetrics();
        // With nothing stored, the empty object makes the attribution an empty map instead of a
        // missing one.
        _attributionData = store.ReadJson<NuboAttributionData>(AttributionDataKey) ?? new NuboAttributionData();
        _initialGameCount = appInfoProvider?.GetGameCount();
        if (appInfoProvider?.GetFirstAppLaunchDate() is { } firstLaunch)
            FirstAppLaunchDate = NuboSignalsUtils.ToIsoFormat(firstLaunch);
        SessionStartDate = NuboSignalsUtils.ToIsoFormat(_startTime);
        // Has to be read before the write below, which puts this run's date under the same key.
        PreviousSessionStartDate = store.ReadString(SessionStartDateKey);
        // If this run's date could not be stored, the previous one is not reported either.
        if (!store.Write(SessionStartDateKey, SessionStartDate))
            PreviousSessionStartDate = null;
        AppOpenCountSinceInstall = appInfoProvider?.GetAppLaunchCount();
        EngineVersion = engineVersion;
        HostVersion = appInfoProvider?.GetHostVersion();
        UserId = appInfoProvider?.GetUserId();
        AppStoreId = appInfoProvider?.GetAppStoreId();
        CollectUserPurchases();
    }

    public string? EngineVersion { get; }
    public string? HostVersion { get; }
    public string? FirstAppLaunchDate { get; }
    public string? UserId { get; }
    public string SessionStartDate { get; }
    public string? PreviousSessionStartDate { get; }
    public int? AppOpenCountSinceInstall { get; }
    public string? AppStoreId { get; }
    public int PlayTime { get; private set; }
    public int GameWonCount { get; private set; }

    /// <summary>
    /// Lost games count towards play time as well: a win of 60 seconds and a loss of 45 give one
    /// win and 105 seconds.
    /// </summary>
    public void CollectGamePlaySignals(NuboGameOutcome data)
    {
        if (data.Won)
            GameWonCount++;
        PlayTime += data.DurationSeconds;
    }

    public void CollectAttributionSignals(NuboAttributionData data)
    {
        // The new data counts for the next document at once. The stored copy serves the next run,
        // and a write that returns false changes nothing in this one.
        _attributionData = data;
        NuboMainThreadExecutor.Execute(() => store.Write(AttributionDataKey, JsonConvert.SerializeObject(data)));
    }

    public void CollectPerfMetricsSignals(NuboPerfMetrics data) => _perfMetrics = data;

    /// <summary>
    /// Until this work has run for the first time, the premium state is null and the purchase list
    /// empty.
    /// </summary>
    public void CollectUserPurchases() => NuboMainThreadExecutor.Execute(() =>
    {
        if (_appInfoProvider is null)
            return;
        _isPremiumUser = _appInfoProvider.IsPremiumUser();
        _userPurchase = _appInfoProvider.GetUserPurchases();
    });

    public string? SessionId() => _appInfoProvider?.GetSessionId();
    public int? SessionCount() => _appInfoProvider?.GetSessionCountSinceInstall();
    public string? AttributionUserId() => _appInfoProvider?.GetAttributionUserId();

    public int TimeSinceStartup()
    {
        var seconds = (utcNow() - _startTime).TotalSeconds;
        // Whole seconds, rounded down, so 59.9 gives 59; a clock set back below the start time
        // gives 0 instead of a negative number.
        return seconds > 0 ? (int)seconds : 0;
    }

    public int? IsPremiumUser() => NuboSignalsUtils.ToInt(_isPremiumUser);

    /// <summary>
    /// Takes the first purchases in the provider's order, up to the capacity, and turns a missing
    /// list into an empty one.
    /// </summary>
    public List<Dictionary<string, object?>> UserPurchases() =>
        _userPurchase?.Take(NuboSignalsConstants.SESSION_CAPACITY).Select(purchase => purchase.ToDictionary()).ToList() ?? [];

    /// <summary>
    /// Needs both the count at start and the count now: 40 at start and 43 now give a total of 43
    /// and 3 for this run. If either is unknown the result is null.
    /// </summary>
    public NuboGameCount? GameCount() =>
        _appInfoProvider?.GetGameCount() is { } now && _initialGameCount is { } initial
            ? new NuboGameCount { TotalSinceInstall = now, SessionCount = now - initial }
            : null;

    public Dictionary<string, object?>? PerfMetrics() => _perfMetrics?.ToDictionary();
    public Dictionary<string, object?>? AttributionData() => _attributionData?.ToDictionary();
}
