/*
 * Checks the exact health, armour and bleed that striking abilities leave behind, one ability or
 * pair to a test. Units get their wounds before the cast, so that shares of current or lost health
 * differ from shares of the maximum. Each cast goes through the local CastNow, which charges the
 * ability and hands the routine to the fixture. Since no time passes during it, bleeds have not
 * yet ticked when the asserts read the hit points.
 */
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;
using static Quenfold.Game.Tests.Combat.Abilities.AbilityFixture;

namespace Quenfold.Game.Tests.Combat.Abilities;

/// <summary>Abilities that land a strike, cast on the direct path of the first-person view, where nothing waits.</summary>
public sealed class StrikingAbilityTests : IDisposable
{
    private readonly AbilityFixture fight = new();

    public void Dispose() => fight.Dispose();

    /// <summary>
    /// Unlike the fixture's method of this name, it lets a test choose the side. The ten charges
    /// make a unit without stars ready.
    /// </summary>
    private void CastNow(BaseAbilityScriptable ability, AbilitySceneData data, Side side = Side.Player)
    {
        for (var attack = 0; attack < 10; attack++)
            ability.Charge(data, 1);
        fight.Cast(ability.TriggerIfCharged(data, side));
    }

    [Theory]
    [InlineData(1000, 1000, 250)] // a quarter of what it has now
    [InlineData(1000, 400, 100)]
    public void Assassin_strikes_for_a_share_of_the_target_s_current_health(long max, long current, long expected)
    {
        var caster = fight.Unit(Monster());
        var target = fight.Unit(Monster(), hp: max, x: 6, team: "Enemy");
        // In the first case this is a hit of 0. In the second it takes 600, and a quarter of the
        // 400 left is 100; a quarter of the maximum would be 250.
        target.HP.Hit(max - current, null);

        CastNow(new AssassinAbility { Id = "assassin", DamagePerc = 0.25f }, Turn(caster, target, [caster], [target]));

        Assert.Equal(current - expected, target.HP.GetCurrentHP());
    }

    [Theory]
    [InlineData(1f, 0)] // at full health the bite is 0
    [InlineData(0.25f, 1125)]
    public void Lizard_bites_harder_the_more_the_target_has_lost(float health, long expected)
    {
        var caster = fight.Unit(Monster(damage: 1000));
        var target = fight.Unit(Monster(), hp: 8000, x: 6, team: "Enemy");
        // At 0.25 this takes 6000 and leaves 2000.
        target.HP.Hit((long)(8000 * (1 - health)), null);
        var before = target.HP.GetCurrentHP();

        CastNow(new LizardAbility { Id = "lizard", DamagePerc = 1.5f }, Turn(caster, target, [caster], [target]));

        // The bite is damage times share times the part of health lost: 1000 * 1.5 * 0.75 = 1125.
        // The health is read after the wound, so only the bite is measured.
        Assert.Equal(expected, before - target.HP.GetCurrentHP());
    }

    [Fact]
    public void Dragon_burns_the_target_with_a_bleed_of_a_share_of_its_hit()
    {
        var caster = fight.Unit(Monster(damage: 100));
        var target = fight.Unit(Monster(), hp: 1000, x: 6, team: "Enemy");

        CastNow(new DragonAbility { Id = "dragon", DamagePerc = 1.5f, DamageOverTimePerc = 0.5f }, Turn(caster, target, [caster], [target]));

        // The strike alone accounts for the loss: 100 * 1.5 = 150. The bleed is in place but has
        // taken nothing so far.
        Assert.Equal(850, target.HP.GetCurrentHP());
        Assert.True(BleedController.Instance!.IsBleeding(target.HP));
    }

    [Fact]
    public void Vampire_heals_every_living_ally_by_the_strike_after_armour_but_not_the_fallen()
    {
        var caster = fight.Unit(Monster(damage: 1000), hp: 2000);
        var mate = fight.Unit(Monster(), hp: 2000, x: 2);
        var fallen = fight.Unit(Monster(), hp: 2000, x: 4);
        var target = fight.Unit(Monster(armor: 500), hp: 5000, x: 6, team: "Enemy");
        // The living allies are left at 1000 of 2000, so the heal fits without meeting the
        // maximum.
        caster.HP.Hit(1000, null);
        mate.HP.Hit(1000, null);
        fallen.HP.Hit(2000, null);

        CastNow(new VampireAbility { Id = "vampire", DamagePerc = 1f }, Turn(caster, target, [caster, mate, fallen], [target]));

        // The heal is the 510 that got through the armour, not the full 1000. Each living ally
        // gets all of it; it is not shared out.
        Assert.Equal(1510, caster.HP.GetCurrentHP());
        Assert.Equal(1510, mate.HP.GetCurrentHP());
        Assert.True(fallen.HP.IsDead());
    }

    [Fact]
    public void Warrior_strikes_every_enemy_and_Skelly_gains_armour_from_its_own_without_temporary_stats()
    {
        var caster = fight.Unit(Monster(damage: 100, armor: 100));
        var foes = new[] { fight.Unit(Monster(), x: 4, team: "Enemy"), fight.Unit(Monster(), x: 6, team: "Enemy"), fight.Unit(Monster(), x: 8, team: "Enemy") };
        // The turn has no target, so the strike has to find its victims among all the foes given.
        CastNow(new WarriorAbility { Id = "warrior", DamagePerc = 0.5f }, Turn(caster, null, [caster], foes));
        Assert.All(foes, foe => Assert.Equal(950, foe.HP.GetCurrentHP()));

        var skelly = new SkellyAbility { Id = "skelly", DamagePerc = 1f, ArmorIncreasePerc = 0.25f, ArmorVFX = "skelly_armor_vfx" };
        CastNow(skelly, Turn(caster, foes[0], [caster], foes));
        CastNow(skelly, Turn(caster, foes[0], [caster], foes));
        // Both gains are 25% of the lasting 100, so two casts give 150 and not the 156 or so of
        // compounding.
        Assert.Equal(150, caster.Profile.GetStatValue(Stat.Armor));
        // The Warrior left 950, and Skelly's two strikes take 100 each.
        Assert.Equal(750, foes[0].HP.GetCurrentHP());
    }
}
