/*
 * Tests the frames verb at its two ends: how it refuses bad options with one line on the error
 * stream, and how FrameTimes picks its figures from measured times.
 */
using Quenfold.Playtest.Frames;

namespace Quenfold.Playtest.Tests;

public sealed class FramesTests
{
    [Theory]
    [InlineData("--frames 3", "--frames takes a whole number from 10 to 100000, not '3'")]
    [InlineData("--runs 0", "--runs takes a whole number from 1 to 50, not '0'")]
    [InlineData("--runs many", "--runs takes a whole number from 1 to 50, not 'many'")]
    [InlineData("--fast", "Unrecognized command or argument '--fast'")]
    public void A_bad_option_gets_one_line_and_a_failing_code_before_anything_starts(string options, string said)
    {
        var (code, error) = CommandLine.Run(["frames", .. options.Split(' ')]);

        Assert.Equal(RunReport.UsageError, code);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("playtest: ", line);
        Assert.Contains(said, line);
    }

    [Fact]
    public void The_percentiles_are_frames_that_were_measured()
    {
        // With the times 1 to 200 the median is 100, not the average 100.5, since a percentile
        // must be a frame that was measured. The 99th is the 198th of 200, and an empty list gives
        // 0 instead of failing.
        var times = new FrameTimes([.. Enumerable.Range(1, 200).Select(i => (double)i)]);

        Assert.Equal(100, times.Median);
        Assert.Equal(198, times.Percentile(99));
        Assert.Equal(200, times.Longest);
        Assert.Equal(0, new FrameTimes([]).Median);
    }
}
