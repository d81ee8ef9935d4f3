/*
 * Builds the shop, offer and odds pictures as recipes, each wrapped by Shot. When a shot is run,
 * the wrapper waits for the game scene, the initialised store and the shop panel, then calls the
 * recipe and plays one more second. Recipes therefore use the catalogue and the panels' instances
 * without waiting themselves. Those that depend on progress or a collected gift write it to the
 * database before they display or refresh anything.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shop.Ads;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.DropRates;
using Quenfold.Game.Shop.GearSets;
using Quenfold.Game.Shop.Offers;
using Quenfold.Game.Shop.Panel;
using Quenfold.Game.Shop.Pets;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Shop.Vip;

namespace Quenfold.Playtest.Gallery;

/// <summary>The shop from top to bottom, its offers, and the odds screens, each on a new game with the store ready.</summary>
public static class ShopShots
{
    public static IEnumerable<GalleryShot> All =>
    [
        Shot(nameof(ShopPanel), "middle", game => ScrollShop(game, 0.5f)),
        Shot(nameof(ShopPanel), "bottom", game => ScrollShop(game, 1)),
        Shot(nameof(ShopPanel), "first gift collected", game =>
        {
            // The flag is stored before the panel is displayed, so the shop already finds the gift
            // collected when it opens.
            Quenfold.Game.Shell.Saving.Database.Instance.SetData("daily_collect_0", true, true);
            ShopPanel.Instance!.Display();
        }),
        Shot(nameof(IAPGearSetPanel), game =>
        {
            var item = Catalogue().Find<GearSetIAPItem>("gear_set")!;
            // The same item goes to the panel and to the generator, so the gear pictured belongs
            // to the offer shown.
            IAPGearSetPanel.Instance!.Display(item, GearSetGenerator.GenerateEncounterSet(item));
        }),
        Shot(nameof(GearSetInfoPanel), game =>
        {
            var set = GearSetGenerator.GetGearSet("gear_set_shop_2", true)!;
            // The set holds only gear ids, so an item is generated from each one before the panel
            // gets the finished list.
            GearSetInfoPanel.Instance!.Display([.. set.Gear.Select(id => GearGenerator.Instance.Generate(id, 12, 0))]);
        }),
        Shot(nameof(IAPHeroSummonChoice), game =>
            IAPHeroSummonChoice.Instance!.Display(Catalogue().Find<HeroShardIAPItem>("hero_shard")!, Catalogue().Find<HeroShardIAPItem>("hero_shard_large")!)),
        Shot(nameof(IAPContractChoice), game =>
            IAPContractChoice.Instance!.Display(Catalogue().Find<ResourceEncounterIapItem>("contracts")!, Catalogue().Find<ResourceEncounterIapItem>("contracts_large")!)),
        Shot(nameof(IAPHeroUnlockPanel), game =>
        {
            var item = Catalogue().Find<HeroUnlockIAPItem>("hero_unlock")!;
            // The item gives the hero as an id, which the loader turns into the hero, and it also
            // sets how many pieces of gear are generated.
            IAPHeroUnlockPanel.Instance!.Display(item, DataLoader.Instance.GetHero(item.GetHero()!)!, GearGenerator.Instance.GenerateGearSet(item.GearCount));
        }),
        Shot(nameof(NoAdsPanel), game => NoAdsPanel.Instance!.Display()),
        Shot(nameof(ForgeMaterialsOfferPanel), game => ForgeMaterialsOfferPanel.Instance!.Display()),
        Shot(nameof(DropRatePanel), "heroes", game => DropRatePanel.Instance!.DisplayHeroDrop()),
        Shot(nameof(DropRatePanel), "pets", game => DropRatePanel.Instance!.DisplayPetDrop(DataLoader.Instance.GetPetGacha(3))),
        Shot(nameof(PetDropInfoPanelController), game => PetDropInfoPanelController.Instance!.Display()),
        Shot(nameof(NoAdsHUD), game =>
        {
            // Far enough on the path for the shop, so the button shows while ads still play.
            Quenfold.Game.Shell.Saving.Database.Instance.SetData(Quenfold.Game.Shell.NavBar.NavBarKeys.CombatSection, ShopConfig.Instance.ShopUnlockSection, true);
            // This button has no screen to open, so it is told to refresh once the section has
            // been stored.
            game.App.Scenes.FindFirst<NoAdsHUD>()!.Refresh();
        }),
        Shot(nameof(VIPHUD), game =>
        {
            // Far enough on the path for the VIP offer, with the ad-free button and the gold boost beside it.
            Quenfold.Game.Shell.Saving.Database.Instance.SetData(Quenfold.Game.Shell.NavBar.NavBarKeys.CombatSection, VIPUnlockConfig.Instance.VIPUnlockSection, true);
            game.App.Scenes.FindFirst<NoAdsHUD>()!.Refresh();
            VIPHUD.Instance!.Refresh();
            Quenfold.Game.Shop.Videos.RVGoldEncounter.ActivateBoost();
        }),
    ];

    /// <summary>
    /// Called only inside recipes, so the configuration is read after the store is ready and not
    /// while the list of shots is being built.
    /// </summary>
    private static IAPConfig Catalogue() => IAPConfig.Current!;

    private static GalleryShot Shot(string screen, Action<HeadlessGame> open) => Shot(screen, null, open);

    private static GalleryShot Shot(string screen, string? state, Action<HeadlessGame> open) => new(screen, state, game =>
    {
        // Without this wait a recipe could run while the shop panel's instance is still null and
        // fail on its first call.
        GallerySteps.WaitForGameScene(game, () => IAPManager.Initialized && ShopPanel.Instance is not null, "The store");
        open(game);
        game.RunSeconds(1);
    })
    { Scene = SceneFlow.GameScene };

    /// <summary>The shop scrolled a share of its way down: 0 is the top, 1 the bottom.</summary>
    private static void ScrollShop(HeadlessGame game, float share)
    {
        ShopPanel.Instance!.Display();
        game.RunSeconds(0.6);
        // The list is looked for upwards from the layout container, since it is the scrolling
        // parent that holds the offset.
        var list = ShopPanel.Instance.LayoutContainer.Owner.GetComponentInParent<ScrollList>()!;
        // The furthest offset is read only now, after the panel has opened and played for 0.6
        // seconds. If it is 1200, a share of 0.5 scrolls to 600 and a share of 1 to the end. The
        // share is not clamped here, so callers keep it between 0 and 1.
        list.Offset = list.MaxOffset * share;
    }
}
