/*
 * Divides an amount by 1000 until it is below 1000 or the suffixes run out, then cuts the decimals
 * and appends the suffix.
 */
using System.Globalization;

namespace Quenfold.Game.Minigames;

/// <summary>Short amounts for small labels: 950, 1.2K, 3.45M, then B and T.</summary>
public static class ConversionUtils
{
    private static readonly string[] Suffixes = ["", "K", "M", "B", "T"];

    public static string ToAA(long value, int decimals)
    {
        var magnitude = 0;
        double shown = value;
        while (Math.Abs(shown) >= 1000 && magnitude < Suffixes.Length - 1)
        {
            shown /= 1000;
            magnitude++;
        }
        var factor = Math.Pow(10, decimals);
        // Cut, not rounded, so no amount looks larger than it is: 1999999 with two decimals gives
        // 1.99M.
        shown = Math.Truncate(shown * factor) / factor;
        return shown.ToString("0." + new string('#', decimals), CultureInfo.InvariantCulture) + Suffixes[magnitude];
    }
}
