/*
 * Checks how delays from FrameTimers end: by running out or by cancellation, the finished ones
 * being free for collection while their token's source still lives. Time moves through
 * fixture.Run, so no test sleeps.
 */
using System.Runtime.CompilerServices;
using Quenfold.Publisher.Runtime;

namespace Quenfold.Publisher.Tests.Runtime;

public sealed class FrameTimersTests
{
    [Fact]
    public void A_delay_that_is_over_is_not_kept_alive_by_the_token_it_was_given()
    {
        using var fixture = new PublisherFixture(offline: true);
        var timers = new FrameTimers(fixture.App);
        using var cancel = new CancellationTokenSource();
        var delays = Start(timers, cancel.Token);
        fixture.Run(1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.All(delays, delay => Assert.False(delay.TryGetTarget(out _), "a finished delay is still held"));
        // Holds the source past the asserts. If it could be collected sooner, a registration left
        // on its token would go with it, and the test would pass without proving anything.
        GC.KeepAlive(cancel);
    }

    [Fact]
    public void A_delay_ends_cancelled_when_its_token_is_cancelled_before_or_while_it_waits()
    {
        using var fixture = new PublisherFixture(offline: true);
        var timers = new FrameTimers(fixture.App);
        Assert.True(timers.Delay(TimeSpan.FromSeconds(1), new CancellationToken(canceled: true)).IsCanceled);
        using var cancel = new CancellationTokenSource();
        var waiting = timers.Delay(TimeSpan.FromSeconds(1), cancel.Token);
        // Half of the one second has passed, so the cancel meets a pending delay; the later Run(1)
        // goes beyond its due time.
        fixture.Run(0.5);
        cancel.Cancel();
        Assert.True(waiting.IsCanceled);
        fixture.Run(1);
        Assert.True(waiting.IsCanceled);
    }

    /// <summary>Delays that end within the second, known only weakly.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Task>[] Start(FrameTimers timers, CancellationToken cancel) =>
        [.. Enumerable.Range(0, 20).Select(i => new WeakReference<Task>(timers.Delay(TimeSpan.FromSeconds(0.5), cancel)))];
}
