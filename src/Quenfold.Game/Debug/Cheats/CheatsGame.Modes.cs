using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Modes.Rank;

namespace Quenfold.Game.Debug.Cheats;

public static partial class CheatsGame
{
    public static void ExpireRankEvent() => RankModeController.Instance.ForceEndEvent();

    /// <summary>Up the ladder until second; nothing when first or second already, and a step that moves nothing ends it.</summary>
    public static void MakePlayerRank2()
    {
        var rank = RankModeController.Instance;
        while (rank.GetPlayerRankIndex() > 1)
        {
            var before = rank.GetPlayerRankIndex();
            rank.MovePlayerUpRank();
            if (rank.GetPlayerRankIndex() == before)
                return;
        }
    }

    /// <summary>Only in a raid: its win panel.</summary>
    public static void WinPvP()
    {
        if (CombatControllerPvP.Instance is not null)
            PvPWinPanel.Instance?.Display();
    }
}
