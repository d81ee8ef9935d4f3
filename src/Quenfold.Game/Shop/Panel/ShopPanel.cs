using System.Numerics;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Tiles;

namespace Quenfold.Game.Shop.Panel;

/// <summary>
/// The shop: one scrolling column of tiles, opened from the bar's shop button. Each opening starts at the top and
/// refreshes every tile's prices; what is bought arrives through the chest.
/// </summary>
public sealed class ShopPanel : GamePanelController<ShopPanel>
{
    private Vector2 startScrollListLocalPosition;

    public required RectTransform LayoutContainer { get; init; }
    public required Button CloseButton { get; init; }
    public required ContractShopComponent Contracts { get; init; }
    public required HeroShardShopComponent HeroShards { get; init; }
    public required MaterialShopComponent Materials { get; init; }
    public required NoAdsShopComponent NoAds { get; init; }

    /// <summary>Whether the bar's button shows its dot; no tile need have been shown yet.</summary>
    public bool IsNotifActive() => false;

    protected override void InitPanel()
    {
        startScrollListLocalPosition = LayoutContainer.AnchoredPosition;
        CloseButton.Clicked += Close;
        if (App.Scenes.FindFirst<NavBarButtonShop>() is { } button)
        {
            button.Screen = this;
            button.CloseButton = CloseButton;
            button.ShopNotification = IsNotifActive;
        }
    }

    protected override void DisplayInternal()
    {
        LayoutContainer.AnchoredPosition = startScrollListLocalPosition;
        Contracts.Refresh();
        HeroShards.Refresh();
        Materials.Refresh();
        NoAds.Display();
        ShopSeams.Current.ShopOpened();
    }
}
