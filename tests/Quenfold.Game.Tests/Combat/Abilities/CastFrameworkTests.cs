/*
 * Checks what every cast shares, whatever the ability does: spending the charge, announcing the
 * trigger, and releasing highlight blockers and the bleed pause. The tests charge an ability for
 * one caster, start TriggerIfCharged as a routine and look at the controllers once it has ended.
 * They cover a cast on the animated and on the direct path, one that throws midway, and one that
 * is not ready.
 */
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Shell.CameraRig;
using static Quenfold.Game.Tests.Combat.Abilities.AbilityFixture;

namespace Quenfold.Game.Tests.Combat.Abilities;

public sealed class CastFrameworkTests : IDisposable
{
    private readonly AbilityFixture fight = new();

    public void Dispose() => fight.Dispose();

    private static void Ready(BaseAbilityScriptable ability, AbilitySceneData data)
    {
        for (var attack = 0; attack < 10; attack++)
            ability.Charge(data, 1);
    }

    [Theory]
    [InlineData(View.FirstPerson, false)]
    [InlineData(View.Team, true)]
    public void A_ready_ability_spends_its_charge_strikes_once_and_leaves_no_blocker_nor_paused_bleed(View view, bool animated)
    {
        fight.Scene.ChangeView(view);
        var caster = fight.Unit(Monster(damage: 100));
        var target = fight.Unit(Monster(), hp: 1000, x: 6, team: "Enemy");
        var ability = new WarriorAbility { Id = "warrior", DamagePerc = 0.5f };
        var data = Turn(caster, target, [caster], [target]);
        Ready(ability, data);
        var triggers = 0;
        // Kept in a variable so that the same delegate can be taken off the static event, which
        // outlives this test.
        BaseAbilityScriptable.AbilityCallback counted = (_, _, _) => triggers++;
        BaseAbilityScriptable.onAnyAbilityTrigger += counted;

        var frames = 0;
        var running = fight.App.Routines.Start(null, ability.TriggerIfCharged(data, Side.Player));
        // The frame count rises only while the routine is still running, so a cast that ends
        // inside Start leaves it at 0.
        while (running.IsRunning && frames++ < 600)
            fight.Run();

        // Taken off before the asserts, so a failing one leaves no handler behind for other tests.
        BaseAbilityScriptable.onAnyAbilityTrigger -= counted;
        Assert.Equal(1, triggers);
        Assert.Equal(0, ability.chargedProfiles[caster.Profile].Charge);
        // Half of the caster's 100 damage lands once: 1000 - 50 = 950. A second strike would leave
        // 900.
        Assert.Equal(950, target.HP.GetCurrentHP());
        Assert.False(CameraHighlightController.Instance!.AreThereBlockers());
        Assert.False(BleedController.Instance!.Pause);
        // The animated path waits for the lunge; the direct path has no waits at all.
        Assert.Equal(animated, frames > 1);
    }

    [Fact]
    public void A_cast_that_throws_is_logged_and_releases_everything_so_the_turn_goes_on()
    {
        fight.Scene.ChangeView(View.Team);
        var caster = fight.Unit(Monster());
        var ability = new Throwing { Id = "broken" };
        var data = Turn(caster, null, [caster], []);
        Ready(ability, data);

        // Cast asserts that the routine ended, so the exception must be caught inside the cast and
        // not stop the routine runner.
        fight.Cast(ability.TriggerIfCharged(data, Side.Player));

        Assert.Contains(fight.Errors, e => e.Contains("Ability cast broken"));
        Assert.False(CameraHighlightController.Instance!.AreThereBlockers());
        Assert.False(BleedController.Instance!.Pause);
    }

    [Fact]
    public void An_unready_ability_does_nothing_and_clear_forgets_every_unit()
    {
        var caster = fight.Unit(Monster());
        var ability = new WarriorAbility { Id = "warrior" };
        var data = Turn(caster, null, [caster], []);
        // One charge of the ten needed. The cast below must end without spending it, so the record
        // still reads 1.
        ability.Charge(data, 1);

        fight.Cast(ability.TriggerIfCharged(data, Side.Opponent));
        Assert.Equal(1, ability.chargedProfiles[caster.Profile].Charge);

        // The reset goes through the config's list, so the ability has to be in it before its
        // records can be cleared.
        fight.Config().HeroAbilities = [ability];
        fight.Config().ResetAllAbilities();
        Assert.Empty(ability.chargedProfiles);
    }

    /// <summary>
    /// Fails at the moment of the strike, after the lunge has begun, when blockers and the bleed
    /// pause are there to be released.
    /// </summary>
    private sealed class Throwing : LungeAbility
    {
        protected override LungeCamera Camera => LungeCamera.AtTarget;

        public override string GetDescription(int starLevel) => "";

        protected override void Apply(AbilitySceneData data, Side side) => throw new InvalidOperationException("no");
    }
}
