/*
 * Moves the saga, rank and raid modes into states that testers want by calling each mode's
 * controller, so the changes are made by the same objects that run the modes. The members are
 * independent and can be called in any order.
 */
using Quenfold.Game.Modes.League;
using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Modes.Rank;
using Quenfold.Game.Modes.Saga;

namespace Quenfold.Game.Debug.Cheats;

public static partial class CheatsGame
{
    public const int SagaStep = 10;

    public static void SagaLeft() => SagaController.Instance.AddPointsLeft(SagaStep);

    public static void SagaRight() => SagaController.Instance.AddPointsRight(SagaStep);

    /// <summary>
    /// Resets by adding the opposite of the balance: 30 is sent as -30.
    /// </summary>
    public static void SagaReset() => SagaController.Instance.AddPoints(-SagaController.Instance.CurrentBalance);

    public static void BossUp() => SagaController.Instance.DefeatBoss(true);

    public static void BossDown() => SagaController.Instance.DefeatBoss(false);

    public static void ChangeLeaderboardScore(int amount) => LeaderboardController.Instance.ChangePlayerScore(amount);

    public static void ExpireRankEvent() => RankModeController.Instance.ForceEndEvent();

    /// <summary>Up the ladder until second; nothing when first or second already, and a step that moves nothing ends it.</summary>
    public static void MakePlayerRank2()
    {
        var rank = RankModeController.Instance;
        // Index 1 is second place, so 4 climbs until it reads 1; the comparison below stops an
        // endless loop when a move has no effect.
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
