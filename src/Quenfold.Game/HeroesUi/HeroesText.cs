using System.Globalization;
using Quenfold.Game.Data;

namespace Quenfold.Game.HeroesUi;

/// <summary>How the hero and gear screens write numbers and find hero pictures.</summary>
public static class HeroesText
{
    private static readonly string[] Suffixes = ["", "K", "M", "B", "T", "Qa", "Qi"];

    /// <summary>
    /// The short form players read at a glance: 950, 12.4K, 3.05M; at most <paramref name="decimals"/> digits after
    /// the point, trailing zeros dropped.
    /// </summary>
    public static string Short(long value, int decimals = 2)
    {
        var negative = value < 0;
        var magnitude = Math.Abs((double)value);
        var tier = 0;
        while (magnitude >= 1000 && tier < Suffixes.Length - 1)
        {
            magnitude /= 1000;
            tier++;
        }
        var rounded = Math.Round(magnitude, tier == 0 ? 0 : decimals, MidpointRounding.ToZero);
        var text = rounded.ToString("0." + new string('#', decimals), CultureInfo.InvariantCulture);
        return (negative ? "-" : "") + text + Suffixes[tier];
    }

    /// <summary>The hero's face as the rosters show it.</summary>
    public static string ProfilePicture(HeroData hero) => "Heroes/Profiles/" + hero.Id;
}
