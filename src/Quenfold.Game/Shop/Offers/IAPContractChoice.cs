/*
 * Offers two contract packs on a swipe card. Display keeps both packs and passes their texts to
 * the inherited ShowPacks; a choice then comes back through Order, which builds the reward from
 * the kept pack.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Purchases;

namespace Quenfold.Game.Shop.Offers;

/// <summary>The path's two contract packs; a pack grants its first reward.</summary>
public sealed class IAPContractChoice : SwipeOfferPanel<IAPContractChoice>
{
    public const string Placement = "contract_encounter";
    public const string OfferType = "contract";

    public ResourceEncounterIapItem? Item0 { get; private set; }
    public ResourceEncounterIapItem? Item1 { get; private set; }

    public void Display(ResourceEncounterIapItem item0, ResourceEncounterIapItem item1)
    {
        Item0 = item0;
        Item1 = item1;
        // Reads the first reward of both packs, so neither list may be empty.
        ShowPacks(item0, ConversionUtils.ToAA(item0.Rewards[0].amount, 2), item1, ConversionUtils.ToAA(item1.Rewards[0].amount, 2), OfferType);
    }

    /// <summary>One entry: the pack's first reward, as a fresh copy.</summary>
    public static PurchaseReward Reward(ResourceEncounterIapItem pack, string placement) =>
        new(pack.Id, placement) { Items = [new RewardMap(pack.Rewards[0].id, pack.Rewards[0].amount)] };

    /// <summary>
    /// Right takes Item1 and left Item0; before Display both are null and there is no order.
    /// </summary>
    protected override (string ProductId, PurchaseReward Reward)? Order(bool right) =>
        (right ? Item1 : Item0) is { } pack ? (pack.Id, Reward(pack, Placement)) : null;
}
