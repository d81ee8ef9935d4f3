namespace Quenfold.Game.Shell.Profile;

/// <summary>The profile pictures a player can choose from, in order.</summary>
public static class ProfileIcons
{
    public const int Count = 12;

    public static IReadOnlyList<string> All { get; } = [.. Enumerable.Range(0, Count).Select(i => $"Icons/profile_{i}")];

    /// <summary>The picture at an index, clamped into the list.</summary>
    public static string At(int index) => All[Math.Clamp(index, 0, Count - 1)];
}
