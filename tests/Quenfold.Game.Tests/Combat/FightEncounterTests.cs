using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Combat;

public sealed class FightEncounterTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private CombatUnit Unit(SceneObject parent, string name, Side side, long health, long damage, Vector3 at)
    {
        var profile = new MonsterProfileInstance { Stats = { [Stat.Health] = health, [Stat.Damage] = damage } };
        var unit = new SceneObject(fixture.App, name);
        unit.Transform.LocalPosition = at;
        var sprite = unit.AddComponent(new Sprite { Picture = "Monsters/monster_0_idle" });
        unit.AddComponent(new HPController { TeamTag = side.ToString() });
        var combatUnit = unit.AddComponent(new CombatUnit { Side = side, Profile = profile, Sprite = sprite });
        parent.Add(unit);
        combatUnit.RefreshHealth();
        return combatUnit;
    }

    private (MultiMonsterEncounter Encounter, CombatUnit First, CombatUnit Second) Group()
    {
        var encounter = new MultiMonsterEncounter();
        var group = fixture.Spawn("Group", encounter);
        var first = Unit(group, "First", Side.Opponent, 10, 1, Vector3.Zero);
        var second = Unit(group, "Second", Side.Opponent, 10, 1, new Vector3(3, 0, 0));
        encounter.AddUnit(first);
        encounter.AddUnit(second);
        return (encounter, first, second);
    }

    [Fact]
    public void A_group_is_won_once_and_only_when_every_monster_is_dead_even_after_one_rises_and_falls_again()
    {
        var (encounter, first, second) = Group();
        var completions = 0;
        encounter.onComplete += () => completions++;
        encounter.StartEncounter();

        first.HitPoints.Hit(99, null);
        Assert.Equal(0, completions);
        first.HitPoints.Revive();
        first.HitPoints.Hit(99, null);
        Assert.Equal(0, completions);
        Assert.Same(second, encounter.FirstAlive());

        second.HitPoints.Hit(99, null);
        Assert.Equal(1, completions);
        first.HitPoints.Revive();
        first.HitPoints.Hit(99, null);
        Assert.Equal(1, completions);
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
    public void Overlapping_attacks_end_at_the_units_own_slot_and_the_blow_lands_with_its_damage()
    {
        var (_, target, _) = Group();
        var attacker = Unit(fixture.Spawn("Heroes"), "Elf", Side.Player, 50, 3, new Vector3(0, 0, -6));
        var done = 0;
        attacker.Attack(target, attacker, () => done++);
        fixture.App.Frame(CombatUnit.LungeSeconds / 2);
        attacker.Attack(target, attacker, () => done++);
        for (var i = 0; i < 60; i++)
            fixture.App.Frame(0.05);

        Assert.Equal(2, done);
        Assert.False(attacker.IsAttacking);
        Assert.Equal(new Vector3(0, 0, -6), attacker.Transform.LocalPosition);
        Assert.Equal(10 - 2 * 3, target.HitPoints.GetCurrentHP());
    }

    [Fact]
    public void An_attack_whose_attacker_dies_mid_lunge_still_hands_the_turn_on_and_strikes_nobody()
    {
        var (_, target, _) = Group();
        var attacker = Unit(fixture.Spawn("Heroes"), "Warrior", Side.Player, 5, 3, new Vector3(0, 0, -6));
        var runner = fixture.Spawn("Runner", new Runner());
        var done = 0;
        attacker.Attack(target, runner.GetComponent<Runner>()!, () => done++);
        attacker.Owner.Destroy();
        for (var i = 0; i < 20; i++)
            fixture.App.Frame(0.05);

        Assert.Equal(1, done);
        Assert.Equal(10, target.HitPoints.GetCurrentHP());
    }

    [Fact]
    public void Hits_flash_the_picture_and_a_death_tints_it_until_it_rises()
    {
        var (_, unit, _) = Group();
        unit.HitPoints.Hit(1, null);
        Assert.Equal(1f, unit.Sprite.Flash);
        unit.HitPoints.Hit(99, null);
        Assert.True(unit.Sprite.Grey);
        unit.HitPoints.Revive();
        Assert.False(unit.Sprite.Grey);
        Assert.Equal(Engine.Drawing.Color.White, unit.Sprite.Tint);
    }

    private sealed class Runner : Component;
}
