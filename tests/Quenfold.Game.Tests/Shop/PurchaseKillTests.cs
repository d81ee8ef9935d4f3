using Newtonsoft.Json;
using Quenfold.Engine.Platform;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Tests.Shell;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Shop;

/// <summary>
/// A purchase cut off at every file operation, by a kill or by one failing write: after a restart what was paid
/// for has arrived once, what was not has not, nothing is owed and no transaction is open, and buying again works.
/// </summary>
public sealed class PurchaseKillTests
{
    public enum Product
    {
        ItemPack,
        GearSet,
        AdFree,
    }

    private static List<GearInstance> Set() =>
        [new("mainhand_10") { Level = 3, Stats = [new StatInfo("damage", 10)] }, new("mainhand_10") { Level = 5, Stats = [new StatInfo("damage", 12)] }];

    private static long SetGold() => Set().Sum(g => g.GetSellPrice());

    private static (string Id, PurchaseReward? Reward) Order(Product product) => product switch
    {
        Product.ItemPack => ("contracts", new PurchaseReward("contracts", "contract_shop") { Items = [new RewardMap("contract", 10)] }),
        Product.GearSet => ("gear_set_shop_1", new PurchaseReward("gear_set_shop_1", "gear_set_shop") { Gear = Set(), DisplayGearForAllHeroes = true }),
        _ => ("basic_no_ads", null),
    };

    /// <summary>What one delivered purchase is worth: contracts, or gold (the chest's and the sales'), or the ad-free state.</summary>
    private static long Worth(ShopFixture game, Product product) => product switch
    {
        Product.ItemPack => game.Amount("contract") / 10,
        Product.GearSet => game.Amount(GameConfig.SC_ITEM_ID) / (2 * SetGold()),
        _ => Brixel.IsPremium() ? 1 : 0,
    };

    private static void Buy(ShopFixture game, Product product)
    {
        var (id, reward) = Order(product);
        IAPManager.Purchase(id, reward, (_, _) => { }, "shop");
        if (game.Sheet.IsOpen)
            game.PayOnSheet();
        game.PlayOutDeliveries(20);
    }

    [Theory]
    [InlineData(Product.ItemPack, false)]
    [InlineData(Product.ItemPack, true)]
    [InlineData(Product.GearSet, false)]
    [InlineData(Product.GearSet, true)]
    [InlineData(Product.AdFree, false)]
    [InlineData(Product.AdFree, true)]
    public void A_purchase_cut_off_at_any_file_operation_arrives_once_or_not_at_all(Product product, bool oneFailure)
    {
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
                    PlayerDeckControllerSave();
                    game.Shell.Database.ForceWriteSave();
                    game.WaitForStore();
                    var cut = faulty!.Operations + n;
                    if (oneFailure)
                        faulty.FailOperation(cut);
                    else
                        faulty.CrashAt(cut);
                    Buy(game, product);
                    reached = faulty.Operations >= cut;
                }
                using var restarted = new ShopFixture(new ShellFixture(folder), startStore: false);
                var paid = StoreHeld(folder) || Database.Instance.GetData(IAPManager.HONOURED_KEY, new List<string>()).Count > 0;
                IAPManager.Start();
                restarted.WaitForStore();
                restarted.PlayOutDeliveries(20);
                Assert.True(Worth(restarted, product) == (paid ? 1 : 0), $"cut at operation {n}: paid {paid}, worth {Worth(restarted, product)}");
                Assert.False(PurchaseRewardLedger.HasOwed, $"cut at operation {n}: still owed");
                Assert.False(StoreHeld(folder), $"cut at operation {n}: a transaction is open");

                if (product != Product.AdFree || !paid)
                {
                    var before = Worth(restarted, product);
                    Buy(restarted, product);
                    Assert.Equal(before + 1, Worth(restarted, product));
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
