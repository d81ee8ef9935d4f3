/*
 * Runs heroes and enemy heroes in a UnitFixture, whose arguments set the deck size for each test.
 * Hits and heals go through the HPController of each unit, and the tests then read what the team,
 * the scene and the unit's own objects made of them. Containers, skulls and positions are checked
 * along with hit points, since a revival has to restore them all.
 */
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Combat.Units;

/// <summary>The hero slots and the deck: who is bound and shown, the team's death, healing, and the fallen of either side rising.</summary>
public sealed class HeroTeamTests : IDisposable
{
    /// <summary>
    /// Each test must assign this before anything can fail, because Dispose uses it without a null
    /// check.
    /// </summary>
    private UnitFixture fight = null!;

    public void Dispose() => fight.Dispose();

    [Fact]
    public void A_deck_of_two_binds_two_slots_and_the_team_view_shows_only_those()
    {
        fight = new UnitFixture(2, 1000);
        fight.Begin(View.Team);
        // The third slot has no profile, so it stays hidden even in the team view.
        Assert.Equal(["hero_0", "hero_1", null], fight.Team.ThirdPersonHeroes.Select(h => h.Profile?.HeroId));
        Assert.Equal([true, true, false], fight.Team.ThirdPersonHeroes.Select(h => h.Owner.ActiveSelf));
        Assert.Equal(2, fight.Scene.HeroCount());

        fight.Scene.ChangeView(View.FirstPerson);
        // Hidden in first person, yet still fighting and taking hits.
        Assert.All(fight.Team.ThirdPersonHeroes, h => Assert.False(h.Owner.ActiveSelf));
        fight.Hero(0).HPController!.Hit(1, null);
        Assert.True(fight.Hero(0).HPController!.GetCurrentHP() < fight.Hero(0).HPController!.GetCurrentMaxHP());
    }

    [Fact]
    public void The_last_hero_s_death_is_told_once_and_their_objects_going_away_tells_nothing()
    {
        fight = new UnitFixture(2, 1000);
        var deaths = 0;
        fight.Team.onAllTeamDeath += () => deaths++;
        // Half of long.MaxValue is far more than a hero's hit points and can still be doubled
        // without overflow.
        fight.Hero(0).HPController!.Hit(long.MaxValue / 2, null);
        Assert.Equal(0, deaths);
        // Asked for -1, the team returns a hero still standing, and null once there is none.
        Assert.Same(fight.Hero(1), fight.Team.GetHeroController(-1));
        fight.Hero(1).HPController!.Hit(long.MaxValue / 2, null);
        fight.Hero(1).HPController!.Hit(long.MaxValue / 2, null);
        Assert.Equal(1, deaths);
        Assert.Null(fight.Team.GetHeroController(-1));

        // The heroes are healed before they are destroyed, so a second team death could only come
        // from their objects going away.
        fight.Team.HealFullAll();
        foreach (var hero in fight.Team.ThirdPersonHeroes)
            hero.Owner.Destroy();
        fight.Run(2);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void A_heal_of_the_whole_team_ends_the_buffs_first_and_raises_the_fallen_out_of_their_skulls()
    {
        fight = new UnitFixture(2, 1000);
        fight.Begin(View.Team);
        var fallen = fight.Hero(1);
        // The buff is there to be removed: the heal must bring the temporary armour of 50 back to
        // 0.
        fight.Hero(0).Profile!.TemporaryStats.Apply(Stat.Armor, 50);
        fallen.HPController!.Hit(long.MaxValue / 2, null);
        Assert.False(fallen.Container.ActiveSelf);
        Assert.NotNull(fallen.SkullHead);
        // A fallen hero hands the focus to one still standing.
        Assert.Equal(0, PlayerDeckController.Instance.FocusedHeroIndex);

        fight.Team.HealFullAll();

        Assert.Equal(0, fight.Hero(0).Profile!.TemporaryStats.GetStat(Stat.Armor));
        Assert.Equal(fallen.HPController.GetCurrentMaxHP(), fallen.HPController.GetCurrentHP());
        Assert.True(fallen.Container.ActiveSelf);
        Assert.Null(fallen.SkullHead);
        Assert.Equal(fallen.startLocalPos, fallen.Transform.LocalPosition);
    }

    [Fact]
    public void A_hero_s_stats_carry_its_hit_points_and_a_higher_maximum_heals_by_the_difference()
    {
        fight = new UnitFixture(1, 1000);
        var hero = fight.Hero(0);
        var hp = hero.HPController!;
        var max = hp.GetCurrentMaxHP();
        hp.Hit(10, null);
        // Bound twice, it still hears its hero once.
        hero.AssignHero(hero.Profile!);
        hp.Hit(10, null);
        hero.Profile!.TemporaryStats.Apply(Stat.Health, 40);
        // Binding again fills the hit points, so only the second hit of 10 is still missing: max -
        // 10 + 40 is max + 30. Hearing the profile twice would add the 40 twice.
        Assert.Equal((max + 30, max + 40), (hp.GetCurrentHP(), hp.GetCurrentMaxHP()));
    }

    [Fact]
    public void A_fallen_enemy_hero_revived_by_its_team_stands_in_its_slot_again_without_its_skull()
    {
        fight = new UnitFixture(1, 1000);
        var enemy = (EnemyPlayerController)Game.Data.Registries.PrefabConfig.GetPrefab(EnemyPlayerController.Template)!().GetComponent<EnemyPlayerController>()!;
        // The enemy joins the encounter's object and gets its hero before it is added as a
        // fighter; without animation it needs no walk to its slot.
        fight.Encounter.Owner.Add(enemy.Owner);
        enemy.AssignHero(new HeroProfileInstance("hero_2", 0, 1, 0) { IsUnlocked = true });
        fight.Encounter.AddEnemyController(enemy, animate: false);
        fight.Begin(View.Team);
        Assert.False(enemy.DoesRewardGearOnCompletion());

        enemy.HPController!.Hit(long.MaxValue / 2, null);
        Assert.False(enemy.Visual.Owner.ActiveSelf);
        // The enemy is moved away from its slot, so the position check at the end proves that
        // Revive puts it back.
        enemy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        enemy.HPController.Revive();

        Assert.True(enemy.Visual.Owner.ActiveSelf);
        Assert.Null(enemy.SkullHead);
        Assert.Equal(MultiEnemyEncounter.SlotPosition(enemy.Index), enemy.Transform.LocalPosition);
    }
}
