using System.Text;
using Quenfold.Engine;

namespace Quenfold.Game.Model;

/// <summary>
/// A panel that decides for itself whether opening it interrupts an auto-sell run: the gear choice (no reason
/// while an automatic answer is armed) and the chest screen (none when it closes itself).
/// </summary>
public interface IAutoSellInterruption
{
    /// <summary>The stop reason to report, or null for none.</summary>
    string? AutoSellStopReason { get; }
}

/// <summary>
/// Start and stop events of auto-sell runs. A run is timed in stretches: each interruption closes one and the
/// next report measures from it; only the player or an empty drop table ends the run.
/// </summary>
public static class AutoSellAnalytics
{
    public const string ReasonManually = "manually";
    public const string ReasonRarityPanel = "rarity_panel";
    public const string ReasonGearKept = "gear_kept";
    public const string ReasonGearEmptySlot = "gear_empty_slot";
    public const string ReasonGearHandSwipe = "gear_hand_swipe";
    public const string ReasonBossFight = "boss_fight";
    public const string ReasonChest = "chest";
    public const string ReasonRvOffer = "rv_offer";
    public const string ReasonIapOffer = "iap_offer";
    public const string ReasonOtherPanel = "other_panel";
    public const string ReasonSessionEnd = "session_end";
    public const string ReasonNoRarityLeft = "no_rarity_left";

    /// <summary>Reasons by the exact class name of the panel on top.</summary>
    public static readonly IReadOnlyDictionary<string, string> ReasonsByPanel = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["ChestOpeningScreen"] = ReasonChest,
        ["RVUpgradeGearChoice"] = ReasonRvOffer,
        ["RVManaChoice"] = ReasonRvOffer,
        ["RVGoldChoice"] = ReasonRvOffer,
        ["IAPContractChoice"] = ReasonIapOffer,
        ["IAPHeroSummonChoice"] = ReasonIapOffer,
        ["IAPGearSetPanel"] = ReasonIapOffer,
        ["IAPHeroUnlockPanel"] = ReasonIapOffer,
        ["CastleContractsOfferPanel"] = ReasonIapOffer,
        ["ForgeMaterialsOfferPanel"] = ReasonIapOffer,
        ["SoulChoicePanel"] = ReasonOtherPanel,
        ["StoryChoicePanel"] = ReasonOtherPanel,
        ["ReviewChoiceScreen"] = ReasonOtherPanel,
        ["ClanChoiceScreen"] = ReasonOtherPanel,
        ["SpecialEncounterScreen"] = ReasonOtherPanel,
        ["PVPEncounterScreen"] = ReasonOtherPanel,
        ["PvPChoicePanel"] = ReasonOtherPanel,
    }.AsReadOnly();

    /// <summary>Real seconds since the application started.</summary>
    public static double Now => Application.Current.Time.RealTime;

    public static bool IsInSectionMode => Campaign.Current is not null;

    public static void ReportStarted()
    {
        if (!IsInSectionMode)
            return;
        var run = Run;
        if (!run.HasLifecycleListeners)
        {
            run.HasLifecycleListeners = true;
            var app = Application.Current;
            app.PauseChanged += paused =>
            {
                if (paused)
                    ReportStopped(ReasonSessionEnd);
                else
                    run.TimerResetTime = Now;
            };
            app.Quitting += () => ReportStopped(ReasonSessionEnd);
        }
        run.IsRunning = true;
        run.TimerResetTime = Now;
        ModelSeams.Current.Analytics.AutoSellStarted(SellRarityJson());
    }

    public static void ReportStopped(string reason)
    {
        if (!IsInSectionMode)
            return;
        var run = Run;
        run.IsInterrupted = true;
        if (!run.IsRunning)
            return;
        ModelSeams.Current.Analytics.AutoSellStopped(reason, ElapsedSeconds());
        run.TimerResetTime = Now;
        if (reason is ReasonManually or ReasonNoRarityLeft)
            run.IsRunning = false;
    }

    /// <summary>Called right after the gear choice opened for a combat drop.</summary>
    public static void ReportFreeGearDrop(bool autoSellTookTheDrop, bool autoSellWantedTheDrop)
    {
        if (autoSellTookTheDrop)
            Run.IsInterrupted = true;
        else
            ReportStopped(autoSellWantedTheDrop ? ReasonGearEmptySlot : ReasonGearKept);
    }

    /// <summary>Once per campaign frame: one stretch of open panels is reported once, by the panel on top when it began.</summary>
    public static void Tick()
    {
        var run = Run;
        if (ModelSeams.Current.OpenPanels().Count == 0)
        {
            run.IsInterrupted = false;
            return;
        }
        if (run.IsInterrupted)
            return;
        run.IsInterrupted = true;
        if (run.IsRunning && ResolveReason() is { } reason)
            ReportStopped(reason);
    }

    public static string? ResolveReason()
    {
        var panels = ModelSeams.Current.OpenPanels();
        if (panels.Count == 0)
            return null;
        var top = panels[^1];
        if (top is IAutoSellInterruption own)
            return own.AutoSellStopReason;
        return ReasonsByPanel.GetValueOrDefault(top.GetType().Name);
    }

    /// <summary>The rarities that can drop now with whether each is sold, compact.</summary>
    public static string SellRarityJson()
    {
        var json = new StringBuilder("{");
        var first = true;
        foreach (var drop in AutoSellSettings.CurrentDrops())
        {
            if (!first)
                json.Append(',');
            first = false;
            json.Append(Newtonsoft.Json.JsonConvert.ToString(drop.id)).Append(':').Append(AutoSellSettings.IsSoldRarity(drop.id) ? "true" : "false");
        }
        return json.Append('}').ToString();
    }

    public static int ElapsedSeconds() => Math.Max(0, (int)Math.Round(Now - Run.TimerResetTime, MidpointRounding.ToEven));

    private static RunState Run => Application.Current.Services.Get(static () => new RunState());

    private sealed class RunState
    {
        public bool IsRunning;
        public bool IsInterrupted;
        public double TimerResetTime;
        public bool HasLifecycleListeners;
    }
}
