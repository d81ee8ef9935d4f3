/*
 * Buys through IAPManager against the pretend store and checks three things after each outcome:
 * the answers given to the callback, the wallet, and the records in PurchaseRewardLedger. A bought
 * pack goes from Purchase to the store's sheet, is paid there, and reaches the wallet through the
 * chest; other tests put an owed record straight into the ledger to start at the delivery. Ledger
 * and manager are static, so the tests rely on the fixture being built first to set up the game
 * behind them.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Shop;

/// <summary>Buying through the pretend store: what is paid arrives, and every refusal leaves nothing behind.</summary>
public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no wallet, ledger record or store
    /// state is meant to carry over from one test to the next.
    /// </summary>
    private readonly ShopFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds a new record on each call, so two purchases in one test do not share one. The default
    /// of 10 is the amount the first test expects in the wallet.
    /// </summary>
    private static PurchaseReward Contracts(int amount = 10) =>
        new("contracts", "contract_shop") { Items = [new RewardMap("contract", amount)] };

    [Fact]
    public void A_paid_pack_arrives_once_through_the_chest()
    {
        // Must be read before WaitForStore: until the store is ready the price text is the NoPrice
        // placeholder.
        Assert.Equal(IAPManager.NoPrice, IAPManager.GetLocalizedPriceText("contracts"));
        game.WaitForStore();
        Assert.Equal("$1.99", IAPManager.GetLocalizedPriceText("contracts"));
        var answers = new List<(bool, int)>();
        IAPManager.Purchase("contracts", Contracts(), (ok, quantity) => answers.Add((ok, quantity)), "shop");
        // The sheet is still open for the first purchase, so this one is refused at once with
        // quantity 0. That is why (false, 0) comes first in the list and the paid answer (true, 1)
        // second.
        IAPManager.Purchase("contracts", Contracts(), (ok, quantity) => answers.Add((ok, quantity)), "shop");
        Assert.Equal([(false, 0)], answers);
        Assert.True(game.Sheet.IsOpen);
        game.PayOnSheet();
        Assert.Equal([(false, 0), (true, 1)], answers);
        game.PlayOutDeliveries();
        Assert.Equal(10, game.Amount("contract"));
        Assert.Empty(PurchaseRewardLedger.Rewards);
    }

    [Fact]
    public void Cancel_decline_and_a_store_that_is_not_ready_give_nothing_and_leave_the_ledger_alone()
    {
        var answers = new List<bool>();
        // The store has not been waited for yet, so this purchase is refused, and the ledger is
        // checked straight away for a record left by it.
        IAPManager.Purchase("contracts", Contracts(), (ok, _) => answers.Add(ok), "shop");
        Assert.Empty(PurchaseRewardLedger.Rewards);
        game.WaitForStore();
        IAPManager.Purchase("contracts", Contracts(), (ok, _) => answers.Add(ok), "shop");
        game.Sheet.OnCancel();
        IAPManager.Purchase("contracts", Contracts(), (ok, _) => answers.Add(ok), "shop");
        game.Sheet.OnDecline();
        // An unknown product is refused without any press on the sheet. The four false answers
        // are, in order: not ready, cancelled, declined, unknown.
        IAPManager.Purchase("no_such_product", Contracts(), (ok, _) => answers.Add(ok), "shop");
        Assert.Equal([false, false, false, false], answers);
        Assert.Empty(PurchaseRewardLedger.Rewards);
        // Runs 180 frames so that a delivery started by mistake would have time to reach the
        // wallet before it is checked.
        game.RunSeconds(3);
        Assert.Equal(0, game.Amount("contract"));
    }

    [Fact]
    public void Ad_free_is_owned_once_and_survives_a_restart()
    {
        game.WaitForStore();
        var answers = new List<bool>();
        IAPManager.Purchase("basic_no_ads", (ok, _) => answers.Add(ok), "shop");
        game.PayOnSheet();
        Assert.True(Brixel.IsPremium());
        IAPManager.Purchase("basic_no_ads", (ok, _) => answers.Add(ok), "shop");
        Assert.Equal([true, false], answers);
        // Kill restarts on the same folder without a quit, so ownership has to be on disk by now.
        // The checks below do not wait for the store to be ready again.
        using var again = game.Kill();
        Assert.True(IAPManager.IsNonConsumablePurchased("basic_no_ads"));
        Assert.True(Brixel.IsPremium());
    }

    [Fact]
    public void A_resumed_delivery_shows_only_the_gear_left_and_pays_no_gold_again()
    {
        game.UnlockFirstHero();
        var gear = Enumerable.Range(1, 3).Select(level => new Quenfold.Game.Model.GearInstance("mainhand_10") { Level = level, Stats = [new StatInfo("damage", 10)] }).ToList();
        // Describes a delivery cut off midway: the items are already granted and one of three
        // pieces of gear is answered. So 3 - 1 = 2 cards are due, and the 4 contracts must not be
        // paid again.
        var record = new PurchaseReward("gear_set_shop_1", "gear_set_shop") { Gear = gear, Items = [new RewardMap("contract", 4)], Owed = true, ItemsGranted = true, GearAnswered = 1 };
        PurchaseRewardLedger.Rewards.Add(record);
        PurchaseRewardLedger.DeliverNextOwed();
        game.RunUntil(() => game.Chest.CloseButton.Owner.ActiveSelf, 15);
        Assert.Equal(2, game.Chest.Cards.Count);
        game.PlayOutDeliveries();
        // Index 0 was answered before the interruption, so its price is left out. The total is
        // compared outright, not as a difference, so any extra gold would fail the test.
        Assert.Equal(gear[1].GetSellPrice() + gear[2].GetSellPrice(), game.Amount(GameConfig.SC_ITEM_ID));
        Assert.Equal(0, game.Amount("contract"));
        Assert.Empty(PurchaseRewardLedger.Rewards);
    }

    [Fact]
    public void Gear_for_a_hero_the_player_lacks_goes_through_the_gear_choice()
    {
        game.UnlockFirstHero();
        var record = new PurchaseReward("gear_single", "gear_choice") { Gear = [new Quenfold.Game.Model.GearInstance("mainhand_10") { Level = 2 }], EquipGearTo = "no_such_hero", Owed = true };
        // DeliverNextOwed is not called here; the owed record is picked up while the frames run.
        PurchaseRewardLedger.Rewards.Add(record);
        var offered = false;
        game.RunUntil(() =>
        {
            // Sampled before the sale below can close the panel, and kept with |= so that one open
            // frame is enough.
            offered |= game.GearChoice.IsOpen();
            if (game.Chest.IsOpen() && game.Chest.CloseButton.Owner.ActiveSelf)
                game.Chest.Close();
            if (game.GearChoice.IsOpen() && game.GearChoice.IsOpeningAnimationDone)
                game.GearChoice.DroppedCard.SellGear();
            return !PurchaseRewardLedger.HasOwed && !game.Chest.IsBusy && !game.GearChoice.IsOpen();
        }, 20);
        Assert.True(offered);
        Assert.Empty(PurchaseRewardLedger.Rewards);
    }

    [Fact]
    public void A_damaged_store_file_is_set_aside_and_the_game_starts()
    {
        game.Shell.Disk.CreateDirectory("store");
        // Text that cannot be parsed as JSON, put where the restarted game looks for its store
        // file.
        game.Shell.Disk.WriteAllText(StoreFile.Path, "{ not json");
        using var again = game.Kill();
        again.WaitForStore();
        Assert.True(IAPManager.Initialized);
        Assert.Contains(again.Shell.Log(Engine.Platform.LogLevel.Error), m => m.Contains("set aside"));
        Assert.Contains(again.Shell.Disk.ListFiles("store"), f => f.Contains("damaged"));
    }
}
