using System.Globalization;

namespace Quenfold.Cloud.Service.Players;

/// <summary>Player names are a chosen or generated stem, "#" and four digits that tell equal stems apart.</summary>
public static class PlayerNames
{
    public const int MaxStemLength = 50;
    public const string GeneratedStem = "Player";

    /// <summary>The stem trimmed, or null when it is blank or longer than <see cref="MaxStemLength"/>.</summary>
    public static string? CleanStem(string? stem)
    {
        var trimmed = Values.CloudValues.CleanText(stem ?? "").Trim();
        return trimmed.Length is 0 or > MaxStemLength || trimmed.Any(char.IsControl) ? null : trimmed;
    }

    public static string WithSuffix(string stem, Documents.IdSource ids) =>
        stem + "#" + ids.Below(10000).ToString("D4", CultureInfo.InvariantCulture);
}
