using Quenfold.Engine;
using Quenfold.Publisher.Nubo;
using Quenfold.Publisher.Runtime;

namespace Quenfold.Publisher.Ads;

/// <summary>
/// Loads and shows one ad format through the ad network SDK. It loads again after every close and, with a growing
/// pause, after every failure; a show answers its callback exactly once.
/// </summary>
public abstract class NuboFormatAdapter
{
    private static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(64);

    private readonly Application app;
    private TimeSpan retry = FirstRetry;
    private Action<bool>? pending;
    private double shownAt;
    private string? requestedId;
    private NuboAdInfo? loaded;

    protected NuboFormatAdapter(Application app, NuboAdFormat format)
    {
        this.app = app;
        Format = format;
    }

    public NuboAdFormat Format { get; }
    public bool IsShowing => pending is not null;
    public abstract bool IsReady { get; }

    protected Application App => app;

    /// <summary>The id the last load request announced.</summary>
    protected string? RequestedId => requestedId;
    protected PublisherAdEvents Events => PublisherAdEvents.Of(app);

    public void Load()
    {
        requestedId = NewAdId();
        Events.RaiseLoadRequested(Format, requestedId);
        RequestLoad();
    }

    /// <summary>Shows the loaded ad; false, reported as a failed show, when none is ready or another ad of this format shows.</summary>
    public bool Show(Action<bool> onComplete)
    {
        if (IsShowing || !IsReady)
        {
            ReportShowFailed();
            return false;
        }
        pending = onComplete;
        shownAt = app.Host.MonotonicSeconds;
        AdPause.Of(app).Begin();
        Events.RaiseShown(Format, loaded?.Id);
        RequestShow();
        return true;
    }

    /// <summary>A show that could not be made, with the id of the ad that was loaded for it, if any.</summary>
    public void ReportShowFailed() => Events.RaiseShowFailed(Format, loaded?.Id);

    protected abstract void RequestLoad();
    protected abstract void RequestShow();

    protected void OnLoaded(NuboAdInfo info)
    {
        retry = FirstRetry;
        loaded = info;
        Events.RaiseLoaded(Format, new NuboLoadedAdData { Id = info.Id, AdNetwork = AdNetworkName, Revenue = info.Revenue, CreativeId = info.CreativeId });
    }

    protected void OnLoadFailed(NuboErrorInfo error)
    {
        app.Log.Info($"[Ads] {Format} failed to load: {error}");
        var wait = retry;
        retry = TimeSpan.FromTicks(Math.Min(retry.Ticks * 2, LongestRetry.Ticks));
        PublisherTimers.Of(app).Delay(wait).ContinueWith(_ => MainThreadExecutor.Execute(app, Load),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    protected void OnClicked(NuboAdInfo info) => Events.RaiseClicked(Format, info.Id);

    /// <summary>
    /// The house ads have no review service nor advertiser: each impression invents a review id and names the game
    /// itself as the promoted app, so the signals see what a real network would report.
    /// </summary>
    protected void OnImpression(NuboAdInfo info)
    {
        Events.RaiseImpression(Format, info.Id, info.Revenue);
        Events.RaiseReviewCreativeIdGenerated(Format, info.Id, "review-" + info.CreativeId);
        var adType = Format == NuboAdFormat.Interstitial ? "Interstitial" : "Rewarded";
        Events.RaiseIncident(new AdIncident(AdIncident.UserDefinedApp, adType, info.Id, PromotedApp));
    }

    protected void OnHidden(NuboAdInfo info, bool? rewarded)
    {
        var onComplete = pending;
        pending = null;
        AdPause.Of(app).End();
        Events.RaiseClosed(Format, new NuboClosedAdData
        {
            Id = info.Id,
            AdNetwork = AdNetworkName,
            CreativeId = info.CreativeId,
            Revenue = info.Revenue,
            WasRewarded = rewarded,
            DurationSeconds = (int)(app.Host.MonotonicSeconds - shownAt),
        });
        loaded = null;
        Load();
        onComplete?.Invoke(rewarded ?? true);
    }

    private const string AdNetworkName = "nubo";
    private const string PromotedApp = "quenfold";

    private string NewAdId() => Convert.ToHexString(BitConverter.GetBytes(PublisherRandom.Of(app).NextInt64())).ToLowerInvariant();
}

public sealed class NuboInterstitialAdapter : NuboFormatAdapter
{
    public NuboInterstitialAdapter(Application app) : base(app, NuboAdFormat.Interstitial)
    {
        NuboSdkCallbacks.Interstitial.OnAdImpression += OnImpression;
        NuboSdkCallbacks.Interstitial.OnAdLoaded += OnLoaded;
        NuboSdkCallbacks.Interstitial.OnAdLoadFailed += OnLoadFailed;
        NuboSdkCallbacks.Interstitial.OnAdHidden += info => OnHidden(info, null);
        NuboSdkCallbacks.Interstitial.OnAdClicked += OnClicked;
    }

    public override bool IsReady => NuboSdk.IsInterstitialReady();
    protected override void RequestLoad() => NuboSdk.LoadInterstitial();
    protected override void RequestShow() => NuboSdk.ShowInterstitial();
}

public sealed class NuboRewardedAdapter : NuboFormatAdapter
{
    public NuboRewardedAdapter(Application app) : base(app, NuboAdFormat.RewardedVideo)
    {
        NuboSdkCallbacks.Rewarded.OnAdLoaded += OnLoaded;
        NuboSdkCallbacks.Rewarded.OnAdLoadFailed += OnLoadFailed;
        NuboSdkCallbacks.Rewarded.OnAdClicked += OnClicked;
        NuboSdkCallbacks.Rewarded.OnAdHidden += hidden => OnHidden(hidden.Info, hidden.RewardUser);
        NuboSdkCallbacks.Rewarded.OnAdImpression += OnImpression;
    }

    public override bool IsReady => NuboSdk.IsRewardedAdReady();
    protected override void RequestLoad() => NuboSdk.LoadRewardedAd();
    protected override void RequestShow() => NuboSdk.ShowRewardedAd();
}
