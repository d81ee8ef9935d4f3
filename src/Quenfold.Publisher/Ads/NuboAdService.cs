using Quenfold.Engine;
using Quenfold.Publisher.Nubo;

namespace Quenfold.Publisher.Ads;

/// <summary>
/// The publisher's ad service: the mediation adapter, the interstitial pacing and the premium rule. Its source is
/// the ad network, or the fake mediation beside it when so configured. Only one ad shows at a time; a request during
/// an ad answers false.
/// </summary>
public sealed class NuboAdService : IAdService
{
    private const string InterstitialCountKey = "brixel_fs_count";
    private const string RewardedCountKey = "brixel_rv_count";

    private readonly Application app;
    private readonly BrixelServices services;
    private readonly NuboSetupMode mode;
    private readonly NuboFormatAdapter interstitial;
    private readonly NuboFormatAdapter rewarded;
    private readonly Action<bool> onSdkInitialized;
    private double? lastAdAt;
    private int levelsSinceLastAd;

    public NuboAdService(Application app, BrixelServices services, NuboSetupMode mode = NuboSetupMode.Standalone)
    {
        this.app = app;
        this.services = services;
        this.mode = mode;
        if (mode == NuboSetupMode.WithMediation)
        {
            interstitial = new FakeMediationAdapter(app, NuboAdFormat.Interstitial);
            rewarded = new FakeMediationAdapter(app, NuboAdFormat.RewardedVideo);
        }
        else
        {
            interstitial = new NuboInterstitialAdapter(app);
            rewarded = new NuboRewardedAdapter(app);
        }
        onSdkInitialized = OnSdkInitialized;
        PublisherAdEvents.Of(app).GameFinished += (_, _) => levelsSinceLastAd++;
    }

    public bool IsShowing => interstitial.IsShowing || rewarded.IsShowing;

    public NuboSetupMode Mode => mode;

    /// <summary>
    /// Sets the ad network up with the ads consent that held at this start. Beside the fake mediation the network
    /// only feeds the signals, and the fake's ads load at once, unless the game is offline.
    /// </summary>
    public void Start(INuboAppContextProvider context)
    {
        if (mode == NuboSetupMode.Standalone)
            NuboSdkCallbacks.OnSdkInitialized += onSdkInitialized;
        NuboWrapper.Of(app).Setup(app, mode, services.Consent.AdsAtStart, context);
        if (mode == NuboSetupMode.WithMediation && !app.Host.Network.Offline)
        {
            interstitial.Load();
            rewarded.Load();
        }
    }

    public bool IsInterstitialAvailable() => interstitial.IsReady;

    public bool AreInterstitialDisplayConditionsMet() =>
        InterstitialPacing.ConditionsMet(services.RemoteConfig.GetItemOrDefault<AdsPacingConfig>(), services.IsPremium,
            app.Host.MonotonicSeconds, lastAdAt, levelsSinceLastAd);

    public bool InterstitialCanBeShown() => !IsShowing && IsInterstitialAvailable() && AreInterstitialDisplayConditionsMet();

    public void ShowInterstitial(Action<bool> onComplete, bool ignoreConditions, string interstitialType)
    {
        var allowed = !services.IsPremium && (ignoreConditions || AreInterstitialDisplayConditionsMet());
        if (!allowed || !Show(interstitial, shown => Finished(InterstitialCountKey, interstitialType, shown, onComplete)))
        {
            services.Analytics.Ad("ad_interstitial_failed", new() { ["placement"] = interstitialType });
            onComplete(false);
        }
    }

    public bool IsRewardedVideoAvailable() => rewarded.IsReady;

    public void ShowRewardedVideo(Action<bool> onComplete, string rewardedType)
    {
        if (!Show(rewarded, watched => Finished(RewardedCountKey, rewardedType, watched, onComplete)))
        {
            services.Analytics.Ad("ad_rewarded_failed", new() { ["placement"] = rewardedType });
            onComplete(false);
        }
    }

    /// <summary>One ad on screen at a time: a show asked for while the other format's ad shows fails as well.</summary>
    private bool Show(NuboFormatAdapter adapter, Action<bool> onComplete)
    {
        if (!IsShowing)
            return adapter.Show(onComplete);
        adapter.ReportShowFailed();
        return false;
    }

    public void OnRewardedVideoButtonShown(string rewardedType) =>
        services.Analytics.Ad("ad_rewarded_button_shown", new() { ["placement"] = rewardedType });

    public int ShownSinceInstall(NuboAdFormat format) =>
        int.TryParse(app.Host.Settings.GetString(format == NuboAdFormat.Interstitial ? InterstitialCountKey : RewardedCountKey), out var count) ? count : 0;

    private void Finished(string countKey, string placement, bool result, Action<bool> onComplete)
    {
        lastAdAt = app.Host.MonotonicSeconds;
        levelsSinceLastAd = 0;
        var settings = app.Host.Settings;
        var count = int.TryParse(settings.GetString(countKey), out var stored) ? stored : 0;
        settings.SetString(countKey, (count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        settings.Save();
        services.Analytics.Ad(countKey == InterstitialCountKey ? "ad_interstitial_closed" : "ad_rewarded_closed",
            new() { ["placement"] = placement, ["result"] = result });
        onComplete(result);
    }

    private void OnSdkInitialized(bool success)
    {
        NuboSdkCallbacks.OnSdkInitialized -= onSdkInitialized;
        if (!success)
        {
            app.Log.Info("[Ads] The ad network did not start; no ad will load this run");
            return;
        }
        interstitial.Load();
        rewarded.Load();
    }
}
