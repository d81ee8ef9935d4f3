using Quenfold.Engine;

namespace Quenfold.Game.Shell.Profile;

/// <summary>Made-up player names, for a name drawn at random and for the players the game invents.</summary>
public static class MultiplayerNames
{
    private static readonly string[] Firsts =
    [
        "Brave", "Swift", "Iron", "Lucky", "Silent", "Golden", "Wild", "Frost", "Ember", "Storm",
        "Mossy", "Grim", "Jolly", "Shadow", "Bright", "Rusty", "Crimson", "Misty", "Thorny", "Noble",
    ];

    private static readonly string[] Seconds =
    [
        "Fox", "Blade", "Owl", "Bear", "Rogue", "Knight", "Wolf", "Raven", "Hammer", "Druid", "Lantern",
    ];

    /// <summary>All 220 names, in a fixed order.</summary>
    public static IReadOnlyList<string> All { get; } = [.. Firsts.SelectMany(first => Seconds.Select(second => first + second))];

    public static string Generate() => All[Application.Current.Random.Range(0, All.Count)];
}
