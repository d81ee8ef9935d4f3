namespace Quenfold.Game.SocialUi.Clans;

public enum PlayDayBadge
{
    None,
    Day30,
    Day60,
}

/// <summary>The long-play badges: 29 and 59 days of 76,800 s, counted from the player's first start.</summary>
public static class PlayDayBadges
{
    public const long Day30From = 2_227_200;
    public const long Day60From = 4_531_200;

    public static PlayDayBadge For(long elapsedSeconds) =>
        elapsedSeconds >= Day60From ? PlayDayBadge.Day60 : elapsedSeconds >= Day30From ? PlayDayBadge.Day30 : PlayDayBadge.None;
}
