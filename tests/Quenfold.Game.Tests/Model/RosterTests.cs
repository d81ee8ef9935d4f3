/*
 * Covers the player's heroes: the full list of profiles, the smaller active deck, the focus,
 * upgrades and what the save keeps. AllHeroes follows the sheet, while ActiveHeroes holds ids by
 * slot and grows when shards unlock a hero. The restart tests replace game through Reopen and must
 * look up deck and profiles again, since the objects held before belong to the earlier
 * application.
 */
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Model;

public sealed class RosterTests : IDisposable
{
    private ModelFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_first_start_gives_every_sheet_hero_a_profile_and_the_start_heroes_the_deck()
    {
        var deck = game.Deck;
        Assert.Equal(["hero_0", "hero_1", "hero_2"], deck.AllHeroes.Select(p => p.HeroId));
        Assert.Equal(["hero_0"], deck.ActiveHeroes);
        Assert.Same(deck.AllHeroes[0], deck.FocusedHero);
        // IndexOf gives 0 for a hero outside the deck, so 0 alone does not prove membership;
        // IndexOfAllHeroes searches the full list.
        Assert.Equal(0, deck.IndexOf("hero_2"));
        Assert.Equal(2, deck.IndexOfAllHeroes("hero_2"));
        Assert.Null(deck.HeroAt(1));
        Assert.Null(deck.HeroAt(-1));
    }

    [Fact]
    public void Unlocked_heroes_join_the_deck_until_it_is_full()
    {
        var deck = game.Deck;
        var added = 0;
        deck.onHeroAddToDeck += () => added++;
        // Ten shards reach the first threshold and unlock the hero. The deck then lists heroes in
        // the order they were unlocked, not in sheet order.
        deck.GetProfile("hero_2")!.AddShards(10);
        deck.GetProfile("hero_1")!.AddShards(10);
        Assert.Equal(["hero_0", "hero_2", "hero_1"], deck.ActiveHeroes);

        // Slot 5 does not exist, so this call changes nothing. The next one overwrites slot 0 and
        // leaves the hero's other entry in place, which is why hero_1 appears twice.
        deck.SetActive("hero_1", 5);
        deck.SetActive("hero_1", 0);
        Assert.Equal(["hero_1", "hero_2", "hero_1"], deck.ActiveHeroes);
        Assert.Equal(1, added);
    }

    /// <summary>
    /// With three heroes in the deck, -1 becomes 2, 4 becomes 1 and 3 becomes 0. The last is the
    /// slot already focused, so no change is announced.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(4, 1)]
    [InlineData(3, 0)]
    public void Focus_wraps_around_the_deck(int asked, int focused)
    {
        var deck = game.Deck;
        deck.GetProfile("hero_1")!.AddShards(10);
        deck.GetProfile("hero_2")!.AddShards(10);
        var changes = 0;
        deck.onFocusHeroChange += () => changes++;

        deck.Focus(asked);

        Assert.Equal(focused, deck.FocusedHeroIndex);
        Assert.Equal(focused == 0 ? 0 : 1, changes);
    }

    [Fact]
    public void An_equipped_drop_and_an_upgrade_survive_a_restart()
    {
        var warrior = game.Deck.FocusedHero!;
        var drop = GearGenerator.Instance.Generate("sword_r", 12, 0);
        warrior.EquipGear(drop);
        // Exactly the price of the first level, from upgradeCostBase 100.
        game.Wallet.AddItem("sc", 100);
        warrior.Upgrade();
        // Ten of the 14 shards pay for the unlock, and the other 4 must still be there after the
        // restart.
        game.Deck.GetProfile("hero_1")!.AddShards(14);

        game = game.Reopen();

        var back = game.Deck.GetProfile("hero_0")!;
        Assert.Equal(1, back.Level);
        var gear = Assert.Single(back.Gears);
        Assert.Equal(("sword_r", 12), (gear.Id, gear.Level));
        // Compares stat by stat, because loading creates new objects.
        Assert.Equal(drop.Stats.Select(s => (s.Stat, s.Value)), gear.Stats.Select(s => (s.Stat, s.Value)));
        Assert.Equal(drop.PrestigeGearLevels, gear.PrestigeGearLevels);
        Assert.Equal(["hero_0", "hero_1"], game.Deck.ActiveHeroes);
        Assert.Equal(4, game.Deck.GetProfile("hero_1")!.Shards);
    }

    [Fact]
    public void A_saved_hero_that_left_the_sheets_stays_in_the_save_but_counts_for_nothing()
    {
        // The id has no row in the HEROES sheet, so the profile has no data to compute with.
        var gone = new HeroProfileInstance("hero_9", 7, 1, 3) { IsUnlocked = true };
        game.Deck.AllHeroes.Insert(0, gone);
        game.Deck.RefreshHeroes();
        game = game.Reopen();

        var deck = game.Deck;
        Assert.Equal(["hero_9", "hero_0", "hero_1", "hero_2"], deck.AllHeroes.Select(p => p.HeroId));
        Assert.Null(deck.GetProfile("hero_9"));
        Assert.Equal(["hero_0"], deck.ActiveHeroes);
        Assert.Equal(["hero_0"], deck.GetUnlockedHeroes().Select(p => p.HeroId));
        Assert.Equal(0, deck.GetNumberOfUpgrades());
        // Only hero_0 counts: damage 10 × 1.0 plus health 100 × 0.25 makes 35. The locked heroes
        // add nothing either.
        Assert.Equal(35, deck.GetTotalPower());
        Assert.Equal(35, deck.GetDeckDisplayPower());
    }

    [Fact]
    public void Enough_shards_for_a_star_make_an_upgrade_possible_without_gold_but_never_on_a_locked_hero()
    {
        var deck = game.Deck;
        Assert.False(deck.CanUpgradeAnyHero());
        // Setting Shards directly skips the unlock that AddShards performs, so hero_1 stays locked
        // despite having plenty.
        deck.GetProfile("hero_1")!.Shards = 50;
        Assert.False(deck.CanUpgradeAnyHero());
        deck.GetProfile("hero_0")!.Shards = 10;
        Assert.True(deck.CanUpgradeAnyHero());
        deck.GetProfile("hero_0")!.Shards = 0;
        game.Wallet.AddItem("sc", 100);
        Assert.True(deck.CanUpgradeAnyHero());
    }

    [Fact]
    public void A_saved_hero_holds_exactly_its_listed_members_in_order()
    {
        var hero = game.Deck.FocusedHero!;
        hero.EquipGear(GearGenerator.Instance.Generate("helm_c", 3, 0));
        // Temporary stats are applied first to show that they stay out of the saved JSON.
        hero.TemporaryStats.Apply("damage", 5);
        var json = Newtonsoft.Json.Linq.JObject.Parse(Newtonsoft.Json.JsonConvert.SerializeObject(hero));
        // Names and order are both compared, so adding, renaming or moving a serialized member
        // breaks this test.
        Assert.Equal(["HeroId", "Level", "Shards", "StarLevel", "IsUnlocked", "IgnorePassiveMult", "Gears"], json.Properties().Select(p => p.Name));
        var gear = (Newtonsoft.Json.Linq.JObject)json["Gears"]![0]!;
        Assert.Equal(["Id", "Level", "PrestigeLevel", "PrestigeGearLevels", "Stats"], gear.Properties().Select(p => p.Name));
    }
}
