using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;

namespace Quenfold.Game.Shop.Offers;

/// <summary>
/// How an offer buys: through the store, done only when the store reports a quantity (the ad-free product, which
/// has no reward, on success alone); anything else shows the purchase-failed dialog and grants nothing here.
/// </summary>
public static class OfferPurchase
{
    public static void Buy(string productId, PurchaseReward? reward, string entryPoint, Action? onSuccess, string? nameKey = null) =>
        IAPManager.Purchase(productId, reward, (success, quantity) =>
        {
            if (success && (reward is null || quantity > 0))
                onSuccess?.Invoke();
            else
                ConfirmationPanel.Instance?.ShowPurchaseFailed();
        }, entryPoint, nameKey);
}
