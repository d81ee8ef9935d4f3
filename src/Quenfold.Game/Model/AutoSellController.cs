/*
 * Decides whether a gear drop is answered by auto-sell, from config, campaign progress and the
 * player's stored choices. A drop passes only when availability is Live, the switch in
 * AutoSellSettings is on and its rarity is in the stored sold set. No state is kept here, so
 * answers are worked out on read and can change between two calls.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Model;

public enum AutoSellAvailability
{
    Absent = 0,
    Hidden = 1,
    Locked = 2,
    Live = 3,
}

public enum AutoSellPresentation
{
    DismissScreen = 0,
    HideScreen = 1,
}

/// <summary>Whether auto-sell is there and answering, which drops it answers, and its timings.</summary>
public static class AutoSellController
{
    /// <summary>
    /// Floor for Beat: a configured 0.1 still waits 0.25.
    /// </summary>
    public const float MinimumBeat = 0.25f;
    public const string FeatureKey = "auto_sell";
    public const string HighestSectionKey = Combat.Campaign.CampaignKeys.HighestSectionReached;

    /// <summary>
    /// Without a current campaign the saved section counts, or 0 when none is saved.
    /// </summary>
    public static int HighestSection => Campaign.Current?.HighestSectionReached ?? Database.Instance.GetData(HighestSectionKey, 0);

    public static int UnlockSection => ZindleGameConfig.Instance.AutoSellUnlockSection;

    public static bool IsRevealed => ModelSeams.Current.NavBarHasAppeared();

    public static AutoSellAvailability Availability
    {
        get
        {
            // Order matters: a disabled feature is Absent even when its section is reached, and
            // Locked is only reported once the nav bar has appeared.
            if (!AutoSellConfig.Instance.EnableAutoSell)
                return AutoSellAvailability.Absent;
            if (!IsRevealed)
                return AutoSellAvailability.Hidden;
            return Campaign.CheckFeatureUnlock(FeatureKey, HighestSection >= UnlockSection) ? AutoSellAvailability.Live : AutoSellAvailability.Locked;
        }
    }

    public static bool IsAnswering => Availability == AutoSellAvailability.Live && AutoSellSettings.IsOn;

    public static bool ShouldAnswerDrop(GearInstance? droppedInstance)
    {
        if (droppedInstance is null || !IsAnswering)
            return false;
        // A drop whose id has no gear type is not answered.
        return DataLoader.Instance.GetGearType(droppedInstance.Id) is { } type && AutoSellSettings.IsSoldRarity(type.Rarity);
    }

    /// <summary>How long the gear choice waits after opening before it sells an answered drop.</summary>
    public static float Beat => Math.Max(MinimumBeat, AutoSellConfig.Instance.DismissalBeat);

    public static float AnsweredDropPause(float standardPause)
    {
        var pause = AutoSellConfig.Instance.AutoSoldDropPause;
        // The config can only shorten the pause: with a standard of 1, 0.4 gives 0.4, 3 gives 1
        // and -1 gives 0.
        return pause < 0 ? 0 : Math.Min(standardPause, pause);
    }

    public static AutoSellPresentation Presentation =>
        AutoSellConfig.Instance.HideGearChoice ? AutoSellPresentation.HideScreen : AutoSellPresentation.DismissScreen;

    /// <summary>After a die level or arena change: forget rarities that no longer drop, and stop when none is left.</summary>
    public static void OnDropTableChanged()
    {
        // Must run first, as SellsAnything below reads the set this stores.
        AutoSellSettings.ForgetRaritiesThatNoLongerDrop();
        if (AutoSellSettings.IsOn && !AutoSellSettings.SellsAnything)
        {
            AutoSellSettings.SwitchOff();
            AutoSellAnalytics.ReportStopped(AutoSellAnalytics.ReasonNoRarityLeft);
        }
    }
}
