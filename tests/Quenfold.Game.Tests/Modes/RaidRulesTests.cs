/*
 * Checks the raid and arena arithmetic by calling static functions directly, with no game booted
 * and no state shared between tests. The raid part covers the spare reward, the progress label,
 * the stat boosts and the draw of two boosts. The arena part covers the trophy road share and the
 * path of the search magnifier.
 */
using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Modes.Raid;

namespace Quenfold.Game.Tests.Modes;

public sealed class RaidRulesTests
{
    /// <summary>
    /// 3 x 14 = 42 goes down to 40, and 3 x 16 = 48 goes up to 50.
    /// </summary>
    [Theory]
    [InlineData(14, 40)]
    [InlineData(16, 50)]
    [InlineData(0, 0)]
    [InlineData(5, 15)]
    public void A_spared_opponent_pays_three_times_the_gear_price_to_the_nearest_five(long sellPrice, long reward) =>
        Assert.Equal(reward, RaidRules.SpareReward(sellPrice));

    /// <summary>
    /// The rows put MaxProgress(4) at 70.4, so 35.2 is half. 80 would be about 113 percent and is
    /// capped at 101.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(35.2f, 50)]
    [InlineData(70.4f, 100)]
    [InlineData(80f, 101)]
    [InlineData(-3f, 0)]
    public void The_progress_label_measures_the_walk_to_the_opponent_and_stops_at_101(float value, int percent) =>
        Assert.Equal(percent, RaidRules.ProgressPercent(value, RaidRules.MaxProgress(4)));

    /// <summary>
    /// 0.1 x 130 = 13 goes to 15 and 0.05 x 43 = 2.15 goes to 0. A floor of 25 beats a share of 10.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0, 100, 10)]
    [InlineData(0.1f, 0, 130, 15)]
    [InlineData(0.1f, 25, 100, 25)]
    [InlineData(0.05f, 0, 43, 0)]
    public void A_boost_is_a_share_of_the_heros_stat_in_fives_never_below_its_floor(float multiplier, int floor, long stat, long boost) =>
        Assert.Equal(boost, RaidRules.BoostValue(new StatModification { Stat = "damage", Multiplier = multiplier, MinValue = floor }, stat));

    [Fact]
    public void The_two_boosts_offered_are_never_the_same_entry()
    {
        var pool = new[] { new StatModification { Stat = "a" }, new StatModification { Stat = "b" }, new StatModification { Stat = "c" } };
        var random = new GameRandom(3);
        for (var i = 0; i < 200; i++)
        {
            var (left, right) = RaidRules.PickTwo(random, pool);
            Assert.NotSame(left, right);
        }
        // One entry cannot give two different ones, so the draw throws instead of repeating it.
        Assert.Throws<InvalidOperationException>(() => RaidRules.PickTwo(random, [pool[0]]));
    }

    /// <summary>
    /// Two arenas done and 30 of 100 wins in the third give 2.3 / 5 plus a base of 0.01, so 0.47.
    /// With prestige open the road is full whatever the counts.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 30, 100, false, 0.01f + (2 + 0.3f) / 5)]
    [InlineData(0, 10, 0, 100, false, 0.01f)]
    [InlineData(3, 5, 0, 100, true, 1f)]
    public void The_trophy_road_counts_the_arenas_done_and_the_current_share(int done, int count, int wins, int threshold, bool canPrestige, float road) =>
        Assert.Equal(road, ArenaPanel.GetTrophyRoadPercentage(done, count, wins, threshold, canPrestige), 4);

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void The_search_magnifier_circles_its_place_counter_clockwise_from_its_right(float turn)
    {
        var offset = Quenfold.Game.Modes.Arena.SearchRotationAnimation.Offset(25, turn);
        Assert.Equal(25, offset.Length(), 3);
        var expected = turn switch { 0f => new System.Numerics.Vector2(25, 0), 0.25f => new(0, 25), _ => new(-25, 0) };
        Assert.Equal(expected.X, offset.X, 3);
        Assert.Equal(expected.Y, offset.Y, 3);
    }
}
