using Quenfold.Playtest.Load;

namespace Quenfold.Playtest.Tests;

public sealed class LoadTests
{
    [Fact]
    public async Task A_small_crowd_hears_every_message_and_the_last_line_gives_both_rates()
    {
        var output = new StringWriter();
        var progress = new StringWriter();
        var exit = await LoadVerb.RunAsync(new LoadVerb.Settings(40, 8, TimeSpan.FromSeconds(3), 10, null), output, progress);
        var last = output.ToString().TrimEnd().Split('\n')[^1];
        // The rate is a benchmark: a three-second run on a busy machine may fall short of it, and the tool says so;
        // every other miss fails the test.
        var misses = progress.ToString().Split('\n').Where(line => line.StartsWith("load: MISS", StringComparison.Ordinal)).ToList();
        Assert.All(misses, miss => Assert.Contains("of the bare database's rate", miss));
        Assert.Equal(misses.Count == 0 ? 0 : RunReport.Missed, exit);
        Assert.Matches(@"^load: 40/40 games heard all 10 chat messages; \d+ acknowledged writes/s through the server vs \d+/s bare \(\d+ %, at least 50 %\), 8 writers, SQLite in [\d.]+ s, [01] missed$", last);
    }

    [Fact]
    public void Bad_settings_are_refused_before_anything_starts()
    {
        Assert.Equal(RunReport.UsageError, Program.Main(["load", "--clients", "4", "--writers", "5"]));
    }
}
