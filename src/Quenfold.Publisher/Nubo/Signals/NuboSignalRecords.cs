/*
 * Carries data between the publisher services and the signals. The services fill the outcome,
 * attribution, metrics and ad records and pass them to the hooks, while the provider interface
 * lets the collectors ask for values themselves. Records that go into the document as nested maps
 * write their own keys through ToDictionary.
 */
namespace Quenfold.Publisher.Nubo;

public enum NuboAdFormat
{
    RewardedVideo = 0,
    Interstitial = 1,
}

public sealed class NuboGameOutcome
{
    public int DurationSeconds;
    public bool Won;
}

/// <summary>
/// Also saved between runs as JSON under these field names. Renaming a field makes the value saved
/// by an earlier run read as null, even if the keys in ToDictionary stay the same.
/// </summary>
public sealed class NuboAttributionData
{
    public string? Network;
    public string? Campaign;
    public string? CostType;
    public double? CostAmount;
    public string? CostCurrency;

    /// <summary>
    /// The fourth argument selects the text overload, which leaves out empty text as well as null.
    /// The cost amount uses the other overload, which leaves out null alone, so a cost of 0 is
    /// kept.
    /// </summary>
    public Dictionary<string, object?> ToDictionary()
    {
        var map = new Dictionary<string, object?>();
        NuboSignalsUtils.AddIfNotNull(map, "network", Network, null);
        NuboSignalsUtils.AddIfNotNull(map, "campaign", Campaign, null);
        NuboSignalsUtils.AddIfNotNull(map, "cost_type", CostType, null);
        NuboSignalsUtils.AddIfNotNull(map, "cost_amount", CostAmount);
        NuboSignalsUtils.AddIfNotNull(map, "cost_currency", CostCurrency, null);
        return map;
    }
}

public sealed class NuboPerfMetrics
{
    public int BadFrames;
    public int TerribleFrames;

    /// <summary>
    /// Both counts are written even when they are 0.
    /// </summary>
    public Dictionary<string, object?> ToDictionary() => new() { ["bad_frames"] = BadFrames, ["terrible_frames"] = TerribleFrames };
}

public sealed class NuboUserPurchase
{
    public string? ProductId;
    public string? ProductType;
    public double? Price;
    public string? Currency;

    /// <summary>
    /// A purchase with id "coins", price 0 and no type or currency gives just the id and the price.
    /// </summary>
    public Dictionary<string, object?> ToDictionary()
    {
        var map = new Dictionary<string, object?>();
        NuboSignalsUtils.AddIfNotNull(map, "id", ProductId, null);
        NuboSignalsUtils.AddIfNotNull(map, "type", ProductType, null);
        NuboSignalsUtils.AddIfNotNull(map, "price", Price);
        NuboSignalsUtils.AddIfNotNull(map, "currency", Currency, null);
        return map;
    }
}

public sealed class NuboLoadedAdData
{
    public string? Id;
    public string? AdNetwork;
    public double? Revenue;
    public string? CreativeId;
}

public sealed class NuboClosedAdData
{
    public string? Id;
    public string? AdNetwork;
    public double? Revenue;
    public string? CreativeId;
    public int DurationSeconds;
    public bool? WasRewarded;
}

/// <summary>What the signals may ask the publisher services about the app. They never write through it.</summary>
public interface INuboAppContextProvider
{
    string? GetHostVersion();
    DateTime? GetFirstAppLaunchDate();
    int? GetAppLaunchCount();
    int? GetGameCount();
    string? GetUserId();
    string? GetAppStoreId();
    string? GetAttributionUserId();
    string? GetSessionId();
    int? GetSessionCountSinceInstall();
    int? GetInterstitialAdCountSinceInstall();
    int? GetRewardedVideoAdCountSinceInstall();
    bool? IsPremiumUser();
    /// <summary>
    /// Null ends up as an empty list in the document, whereas a null premium state leaves its key
    /// out.
    /// </summary>
    List<NuboUserPurchase>? GetUserPurchases();
}
