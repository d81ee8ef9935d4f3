using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Publisher.Runtime;

namespace Quenfold.Publisher.Ads;

/// <summary>
/// The publisher's fake ad mediation: substitute interstitials, rewarded videos and a banner, for test users and
/// the `variants` configuration. While a fake ad shows, game time and sound stand still.
/// </summary>
public sealed class FakeMediationBehaviour : Component
{
    public const string TemplateName = nameof(FakeMediationBehaviour);
    private static readonly TimeSpan BannerRefresh = TimeSpan.FromSeconds(30);

    private CancellationTokenSource? bannerRefresh;

    public required FakeAdView bannerAd { get; init; }
    public required FakeAdView interstitialAd { get; init; }
    public required FakeAdView rewardedAd { get; init; }
    public FakeMediationCallbacks Callbacks { get; private set; } = new();

    public bool IsShowing => interstitialAd.Root.ActiveSelf || rewardedAd.Root.ActiveSelf;

    /// <summary>
    /// The application's one fake mediation object, made again when it has been destroyed; none when its template
    /// is missing. The testers' fake ads and the fake ad source share it, so only one overlay ever shows.
    /// </summary>
    public static FakeMediationBehaviour? Shared(Application app)
    {
        var kept = app.Services.Get(() => new SharedInstance());
        if (kept.Fake is { } fake && fake.Owner.IsAlive)
            return fake;
        try
        {
            kept.Fake = CreateInstance(app);
        }
        catch (KeyNotFoundException exception)
        {
            app.Log.Warning("No fake ads: " + exception.Message);
            kept.Fake = null;
        }
        return kept.Fake;
    }

    /// <summary>A new fake mediation object from its template, in the persistent scene.</summary>
    public static FakeMediationBehaviour CreateInstance() => CreateInstance(Application.Current);

    public static FakeMediationBehaviour CreateInstance(Application app)
    {
        var carrier = app.Templates.Instantiate(TemplateName);
        var fake = carrier.GetComponent<FakeMediationBehaviour>()
            ?? throw new InvalidOperationException($"The template '{TemplateName}' has no {nameof(FakeMediationBehaviour)}");
        fake.Callbacks = new FakeMediationCallbacks();
        app.Scenes.Persistent.Add(carrier);
        return fake;
    }

    public void ShowInterstitial()
    {
        Open(interstitialAd);
        Callbacks.InterstitialRevenuePaid();
    }

    public void ShowRewarded()
    {
        Open(rewardedAd);
        Callbacks.RewardedRevenuePaid();
    }

    /// <summary>Shows the banner and keeps refreshing it until it is hidden.</summary>
    public void ShowBanner()
    {
        bannerAd.Root.SetActive(true);
        Callbacks.BannerLoaded();
        bannerRefresh?.Cancel();
        bannerRefresh = new CancellationTokenSource();
        RefreshBanner(bannerRefresh.Token);
    }

    public void HideBanner()
    {
        bannerRefresh?.Cancel();
        bannerRefresh = null;
        bannerAd.Root.SetActive(false);
    }

    protected override void OnCreate()
    {
        Owner.MakePersistent();
        interstitialAd.Advert.Clicked += () => Callbacks.InterstitialClicked();
        rewardedAd.Advert.Clicked += () => Callbacks.RewardedClicked();
        bannerAd.Advert.Clicked += () => Callbacks.BannerClicked();
        interstitialAd.Close!.Clicked += () => Hide(interstitialAd, Callbacks.InterstitialHidden);
        rewardedAd.Close!.Clicked += () => Hide(rewardedAd, () => Callbacks.RewardedHidden(true));
        rewardedAd.CloseWithoutReward!.Clicked += () => Hide(rewardedAd, () => Callbacks.RewardedHidden(false));
        interstitialAd.Root.SetActive(false);
        rewardedAd.Root.SetActive(false);
        bannerAd.Root.SetActive(false);
    }

    protected override void OnDestroyed() => bannerRefresh?.Cancel();

    /// <summary>A view shown again while up stays one showing: the clock is held once and freed once.</summary>
    private void Open(FakeAdView view)
    {
        if (view.Root.ActiveSelf)
            return;
        AdPause.Of(App).Begin();
        view.Root.SetActive(true);
    }

    private void Hide(FakeAdView view, Action raise)
    {
        if (!view.Root.ActiveSelf)
            return;
        view.Root.SetActive(false);
        AdPause.Of(App).End();
        raise();
    }

    private async void RefreshBanner(CancellationToken cancel)
    {
        try
        {
            while (!cancel.IsCancellationRequested)
            {
                await PublisherTimers.Of(App).Delay(BannerRefresh, cancel);
                Callbacks.BannerRevenuePaid();
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private sealed class SharedInstance
    {
        public FakeMediationBehaviour? Fake;
    }
}
