/*
 * Plays scripted absences to an AwayCompaction and counts how often it gives memory back. The
 * clock, the log and the action are all supplied by the test: each step moves the shared clock and
 * then calls Look with the window's state and the input count. The action's own count, the Count
 * property and the log lines must agree.
 */
using Quenfold.Desktop.Hosting;
using Quenfold.Engine;
using Quenfold.Engine.Platform;

namespace Quenfold.Desktop.Tests.Hosting;

/// <summary>The memory given back while the player is away: when, and only once for each absence.</summary>
public sealed class AwayCompactionTests
{
    private readonly List<string> told = [];
    private double now;
    private int given;

    private AwayCompaction Away() => new(() => now, new Log(new Told(told), () => now), () => given++);

    /// <summary>Each step: seconds that pass, then whether the window is minimised and the input events seen so far.</summary>
    public static TheoryData<string, (double Seconds, bool Minimised, long Inputs)[], int> Absences => new()
    {
        { "a quick look at another window", [(1, true, 0), (0.9, true, 0), (1, false, 0)], 0 },
        { "minimised for long", [(1, true, 0), (1, true, 0), (30, true, 0), (300, true, 0)], 1 },
        { "minimised twice with a restore between", [(0.5, true, 0), (3, true, 0), (1, false, 0), (0.5, true, 0), (3, true, 0)], 2 },
        { "a minute with no input", [(30, false, 0), (30, false, 0), (600, false, 0)], 1 },
        { "input every half minute", [(30, false, 1), (30, false, 2), (30, false, 3), (30, false, 4)], 0 },
        { "away, back, away again", [(61, false, 0), (1, false, 5), (59, false, 5), (1, false, 5), (100, false, 5)], 2 },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void The_memory_is_given_back_once_for_each_absence(string absence, (double Seconds, bool Minimised, long Inputs)[] steps, int times)
    {
        var away = Away();

        foreach (var (seconds, minimised, inputs) in steps)
        {
            // The clock moves before the look, so the state is seen at the end of the step's
            // seconds. In "away, back, away again", 61 quiet seconds give the first return, input
            // at 62 ends that absence, and the quiet from 62 to 222 gives only one more.
            now += seconds;
            away.Look(minimised, inputs);
        }

        Assert.True(given == times, $"{absence}: given back {given} times, not {times}");
        Assert.Equal(times, away.Count);
        Assert.Equal(times, told.Count(line => line.StartsWith("The player is away: unused memory given back", StringComparison.Ordinal)));
    }

    private sealed class Told(List<string> lines) : ILogSink
    {
        public void Write(in LogEntry entry) => lines.Add(entry.Message);
    }
}
