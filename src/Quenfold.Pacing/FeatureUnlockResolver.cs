namespace Quenfold.Pacing;

public static class FeatureUnlockResolver
{
    /// <summary>True once the furthest completed fight reaches the feature's position; missing or disabled rows stay locked.</summary>
    public static bool IsUnlockedForV2(string featureKey, IReadOnlyDictionary<string, UnlockRow>? unlocks, SectionPlan sectionPlan, int furthestAbsoluteFight) =>
        unlocks is not null
        && unlocks.TryGetValue(featureKey, out var row)
        && !row.IsDisabled
        && furthestAbsoluteFight >= sectionPlan.ToAbsoluteFight(row.Section, row.Encounter);
}
