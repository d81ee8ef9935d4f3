using Quenfold.Engine;
using Quenfold.Publisher.Ads;

namespace Quenfold.Game.Debug;

/// <summary>
/// Test users see fake ads instead of real ones: the ad flow hands them here, and their end is reported as if a
/// real ad had been shown. The switch resets at every launch.
/// </summary>
public static class CheatsAds
{
    public static bool IsTestUser
    {
        get => State.IsTestUser;
        set => State.IsTestUser = value;
    }

    private static CheatsAdsState State => Application.Current.Services.Get(() => new CheatsAdsState());

    /// <summary>The kept fake ad object, made again when it has been destroyed; none when it cannot be made.</summary>
    public static FakeMediationBehaviour? GetFakeAds() => FakeMediationBehaviour.Shared(Application.Current);

    public static void ShowFakeInterstitial(Action? onClosed)
    {
        if (GetFakeAds() is not { } fake)
        {
            onClosed?.Invoke();
            return;
        }
        Action? handler = null;
        handler = () =>
        {
            fake.Callbacks.OnInterstitialAdHiddenEvent -= handler!;
            onClosed?.Invoke();
        };
        fake.Callbacks.OnInterstitialAdHiddenEvent += handler;
        fake.ShowInterstitial();
    }

    public static void ShowFakeRewarded(Action? onWatched, Action? onSkipped)
    {
        if (GetFakeAds() is not { } fake)
        {
            onWatched?.Invoke();
            return;
        }
        Action<bool>? handler = null;
        handler = watched =>
        {
            fake.Callbacks.OnRewardedAdHiddenEvent -= handler!;
            if (watched)
                onWatched?.Invoke();
            else
                onSkipped?.Invoke();
        };
        fake.Callbacks.OnRewardedAdHiddenEvent += handler;
        fake.ShowRewarded();
    }

    private sealed class CheatsAdsState
    {
        public bool IsTestUser;
    }
}
