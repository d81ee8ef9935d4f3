/*
 * Checks the wait left in a frame: at 60 a second, 10 ms spent leaves about 6.7 ms, while an
 * overrun or a rate of zero or less leaves none.
 */
using Quenfold.Desktop.Hosting;

namespace Quenfold.Desktop.Tests.Hosting;

public sealed class FramePacingTests
{
    [Theory]
    [InlineData(60, 0.0, 1 / 60.0)]
    [InlineData(60, 0.010, 1 / 60.0 - 0.010)]
    [InlineData(60, 0.020, 0.0)]
    [InlineData(30, 0.0, 1 / 30.0)]
    [InlineData(0, 0.0, 0.0)]
    [InlineData(-1, 0.0, 0.0)]
    public void A_frame_waits_out_the_rest_of_its_share(int rate, double elapsed, double expected) =>
        Assert.Equal(expected, FramePacing.SecondsToWait(rate, elapsed), 6);
}
