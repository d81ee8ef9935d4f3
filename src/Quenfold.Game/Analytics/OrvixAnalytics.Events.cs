/*
 * Builds the custom events for prestige, heroes, the shop, auto-sell, gear and in-app purchases.
 * Each method gathers its values at the moment of the call and passes them through Custom to
 * Brixel, so callers decide by their order whether a report shows the state before or after a
 * change. The purchase events also share a saved mark per product, which IapPurchased sets and
 * IapShown only reads.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Publisher;

namespace Quenfold.Game.Analytics;

public static partial class OrvixAnalytics
{
    /// <summary>
    /// The product id is appended to form the saved key, so changing the prefix would make earlier
    /// purchases look like first ones.
    /// </summary>
    private const string IapPurchasedPrefix = "iap_purchased_";

    /// <summary>
    /// The prestige count is the one saved at this moment; reporting before the new level is saved
    /// would send the old one.
    /// </summary>
    public static void Prestige() => Custom("prestige", new()
    {
        ["prestige_level"] = PrestigeCount(),
        ["maxarenaindex"] = MaxArenaIndex,
        ["level"] = SectionNumber,
        ["trophies"] = InventoryController.Instance.GetAmount(GameConfig.TROPHY_ITEM_ID),
    });

    /// <summary>A level and a star upgrade send the same event.</summary>
    public static void HeroUpgraded(string id, bool isStar)
    {
        // Levels and stars are stored from 0 and sent from 1: a hero at level 4 and star 0 goes
        // out as 5 and 1. An id not found in the deck goes out as 1 and 1.
        var hero = PlayerDeckController.Instance.AllHeroes.FirstOrDefault(h => h.HeroId == id);
        Custom("unit_upgrade", new()
        {
            ["id"] = HeroAnalyticsName(id),
            ["level"] = (hero?.Level ?? 0) + 1,
            ["star"] = (hero?.StarLevel ?? 0) + 1,
            ["maxarenaindex"] = MaxArenaIndex,
        });
    }

    public static void HeroUnlocked(string id) => Custom("unlocked_unit", new() { ["id"] = HeroAnalyticsName(id), ["maxarenaindex"] = MaxArenaIndex });

    public static void ShopOpened() => Custom("shop_opened", new() { ["maxarenaindex"] = MaxArenaIndex });

    /// <summary>
    /// Counts from 1 and follows the highest section of auto-sell, not the saved campaign section
    /// that SectionNumber gives.
    /// </summary>
    public static int AutoSellLevel() => AutoSellController.HighestSection + 1;

    public static void AutoSellStarted(string sellRarityJson) => Custom("autosell_started", new()
    {
        ["maxarenaindex"] = MaxArenaIndex,
        ["level"] = AutoSellLevel(),
        ["sell_rarity"] = sellRarityJson,
    });

    public static void AutoSellStopped(string reason, int timeRunningSeconds) => Custom("autosell_stopped", new()
    {
        ["maxarenaindex"] = MaxArenaIndex,
        ["level"] = AutoSellLevel(),
        ["reason"] = reason,
        ["time_running"] = timeRunningSeconds,
    });

    public static void EarnGear(string gearId, int gearLevel, string placement) =>
        Custom("gear_earned", new() { ["gear_id"] = gearId, ["gear_level"] = gearLevel, ["placement"] = placement });

    public static void IapShown(string productId, string entryPoint, string offerType) => Custom("iap_shown", new()
    {
        ["product_id"] = productId,
        ["entry_point"] = entryPoint,
        ["offer_type"] = offerType,
        ["is_repeat_offer"] = IsRepeatPurchase(productId),
    });

    public static void IapPurchased(string productId, string entryPoint)
    {
        // Must run before the mark below: the first purchase then reports is_repeat_offer false
        // and the second true. The other way round, even the first would count as a repeat.
        Custom("iap_purchased", new() { ["product_id"] = productId, ["entry_point"] = entryPoint, ["is_repeat_offer"] = IsRepeatPurchase(productId) });
        MarkIapPurchased(productId);
    }

    public static void MarkIapPurchased(string productId) => Database.Instance.SetData(IapPurchasedPrefix + productId, true, true);

    public static bool IsRepeatPurchase(string productId) => Database.Instance.GetData(IapPurchasedPrefix + productId, false);

    /// <summary>
    /// The ids are joined without quotes, as in [gold_x5,gem_x1]; an empty list gives [].
    /// </summary>
    public static void IapRewardClaim(string productId, List<string> claimedItems) =>
        Custom("iap_reward_claim", new() { ["product_id"] = productId, ["claimed_items"] = "[" + string.Join(",", claimedItems) + "]" });

    public static void IapRewardClaim(string productId, List<GearInstance> gear, List<RewardMap>? shardRewards)
    {
        // ToList makes a new list, so adding the shard claims below leaves the caller's gear
        // untouched. Gear ids come first, without an amount.
        var claimed = gear.Select(g => g.Id).ToList();
        if (shardRewards is not null)
            claimed.AddRange(FormatClaims(shardRewards, shards: true));
        IapRewardClaim(productId, claimed);
    }

    public static void IapRewardClaim(string productId, List<RewardMap> rewards, bool shards) => IapRewardClaim(productId, FormatClaims(rewards, shards));

    /// <summary>
    /// An id "gold" with amount 5 becomes "gold_x5", or "gold_shards_x5" with shards set. The
    /// invariant culture keeps the number's text the same whatever the device language.
    /// </summary>
    public static List<string> FormatClaims(List<RewardMap> rewards, bool shards) =>
        rewards.Select(r => r.id + (shards ? "_shards_x" : "_x") + r.amount.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();

    private static void Custom(string name, Dictionary<string, object?> context) => Brixel.TrackCustomEventWithContext(name, context, null, null);
}
