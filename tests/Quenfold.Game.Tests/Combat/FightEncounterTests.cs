using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Units;

namespace Quenfold.Game.Tests.Combat;

public sealed class FightEncounterTests : IDisposable
{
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
        var unit = (MonsterController)Group().First;
        unit.HPController!.Hit(99, null);
        Assert.False(unit.IdleRender.ActiveSelf);
        Assert.False(unit.AttackRender.ActiveSelf);
        Assert.NotNull(unit.SkullHead);
    }
}
