using System.Diagnostics;

namespace Quenfold.Playtest;

/// <summary>
/// What a verb tells as it goes: progress on the error stream, misses as they happen, and at the end one line of
/// figures on the output. Any miss fails the run.
/// </summary>
public sealed class RunReport(string verb, TextWriter output, TextWriter progress)
{
    public const int UsageError = 2;
    public const int Missed = 1;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<string> misses = [];

    public IReadOnlyList<string> Misses => misses;

    public void Step(int done, int total, string what) => progress.WriteLine($"{verb}: {done}/{total} {what}");

    public void Miss(string what)
    {
        misses.Add(what);
        progress.WriteLine($"{verb}: MISS {what}");
    }

    /// <summary>Writes the line of figures and returns the exit code.</summary>
    public int Finish(string figures)
    {
        output.WriteLine($"{verb}: {figures} in {clock.Elapsed.TotalSeconds:F1} s, {misses.Count} missed");
        return misses.Count == 0 ? 0 : Missed;
    }
}
