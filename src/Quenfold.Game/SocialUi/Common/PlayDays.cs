namespace Quenfold.Game.SocialUi.Common;

public enum PlayTimeBadge
{
    None,
    Day30,
    Day60,
}

/// <summary>The play-time badges: 29 play days of 76,800 seconds earn the 30-day one, 59 the 60-day one.</summary>
public static class PlayDays
{
    public const long Day30Seconds = 2_227_200;
    public const long Day60Seconds = 4_531_200;

    public static PlayTimeBadge BadgeFor(long secondsSinceStart) => secondsSinceStart switch
    {
        >= Day60Seconds => PlayTimeBadge.Day60,
        >= Day30Seconds => PlayTimeBadge.Day30,
        _ => PlayTimeBadge.None,
    };
}
