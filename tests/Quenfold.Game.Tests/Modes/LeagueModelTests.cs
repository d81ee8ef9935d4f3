/*
 * Drives the leaderboard controller through a whole game model and checks placement, drift, gold,
 * opponents, promotion, the period timer and repair on load. xUnit builds the class anew for each
 * test, so a test starts with its own ModelFixture, and the constructor installs the two-league
 * config before the board is first read. The tests then reach the controller through its static
 * Instance, change scores or the clock, and look at the board it holds. Tests of stored state
 * reopen the game and must install the config again before reading.
 */
using Quenfold.Game.Modes.League;
using Quenfold.Game.Tests.Model;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.Modes;

public sealed class LeagueModelTests : IDisposable
{
    private readonly ModelFixture game = new();

    public LeagueModelTests() => game.Shell.App.Services.Set(TestLeagues());

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, because Instance follows the game that is open and names another
    /// controller after a Reopen.
    /// </summary>
    private static LeaderboardController League => LeaderboardController.Instance;

    /// <summary>Two leagues; bands (10, 100), (3, 500), (1, 2000), listed widest first.</summary>
    public static LeaderboardConfig TestLeagues(int ranks = 100) => new()
    {
        LeagueDatas =
        [
            new LeaderboardConfig.LeagueData { Id = "low", Name = "L", RewardMult = 1.5f },
            new LeaderboardConfig.LeagueData { Id = "top", Name = "T", RewardMult = 0.7f },
        ],
        RewardThresholds =
        [
            new LeaderboardConfig.LeagueRewardThreshold { Rank = 10, SCReward = 100 },
            new LeaderboardConfig.LeagueRewardThreshold { Rank = 3, SCReward = 500 },
            new LeaderboardConfig.LeagueRewardThreshold { Rank = 1, SCReward = 2000 },
        ],
        RanksPerLeagues = ranks,
        LeaderboardTimer = 3600,
    };

    [Fact]
    public void A_new_board_runs_from_99_down_to_the_player_last_on_0_and_is_stored()
    {
        // A fresh board of 100 scores row i with 99 - i, so the last opponent, row 98, has 1 and
        // the player, row 99, has 0.
        var board = League.CurrentLeaderboard;
        Assert.Equal(("low", 100, 99), (board.LeagueId, board.Ranks.Count, board.PlayerPlacement));
        Assert.Equal((99, 1, 0), (board.Ranks[0].Score, board.Ranks[98].Score, board.Ranks[99].Score));
        Assert.Equal(1, board.Ranks.Count(r => r.IsPlayer));
        Assert.True(board.Ranks[99].IsPlayer);
        Assert.Equal("100th", LeaderboardController.Ordinal(99, TableTexts.Of("en")));
        Assert.True(League.HasTimerStarted());
        var reopened = game.Reopen();
        try
        {
            // The reopened shell has its own services, so the leagues go in before its board is
            // first read. Names are compared because a newly built board would also run from 99 to
            // 0, and scores could not tell it from the stored one.
            reopened.Shell.App.Services.Set(TestLeagues());
            Assert.Equal(board.Ranks.Select(r => r.Name), LeaderboardController.Instance.CurrentLeaderboard.Ranks.Select(r => r.Name));
        }
        finally
        {
            reopened.Dispose();
        }
    }

    /// <summary>
    /// The index counts from zero, so 20 is place 21. English looks at the last two digits first:
    /// 110 gives 111th although it ends in 1, while 20 gives 21st. French marks only place 1 apart,
    /// and -1, no place, gives a bare 0.
    /// </summary>
    [Theory]
    [InlineData("en", 0, "1st"), InlineData("en", 1, "2nd"), InlineData("en", 2, "3rd"), InlineData("en", 10, "11th"), InlineData("en", 11, "12th")]
    [InlineData("en", 12, "13th"), InlineData("en", 20, "21st"), InlineData("en", 110, "111th"), InlineData("en", 111, "112th"), InlineData("en", -1, "0")]
    [InlineData("de", 0, "1."), InlineData("de", 1, "2."), InlineData("de", 20, "21.")]
    [InlineData("fr", 0, "1er"), InlineData("fr", 1, "2e"), InlineData("fr", 10, "11e"), InlineData("fr", 20, "21e")]
    public void Ordinals_count_places_from_one_in_each_language(string language, int index, string expected) =>
        Assert.Equal(expected, LeaderboardController.Ordinal(index, TableTexts.Of(language)));

    [Fact]
    public void A_score_never_falls_below_0_and_a_tie_is_broken_by_name_whatever_its_case()
    {
        var board = League.CurrentLeaderboard;
        League.ChangePlayerScore(10);
        // 10 - 30 would be -20 and is held at 0. That also puts the player back under the lowest
        // opponent, who has 1, so the three rows edited next are opponents.
        League.ChangePlayerScore(-30);
        Assert.Equal(0, board.GetPlayerRank().Score);

        board.Ranks[^2].Name = "beta";
        board.Ranks[^3].Name = "Alpha";
        board.Ranks[^4].Name = "Gamma";
        board.Ranks[^2].Score = board.Ranks[^3].Score = board.Ranks[^4].Score = 200;
        board.GetPlayerRank().Name = "alpine";
        // The edits above leave the rows unsorted; this call sorts them. An ordinal comparison
        // would put Gamma before alpine, as capitals come first there.
        League.ChangePlayerScore(200);
        var tied = board.Ranks.Where(r => r.Score == 200).Select(r => r.Name);
        Assert.Equal(["Alpha", "alpine", "beta", "Gamma"], tied);
        // The player's placement has to follow the sort, or this lookup would return a neighbour's
        // row.
        Assert.Equal("alpine", board.GetPlayerRank().Name);
    }

    [Fact]
    public void The_drift_stores_the_first_day_moves_once_on_a_new_day_and_keeps_the_ends_in_bounds()
    {
        var board = League.CurrentLeaderboard;
        var before = board.Ranks.Select(r => r.Score).ToList();
        // The first call only records the day and the second finds the same day, so neither moves
        // a score.
        League.SimulateLeagueUpdate();
        League.SimulateLeagueUpdate();
        Assert.Equal(before, board.Ranks.Select(r => r.Score));

        for (var day = 0; day < 20; day++)
        {
            // The row objects are kept, not their indexes, because the drift may reorder the
            // board. The day's leader may not gain and its last row may not lose, unless that row
            // is the player.
            var top = board.Ranks[0];
            var topScore = top.Score;
            var bottom = board.Ranks[^1];
            var bottomScore = bottom.Score;
            game.Shell.Host.ManualClock.Advance(TimeSpan.FromDays(1));
            League.SimulateLeagueUpdate();
            Assert.True(top.Score <= topScore);
            Assert.True(bottom.IsPlayer || bottom.Score >= bottomScore);
            Assert.All(board.Ranks, r => Assert.True(r.Score >= 0));
        }
    }

    /// <summary>
    /// A band of Rank n covers the zero-based places 0 to n - 1. Place 0 lies in all three bands
    /// and takes the narrowest, 2000 x 1.5 = 3000; taking the first listed would give 150. Place 3
    /// is only in the widest, 100 x 1.5 = 150, and place 10 is in none and earns 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3000), InlineData(1, 750), InlineData(2, 750), InlineData(3, 150), InlineData(9, 150), InlineData(10, 0), InlineData(99, 0)]
    public void Gold_comes_from_the_narrowest_band_that_covers_the_place_times_the_league(int place, int gold) =>
        Assert.Equal(gold, LeaderboardController.GetRankReward("low", place));

    [Fact]
    public void League_gold_is_a_single_precision_product_truncated() =>
        // 0.7f is 0.69999999; times 2000 in single precision lands on 1400, where double precision truncates to 1399.
        Assert.Equal(1400, LeaderboardController.GetRankReward("top", 0));

    /// <summary>
    /// Place 50 may draw from either side, but near an end the draw stays on one side: place 1 gets
    /// 2 to 11 and not 0, place 98 gets 88 to 97 and not 99.
    /// </summary>
    [Theory]
    [InlineData(50, 40, 60), InlineData(0, 1, 10), InlineData(99, 89, 98), InlineData(1, 2, 11), InlineData(98, 88, 97)]
    public void The_raid_opponent_is_within_ten_places_and_never_the_player(int placement, int lo, int hi)
    {
        var board = League.CurrentLeaderboard;
        // Only the placement is changed, not the rows, and the expected ranges are measured from
        // it.
        board.PlayerPlacement = placement;
        var picks = Enumerable.Range(0, 400).Select(_ => League.PickRandomOpponent()).ToHashSet();
        Assert.All(picks, p => Assert.InRange(p, lo, hi));
        Assert.DoesNotContain(placement, picks);
    }

    [Fact]
    public void First_place_promotes_to_a_fresh_board_of_the_next_league_and_the_top_league_stays()
    {
        var board = League.CurrentLeaderboard;
        Assert.False(League.CheckPlayerLeagueUp());
        League.ChangePlayerScore(500);
        Assert.Equal(0, League.CurrentLeaderboard.PlayerPlacement);
        Assert.True(League.CheckPlayerLeagueUp());
        Assert.Equal(("top", 99, 0), (League.CurrentLeaderboard.LeagueId, League.CurrentLeaderboard.PlayerPlacement, League.CurrentLeaderboard.GetPlayerRank().Score));
        // Promotion replaces the board, so a reference taken earlier goes stale and
        // CurrentLeaderboard must be read again.
        Assert.NotSame(board, League.CurrentLeaderboard);

        League.ChangePlayerScore(500);
        // True reports first place, not a change of league: in the top league it is still true
        // while the id stays the same.
        Assert.True(League.CheckPlayerLeagueUp());
        Assert.Equal("top", League.CurrentLeaderboard.LeagueId);
    }

    [Fact]
    public void A_period_end_is_announced_once_and_the_next_period_starts_at_once_without_touching_the_board()
    {
        var board = League.CurrentLeaderboard;
        League.ChangePlayerScore(30);
        var scores = board.Ranks.Select(r => r.Score).ToList();
        var ended = 0;
        League.onTimerExpired += () => ended++;
        // The period is 3600 seconds, so 3599 leaves 1 and nothing ends. One second more ends it;
        // the call that notices raises the event and restarts the timer, which is why the next
        // call returns false.
        game.Now += 3599;
        Assert.Equal(1, League.GetTimeToEnd());
        Assert.False(League.UpdateTimerExpiration(true));
        game.Now += 1;
        Assert.True(League.UpdateTimerExpiration(true));
        Assert.False(League.UpdateTimerExpiration(true));
        Assert.Equal((1, 3600), (ended, League.GetTimeToEnd()));
        Assert.Equal(scores, board.Ranks.Select(r => r.Score));
    }

    [Fact]
    public void A_stored_board_with_a_placement_or_icons_outside_is_repaired_on_load()
    {
        var board = League.CurrentLeaderboard;
        board.PlayerPlacement = 500;
        board.Ranks[0].ProfileIndex = 99;
        // The damaged board is written to the store so that the reopened game has to load it.
        // Placement 500 is then pulled back to 99, the last index of 100 rows.
        Quenfold.Game.Shell.Saving.Database.Instance.SetData(LeaderboardController.DataKey, board, true);
        var reopened = game.Reopen();
        try
        {
            reopened.Shell.App.Services.Set(TestLeagues());
            var loaded = LeaderboardController.Instance.CurrentLeaderboard;
            Assert.Equal(99, loaded.PlayerPlacement);
            Assert.InRange(loaded.Ranks[0].ProfileIndex, 0, LeaderboardConfig.Instance.ProfileIcons.Count - 1);
        }
        finally
        {
            reopened.Dispose();
        }
    }
}
