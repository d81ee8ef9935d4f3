/*
 * Checks the state of the section bar and the rules for spawning encounters, under a pacing plan
 * and under legacy pacing. The tests move a CampaignPosition forward with Win, JumpToSection or
 * StartBossFight, then pass it to SectionBar.Compute or SpawnRules, which read the position and
 * return plain values.
 */
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;

namespace Quenfold.Game.Tests.Combat;

public sealed class SectionBarTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private static void Win(CampaignPosition position, int fights)
    {
        for (var i = 0; i < fights; i++)
            position.PassEncounter(true, out _);
    }

    [Fact]
    public void Under_the_plan_the_elite_badge_sits_on_its_page_only_and_the_nodes_fill_with_the_page()
    {
        var position = fixture.Planned(CombatFixture.Plan([20], elites: [10]));

        Win(position, 3);
        Assert.Equal(new SectionBarState(true, 1, 4, 3, SectionBar.NoNode), SectionBar.Compute(position, fixture.Config, 5));

        Win(position, 4);
        // Seven wins make fight 8 current and fill two nodes of the second page of five. Elite
        // fight 10 is the last of that page, node 4 from zero; a bar of only four nodes has no
        // such node.
        Assert.Equal(new SectionBarState(true, 1, 8, 2, 4), SectionBar.Compute(position, fixture.Config, 5));
        Assert.Equal(SectionBar.NoNode, SectionBar.Compute(position, fixture.Config, 4).BossNode);
    }

    [Fact]
    public void Under_legacy_pacing_the_badge_sits_on_the_last_node_of_an_elite_subsection_and_a_boss_fight_hides_the_bar()
    {
        fixture.Remote<CoreGamePacingV1>().EnableCoreGamePacingV1 = true;
        var position = fixture.Legacy();
        Assert.Equal(SectionBar.NoNode, SectionBar.Compute(position, fixture.Config, 4).BossNode);

        position.JumpToSection(0, 1);
        Win(position, 1);
        // Legacy pacing puts the badge on the last of the four nodes, index 3, whichever fight is
        // current.
        Assert.Equal(new SectionBarState(true, 1, 2, 1, 3), SectionBar.Compute(position, fixture.Config, 4));

        position.StartBossFight();
        Assert.False(SectionBar.Compute(position, fixture.Config, 4).Visible);
    }

    [Fact]
    public void Offers_take_slots_under_legacy_pacing_but_not_under_the_plan_and_a_boss_fight_has_room_for_one()
    {
        var planned = fixture.Planned(CombatFixture.Plan([4]));
        Win(planned, 1);
        // One win, the active encounter and the single true entry make 3; the two false entries
        // take no slot under the plan. Legacy pacing below counts all three entries.
        Assert.Equal(3, SpawnRules.Occupancy(planned, activeAdvances: true, [false, true, false]));
        // The first number must be greater than the second, and the occupancy must stay below the
        // section's 4 fights.
        Assert.True(SpawnRules.CanSpawn(planned, 21, 20, 3));
        Assert.False(SpawnRules.CanSpawn(planned, 20, 20, 3));
        Assert.False(SpawnRules.CanSpawn(planned, 21, 20, 4));

        var legacy = fixture.Legacy();
        Assert.Equal(3, SpawnRules.Occupancy(legacy, null, [false, true, false]));
        legacy.StartBossFight();
        Assert.True(SpawnRules.CanSpawn(legacy, 1, 0, 0));
        Assert.False(SpawnRules.CanSpawn(legacy, 1, 0, 1));
    }
}
