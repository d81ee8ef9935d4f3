/*
 * Checks the plain rules of a fight: whose turn it is, where a lunge ends, how sudden death
 * scales, how hit points change and when encounter timers run out. The rule objects are built and
 * driven directly, with no frames run, so elapsed time is passed in as seconds or clock values.
 * The fixture supplies the app that units are created in and the database that the timers store
 * their values in. The turn tests share one helper that plays turns through a turn order and
 * writes them down as text such as "h0 e0 h1".
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Fight;

namespace Quenfold.Game.Tests.Combat;

public sealed class FightRulesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so the fixture and its
    /// database start fresh each time and Dispose tears them down afterwards.
    /// </summary>
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private SceneObject[] Units(int count) => Enumerable.Range(0, count).Select(i => new SceneObject(fixture.App, "Unit" + i)).ToArray();

    /// <summary>Turns taken until the pointer comes back to hero 0, each unit passing at once.</summary>
    private static List<string> Cycle(TurnOrder order, SceneObject[] heroes, SceneObject[] enemies, int turns)
    {
        // Runs exactly the given number of turns; the caller picks a number that brings the
        // pointer round to hero 0 again.
        var taken = new List<string>();
        for (var i = 0; i < turns; i++)
        {
            // Side and index are read before EndTurn, because that call moves the pointer on.
            var (side, index) = (order.AttackingSide, order.AttackingIndex);
            taken.Add($"{(side == Side.Player ? "h" : "e")}{index}");
            // The unit that just acted is handed over so that a repeat registered for it can hold
            // the turn.
            order.EndTurn(side == Side.Player ? heroes[index] : enemies[index], side);
        }
        return taken;
    }

    /// <summary>
    /// With 1 hero and 3 enemies, e0 would be followed by hero 1, who does not exist, so the turn
    /// goes straight on to e1 and then e2 before h0 comes round. With no enemies at all, the heroes
    /// follow one another.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "h0 e0 e1 e2 h0")]
    [InlineData(3, 1, "h0 e0 h1 h2 h0")]
    [InlineData(3, 3, "h0 e0 h1 e1 h2 e2 h0")]
    [InlineData(2, 0, "h0 h1 h0")]
    public void Heroes_and_enemies_alternate_by_index_and_a_side_without_a_unit_there_is_passed_by(int heroCount, int enemyCount, string expected)
    {
        var heroes = Units(heroCount);
        var enemies = Units(enemyCount);
        var order = new TurnOrder(() => heroCount, () => enemyCount);
        order.ResetTurns(true);

        // The number of turns to play is the number of words in the expected text, so a new row
        // needs no separate count.
        Assert.Equal(expected, string.Join(' ', Cycle(order, heroes, enemies, expected.Split(' ').Length)));
    }

    [Fact]
    public void Repeats_keep_the_turn_once_each_and_skips_pass_turns_across_cycles_until_a_fight_starts()
    {
        var heroes = Units(1);
        var enemies = Units(1);
        var order = new TurnOrder(() => 1, () => 1);
        order.ResetTurns(true);

        // Two repeats add two turns to the normal one, which gives h0 three times before e0 gets
        // its turn.
        order.RegisterRepeatAttack(heroes[0]);
        order.RegisterRepeatAttack(heroes[0]);
        Assert.Equal("h0 h0 h0 e0", string.Join(' ', Cycle(order, heroes, enemies, 4)));

        // Two skips are registered and one is consumed after each reset. ResetTurns(false) keeps
        // what is left, so the second is still there in the next cycle and the third request finds
        // none.
        order.RegisterSkipAttack(enemies[0], 2);
        order.ResetTurns(false);
        Assert.True(order.ConsumeAttackSkip(enemies[0]));
        order.ResetTurns(false);
        Assert.True(order.ConsumeAttackSkip(enemies[0]));
        Assert.False(order.ConsumeAttackSkip(enemies[0]));

        order.RegisterSkipAttack(enemies[0], 1);
        // Passing true marks the start of a fight, which drops the skip registered just before.
        order.ResetTurns(true);
        Assert.False(order.IsSkipped(enemies[0]));
    }

    [Fact]
    public void Without_an_active_encounter_the_pointer_waits_on_the_enemy_side()
    {
        // A null enemy count means no encounter, which differs from a count of 0: zero enemies are
        // passed by, while null leaves the pointer on enemy 0. EndTurn also has to accept a null
        // unit here.
        var order = new TurnOrder(() => 3, () => null);
        order.ResetTurns(true);

        order.EndTurn(null, Side.Player);

        Assert.True(order.IsTurnOf(Side.Opponent, 0));
    }

    [Fact]
    public void A_lunge_stops_three_units_short_and_on_the_target_when_both_meet()
    {
        // The target is 15 units away along Z, so stopping 3 short gives -12. In the second case
        // the distance is zero and there is no direction to step back along, so the shared
        // position itself must come back.
        Assert.Equal(new Vector3(0, 0, -12), AttackPosition.GetAttackPos(new Vector3(0, 0, 0), new Vector3(0, 0, -15)));
        Assert.Equal(new Vector3(1, 2, 3), AttackPosition.GetAttackPos(new Vector3(1, 2, 3), new Vector3(1, 2, 3)));
    }

    /// <summary>
    /// At prestige 0 the multiplier is 1 plus 0.3 for each second past 80, so 90 s gives 1 + 10 *
    /// 0.3 = 4. Past five minutes the growth is tenfold but the leading 1 is not: 301 s gives 1 +
    /// 221 * 3 = 664. The stage is still 0 at 110 s and is 1 at 111 s.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 1f, 0)]
    [InlineData(90, 0, 4f, 0)]
    [InlineData(90, 1, 7f, 0)]
    [InlineData(110, 0, 10f, 0)]
    [InlineData(111, 0, 10.3f, 1)]
    [InlineData(301, 0, 664f, 1)]
    public void Sudden_death_grows_after_eighty_seconds_and_tenfold_after_five_minutes(float seconds, int prestige, float mult, int stage)
    {
        Assert.Equal(mult, SuddenDeath.DamageMult(seconds, prestige), 3);
        Assert.Equal(stage, SuddenDeath.Stage(seconds));
    }

    [Theory]
    [InlineData(100, 120, 120, 120)]
    [InlineData(60, 120, 60, 120)]
    [InlineData(60, 50, 50, 50)]
    public void An_override_moves_the_current_hit_points_down_or_from_full_only(long current, long newMax, long expectedCurrent, long expectedMax)
    {
        var hp = new HitPoints(100);
        // The first row hits for 0, which leaves the unit at full health; the other rows start at
        // 60 of 100.
        hp.Hit(100 - current);

        // Full health follows the new maximum, so 100 becomes 120. A wounded 60 stays 60 under a
        // maximum of 120, but is cut to 50 when the maximum drops to 50.
        hp.Override(newMax, overrideCurrent: false, overrideBaseline: true);

        Assert.Equal((expectedCurrent, expectedMax, newMax), (hp.Current, hp.Max, hp.HP));
    }

    [Fact]
    public void A_killing_hit_ends_at_zero_and_a_dead_unit_ignores_hits_and_heals_until_revived()
    {
        var hp = new HitPoints(100);

        Assert.Equal(HitOutcome.Survived, hp.Hit(40));
        // 60 points are left, so a hit of 90 overshoots and the result is held at 0 instead of
        // going to -30.
        Assert.Equal(HitOutcome.Died, hp.Hit(90));
        Assert.Equal(0, hp.Current);
        Assert.Equal(HitOutcome.Ignored, hp.Hit(5));
        hp.Heal(50);
        Assert.True(hp.IsDead);

        // Revive reports whether it did anything: true for the dead unit, false once it is alive
        // again.
        Assert.True(hp.Revive());
        Assert.False(hp.Revive());
        Assert.Equal(100, hp.Current);
    }

    [Fact]
    public void Regeneration_waits_ten_seconds_after_a_hit_then_gives_thirty_percent_a_second_up_to_the_maximum()
    {
        var hp = new HitPoints(100);
        hp.Hit(50);
        // Forty steps of 0.25 s add up to exactly the ten seconds of waiting, and none of them may
        // heal.
        for (var i = 0; i < 40; i++)
            hp.Regenerate(0.25f);
        Assert.Equal(50, hp.Current);

        // A quarter second at 30 points a second is 7.5, of which 7 whole points show; the full
        // second then adds 30, giving 87.
        hp.Regenerate(0.25f);
        hp.Regenerate(1f);
        Assert.Equal(50 + 7 + 30, hp.Current);
        for (var i = 0; i < 10; i++)
            hp.Regenerate(1f);
        Assert.Equal(100, hp.Current);
    }

    [Fact]
    public void A_timer_first_waits_one_interval_and_only_the_pvp_timer_is_pulled_back_from_a_clock_set_back()
    {
        var database = fixture.Database;

        // Nothing is stored yet, so this first read also starts the timer by storing 1240 as its
        // due time. That is why the next read, at 1241, is already below zero.
        Assert.Equal(240, EncounterTimers.SecondsLeft(database, EncounterTimers.Story, now: 1000, interval: 240));
        Assert.True(EncounterTimers.SecondsLeft(database, EncounterTimers.Story, now: 1241, interval: 240) < 0);

        database.SetData(EncounterTimers.PVP, 99999L, true);
        database.SetData(EncounterTimers.Clan, 99999L, true);
        // The stored value is a due time, here far in the future. With pullBack the remainder is
        // capped at one interval, 600; without it the full 99999 - 1000 = 98999 is returned
        // although the interval is 800.
        Assert.Equal(600, EncounterTimers.SecondsLeft(database, EncounterTimers.PVP, 1000, 600, pullBack: true));
        Assert.Equal(98999, EncounterTimers.SecondsLeft(database, EncounterTimers.Clan, 1000, 800));

        EncounterTimers.Restart(database, EncounterTimers.Story, 2000, 240);
        Assert.Equal(240, EncounterTimers.SecondsLeft(database, EncounterTimers.Story, 2000, 240));
    }
}
