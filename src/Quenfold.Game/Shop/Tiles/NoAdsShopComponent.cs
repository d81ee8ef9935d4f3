using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Ads;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Store;
using Quenfold.Publisher;

namespace Quenfold.Game.Shop.Tiles;

/// <summary>The ad-free product, shown only to players who still see ads.</summary>
public sealed class NoAdsShopComponent : Component
{
    public required Label PriceLabel { get; init; }
    public required Button PurchaseButton { get; init; }

    /// <summary>What the player is told, and the switch: ads off, and everyone who shows the offer hears of it.</summary>
    public static void GrantNoAds()
    {
        ConfirmationPanel.Instance?.Show("UI.Label.NoAdsBuyTitle", "UI.Label.NoAdsBuyDesc", null);
        Brixel.EnablePremium();
        AdsUtils.RaiseNoAdsPurchased(IAPConfig.ShopNoAdsId);
    }

    public void Display()
    {
        PriceLabel.Text = IAPManager.GetLocalizedPriceText(IAPConfig.ShopNoAdsId);
        Refresh();
        if (Owner.ActiveSelf)
            ShopPurchases.Shown(IAPConfig.ShopNoAdsId, "no_ads");
    }

    public void Refresh() => Owner.SetActive(!AdsUtils.IsBasicNoAdsActive());

    protected override void OnCreate()
    {
        Refresh();
        PurchaseButton.Clicked += () => IAPManager.Purchase(IAPConfig.ShopNoAdsId, (success, _) =>
        {
            if (success)
            {
                GrantNoAds();
                Refresh();
            }
            else
                ConfirmationPanel.Instance?.ShowPurchaseFailed();
        }, ShopPurchases.EntryPoint);
    }
}
