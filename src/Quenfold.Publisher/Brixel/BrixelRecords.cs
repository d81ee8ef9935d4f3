/*
 * Holds the plain data passed between the game and the publisher services: item transactions, game
 * starts and finishes, and the result of start-up. The game fills a parameters object and hands it
 * to Brixel, and PublisherAnalytics copies fields from it into a built-in record.
 */
namespace Quenfold.Publisher;

/// <summary>
/// PublisherAnalytics sends the member's name as text, so renaming one changes the recorded
/// item_type.
/// </summary>
public enum ItemType
{
    soft_currency,
    hard_currency,
    consumable,
    persistent,
    other,
    unknown,
}

/// <summary>
/// Sent by name like ItemType: a transaction with Out is recorded as "Out".
/// </summary>
public enum TransactionType
{
    In,
    Out,
}

public enum ResourceType
{
    COINS,
    GEMS,
    ENERGY,
    HEARTS,
    XP,
    TOKENS,
    KEYS,
    MATERIALS,
    TICKETS,
    OTHER,
}

public readonly record struct ItemTransactionInfo(string itemName, ItemType itemType);

public sealed class ItemTransactionParameters(ItemTransactionInfo item, double nbUnits, TransactionType transactionType)
{
    public ItemTransactionInfo item = item;
    public double nbUnits = nbUnits;
    public TransactionType transactionType = transactionType;
    public string? level;
    public double? unitCost;
    public int currencyUsed;
    public double? balance;
    public string? iapLocalCurrency;
    public string? placement;
    public string? subPlacement;
    public string? placementId;
    /// <summary>
    /// Starts as an empty dictionary, so entries can be added without creating one; in the game
    /// parameters below it starts as null instead.
    /// </summary>
    public Dictionary<string, object?> eventContextProperties = [];
    public ResourceType? resourceType;
}

public sealed class GameStartedParameters
{
    /// <summary>
    /// Also kept as DeviceEventParameters.CurrentLevel, which GameFinished leaves in place after
    /// the game ends.
    /// </summary>
    public string? level;
    public int ordinal;
    public int loop;
    public string? levelDefinitionID;
    public int progression;
    public int levelMoves;
    public int additionalMovesGranted;
    public float? numberOfObjectives;
    public int gameMode;
    public string? seed;
    public Dictionary<string, object?>? eventContextProperties;
}

public sealed class GameFinishedParameters
{
    public int gameDuration;
    public string? level;
    /// <summary>
    /// True means the level was completed; it is recorded as status and also raised as the won flag
    /// of PublisherAdEvents.GameFinished.
    /// </summary>
    public bool status;
    public float score;
    public string? levelDefinitionID;
    public int gameEndReason;
    public int? nbStars;
    public int? movesUsed;
    public int? movesLeft;
    public int? objectivesLeft;
    public float softCurrencyUsed;
    public float hardCurrencyUsed;
    public int egpsUsed;
    public int egpsRvUsed;
    public int? levelMoves;
    public int? additionalMovesGranted;
    public int? egpMoves;
    public int? nbInGameBoostersUsed;
    public Dictionary<string, object?>? eventContextProperties;
}

/// <summary>What the services say once they have started; the game does not read it.</summary>
public sealed class BrixelInitCallbackResult(bool adsConsent, bool analyticsConsent, bool analyticsOk, bool adsOk)
{
    public bool AdsConsentGranted { get; } = adsConsent;
    public bool AnalyticsConsentGranted { get; } = analyticsConsent;
    public bool IsEmbargoCountry => false;
    public bool IsAnalyticsEnforcementEnabled => false;
    public string CountryCode => "";
    public bool AnalyticsProvidersInitializedSuccessfully { get; } = analyticsOk;
    public bool AdsInitializedSuccessfully { get; } = adsOk;
}
