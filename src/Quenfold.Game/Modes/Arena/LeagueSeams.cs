using Quenfold.Engine;

namespace Quenfold.Game.Modes.Arena;

/// <summary>One row of the league board as the raid and the ladder show it.</summary>
public sealed record LeagueRow(string Name, long Score, int ProfileIndex);

/// <summary>The player's league as the match card shows it: its name key, its picture and the player's row.</summary>
public sealed record LeagueStanding(string NameKey, string Icon, LeagueRow Player);

/// <summary>What the raid, the match card and the rank ladder ask of the league board, answered by the league's own board.</summary>
public sealed class LeagueSeams
{
    public static LeagueSeams Current => Application.Current.Services.Get(static () => new LeagueSeams());

    /// <summary>A row of the board near the player's place, to play the raid's opponent; -1 without a board.</summary>
    public Func<int> PickRandomOpponent { get; set; } = static () => League.LeaderboardController.Instance.PickRandomOpponent();

    /// <summary>The row at an index, clamped into the board; null without a board.</summary>
    public Func<int, LeagueRow?> RowAt { get; set; } = static index =>
        League.LeaderboardController.Instance.CurrentLeaderboard is { Ranks.Count: > 0 } board && board.GetRank(index) is { } row ? new LeagueRow(row.Name, row.Score, row.ProfileIndex) : null;

    /// <summary>The player's league and row; null without a board.</summary>
    public Func<LeagueStanding?> Standing { get; set; } = static () =>
    {
        var board = League.LeaderboardController.Instance.CurrentLeaderboard;
        if (board.Ranks.Count == 0 || League.LeaderboardConfig.Instance.GetLeagueData(board.LeagueId) is not { } league)
            return null;
        var row = board.GetPlayerRank();
        return new LeagueStanding(league.Name, league.Icon, new LeagueRow(row.Name, row.Score, row.ProfileIndex));
    };

    /// <summary>Adds to the player's league score (a loss passes a negative amount; the board keeps it at 0 or more).</summary>
    public Action<int> ChangePlayerScore { get; set; } = static score => League.LeaderboardController.Instance.ChangePlayerScore(score);

    /// <summary>
    /// Opens the league board and animates the player's new place; calls back once when the animation has ended. Without
    /// a board it calls back at once.
    /// </summary>
    public Action<Action> ShowRankChange { get; set; } = static done =>
    {
        if (League.LeaderboardContainer.Instance is not { } board)
        {
            done();
            return;
        }
        board.Display();
        board.AnimateRankChange(done);
    };

    /// <summary>A random profile picture index, as the board gives its generated rows.</summary>
    public Func<int> PickProfileIndex { get; set; } = static () => League.LeaderboardController.PickProfileIndex();

    /// <summary>A generated player name from the league's list.</summary>
    public Func<string> GenerateName { get; set; } = static () => Shell.Profile.MultiplayerNames.Generate();

    /// <summary>The profile picture index of the player's row on the board.</summary>
    public Func<int> PlayerProfileIndex { get; set; } = static () => League.LeaderboardController.Instance.CurrentLeaderboard.GetPlayerRank().ProfileIndex;

    /// <summary>The opponent's name for the raid's screens: row <paramref name="index"/> of the board, or "?".</summary>
    public string OpponentName(int index) => index >= 0 && RowAt(index) is { } row ? row.Name : "?";
}
