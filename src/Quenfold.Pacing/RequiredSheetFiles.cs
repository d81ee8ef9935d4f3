namespace Quenfold.Pacing;

/// <summary>The sheets a V2 folder must hold itself: falling back to the control folder would mix two pacings.</summary>
public static class RequiredSheetFiles
{
    /// <summary>The required names in their fixed order.</summary>
    public static IReadOnlyList<string> RequiredNames { get; } = ["SECTIONS", "UNLOCKS", "MONSTERS", "ARENA", "GEAR_TYPE", "HEROES", "STATS"];

    private static readonly HashSet<string> lookup = new(RequiredNames, StringComparer.Ordinal);

    public static bool MustExist(bool isCoreGamePacingV2, string filename) => isCoreGamePacingV2 && lookup.Contains(filename);
}
