namespace Quenfold.Desktop.Hosting;

/// <summary>How long the window waits after a frame so that frames come at the game's wanted rate.</summary>
internal static class FramePacing
{
    /// <summary>Seconds left of this frame's share, or 0 when it is used up or the rate is unlimited.</summary>
    public static double SecondsToWait(int targetFrameRate, double sinceFrameStart) =>
        targetFrameRate <= 0 ? 0 : Math.Max(0, 1.0 / targetFrameRate - sinceFrameStart);
}
