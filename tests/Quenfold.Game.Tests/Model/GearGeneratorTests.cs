/*
 * Checks the arithmetic behind gear: its level, its stat values, the copying of a piece and its
 * sell price. Most tests set the stored encounter count or a config value, then compare one result
 * with a number worked out by hand. The three arenas in the sheet are alike, so a level differs
 * between them only by the arena index. Jitter is passed in where a level must be exact and
 * sampled where its spread is the point.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Model;

public sealed class GearGeneratorTests : IDisposable
{
    private readonly ModelFixture game = new(new Dictionary<string, string>
    {
        ["ARENA"] = """
            chestTimer,trophyThreshold,biome,trophyWin,trophyLose,powerMult,multiMonsterEncounterCount,multiPvPEncounterCount,rewardHeroes,rarityDrop,PvPMatchPlayer
            3600,3,forest_biome,1,1,1,1:1,1:1,hero_0,common:100,FALSE
            3600,3,forest_biome,1,1,1,1:1,1:1,hero_0,common:100,FALSE
            3600,3,forest_biome,1,1,1,1:1,1:1,hero_0,common:100,FALSE
            """,
    });

    public void Dispose() => game.Dispose();

    private static GearGenerator Generator => GearGenerator.Instance;

    private void PassEncounters(int count) => game.Shell.Database.SetData(GearGenerator.TotalEncountersKey, count, true);

    /// <summary>
    /// The rows fit a rate of 0.15 per encounter: 150 gives 22.5, which goes to the even 22; 170
    /// gives 25.5, which goes to 26; 33 gives 4.95, so 5. Worked out in double from the
    /// single-precision rate, the first would lie just above the half and become 23.
    /// </summary>
    [Theory]
    [InlineData(150, 22)]
    [InlineData(170, 26)]
    [InlineData(33, 5)]
    public void The_encounter_term_rounds_the_single_precision_product_halves_to_even(int encounters, int level)
    {
        PassEncounters(encounters);
        Assert.Equal(level, Generator.ResolveGearLevel(0, 20, 0, ignoreCastleBoost: true));
        Assert.Equal(level, Generator.GetAnalyticsGearLevel(0));
    }

    [Fact]
    public void The_castle_boost_scales_the_whole_level_and_the_range_spans_scale_and_jitter()
    {
        PassEncounters(33);
        ModelSeams.Current.CastleStatBoost = () => 0.1f;
        // Arena 2 at scale 20 gives 40, the encounters add 5 and the jitter takes 1, which makes
        // 44; the boost of a tenth gives 48.4, so 48.
        Assert.Equal(48, Generator.ResolveGearLevel(2, 20, -1, ignoreCastleBoost: false));
        Assert.Equal(44 + 0, Generator.ResolveGearLevel(2, 20, -1, ignoreCastleBoost: true));

        PassEncounters(0);
        // The bounds fit scales from 18 to 21 and a jitter from -3 to 2: 2 x 18 - 3 = 33 and 2 x
        // 21 + 2 = 44.
        Assert.Equal((33, 44), Generator.GetGearLevelRange(2, ignoreCastleBoost: true));
        Assert.Equal(0, Generator.ResolveGearLevel(0, 20, -3, ignoreCastleBoost: true));
    }

    [Fact]
    public void In_the_first_arena_levels_are_the_jitter_clamped_at_zero()
    {
        var seen = new Dictionary<int, int>();
        for (var i = 0; i < 3000; i++)
        {
            var level = Generator.GetGearLevel(0, ignoreCastleBoost: true);
            seen[level] = seen.GetValueOrDefault(level) + 1;
        }
        Assert.Equal([0, 1, 2], seen.Keys.Order());
        // Of six equally likely jitters from -3 to 2, four end at 0 and one at 1, so zeros should
        // be about four times as frequent.
        Assert.InRange(seen[0] / (double)seen[1], 3.0, 5.0);
    }

    /// <summary>
    /// 16 to the three quarters is 8, and 10 x (1 + 8 / 2) = 50. With prestige the levels add up
    /// first: 16 + 65 = 81 gives 27, so 10 x 14.5 x 2 = 290. A negative level gives 0, not the base
    /// of 10.
    /// </summary>
    [Theory]
    [InlineData(16, 0, 0, 50)]
    [InlineData(16, 1, 65, 290)]
    [InlineData(-5, 0, 0, 0)]
    public void Stat_values_grow_with_level_to_the_three_quarters_and_with_prestige(int level, int prestige, int prestigeGearLevel, long value)
    {
        GameConfig.Instance.PrestigeStatMult = 2f;
        Assert.Equal(value, GearGenerator.GenerateStatValue("damage", 10, level, prestige, prestigeGearLevel));
    }

    [Fact]
    public void A_copy_keeps_its_prestige_gear_levels_and_an_old_save_gets_them_worked_out()
    {
        GameConfig.Instance.PrestigeStatMult = 2f;
        var source = new GearInstance("sword_r") { Level = 16, PrestigeLevel = 1, PrestigeGearLevels = [65, 65] };
        source.Stats.Add(GearGenerator.GenerateStat("damage", 30, 16, 1, 65));
        source.Stats.Add(GearGenerator.GenerateStat("crit", 5, 16, 1, 65));

        // The copy's stats are worked out anew for level 17 from the kept prestige levels, and the
        // source stays untouched.
        var copy = source.Copy(17);
        Assert.Equal([65, 65], copy.PrestigeGearLevels);
        Assert.Equal(GearGenerator.GenerateStatValue("damage", 30, 17, 1, 65), copy.GetStatValue("damage"));
        Assert.Equal(16, source.Level);

        // With the list empty, the levels have to be found back from the stat values: 30 x 14.5 x
        // 2 = 870 damage leads to a summed level of 81, and 81 - 16 = 65.
        source.PrestigeGearLevels.Clear();
        Assert.Equal([65, 65], source.Copy(16).PrestigeGearLevels);
        Assert.Equal(0, GearGenerator.ResolvePrestigeGearLevel(new GearInstance("sword_r"), new StatInfo("damage", 30), 0));
    }

    [Fact]
    public void A_generated_piece_rolls_one_prestige_gear_level_per_option_even_without_prestige()
    {
        var gear = Generator.Generate("sword_r", 16, 0);
        // One entry for each of the type's two options, so the list stays in step with the stats.
        Assert.Equal(2, gear.PrestigeGearLevels.Count);
        Assert.Equal(["damage", "crit"], gear.Stats.Select(s => s.Stat));
        Assert.Equal(150, gear.GetStatValue("damage"));
        Assert.Throws<InvalidOperationException>(() => Generator.Generate("no_such_gear", 1, 0));
    }

    [Fact]
    public void Gear_matched_to_the_deck_starts_from_the_best_piece_worn_in_its_slot()
    {
        game.Deck.FocusedHero!.EquipGear(new GearInstance("helm_c") { Level = 60 });
        // The worn helmet is of another type and rarity; only its slot matters, and its level 60
        // plus the offset gives 70.
        var gear = Generator.GenerateWithLevelOffset(game.Data.GetGearType("helm_e")!, 10);
        Assert.Equal(("helm_e", 70), (gear.Id, gear.Level));
    }

    [Theory]
    [InlineData(0, 0, 1, 10)]
    [InlineData(16, 0, 2, 90)]
    [InlineData(0, 1, 1, 50)]
    public void The_sell_price_follows_section_prestige_and_the_gold_boost(int section, int prestige, int boost, long price)
    {
        GameConfig.Instance.SCScalingPerSection = 0.5f;
        GameConfig.Instance.SCScalingPerPrestige = 5f;
        game.Shell.Database.SetData(SellPrice.SectionKey, section, true);
        PrestigeController.Instance.Level = prestige;
        ModelSeams.Current.GoldBoostMult = () => boost;
        Assert.Equal(price, new GearInstance("helm_c").GetSellPrice());
        // A type missing from the sheets sells for 0 instead of throwing.
        Assert.Equal(0, new GearInstance("no_such_gear").GetSellPrice());
    }

    [Fact]
    public void A_sell_price_rounds_halves_to_even()
    {
        var config = new GameConfig { SCScalingPerSection = 0.25f };
        var rarity = new RarityData { GearSellCost = 10 };
        // 10 x 1.25 = 12.5 goes down to the even 12, while below 2 x 6.75 = 13.5 goes up to 14.
        Assert.Equal(12, rarity.GetActualGearSellCost(1, 0, 1, 0, config));
        rarity.GearSellCost = 2;
        config.SCScalingPerSection = 5.75f;
        Assert.Equal(14, rarity.GetActualGearSellCost(1, 0, 1, 0, config));
    }
}
