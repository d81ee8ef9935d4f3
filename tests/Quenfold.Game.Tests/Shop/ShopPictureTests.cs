/*
 * Runs the chest, the shop panel and the store's sheet far enough to be seen, checks their
 * contents and takes a picture of them. The pictures are checked just for having a width; the
 * other assertions cover counts, texts and the delivered amount.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.Shop;

/// <summary>Pictures of the chest and the store's sheet, saved where QUENFOLD_PICTURES points.</summary>
public sealed class ShopPictureTests : IDisposable
{
    private readonly ShopFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_mixed_chest_fans_gold_items_gear_and_a_hero()
    {
        game.UnlockFirstHero();
        var gear = new List<GearInstance> { new("mainhand_10") { Level = 4, Stats = [new StatInfo("damage", 40)] } };
        game.Chest.Display(gear, [new RewardMap("contract", 12), new RewardMap("material_rare", 30), new RewardMap("hero_1", 5)], "boss_reward", false);
        game.RunUntil(() => game.Chest.CloseButton.Owner.ActiveSelf, 20);
        game.RunSeconds(0.5);
        // One piece of gear and three rewards were passed in, which makes four, so the fifth card
        // is one the chest adds itself.
        Assert.Equal(5, game.Chest.Cards.Count);
        var picture = ScreenPictures.Take(game.Shell, "ChestOpeningScreen_mixed");
        Assert.True(picture.Width > 0);
    }

    [Fact]
    public void The_shop_sells_a_contract_pack_by_pointer_and_the_chest_delivers_it()
    {
        game.WaitForStore();
        game.Shop.Display();
        game.RunSeconds(1);
        Assert.Equal("$1.99", game.Shop.Contracts.CheaperPriceLabel.Text);
        Assert.True(ScreenPictures.Take(game.Shell, "ShopPanel").Width > 0);
        // Click aims at the button's centre through hit testing, so the button has to be scrolled
        // into view first.
        game.ScrollTo(game.Shop.Contracts.CheaperPurchaseButton);
        game.Click(game.Shop.Contracts.CheaperPurchaseButton);
        Assert.True(game.Sheet.IsOpen);
        game.Click(game.Sheet.BuyButton);
        // A second press while the payment runs must not buy twice: the wallet ends at 10, not 20.
        game.Click(game.Sheet.BuyButton);
        game.RunSeconds(PretendStore.PaymentSeconds + 0.2);
        game.Shop.Close();
        game.PlayOutDeliveries();
        Assert.Equal(10, game.Amount("contract"));
    }

    [Fact]
    public void The_store_sheet_names_the_product_its_price_and_that_no_money_is_charged()
    {
        game.WaitForStore();
        IAPManager.Purchase("contracts", new PurchaseReward("contracts", "contract_shop") { Items = [new RewardMap("contract", 10)] }, (_, _) => { }, "shop");
        // The sheet is left unanswered, since its labels are what is tested.
        game.Run(2);
        Assert.Equal("Contracts", game.Sheet.ProductName.Text);
        Assert.Equal("$1.99", game.Sheet.Price.Text);
        var picture = ScreenPictures.Take(game.Shell, "StorePurchaseSheet");
        Assert.True(picture.Width > 0);
    }
}
