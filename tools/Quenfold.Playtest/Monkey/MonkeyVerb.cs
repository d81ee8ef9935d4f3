using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Quenfold.Playtest.Monkey;

/// <summary>
/// <c>monkey --minutes M --seed S [--leg N]</c>: plays M minutes of game time as a careless player, in legs of a few
/// minutes that each start from an early, middle or late save, in a configuration and a scene of the seed's choosing,
/// with the demonstration world in the cloud. It fails on the first fault a leg meets and names the leg, so
/// <c>--leg</c> with the same seed plays that leg alone again.
/// </summary>
public static class MonkeyVerb
{
    /// <summary>Game minutes of one leg.</summary>
    public const double LegMinutes = 4;

    public static Command Command()
    {
        var minutes = new Option<double>("--minutes") { Description = "Minutes of game time to play", Required = true };
        minutes.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: var text }, ..]
                && (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value > 0) || double.IsInfinity(value)))
                result.AddError("--minutes takes a positive number of minutes, such as 10");
        });
        var seed = new Option<int>("--seed") { Description = "Seed of the monkey and of the game's randomness", DefaultValueFactory = _ => 1 };
        var leg = new Option<int?>("--leg") { Description = "Plays only this leg of the seed's run again, as a failure names it", HelpName = "N" };
        leg.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: var text }, ..] && (!int.TryParse(text, CultureInfo.InvariantCulture, out var value) || value < 1))
                result.AddError("--leg takes the number of a leg, from 1");
        });
        var logs = new Option<string?>("--logs") { Description = "Folder to keep every leg's log in; a failed leg's log is kept anyway", HelpName = "DIR" };
        var command = new Command("monkey", "Plays with random taps, drags, text, restarts, kills, clock jumps and failing services, and fails on a fault")
        {
            minutes, seed, leg, logs,
        };
        command.SetAction(parsed => Run(TimeSpan.FromMinutes(parsed.GetValue(minutes)), parsed.GetValue(seed), parsed.GetValue(leg),
            parsed.GetValue(logs) is { } folder ? Path.GetFullPath(folder) : null, Console.Out, Console.Error));
        return command;
    }

    /// <summary>Plays the legs; the last line on <paramref name="output"/> tells how many ran clean.</summary>
    public static int Run(TimeSpan gameTime, int seed, int? onlyLeg, string? logs, TextWriter output, TextWriter progress)
    {
        var report = new RunReport("monkey", progress, progress);
        var legs = Math.Max(1, (int)Math.Ceiling(gameTime.TotalMinutes / LegMinutes));
        var legTime = TimeSpan.FromMinutes(gameTime.TotalMinutes / legs);
        var watch = Stopwatch.StartNew();
        var played = 0;
        using (var saves = new MonkeySaves(seed))
        {
            for (var number = 1; number <= legs && report.Misses.Count == 0; number++)
            {
                if (onlyLeg is { } only && only != number)
                    continue;
                var leg = MonkeyLeg.Plan(seed, number, legTime);
                report.Step(number, legs, leg.ToString());
                var failure = leg.Play(saves, logs);
                played++;
                if (failure is not null)
                    report.Miss($"leg {number} ({leg}): {failure}; replay it with --seed {seed} --leg {number}");
            }
        }
        var code = report.Finish($"{played * legTime.TotalMinutes:0.#} game minutes in {played} legs, {watch.Elapsed.TotalSeconds:F0} real seconds");
        output.WriteLine($"monkey: seed {seed}, {played} legs of {legTime.TotalMinutes:0.#} game minutes, {report.Misses.Count} faults");
        return code;
    }
}
