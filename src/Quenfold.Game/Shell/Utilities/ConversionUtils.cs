using System.Globalization;
using System.Text;
using Quenfold.Game.Model;

namespace Quenfold.Game.Shell.Utilities;

/// <summary>The short texts of amounts and countdowns shown all over the game, and the roundings they share.</summary>
public static class ConversionUtils
{
    public static readonly IReadOnlyDictionary<int, string> PredefinedSuffixes = new Dictionary<int, string>
    {
        [0] = "",
        [1] = "K",
        [2] = "M",
        [3] = "B",
        [4] = "T",
        [5] = "aa",
        [6] = "ab",
    }.AsReadOnly();

    /// <summary>
    /// An amount cut (never rounded up) to at most the given fraction digits, with K, M, B, T, aa, ab. The suffix
    /// and the cut are found in exact integer arithmetic, so 1150 shows 1.15K; a negative amount prints as written.
    /// </summary>
    public static string ToAA(long value, int maxFractionalDigits)
    {
        if (value < 0)
            return value.ToString(CultureInfo.CurrentCulture);
        var n = 0;
        long p = 1;
        while (n < PredefinedSuffixes.Count - 1 && value / p >= 1000)
        {
            p *= 1000;
            n++;
        }
        var digits = Math.Clamp(maxFractionalDigits, 0, 18);
        var whole = value / p;
        var fraction = (long)((Int128)(value % p) * Pow10(digits) / p);
        var text = new StringBuilder(whole.ToString(CultureInfo.InvariantCulture));
        var fractionText = digits == 0 ? "" : fraction.ToString(CultureInfo.InvariantCulture).PadLeft(digits, '0').TrimEnd('0');
        if (fractionText.Length > 0)
            text.Append(CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator).Append(fractionText);
        return text.Append(PredefinedSuffixes[n]).ToString();
    }

    public static string ToTimer(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Days * 24 + span.Hours, span.Minutes, span.Seconds);
    }

    public static string ToDynamicTimer(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        if (span.Days > 0)
            return string.Format(CultureInfo.InvariantCulture, "{0}d {1:D2}h", span.Days, span.Hours);
        if (span.Hours > 0)
            return string.Format(CultureInfo.InvariantCulture, "{0:D2}h {1:D2}m", span.Hours, span.Minutes);
        if (span.Minutes > 0)
            return string.Format(CultureInfo.InvariantCulture, "{0:D2}m {1:D2}s", span.Minutes, span.Seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}s", span.Seconds);
    }

    public static string ToLongTimer(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}d {1:D2}h {2:D2}m {3:D2}s", span.Days, span.Hours, span.Minutes, span.Seconds);
    }

    public static string ToShortTimer(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    public static string ToSecondsTimer(float seconds, string formatSpecifier) =>
        seconds.ToString(formatSpecifier, CultureInfo.CurrentCulture) + "s";

    /// <summary>The nearest multiple, halves up; a number or multiple of 0 or less comes back unchanged.</summary>
    public static float MRound(float number, float multiple)
    {
        if (number <= 0 || multiple <= 0)
            return number;
        var r = number % multiple;
        return r >= multiple * 0.5f ? multiple - r + number : number - r;
    }

    public static int MRound(int number, int multiple)
    {
        var result = MRound((float)number, (float)multiple);
        return result >= int.MaxValue ? int.MaxValue : result <= int.MinValue ? int.MinValue : (int)result;
    }

    /// <summary>The same in exact integer arithmetic, saturating at the top.</summary>
    public static long MRound(long number, long multiple)
    {
        if (number <= 0 || multiple <= 0)
            return number;
        var r = number % multiple;
        if (r < (multiple + 1) / 2)
            return number - r;
        var up = multiple - r;
        return number > long.MaxValue - up ? long.MaxValue : number + up;
    }

    public static long RoundToLong(double value) => ModelMath.RoundToLong(value);

    public static long CeilToLong(double value) => ModelMath.CeilToLong(value);

    private static long Pow10(int digits)
    {
        long result = 1;
        for (var i = 0; i < digits; i++)
            result *= 10;
        return result;
    }
}
