namespace Quenfold.Pacing;

/// <summary>Where a feature unlocks in the plan (1-based); a disabled feature never unlocks.</summary>
public sealed class UnlockRow(string featureKey, bool isDisabled, int section, int encounter)
{
    public string FeatureKey { get; } = featureKey;
    public bool IsDisabled { get; } = isDisabled;
    public int Section { get; } = section;
    public int Encounter { get; } = encounter;

    public static UnlockRow Enabled(string featureKey, int section, int encounter) => new(featureKey, false, section, encounter);

    public static UnlockRow Disabled(string featureKey) => new(featureKey, true, 0, 0);
}
