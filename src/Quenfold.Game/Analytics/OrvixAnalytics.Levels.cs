using System.Globalization;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Modes.Rank;
using Quenfold.Game.Modes.Siege;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Saving;
using Quenfold.Publisher;

namespace Quenfold.Game.Analytics;

/// <summary>
/// The level reports of the competitive fights: each sends only while its fight's controller is in the loaded
/// scene, with its mode's context first and the common figures after.
/// </summary>
public static partial class OrvixAnalytics
{
    public static void GameStartPvp()
    {
        if (CombatControllerPvP.Instance is not null)
            GameStartInternal(Section + 1, ModeContext("PvP"));
    }

    public static void GameFinishPvP(bool isWin)
    {
        if (CombatControllerPvP.Instance is not null)
            GameFinishInternal(Section + 1, isWin, ModeContext("PvP"));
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

    /// <summary>Adds the prestige and the die's level, then reports the start.</summary>
    public static void GameStartInternal(int level, Dictionary<string, object?> context)
    {
        context["prestige_level"] = PrestigeCount();
        context["dice_level"] = LootProgressionController.DisplayLevel;
        Brixel.OnGameStarted(level.ToString(CultureInfo.InvariantCulture), context);
    }

    /// <summary>Adds the trophies, heroes, upgrades, gear level, prestige and die, then reports the finish.</summary>
    public static void GameFinishInternal(int level, bool isWin, Dictionary<string, object?> context)
    {
        context["trophies"] = InventoryController.Instance.GetAmount("trophy");
        context["heroes_used"] = GetActiveHeroJson();
        context["nb_upgrades"] = PlayerDeckController.Instance.GetNumberOfUpgrades();
        context["xp_level"] = GearGenerator.Instance.GetAnalyticsGearLevel(ArenaController.Instance.ArenaIndex);
        context["prestige_level"] = PrestigeCount();
        context["dice_level"] = LootProgressionController.DisplayLevel;
        Brixel.OnGameFinished(isWin, 0, level.ToString(CultureInfo.InvariantCulture), context);
    }

    private static int Section => Database.Instance.GetData(CombatSectionKey, 0);

    private static int RankLevel => GameConfig.Instance.RankPlayerLeaderboardSize - RankModeController.Instance.GetPlayerRankIndex();

    private static Dictionary<string, object?> ModeContext(string mode) => new() { ["game_mode"] = mode, ["macro_level"] = Section + 1 };

    private static Dictionary<string, object?> SiegeContext()
    {
        var context = ModeContext("Siege");
        context["sieges_total"] = CloudClanController.SiegesParticipatedIn;
        return context;
    }
}
