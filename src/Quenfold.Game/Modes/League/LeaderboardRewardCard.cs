using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.League;

/// <summary>The divider under the last place of a gold band: the band's gold, and whether the player is inside it.</summary>
public sealed class LeaderboardRewardCard : Component
{
    public required Label Description { get; init; }
    public required Label RewardAmount { get; init; }

    public void Init(LeaderboardConfig.LeagueRewardThreshold band)
    {
        var board = LeaderboardController.Instance.CurrentLeaderboard;
        RewardAmount.Text = ConversionUtils.ToAA(LeaderboardConfig.Instance.BandGold(board.LeagueId, band), 2);
        Description.Text = board.PlayerPlacement < band.Rank
            ? Texts.Get("UI.League.ClaimIn", ConversionUtils.ToDynamicTimer(LeaderboardController.Instance.GetTimeToEnd()))
            : Texts.Get("UI.League.ReachRank");
    }
}
