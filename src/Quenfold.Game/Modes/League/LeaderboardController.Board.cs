using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Modes.League;

public sealed partial class LeaderboardController
{
    /// <summary>The board of one league: its rows in board order (index 0 is first place) and the player's place.</summary>
    [SavedType("LeaderboardData")]
    public sealed class LeaderboardData
    {
        public string LeagueId = "";
        public List<Rank> Ranks = [];
        public int PlayerPlacement;

        /// <summary>The row at the index clamped into the board.</summary>
        public Rank GetRank(int index) => Ranks[Math.Clamp(index, 0, Ranks.Count - 1)];

        public Rank GetPlayerRank() => GetRank(PlayerPlacement);

        public bool IsPlayerFirstPlace() => PlayerPlacement == 0;
    }

    /// <summary>
    /// One row. The player's row keeps the name and picture it had when the board was made; screens show the
    /// player's current ones for it.
    /// </summary>
    [SavedType("LeaderboardRank")]
    public sealed class Rank
    {
        public string Name = "";
        public int Score;
        public int ProfileIndex;
        public bool IsPlayer;
    }
}
