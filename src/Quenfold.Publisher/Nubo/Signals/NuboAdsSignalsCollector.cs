/*
 * Follows each ad from load request to close and keeps the figures that the signals report. The
 * Collect methods feed it in the order of an ad's life: shown clears the format's last-ad state,
 * clicks, revenue and ids fill it, and closed turns it into a record, adds the revenue and stores
 * the result. Loaded and closed records of one ad are joined by Id in the two histories that are
 * still being written. The reading methods return counts or dictionaries built from this state.
 * Totals, click counts and histories outlive the run through NuboStoredValues; the remaining state
 * starts afresh.
 */
namespace Quenfold.Publisher.Nubo;

/// <summary>
/// What the signals say about ads: requests, loaded indexes, clicks and revenue, the last ad of each format, and
/// three short histories (the first ads since install, this run's, and the previous run's).
/// </summary>
public sealed class NuboAdsSignalsCollector
{
    private const string FirstAdSessionsKey = "first_ad_sessions_key";
    private const string PrevAdSessionKey = "prev_ad_session_key";
    private const string TotalAdsRevenueKey = "total_ads_revenue_key";
    private const string FsClickCountKey = "fs_click_count_key";
    private const string RvClickCountKey = "rv_click_count_key";

    /// <summary>
    /// The first ads since install, loaded from the store and extended until it holds 20.
    /// </summary>
    private readonly List<NuboAdData> _firstSessionAdsList;
    /// <summary>
    /// This run's latest ads, oldest first, so that Dequeue drops the oldest. It starts empty in
    /// each run.
    /// </summary>
    private readonly Queue<NuboAdData> _activeSessionAdsQueue = new();
    private readonly List<Dictionary<string, object?>> _prevSessionAdsList;
    private readonly NuboAdsCount _adClickCount;
    private readonly NuboAdsAmount _sessionRevenue = new();
    private readonly NuboAdsAmount _totalRevenue;
    /// <summary>
    /// Shared between the events of one ad, so the Collect methods must be called in the order in
    /// which the ad's events happen.
    /// </summary>
    private readonly NuboLastAdsInfo _lastAdsInfo = new();
    /// <summary>
    /// Guards the two growing histories and their writes to the store. The counters and the last-ad
    /// state are changed outside it.
    /// </summary>
    private readonly Lock _syncRoot = new();
    private readonly INuboAppContextProvider? _appInfoProvider;
    private readonly NuboStoredValues store;
    private readonly Func<DateTime> utcNow;

    public NuboAdsSignalsCollector(INuboAppContextProvider? appInfoProvider, NuboStoredValues store, Func<DateTime> utcNow)
    {
        _appInfoProvider = appInfoProvider;
        this.store = store;
        this.utcNow = utcNow;
        lock (_syncRoot)
        {
            _firstSessionAdsList = store.ReadJson<List<NuboAdData>>(FirstAdSessionsKey) ?? [];
            // Must be read before the first ad is recorded, because UpdateActiveSession writes
            // this run's ads under the same key. The list is turned into dictionaries here and
            // then stays as it is for the whole run.
            _prevSessionAdsList = NuboAdData.ToDictionaryList(store.ReadJson<List<NuboAdData>>(PrevAdSessionKey) ?? []);
            _totalRevenue = store.ReadJson<NuboAdsAmount>(TotalAdsRevenueKey) ?? new NuboAdsAmount();
            // Click counts continue from the stored totals, so they run since install and not
            // since start.
            _adClickCount = new NuboAdsCount { FsCount = store.ReadInt(FsClickCountKey), RvCount = store.ReadInt(RvClickCountKey) };
        }
    }

    public int LoadRequestCount { get; private set; }
    public NuboAdsIndex AdLoadedIndex { get; } = new();
    public NuboImpressionIds AdImpressionIds { get; } = new();

    /// <summary>
    /// Counts each request, whatever its format, and remembers its id. A null id is stored too and
    /// replaces the earlier one.
    /// </summary>
    public void CollectAdLoadRequestSignals(NuboAdFormat adFormat, string? adId)
    {
        LoadRequestCount++;
        AdImpressionIds.CurrentAdId = adId;
        if (adFormat == NuboAdFormat.Interstitial)
            AdImpressionIds.FsId = adId;
        else if (adFormat == NuboAdFormat.RewardedVideo)
            AdImpressionIds.RvId = adId;
    }

    /// <summary>
    /// Records a loaded ad as not yet shown, with the load's revenue as its CPM. That value
    /// survives the close: loaded at 0.5 with an impression of 0.7, the ad keeps 0.5 in the
    /// history, while the revenue totals grow by 0.7.
    /// </summary>
    public void CollectAdLoadedSignals(NuboAdFormat adFormat, NuboLoadedAdData data)
    {
        try
        {
            var ad = new NuboAdData { Id = data.Id, AdNetwork = data.AdNetwork, CreativeId = data.CreativeId, Cpm = data.Revenue, IsShown = false, Date = Now() };
            if (adFormat == NuboAdFormat.RewardedVideo)
            {
                ad.Placement = "rv";
                AdLoadedIndex.RvIndex++;
            }
            else if (adFormat == NuboAdFormat.Interstitial)
            {
                ad.Placement = "fs";
                AdLoadedIndex.FsIndex++;
            }
            lock (_syncRoot)
            {
                // A new ad goes into both histories as the same object. At the close Update may
                // therefore run on it twice, which is harmless because the second merge finds
                // nothing left to change.
                UpdateActiveSession(ad);
                UpdateFirstSessions(ad);
            }
        }
        catch (Exception exception)
        {
            NuboLogger.LogError("Build Ads Publisher Signals error: " + exception.Message);
        }
    }

    /// <summary>
    /// Clears the previous ad's click, skip and review id, so that they are not reported for the ad
    /// now on screen. The CPM is kept, and so is the promoted app id, which may already belong to
    /// this ad.
    /// </summary>
    public void CollectAdShownSignals(NuboAdFormat adFormat)
    {
        if (adFormat == NuboAdFormat.Interstitial)
        {
            _lastAdsInfo.IsFsClicked = false;
            _lastAdsInfo.FsReviewCreativeId = null;
        }
        else if (adFormat == NuboAdFormat.RewardedVideo)
        {
            _lastAdsInfo.IsRvClicked = false;
            _lastAdsInfo.IsRvSkipped = false;
            _lastAdsInfo.RvReviewCreativeId = null;
        }
    }

    /// <summary>Clicks are counted now but stored only when the ad closes.</summary>
    public void CollectAdClickedSignals(NuboAdFormat adFormat)
    {
        if (adFormat == NuboAdFormat.RewardedVideo)
        {
            _lastAdsInfo.IsRvClicked = true;
            _adClickCount.RvCount++;
        }
        else if (adFormat == NuboAdFormat.Interstitial)
        {
            _lastAdsInfo.IsFsClicked = true;
            _adClickCount.FsCount++;
        }
    }

    /// <summary>The latest impression's revenue is the format's CPM from then on; a close never resets it.</summary>
    public void CollectAdRevenueSignals(NuboAdFormat adFormat, double? revenue)
    {
        // An impression without revenue changes nothing, so the format's earlier CPM still counts
        // at the next close.
        if (revenue is not { } value)
            return;
        if (adFormat == NuboAdFormat.Interstitial)
            _lastAdsInfo.FsCpm = value;
        else if (adFormat == NuboAdFormat.RewardedVideo)
            _lastAdsInfo.RvCpm = value;
    }

    public void CollectAdReviewCreativeIdSignals(NuboAdFormat adFormat, string? adReviewCreativeId)
    {
        if (adReviewCreativeId is null)
            return;
        // Must come after the shown event, which sets this id to null, and before the close, which
        // copies it into the record.
        if (adFormat == NuboAdFormat.Interstitial)
            _lastAdsInfo.FsReviewCreativeId = adReviewCreativeId;
        else if (adFormat == NuboAdFormat.RewardedVideo)
            _lastAdsInfo.RvReviewCreativeId = adReviewCreativeId;
    }

    /// <summary>
    /// This id may arrive before or after the shown event, which leaves it alone; the close takes
    /// it and then clears it. A null is ignored and does not erase a known id.
    /// </summary>
    public void CollectAdPromotedAppSignals(NuboAdFormat adFormat, string? adPromotedAppId)
    {
        if (adPromotedAppId is null)
            return;
        if (adFormat == NuboAdFormat.Interstitial)
            _lastAdsInfo.FsPromotedAppId = adPromotedAppId;
        else if (adFormat == NuboAdFormat.RewardedVideo)
            _lastAdsInfo.RvPromotedAppId = adPromotedAppId;
    }

    /// <summary>
    /// Builds the close's record from the data and the last-ad state, then merges and stores it.
    /// The ad counts as skipped unless WasRewarded is true: both null and false mean skipped. An
    /// exception is logged and goes no further, but figures already changed in memory keep their
    /// new values.
    /// </summary>
    public void CollectAdClosedSignals(NuboAdFormat adFormat, NuboClosedAdData data)
    {
        try
        {
            // An interstitial's close counts as skipping a prior video too, as the ad network expects.
            _lastAdsInfo.IsRvSkipped = data.WasRewarded is not { } rewarded || !rewarded;
            var ad = new NuboAdData { Id = data.Id, AdNetwork = data.AdNetwork, CreativeId = data.CreativeId, IsShown = true, Duration = data.DurationSeconds, Date = Now() };
            if (adFormat == NuboAdFormat.RewardedVideo)
            {
                ad.Placement = "rv";
                ad.IsSkipped = _lastAdsInfo.IsRvSkipped;
                ad.IsClicked = _lastAdsInfo.IsRvClicked;
                ad.Cpm = _lastAdsInfo.RvCpm;
                ad.ReviewCreativeId = _lastAdsInfo.RvReviewCreativeId;
                ad.PromotedAppId = _lastAdsInfo.RvPromotedAppId;
                // Adds the latest impression's value as it stands: closes after impressions of
                // 0.02 and 0.03 raise both sums by 0.05. With no impression yet in this run the
                // CPM is 0 and nothing is added.
                _totalRevenue.RvAmount += _lastAdsInfo.RvCpm;
                _sessionRevenue.RvAmount += _lastAdsInfo.RvCpm;
                // Cleared once used, so that the next rewarded ad does not inherit this ad's
                // promoted app.
                _lastAdsInfo.RvPromotedAppId = null;
            }
            else if (adFormat == NuboAdFormat.Interstitial)
            {
                ad.Placement = "fs";
                // An interstitial's own record is never marked as skipped, whatever the shared
                // rewarded flag says.
                ad.IsSkipped = false;
                ad.IsClicked = _lastAdsInfo.IsFsClicked;
                ad.Cpm = _lastAdsInfo.FsCpm;
                ad.ReviewCreativeId = _lastAdsInfo.FsReviewCreativeId;
                ad.PromotedAppId = _lastAdsInfo.FsPromotedAppId;
                _totalRevenue.FsAmount += _lastAdsInfo.FsCpm;
                _sessionRevenue.FsAmount += _lastAdsInfo.FsCpm;
                _lastAdsInfo.FsPromotedAppId = null;
            }
            lock (_syncRoot)
            {
                // If the load's record is gone, for example pushed out by 20 newer ads, the close
                // is added as a new entry with the facts known here.
                UpdateActiveSession(ad);
                UpdateFirstSessions(ad);
                store.WriteJson(TotalAdsRevenueKey, _totalRevenue);
                // Writes the running total of the closed format alone, so it also saves earlier
                // clicks of that format that are not stored yet.
                if (adFormat == NuboAdFormat.Interstitial)
                    store.WriteInt(FsClickCountKey, _adClickCount.FsCount);
                else if (adFormat == NuboAdFormat.RewardedVideo)
                    store.WriteInt(RvClickCountKey, _adClickCount.RvCount);
            }
        }
        catch (Exception exception)
        {
            NuboLogger.LogError("Build Ads Publisher Signals error: " + exception.Message);
        }
    }

    /// <summary>
    /// The ad counts come from the app's provider and are null without one; the click counts below
    /// are kept here.
    /// </summary>
    public int? InterstitialCountSinceInstall() => _appInfoProvider?.GetInterstitialAdCountSinceInstall();
    public int? RewardedVideoCountSinceInstall() => _appInfoProvider?.GetRewardedVideoAdCountSinceInstall();
    public int InterstitialClickCountSinceInstall() => _adClickCount.FsCount;
    public int RewardedVideoClickCountSinceInstall() => _adClickCount.RvCount;
    public Dictionary<string, object?> AdsSessionRevenue() => _sessionRevenue.ToDictionary();
    public Dictionary<string, object?> AdsRevenueSinceInstall() => _totalRevenue.ToDictionary();
    public Dictionary<string, object?> AdsClick() => _lastAdsInfo.ClickInfoDictionary();
    public bool HasSkippedRv() => _lastAdsInfo.IsRvSkipped;

    /// <summary>
    /// Copies under the lock, because a load or close on another thread would otherwise change the
    /// queue while it is being read.
    /// </summary>
    public List<Dictionary<string, object?>> ActiveSessionAds()
    {
        lock (_syncRoot)
            return NuboAdData.ToDictionaryList(_activeSessionAdsQueue);
    }

    /// <summary>
    /// Needs no lock, as the list is not changed after construction. Callers get the list itself,
    /// not a copy, and must not alter it.
    /// </summary>
    public List<Dictionary<string, object?>> PreviousSessionAds() => _prevSessionAdsList;

    public List<Dictionary<string, object?>> FirstSessionsAds()
    {
        lock (_syncRoot)
            return NuboAdData.ToDictionaryList(_firstSessionAdsList);
    }

    /// <summary>
    /// Merges the ad into the record with the same Id or appends it, then saves the whole queue.
    /// The caller must hold _syncRoot. Ids are compared as they are, so two records with a null Id
    /// count as one ad.
    /// </summary>
    private void UpdateActiveSession(NuboAdData ad)
    {
        if (_activeSessionAdsQueue.FirstOrDefault(queued => queued.Id == ad.Id) is { } existing)
            existing.Update(ad);
        else
        {
            // Makes room before adding: with 20 ads queued, the 21st pushes out the oldest and the
            // count stays at 20.
            if (_activeSessionAdsQueue.Count >= NuboSignalsConstants.SESSION_CAPACITY)
                _activeSessionAdsQueue.Dequeue();
            _activeSessionAdsQueue.Enqueue(ad);
        }
        // Saved under the previous session's key after each change, so the next start finds this
        // run's ads there without any step at shutdown.
        store.WriteJson(PrevAdSessionKey, _activeSessionAdsQueue.ToList());
    }

    /// <summary>
    /// Like UpdateActiveSession, it needs _syncRoot held by the caller. Once 20 ads are listed a
    /// new one is ignored, and the early return skips the write because nothing changed; ads
    /// already listed are still updated and saved.
    /// </summary>
    private void UpdateFirstSessions(NuboAdData ad)
    {
        if (_firstSessionAdsList.FirstOrDefault(listed => listed.Id == ad.Id) is { } existing)
            existing.Update(ad);
        else if (_firstSessionAdsList.Count >= NuboSignalsConstants.SESSION_CAPACITY)
            return;
        else
            _firstSessionAdsList.Add(ad);
        store.WriteJson(FirstAdSessionsKey, _firstSessionAdsList);
    }

    /// <summary>
    /// Takes the time from the injected clock, so a test can fix the dates of the records.
    /// </summary>
    private string Now() => NuboSignalsUtils.ToIsoFormat(utcNow());
}
