/*
 * Checks how a monster's stats come from its base values, its level, a plan's power boost and the
 * prestige. The tests call MonsterStats directly with one small monster, whose numbers are round
 * enough to work out by hand. The model fixture is held for the length of each test.
 */
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.Combat;

public sealed class MonsterStatsTests : IDisposable
{
    private readonly ModelFixture game = new();

    /// <summary>
    /// Shared by all cases, so generating a profile must leave these base values as they are.
    /// </summary>
    private static readonly MonsterData Goblin = new()
    {
        Id = "goblin",
        BaseStats = new Dictionary<string, StatInfo>
        {
            [Stat.Damage] = new(Stat.Damage, 100),
            [Stat.Health] = new(Stat.Health, 400),
            [Stat.AttackSpeed] = new(Stat.AttackSpeed, 80),
        },
    };

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The product is rounded to a whole level: 15 x 1.25 = 18.75 gives 19. An ordinary monster
    /// keeps its level whatever the scale.
    /// </summary>
    [Theory]
    [InlineData(2f, 15, true, 30)]
    [InlineData(1.25f, 15, true, 19)]
    [InlineData(2f, 15, false, 15)]
    public void A_hidden_special_monster_fights_at_a_multiple_of_the_level(float scale, int level, bool special, int fought)
    {
        var config = new GameConfig { ScalePowerForSpecialEncounters = scale };

        Assert.Equal(fought, MonsterStats.LegacyLevel(config, level, special));
    }

    /// <summary>
    /// Without prestige the boost gives 100 x 1.5 = 150 and 400 x 1.5 = 600. Prestige 2 multiplies
    /// both by a further 14, to 2100 and 8400, while attack speed stays at 80.
    /// </summary>
    [Theory]
    [InlineData(0, 150, 600)]
    [InlineData(2, 2100, 8400)]
    public void A_plan_power_boost_multiplies_every_stat_but_attack_speed(int prestige, long damage, long health)
    {
        var profile = MonsterStats.GenerateProfile(Goblin, level: 0, powerBoost: 1.5f, prestige);

        Assert.Equal(damage, profile.GetStatValue(Stat.Damage));
        Assert.Equal(health, profile.GetStatValue(Stat.Health));
        Assert.Equal(80, profile.GetStatValue(Stat.AttackSpeed));
        // A stat absent from the base values must not appear in the profile, not even as zero.
        Assert.False(profile.Stats.ContainsKey(Stat.Bleed));
    }

    [Fact]
    public void Level_scaling_follows_the_stat_sheet_and_level_zero_keeps_the_base_values()
    {
        // A boost of 0 means no boost; taken as a factor it would wipe out the damage.
        Assert.Equal(100, MonsterStats.GenerateProfile(Goblin, 0, 0f, 0).GetStatValue(Stat.Damage));
        Assert.Equal(400, MonsterStats.GenerateBossProfile(Goblin, 0).GetStatValue(Stat.Health));

        // damage scales by 0.5 a level^0.75: 16 levels give (8 x 0.5 + 1) x 100.
        Assert.Equal(500, MonsterStats.GenerateProfile(Goblin, 16, 0f, 0).GetStatValue(Stat.Damage));
    }
}
