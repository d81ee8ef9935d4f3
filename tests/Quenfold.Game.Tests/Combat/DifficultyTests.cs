/*
 * Pins the numbers behind the campaign's difficulty: level clamping, the section multipliers,
 * which fights are elites, which monster they field at what level, and the walk time between
 * encounters. A test first sets its remote switches through the fixture, then asks the static
 * rules or a campaign position. Elites are checked both for legacy positions, which count sections
 * and subsections, and for planned ones, which count fights through a pacing plan.
 */
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;

namespace Quenfold.Game.Tests.Combat;

public sealed class DifficultyTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Both halves are needed: rounding away from zero would turn 2.5 into 3, and truncating would
    /// turn 3.5 into 3. The other rows pin the floor of 0 and the cap of 100,000,000.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-3, 0)]
    [InlineData(1e9, 100000000)]
    public void Levels_round_half_to_even_and_stay_in_range(double level, int clamped) =>
        Assert.Equal(clamped, DynamicDifficultyScalerController.ClampLevel(level));

    /// <summary>
    /// Sections count from 0, so the third and fifth of each five are 2, 4, 7 and 9. Each step
    /// multiplies by 1.5: section 9 has passed four of them, and 1.5 to the fourth is 5.0625.
    /// </summary>
    [Theory]
    [InlineData(false, 9, 1f)]
    [InlineData(true, 1, 1f)]
    [InlineData(true, 2, 1.5f)]
    [InlineData(true, 4, 2.25f)]
    [InlineData(true, 6, 2.25f)]
    [InlineData(true, 7, 3.375f)]
    [InlineData(true, 9, 5.0625f)]
    public void The_step_multiplier_rises_at_the_third_and_fifth_of_every_five_sections(bool v1, int section, float mult)
    {
        fixture.Remote<CoreGamePacingV1>().EnableCoreGamePacingV1 = v1;

        Assert.Equal(mult, DynamicDifficultyScalerController.GetSectionStepDiffMult(section), 4);
    }

    [Fact]
    public void The_dynamic_scale_grows_past_two_sections_without_a_reset_and_a_reset_starts_it_again()
    {
        fixture.Remote<ZindleGameConfig>().EnableDynamicDiffScale = true;
        var scaler = DynamicDifficultyScalerController.Instance;
        // Writes the section to the database before reading, because the scaler takes no section
        // argument.
        float At(int section)
        {
            fixture.Database.SetData(CampaignKeys.Section, section, true);
            return scaler.GetSectionDynamicDiffScale();
        }

        Assert.All(Enumerable.Range(0, 7), s => Assert.Equal(1f, At(s)));
        // Sections 7 and 8 each multiply the scale by the square root of 3, which gives 1.732 and
        // then 3.
        Assert.Equal(MathF.Sqrt(3), At(7), 4);
        Assert.Equal(3f, At(8), 4);
        // The reset happens while the stored section is 8, so 8, 9 and 10 are flat again although
        // 8 has just given 3.
        scaler.ResetSectionDynamicDiffScale();
        Assert.All(Enumerable.Range(8, 3), s => Assert.Equal(1f, At(s)));
    }

    [Fact]
    public void With_the_v1_switch_the_last_subsections_of_the_first_two_and_every_fifth_section_are_elites()
    {
        var config = fixture.Config;
        Assert.False(SectionElites.IsEliteFinale(config, 0, 1));

        fixture.Remote<CoreGamePacingV1>().EnableCoreGamePacingV1 = true;
        var elites = Enumerable.Range(0, 15).Where(s => SectionElites.IsEliteFinale(config, s, config.GetSubsectionCount(s) - 1));

        Assert.Equal([0, 1, 4, 9, 14], elites);
        Assert.False(SectionElites.IsEliteFinale(config, 4, 0));
        // The label counts from 1 where the arguments count from 0, so section 4 reads as 5.
        Assert.Equal("5-2", SectionElites.FirstEliteLabel(config, null, 4));
        Assert.Null(SectionElites.FirstEliteLabel(config, null, 3));
    }

    [Fact]
    public void An_elite_slot_is_the_last_of_an_elite_subsection_or_a_boss_row_of_the_plan()
    {
        fixture.Remote<CoreGamePacingV1>().EnableCoreGamePacingV1 = true;
        var legacy = fixture.Legacy();
        legacy.JumpToSection(0, 1);
        Assert.False(SectionElites.IsSectionEliteSlot(legacy, fixture.Config, 0, queueLength: 2));
        Assert.True(SectionElites.IsSectionEliteSlot(legacy, fixture.Config, 0, queueLength: 3));

        var pacing = CombatFixture.Plan([10], elites: [10]);
        var planned = fixture.Planned(pacing);
        // No fight is won yet and nine places are taken, so the slot asked about is the tenth
        // fight, the plan's boss row. This must come before WonFights, which moves the same
        // position on.
        Assert.True(SectionElites.IsSectionEliteSlot(planned, fixture.Config, planOccupancy: 9, 0));
        Assert.Equal(10, SectionElites.FirstElitePosition(fixture.Config, pacing, 0));
        Assert.True(SectionElites.TryGetEliteLootOverride(WonFights(planned, 9), out var loot));
        Assert.Equal(("uncommon", Slot.MainHand), loot);
    }

    [Fact]
    public void A_legacy_elite_fields_its_fixed_monster_at_twice_the_level_but_onboarding_comes_first()
    {
        fixture.Remote<CoreGamePacingV1>().EnableCoreGamePacingV1 = true;
        var position = fixture.Legacy();
        position.JumpToSection(0, 1);
        var biome = new BiomeData { BiomeId = "forest", Monsters = ["monster_1", "monster_2"] };

        // monster_8 is not in the biome's list, so it can only come from the fixed elite choice
        // and not from a random pick.
        Assert.Equal("monster_8", MonsterGroups.PickMonsterId(fixture.App.Random, biome, position, fixture.Config, elite: true));
        Assert.Equal(2, MonsterGroups.Level(0, 1, 1f, elite: true));
        Assert.Equal(45, MonsterGroups.Level(3, 0, 1f, elite: false));

        fixture.Config.OnboardingEnemies = ["monster_0"];
        Assert.Equal("monster_0", MonsterGroups.PickMonsterId(fixture.App.Random, biome, position, fixture.Config, elite: true));
    }

    /// <summary>
    /// Advances the position it is given and returns that same object, not a copy.
    /// </summary>
    private static CampaignPosition WonFights(CampaignPosition position, int fights)
    {
        for (var i = 0; i < fights; i++)
            position.PassEncounter(true, out _);
        return position;
    }

    [Theory]
    [InlineData(false, 12f, CombatControllerIdle.DefaultWalkDuration)]
    [InlineData(true, 12f, 12f)]
    public void The_walk_between_encounters_is_the_walk_tests_while_it_is_on(bool test, float testWalk, float walk)
    {
        var item = fixture.Remote<WalkDurationABConfig>();
        (item.EnableWalkDurationAB, item.WalkDuration) = (test, testWalk);

        Assert.Equal(walk, CombatControllerIdle.WalkDuration);
    }
}
