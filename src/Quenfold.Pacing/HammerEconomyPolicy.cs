namespace Quenfold.Pacing;

public static class HammerEconomyPolicy
{
    /// <summary>
    /// Hero upgrades cost hammers once a plan and an enabled boss-chest row exist, whatever the row's position.
    /// </summary>
    public static bool Runs(SectionPlan? plan, IReadOnlyDictionary<string, UnlockRow>? unlocks) =>
        plan is not null
        && unlocks is not null
        && unlocks.TryGetValue(GatedFeatureKeys.BossChest, out var row)
        && !row.IsDisabled;
}
