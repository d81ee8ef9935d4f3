using Newtonsoft.Json;
using Quenfold.Engine.Platform;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shop.Pets;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Tests.Shell;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Shop;

/// <summary>
/// A purchase cut off at every file operation, by a kill or by one failing write: after a restart what was paid
/// for has arrived once, what was not has not, nothing is owed and no transaction is open, and buying again works.
/// Each way of cutting is a class of its own, so that the ways run side by side.
/// </summary>
public abstract class PurchaseKillTests
{
    public enum Product
    {
        ItemPack,
        GearSet,
        AdFree,
        HeroUnlock,
        SingleGear,
        Vip,
        PetRoll,
    }

    /// <summary>How the purchase is cut off, and what the player does around it.</summary>
    public enum Cut
    {
        Kill,
        FailingWrite,
        KillWithSaveAfterEachGearAnswer,
        KillThenBuyAtRestart,
    }

    public static TheoryData<Product> Products() => new(Enum.GetValues<Product>());

    protected abstract Cut How { get; }

    private const string LockedHero = "hero_3";

    private static int Threshold => DataLoader.Instance.GetHero(LockedHero)!.ShardThresholds[0];

    private static GearInstance Piece(int level) => new("mainhand_10") { Level = level, Stats = [new StatInfo("damage", 10)] };

    // Products that go straight onto a hero or are owned once: buying again does not add up.
    private static bool Adds(Product product) => product is not (Product.AdFree or Product.SingleGear or Product.Vip);

    private static List<GearInstance> Set() =>
        [new("mainhand_10") { Level = 3, Stats = [new StatInfo("damage", 10)] }, new("mainhand_10") { Level = 5, Stats = [new StatInfo("damage", 12)] }];

    private static long SetGold() => Set().Sum(g => g.GetSellPrice());

    private static (string Id, PurchaseReward? Reward) Order(Product product) => product switch
    {
        Product.ItemPack => ("contracts", new PurchaseReward("contracts", "contract_shop") { Items = [new RewardMap("contract", 10)] }),
        Product.GearSet => ("gear_set_shop_1", new PurchaseReward("gear_set_shop_1", "gear_set_shop") { Gear = Set(), DisplayGearForAllHeroes = true }),
        Product.HeroUnlock => ("hero_unlock", new PurchaseReward("hero_unlock", "hero_unlock_encounter")
        {
            Items = [new RewardMap(LockedHero, Threshold)],
            Gear = [Piece(7)],
            EquipGearTo = LockedHero,
            EquipPlacement = "hero_unlock_placement",
        }),
        Product.SingleGear => ("gear_single", new PurchaseReward("gear_single", "gear_choice")
        {
            Gear = [Piece(9)],
            EquipGearTo = PlayerDeckController.Instance.AllHeroes[0].HeroId,
            EquipPlacement = "choice_equip_gear",
        }),
        Product.Vip => ("vip_pack", new PurchaseReward("vip_pack", "vip_purchase") { Gear = Set(), DisplayGearForAllHeroes = true }),
        _ => ("basic_no_ads", null),
    };

    /// <summary>What one delivered purchase is worth: contracts, or gold (the chest's and the sales'), or the ad-free state.</summary>
    private static long Worth(ShopFixture game, Product product) => product switch
    {
        Product.ItemPack => game.Amount("contract") / 10,
        Product.GearSet or Product.Vip => game.Amount(GameConfig.SC_ITEM_ID) / (2 * SetGold()),
        Product.HeroUnlock => HeroUnlockWorth(),
        Product.SingleGear => PlayerDeckController.Instance.AllHeroes[0].GetGear(Slot.MainHand)?.Level == 9 ? 1 : 0,
        Product.PetRoll => PetGachaController.Instance.TotalRolls,
        _ => Brixel.IsPremium() ? 1 : 0,
    };

    /// <summary>The unlock itself, plus any shards beyond it; the shown gear is on the hero exactly when it is unlocked.</summary>
    private static long HeroUnlockWorth()
    {
        var hero = PlayerDeckController.Instance.GetProfile(LockedHero)!;
        Assert.Equal(hero.IsUnlocked, hero.GetGear(Slot.MainHand)?.Level == 7);
        return (hero.IsUnlocked ? 1 : 0) + hero.Shards / Threshold;
    }

    // Whether the player paid before the cut: a store payment on record, or treats spent on a roll.
    private static bool Paid(string folder, Product product) => product == Product.PetRoll
        ? InventoryController.Instance.GetAmount(PetGachaShopComponent.CurrencyId) == 0
        : StoreHeld(folder) || Database.Instance.GetData(IAPManager.HONOURED_KEY, new List<string>()).Count > 0;

    private static void Buy(ShopFixture game, Product product, bool playOut = true)
    {
        if (product == Product.PetRoll)
            game.Shop.PetShopComponent.Roll();
        else
        {
            var (id, reward) = Order(product);
            IAPManager.Purchase(id, reward, (_, _) => { }, "shop");
            if (game.Sheet.IsOpen)
                game.PayOnSheet();
        }
        if (playOut)
            game.PlayOutDeliveries(20);
    }

    // A save of the whole progress in the frame after each gear answer, as a quit to the menu would write.
    private static void SaveAfterEachGearAnswer(ShopFixture game)
    {
        var answered = false;
        game.GearChoice.Answered += () => answered = true;
        game.App.Scenes.Persistent.Add(new Engine.Scenes.SceneObject(game.App, "SaveAfterAnswer").With(new EachFrame(() =>
        {
            if (!answered)
                return;
            answered = false;
            Database.Instance.ForceWriteSave();
        })));
    }

    private sealed class EachFrame(Action step) : Engine.Scenes.Component
    {
        protected override void OnFrame() => step();
    }

    [Theory]
    [MemberData(nameof(Products))]
    public void A_purchase_cut_off_at_any_file_operation_arrives_once_or_not_at_all(Product product)
    {
        var how = How;
        for (var n = 1; n < 200; n++)
        {
            var folder = Directory.CreateTempSubdirectory("quenfold-shop-kill-").FullName;
            try
            {
                FaultyFileSystem? faulty = null;
                bool reached;
                using (var game = new ShopFixture(new ShellFixture(folder, files => faulty = new FaultyFileSystem(files))))
                {
                    game.UnlockFirstHero();
                    if (product == Product.PetRoll)
                        game.Wallet.AddItem(PetGachaShopComponent.CurrencyId, PetGachaShopComponent.Cost);
                    PlayerDeckControllerSave();
                    game.Shell.Database.ForceWriteSave();
                    game.WaitForStore();
                    var cut = faulty!.Operations + n;
                    if (how == Cut.KillWithSaveAfterEachGearAnswer)
                        SaveAfterEachGearAnswer(game);
                    if (how == Cut.FailingWrite)
                        faulty.FailOperation(cut);
                    else
                        faulty.CrashAt(cut);
                    Buy(game, product);
                    reached = faulty.Operations >= cut;
                }
                using var restarted = new ShopFixture(new ShellFixture(folder), startStore: false);
                var paid = Paid(folder, product);
                IAPManager.Start();
                // Pressed before the store is ready, Buy is refused and leaves what is owed alone; treats buy a roll at once.
                var boughtAtRestart = how == Cut.KillThenBuyAtRestart && product == Product.PetRoll && !paid;
                if (how == Cut.KillThenBuyAtRestart)
                    Buy(restarted, product, playOut: false);
                restarted.WaitForStore();
                restarted.PlayOutDeliveries(20);
                var expected = (paid ? 1 : 0) + (boughtAtRestart ? 1 : 0);
                Assert.True(Worth(restarted, product) == expected, $"cut at operation {n}: paid {paid}, worth {Worth(restarted, product)}");
                Assert.False(PurchaseRewardLedger.HasOwed, $"cut at operation {n}: still owed");
                Assert.False(StoreHeld(folder), $"cut at operation {n}: a transaction is open");

                if (product == Product.Vip)
                    Assert.Equal(paid, IAPManager.IsNonConsumablePurchased("vip_pack"));
                if (product == Product.PetRoll)
                    restarted.Wallet.AddItem(PetGachaShopComponent.CurrencyId, PetGachaShopComponent.Cost);
                if (Adds(product) || !paid)
                {
                    var before = Worth(restarted, product);
                    Buy(restarted, product);
                    Assert.Equal(Adds(product) ? before + 1 : 1, Worth(restarted, product));
                    Assert.False(PurchaseRewardLedger.HasOwed, $"cut at operation {n}: owed after buying again");
                }
                if (!reached)
                {
                    Assert.True(n > 3, "the purchase touched almost no files");
                    return;
                }
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        Assert.Fail("the purchase never ran out of file operations");
    }

    private static void PlayerDeckControllerSave() => PlayerDeckController.Instance.SaveHeroes();

    // Whether the store's file on disk holds an open transaction.
    private static bool StoreHeld(string folder)
    {
        var path = Path.Combine(folder, StoreFile.Path);
        if (!File.Exists(path))
            return false;
        try
        {
            return JsonConvert.DeserializeObject<StoreRecords>(File.ReadAllText(path))?.Open.Count > 0;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}

public sealed class PurchaseKilledTests : PurchaseKillTests
{
    protected override Cut How => Cut.Kill;
}

public sealed class PurchaseWithAFailingWriteTests : PurchaseKillTests
{
    protected override Cut How => Cut.FailingWrite;
}

public sealed class PurchaseKilledWithASaveAfterEachGearAnswerTests : PurchaseKillTests
{
    protected override Cut How => Cut.KillWithSaveAfterEachGearAnswer;
}

public sealed class PurchaseKilledThenBoughtAtTheRestartTests : PurchaseKillTests
{
    protected override Cut How => Cut.KillThenBuyAtRestart;
}
