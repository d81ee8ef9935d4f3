using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Shell.Panels;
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
        ScrollTo(game, shop.NoAds.PurchaseButton, 1);
        game.Tap(shop.NoAds.PurchaseButton);
        Pay(game);
        Assert.True(Brixel.IsPremium());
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
}
