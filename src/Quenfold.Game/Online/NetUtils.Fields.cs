/*
 * Reads typed values out of cloud field maps whose numbers may arrive as int, long, double, float
 * or text, and holds the limits for chat messages and timestamps. A missing key or a null value
 * becomes empty text, zero or false instead of an exception. Numbers are matched by their runtime
 * type first, and whatever is left is parsed as invariant text.
 */
using System.Globalization;
using Quenfold.Game.Shell.Timing;

namespace Quenfold.Game.Shell.Utilities;

/// <summary>Tolerant readers of cloud field maps, and the chat text rules.</summary>
public static partial class NetUtils
{
    public const int MESSAGE_MAX_CHAR = 120;
    public const int FUTURE_TIMESTAMP_TOLERANCE_SECONDS = 60;

    public static string GetString(IReadOnlyDictionary<string, object?> data, string key) =>
        data.TryGetValue(key, out var value) && value is not null ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" : "";

    /// <summary>
    /// A long keeps its low 32 bits, so 4294967297 reads as 1. Fractions are cut toward zero: 3.9
    /// gives 3 and -3.9 gives -3. NaN, infinities and doubles out of range give int.MinValue, so a
    /// result of 0 doesn't cover them. Text must be a whole number: "42" gives 42, "4.5" gives 0.
    /// </summary>
    public static int GetInt(IReadOnlyDictionary<string, object?> data, string key)
    {
        if (!data.TryGetValue(key, out var value) || value is null)
            return 0;
        return value switch
        {
            int i => i,
            long l => unchecked((int)l),
            double d => double.IsPositiveInfinity(d) || double.IsNaN(d) ? int.MinValue : TruncateToInt(d),
            float f => TruncateToInt(f),
            _ => int.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0,
        };
    }

    public static long GetLong(IReadOnlyDictionary<string, object?> data, string key)
    {
        if (!data.TryGetValue(key, out var value) || value is null)
            return 0;
        return value switch
        {
            long l => l,
            int i => i,
            double d => double.IsPositiveInfinity(d) || double.IsNaN(d) ? long.MinValue : TruncateToLong(d),
            float f => TruncateToLong(f),
            _ => long.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0,
        };
    }

    /// <summary>
    /// Only a real boolean true counts; the text "true" and the number 1 read as false.
    /// </summary>
    public static bool GetBool(IReadOnlyDictionary<string, object?> data, string key) =>
        data.TryGetValue(key, out var value) && value is true;

    /// <summary>The first 120 code units of a longer message.</summary>
    public static string ClampMessage(string message) => message.Length > MESSAGE_MAX_CHAR ? message[..MESSAGE_MAX_CHAR] : message;

    /// <summary>
    /// The bound itself is still accepted: with trusted time 1000, a timestamp of 1060 passes and
    /// 1061 is in the future. Both sides are Unix seconds.
    /// </summary>
    public static bool IsFutureTimestamp(long timestamp) =>
        timestamp > NtpTimeManager.Instance.GetTrustedUnixNow() + FUTURE_TIMESTAMP_TOLERANCE_SECONDS;

    // Out-of-range doubles wrap like the unchecked cast of the platform rather than throwing on bad cloud data.
    private static int TruncateToInt(double value) => value is >= int.MinValue and <= int.MaxValue ? (int)Math.Truncate(value) : int.MinValue;

    /// <summary>
    /// The upper bound is exclusive because long.MaxValue rounds up to 2^63 as a double, a value
    /// that no longer fits a long.
    /// </summary>
    private static long TruncateToLong(double value) => value is >= long.MinValue and < long.MaxValue ? (long)Math.Truncate(value) : long.MinValue;
}
