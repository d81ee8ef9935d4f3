/*
 * Sells the ad-free product from its own popup. InitPanel wires the buttons and gives this panel
 * to the bar's button if the scene has one; each display then refreshes the price and reports the
 * offer shown. Buy goes through OfferPurchase, and closing deselects the bar's button.
 */
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Shop.Tiles;

namespace Quenfold.Game.Shop.Offers;

/// <summary>The ad-free offer, from the bar's button, the combat HUD's, or once after the first idle interstitial.</summary>
public sealed class NoAdsPanel : GamePanelController<NoAdsPanel>
{
    public const string EntryPoint = "popup";
    public const string OfferType = "no_ads";

    public required Label PriceLabel { get; init; }
    public required Button PurchaseButton { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>
    /// The reward is null, so OfferPurchase accepts success without a quantity. The callback grants
    /// first, then closes; a failed purchase leaves the panel open.
    /// </summary>
    public void Buy() => OfferPurchase.Buy(IAPConfig.ShopNoAdsId, null, EntryPoint, () =>
    {
        NoAdsShopComponent.GrantNoAds();
        Close();
    });

    protected override void InitPanel()
    {
        PurchaseButton.Clicked += Buy;
        CloseButton.Clicked += Close;
        if (App.Scenes.FindFirst<NavBarButtonNoAds>() is { } button)
            button.Screen = this;
    }

    protected override void DisplayInternal()
    {
        PriceLabel.Text = IAPManager.GetLocalizedPriceText(IAPConfig.ShopNoAdsId);
        ShopSeams.Current.IapShown(IAPConfig.ShopNoAdsId, EntryPoint, OfferType);
    }

    protected override void CloseInternal() => NavBarController.Instance?.GetButton(NavBarButtonType.NoAds)?.Select(false, false);
}
