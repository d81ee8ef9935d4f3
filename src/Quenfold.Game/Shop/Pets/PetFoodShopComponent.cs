/*
 * Sells one store item on a shop tile: Refresh fills in the price and reports the offer as shown,
 * and Buy starts the purchase with the reward to grant. OnCreate sets the amount once, while
 * Refresh has to be called from outside.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Tiles;

namespace Quenfold.Game.Shop.Pets;

/// <summary>The pet treats pack, bought from the store.</summary>
public sealed class PetFoodShopComponent : Component
{
    public const string Placement = "resources_shop";
    public const string OfferType = "resources";

    public required ResourceIAPItem IAPItem { get; init; }
    public required PackButton Pack { get; init; }

    public void Refresh()
    {
        Pack.Price.Text = IAPItem.GetPriceText();
        ShopPurchases.Shown(IAPItem.Id, OfferType);
    }

    public void Buy() => ShopPurchases.Buy(IAPItem.Id, new PurchaseReward(IAPItem.Id, Placement)
    {
        Items = [.. IAPItem.Rewards.Select(r => new RewardMap(r.id, r.amount))],
        DisplayGearForAllHeroes = true,
    });

    protected override void OnCreate()
    {
        // Only the first reward is shown, so the item needs at least one; Buy passes on the whole
        // list.
        Pack.Amount.Text = ConversionUtils.ToAA(IAPItem.Rewards[0].amount, 2);
        Pack.Buy.Clicked += Buy;
    }
}
