/*
 * Checks that QuietHours.Clamp moves a reminder out of the hours from 23:00 to 08:00. A case gives
 * the current time and a wished delay, and the expected arrival as a clock time and a number of
 * days after the start.
 */
using Quenfold.Game.Shell.Notifications;

namespace Quenfold.Game.Tests.Shell.Notifications;

/// <summary>
/// The start of the quiet hours belongs to them: 15:00 plus 8 hours is exactly 23:00 and is moved
/// to 08:00.
/// </summary>
public sealed class QuietHoursTests
{
    /// <summary>The real arrival decides, minutes and days included; a quiet one waits for the next 08:00.</summary>
    [Theory]
    [InlineData("14:10", 2, 0, "16:10", 0)]
    [InlineData("22:30", 1, 0, "08:00", 1)]
    [InlineData("22:50", 0, 20, "08:00", 1)]
    [InlineData("22:30", 0, 20, "22:50", 0)]
    [InlineData("23:30", 24, 0, "08:00", 2)]
    [InlineData("01:00", 1, 0, "08:00", 0)]
    [InlineData("07:30", 0, 40, "08:10", 0)]
    [InlineData("09:00", 24, 0, "09:00", 1)]
    [InlineData("15:00", 8, 0, "08:00", 1)]
    public void A_reminder_arrives_outside_the_quiet_hours(string now, int hours, int minutes, string arrival, int daysLater)
    {
        var start = DateTime.Parse("2026-03-02 " + now, System.Globalization.CultureInfo.InvariantCulture);
        // Clamp returns a delay, not a time, so it is added to the start again below. For 22:50
        // plus 20 minutes the arrival would be 23:10, and the delay grows to 9 hours 10 minutes.
        var delay = QuietHours.Clamp(start, TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(minutes), 23, 8);
        var expected = DateTime.Parse("2026-03-02 " + arrival, System.Globalization.CultureInfo.InvariantCulture).AddDays(daysLater);
        Assert.Equal(expected, start + delay);
    }
}
