/*
 * Reports the start and finish of raid, rank and siege fights through GameStartInternal and
 * GameFinishInternal, which add the shared fields and call Brixel. Raids use the campaign section
 * as their level, rank fights the leaderboard position and sieges the attempt count. Nothing is
 * carried from start to finish: the level is read again each time, so a value that changes during
 * the fight gives the two reports different levels.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Modes.Rank;
using Quenfold.Game.Modes.Siege;
using Quenfold.Game.Online;

namespace Quenfold.Game.Analytics;

/// <summary>The level reports of the competitive fights: each sends only while its fight's controller is in the loaded scene.</summary>
public static partial class OrvixAnalytics
{
    public static void GameStartPvp()
    {
        if (CombatControllerPvP.Instance is not null)
            GameStartInternal(SectionNumber, ModeContext("PvP"));
    }

    public static void GameFinishPvP(bool isWin)
    {
        if (CombatControllerPvP.Instance is not null)
            GameFinishInternal(SectionNumber, isWin, ModeContext("PvP"));
    }

    public static void GameStartRank()
    {
        if (CombatControllerRank.Instance is not null)
            GameStartInternal(RankLevel, ModeContext("Rank"));
    }

    public static void GameFinishRank(bool isWin)
    {
        if (CombatControllerRank.Instance is not null)
            GameFinishInternal(RankLevel, isWin, ModeContext("Rank"));
    }

    public static void GameStartSiege()
    {
        if (CombatControllerSiege.Instance is not null)
            GameStartInternal(CloudClanController.SiegeAttempts, SiegeContext());
    }

    public static void GameFinishSiege(bool isWin)
    {
        if (CombatControllerSiege.Instance is not null)
            GameFinishInternal(CloudClanController.SiegeAttempts, isWin, SiegeContext());
    }

    /// <summary>
    /// Turned round so that a lower index gives a higher level: with a board of 100, index 0 gives
    /// 100 and index 99 gives 1.
    /// </summary>
    private static int RankLevel => GameConfig.Instance.RankPlayerLeaderboardSize - RankModeController.Instance.GetPlayerRankIndex();

    private static Dictionary<string, object?> SiegeContext()
    {
        // ModeContext returns a new dictionary each time, so adding to it here does not leak into
        // other reports.
        var context = ModeContext("Siege");
        context["sieges_total"] = CloudClanController.SiegesParticipatedIn;
        return context;
    }
}
