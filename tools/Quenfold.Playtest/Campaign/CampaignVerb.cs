using System.CommandLine;
using System.Diagnostics;
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Startup;
using Quenfold.Desktop.Wiring;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// <c>campaign [--config NAME] --hours H --seed S</c>: a bot plays a new game by pointer for H hours of game time and
/// ends with one line of where it stands and what it won, the same line for the same seed.
/// </summary>
public static class CampaignVerb
{
    /// <summary>The configurations whose runs are held to the pacing figures; the others only tell them.</summary>
    public static readonly IReadOnlySet<string> HeldConfigs = new HashSet<string>(StringComparer.Ordinal) { RemoteConfigurations.Default, "pacing-v2" };

    public static Command Command()
    {
        var config = new Option<string?>("--config") { Description = "Remote configuration under content/RemoteConfig, such as offline", HelpName = "NAME" };
        var hours = new Option<double>("--hours") { Description = "Hours of game time to play", Required = true };
        hours.Validators.Add(result =>
        {
            // Read from the text itself: a value that does not parse must get this line too, not an exception.
            if (result.Tokens is [{ Value: var text }, ..]
                && (!double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value)
                    || !(value > 0) || double.IsInfinity(value)))
                result.AddError("--hours takes a positive number of hours, such as 0.25");
        });
        var seed = new Option<int>("--seed") { Description = "Seed of the game's randomness", DefaultValueFactory = _ => 1 };
        var command = new Command("campaign", "A bot plays the campaign from a new save and tells how far it got") { config, hours, seed };
        command.SetAction(parsed => Run(parsed.GetValue(config), TimeSpan.FromHours(parsed.GetValue(hours)), parsed.GetValue(seed), Console.Out, Console.Error));
        return command;
    }

    /// <summary>Plays the campaign; the last line on <paramref name="output"/> is the result, timings go to <paramref name="progress"/>.</summary>
    public static int Run(string? config, TimeSpan gameTime, int seed, TextWriter output, TextWriter progress)
    {
        // The real seconds of a run differ from machine to machine, so they go with the progress, and the last line
        // holds only what the seed decides.
        var report = new RunReport("campaign", progress, progress);
        var data = Directory.CreateTempSubdirectory("quenfold-campaign-").FullName;
        var watch = Stopwatch.StartNew();
        CampaignTally tally;
        try
        {
            using var game = new HeadlessGame(data, seed, build: (host, options) => GameAssembly.Build(host, options with { Config = config }), repeatableCloud: true);
            using (game.App.Enter())
                tally = new CampaignBot(game, report, HeldConfigs.Contains(config ?? RemoteConfigurations.Default), PlayerHabits.For(config)).Play(gameTime);
        }
        catch (StartupException failure)
        {
            // Such as a configuration that is not there: the message names the ones that are.
            progress.WriteLine($"playtest: {failure.Message}");
            return RunReport.UsageError;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        var code = report.Finish($"{gameTime.TotalHours:0.##} game hours in {watch.Elapsed.TotalSeconds / gameTime.TotalHours:F0} real seconds per game hour");
        output.WriteLine($"campaign: {tally}");
        return code;
    }
}
