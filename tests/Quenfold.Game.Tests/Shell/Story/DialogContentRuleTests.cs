/*
 * Runs the content check on the folder ContentLocator finds and searches its report for unused
 * dialog texts and for errors that name Dialogs.json.
 */
using Quenfold.Engine.Platform;
using Quenfold.Game.Data.Check;

namespace Quenfold.Game.Tests.Shell.Story;

public sealed class DialogContentRuleTests
{
    [Fact]
    public void The_check_reads_the_dialogs_so_their_texts_count_as_used()
    {
        var report = ContentCheck.Run(ContentLocator.Find(), [], [], []);
        Assert.DoesNotContain(report.Unused, u => u.StartsWith("text Dialog.", StringComparison.Ordinal));
        Assert.DoesNotContain(report.Errors, e => e.Contains("Dialogs.json", StringComparison.Ordinal));
    }
}
