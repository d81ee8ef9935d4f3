using System.Globalization;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Publisher;

namespace Quenfold.Game.Analytics;

public static partial class OrvixAnalytics
{
    /// <summary>The idle campaign's level starts; nothing without the campaign in the scene.</summary>
    public static void GameStartPvE() => RunSafely(() =>
    {
        if (CombatControllerIdle.Instance?.Position is not { } position)
            return;
        position.SyncMonstersThisLevel();
        var level = position.AnalyticsLevel(justCompleted: false);
        var context = PvEContext(position);
        context["wave"] = position.Subsection + 1;
        context["first_win"] = IsFirstWin(position.HasSectionPlan, level);
        GameStartInternal(level, context);
    });

    public static void GameFinishPvE(bool isWin) => GameFinishPvE(isWin ? "won" : "lost");

    public static void GameFinishPvEQuit() => GameFinishPvE("quit");

    /// <summary>The idle campaign's level ends with a reason: "won", "lost" or "quit". A win is remembered as cleared.</summary>
    public static void GameFinishPvE(string finishReason) => RunSafely(() =>
    {
        if (CombatControllerIdle.Instance?.Position is not { } position)
            return;
        var won = finishReason == "won";
        var level = position.AnalyticsLevel(justCompleted: won);
        var context = PvEContext(position);
        var mode = context["mode"];
        context.Remove("mode");
        context["attempt_count"] = position.DeathsAtCurrentSection + 1;
        context["mode"] = mode;
        context["wave"] = position.Subsection + 1;
        context["total_encounter"] = position.MonstersThisLevel;
        // Asked before the win below is remembered.
        context["first_win"] = IsFirstWin(position.HasSectionPlan, level);
        context["finish_reason"] = finishReason;
        GameFinishInternal(level, won, context);
        if (won)
            RememberClearedLevel(position.HasSectionPlan, level);
    });

    /// <summary>A level advance that waited for the heroes' health refill is carried out: the level ends won and the next starts.</summary>
    public static void AdvancePveLevelAfterHeal()
    {
        GameFinishPvE(true);
        GameStartPvE();
    }

    /// <summary>The saga boss fight starts in the campaign; its level is the fighting faction's boss, from 1.</summary>
    public static void GameStartBoss(int bossIndex)
    {
        if (CombatControllerIdle.Instance is null)
            return;
        GameStartInternal(bossIndex + 1, ModeContext("Boss"));
    }

    public static void GameFinishBoss(int bossIndex, bool isWin)
    {
        if (CombatControllerIdle.Instance is null)
            return;
        GameFinishInternal(bossIndex + 1, isWin, ModeContext("Boss"));
    }

    /// <summary>A fight mode's report: "game_mode" and the saved campaign section, from 1.</summary>
    public static Dictionary<string, object?> ModeContext(string mode) => new()
    {
        ["game_mode"] = mode,
        ["macro_level"] = SectionNumber,
    };

    public static void GameStartInternal(int level, Dictionary<string, object?> context)
    {
        context["prestige_level"] = PrestigeCount();
        context["dice_level"] = LootProgressionController.DisplayLevel;
        Brixel.OnGameStarted(level.ToString(CultureInfo.InvariantCulture), context);
    }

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

    private static Dictionary<string, object?> PvEContext(CampaignPosition position) => new()
    {
        ["game_mode"] = "PvE",
        ["macro_level"] = position.Section + 1,
        // The publisher reads this one as text.
        ["is_last_wave"] = position.Subsection + 1 >= GameConfig.Instance.GetSubsectionCount(position.Section) ? "True" : "False",
        ["mode"] = position.Section < position.HighestSectionReached ? "replay" : "normal",
    };
}
