/*
 * Tests the elite probe, which plays one fight several times from a checkpoint and sums the tries
 * up in a last line. Bad places go through the command line, while the real probe is called
 * directly with a folder for its kept save. Running it twice on that folder shows that the result
 * can be repeated.
 */
using System.Text.RegularExpressions;
using Quenfold.Playtest.Campaign;

namespace Quenfold.Playtest.Tests;

[Collection(nameof(CommandLine))]
public sealed partial class EliteProbeTests
{
    /// <summary>
    /// The back reference makes the wins be counted out of the tries that reached the fight, not
    /// out of both. Health lost may be negative.
    /// </summary>
    [GeneratedRegex(@"^elite: 1-10 of seed 3 at [\d.]+ h: reached in (?<met>\d) of 2, won (?<won>\d) of \k<met> \(\d+ %\), \d lost before it; health at its start \d+ %, lost in it -?\d+ % \(won: -?\d+ %\)$")]
    private static partial Regex LastLine();

    [Theory]
    [InlineData("--at 26")]
    [InlineData("--at 26-5")]
    [InlineData("--at 0-10")]
    [InlineData("--at 26-10 --tries 0")]
    public void A_place_without_a_fight_after_a_checkpoint_gets_one_line_and_a_failing_code(string options)
    {
        var (code, error) = CommandLine.Run(["elite", .. options.Split(' ')]);

        Assert.Equal(RunReport.UsageError, code);
        Assert.Contains("--at takes a section and a fight after the first checkpoint", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void The_kept_checkpoint_plays_the_same_tries_again()
    {
        // Both probes share this folder, which is what lets the second find the first one's
        // checkpoint.
        var kept = Directory.CreateTempSubdirectory("quenfold-elite-test-").FullName;
        try
        {
            var first = Probe(kept);
            Assert.Equal(0, first.Code);
            var figures = LastLine().Match(first.Last);
            Assert.True(figures.Success, first.Last);
            // Both tries must have reached the fight, or the equal lines below would compare less
            // than two played fights.
            Assert.Equal("2", figures.Groups["met"].Value);
            // The second probe starts from the save the first kept, and its games have the same seeds.
            Assert.Equal(first.Last, Probe(kept).Last);
        }
        finally
        {
            Directory.Delete(kept, recursive: true);
        }
    }

    private static (int Code, string Last) Probe(string kept)
    {
        // The arguments have to agree with the pattern above: seed 3, section 1, fight 10, two
        // tries. Only the last line of the output is returned, without a carriage return.
        var output = new StringWriter();
        var code = EliteProbe.Run("pacing-v2", 3, 1, 10, 2, TimeSpan.FromHours(0.5), kept, output, TextWriter.Null);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1].TrimEnd('\r'));
    }
}
