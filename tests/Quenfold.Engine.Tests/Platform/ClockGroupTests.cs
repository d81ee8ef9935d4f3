/*
 * Checks that manual clocks sharing a group all read the furthest time any of them has reached,
 * while a clock without a group follows only its own steps.
 */
using Quenfold.Engine.Platform.Headless;

namespace Quenfold.Engine.Tests.Platform;

public sealed class ClockGroupTests
{
    private static readonly DateTimeOffset Start = HeadlessHost.DefaultStart;

    [Fact]
    public void Clocks_of_a_group_read_the_furthest_and_a_lagging_one_does_not_push_it()
    {
        var group = new ClockGroup();
        var ahead = new ManualClock(Start, group);
        var behind = new ManualClock(Start, group);
        ahead.Advance(TimeSpan.FromSeconds(90));
        Assert.Equal(Start.AddSeconds(90), behind.GetUtcNow());

        // The lagging clock's own steps are covered by the front until it passes it.
        behind.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(Start.AddSeconds(90), ahead.GetUtcNow());
        // Its own steps now sum to 30 + 70 = 100 seconds, past the front of 90, so the group moves
        // to 100 and not to 190.
        behind.Advance(TimeSpan.FromSeconds(70));
        Assert.Equal(Start.AddSeconds(100), ahead.GetUtcNow());

        var alone = new ManualClock(Start);
        alone.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(Start.AddSeconds(5), alone.GetUtcNow());
    }
}
