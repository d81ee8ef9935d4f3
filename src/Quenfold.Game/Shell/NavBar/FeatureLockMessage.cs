using System.Globalization;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>Where a locked feature unlocks, in the player's words.</summary>
public static class FeatureLockMessage
{
    public const string LockedKey = "UI.Label.Locked";
    public const string UnlockAtSectionKey = "UI.Label.UnlockAtSection";

    /// <summary>
    /// With a section plan, the plan's section and encounter ("12-3"); a missing or disabled row says only that it is
    /// locked. Without one, the legacy section, counted from 1 on screen.
    /// </summary>
    public static string ForKey(string locKey, string featureKey, int legacySection)
    {
        var loader = DataLoader.Instance;
        if (loader.SectionPlan is null)
            return Texts.Get(locKey, (legacySection + 1).ToString(CultureInfo.InvariantCulture));
        if (loader.PacingUnlocks is not { } rows || !rows.TryGetValue(featureKey, out var row) || row.IsDisabled)
            return Texts.Get(LockedKey);
        return Texts.Get(locKey, string.Create(CultureInfo.InvariantCulture, $"{row.Section}-{row.Encounter}"));
    }

    public static string For(string featureKey, int legacySection) => ForKey(UnlockAtSectionKey, featureKey, legacySection);
}
