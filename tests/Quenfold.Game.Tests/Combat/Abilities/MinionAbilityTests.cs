/*
 * Tests summoned helpers that go on acting after the cast which made them has ended. Each test
 * casts through the fixture, then runs frames and compares hit points with the number of strikes
 * or heals due by then. The helpers' clocks depend on the game speed, the bleed pause and the
 * encounter flag, so the tests change these between runs of frames.
 */
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using static Quenfold.Game.Tests.Combat.Abilities.AbilityFixture;

namespace Quenfold.Game.Tests.Combat.Abilities;

/// <summary>Abilities that summon helpers which act on their own clocks.</summary>
public sealed class MinionAbilityTests : IDisposable
{
    private readonly AbilityFixture fight = new();

    public void Dispose() => fight.Dispose();

    [Fact]
    public void Demon_imps_strike_their_target_on_a_game_speed_clock_that_stands_during_casts_and_vanish_with_it()
    {
        // At speed 2 the 1.1 real seconds below are 2.2 seconds of game time.
        GameConfig.GameSpeed = 2;
        var caster = fight.Unit(Monster(damage: 100));
        var target = fight.Unit(Monster(), hp: 1000, x: 6, team: "Enemy");
        var demon = new DemonAbility { Id = "demon", DamagePerc = 0.5f, MinionPrefab = AbilityTemplates.DemonMinion };
        fight.CastNow(demon, Turn(caster, target, [caster], [target]));
        fight.CastNow(demon, Turn(caster, target, [caster], [target]));
        Assert.Equal(2, demon.minionInstances.Count);

        fight.RunSeconds(1.1);
        // Each imp has struck once for half of 100: 1000 - 2 * 50 = 900.
        Assert.Equal(900, target.HP.GetCurrentHP());

        // The bleed pause is what a cast raises while it plays. Two seconds under it would be time
        // for more strikes if the imps' clock still ran.
        BleedController.Instance!.Pause = true;
        fight.RunSeconds(2);
        Assert.Equal(900, target.HP.GetCurrentHP());
        BleedController.Instance.Pause = false;

        // More than the 900 left, so the target dies and the imps have two frames to notice it.
        target.HP.Hit(10_000, null);
        fight.Run(2);
        Assert.All(demon.minionInstances, m => Assert.False(m.IsAlive));
    }

    [Fact]
    public void Shroud_wisps_heal_a_share_of_the_unit_s_maximum_fixed_at_summoning_until_the_fight_ends()
    {
        var caster = fight.Unit(Monster(), hp: 12_345);
        caster.HP.Hit(5000, null);
        var shroud = new ShroudAbility { Id = "shroud", HealthPerc = 0.05f, MinionPrefab = AbilityTemplates.ShroudMinion };
        fight.CastNow(shroud, Turn(caster, null, [caster], []));

        fight.RunSeconds(2.1);
        // One heal has come by now: 5% of the maximum 12,345 is 617.25, rounded up to 618. A share
        // of the current 7,345 would give only 368.
        Assert.Equal(12_345 - 5000 + 618, caster.HP.GetCurrentHP());

        fight.Scene.IsEncounterActive = false;
        fight.Run(2);
        Assert.False(shroud.minionInstances[0].IsAlive);
    }

    [Fact]
    public void Shroud_summons_nothing_when_the_whole_side_is_down()
    {
        var caster = fight.Unit(Monster());
        // The hit exceeds the default 1000 hit points, so the only member of the side is dead
        // before the cast.
        caster.HP.Hit(5000, null);
        var shroud = new ShroudAbility { Id = "shroud", HealthPerc = 0.05f, MinionPrefab = AbilityTemplates.ShroudMinion };

        fight.CastNow(shroud, Turn(caster, null, [caster], []));

        Assert.Empty(shroud.minionInstances);
    }
}
