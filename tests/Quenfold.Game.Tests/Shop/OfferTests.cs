/*
 * Buys products by pointer in a running game and checks the reward ledger, the wallet, the heroes
 * and the recorded claims. Buy opens one selling place, presses its button or swipes its card, and
 * returns the product id without paying, so that the test itself settles, cancels or declines on
 * the store's sheet. The promised reward already waits in the ledger at that point, and the
 * deliveries play once the shop is closed. Panels are reached through their static Instance, which
 * exists only once a fixture has started the game.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.GearSets;
using Quenfold.Game.Shop.Offers;
using Quenfold.Game.Shop.Pets;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Shop;

/// <summary>
/// Every product bought by pointer from each place that sells it: what was shown is what arrives, once. A refusal
/// at the store shows the failure dialog and leaves the offer open.
/// </summary>
public sealed class OfferTests : IDisposable
{
    private readonly ShopFixture game = new();
    /// <summary>
    /// Gets one entry for each call of the claim hook, so a double delivery would show as a second
    /// entry.
    /// </summary>
    private readonly List<(string Product, List<string> Claimed)> claims = [];

    public OfferTests()
    {
        game.UnlockFirstHero();
        game.WaitForStore();
        // Replaces the hook on the current seams, which the fixture's start must have set up,
        // before a test can buy.
        Game.Shop.ShopSeams.Current.IapRewardClaim = (product, claimed) => claims.Add((product, claimed));
    }

    public void Dispose() => game.Dispose();

    private static IAPConfig Catalogue => IAPConfig.Current!;

    /// <summary>
    /// Each name must match a case in Buy, whose default branch is the hero unlock: a new place
    /// without its own case would buy that instead. The endings "large", "right" and "big" select
    /// the dearer pack.
    /// </summary>
    public static TheoryData<string> Places =>
    [
        "shop contracts", "shop contracts large", "shop hero shards", "shop hero shards large", "shop gear set", "shop pet food", "shop materials",
        "summon left", "summon right", "contract left", "contract right", "castle small", "castle big", "forge materials", "gear set popup",
        "hero unlock",
    ];

    /// <summary>Opens the place, buys by pointer and pays on the store's sheet; the product bought.</summary>
    private string Buy(string place)
    {
        // A click on the side under a swipe card that names the way sends the card off as a swipe would.
        void ClickSide(Engine.Scenes.SceneObject side)
        {
            game.Click(side.GetComponent<Game.Shell.Controls.SwipeSide>()!);
            // Waits out the card's flight plus a small margin, because the purchase follows the
            // finished swipe and not the click.
            game.RunSeconds(Game.Shell.Controls.SwipeComponent.SwipeCompleteDuration + 0.1);
        }

        var shop = game.Shop;
        void Tap(Engine.Ui.Widgets.Button button)
        {
            // A tile further down the shop has to be scrolled to before the pointer can hit it.
            game.ScrollTo(button);
            game.Click(button);
        }
        void OpenShop()
        {
            shop.Display();
            // Gives the shop a second to open before anything in it is pressed.
            game.RunSeconds(1);
        }
        string product;
        switch (place)
        {
            case "shop contracts" or "shop contracts large":
                OpenShop();
                // The ending of the name picks the button here and the expected product below, so
                // both must use the same test: "shop contracts large" presses the expensive button
                // and expects contracts_large.
                Tap(place.EndsWith("large", StringComparison.Ordinal) ? shop.Contracts.ExpensivePurchaseButton : shop.Contracts.CheaperPurchaseButton);
                product = place.EndsWith("large", StringComparison.Ordinal) ? "contracts_large" : "contracts";
                break;
            case "shop hero shards" or "shop hero shards large":
                OpenShop();
                Tap(place.EndsWith("large", StringComparison.Ordinal) ? shop.HeroShards.ExpensivePurchaseButton : shop.HeroShards.CheaperPurchaseButton);
                product = place.EndsWith("large", StringComparison.Ordinal) ? "hero_shard_large" : "hero_shard";
                break;
            case "shop gear set":
                OpenShop();
                Tap(shop.GearSets[0].PurchaseButton);
                // The id is read from the tile itself, so the check follows whatever set the first
                // tile sells.
                product = shop.GearSets[0].ProductId;
                break;
            case "shop pet food":
                OpenShop();
                Tap(shop.PetFoodComponent.Pack.Buy);
                product = "pet_food";
                break;
            case "shop materials":
                OpenShop();
                // The tile's button only opens the materials panel; the purchase is made there,
                // after a second for it to open.
                Tap(shop.Materials.OfferButton);
                game.RunSeconds(1);
                game.Click(ForgeMaterialsOfferPanel.Instance!.PurchaseButton);
                product = "forge_materials";
                break;
            case "summon left" or "summon right":
                // The smaller pack goes in first and belongs to the left side, the larger second
                // and to the right. The product expected below depends on this order.
                IAPHeroSummonChoice.Instance!.Display(Catalogue.Find<HeroShardIAPItem>("hero_shard")!, Catalogue.Find<HeroShardIAPItem>("hero_shard_large")!);
                game.RunSeconds(1);
                // The flag is true for a swipe to the right, so "summon right" buys
                // hero_shard_large and "summon left" hero_shard.
                game.Swipe(IAPHeroSummonChoice.Instance.SwipeComponent, place.EndsWith("right", StringComparison.Ordinal));
                product = place.EndsWith("right", StringComparison.Ordinal) ? "hero_shard_large" : "hero_shard";
                break;
            case "contract left" or "contract right":
                IAPContractChoice.Instance!.Display(Catalogue.Find<ResourceEncounterIapItem>("contracts")!, Catalogue.Find<ResourceEncounterIapItem>("contracts_large")!);
                game.RunSeconds(1);
                // The larger pack is taken by a click on its price under the card, the smaller by a swipe.
                if (place.EndsWith("right", StringComparison.Ordinal))
                    ClickSide(IAPContractChoice.Instance.Parts.RightPercentage);
                else
                    game.Swipe(IAPContractChoice.Instance.SwipeComponent, right: false);
                product = place.EndsWith("right", StringComparison.Ordinal) ? "contracts_large" : "contracts";
                break;
            case "castle small" or "castle big":
                CastleContractsOfferPanel.Instance!.Display();
                game.RunSeconds(1);
                // Both packs are sold on one panel, and they are the same two products as the
                // shop's contract tiles.
                game.Click(place.EndsWith("big", StringComparison.Ordinal) ? CastleContractsOfferPanel.Instance.BigPurchaseButton : CastleContractsOfferPanel.Instance.SmallPackPurchaseButton);
                product = place.EndsWith("big", StringComparison.Ordinal) ? "contracts_large" : "contracts";
                break;
            case "forge materials":
                ForgeMaterialsOfferPanel.Instance!.Display();
                game.RunSeconds(1);
                game.Click(ForgeMaterialsOfferPanel.Instance.PurchaseButton);
                product = "forge_materials";
                break;
            case "gear set popup":
                var set = Catalogue.Find<GearSetIAPItem>("gear_set")!;
                // The gear is generated before the panel opens and handed to it, so the pieces
                // shown can be the very ones delivered.
                IAPGearSetPanel.Instance!.Display(set, GearSetGenerator.GenerateEncounterSet(set));
                game.RunSeconds(1);
                ClickSide(IAPGearSetPanel.Instance.RightChoice);
                product = "gear_set";
                break;
            // Reached by "hero unlock", the one place without a case of its own. The hero and the
            // number of gear pieces both come from the catalogue item.
            default:
                var unlock = Catalogue.Find<HeroUnlockIAPItem>("hero_unlock")!;
                IAPHeroUnlockPanel.Instance!.Display(unlock, DataLoader.Instance.GetHero(unlock.GetHero()!)!, GearGenerator.Instance.GenerateGearSet(unlock.GearCount));
                game.RunSeconds(1);
                game.Click(IAPHeroUnlockPanel.Instance.PurchaseButton);
                product = "hero_unlock";
                break;
        }
        return product;
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void A_product_bought_by_pointer_arrives_once_as_it_was_promised(string place)
    {
        // A copy, because the delivery changes the live wallet and the amounts are compared with
        // those from before the purchase.
        var wallet = game.Wallet.Copy();
        var product = Buy(place);
        // The reward is on the ledger before payment. Single also fails if the press recorded none
        // or more than one.
        var promised = PurchaseRewardLedger.Rewards.Single();
        Assert.Equal(product, promised.ProductId);
        // Ids and amounts are copied into lists now, so that the later checks use what was
        // promised before the delivery ran.
        var items = promised.Items.Select(i => (i.id, i.amount)).ToList();
        var gear = promised.Gear.Select(g => g.Id).ToList();
        Assert.True(game.Sheet.IsOpen, place + ": the store's sheet");
        game.Click(game.Sheet.BuyButton);
        // A second press while the payment is under way must not buy again; the single claim and
        // the exact amounts below would show it.
        game.Click(game.Sheet.BuyButton);
        // The margin of 0.2 seconds lets the payment finish before the shop is closed and the
        // deliveries are played out.
        game.RunSeconds(Game.Shop.Store.PretendStore.PaymentSeconds + 0.2);
        game.Shop.Close();
        game.PlayOutDeliveries();

        Assert.False(PurchaseRewardLedger.HasOwed);
        var claim = Assert.Single(claims);
        Assert.Equal(product, claim.Product);
        Assert.Equal(promised.ClaimedItems(), claim.Claimed);
        // Guards against an empty promise, with which the loop below would pass without checking
        // anything. Gear is looked at only when there are no items.
        Assert.NotEmpty(items.Count > 0 ? items.Select(i => i.id) : gear);
        // Only ids with item data are compared in the wallet. An id the player did not own counts
        // as zero before: with 4 owned and 10 promised the amount must be 14, and a double
        // delivery would give 24.
        foreach (var (id, amount) in items.Where(i => DataLoader.Instance.GetItemData(i.id) is not null))
            Assert.Equal(wallet.GetValueOrDefault(id) + amount, game.Amount(id));
        if (place == "hero unlock")
        {
            // The first item's id is also the hero's id, so it finds the profile that the purchase
            // should have unlocked.
            var hero = PlayerDeckController.Instance.GetProfile(items[0].id)!;
            Assert.True(hero.IsUnlocked);
            // Compared by id in the slot of each piece's own type, so a similar piece generated
            // anew would not pass.
            Assert.All(promised.Gear, g => Assert.Equal(g.Id, hero.GetGear(g.GetGearType()!.Slot)?.Id));
        }
    }

    [Fact]
    public void A_refused_payment_shows_the_failure_dialog_and_the_offer_stays_to_be_swiped_again()
    {
        // Leaves the sheet open and the reward recorded; the refusal has to take that reward off
        // the ledger again.
        Buy("summon right");
        game.Click(game.Sheet.CancelButton);
        game.Run(2);
        Assert.True(game.Dialog.IsOpen);
        Assert.True(IAPHeroSummonChoice.Instance!.IsOpen());
        Assert.Empty(PurchaseRewardLedger.Rewards);
        // Closed here so that the dialog found open further down can only come from the second
        // refusal.
        game.Dialog.Close();

        // The other side of the same card, refused by the sheet's other button, so both packs and
        // both ways of refusing are covered.
        game.Swipe(IAPHeroSummonChoice.Instance.SwipeComponent, right: false);
        game.Click(game.Sheet.DeclineButton);
        game.Run(2);
        Assert.True(game.Dialog.IsOpen);
        Assert.Empty(PurchaseRewardLedger.Rewards);
        Assert.Empty(claims);
    }

    [Fact]
    public void Before_the_store_is_ready_an_offer_shows_dashes_and_a_press_gets_the_failure_dialog_and_nothing_else()
    {
        // A second game whose store is never started. It is made after the class's own fixture, so
        // the static instances used below are taken from it.
        using var early = new ShopFixture(startStore: false);
        var unlock = Catalogue.Find<HeroUnlockIAPItem>("hero_unlock")!;
        IAPHeroUnlockPanel.Instance!.Display(unlock, DataLoader.Instance.GetHero(unlock.GetHero()!)!, GearGenerator.Instance.GenerateGearSet(unlock.GearCount));
        early.RunSeconds(1);
        Assert.Equal(Game.Shop.Store.IAPManager.NoPrice, IAPHeroUnlockPanel.Instance.PriceLabel.Text);
        early.Click(IAPHeroUnlockPanel.Instance.PurchaseButton);
        Assert.True(early.Dialog.IsOpen);
        // The press must stop at the dialog: no sheet opens, the panel stays and nothing reaches
        // the ledger.
        Assert.False(early.Sheet.IsOpen);
        Assert.True(IAPHeroUnlockPanel.Instance.IsOpen());
        Assert.Empty(PurchaseRewardLedger.Rewards);
    }

    [Fact]
    public void The_ad_free_popup_grants_ad_free_and_closes_and_the_shop_tile_is_gone_next_time()
    {
        NoAdsPanel.Instance!.Display();
        game.RunSeconds(1);
        game.Click(NoAdsPanel.Instance.PurchaseButton);
        game.PayOnSheet();
        Assert.True(Brixel.IsPremium());
        Assert.False(NoAdsPanel.Instance.IsOpen());
        game.Dialog.Close();
        // The shop is opened for the first time in this test after the purchase, so the tile's
        // state is the one Display gives it.
        game.Shop.Display();
        game.RunSeconds(1);
        Assert.False(game.Shop.NoAds.Owner.ActiveSelf);
    }

    [Fact]
    public void The_hero_shard_tile_turns_its_portraits_over_one_by_one_each_with_a_flash()
    {
        var portraits = game.Shop.HeroShards.HeroGraphic;
        game.Shop.Display();
        // Read before the first turn, to compare with the picture once the flash has begun.
        var first = portraits[0].Picture;
        // Stops at the first flash of any portrait, or fails after five seconds. At that moment
        // the first portrait must have turned and the last must not have started, which shows the
        // order.
        Assert.True(game.RunUntil(() => portraits.Any(p => Flashing(p.Owner)), 5));
        Assert.True(Flashing(portraits[0].Owner));
        Assert.NotEqual(first, portraits[0].Picture);
        Assert.False(Flashing(portraits[^1].Owner));
        // Each swells a tenth as it turns, swinging back only a little past its size.
        var (least, most) = (float.MaxValue, 0f);
        // The condition is never met, so this runs for the whole punch and only samples the scale
        // on the way.
        game.RunUntil(() =>
        {
            var scale = portraits[0].Transform.LocalScale.X;
            (least, most) = (Math.Min(least, scale), Math.Max(most, scale));
            return false;
        }, Game.Shop.Tiles.PortraitCarousel.PunchSeconds);
        // The scale may dip to 0.85 on the way back. The peak need only reach 1.05, as the samples
        // can miss the exact top, and may not pass 1.11.
        Assert.InRange(least, 0.85f, 1.01f);
        Assert.InRange(most, 1.05f, 1.11f);
    }

    /// <summary>
    /// Searches inactive children too, so a flasher counts wherever it sits under the portrait.
    /// </summary>
    private static bool Flashing(Engine.Scenes.SceneObject root) =>
        root.GetComponentsInChildren<Game.Shell.Flashers.UIFlasher>(includeInactive: true).Any(f => f.IsFlashing);

    [Fact]
    public void Without_treats_the_roll_only_says_so()
    {
        game.Shop.Display();
        game.RunSeconds(1);
        // No treats were added to the wallet, so the press must neither count a roll nor put a
        // reward on the ledger.
        game.ScrollTo(game.Shop.PetShopComponent.RollButton);
        game.Click(game.Shop.PetShopComponent.RollButton);
        Assert.Equal(0, PetGachaController.Instance.TotalRolls);
        Assert.Empty(PurchaseRewardLedger.Rewards);
    }
}
