/*
 * Plays the league through the real board, with scores set through LeaderboardController instead
 * of won in raids. Placements count from 0, so 0 is first place and 99 the last of a hundred.
 * OpenBoard and CloseBoard wait until the panel is listed as open or gone, and Promote carries one
 * climb from score to payment. Time is moved with the game's clock, both to change the rivals'
 * scores and to end a period. The gold is compared exactly, so a payment made twice fails as
 * surely as a missing one.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.League;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The league on the real game: the board from the bar, a promotion, and the gold of a period's end.</summary>
public sealed class LeagueJourney
{
    private static bool IsOpen(IGamePanelController panel) => SceneCache.Instance.ActivePanels.Contains(panel);

    /// <summary>
    /// Looks the inventory up at each read, so it can still be used after a restart.
    /// </summary>
    private static long Gold => InventoryController.Instance.GetAmount(GameConfig.SC_ITEM_ID);

    /// <summary>
    /// Needs the bar's league button within reach, which the callers see to with BarScreen.Reach.
    /// </summary>
    private static void OpenBoard(HeadlessGame game)
    {
        // The fights go on: a story or a drop that they brought is answered first.
        GameScreen.AnswerWalkUntil(game, () => game.App.Input.Enabled && !SceneCache.Instance.IsAnyPanelOpen, "The game at rest", 30);
        GameScreen.TapToOpen(game, () => NavBarController.Instance?.GetButton(NavBarButtonType.Leaderboard)?.Button, () => LeaderboardContainer.Instance, "The bar's league button", 30);
        game.WaitUntil(() => IsOpen(LeaderboardContainer.Instance!), "The league board", 10);
    }

    private static void CloseBoard(HeadlessGame game)
    {
        game.Tap(LeaderboardContainer.Instance!.CloseButton);
        game.WaitUntil(() => !IsOpen(LeaderboardContainer.Instance!), "The board closed", 10);
    }

    /// <summary>What a won raid does to the open board: trophies to first place, then the rank change.</summary>
    private static void WinToTheTop(HeadlessGame game)
    {
        var league = LeaderboardController.Instance;
        // ChangePlayerScore takes a difference, not a new score. With the leader at 250 and the
        // player at 40 it adds 250 + 1 - 40 = 211, which puts the player at 251, one point ahead.
        league.ChangePlayerScore(league.CurrentLeaderboard.Ranks[0].Score + 1 - league.CurrentLeaderboard.GetPlayerRank().Score);
        LeaderboardContainer.Instance!.AnimateRankChange(null);
    }

    private static void Promote(HeadlessGame game, string from, string to)
    {
        var league = LeaderboardController.Instance;
        var board = LeaderboardContainer.Instance!;
        var gold = Gold;
        // Taken for the league being left, at placement 0, since the current leaderboard is
        // already the next league's once the climb is over.
        var prize = LeaderboardController.GetRankReward(from, 0);
        WinToTheTop(game);
        game.WaitUntil(() => IsOpen(LeaderboardLeagueOverlay.Instance!), "The promotion", 20);
        // Waiting for the overlay first matters: before the rank change has begun, "not animating"
        // could be true too early.
        game.WaitUntil(() => !board.IsAnimating, "The rank change over", 20);
        Assert.Equal(gold + prize, Gold);
        // The player enters the new league at the bottom, 99 being the hundredth place.
        Assert.Equal((to, 99), (league.CurrentLeaderboard.LeagueId, league.CurrentLeaderboard.PlayerPlacement));
        Assert.Equal(99, board.PlayerCard!.Placement);
        // Five more seconds give a second payment time to appear before the gold is compared
        // again.
        game.RunSeconds(5);
        Assert.Equal(gold + prize, Gold);
    }

    [Fact]
    public void Reaching_first_place_promotes_once_and_pays_the_old_league_s_first_place_also_on_a_day_with_drift() => Journey.Play(game =>
    {
        using var scope = BarScreen.Reach(game);
        OpenBoard(game);
        var board = LeaderboardContainer.Instance!;
        Assert.Equal(100, board.Cards.Count);
        // Each band's divider stands right above the first place it leaves out; the player, last, is in none.
        var bands = LeaderboardConfig.Instance.RewardThresholds;
        Assert.Equal(bands.Length, board.Dividers.Count);
        foreach (var band in bands)
        {
            var divider = board.Dividers.Single(d => d.RewardAmount.Text == Quenfold.Game.Shell.Utilities.ConversionUtils.ToAA(LeaderboardConfig.Instance.BandGold("bronze", band), 2));
            // A band's Rank is the first placement outside it. With Rank 3 the band holds
            // placements 0 to 2, and its divider must be the sibling right before card 3.
            Assert.Equal(board.Cards[band.Rank].Owner.SiblingIndex - 1, divider.Owner.SiblingIndex);
            Assert.Equal("Reach this rank to claim rewards at the end of the event", divider.Description.Text);
        }
        game.RunSeconds(0.5);
        // The player starts last, so the board must open scrolled to its end.
        Assert.Equal(board.Scroll.MaxOffset, board.Scroll.Offset, 1);

        // The list scrolls under the finger; once the player's card has left it, the pinned row stands in.
        game.Drag(board.Scroll.Owner, new System.Numerics.Vector2(0, -600));
        game.RunSeconds(0.5);
        // Asks for only 300 of the 600 dragged, which leaves room for how the list settles.
        Assert.True(board.Scroll.Offset < board.Scroll.MaxOffset - 300);
        Assert.True(board.PlayerOverlay.ActiveSelf);
        Promote(game, "bronze", "silver");
        CloseBoard(game);

        game.MoveClock(TimeSpan.FromDays(1));
        // ToList copies the scores now; a lazy sequence would be read after the drift and compare
        // the new scores with themselves.
        var untouched = LeaderboardController.Instance.CurrentLeaderboard.Ranks.Select(r => r.Score).ToList();
        OpenBoard(game);
        Assert.NotEqual(untouched, LeaderboardController.Instance.CurrentLeaderboard.Ranks.Select(r => r.Score));
        Promote(game, "silver", "gold");
    });

    [Fact]
    public void A_period_that_ends_while_the_game_is_closed_pays_the_gold_shown_once_on_the_next_start() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var league = LeaderboardController.Instance;
        league.ChangePlayerScore(98);
        // Read from the board before quitting, because the rivals' scores decide whether 98 points
        // give second or third place.
        var placement = league.CurrentLeaderboard.PlayerPlacement;
        Assert.InRange(placement, 1, 2);
        game.Quit();
        game.Start();
        using var scope = game.App.Enter();
        // A minute beyond the period's length, so the end has surely passed when the reward is
        // awaited.
        game.MoveClock(TimeSpan.FromSeconds(LeaderboardConfig.Instance.LeaderboardTimer + 60));
        game.WaitUntil(() => LeaderboardRewardPanel.Instance is { } panel && IsOpen(panel), "The period's reward", 90);
        var panel = LeaderboardRewardPanel.Instance!;
        var shown = panel.SCRewardComponent.Amount;
        // The player was never promoted in this journey, so the reward is that of bronze.
        Assert.Equal(LeaderboardController.GetRankReward("bronze", placement), shown);

        // Whatever the board does under the open panel, the gold shown is what is paid, once.
        LeaderboardController.Instance.ChangePlayerScore(-98);
        var gold = Gold;
        game.WaitUntil(() => game.CanTap(panel.CloseButton.Owner), "The collect button", 10);
        game.Tap(panel.CloseButton);
        // Continues a second time right after the tap; the gold below must still have grown by a
        // single reward.
        panel.OnContinue();
        game.WaitUntil(() => !IsOpen(panel), "The reward taken", 10);
        Assert.Equal(gold + shown, Gold);

        game.Restart();
        using var again = game.App.Enter();
        game.WaitUntil(() => LeaderboardRewardPanel.Instance is not null && game.App.Input.Enabled, "The game again", 90);
        // Leaves the panel time to open again, which it must not do for a period already paid.
        game.RunSeconds(2);
        Assert.False(IsOpen(LeaderboardRewardPanel.Instance!));
        Assert.True(LeaderboardController.Instance.GetTimeToEnd() > 0);
    });

    [Fact]
    public void A_board_in_a_scene_without_the_reward_panel_leaves_an_ended_period_to_be_paid_where_the_panel_is() => Journey.Play(game =>
    {
        using var scope = BarScreen.Reach(game);
        LeaderboardController.Instance.ChangePlayerScore(97);
        // Removes the panel from the scene, so the ended period has nowhere to be shown and
        // collected.
        LeaderboardRewardPanel.Instance!.Owner.Destroy();
        game.Run(2);
        OpenBoard(game);
        game.MoveClock(TimeSpan.FromSeconds(LeaderboardConfig.Instance.LeaderboardTimer + 60));
        game.RunSeconds(1);
        // The timer stays at 0 and no new period begins, as that would drop the unpaid reward. The
        // next check shows that the period is still reported as ended.
        Assert.Equal(0, LeaderboardController.Instance.GetTimeToEnd());
        Assert.True(LeaderboardController.Instance.UpdateTimerExpiration(false));
    });
}
