/*
 * Offers the world seeding on the command line: Command parses the folder and hands it to Run,
 * which seeds and reports. Only DemoWorld is written, without the rounds of DemoRounds.
 */
using System.CommandLine;
using Quenfold.Engine.Platform;

namespace Quenfold.Playtest.Seed;

/// <summary><c>seed --data DIR</c>: adds the demonstration world to the embedded service of a data folder, once.</summary>
public static class SeedVerb
{
    public static Command Command()
    {
        var data = new Option<string>("--data") { Description = "The game's data folder", HelpName = "DIR", Required = true };
        var command = new Command("seed", "Adds a demonstration world of clans and players to a data folder's own service") { data };
        command.SetAction(parsed => Run(Path.GetFullPath(parsed.GetValue(data)!), Console.Out, Console.Error));
        return command;
    }

    /// <summary>
    /// Blocks until seeding ends. Both outcomes return 0, since no miss is recorded; a failed write
    /// leaves as an exception instead.
    /// </summary>
    public static int Run(string folder, TextWriter output, TextWriter progress)
    {
        var report = new RunReport("seed", output, progress);
        var added = DemoWorld.SeedAsync(folder, ContentLocator.Find(), TimeProvider.System.GetUtcNow()).GetAwaiter().GetResult();
        // The added one is the edge clan, which ClanCount leaves out.
        return report.Finish(added
            ? $"{DemoWorld.ClanCount + 1} clans written to {folder}"
            : $"{folder} holds the demonstration world already; nothing written");
    }
}
