/*
 * Tests how a campaign position moves, saves and reloads, under legacy pacing with subsections and
 * under a plan with a fixed number of fights for each section. Tests win fights with
 * PassEncounter, then call the steps of the win, defeat or boss flow in the order the scene does.
 * Making another position on the same database stands for a restart of the game. Saved keys are
 * read separately from the live position, because the two differ on purpose at some points.
 */
using Quenfold.Game.Combat.Campaign;

namespace Quenfold.Game.Tests.Combat;

public sealed class CampaignPositionTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// A key that was never written reads as -1, which keeps it apart from a saved 0.
    /// </summary>
    private int Saved(string key) => fixture.Database.GetData(key, -1);

    /// <summary>
    /// Only passes the fights; moving on after a section's last one is left to GoUpSubsection.
    /// </summary>
    private static void Win(CampaignPosition position, int fights)
    {
        for (var i = 0; i < fights; i++)
            position.PassEncounter(true, out _);
    }

    /// <summary>The scene work of the win flow's move to the next subsection, in its order.</summary>
    private static void GoUpSubsection(CampaignPosition position)
    {
        position.AdvanceSubsection();
        position.ResetForNewPosition();
        position.SettleFurthestPosition();
    }

    [Fact]
    public void Legacy_pacing_restarts_a_subsection_at_its_first_encounter_and_counts_offers_as_encounters()
    {
        var position = fixture.Legacy();
        Win(position, 1);
        position.PassEncounter(advancesSection: false, out _);
        GoUpSubsection(position);
        Win(position, 2);

        var reloaded = fixture.Legacy();

        // The total counts 1 win, 1 offer and 2 wins, which makes 4. The two wins in the new
        // subsection do not bring the encounter back, because its key is not persisted under
        // legacy pacing.
        Assert.Equal((0, 1, 0, 4), (reloaded.Section, reloaded.Subsection, reloaded.Encounter, reloaded.TotalEncounters));
        Assert.False(fixture.Database.IsPersisted(CampaignKeys.Encounter));
    }

    [Fact]
    public void A_section_rise_is_announced_before_the_highest_section_follows_and_then_saved()
    {
        var position = fixture.Legacy();
        var heard = new List<(int Section, int Highest)>();
        // Reads both values while the event is being raised, which is the only time they differ:
        // the section is already 1, the highest still 0.
        position.OnSectionUp += () => heard.Add((position.Section, position.HighestSectionReached));

        // A legacy section has two subsections here, so the second step is the one that raises the
        // section.
        GoUpSubsection(position);
        GoUpSubsection(position);

        Assert.Equal([(1, 0)], heard);
        Assert.Equal((1, 0), (position.Section, position.Subsection));
        Assert.Equal(1, Saved(CampaignKeys.HighestSectionReached));
    }

    [Fact]
    public void A_plan_position_reloads_its_fight_and_a_bad_saved_position_is_brought_back_onto_the_plan()
    {
        var pacing = CombatFixture.Plan([3, 4]);
        var position = fixture.Planned(pacing);
        Win(position, 2);
        Assert.Equal(2, fixture.Planned(pacing).Encounter);

        // Neither value fits the plan. Section 9 comes back as the last one, 1, and encounter 4 as
        // 0, because a section of four fights has only indexes 0 to 3.
        fixture.Database.SetData(CampaignKeys.Section, 9, true);
        fixture.Database.SetData(CampaignKeys.Encounter, 4, true);
        var clamped = fixture.Planned(pacing);

        Assert.Equal((1, 0, 4), (clamped.Section, clamped.Encounter, clamped.MaxEncounters));
    }

    [Fact]
    public void The_furthest_fight_grows_with_wins_only_and_is_announced_only_when_it_grows()
    {
        var pacing = CombatFixture.Plan([3, 4]);
        var position = fixture.Planned(pacing);
        var advances = 0;
        position.OnSectionAdvance += () => advances++;

        Win(position, 2);
        // An offer passes without advancing the section: it reports 0 and the furthest fight stays
        // at 2.
        position.PassEncounter(advancesSection: false, out var offer);
        // Neither a defeat nor settling the same position again may raise the furthest fight or
        // announce it.
        position.Respawn();
        position.ResetForNewPosition();
        position.SettleFurthestPosition();

        Assert.Equal(0, offer);
        Assert.Equal(2, position.FurthestPositionReached);
        Assert.Equal(2, advances);
    }

    [Fact]
    public void After_a_section_s_last_win_a_quit_replays_that_fight_rather_than_the_whole_section()
    {
        var pacing = CombatFixture.Plan([3, 4]);
        var position = fixture.Planned(pacing);

        Win(position, 2);
        Assert.True(position.PassEncounter(true, out var completed));
        Assert.Equal(3, completed);
        // The third win completes the section, but the save stays on index 2, its last fight.
        // Quitting before the move to the next section therefore costs one fight.
        Assert.Equal(2, Saved(CampaignKeys.Encounter));

        GoUpSubsection(position);
        Assert.Equal((1, 0, 0), (position.Section, position.Encounter, Saved(CampaignKeys.Encounter)));
        // Counts fights over the whole plan: the three of the first section are behind the player.
        Assert.Equal(3, position.FurthestPositionReached);
    }

    [Fact]
    public void The_last_plan_section_is_played_again_without_a_section_rise()
    {
        var pacing = CombatFixture.Plan([2, 2]);
        var position = fixture.Planned(pacing);
        var rises = 0;
        position.OnSectionUp += () => rises++;

        // Three rounds over two sections: the first moves from section 0 to 1, and the other two
        // play section 1 again.
        for (var section = 0; section < 3; section++)
        {
            Win(position, 2);
            GoUpSubsection(position);
        }

        Assert.Equal(1, rises);
        Assert.Equal((1, 0), (position.Section, position.Encounter));
    }

    /// <summary>
    /// The second case has no section before it, so it stays in section 0 and only the subsection
    /// goes back.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2)]
    [InlineData(0, 1, 0)]
    public void A_legacy_defeat_restarts_the_previous_section(int section, int subsection, int respawnSection)
    {
        var position = fixture.Legacy();
        position.JumpToSection(section, subsection);

        position.Respawn();

        Assert.Equal((respawnSection, 0), (position.Section, position.Subsection));
        // Respawn saves by itself; no reset has run yet.
        Assert.Equal((respawnSection, 0), (Saved(CampaignKeys.Section), Saved(CampaignKeys.Subsection)));
    }

    [Fact]
    public void A_plan_defeat_saves_the_respawn_fight_at_once_and_the_reset_keeps_it()
    {
        var pacing = CombatFixture.Plan([20, 20]);
        fixture.Database.SetData(CampaignKeys.HighestSectionReached, 1, true);
        var position = fixture.Planned(pacing);
        position.JumpToSection(1, 0);
        Win(position, 6);

        position.Respawn();
        // The defeat in the second section leads back to fight 14 of the first, live and saved
        // alike, so a quit at this point cannot undo it.
        Assert.Equal((0, 14, 14), (position.Section, position.Encounter, Saved(CampaignKeys.Encounter)));
        // The reset normally starts a position at its first fight; after a defeat it must keep the
        // respawn fight.
        position.ResetForNewPosition();

        Assert.Equal((0, 14), (position.Section, position.Encounter));
        Assert.Equal(1, Saved(CampaignKeys.DeathsAtCurrentSection));
    }

    [Fact]
    public void A_boss_fight_keeps_the_section_and_returns_to_the_fight_of_before_the_intro_even_after_a_quit()
    {
        var pacing = CombatFixture.Plan([4, 4]);
        fixture.Database.SetData(CampaignKeys.HighestSectionReached, 1, true);
        var position = fixture.Planned(pacing);
        position.JumpToSection(1, 0);
        Win(position, 4);

        // Summoned right after the section's last win: the section must not come back full.
        position.EnterBossIntro();
        position.StartBossFight();
        // A boss win is not a step in the section, so it reports no completed section and leaves
        // the saved fight at 3.
        Assert.False(position.PassEncounter(true, out _));
        Assert.Equal(3, Saved(CampaignKeys.Encounter));

        position.Respawn();
        // Saved values show the old place already, before the reset, so a quit here returns to the
        // same fight.
        Assert.Equal((1, 0, 3), (position.Section, Saved(CampaignKeys.Subsection), Saved(CampaignKeys.Encounter)));
        // Still unwritten: losing to the boss does not count as a death in the section.
        Assert.Equal(-1, Saved(CampaignKeys.DeathsAtCurrentSection));
        position.ResetForNewPosition();

        // Respawn alone is not asked to end the boss fight; it must be over once the reset has
        // run.
        Assert.False(position.IsBossFight);
        Assert.Equal((1, 3, 3), (position.Section, position.Encounter, Saved(CampaignKeys.Encounter)));
    }

    [Fact]
    public void A_lost_boss_fight_under_legacy_pacing_keeps_the_section_and_the_subsection()
    {
        var position = fixture.Legacy();
        position.JumpToSection(2, 1);
        Win(position, 1);
        position.EnterBossIntro();
        position.StartBossFight();

        position.Respawn();
        position.ResetForNewPosition();

        // An ordinary legacy defeat from here would lead to section 1, subsection 0, so this shows
        // that the boss fight takes another route.
        Assert.Equal((2, 1), (position.Section, position.Subsection));
        Assert.Equal((2, 1), (Saved(CampaignKeys.Section), Saved(CampaignKeys.Subsection)));
        Assert.False(position.IsBossFight);
    }

    [Fact]
    public void The_rest_of_the_game_reads_the_plan_s_biome_and_unlocks_through_the_position()
    {
        var unlocks = new Dictionary<string, Quenfold.Pacing.UnlockRow> { ["rank"] = new("rank", false, 2, 1) };
        Quenfold.Game.Model.ICampaignView position = fixture.Planned(CombatFixture.Plan([2, 2], elites: [4], unlocks: unlocks));

        Assert.Equal("biome_1", position.GetCurrentBiomeId());
        // The plan's own unlock row decides, even though the legacy condition is true. Without a
        // plan the condition is returned, as the last assert shows.
        Assert.False(position.CheckFeatureUnlock("rank", legacyCondition: true));
        // Labels count from 1. With two fights in each section, the fourth fight is the second of
        // section 2.
        Assert.Equal("2-2", position.FirstEliteLabel(1));
        Assert.True(fixture.Legacy().CheckFeatureUnlock("rank", legacyCondition: true));
    }

    [Fact]
    public void A_debug_jump_takes_the_length_of_the_new_section()
    {
        var pacing = CombatFixture.Plan([3, 7]);
        var position = fixture.Planned(pacing);

        position.JumpToSection(1, 5);

        // Subsection 5 is asked for, but a plan section is left at subsection 0; the length
        // becomes the 7 fights of the new section.
        Assert.Equal((1, 0, 7), (position.Section, position.Subsection, position.MaxEncounters));
    }

    [Fact]
    public void Analytics_levels_count_heal_segments_under_the_plan_and_subsections_otherwise()
    {
        var position = fixture.Planned(CombatFixture.Plan([20, 20, 20]));
        position.JumpToSection(1, 0);
        Win(position, 5);
        // After 20 + 5 fights the sixth segment is under way, while the one just completed is the
        // fifth.
        Assert.Equal(6, position.AnalyticsLevel(justCompleted: false));
        Assert.Equal(5, position.AnalyticsLevel(justCompleted: true));
        position.SyncMonstersThisLevel();
        // The position stands at the very start of a segment, so none of its monsters have been
        // beaten.
        Assert.Equal(0, position.MonstersThisLevel);

        fixture.Database.SetData(CampaignKeys.Section, 2, true);
        fixture.Database.SetData(CampaignKeys.Subsection, 1, true);
        // Sections 0 and 1 give two subsections each, and the second subsection of section 2 adds
        // two more.
        Assert.Equal(2 + 2 + 2, fixture.Legacy().AnalyticsLevel(false));
    }
}
