/*
 * Takes each ad request from the caller to the publisher's ads and keeps the counters around
 * rewarded videos. A rewarded request passes from ShowRewardedAd through an optional confirmation
 * to ConfirmShowRewardedAd, which either spends a skip or closes the curtain and goes on to
 * ShowRewardedBehind. Real views, fake views and skips all finish in Watched. Counters live in the
 * Database, while subscribers and the pending audio reset live in one AdEvents object held by the
 * application's services.
 */
using Quenfold.Engine;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data;
using Quenfold.Game.Debug;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Connectivity;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;
using Quenfold.Publisher;

namespace Quenfold.Game.Shop.Ads;

/// <summary>
/// The one way in to interstitials and rewarded videos. Test users get the fake ads; ad-free players spend their
/// skip allowance instead of watching; everyone else goes through the ad curtain to the publisher's ads. Each
/// request keeps its own callbacks, so two may be in flight at once.
/// </summary>
public static class AdsUtils
{
    public const string RV_WATCHED = "rv_watched";
    public const string DAILY_RV_SKIPS = "daily_rv_skips";
    public const string ADS_DAY = "ads_day";
    public const string RV_AT_DAY_START = "rv_at_day_start";
    public const float CurtainTime = 0.5f;
    public const float CurtainDelay = 0.2f;
    public const float AudioResetDelay = 1f;

    public delegate void OnRVSkipSuccessful(int amount);

    public delegate void OnNoAdsRewarded(string id);

    /// <summary>
    /// The accessors forward to AdEvents, so subscriptions belong to the current application and
    /// not to this static class.
    /// </summary>
    public static event Action? onRVWatched
    {
        add => Events.RVWatched += value;
        remove => Events.RVWatched -= value;
    }

    public static event OnRVSkipSuccessful? onRVSkipSuccessful
    {
        add => Events.SkipSuccessful += value;
        remove => Events.SkipSuccessful -= value;
    }

    public static event OnNoAdsRewarded? onNoAdsPurchased
    {
        add => Events.NoAdsPurchased += value;
        remove => Events.NoAdsPurchased -= value;
    }

    /// <summary>Raised by the grant of the ad-free product.</summary>
    public static void RaiseNoAdsPurchased(string id) => Events.NoAdsPurchased?.Invoke(id);

    /// <summary>
    /// Being offline, having no ad ready or an ad that was not completed all end in onAdFail. The
    /// ping, the failure panel and the audio reset each belong to only some of these paths.
    /// </summary>
    public static void ShowInterstitialAd(string placementId, Action? onAdComplete, Action? onAdFail, bool instant)
    {
        if (CheatsAds.IsTestUser)
        {
            PlayerData.Save();
            CheatsAds.ShowFakeInterstitial(() =>
            {
                onAdComplete?.Invoke();
                TryResetAudioAfterAd();
            });
            return;
        }
        if (!IsOnline())
        {
            InternetConnectivityCheck.Instance?.StartPing();
            onAdFail?.Invoke();
            return;
        }
        // Progress is saved before the ad takes over from the game.
        PlayerData.Save();
        if (!Brixel.IsInterstitialAvailable())
        {
            onAdFail?.Invoke();
            return;
        }
        // Captures this request's own callbacks, and resets the audio whether or not the ad was
        // completed.
        void Done(bool completed)
        {
            if (completed)
                onAdComplete?.Invoke();
            else
            {
                ConfirmationPanel.Instance?.ShowAdFailed();
                onAdFail?.Invoke();
            }
            TryResetAudioAfterAd();
        }
        // Without a curtain to wait for, the ad is shown at once, since no fade callback would
        // ever start it.
        if (instant || LoadingScreen.Instance is not { } curtain)
        {
            Brixel.ShowInterstitial(Done, false, placementId);
            return;
        }
        // The ad starts only once the curtain has closed. The reopening is ordered just before it
        // with a delay of 2, so the curtain is still closed when the ad is requested.
        curtain.FadeAd(true, () =>
        {
            curtain.FadeAd(false, null, CurtainTime, 2);
            Brixel.ShowInterstitial(Done, false, placementId);
        }, CurtainTime, CurtainDelay);
    }

    public static void ShowRewardedAd(string placementId, Action? onAdComplete, Action? onAdFail, bool ignoreConfirmation)
    {
        // Test users bypass the confirmation, the curtain and the skip allowance, yet a completed
        // fake ad still counts as watched and raises the same event.
        if (CheatsAds.IsTestUser)
        {
            CheatsAds.ShowFakeRewarded(() =>
            {
                Watched(onAdComplete);
                TryResetAudioAfterAd();
            }, () =>
            {
                onAdFail?.Invoke();
                TryResetAudioAfterAd();
            });
            return;
        }
        if (ignoreConfirmation || RVConfirmationPanel.Instance is not { } confirmation)
        {
            ConfirmShowRewardedAd(placementId, onAdComplete, onAdFail);
            return;
        }
        confirmation.Show(() => ConfirmShowRewardedAd(placementId, onAdComplete, onAdFail), null);
    }

    /// <summary>
    /// The step after the player's consent. Call it directly only where no confirmation is wanted.
    /// </summary>
    public static void ConfirmShowRewardedAd(string placementId, Action? onAdComplete, Action? onAdFail)
    {
        // A skip gives the full reward without an ad and counts as a watched video. The allowance
        // is read again after the spend, so listeners get what remains: with 3 skips before, they
        // receive 2.
        if (IsBasicNoAdsActive() && GetRVSkipCount() > 0)
        {
            ConsumeRVSkips();
            Watched(onAdComplete);
            Events.SkipSuccessful?.Invoke(GetRVSkipCount());
            return;
        }
        if (LoadingScreen.Instance is not { } curtain)
        {
            ShowRewardedBehind(null, placementId, onAdComplete, onAdFail);
            return;
        }
        curtain.FadeAd(true, () => ShowRewardedBehind(curtain, placementId, onAdComplete, onAdFail), CurtainTime, CurtainDelay);
    }

    public static bool IsNoAdsActive() => IsBasicNoAdsActive();

    public static bool IsBasicNoAdsActive() => Brixel.IsPremium();

    public static bool IsVIPNoAdsActive() => false;

    public static bool IsRVFeatureAvailable() => true;

    /// <summary>
    /// The same test that ConfirmShowRewardedAd makes, so a true answer means the next real request
    /// costs a skip instead of a video.
    /// </summary>
    public static bool IsRVSkipAvailable() => IsBasicNoAdsActive() && GetRVSkipCount() > 0;

    /// <summary>
    /// Until a count has been stored, the configured daily allowance stands as the default.
    /// </summary>
    public static int GetRVSkipCount() => Database.Instance.GetData(DAILY_RV_SKIPS, GameConfig.Instance.FreeDailyRVVideoCount);

    public static void ConsumeRVSkips()
    {
        // Checked here as well, so a direct call without the ad-free product or with no skips left
        // changes nothing.
        var count = GetRVSkipCount();
        if (!IsBasicNoAdsActive() || count <= 0)
            return;
        Database.Instance.SetData(DAILY_RV_SKIPS, Math.Max(0, count - 1), true);
    }

    public static void ResetRVSkipCount() => Database.Instance.SetData(DAILY_RV_SKIPS, GameConfig.Instance.FreeDailyRVVideoCount, true);

    public static void RegisterRVWatched() => Database.Instance.SetData(RV_WATCHED, GetTotalRVCount() + 1, true);

    public static int GetTotalRVCount() => Database.Instance.GetData(RV_WATCHED, 0);

    /// <summary>The day roll-over. It compares the day of the month alone, as the counters always have.</summary>
    public static void OnGameEnter()
    {
        var today = Application.Current.Host.Clock.GetLocalNow().Day;
        if (Database.Instance.GetData(ADS_DAY, 0) == today)
            return;
        // Stores the running total as the day's baseline: with 12 stored here and a total of 15
        // later, 3 videos were watched since. A second entry on the same day returns above and
        // leaves the baseline alone.
        Database.Instance.SetData(RV_AT_DAY_START, GetTotalRVCount(), true);
        Database.Instance.SetData(ADS_DAY, today, true);
    }

    /// <summary>Ads may leave the mixer silenced; the saved volumes come back a second later.</summary>
    public static void TryResetAudioAfterAd()
    {
        // While a reset is pending, further ads share it instead of queueing another.
        var events = Events;
        if (events.AudioReset is { IsRunning: true, IsCompleted: false })
            return;
        // Real time keeps a slowed or paused game clock from holding the reset back.
        // AudioController is looked up when the delay ends, and nothing happens if there is none.
        events.AudioReset = (DelayedCall)Application.Current.Tweens.DelayedCall(null, AudioResetDelay, () => AudioController.Instance?.InitAudioVolumes()).SetRealTime();
    }

    /// <summary>
    /// When a curtain is passed it is already closed, so each way out of this method has to open it
    /// again.
    /// </summary>
    private static void ShowRewardedBehind(LoadingScreen? curtain, string placementId, Action? onAdComplete, Action? onAdFail)
    {
        PlayerData.Save();
        // With a curtain, onAdFail is handed to the fade as its callback; without one it is called
        // directly, or the caller would never hear of the refusal.
        void Refuse(string text)
        {
            ConfirmationPanel.Instance?.Show("UI.Label.Warning", text, null);
            if (curtain is null)
                onAdFail?.Invoke();
            else
                curtain.FadeAd(false, onAdFail, CurtainTime, CurtainDelay);
        }
        // Connectivity is tested before availability, so an offline player is told about the
        // connection and not asked to retry.
        if (!IsOnline())
        {
            InternetConnectivityCheck.Instance?.StartPing();
            Refuse("UI.Label.CheckInternetConnection");
            return;
        }
        if (!Brixel.IsRewardedVideoAvailable())
        {
            Refuse("UI.Label.RetrySoon");
            return;
        }
        curtain?.FadeAd(false, null, CurtainTime, 2);
        // Only a completed video is counted and rewarded; the audio reset follows either result.
        Brixel.ShowRewardedVideo(completed =>
        {
            if (completed)
                Watched(onAdComplete);
            else
            {
                ConfirmationPanel.Instance?.ShowAdFailed();
                onAdFail?.Invoke();
            }
            TryResetAudioAfterAd();
        }, placementId);
    }

    /// <summary>
    /// The count is raised first, so listeners of the event and the reward callback read a total
    /// that includes this video.
    /// </summary>
    private static void Watched(Action? onAdComplete)
    {
        RegisterRVWatched();
        Events.RVWatched?.Invoke();
        onAdComplete?.Invoke();
    }

    // Without a connectivity check (a bare test scene) the host's offline flag decides.
    private static bool IsOnline() =>
        InternetConnectivityCheck.Instance is { IsAlive: true } check ? check.IsAvailable() : !Application.Current.Host.Network.Offline;

    private static AdEvents Events => Application.Current.Services.Get(static () => new AdEvents());

    private sealed class AdEvents
    {
        public Action? RVWatched;
        public OnRVSkipSuccessful? SkipSuccessful;
        public OnNoAdsRewarded? NoAdsPurchased;
        /// <summary>
        /// The last scheduled audio reset, kept so that TryResetAudioAfterAd can tell whether one
        /// is still running.
        /// </summary>
        public DelayedCall? AudioReset;
    }
}
