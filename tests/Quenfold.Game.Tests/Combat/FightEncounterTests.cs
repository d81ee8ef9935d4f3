/*
 * Checks the life of a fight group: how monsters or enemy heroes join, where they stand, when they
 * may act, which view is used and when the group counts as won. Some tests use the shared
 * two-monster encounter and kill by hitting the health controllers directly. Others spawn a group
 * of their own, call Setup and StartEncounter, and run frames to see the entrance play out. The
 * frame counts bracket the entrance times, so a change to an animation's length can break them.
 */
using System.Numerics;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Combat;

public sealed class FightEncounterTests : IDisposable
{
    /// <summary>
    /// One hero against an encounter of two monsters; the tests that need another line-up build a
    /// fixture of their own.
    /// </summary>
    private readonly Units.UnitFixture fixture = new(1, 10, 10);

    public void Dispose() => fixture.Dispose();

    private (MultiMonsterEncounter Encounter, EnemyController First, EnemyController Second) Group() =>
        (fixture.Encounter, fixture.Encounter.EnemyControllers[0], fixture.Encounter.EnemyControllers[1]);

    [Fact]
    public void A_group_is_won_once_and_only_when_every_monster_is_dead_even_after_one_rises_and_falls_again()
    {
        var (encounter, first, second) = Group();
        var completions = 0;
        encounter.onComplete += () => completions++;
        encounter.StartEncounter();

        first.HPController!.Hit(99, null);
        Assert.Equal(0, completions);
        // Rising and falling again must not count as a second death. If the group merely counted
        // deaths, these two would win it while the other monster still stood.
        first.HPController.Revive();
        first.HPController.Hit(99, null);
        Assert.Equal(0, completions);
        // Without an index the call gives the monster still standing, and null once none is left;
        // with an index it gives that member even when it is dead.
        Assert.Same(second, encounter.GetEnemyController());
        Assert.Same(first, encounter.GetEnemyController(0));

        second.HPController!.Hit(99, null);
        Assert.Equal(1, completions);
        Assert.Null(encounter.GetEnemyController());
        // The group is already won, so one more death after a revival must not raise onComplete a
        // second time.
        first.HPController.Revive();
        first.HPController.Hit(99, null);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Joining_twice_changes_nothing_and_indices_follow_the_join_order()
    {
        var (encounter, first, second) = Group();
        // The first monster joined when the fixture was built, so this is its second time. A
        // duplicate entry would raise the count to 3 and could shift the indices.
        encounter.AddEnemyController(first, animate: false);
        Assert.Equal(2, encounter.EnemyControllers.Count);
        Assert.Equal((0, 1), (first.Index, second.Index));
    }

    [Fact]
    public void A_destroyed_group_never_counts_as_won()
    {
        var (encounter, _, _) = Group();
        var completions = 0;
        encounter.onComplete += () => completions++;
        encounter.Owner.Destroy();
        // Two frames are run so that a completion raised late, while the objects are taken down,
        // would be caught too.
        fixture.Run(2);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_fallen_monster_hides_its_pictures_under_a_skull()
    {
        var unit = (MonsterController)Group().First;
        unit.HPController!.Hit(99, null);
        Assert.False(unit.IdleRender.ActiveSelf);
        Assert.False(unit.AttackRender.ActiveSelf);
        Assert.NotNull(unit.SkullHead);
    }

    private static readonly MonsterData Monster = new() { Id = "monster_0", Prefab = "monster_0", BaseStats = { [Stat.Health] = new StatInfo(Stat.Health, 10) } };

    /// <summary>
    /// Slot n belongs to pair (n + 1) / 2 in whole numbers. Odd slots go to the positive side and
    /// even ones to the negative, 4 further out and 1 lower for each pair: slot 3 is in pair 2, so
    /// it stands at x 8 and y -2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 4, -1, 1)]
    [InlineData(2, -4, -1, 1)]
    [InlineData(3, 8, -2, 1)]
    [InlineData(4, -8, -2, 1)]
    public void Members_flank_the_first_in_pairs_each_further_out_and_lower(int n, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), MultiEnemyEncounter.SlotPosition(n));

    [Fact]
    public void A_group_walks_up_as_its_first_monster_and_the_rest_jump_in_at_the_start_before_anyone_acts()
    {
        using var fight = new Units.UnitFixture(1);
        var group = MultiMonsterEncounter.Spawn(fight.App, fight.Scene.EncounterParent);
        group.Setup([Monster, Monster, Monster], 1, isSpecialEncounter: false, isSectionElite: false);
        // Setup was given three monsters, but only the first exists during the walk. The other two
        // join in StartEncounter.
        Assert.Single(group.EnemyControllers);
        Assert.True(group.IsReadyToInteract());

        fight.Scene.ActiveEncounter = group;
        group.StartEncounter();
        Assert.Equal(3, group.EnemyControllers.Count);
        Assert.Equal(View.Team, fight.Scene.ActiveView);
        // Being ready depends on the entrance: at 50 frames the jump still runs, and by 70 all
        // stand exactly in their slots. The scale may settle later and is checked only after 110.
        fight.Run(50);
        Assert.False(group.IsReadyToInteract());
        fight.Run(20);
        Assert.True(group.IsReadyToInteract());
        Assert.All(group.EnemyControllers, m => Assert.Equal(MultiEnemyEncounter.SlotPosition(m.Index), m.Transform.LocalPosition));
        fight.Run(40);
        Assert.All(group.EnemyControllers, m => Assert.Equal(Vector3.One, m.Transform.LocalScale));
    }

    /// <summary>
    /// The view depends on both sides: one extra hero or one extra monster is enough for the team
    /// view.
    /// </summary>
    [Theory]
    [InlineData(1, 1, View.FirstPerson)]
    [InlineData(1, 2, View.Team)]
    [InlineData(2, 1, View.Team)]
    public void A_lone_monster_before_a_lone_hero_is_fought_from_the_heros_eyes(int monsters, int heroes, View view)
    {
        using var fight = new Units.UnitFixture(heroes);
        var group = MultiMonsterEncounter.Spawn(fight.App, fight.Scene.EncounterParent);
        group.Setup([.. Enumerable.Repeat(Monster, monsters)], 1, isSpecialEncounter: false, isSectionElite: false);
        group.StartEncounter();
        Assert.Equal(view, fight.Scene.ActiveView);
    }

    [Fact]
    public void A_special_group_shows_only_its_hidden_monster_until_the_fight_is_chosen()
    {
        using var fight = new Units.UnitFixture(1);
        var group = MultiMonsterEncounter.Spawn(fight.App, fight.Scene.EncounterParent);
        group.Setup([Monster, Monster], 1, isSpecialEncounter: true, isSectionElite: false);
        group.StartEncounter();
        // An ordinary group is ready within 70 frames, so 120 show that a hidden one is waiting
        // for the choice and is not just slow.
        fight.Run(120);
        Assert.Single(group.EnemyControllers);
        Assert.False(group.IsReadyToInteract());

        group.RevealEncounter();
        Assert.Equal(2, group.EnemyControllers.Count);
        Assert.False(group.IsHidden);
        fight.Run(60);
        Assert.True(group.IsReadyToInteract());
    }

    /// <summary>
    /// With no blocker the last hit completes the group within the call, as the first test shows.
    /// Here a blocker stands in for a running highlight, and completion has to wait for its
    /// removal, after which the view returns to first person.
    /// </summary>
    [Fact]
    public void The_last_death_in_the_team_view_completes_the_group_once_the_highlight_has_played_out()
    {
        var (encounter, first, second) = Group();
        var completions = 0;
        encounter.onComplete += () => completions++;
        encounter.StartEncounter();
        var blocker = new object();
        fixture.Highlight.AddBlocker(blocker);
        first.HPController!.Hit(99, null);
        second.HPController!.Hit(99, null);
        fixture.Run(10);
        Assert.Equal(0, completions);

        fixture.Highlight.RemoveBlocker(blocker);
        fixture.Run(2);
        Assert.Equal(1, completions);
        Assert.Equal(View.FirstPerson, fixture.Scene.ActiveView);
    }

    [Fact]
    public void An_enemy_team_of_one_appears_after_a_moment_and_fights_a_moment_later()
    {
        using var fight = new Units.UnitFixture(1);
        var team = MultiEnemyPlayerEncounter.Spawn(fight.Scene.EncounterParent);
        List<HeroProfileInstance> heroes = [new("hero_2", 0, 1, 0)];
        team.Setup(heroes);
        var hero = team.EnemyControllers.Single();
        Assert.False(hero.Owner.ActiveSelf);
        // The team keeps the very list it was given, so a later change to that list would show in
        // the team as well.
        Assert.Same(heroes, team.HeroProfileInstances);

        team.StartEncounter();
        // The hero is still hidden at 100 frames, visible by 110 and ready by 140. Being visible
        // and being able to fight are separate steps, and a hero must not act as soon as it
        // appears.
        fight.Run(100);
        Assert.False(hero.Owner.ActiveSelf);
        fight.Run(10);
        Assert.True(hero.Owner.ActiveSelf);
        Assert.False(team.IsReadyToInteract());
        fight.Run(30);
        Assert.True(team.IsReadyToInteract());
    }

    /// <summary>
    /// Heroes added by AddPlayer make their entrance before the fight, here within the 70 frames.
    /// StartEncounter therefore has nothing left to wait for, unlike after Setup, where the hero
    /// stays hidden at first.
    /// </summary>
    [Fact]
    public void An_enemy_team_placed_hero_by_hero_stands_and_fights_at_once()
    {
        using var fight = new Units.UnitFixture(1);
        var team = MultiEnemyPlayerEncounter.Spawn(fight.Scene.EncounterParent);
        team.AddPlayer(new HeroProfileInstance("hero_1", 0, 1, 0), animate: true);
        team.AddPlayer(new HeroProfileInstance("hero_2", 0, 1, 0), animate: true);
        fight.Run(70);
        Assert.Equal(2, team.HeroProfileInstances.Count);
        Assert.Equal(MultiEnemyEncounter.SlotPosition(1), team.EnemyControllers[1].Transform.LocalPosition);

        team.StartEncounter();
        Assert.True(team.IsReadyToInteract());
        Assert.All(team.EnemyControllers, m => Assert.True(m.Owner.ActiveSelf));
        Assert.Equal(View.Team, fight.Scene.ActiveView);
        Assert.False(team.DoesRewardGearOnCompletion());
    }
}
