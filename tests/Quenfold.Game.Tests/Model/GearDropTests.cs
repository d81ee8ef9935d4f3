/*
 * Checks which gear a drop yields, by rarity, by slot, by die roll and by the onboarding script,
 * and that a boss's rewards stay the same once drawn. The first class asks the current
 * GearGenerator for pieces and looks their rarity or slot up in the sheets. Restart builds a new
 * fixture when a test needs other remote switches, so settings, unlocks and campaign are put in
 * place after it. Random results are checked by repeated draws or against a set of possible ids.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Model;

public sealed class GearDropTests : IDisposable
{
    private ModelFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads Instance at each use, so it follows the fixture across a Restart.
    /// </summary>
    private static GearGenerator Generator => GearGenerator.Instance;

    private string RarityOf(GearInstance gear) => game.Data.GetGearType(gear.Id)!.Rarity;

    private void Restart(string remoteJson)
    {
        // The old fixture is closed before the next is built, since the model is reached through
        // static instances.
        game.Dispose();
        game = new ModelFixture(remoteJson: remoteJson);
    }

    [Fact]
    public void A_rarity_drop_picks_only_droppable_types_and_names_a_rarity_without_any()
    {
        for (var i = 0; i < 40; i++)
            Assert.Contains(Generator.GenerateByRarityDrop("rare", 0).Id, new[] { "sword_r", "ring_r" });
        // An epic helm exists in the sheets but is not droppable, so this rarity has nothing to
        // pick from and the call throws.
        var error = Assert.Throws<InvalidOperationException>(() => Generator.GenerateByRarityDrop("epic", 0));
        Assert.Contains("'epic'", error.Message);
    }

    [Fact]
    public void Without_the_die_an_empty_rarity_drops_from_the_arena_table()
    {
        // Rare is the least likely of the three at 5 in 100; the chance that 300 draws miss it is
        // about 2 in 10 million.
        var seen = Enumerable.Range(0, 300).Select(_ => RarityOf(Generator.GenerateByRarityDrop(null, 0))).ToHashSet();
        Assert.Equal(new HashSet<string> { "common", "uncommon", "rare" }, seen);
    }

    [Fact]
    public void Before_the_die_unlocks_free_drops_follow_the_biome()
    {
        Restart("{\"LootProgressionConfig\":{\"EnableLootProgression\":true}}");
        // With no campaign entered there is no biome to follow, and the rarity is common.
        Assert.Equal("common", Generator.GetFreeDropRarity());
        FakeCampaign.Enter();
        Assert.Equal("uncommon", Generator.GetFreeDropRarity());
    }

    [Fact]
    public void A_slot_drop_falls_back_to_any_rarity_of_the_slot_then_to_an_arena_drop()
    {
        // There is no common ring, so the slot wins over the rarity asked for.
        Assert.Equal("ring_r", Generator.GenerateBySlot("common", Slot.Ring, 0, 0).Id);
        // The slot drop does give the epic helm that a rarity drop may not pick.
        Assert.Equal("helm_e", Generator.GenerateBySlot("epic", Slot.Helm, 0, 0).Id);
        // No gear at all exists for the chest slot, which leaves the arena table.
        var fallback = Generator.GenerateBySlot("epic", Slot.Chest, 0, 0);
        Assert.Contains(RarityOf(fallback), new[] { "common", "uncommon", "rare" });
    }

    [Fact]
    public void Every_die_roll_grants_a_second_piece_in_the_slot_of_the_shown_one()
    {
        Restart("{\"LootProgressionConfig\":{\"EnableLootProgression\":true}}");
        LootProgressionController.Unlock();
        for (var i = 0; i < 20; i++)
        {
            var drop = Generator.GenerateDiceDrop(0, false);
            // The base rarity has no chance of its own at this die level, so the roll goes up each
            // time while the shown piece stays common.
            Assert.Equal(DiceOutcome.RarityUp, drop.Outcome);
            Assert.NotSame(drop.Shown, drop.Granted);
            Assert.Equal("common", RarityOf(drop.Shown));
            Assert.Equal(game.Data.GetGearType(drop.Shown.Id)!.Slot, game.Data.GetGearType(drop.Granted.Id)!.Slot);
        }
        // Each roll costs one charge: 100 less 20.
        Assert.Equal(80, game.Wallet.GetAmount("loot_charge"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Scripted_drops_come_first_then_five_common_slot_drops_under_a_pacing_cohort(bool pacing)
    {
        Restart("{\"CoreGamePacingV1\":{\"EnableCoreGamePacingV1\":" + (pacing ? "true" : "false") + "},\"LootProgressionConfig\":{\"EnableLootProgression\":true}}");
        GameConfig.Instance.OnboardingDrops = ["sword_c", "helm_c", "sword_r", "ring_r"];
        LootProgressionController.Unlock();
        var campaign = FakeCampaign.Enter();
        var scripted = new List<(string Id, int Level)>();
        for (var i = 0; i < 10; i++)
        {
            // The encounter count chooses the scripted drop, so it moves on by one for each roll.
            campaign.TotalEncounters = i;
            var drop = Generator.GenerateDiceDrop(0, true);
            if (drop.Outcome == DiceOutcome.None)
                scripted.Add((drop.Granted.Id, drop.Granted.Level));
        }
        // Under pacing the fourth scripted piece comes at level 4; without it all four stay at
        // level 0.
        var levels = pacing ? new[] { 0, 0, 0, 4 } : [0, 0, 0, 0];
        Assert.Equal(new[] { "sword_c", "helm_c", "sword_r", "ring_r" }.Zip(levels), scripted.Take(4));
        // The ring is rare because the sheets have no common one, the same fallback as in a plain
        // slot drop.
        string[] slotDrops = pacing ? ["helm_c", "boots_c", "shoulder_c", "ring_r", "necklace_c"] : [];
        Assert.Equal(slotDrops, scripted.Skip(4).Select(d => d.Id));
        // Scripted drops cost no charge. With pacing 9 of the 10 are scripted and 99 charges are
        // left; without it 4 are, leaving 94.
        Assert.Equal(100 - (10 - scripted.Count), game.Wallet.GetAmount("loot_charge"));
    }

    [Fact]
    public void An_onboarding_slot_without_any_gear_drops_from_the_arena_table()
    {
        Restart("{\"CoreGamePacingV2\":{\"EnableCoreGamePacingV2\":true}}");
        FakeCampaign.Enter().TotalEncounters = 0;
        var gear = Generator.GenerateBySlot("common", Slot.Chest, 0, 0);
        Assert.Contains(RarityOf(gear), new[] { "common", "uncommon", "rare" });
    }
}

public sealed class FactionRewardTests
{
    [Fact]
    public void A_bosss_two_gear_rewards_are_drawn_once_and_kept_across_restarts()
    {
        // The epic helm is made droppable here, since the first reward needs an epic to draw.
        var game = new ModelFixture(new Dictionary<string, string>
        {
            ["GEAR_TYPE"] = ModelFixture.DefaultSheets["GEAR_TYPE"].Replace("helm_e,epic,Crown,,FALSE", "helm_e,epic,Crown,,TRUE", StringComparison.Ordinal),
            ["BOSSES"] = "id,name,monsterId,heroIdReward,heroShardAmountReward\nboss_a,A,monster_0,hero_1,10",
            ["SAGAS"] = "id,faction1,faction2,icon1,icon2,handIcon1,handIcon2,color1,color2,bosses1,bosses2,biome1,biome2\n" +
                "saga_0,F1,F2,i1,i2,h1,h2,#FFFFFF,#000000,boss_a,boss_a,forest_biome,forest_biome",
        });
        var faction = game.Data.GetSaga("saga_0")!.Faction1;
        var rewards = faction.GetRewards(0, 1);
        // Arena 0's best rarity is rare, so the first reward is an epic and the second a rare.
        Assert.Equal("helm_e", rewards[0]);
        Assert.Contains(rewards[1], new[] { "sword_r", "ring_r" });
        // A fresh draw could give the other rare piece, so the second call has to return the
        // stored one.
        Assert.Equal(rewards, faction.GetRewards(0, 1));

        game = game.Reopen();
        // The saga is fetched again because the earlier one belongs to the fixture that was
        // reopened.
        Assert.Equal(rewards, game.Data.GetSaga("saga_0")!.Faction1.GetRewards(0, 1));
        game.Dispose();
    }
}
