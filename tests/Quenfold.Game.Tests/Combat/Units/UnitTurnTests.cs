/*
 * Checks how heroes and monsters attack: how long an attack holds the fight, what it does to the
 * turn pointer and the ability charge, and where the attacker ends up. Each test builds a fight of
 * the size it needs, begins it in one view, and then takes one of two paths. Fight lets the turn
 * order choose the attacker; PerformAttack followed by Run plays one chosen attack with no turns
 * taken around it. The blockers on the highlight gate tell whether an attack is still holding the
 * fight.
 */
using System.Numerics;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Combat.Units;

/// <summary>The units' own attacks: their pace, the out-of-turn attacks abilities order, where a lunge ends, and the blocker they hold.</summary>
public sealed class UnitTurnTests : IDisposable
{
    /// <summary>
    /// Set by the test itself, as the fights differ in size; Dispose relies on the test having done
    /// so.
    /// </summary>
    private UnitFixture fight = null!;

    public void Dispose() => fight.Dispose();

    [Theory]
    [InlineData(1f, 0.6)]
    [InlineData(2f, 0.3)]
    public void A_turn_attack_holds_the_fight_for_three_steps_that_the_game_speed_shortens(float speed, double seconds)
    {
        fight = new UnitFixture(1, 1000);
        GameConfig.GameSpeed = speed;
        fight.Begin(View.FirstPerson);
        var held = 0;
        // Steps one frame at a time, waiting for the first blocker, then counting frames until it
        // is released. The cap of 120 ends the loop if no attack comes or a blocker stays.
        for (var frame = 0; frame < 120 && (held == 0 || fight.Highlight.AreThereBlockers()); frame++)
        {
            fight.Fight(1 / 60.0);
            if (fight.Highlight.AreThereBlockers())
                held++;
        }
        // At speed 1 the hold is 0.6 seconds, or 36 frames, and at speed 2 it is 18. The tolerance
        // of 0.04 seconds allows two frames either way.
        Assert.InRange(held / 60.0, seconds - 0.04, seconds + 0.04);
        Assert.Equal(Side.Opponent, fight.Scene.AttackingSide);
    }

    [Fact]
    public void A_forced_attack_strikes_out_of_turn_and_leaves_the_pointer_and_the_charge_alone()
    {
        fight = new UnitFixture(1, 1000);
        GameConfig.Instance.HeroAbilities.Add(new WarriorAbility { Id = "warrior" });
        fight.Hero(0).Profile!.StarLevel = 1;
        fight.Begin(View.FirstPerson);
        // The turn is given to the other side, which puts the hero's blow out of turn. As Run
        // takes no turns, a pointer that moved could only have been moved by the attack itself.
        fight.Scene.AttackingSide = Side.Opponent;
        var monster = fight.Encounter.EnemyControllers[0];

        fight.Hero(0).PerformAttack(true, UnitAttack.StepSeconds);
        fight.Run(60);

        Assert.True(monster.HPController!.GetCurrentHP() < 1000);
        Assert.Equal((Side.Opponent, 0), (fight.Scene.AttackingSide, fight.Scene.AttackingIndex));
        Assert.Equal(0, ((BaseAbilityScriptable)fight.Hero(0).Ability!).GetChargePerc(fight.Hero(0).Profile!));
        Assert.False(fight.Highlight.AreThereBlockers());
    }

    [Fact]
    public void A_turn_attack_charges_the_ability_once_the_turn_is_handed_on()
    {
        fight = new UnitFixture(1, 1000);
        var warrior = new WarriorAbility { Id = "warrior" };
        GameConfig.Instance.HeroAbilities.Add(warrior);
        fight.Hero(0).Profile!.StarLevel = 1;
        fight.Begin(View.FirstPerson);
        // Half a second is shorter than the 0.6 an attack holds at speed 1, so there is time for
        // one turn attack and one step of charge.
        fight.Fight(0.5);
        Assert.Equal(1f / BaseAbilityScriptable.ChargeThreshold, warrior.GetChargePerc(fight.Hero(0).Profile!), 4);
    }

    [Fact]
    public void Overlapping_attacks_in_the_team_view_end_at_the_hero_s_own_slot()
    {
        fight = new UnitFixture(2, 1000);
        fight.Begin(View.Team);
        var hero = fight.Hero(0);
        var home = hero.startLocalPos;

        hero.PerformAttack(true, UnitAttack.StepSeconds);
        fight.Run(8);
        Assert.NotEqual(home, hero.Transform.LocalPosition);
        // The second lunge starts while the hero is away from its slot. If it took the present
        // position as home, the hero would come to rest out of place.
        hero.PerformAttack(true, UnitAttack.StepSeconds);
        fight.Run(90);

        Assert.Equal(home, hero.Transform.LocalPosition);
        Assert.False(fight.Highlight.AreThereBlockers());
    }

    [Fact]
    public void A_lunging_enemy_keeps_its_texts_over_its_home_and_walks_back_to_it()
    {
        fight = new UnitFixture(2, 1000);
        fight.Begin(View.Team);
        var monster = fight.Encounter.EnemyControllers[0];
        var home = monster.Transform.Position;
        monster.PerformAttack(true, UnitAttack.StepSeconds);
        fight.Run(10);

        Assert.NotEqual(home, monster.Transform.Position);
        // The anchor stays at the monster's home plus the lift, though the monster itself is
        // mid-lunge.
        Assert.Equal(home + ThirdPersonHeroController.TextLift, monster.GetCombatTextAnchor().Position);
        fight.Run(60);
        Assert.Equal(home, monster.Transform.Position);
    }

    [Fact]
    public void An_attacker_that_goes_away_mid_attack_gives_back_its_blocker()
    {
        fight = new UnitFixture(1, 1000);
        fight.Begin(View.FirstPerson);
        var monster = fight.Encounter.EnemyControllers[0];
        monster.PerformAttack(false, UnitAttack.StepSeconds);
        fight.Run(3);
        Assert.True(fight.Highlight.AreThereBlockers());

        // Destroyed three frames into the attack, before its normal end could release the blocker.
        // One left behind would hold the fight for good.
        monster.Owner.Destroy();
        fight.Run(30);

        Assert.False(fight.Highlight.AreThereBlockers());
        Assert.Empty(fight.Errors);
    }

    [Fact]
    public void Dead_and_stunned_units_pass_their_turn_without_holding_the_fight()
    {
        fight = new UnitFixture(2, 1000, 1000);
        fight.Begin(View.FirstPerson);
        fight.Hero(0).HPController!.Hit(long.MaxValue / 2, null);
        fight.Scene.RegisterSkipAttack(fight.Encounter.EnemyControllers[0].Owner, 1);

        // Two frames are enough because the group updates before the heroes: hero 0 passes in the
        // first, then enemy 0 passes and hero 1 strikes in the second.
        fight.Fight(2 / 60.0);

        // Hero 0 and enemy 0 passed at once, each on its side's update: hero 1's attack is the first that holds the fight.
        Assert.True(fight.Highlight.AreThereBlockers());
        Assert.Equal((Side.Player, 1), (fight.Scene.AttackingSide, fight.Scene.AttackingIndex));
    }
}
