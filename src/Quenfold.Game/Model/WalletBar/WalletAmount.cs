using System.Globalization;

namespace Quenfold.Game.Model.WalletBar;

/// <summary>
/// Balances as the bar shows them: a mantissa cut (never rounded) to a few decimals and the thousands suffix, so
/// 1999 reads 1.99K. Negative amounts print whole, without a suffix.
/// </summary>
public static class WalletAmount
{
    private static readonly string[] suffixes = ["", "K", "M", "B", "T", "aa", "ab"];

    public static string Format(long value, int maxFractionalDigits)
    {
        var v = (double)value;
        var l = Math.Log(v) / Math.Log(1000);
        var n = double.IsPositiveInfinity(l) || double.IsNaN(l) || l < 0 ? 0 : (int)l;
        var q = Math.Pow(10, maxFractionalDigits);
        var mantissa = Math.Floor(v / Math.Pow(1000, n) * q) / q;
        return mantissa.ToString("0." + new string('#', maxFractionalDigits), CultureInfo.CurrentCulture) + suffixes[n];
    }
}
