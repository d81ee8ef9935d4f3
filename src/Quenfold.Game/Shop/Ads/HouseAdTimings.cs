namespace Quenfold.Game.Shop.Ads;

/// <summary>When a house ad may be closed and when a video has earned its reward, in real seconds.</summary>
public static class HouseAdTimings
{
    public const float InterstitialClosableAfter = 3f;
    public const float VideoRewardsAfter = 5f;
    public const int Wares = 3;

    /// <summary>Whole seconds left on the countdown, as shown.</summary>
    public static int SecondsLeft(float elapsed, float until) => Math.Max(0, (int)MathF.Ceiling(until - elapsed));
}
