/*
 * Checks the pure pairing functions of the war and siege rounds with small hand-made lists.
 */
using static Quenfold.Cloud.Service.Rounds.Pairing;

namespace Quenfold.Cloud.Service.Tests;

public sealed class PairingTests
{
    /// <summary>
    /// Once "old" and "near" are gone, "far" in tier 9 is five tiers from "strong" and six from
    /// "new", so "new" is left over.
    /// </summary>
    [Fact]
    public void The_longest_waiting_meets_the_nearest_in_tier_then_power_and_an_odd_one_waits()
    {
        Candidate[] free =
        [
            new("new", 3, 500, WaitingSince: 90),
            new("old", 3, 100, WaitingSince: 10),
            new("far", 9, 100, WaitingSince: 20),
            new("near", 3, 480, WaitingSince: 50),
            new("strong", 4, 100, WaitingSince: 60),
        ];
        // "old" waited longest; "near" and "new" share its tier, and "near" is nearer in power; the rest pair up.
        Assert.Equal([("old", "near"), ("far", "strong")], PairForWars(free));
    }

    [Fact]
    public void A_siege_goes_to_the_other_clan_nearest_in_power()
    {
        // From "a" the distances in power are 80, 60 and 0. The clan itself is also at 0 but never
        // counts, so alone it gets null.
        Candidate[] clans = [new("a", 0, 100, 0), new("b", 0, 180, 0), new("c", 0, 40, 0), new("d", 0, 100, 0)];
        Assert.Equal("d", DefenderFor(clans[0], clans));
        Assert.Null(DefenderFor(clans[0], [clans[0]]));
    }

    /// <summary>
    /// 29 has passed 10 and 20, so stage 2, which is also the highest however many points follow.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(29, 2)]
    [InlineData(30, 2)]
    [InlineData(5000, 2)]
    public void Siege_stages_follow_their_thresholds(long points, int stage) =>
        Assert.Equal(stage, SiegeStageFor(points, [10, 20, 30]));
}
