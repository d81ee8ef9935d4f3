using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Combat;

public sealed class FightEncounterTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public FightEncounterTests() => new PrefabConfig { prefabs = UnitAssets.Templates() }.Initialize();

    public void Dispose() => fixture.Dispose();

    private MonsterController Monster(MultiMonsterEncounter group, long health, Vector3 at)
    {
        var data = new MonsterData { Id = "monster_0", Prefab = "monster_0" };
        var unit = MonsterController.Create(fixture.App, data, elite: false);
        unit.Transform.LocalPosition = at;
        group.Owner.Add(unit.Owner);
        unit.Setup(data, new MonsterProfileInstance { Stats = { [Stat.Health] = health, [Stat.Damage] = 1 } }, isSectionElite: false);
        group.AddEnemyController(unit, animate: false);
        return unit;
    }

    private (MultiMonsterEncounter Encounter, MonsterController First, MonsterController Second) Group()
    {
        var encounter = new MultiMonsterEncounter();
        fixture.Spawn("Group", encounter);
        return (encounter, Monster(encounter, 10, Vector3.Zero), Monster(encounter, 10, new Vector3(3, 0, 0)));
    }

    [Fact]
    public void A_group_is_won_once_and_only_when_every_monster_is_dead_even_after_one_rises_and_falls_again()
    {
        var (encounter, first, second) = Group();
        var completions = 0;
        encounter.onComplete += () => completions++;
        encounter.StartEncounter();

        first.HPController!.Hit(99, null);
        Assert.Equal(0, completions);
        first.HPController.Revive();
        first.HPController.Hit(99, null);
        Assert.Equal(0, completions);
        Assert.Same(second, encounter.GetEnemyController());
        Assert.Same(first, encounter.GetEnemyController(0));

        second.HPController!.Hit(99, null);
        Assert.Equal(1, completions);
        Assert.Null(encounter.GetEnemyController());
        first.HPController.Revive();
        first.HPController.Hit(99, null);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Joining_twice_changes_nothing_and_indices_follow_the_join_order()
    {
        var (encounter, first, second) = Group();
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
        fixture.Run(2);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_fallen_monster_hides_its_pictures_under_a_skull()
    {
        var (_, unit, _) = Group();
        unit.HPController!.Hit(99, null);
        Assert.False(unit.IdleRender.ActiveSelf);
        Assert.False(unit.AttackRender.ActiveSelf);
        Assert.NotNull(unit.SkullHead);
    }
}
