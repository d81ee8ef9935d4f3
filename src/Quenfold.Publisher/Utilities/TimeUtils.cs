using System.Globalization;
using Quenfold.Engine;

namespace Quenfold.Publisher.Utilities;

public static class TimeUtils
{
    /// <summary>The current UTC time as whole unix seconds, truncated to 32 bits.</summary>
    public static int NowAsTimeStamp() => unchecked((int)Application.Current.Host.Clock.GetUtcNow().ToUnixTimeSeconds());
}

public static class DateTimeExtension
{
    public const string IsoPattern = "yyyy-MM-ddTHH:mm:ss.fffZ";

    /// <summary>
    /// The time in the pattern "yyyy-MM-ddTHH:mm:ss.fffZ". The result does not depend on the device's language; the
    /// invariant culture gives the same text when no culture is given.
    /// </summary>
    public static string ToIsoFormat(this DateTime dateTime, IFormatProvider? cultureInfo = null) =>
        dateTime.ToString("yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fff'Z'", cultureInfo ?? CultureInfo.InvariantCulture);
}
