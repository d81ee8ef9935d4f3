using Quenfold.Game.Shop.Purchases;

namespace Quenfold.Game.Shop.Tiles;

/// <summary>How every shop tile buys: through the store with the shop's entry point; a failure says so.</summary>
public static class ShopPurchases
{
    public const string EntryPoint = "shop";

    public static void Buy(string productId, PurchaseReward? reward, Action? onSuccess = null, string? nameKey = null) =>
        Offers.OfferPurchase.Buy(productId, reward, EntryPoint, onSuccess, nameKey);

    public static void Shown(string productId, string offerType) => ShopSeams.Current.IapShown(productId, EntryPoint, offerType);
}
