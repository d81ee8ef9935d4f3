/*
 * Checks the arithmetic behind the castle, siege and war screens without opening any of them.
 * CastleRules covers building looks, percentages, the house ladder and house order; SiegeRules
 * covers bars, scores and hearts; WarRules covers shares and activity points. The cases sit on the
 * edges where such formulas go wrong: zero totals, exact thresholds, halves and values past the
 * maximum.
 */
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Siege;
using Quenfold.Game.Online;
using Quenfold.Game.SocialUi.Castle;
using Quenfold.Game.SocialUi.War;

namespace Quenfold.Game.Tests.SocialUi;

public sealed class ClanScreenRulesTests
{
    /// <summary>
    /// With four looks, level 0 has one of its own, levels 1 to 4 share look 1, 5 to 9 share look
    /// 2, and everything from 10 uses look 3. Level 15 would start another band, but the index
    /// stops at the last look.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    [InlineData(15, 3)]
    public void A_building_keeps_a_look_for_a_band_of_levels_and_the_last_serves_the_rest(int level, int look) =>
        Assert.Equal(look, CastleRules.LookIndex(level, 4));

    /// <summary>
    /// 1 of 8 is 12.5 and goes down to 12, 3 of 8 is 37.5 and goes up to 38: the even neighbour
    /// wins both times. A whole of zero gives 0 instead of a division error.
    /// </summary>
    [Theory]
    [InlineData(50, 200, 25)]
    [InlineData(1, 8, 12)]
    [InlineData(3, 8, 38)]
    [InlineData(5, 0, 0)]
    public void Percentages_round_halves_to_even(long part, long whole, int percent) => Assert.Equal(percent, CastleRules.Percent(part, whole));

    [Theory]
    [InlineData(0.125f, "+12%")]
    [InlineData(0.135f, "+14%")]
    [InlineData(0f, "+0%")]
    public void Boosts_read_as_whole_percentages(float fraction, string text) => Assert.Equal(text, CastleRules.BoostText(fraction));

    /// <summary>
    /// Eight rungs are shown on five cards, so the last possible offset is 8 - 5 = 3. Levels 0 to 2
    /// see rungs 0 to 4; from level 3 on the cards jump to rungs 3 to 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 3)]
    [InlineData(7, 3)]
    public void The_house_cards_show_the_ladders_start_and_then_its_last_rungs(int level, int offset) =>
        Assert.Equal(offset, CastleRules.CardOffset(level, 8, 5));

    [Fact]
    public void A_rung_is_reached_at_the_contribution_of_the_one_before_and_the_first_at_once()
    {
        var config = new ClanConfig { Houses = [new() { ContributionForNext = 100 }, new() { ContributionForNext = 300 }, new() { ContributionForNext = 700 }] };
        // Each threshold comes from the entry before it, so index 1 needs 100 and index 2 needs
        // 300. The last entry's 700 opens no rung here.
        Assert.Equal(new long[] { 0, 100, 300 }, Enumerable.Range(0, 3).Select(l => CastleRules.HouseThreshold(config, l)));
    }

    [Fact]
    public void Houses_go_by_contribution_then_power_with_members_without_a_snapshot_last_among_equals()
    {
        // A null power leaves out the whole Metadata, which is a member without a snapshot, not
        // one with zero power.
        PlayerCachedData Member(string id, long? power) => new()
        {
            UserId = id,
            Metadata = power is null ? null : new SocialMetadata { SocialHeroDatas = [new SocialHeroData { PowerScore = power.Value }] },
        };
        var castle = new ClanCastle { Contributions = { ["rich"] = 900, ["a"] = 50, ["b"] = 50, ["c"] = 50 } };
        var order = CastleRules.OrderHouses([Member("c", null), Member("a", 10), Member("none", 999), Member("b", 20), Member("rich", 1)], castle);
        // "rich" leads on contribution despite a power of 1. Among the three at 50, b (20)
        // precedes a (10) and c has no snapshot. "none" has no contribution entry, so its power of
        // 999 does not help.
        Assert.Equal(["rich", "b", "a", "c", "none"], order.Select(m => m.UserId));
    }

    /// <summary>
    /// The bar starts at a tenth and the points fill the other nine: 500 of 1000 gives 0.1 + 0.9 ×
    /// 0.5 = 0.55. Points above the maximum stay at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 0.1f)]
    [InlineData(500, 1000, 0.55f)]
    [InlineData(1000, 1000, 1f)]
    [InlineData(5000, 1000, 1f)]
    public void The_siege_bar_never_looks_empty(long points, long max, float bar) => Assert.Equal(bar, SiegeRules.Bar(points, max), 4);

    /// <summary>
    /// Three of three slain gives 3 × 5 plus 5 for the win, 20 in all. A fight without heroes is no
    /// win, although slain equals heroes there.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 10, false)]
    [InlineData(3, 3, 20, true)]
    [InlineData(0, 3, 0, false)]
    [InlineData(0, 0, 0, false)]
    public void A_fight_scores_its_slain_heroes_and_the_win(int slain, int heroes, int points, bool defeated) =>
        Assert.Equal((points, defeated), SiegeRules.Score(slain, heroes, 5, 5));

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-2, 1)]
    public void A_defender_shows_his_lives_but_at_least_the_heart_a_win_takes(int lives, int hearts) => Assert.Equal(hearts, SiegeRules.Hearts(lives));

    /// <summary>
    /// With no points on either side the bar stands in the middle, which also avoids dividing by
    /// zero; 300 against 100 is 300 / 400.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f)]
    [InlineData(300, 100, 0.75f)]
    [InlineData(0, 40, 0f)]
    public void The_war_bar_is_the_clans_share(long own, long enemy, float share) => Assert.Equal(share, WarRules.Share(own, enemy));

    /// <summary>
    /// 5 × 2.5 is 12.5 and becomes 12, while 5 × 3.5 is 17.5 and becomes 18.
    /// </summary>
    [Theory]
    [InlineData(5, 2.5f, 12)]
    [InlineData(5, 3.5f, 18)]
    [InlineData(10, 1f, 10)]
    public void An_activity_earns_its_points_times_the_multiplier_halves_to_even(int points, float multiplier, int earned) =>
        Assert.Equal(earned, WarRules.ActivityPoints(points, multiplier));
}
