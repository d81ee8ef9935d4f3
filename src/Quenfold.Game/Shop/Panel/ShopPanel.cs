using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Daily;
using Quenfold.Game.Shop.DropRates;
using Quenfold.Game.Shop.GearSets;
using Quenfold.Game.Shop.Offers;
using Quenfold.Game.Shop.Pets;
using Quenfold.Game.Shop.Tiles;
using Quenfold.Game.Shop.Vip;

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
    public required DailyShopComponent Daily { get; init; }
    public required ContractShopComponent Contracts { get; init; }
    public required HeroShardShopComponent HeroShards { get; init; }
    public required MaterialShopComponent Materials { get; init; }
    public required NoAdsShopComponent NoAds { get; init; }
    public required VIPSetShopComponent Vip { get; init; }
    public required GearSetShopComponent[] GearSets { get; init; }
    public required PetGachaShopComponent PetShopComponent { get; init; }
    public required PetFoodShopComponent PetFoodComponent { get; init; }
    public required SceneObject PetSectionTitle { get; init; }

    /// <summary>The pet section, unless the remote switch turns it off; read anew each time.</summary>
    public static bool ShowPetComponents => !PetShopComponentsConfig.Instance.DisablePetComponentsInShop;

    /// <summary>Whether the bar's button shows its dot; no tile need have been shown yet.</summary>
    public bool IsNotifActive() => Daily.CanReward() || (ShowPetComponents && PetGachaShopComponent.CanRoll());

    protected override void InitPanel()
    {
        startScrollListLocalPosition = LayoutContainer.AnchoredPosition;
        Daily.Init();
        CloseButton.Clicked += Close;
        HeroShards.OpenDropRates = () => DropRatePanel.Instance?.DisplayHeroDrop();
        Materials.OpenOffer = () => ForgeMaterialsOfferPanel.Instance?.Display();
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
        Daily.Refresh();
        Contracts.Refresh();
        HeroShards.Refresh();
        Materials.Refresh();
        NoAds.Display();
        Vip.Refresh();
        foreach (var set in GearSets)
            set.Refresh();
        var pets = ShowPetComponents;
        PetShopComponent.Owner.SetActive(pets);
        PetFoodComponent.Owner.SetActive(pets);
        PetSectionTitle.SetActive(pets);
        if (pets)
        {
            PetShopComponent.Refresh();
            PetFoodComponent.Refresh();
        }
        ShopSeams.Current.ShopOpened();
    }
}
