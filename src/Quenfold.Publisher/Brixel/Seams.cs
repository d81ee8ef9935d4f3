namespace Quenfold.Publisher;

/// <summary>The ad service behind the facade. Every show answers its callback exactly once.</summary>
public interface IAdService
{
    bool IsInterstitialAvailable();
    bool InterstitialCanBeShown();
    bool AreInterstitialDisplayConditionsMet();
    void ShowInterstitial(Action<bool> onComplete, bool ignoreConditions, string interstitialType);
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo(Action<bool> onComplete, string rewardedType);
    void OnRewardedVideoButtonShown(string rewardedType);
}

/// <summary>Where remote-configuration items come from: the publisher's A/B-test service, or a local file standing in for it. An item's fields hold the delivered values where there are some and the constructor's defaults otherwise.</summary>
public interface IRemoteConfigProvider
{
    T GetItemOrDefault<T>() where T : class, new();

    /// <summary>Whether the service delivered the item at all, rather than leaving it to its defaults.</summary>
    bool HasItem<T>() where T : class, new();
}

/// <summary>The store's localized prices.</summary>
public interface IStorePrices
{
    string GetLocalizedProductPrice(string productId);
}

/// <summary>The purchases the player made, as the store reports them.</summary>
public interface IPurchaseHistory
{
    List<Nubo.NuboUserPurchase> Purchases(Quenfold.Engine.Application app);
}

/// <summary>Before the store is up the player has bought nothing.</summary>
public sealed class NoPurchases : IPurchaseHistory
{
    public List<Nubo.NuboUserPurchase> Purchases(Quenfold.Engine.Application app) => [];
}

/// <summary>The privacy settings screen.</summary>
public interface IPrivacyScreen
{
    void Show(Action? onSettingsClosed);
}

/// <summary>Until the ad network is up, nothing is available and every show answers false.</summary>
public sealed class NoAds : IAdService
{
    public bool IsInterstitialAvailable() => false;
    public bool InterstitialCanBeShown() => false;
    public bool AreInterstitialDisplayConditionsMet() => false;
    public void ShowInterstitial(Action<bool> onComplete, bool ignoreConditions, string interstitialType) => onComplete(false);
    public bool IsRewardedVideoAvailable() => false;
    public void ShowRewardedVideo(Action<bool> onComplete, string rewardedType) => onComplete(false);
    public void OnRewardedVideoButtonShown(string rewardedType) { }
}

/// <summary>Every item at its built-in defaults.</summary>
public sealed class DefaultRemoteConfig : IRemoteConfigProvider
{
    public T GetItemOrDefault<T>() where T : class, new() => new();

    public bool HasItem<T>() where T : class, new() => false;
}
