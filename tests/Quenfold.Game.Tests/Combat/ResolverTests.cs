/*
 * Checks how VirtualCombatantResolver settles one attack and how BleedController pays out bleeds
 * over time. Unit builds a combatant from an HPController and a profile whose stats the test
 * chooses, and Resolve then applies dodge, critical, armour, lifesteal and bleed and tells both
 * sides. Bleeds only advance with frames, so those tests step the app after the attack. The
 * resolver and the bleed controller are reached through their static Instance.
 */
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Combat;

public sealed class ResolverTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    /// <summary>
    /// A landed bleed is handed to BleedController.Instance, so one must be in the scene before a
    /// test runs.
    /// </summary>
    public ResolverTests() => fixture.Spawn("Bleeds", new BleedController());

    public void Dispose() => fixture.Dispose();

    private static VirtualCombatantResolver Resolver => VirtualCombatantResolver.Instance;

    /// <summary>
    /// Stats that are not listed read as zero, so a unit without Damage hits for nothing and one
    /// without Armor takes the full hit.
    /// </summary>
    private (VirtualCombatant Combatant, HPController Hp, MonsterProfileInstance Profile) Unit(long hp = 10000, params (string Stat, long Value)[] stats)
    {
        var controller = new HPController { HP = hp, TeamTag = "Test" };
        fixture.Spawn("Unit", controller);
        var profile = new MonsterProfileInstance();
        foreach (var (stat, value) in stats)
            profile.Stats[stat] = value;
        return (new VirtualCombatant(controller, profile), controller, profile);
    }

    [Theory]
    [InlineData(1000, 520, 500)]
    [InlineData(1000, 0, 1000)]
    [InlineData(0, 500, 0)]
    [InlineData(100000, 520, 82781)]
    public void Armour_takes_less_off_heavier_hits(long damage, long armor, long left) =>
        Assert.Equal(left, VirtualCombatantResolver.CalculateDamage(damage, armor));

    [Fact]
    public void A_sure_critical_doubles_the_hit_before_armour_and_both_sides_hear_the_same_result()
    {
        var attacker = Unit(stats: [(Stat.Damage, 1000), (Stat.Crit, 5000)]);
        var defender = Unit(stats: [(Stat.Armor, 520)]);
        CombatResult? heardByDefender = null;
        CombatResult? heardByAttacker = null;
        HPController? source = null;
        defender.Combatant.OnAttackedBy += (from, result) => (source, heardByDefender) = (from, result);
        attacker.Combatant.OnAttackedTarget += (_, result) => heardByAttacker = result;

        Resolver.Resolve(attacker.Combatant, defender.Combatant);

        Assert.Same(heardByDefender, heardByAttacker);
        Assert.Same(attacker.Hp, source);
        Assert.True(heardByDefender!.IsCrit);
        // 1000 is doubled to 2000 and then reduced to 1019. Armour before the critical would give
        // 500 doubled, which is 1000, so the number proves the order.
        Assert.Equal(1019, heardByDefender.FinalDamage);
        Assert.Equal(10000 - 1019, defender.Hp.GetCurrentHP());
    }

    [Fact]
    public void A_unit_dodges_six_attacks_in_a_row_at_most_then_starts_counting_again()
    {
        var attacker = Unit(stats: [(Stat.Damage, 10)]);
        var defender = Unit(stats: [(Stat.Dodge, 100000)]);
        var dodges = new List<bool>();
        defender.Combatant.OnAttackedBy += (_, result) => dodges.Add(result.DidDodge);

        for (var i = 0; i < 8; i++)
            Resolver.Resolve(attacker.Combatant, defender.Combatant);

        // Dodge is high enough to succeed each time, so only the limit on dodges in a row lets the
        // seventh attack through. That attack starts the count again, and the eighth is dodged.
        Assert.Equal([true, true, true, true, true, true, false, true], dodges);
        Assert.Equal(10000 - 10, defender.Hp.GetCurrentHP());
    }

    [Fact]
    public void A_hit_for_nothing_still_lands_and_lifesteal_heals_at_least_one_point()
    {
        var attacker = Unit(stats: [(Stat.Lifesteal, 1)]);
        var defender = Unit();
        var hits = 0;
        defender.Hp.onBeingHit += (_, _, _) => hits++;
        // The attacker is wounded first, because a heal at full hit points would not show.
        attacker.Hp.Hit(100, null);

        Resolver.Resolve(attacker.Combatant, defender.Combatant);

        Assert.Equal(1, hits);
        Assert.Equal(10000 - 100 + 1, attacker.Hp.GetCurrentHP());
    }

    [Fact]
    public void Sides_without_a_profile_or_hit_points_read_zero_and_still_hear_the_outcome()
    {
        var defender = Unit();
        var heard = 0;
        var ghost = new VirtualCombatant(null, null) { OnAttackedTarget = (target, _) => heard += target == defender.Hp ? 1 : 0 };

        Resolver.Resolve(ghost, defender.Combatant);
        Resolver.Resolve(null, defender.Combatant);

        Assert.Equal(1, heard);
        Assert.Equal(10000, defender.Hp.GetCurrentHP());
        // Only a side with a profile gets a cache entry. The comparison is exact, so an entry left
        // over from another test would fail it.
        Assert.Equal([defender.Profile], Resolver.ProfileCombatantCaches.Keys);
    }

    /// <summary>
    /// A bleed pays a fifth per tick, rounded down but at least 1: 23 gives 4 four times, and the
    /// fifth tick pays the remaining 7. Frames of 0.3 do not land on the fifth second, so that tick
    /// is lost and only 16 is dealt. A bleed of 3 runs out after three ticks.
    /// </summary>
    [Theory]
    [InlineData(23, 0.25, new long[] { 4, 4, 4, 4, 7 })]
    [InlineData(23, 0.3, new long[] { 4, 4, 4, 4 })]
    [InlineData(3, 0.25, new long[] { 1, 1, 1 })]
    public void A_landed_bleed_ticks_about_every_second_and_its_last_tick_pays_the_rest_if_it_comes_in_time(long bleed, double frame, long[] ticks)
    {
        var attacker = Unit(stats: [(Stat.Bleed, bleed)]);
        var defender = Unit();
        var dealt = new List<long>();
        defender.Combatant.onBleedReceived += damage => dealt.Add(damage);

        Resolver.Resolve(attacker.Combatant, defender.Combatant);
        for (var t = 0.0; t < 6; t += frame)
            fixture.App.Frame(frame);

        Assert.Equal(ticks, dealt);
        Assert.Equal(10000 - ticks.Sum(), defender.Hp.GetCurrentHP());
        Assert.Empty(BleedController.Instance!.activeBleeds);
    }

    [Fact]
    public void A_bleed_waits_while_paused_and_a_tick_that_ends_the_fight_may_clear_every_bleed()
    {
        var bleeds = BleedController.Instance!;
        var victim = Unit(hp: 3);
        var other = Unit();
        bleeds.ApplyBleed(10, other.Combatant);
        bleeds.ApplyBleed(10, victim.Combatant);
        victim.Hp.onDeathDelegate += (_, _) => bleeds.ResetAllBleed();

        // Four frames of 0.3 seconds are longer than one tick, so a bleed that ignored the pause
        // would already have hurt the victim.
        bleeds.Pause = true;
        fixture.App.Frame(0.3);
        fixture.App.Frame(0.3);
        fixture.App.Frame(0.3);
        fixture.App.Frame(0.3);
        Assert.Equal(3, victim.Hp.GetCurrentHP());

        bleeds.Pause = false;
        // Two seconds bring two ticks of 2, enough for 3 hit points. The death handler then clears
        // the bleeds while they are still being worked through, and an exception from that would
        // show in the log's error count.
        for (var i = 0; i < 8; i++)
            fixture.App.Frame(0.25);

        Assert.True(victim.Hp.IsDead());
        Assert.Empty(bleeds.activeBleeds);
        Assert.Equal(0, fixture.App.Log.ErrorCount);
    }
}
