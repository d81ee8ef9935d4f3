namespace Quenfold.Game.Shell.Notifications;

/// <summary>
/// Keeps reminders out of the night. The real arrival time is tested, minutes and days included; a quiet arrival
/// moves to the first end of the quiet period after it.
/// </summary>
public static class QuietHours
{
    public static bool IsQuiet(int hour, int quietStart, int quietEnd) => hour < quietEnd || hour >= quietStart;

    /// <summary>The delay from now after which a notification of the given delay may arrive.</summary>
    public static TimeSpan Clamp(DateTime localNow, TimeSpan delay, int quietStart, int quietEnd)
    {
        var arrival = localNow + delay;
        if (!IsQuiet(arrival.Hour, quietStart, quietEnd))
            return delay;
        var morning = arrival.Date.AddHours(quietEnd);
        if (morning < arrival)
            morning = morning.AddDays(1);
        return morning - localNow;
    }
}
