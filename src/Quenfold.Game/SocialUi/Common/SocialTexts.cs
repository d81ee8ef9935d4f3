using Quenfold.Game.Shell.Timing;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.SocialUi.Common;

/// <summary>The figures the social screens write: elapsed times and powers.</summary>
public static class SocialTexts
{
    public const string TimeAgoKey = "UI.Label.TimeAgo";

    /// <summary>"{0} ago" since a unix time on the trusted clock; a time ahead of it shows as none.</summary>
    public static string TimeAgo(long timestamp) => Texts.Get(TimeAgoKey, ConversionUtils.ToDynamicTimer(Seconds(Now - timestamp)));

    public static string Power(long power) => ConversionUtils.ToAA(power, 2);

    public static long Now => NtpTimeManager.Instance.GetTrustedUnixNow();

    /// <summary>Whole seconds for a timer, never below 0 and never past what a timer holds.</summary>
    public static int Seconds(long seconds) => (int)Math.Clamp(seconds, 0, int.MaxValue);
}
