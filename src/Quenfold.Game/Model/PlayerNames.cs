namespace Quenfold.Game.Model;

/// <summary>Name rules shared by the identity, the leaderboards and the published profile.</summary>
public static class PlayerNames
{
    public const int MAX_CHAR = 15;
    public const string Ellipsis = "...";

    /// <summary>Drops a trailing "#" and digits, the suffix the online service adds to names.</summary>
    public static string CleanName(string? name) => Shell.Utilities.NetUtils.CleanName(name) ?? "";

    /// <summary>
    /// A name of 16 code units or more shows its first 15 and "...". A cut that would split a surrogate pair is
    /// made one unit earlier, so no broken character is ever shown or published.
    /// </summary>
    public static string Shorten(string name)
    {
        if (name.Length <= MAX_CHAR)
            return name;
        var cut = char.IsHighSurrogate(name[MAX_CHAR - 1]) ? MAX_CHAR - 1 : MAX_CHAR;
        return name[..cut] + Ellipsis;
    }
}
