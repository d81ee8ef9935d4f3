using Quenfold.Game.Shell.Connectivity;
using Quenfold.Game.Shop.Ads;
using Quenfold.Game.Shop.Offers;
using Quenfold.Publisher;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>
/// The ads the campaign may show at full black: between subsections, after a defeat and, under the plan, between
/// fights. The walk goes on whether the ad was shown, refused or cut off.
/// </summary>
public sealed class Interstitials
{
    private bool didDisplayNoAdsPanel;

    public const string Placement = "idle";

    /// <summary>Extra seconds the black screen holds after a defeat.</summary>
    public const float DefeatHold = 2;

    /// <summary>Not ad-free, online, and the ad service has one it may show.</summary>
    public static bool CanShowInterstitialNow() =>
        !AdsUtils.IsNoAdsActive() && InternetConnectivityCheck.Instance?.IsAvailable() != false && Brixel.InterstitialCanBeShown();

    /// <summary>Shows an ad when its conditions are met, then calls <paramref name="callback"/> exactly once.</summary>
    public void CheckInterstitial(Action callback)
    {
        if (AdsUtils.IsNoAdsActive() || !Brixel.AreInterstitialDisplayConditionsMet())
        {
            callback();
            return;
        }
        var called = false;
        void Once()
        {
            if (called)
                return;
            called = true;
            callback();
        }
        // The first ad watched to its end in this scene is followed by the offer to be rid of them.
        void Watched()
        {
            if (!didDisplayNoAdsPanel && NoAdsPanel.Instance is { } offer)
            {
                didDisplayNoAdsPanel = true;
                offer.Display();
            }
            Once();
        }
        AdsUtils.ShowInterstitialAd(Placement, Watched, Once, true);
    }
}
