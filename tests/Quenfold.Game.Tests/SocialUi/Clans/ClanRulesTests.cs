/*
 * Checks the clan rules that work on plain data: what a viewer may do, the member order, the
 * founding form, long-play badges and the crest lookups. Card and Clan build the small clans most
 * cases need. ClanStanding.Of takes the clan, the viewer and the viewer's situation, and returns
 * the flags that decide which buttons show.
 */
using Quenfold.Game.Online;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.Tests.SocialUi.Clans;

public sealed class ClanRulesTests
{
    /// <summary>
    /// A null power leaves Metadata null, so the member has no snapshot at all, which the ordering
    /// treats differently from a low score.
    /// </summary>
    private static PlayerCachedData Card(string id, long? power) => new()
    {
        UserId = id,
        UserName = id + "#1234",
        Metadata = power is { } p ? new SocialMetadata { StoredPowerScore = p } : null,
    };

    /// <summary>
    /// The count includes the boss, so Clan(3) holds boss, m1 and m2. It must be at least 1, since
    /// Enumerable.Range rejects a negative count.
    /// </summary>
    private static Clan Clan(int members, long requirement = 0) => new()
    {
        id = "c",
        managerId = "boss",
        powerRequirement = requirement,
        members = [Card("boss", 10), .. Enumerable.Range(1, members - 1).Select(i => Card("m" + i, i))],
    };

    [Theory]
    // viewer, in a clan of his own?, power, members, unlocked -> join, full, weak, edit, disband, leave
    [InlineData("stranger", false, 100, 12, true, true, false, false, false, false, false)]
    [InlineData("stranger", false, 10, 12, true, false, false, true, false, false, false)]
    [InlineData("stranger", false, 100, 12, false, false, false, false, false, false, false)]
    [InlineData("stranger", false, 100, 30, true, false, true, false, false, false, false)]
    [InlineData("stranger", true, 100, 12, true, false, false, false, false, false, false)]
    [InlineData("boss", true, 100, 30, true, false, false, false, true, true, false)]
    [InlineData("m1", true, 100, 30, true, false, true, false, false, false, true)]
    public void What_a_viewer_may_do_follows_how_he_stands_to_the_clan(string viewer, bool ownClan, long power, int members, bool unlocked,
        bool join, bool full, bool weak, bool edit, bool disband, bool leave)
    {
        var clan = Clan(members, requirement: 50);
        // A stranger with a clan gets one with another id, while the boss and m1 get this very
        // clan. The limit is 30 members and the requirement 50, so 30 members count as full and a
        // power of 10 as too weak.
        var standing = ClanStanding.Of(clan, viewer, ownClan ? (viewer == "stranger" ? new Clan { id = "other" } : clan) : null, power, 30, unlocked);
        Assert.Equal((join, full, weak, edit, disband, leave),
            (standing.ShowJoin, standing.ShowFull, standing.ShowPowerTooLow, standing.ShowEdit, standing.ShowDisband, standing.ShowLeave));
        Assert.False(standing.ShowJoin && standing.ShowPowerTooLow);
    }

    /// <summary>
    /// Adopting takes all three conditions: the viewer is listed, has no clan loaded and has no
    /// stored id. The last three lines each break one of them.
    /// </summary>
    [Fact]
    public void A_listed_player_without_a_clan_or_a_stored_id_adopts_the_clan()
    {
        var clan = Clan(3);
        Assert.True(ClanStanding.Of(clan, "m1", null, 0, 30, true).ShouldAdopt(""));
        Assert.False(ClanStanding.Of(clan, "m1", null, 0, 30, true).ShouldAdopt("c"));
        Assert.False(ClanStanding.Of(clan, "stranger", null, 0, 30, true).ShouldAdopt(""));
        Assert.False(ClanStanding.Of(clan, "m1", clan, 0, 30, true).ShouldAdopt(""));
    }

    [Fact]
    public void Members_list_the_manager_first_then_snapshots_by_power_and_equal_ones_keep_their_order()
    {
        var clan = new Clan
        {
            managerId = "boss",
            members = [Card("none1", null), Card("low", 5), Card("boss", null), Card("tieA", 9), Card("none2", null), Card("tieB", 9)],
        };
        // The boss comes first even without a snapshot. The two at 9 stay in list order, as do the
        // two without a snapshot at the end, so the sort has to be stable.
        Assert.Equal(["boss", "tieA", "tieB", "low", "none1", "none2"], ClanRoster.Ordered(clan).Select(m => m.UserId));
    }

    /// <summary>
    /// The price is multiplied before rounding: 17 × 30 is 510 already, 512 goes down to 510 and
    /// 513 up to 515.
    /// </summary>
    [Theory]
    [InlineData(17, 30, 510)]
    [InlineData(512, 1, 510)]
    [InlineData(513, 1, 515)]
    [InlineData(0, 30, 0)]
    public void The_founding_cost_is_rounded_to_five_halves_up(int price, int multiplier, int cost) =>
        Assert.Equal(cost, ClanFounding.Cost(price, multiplier));

    /// <summary>
    /// One step back from 0 lands on 5 of 6, and one step on from 5 lands on 0. An empty list
    /// answers 0 instead of dividing by its count.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 6, 5)]
    [InlineData(5, 1, 6, 0)]
    [InlineData(2, 1, 6, 3)]
    [InlineData(3, 1, 0, 0)]
    public void The_arrows_wrap_at_both_ends(int index, int delta, int count, int next) =>
        Assert.Equal(next, ClanFounding.Step(index, delta, count));

    [Fact]
    public void Typed_texts_are_trimmed_before_they_are_cut_or_found_blank()
    {
        Assert.Equal("", ClanFounding.Clean("   \t "));
        // The two leading spaces must not use up the limit: trimming first leaves 130 letters to
        // cut to 120, while cutting first would keep only 118.
        Assert.Equal(new string('a', 120), ClanFounding.Clean("  " + new string('a', 130)));
        Assert.Equal("Wolves", ClanFounding.Clean(" Wolves "));
        Assert.Equal(25000, ClanFounding.Requirement("25000"));
        // A requirement is a whole number of zero or more; a fraction or a negative number becomes
        // 0 rather than being rounded or rejected.
        Assert.Equal(0, ClanFounding.Requirement("12.5"));
        Assert.Equal(0, ClanFounding.Requirement("-3"));
    }

    /// <summary>
    /// Each bound belongs to the badge it opens: one less than 2,227,200 gives None, the exact
    /// value gives Day30, and Day30 holds until one short of 4,531,200.
    /// </summary>
    [Theory]
    [InlineData(2_227_199, PlayDayBadge.None)]
    [InlineData(2_227_200, PlayDayBadge.Day30)]
    [InlineData(4_531_199, PlayDayBadge.Day30)]
    [InlineData(4_531_200, PlayDayBadge.Day60)]
    public void Long_play_badges_start_at_29_and_59_days(long elapsed, PlayDayBadge badge) => Assert.Equal(badge, PlayDayBadges.For(elapsed));

    [Fact]
    public void A_crest_or_affinity_index_from_the_cloud_outside_its_list_is_clamped()
    {
        var config = new ClanConfig { ClanIcons = ["a", "b"], ClanBackgrounds = ["x"], ClanAffinities = ["k0", "k1", "k2"] };
        // Too high an index takes the last entry and a negative one the first. Affinity 3 is the
        // nearest miss, one past the end of three entries. An empty list has nothing to clamp to
        // and gives null.
        Assert.Equal(("b", "a", "x", "k0", "k2"), (config.IconAt(99), config.IconAt(-5), config.BackgroundAt(7), config.AffinityAt(-1), config.AffinityAt(3)));
        Assert.Null(new ClanConfig().IconAt(0));
    }
}
