/*
 * Keeps the handlers of each fake ad event in an array that is swapped whole and never edited in
 * place. Add and Remove build a new array and publish it with a compare-and-exchange, while the
 * raising methods walk the array they were given at the start. FakeMediationBehaviour raises the
 * events, and FakeMediationAdapter subscribes for the length of one showing.
 */
namespace Quenfold.Publisher.Ads;

/// <summary>
/// The fake mediation's events. Handlers are added and removed by replacing the list, so a change from another
/// thread never loses one.
/// </summary>
public sealed class FakeMediationCallbacks
{
    /// <summary>
    /// Starting empty rather than null lets an event without handlers be raised with no check.
    /// </summary>
    private Action[] interstitialLoaded = [], interstitialClicked = [], interstitialHidden = [], interstitialRevenuePaid = [];
    private Action[] rewardedLoaded = [], rewardedClicked = [], rewardedRevenuePaid = [];
    private Action[] bannerLoaded = [], bannerClicked = [], bannerRevenuePaid = [];
    private Action<bool>[] rewardedHidden = [];

    public event Action OnInterstitialAdLoadedEvent { add => Add(ref interstitialLoaded, value); remove => Remove(ref interstitialLoaded, value); }
    public event Action OnInterstitialAdClickedEvent { add => Add(ref interstitialClicked, value); remove => Remove(ref interstitialClicked, value); }
    public event Action OnInterstitialAdHiddenEvent { add => Add(ref interstitialHidden, value); remove => Remove(ref interstitialHidden, value); }
    public event Action OnInterstitialAdRevenuePaidEvent { add => Add(ref interstitialRevenuePaid, value); remove => Remove(ref interstitialRevenuePaid, value); }
    public event Action OnRewardedAdLoadedEvent { add => Add(ref rewardedLoaded, value); remove => Remove(ref rewardedLoaded, value); }
    public event Action OnRewardedAdClickedEvent { add => Add(ref rewardedClicked, value); remove => Remove(ref rewardedClicked, value); }
    public event Action<bool> OnRewardedAdHiddenEvent { add => Add(ref rewardedHidden, value); remove => Remove(ref rewardedHidden, value); }
    public event Action OnRewardedAdRevenuePaidEvent { add => Add(ref rewardedRevenuePaid, value); remove => Remove(ref rewardedRevenuePaid, value); }
    public event Action OnBannerAdLoadedEvent { add => Add(ref bannerLoaded, value); remove => Remove(ref bannerLoaded, value); }
    public event Action OnBannerAdClickedEvent { add => Add(ref bannerClicked, value); remove => Remove(ref bannerClicked, value); }
    public event Action OnBannerAdRevenuePaidEvent { add => Add(ref bannerRevenuePaid, value); remove => Remove(ref bannerRevenuePaid, value); }

    internal void InterstitialClicked() => Raise(interstitialClicked);
    internal void InterstitialHidden() => Raise(interstitialHidden);
    internal void InterstitialRevenuePaid() => Raise(interstitialRevenuePaid);
    internal void RewardedClicked() => Raise(rewardedClicked);
    internal void RewardedRevenuePaid() => Raise(rewardedRevenuePaid);
    internal void BannerLoaded() => Raise(bannerLoaded);
    internal void BannerClicked() => Raise(bannerClicked);
    internal void BannerRevenuePaid() => Raise(bannerRevenuePaid);

    /// <summary>
    /// The array is read once, so a handler may unsubscribe while it runs, as FakeMediationAdapter
    /// does; one removed midway is still called in this round. The flag is true when the ad was
    /// closed with its reward.
    /// </summary>
    internal void RewardedHidden(bool watched)
    {
        foreach (var handler in Volatile.Read(ref rewardedHidden))
            handler(watched);
    }

    /// <summary>
    /// Handlers run in the order they were added, on the calling thread; an exception from one
    /// keeps the later ones from running.
    /// </summary>
    private static void Raise(Action[] handlers)
    {
        foreach (var handler in Volatile.Read(ref handlers))
            handler();
    }

    /// <summary>
    /// If two threads add A and B to [X], one swap succeeds and leaves [X, A]; the other sees that
    /// the field has changed, reads it again and stores [X, A, B]. Adding a handler twice makes it
    /// run twice.
    /// </summary>
    private static void Add<T>(ref T[] handlers, T handler) where T : Delegate
    {
        T[] seen, next;
        do
        {
            seen = Volatile.Read(ref handlers);
            next = [.. seen, handler];
        }
        while (Interlocked.CompareExchange(ref handlers, next, seen) != seen);
    }

    private static void Remove<T>(ref T[] handlers, T handler) where T : Delegate
    {
        T[] seen, next;
        do
        {
            seen = Volatile.Read(ref handlers);
            // Delegates compare by target and method, so a fresh "-= Click" finds the one added
            // earlier. The last match goes, as with ordinary events: [A, B, A] without A leaves
            // [A, B].
            var at = Array.LastIndexOf(seen, handler);
            // Removing a handler that was not added changes nothing.
            if (at < 0)
                return;
            next = [.. seen[..at], .. seen[(at + 1)..]];
        }
        while (Interlocked.CompareExchange(ref handlers, next, seen) != seen);
    }
}
