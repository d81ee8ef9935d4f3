/*
 * Checks the pet gacha from its roll count and levels to the odds shown and the delivery of the
 * pets. The controller keeps level and rolls in the saved database, so a test that needs a certain
 * level writes the key, forces the save and kills the game; the restarted game then reads it.
 * After such a restart the controller's Instance has to be fetched again.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shop.DropRates;
using Quenfold.Game.Shop.Pets;
using Quenfold.Game.Shop.Purchases;

namespace Quenfold.Game.Tests.Shop;

/// <summary>The pet gacha: its levels, what one press rolls and costs, and odds shown that match the draws.</summary>
public sealed class PetGachaTests : IDisposable
{
    private readonly ShopFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Currency divided by cost gives the affordable rolls: 200 / 50 = 4 is below five and rolls
    /// once, 350 / 50 = 7 rolls seven times, and 25 is cut to ten. A cost of zero gives one roll.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 1)]
    [InlineData(4 * 50, 50, 1)]
    [InlineData(7 * 50, 50, 7)]
    [InlineData(25 * 50, 50, 10)]
    [InlineData(1000, 0, 1)]
    public void One_press_rolls_once_below_five_affordable_and_up_to_ten_from_there(long currency, int cost, int rolls) =>
        Assert.Equal(rolls, PetRolls.Count(currency, cost));

    [Fact]
    public void The_tenth_roll_of_level_one_still_draws_from_it_and_the_last_level_counts_on()
    {
        var gacha = PetGachaController.Instance;
        var first = gacha.CurrentLevel;
        for (var i = 0; i < first.Rolls; i++)
        {
            // Checked before each roll, so the level may change only after its last roll has been
            // drawn.
            Assert.Same(first, gacha.CurrentLevel);
            gacha.Roll();
        }
        // Levels count from zero: the rolls within the level start again at zero, while the total
        // keeps them.
        Assert.Equal((1, 0, first.Rolls), (gacha.Level, gacha.Rolls, gacha.TotalRolls));
        Assert.Equal(1, Database.Instance.GetData(PetGachaController.LevelKey, 0));

        var last = DataLoader.Instance.PetGachaLevels.Count - 1;
        // Saves a level five past the end of the table, which the restarted game must treat as the
        // last one.
        Database.Instance.SetData(PetGachaController.LevelKey, last + 5, true);
        game.Shell.Database.ForceWriteSave();
        using var restarted = game.Kill();
        var again = PetGachaController.Instance;
        Assert.True(again.CurrentLevel.IsMaxLevel);
        // CountRoll counts without drawing a pet. On the last level the count never starts over,
        // so all 1000 remain.
        for (var i = 0; i < 1000; i++)
            again.CountRoll();
        Assert.True(again.CurrentLevel.IsMaxLevel);
        Assert.Equal(1000, again.Rolls);
    }

    [Fact]
    public void The_odds_the_panels_show_match_the_rarities_of_many_draws()
    {
        const int Draws = 6000;
        // On the last level the draws cannot move the gacha to other odds halfway through.
        var level = DataLoader.Instance.PetGachaLevels.Count - 1;
        Database.Instance.SetData(PetGachaController.LevelKey, level, true);
        game.Shell.Database.ForceWriteSave();
        using var restarted = game.Kill();
        var shown = DropRates.Pets(DataLoader.Instance.GetPetGacha(level)).ToDictionary(p => p.Rarity.Id, p => p.Rate);
        PetDropInfoPanelController.Instance!.Display();
        restarted.Run(2);
        // Rows that are hidden or have no rarity are left out, so the rest can be keyed by rarity.
        var rows = PetDropInfoPanelController.Instance.RarityComponents.Where(r => r.Owner.ActiveSelf && r.Rarity is not null)
            .ToDictionary(r => r.Rarity!.Id, r => r.ChanceLabel.Text);

        var counts = new Dictionary<string, int>();
        for (var i = 0; i < Draws; i++)
        {
            var rarity = PetGachaController.Instance.Roll().GetGearType()!.Rarity;
            counts[rarity] = counts.GetValueOrDefault(rarity) + 1;
        }
        // Every rarity shown must be drawn at least once, and none may be drawn that is not shown.
        Assert.Equal(shown.Keys.Order(), counts.Keys.Order());
        foreach (var (rarity, rate) in shown)
        {
            var observed = counts[rarity] / (double)Draws;
            // The standard deviation of a share over the draws. A rate of 25% gives about 0.56%,
            // so four of them accept 22.8% to 27.2%.
            var sigma = Math.Sqrt(rate * (1 - rate) / Draws);
            Assert.True(Math.Abs(observed - rate) < 4 * sigma, $"{rarity}: shown {rate:P2}, drawn {observed:P2}");
            Assert.Equal(Game.Shell.Utilities.Utils.FormatShare(rate), rows[rarity]);
        }
    }

    [Fact]
    public void A_press_with_seven_rolls_of_treats_spends_them_and_the_pets_arrive_through_the_chest()
    {
        game.UnlockFirstHero();
        var cost = PetGachaShopComponent.Cost;
        // Seven rolls and 3 treats over, so the remainder proves the exact price and must not pay
        // for another roll later.
        game.Wallet.AddItem(PetGachaShopComponent.CurrencyId, 7L * cost + 3);
        game.Shop.Display();
        game.RunSeconds(1);
        Assert.True(game.Shop.PetShopComponent.TagContainer.ActiveSelf);
        Assert.True(game.Shop.IsNotifActive());
        game.ScrollTo(game.Shop.PetShopComponent.RollButton);
        game.Click(game.Shop.PetShopComponent.RollButton);
        Assert.Equal(3, game.Amount(PetGachaShopComponent.CurrencyId));
        Assert.Equal(7, PetGachaController.Instance.TotalRolls);
        // All seven pets are owed as one reward, not one reward each.
        Assert.Equal(7, PurchaseRewardLedger.Rewards.Single().Gear.Count);

        game.Shop.Close();
        game.PlayOutDeliveries();
        Assert.False(PurchaseRewardLedger.HasOwed);

        game.Shop.Display();
        game.RunSeconds(1);
        game.Click(game.Shop.PetShopComponent.RollButton);
        Assert.Equal(7, PetGachaController.Instance.TotalRolls);
        Assert.Empty(PurchaseRewardLedger.Rewards);
    }

    [Fact]
    public void Hero_odds_share_evenly_among_heroes_below_their_top_star_and_pet_odds_split_a_rarity_among_its_pets()
    {
        var heroes = DropRates.Heroes();
        Assert.All(heroes, h => Assert.Equal(1f / heroes.Count, h.Rate));
        var level = new PetGachaLevelData { RarityDrop = [new RewardMap("common", 70), new RewardMap("rare", 25), new RewardMap("epic", 5)] };
        DropRatePanel.Instance!.DisplayPetDrop(level);
        var texts = DropRatePanel.Instance.Lines.Select(l => l.GetComponent<DropRateLabel>()!.Text.Text).ToList();
        // Each rarity is followed by its pets, which share its rate evenly: with two pets each,
        // 25% becomes twice 12.50%.
        Assert.Equal(["70.00%", "35.00%", "35.00%", "25.00%", "12.50%", "12.50%", "5.00%", "2.50%", "2.50%"], texts);

        var pet = DataLoader.Instance.GetGearType("pet_0")!;
        // The first pair spans 5 to 40 and gives a range for each stat; with equal ends, 12 and
        // 12, a single value is shown.
        var ranges = DropRates.GetStatRanges(pet, 0, (5, 40), (5, 5));
        Assert.Equal(pet.StatOptions.Count, ranges.Length);
        Assert.All(ranges, r => Assert.Contains(" - ", r));
        Assert.All(DropRates.GetStatRanges(pet, 0, (12, 12), (5, 5)), r => Assert.DoesNotContain(" - ", r));
    }
}
