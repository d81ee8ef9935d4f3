/*
 * Checks that a purchase made in the running game ends up as records in the publisher's local
 * gateway. The test opens the shop, pays for a pack and plays out its chest, then Sent lets time
 * pass and hands back what the gateway holds.
 */
using Newtonsoft.Json.Linq;
using Quenfold.Game.Data;
using Quenfold.Game.Shop;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Shop;

/// <summary>The shop's reports reach the publisher's gateway once the analytics are connected.</summary>
public sealed class ShopAnalyticsTests : IDisposable
{
    private readonly ShopFixture game = new();

    /// <summary>
    /// The field initializer runs before this body, so the game and its services exist when the
    /// analytics connect.
    /// </summary>
    public ShopAnalyticsTests() => ShopAnalytics.Connect();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs 420 frames before reading, to give the reports time to reach the gateway.
    /// </summary>
    private List<JObject> Sent()
    {
        game.RunSeconds(7);
        return game.App.Services.Find<BrixelServices>()!.LocalGateway!.Records.ToList();
    }

    [Fact]
    public void A_paid_pack_reports_the_purchase_its_claim_the_earning_and_the_first_consumable_milestone()
    {
        game.WaitForStore();
        game.Shop.Display();
        IAPManager.Purchase("contracts", new PurchaseReward("contracts", "contract_shop") { Items = [new RewardMap("contract", 10)] }, static (_, _) => { }, "shop");
        game.PayOnSheet();
        game.PlayOutDeliveries();

        var records = Sent();
        var names = records.Select(r => (string?)r["name"]).ToList();
        Assert.Contains("shop_opened", names);
        Assert.Contains("iap_purchased", names);
        Assert.Contains("iap_reward_claim", names);
        Assert.Contains("w3jdc9", names);
        // The purchase also leaves its marks in the save: a flag for this product and a count of
        // consumables bought.
        Assert.True(game.Shell.Database.GetData("iap_purchased_contracts", false));
        Assert.Equal(1, game.Shell.Database.GetData("consumable_purchases", 0));
    }
}
