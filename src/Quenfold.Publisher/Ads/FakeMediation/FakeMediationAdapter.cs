/*
 * Feeds one ad format from the application's shared FakeMediationBehaviour. The base class drives
 * it: Load calls RequestLoad, whose timer ends in Loaded, and Show calls RequestShow, which
 * subscribes to the fake's events and opens the ad. The hidden event unsubscribes again and goes
 * to the base class's OnHidden, which starts the next load. Handlers are thus attached only while
 * this adapter's own ad is up.
 */
using Quenfold.Engine;
using Quenfold.Publisher.Nubo;
using Quenfold.Publisher.Runtime;

namespace Quenfold.Publisher.Ads;

/// <summary>
/// One ad format with the fake mediation as its source, for the configurations that set the ad network up beside
/// another mediation. Its ads load about a second after a request and report what a network would: impression,
/// click and close.
/// </summary>
public sealed class FakeMediationAdapter : NuboFormatAdapter
{
    private static readonly TimeSpan LoadTime = TimeSpan.FromSeconds(1);
    private const double InterstitialRevenue = 0.0125;
    private const double RewardedRevenue = 0.0315;

    private bool ready;
    /// <summary>
    /// The object whose events are subscribed, kept so that Hidden unsubscribes from that same one,
    /// since Shared may make another after a destroyed one.
    /// </summary>
    private FakeMediationBehaviour? showing;
    /// <summary>
    /// Set before ready first turns true, and Show refuses an ad that is not ready, so it is not
    /// null in RequestShow or in the event handlers.
    /// </summary>
    private NuboAdInfo? current;

    public FakeMediationAdapter(Application app, NuboAdFormat format) : base(app, format)
    {
    }

    public override bool IsReady => ready;

    private bool IsInterstitial => Format == NuboAdFormat.Interstitial;

    protected override void RequestLoad()
    {
        ready = false;
        // The delay may complete on another thread, so Loaded is handed to the main thread
        // executor.
        PublisherTimers.Of(App).Delay(LoadTime).ContinueWith(_ => MainThreadExecutor.Execute(App, Loaded),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    protected override void RequestShow()
    {
        // The loaded ad is spent now; IsReady stays false until the next load completes.
        ready = false;
        var fake = FakeMediationBehaviour.Shared(App);
        if (fake is null)
        {
            // Show has already stored the completion callback and begun an AdPause, so OnHidden
            // must run to release both. It gets false because null would be reported to the caller
            // as true.
            OnHidden(current!, false);
            return;
        }
        showing = fake;
        // Must come before the ad opens: the fake raises its revenue event inside the show call,
        // and a later subscription would miss the impression.
        Subscribe(fake.Callbacks, true);
        if (IsInterstitial)
            fake.ShowInterstitial();
        else
            fake.ShowRewarded();
    }

    private void Loaded()
    {
        if (FakeMediationBehaviour.Shared(App) is null)
        {
            // The base class schedules another load after a failure, doubling the wait each time
            // up to its limit.
            OnLoadFailed(new NuboErrorInfo(new Dictionary<string, object?> { ["errorCode"] = 204, ["errorMessage"] = "No fake mediation" }));
            return;
        }
        var kind = IsInterstitial ? "interstitial" : "rewarded";
        current = new NuboAdInfo(new Dictionary<string, object?>
        {
            ["name"] = "OnFakeMediation" + (IsInterstitial ? "Interstitial" : "Rewarded") + "LoadedEvent",
            ["id"] = RequestedId ?? "fake-" + kind,
            ["adFormat"] = IsInterstitial ? "INTER" : "REWARDED",
            ["revenue"] = IsInterstitial ? InterstitialRevenue : RewardedRevenue,
            ["creativeId"] = "fake-creative-" + kind,
        });
        // Set before OnLoaded, so a listener to the loaded event already finds the ad ready.
        ready = true;
        OnLoaded(current);
    }

    private void Subscribe(FakeMediationCallbacks callbacks, bool on)
    {
        if (IsInterstitial)
        {
            if (on)
            {
                callbacks.OnInterstitialAdRevenuePaidEvent += Impression;
                callbacks.OnInterstitialAdClickedEvent += Click;
                callbacks.OnInterstitialAdHiddenEvent += InterstitialHidden;
            }
            else
            {
                callbacks.OnInterstitialAdRevenuePaidEvent -= Impression;
                callbacks.OnInterstitialAdClickedEvent -= Click;
                callbacks.OnInterstitialAdHiddenEvent -= InterstitialHidden;
            }
        }
        else if (on)
        {
            callbacks.OnRewardedAdRevenuePaidEvent += Impression;
            callbacks.OnRewardedAdClickedEvent += Click;
            callbacks.OnRewardedAdHiddenEvent += RewardedHidden;
        }
        else
        {
            callbacks.OnRewardedAdRevenuePaidEvent -= Impression;
            callbacks.OnRewardedAdClickedEvent -= Click;
            callbacks.OnRewardedAdHiddenEvent -= RewardedHidden;
        }
    }

    private void Impression() => OnImpression(current!);

    private void Click() => OnClicked(current!);

    /// <summary>
    /// An interstitial has no reward; the base class turns this null into true for the completion
    /// callback.
    /// </summary>
    private void InterstitialHidden() => Hidden(null);

    private void RewardedHidden(bool watched) => Hidden(watched);

    private void Hidden(bool? rewarded)
    {
        // Without this the next show would attach a second set of handlers and report each event
        // twice. The fake has already ended its own AdPause hold; OnHidden ends the one that Show
        // began.
        if (showing is { } fake)
            Subscribe(fake.Callbacks, false);
        showing = null;
        OnHidden(current!, rewarded);
    }
}
