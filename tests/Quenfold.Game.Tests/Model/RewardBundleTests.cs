/*
 * Tests what GearGenerator hands out: forge materials, hero shards, gear sets and rewards built
 * from templates. The constructor selects arena 1 after the fixture is ready, and tests about
 * arena 0 switch before they generate. Expected values come from the fixture's RARITY, GEAR_TYPE,
 * ARENA and HEROES rows, so they change together with those sheets. Random results are checked by
 * totals, ranges or membership instead of exact values.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Model;

public sealed class RewardBundleTests : IDisposable
{
    // Arena 1 drops common 70, rare 25, epic 5 (rarity indices 0, 2, 3); uncommon is not in its table.
    private readonly ModelFixture game = new();

    public GearGenerator Generator => GearGenerator.Instance;

    public RewardBundleTests() => game.Arena.SetArena(1);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Turns rewards into sorted id:amount texts, so that a comparison does not depend on the order
    /// in which they were generated.
    /// </summary>
    private List<string> Sorted(IEnumerable<RewardMap> rewards) => [.. rewards.Select(r => r.ToString()).Order()];

    /// <summary>
    /// Nine picks are more than there are materials, so every eligible one appears. Epic has weight
    /// 5 in the arena but yields 2 at offset 0 and the full 5 at offset 1. The lower list adds
    /// uncommon, the one rarity the arena table leaves out.
    /// </summary>
    [Theory]
    [InlineData(0, false, 9, "material_common:70,material_epic:2,material_rare:25")]
    [InlineData(1, false, 9, "material_common:70,material_epic:5,material_rare:25")]
    [InlineData(0, true, 9, "material_common:70,material_epic:2,material_rare:25,material_uncommon:30")]
    public void Materials_follow_the_arena_weights_up_to_its_best_rarity_plus_the_offset(int offset, bool lower, int maxPick, string expected)
    {
        var rewards = Generator.GenerateMaterials(maxPick, offset, lower, ignoreUnlock: true);
        Assert.Equal(expected.Split(','), Sorted(rewards));
    }

    [Fact]
    public void Materials_wait_for_the_forge_material_unlock_and_split_the_picks_with_the_lower_list()
    {
        // Without ignoreUnlock the result is empty until the stored section has come far enough,
        // which 12 does.
        Assert.Empty(Generator.GenerateMaterials(3, 0, false, ignoreUnlock: false));
        game.Shell.Database.SetData(SellPrice.SectionKey, 12, true);
        Assert.Equal(3, Generator.GenerateMaterials(3, 0, false, ignoreUnlock: false).Count);

        var split = Generator.GenerateMaterials(3, 0, true, ignoreUnlock: true);
        // Three picks shared with the lower list give two rewards here, the lower one last, and
        // zero picks give none.
        Assert.Equal(2, split.Count);
        Assert.Equal("material_uncommon:30", split[^1].ToString());
        Assert.Empty(Generator.GenerateMaterials(0, 0, true, ignoreUnlock: true));
    }

    [Theory]
    [InlineData(25, 3)]
    [InlineData(5, 5)]
    [InlineData(2, 2)]
    public void Shards_spread_keeps_the_total_and_leaves_out_heroes_without_any(int shards, int heroesWithShards)
    {
        // The spread is random, so the rules are checked over 20 rounds.
        for (var round = 0; round < 20; round++)
        {
            var spread = Generator.GenerateHeroShardReward(shards);
            Assert.Equal(shards, spread.Sum(r => r.amount));
            Assert.All(spread, r => Assert.True(r.amount > 0));
            // Every hero listed gets at least one shard, so 2 shards reach at most two heroes, and
            // 25 at most the three that exist.
            Assert.InRange(spread.Count, 1, Math.Min(3, heroesWithShards));
            // 25 over three heroes starts as 8, 8 and 9, and each share may shift by up to 4,
            // giving 4 to 13.
            if (shards == 25)
                Assert.All(spread, r => Assert.InRange(r.amount, 8 - 2 - 2, 9 + 2 + 2));
        }
    }

    [Fact]
    public void Shards_go_to_heroes_below_their_top_star_and_to_everybody_when_all_are_there()
    {
        // The sheet lists three shard thresholds, so star level 3 is the top.
        game.Deck.GetProfile("hero_1")!.StarLevel = 3;
        Assert.DoesNotContain("hero_1", Generator.GenerateHeroShardReward(30).Select(r => r.id));
        foreach (var hero in game.Deck.AllHeroes)
            hero.StarLevel = 3;
        Assert.Equal(3, Generator.GenerateHeroShardReward(30).Count);
    }

    [Fact]
    public void A_set_has_at_most_one_type_per_slot_and_says_when_the_rarity_was_clamped()
    {
        // Five types are asked for, but rare has only a sword and a ring, so two come back.
        var set = Generator.GenerateGearSetAtRarity(5, 2, null, out var clamped);
        Assert.False(clamped);
        Assert.Equal(["ring_r", "sword_r"], set.Order());

        // Index 99 is brought down to epic, the last rarity, and the flag reports it.
        var top = Generator.GenerateGearSetAtRarity(5, 99, null, out clamped);
        Assert.True(clamped);
        Assert.Equal(["helm_e"], top);
        // Excluding the only epic type leaves the set empty; it is not filled from a lower rarity.
        Assert.Empty(Generator.GenerateGearSetAtRarity(5, 3, ["helm_e"], out _));
    }

    [Fact]
    public void The_set_rarity_steps_up_once_more_when_the_deck_already_wears_the_target()
    {
        // Arena 0's best rarity is rare (index 2).
        game.Arena.SetArena(0);
        Assert.Equal(2, Generator.ResolveArenaGearSetRarityIndex(0));
        Assert.Equal(3, Generator.ResolveArenaGearSetRarityIndex(1));
        Assert.Equal(1, Generator.ResolveArenaGearSetRarityIndex(-1));
        var warrior = game.Deck.FocusedHero!;
        foreach (var id in new[] { "helm_e", "sword_r", "ring_r", "boots_c", "shoulder_c", "necklace_c" })
            warrior.EquipGear(new GearInstance(id));
        // Worn indices 3 + 2 + 2 + 0 + 0 + 0 over six slots average 1, the target of offset -1.
        Assert.Equal(0, Generator.ResolveArenaGearSetRarityIndex(-1));
        Assert.Equal(3, Generator.ResolveArenaGearSetRarityIndex(1));
        Assert.Equal(2, Generator.ResolveArenaGearSetRarityIndex(0));
    }

    /// <summary>
    /// In arena 1 gold comes out at 40 % of the template. Common and uncommon materials both end at
    /// epic, the highest rarity, with their amount unchanged, and hero shards pass through as they
    /// are.
    /// </summary>
    [Theory]
    [InlineData("sc", 100, "sc:40")]
    [InlineData("sc", 50, "sc:20")]
    [InlineData("material_common", 4, "material_epic:4")]
    [InlineData("material_uncommon", 4, "material_epic:4")]
    [InlineData("hero_1", 2, "hero_1:2")]
    public void Templates_become_rewards_for_the_current_arena(string id, int amount, string expected)
    {
        var template = new RewardMap(id, amount);
        Assert.Equal(expected, Generator.GenerateRewardFromTemplate(template).ToString());
        // The template itself must stay unchanged, so that it can be used again.
        Assert.Equal(id + ":" + amount, template.ToString());
    }

    [Fact]
    public void A_rarity_template_becomes_a_gear_type_of_the_shifted_rarity()
    {
        game.Arena.SetArena(0);
        var reward = Generator.GenerateRewardFromTemplate(new RewardMap("common", 1));
        // Common moves up to rare in arena 0, and either of the two rare types may be picked.
        Assert.Contains(reward.id, new[] { "sword_r", "ring_r" });
    }

    /// <summary>
    /// In tens the values are 14.7, 7.35 and 7.5, which become 15, 7 and 8.
    /// </summary>
    [Theory]
    [InlineData(147f, 150f)]
    [InlineData(73.5f, 70f)]
    [InlineData(75f, 80f)]
    public void Gold_rounds_to_the_nearest_ten_halves_up(float value, float rounded) =>
        Assert.Equal(rounded, Quenfold.Game.Shell.Utilities.ConversionUtils.MRound(value, 10f));
}
