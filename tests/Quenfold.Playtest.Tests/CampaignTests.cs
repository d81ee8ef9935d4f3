using System.Text.RegularExpressions;
using Quenfold.Playtest.Campaign;

namespace Quenfold.Playtest.Tests;

// The console is one for the whole process: the classes that catch it take turns.
[Collection(nameof(CommandLine))]
public sealed partial class CampaignTests
{
    [GeneratedRegex(@"^campaign: section \d+ subsection \d+ encounter \d+, (?<wins>\d+) wins, \d+ defeats, (?<drops>\d+) drops \((?<equipped>\d+) equipped, (?<sold>\d+) sold\), \d+ hero levels bought, \d+ stars, \d+ raids, \d+ die upgrades, \d+ daily rewards, \d+ boss fights, \d+ ladder entries, \d+ forged, prestige \d+$")]
    private static partial Regex LastLine();

    private static (int Code, string Last, string Progress) Play(int seed)
    {
        var output = new StringWriter();
        var progress = new StringWriter();
        var code = CampaignVerb.Run(null, TimeSpan.FromMinutes(3), seed, output, progress);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1].TrimEnd('\r'), progress.ToString());
    }

    [Theory]
    [InlineData("--hours abc")]
    [InlineData("--hours -1")]
    public void An_hours_value_that_is_no_positive_number_gets_one_line_and_a_failing_code(string options)
    {
        var (code, error) = CommandLine.Run(["campaign", .. options.Split(' ')]);

        Assert.Equal(RunReport.UsageError, code);
        Assert.Contains("--hours takes a positive number of hours", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_few_game_minutes_win_fights_answer_every_drop_and_the_same_seed_ends_on_the_same_line()
    {
        var (code, last, progress) = Play(seed: 1);

        Assert.Equal(0, code);
        // Three minutes hold the run to the first drop; the figures it is too short for are told, not held.
        Assert.Contains("figure: the first drop: at 0:00:", progress);
        Assert.Contains("a full deck: never, not met (not held)", progress);
        var figures = LastLine().Match(last);
        Assert.True(figures.Success, last);
        Assert.True(int.Parse(figures.Groups["wins"].Value) > 0, last);
        // Each drop is taken or sold by the bot, bar one that may still be on the screen as time runs out; the path's
        // chests and stories bring gear of their own on top.
        var answered = int.Parse(figures.Groups["equipped"].Value) + int.Parse(figures.Groups["sold"].Value);
        Assert.True(answered >= int.Parse(figures.Groups["drops"].Value) - 1, last);
        Assert.Equal(last, Play(seed: 1).Last);
    }
}
