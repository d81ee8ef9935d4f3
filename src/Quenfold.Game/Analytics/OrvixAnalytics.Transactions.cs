/*
 * Reports what the player gains and spends as item transactions, with separate paths for inventory
 * items and hero shards. Item balances are read from the inventory during the call, so the change
 * must already be applied for the report to show the new balance; shard balances come from the
 * caller. Both kinds of earning go through Earning, which adds the campaign section and the arena,
 * while spending carries neither.
 */
using System.Globalization;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Publisher;

namespace Quenfold.Game.Analytics;

public static partial class OrvixAnalytics
{
    /// <summary>Every item, gold included, travels as soft currency; hero shards as "other".</summary>
    public static void Spend(string id, int amount, string placement, string? subPlacement) =>
        Brixel.OnItemTransaction(new ItemTransactionParameters(new ItemTransactionInfo(id, ItemType.soft_currency), amount, TransactionType.Out)
        {
            balance = InventoryController.Instance.GetAmount(id),
            placement = placement,
            subPlacement = subPlacement,
        });

    /// <summary>
    /// The long amount becomes a double in Earning, exact up to 2^53; larger amounts may be
    /// rounded.
    /// </summary>
    public static void Earn(string id, long amount, string placement, string? subPlacement) =>
        Brixel.OnItemTransaction(Earning(new ItemTransactionInfo(id, ItemType.soft_currency), amount, InventoryController.Instance.GetAmount(id), placement, subPlacement));

    public static void SpendShards(string heroId, int amount, int balance, string placement) =>
        Brixel.OnItemTransaction(new ItemTransactionParameters(new ItemTransactionInfo(HeroAnalyticsName(heroId), ItemType.other), amount, TransactionType.Out)
        {
            balance = balance,
            placement = placement,
        });

    /// <summary>
    /// Shards go under the hero's analytics name rather than the id, as in SpendShards, so both
    /// directions name the same item.
    /// </summary>
    public static void EarnShards(string heroId, int amount, int balance, string placement, string? subPlacement) =>
        Brixel.OnItemTransaction(Earning(new ItemTransactionInfo(HeroAnalyticsName(heroId), ItemType.other), amount, balance, placement, subPlacement));

    private static ItemTransactionParameters Earning(ItemTransactionInfo item, double amount, double balance, string placement, string? subPlacement)
    {
        var parameters = new ItemTransactionParameters(item, amount, TransactionType.In)
        {
            balance = balance,
            placement = placement,
            subPlacement = subPlacement,
            level = SectionNumber.ToString(CultureInfo.InvariantCulture),
        };
        // Added to the property collection the parameters object already holds, so it has to
        // follow construction.
        parameters.eventContextProperties["maxarenaindex"] = MaxArenaIndex;
        return parameters;
    }

    /// <summary>
    /// Falls back to the id itself when the hero or its analytics name is null, so the transaction
    /// still names an item.
    /// </summary>
    private static string HeroAnalyticsName(string heroId) => DataLoader.Instance.GetHero(heroId)?.Analytics ?? heroId;
}
