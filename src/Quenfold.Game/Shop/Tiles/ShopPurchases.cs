using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;

namespace Quenfold.Game.Shop.Tiles;

/// <summary>How every shop tile buys: through the store with the shop's entry point; a failure says so.</summary>
public static class ShopPurchases
{
    public const string EntryPoint = "shop";

    public static void Buy(string productId, PurchaseReward? reward, Action? onSuccess = null) =>
        IAPManager.Purchase(productId, reward, (success, quantity) =>
        {
            if (success && (reward is null || quantity > 0))
                onSuccess?.Invoke();
            else
                ConfirmationPanel.Instance?.ShowPurchaseFailed();
        }, EntryPoint);

    public static void Shown(string productId, string offerType) => ShopSeams.Current.IapShown(productId, EntryPoint, offerType);
}
