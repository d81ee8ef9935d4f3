namespace Quenfold.Game.Shell.Boot;

/// <summary>Dotted version numbers of two to four parts; one with fewer parts is lower than one that extends it.</summary>
public static class GameVersion
{
    public static Version Parse(string text) =>
        Version.TryParse(text.Trim(), out var version)
            ? version
            : throw new FormatException($"'{text}' is not a version of two to four numbers");
}
