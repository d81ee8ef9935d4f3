/*
 * Checks plans built by CombatFixture.Plan from section lengths, optional elite fights and an
 * optional unlock table. Each test builds its own plan, because the biome check remembers earlier
 * calls. Some calls count sections and encounters from zero and others from one, so the tests
 * convert between the two.
 */
using Quenfold.Pacing;

namespace Quenfold.Game.Tests.Combat;

public sealed class PacingAdapterTests
{
    private static readonly int[] TwoSectionsOfTwenty = [20, 20];

    [Theory]
    [InlineData(27, null, 15)]
    [InlineData(15, null, 5)]
    [InlineData(12, null, 1)]
    [InlineData(12, 1, 2)]
    [InlineData(27, 15, 16)]
    public void A_defeat_respawns_ten_to_fourteen_fights_back_at_a_multiple_of_five_past_an_elite(int lost, int? elite, int respawnFight)
    {
        var pacing = CombatFixture.Plan(TwoSectionsOfTwenty, elite is { } e ? [e] : null);
        // Respawn counts from zero, so fight 27 is section 1, encounter 6, while ToAbsoluteFight
        // counts from one, hence the + 1 on both results. Without an elite, fight 27 falls back
        // twelve to 15; an elite at 15 moves that to 16.
        var section = (lost - 1) / 20;
        var encounter = (lost - 1) % 20;

        var (toSection, toEncounter) = pacing.Respawn(section, encounter);

        Assert.Equal(respawnFight, pacing.ToAbsoluteFight(toSection + 1, toEncounter + 1));
    }

    [Theory]
    [InlineData(20, new[] { 5, 10, 15, 20 })]
    [InlineData(7, new[] { 5 })]
    public void The_team_is_healed_after_every_fifth_fight_of_a_section(int sectionLength, int[] healedAfter)
    {
        var pacing = CombatFixture.Plan([sectionLength, sectionLength]);

        for (var section = 1; section <= 2; section++)
        {
            // The count of five restarts with each section: at length 7, fight 5 of section 2 is
            // absolute fight 12, and absolute fight 10 heals nobody.
            var healed = Enumerable.Range(1, sectionLength)
                .Where(fight => pacing.ShouldReplenishHealth(true, pacing.ToAbsoluteFight(section, fight)))
                .ToArray();
            Assert.Equal(healedAfter, healed);
        }
        Assert.False(pacing.ShouldReplenishHealth(false, 5));
        Assert.False(pacing.ShouldReplenishHealth(true, 0));
    }

    [Fact]
    public void Positions_clamp_into_the_plan_and_the_furthest_fight_never_passes_its_end_nor_falls()
    {
        var pacing = CombatFixture.Plan([3, 4]);

        Assert.Equal(pacing.ToAbsoluteFight(2, 1), pacing.ToAbsoluteFight(2, 0));
        Assert.Equal(7, pacing.AdvanceFurthest(2, 99));
        Assert.Equal(5, pacing.AdvanceFurthest(5, 3));
        Assert.Equal("biome_2", pacing.BiomeAt(1, 99, 4));
        Assert.Equal("biome_1", pacing.BiomeAt(0, -1, 3));
    }

    [Fact]
    public void The_hud_page_finds_its_elite_slot_whatever_fight_of_the_page_is_current()
    {
        var pacing = CombatFixture.Plan([20], elites: [8]);

        // Encounters 5 to 9 counted from zero are fights 6 to 10, and elite fight 8 is slot 2
        // among them.
        Assert.All(Enumerable.Range(5, 5), encounter => Assert.Equal(2, pacing.BossSlotInCurrentPage(0, encounter)));
        Assert.Equal(-1, pacing.BossSlotInCurrentPage(0, 0));
        Assert.Equal(3, pacing.HudPageProgress(8));
    }

    [Fact]
    public void Only_a_second_biome_refreshes_the_path_and_features_unlock_at_their_fight()
    {
        var unlocks = new Dictionary<string, UnlockRow>
        {
            ["rank"] = new("rank", false, 1, 3),
            ["clan_encounter"] = new("clan_encounter", true, 1, 1),
        };
        var pacing = CombatFixture.Plan([5], unlocks: unlocks);

        // The order of calls matters: the first biome is only remembered, and a refresh needs a
        // different one after it.
        Assert.False(pacing.ShouldRefreshBiome("forest"));
        Assert.False(pacing.ShouldRefreshBiome("forest"));
        Assert.True(pacing.ShouldRefreshBiome("desert"));

        Assert.False(pacing.IsFeatureUnlocked("rank", 2));
        Assert.True(pacing.IsFeatureUnlocked("rank", 3));
        // A row whose second value is true stays locked past its fight, and a name without a row
        // is locked too.
        Assert.False(pacing.IsFeatureUnlocked("clan_encounter", 5));
        Assert.False(pacing.IsFeatureUnlocked("boss_chest", 5));
        Assert.False(CombatFixture.Plan([5]).IsFeatureUnlocked("rank", 5));
    }
}
