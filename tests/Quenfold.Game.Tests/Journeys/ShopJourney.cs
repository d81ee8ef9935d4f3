using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Ads;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.Shop.Panel;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Shop.Vip;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The shop on the real game: ad-free and VIP bought by pointer, their effects, and both still owned after a restart.</summary>
public sealed class ShopJourney
{
    private static ShopPanel OpenShop(HeadlessGame game)
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => IAPManager.Initialized && ShopPanel.Instance is not null, "The store", 60);
        ShopPanel.Instance!.Display();
        game.WaitUntil(() => ShopPanel.Instance.IsOpen(), "The shop");
        game.RunSeconds(1);
        return ShopPanel.Instance;
    }

    /// <summary>Drags the shop's list a screen at a time until the button can be pressed.</summary>
    private static void ScrollTo(HeadlessGame game, Button button, float direction)
    {
        var list = ShopPanel.Instance!.LayoutContainer.Owner.GetComponentInParent<ScrollList>()!;
        for (var i = 0; i < 12 && !game.CanTap(button.Owner); i++)
        {
            game.Drag(list.Owner, new Vector2(0, direction * 500));
            game.RunSeconds(0.5);
        }
    }

    private static void Pay(HeadlessGame game)
    {
        game.WaitUntil(() => StorePurchaseSheet.Instance!.IsOpen, "The store's sheet");
        game.Tap(StorePurchaseSheet.Instance!.BuyButton);
        // A second press finds the button taken: a double click buys once.
        Assert.False(game.CanTap(StorePurchaseSheet.Instance.BuyButton.Owner));
        game.RunSeconds(PretendStore.PaymentSeconds + 0.3);
    }

    /// <summary>Closes each chest and equips each gear it offers, by pointer, until nothing is owed.</summary>
    private static void TakeDeliveries(HeadlessGame game)
    {
        var chest = ChestOpeningScreen.Instance!;
        var choice = GearChoicePanel.Instance!;
        var dialog = ConfirmationPanel.Instance!;
        for (var i = 0; i < 600 && (PurchaseRewardLedger.HasOwed || chest.IsBusy || choice.IsOpen() || dialog.IsOpen); i++)
        {
            if (dialog.IsOpen && game.CanTap(dialog.ConfirmationButton.Owner))
                game.Tap(dialog.ConfirmationButton);
            // A story line, about the first chest or the first drop, is read and tapped away; the deliveries wait for it.
            else if (GameScreen.ReadStory(game))
                continue;
            else if (chest.IsOpen() && game.CanTap(chest.CloseButton.Owner))
                game.Tap(chest.CloseButton);
            else if (choice.IsOpen() && choice.IsOpeningAnimationDone && !choice.DroppedCard.IsResolving && game.CanTap(choice.DroppedCard.Owner))
                game.Drag(choice.DroppedCard.Owner, new Vector2(600, 0));
            game.RunSeconds(0.2);
        }
        Assert.False(PurchaseRewardLedger.HasOwed);
    }

    [Fact]
    public void Ad_free_and_VIP_bought_by_pointer_stop_interstitials_and_double_the_speed_and_stay_owned_after_a_restart() => Journey.Play(game =>
    {
        var shop = OpenShop(game);
        // The combat HUD's ad-free button waits for the shop to unlock, then shows while ads still play.
        var hud = game.App.Scenes.FindFirst<NoAdsHUD>()!;
        Assert.Equal(NoAdsHUD.IsUnlocked(), hud.Button.Owner.ActiveSelf);
        ScrollTo(game, shop.NoAds.PurchaseButton, 1);
        game.Tap(shop.NoAds.PurchaseButton);
        Pay(game);
        Assert.True(Brixel.IsPremium());
        Assert.False(hud.Button.Owner.ActiveSelf);
        Assert.False(Brixel.InterstitialCanBeShown());
        TakeDeliveries(game);

        ScrollTo(game, shop.Vip.InfoButton, -1);
        game.Tap(shop.Vip.InfoButton);
        game.WaitUntil(() => VIPPanel.Instance!.IsOpen(), "The VIP offer");
        game.RunSeconds(0.6);
        game.Tap(VIPPanel.Instance!.PurchaseButton);
        Pay(game);
        Assert.True(VIPController.Instance.IsActive());
        shop.Close();
        TakeDeliveries(game);

        var toggle = game.App.Scenes.FindFirst<VIPSpeedToggleHUD>()!;
        var story = game.App.Scenes.FindFirst<Quenfold.Game.Shell.Story.DialogPanelController>()!;
        for (var i = 0; i < 20 && !game.CanTap(toggle.Button.Owner); i++)
        {
            // The chest's story line is read and tapped away first.
            if (story.Container.ActiveSelf)
                game.TapAt(new Vector2(Quenfold.Engine.Ui.Canvas.Width / 2, Quenfold.Engine.Ui.Canvas.Height / 2));
            game.RunSeconds(0.5);
        }
        // The purchase switches the speed-up on; the toggle takes it off and back on.
        Assert.Equal(2f, GameConfig.GameSpeed);
        game.Tap(toggle.Button);
        Assert.Equal(1f, GameConfig.GameSpeed);
        game.Tap(toggle.Button);
        Assert.Equal(2f, GameConfig.GameSpeed);

        game.Restart();
        GameScreen.Reach(game);
        game.WaitUntil(() => { using var _ = game.App.Enter(); return IAPManager.Initialized && ShopPanel.Instance is not null; }, "The store", 60);
        // The checks ask the restarted game, not the one that was quit.
        using var restarted = game.App.Enter();
        Assert.True(Brixel.IsPremium());
        Assert.True(VIPController.Instance.IsActive());
        Assert.False(VIPController.Instance.SpeedupChosen);
        Assert.Equal(1f, GameConfig.GameSpeed);
        // Both offers are gone: the shop's tiles, and the bar's ad-free button.
        shop = ShopPanel.Instance!;
        shop.Display();
        game.WaitUntil(() => shop.IsOpen(), "The shop");
        Assert.False(shop.NoAds.Owner.ActiveSelf);
        Assert.False(shop.Vip.Owner.ActiveSelf);
        Assert.False(game.App.Scenes.FindFirst<Quenfold.Game.Shell.NavBar.NavBarButtonNoAds>()!.IsUnlocked());
    });

    [Fact]
    public void Two_owed_rewards_and_a_free_chest_asked_for_together_all_arrive_whole() => Journey.Play(game =>
    {
        var shop = OpenShop(game);
        var wallet = InventoryController.Instance;
        var contracts = wallet.GetAmount("contract");
        var gold = wallet.GetAmount(GameConfig.SC_ITEM_ID);
        // The fight goes on and may drop gear of its own: only the set's two pieces are counted.
        var answered = new List<int>();
        var choice = GearChoicePanel.Instance!;
        choice.Answered += () =>
        {
            if (choice.DroppedInstance is { Id: "mainhand_10", Stats: [{ Value: 10 or 12 }] } gear)
                answered.Add(gear.Level);
        };
        // Two payments owed from before, as a restart finds them: a contract pack and a set of two gear.
        PurchaseRewardLedger.Promise(new PurchaseReward("contracts", "contract_shop") { Items = [new RewardMap("contract", 10)] });
        PurchaseRewardLedger.Owe("contracts");
        PurchaseRewardLedger.Promise(new PurchaseReward("gear_set_shop_1", "gear_set_shop")
        {
            Gear = [new GearInstance("mainhand_10") { Level = 3, Stats = [new StatInfo("damage", 10)] }, new GearInstance("mainhand_10") { Level = 5, Stats = [new StatInfo("damage", 12)] }],
            DisplayGearForAllHeroes = true,
        });
        PurchaseRewardLedger.Owe("gear_set_shop_1");

        // The daily chest and the owed deliveries are asked for in the same moment.
        ScrollTo(game, shop.Daily.CollectButton, -1);
        game.Tap(shop.Daily.CollectButton);
        PurchaseRewardLedger.DeliverNextOwed();
        PurchaseRewardLedger.DeliverNextOwed();
        var chest = ChestOpeningScreen.Instance!;
        for (var i = 0; i < 100 && (chest.IsOpen() || chest.IsBusy); i++)
        {
            if (game.CanTap(chest.CloseButton.Owner))
                game.Tap(chest.CloseButton);
            game.RunSeconds(0.2);
        }
        // What is owed waits for the shop to close, then comes chest by chest.
        Assert.True(PurchaseRewardLedger.HasOwed);
        game.Tap(shop.CloseButton);
        TakeDeliveries(game);

        Assert.Equal(contracts + 10, wallet.GetAmount("contract"));
        Assert.Equal([3, 5], answered.Order());
        // The first daily slot pays 500 gold, and the set's chest pays its gear's sell price besides.
        Assert.True(wallet.GetAmount(GameConfig.SC_ITEM_ID) >= gold + 500);
        Assert.True(shop.Daily.DailyRewardSlotComponents[0].HasCollected);
    });
}
