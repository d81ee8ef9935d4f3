using System.CommandLine;
using Quenfold.Playtest.Art;
using Quenfold.Playtest.Campaign;
using Quenfold.Playtest.Footprint;
using Quenfold.Playtest.Frames;
using Quenfold.Playtest.Gallery;
using Quenfold.Playtest.Load;
using Quenfold.Playtest.Monkey;
using Quenfold.Playtest.Seed;

namespace Quenfold.Playtest;

/// <summary>
/// Plays the real game headless for people who look at it: each verb brings it somewhere, reports progress on long
/// runs, ends with one line of figures, and fails on a miss or an error the game logged.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Plays Quenfold headless: pictures of its screens, bots and benchmarks")
        {
            GalleryVerb.Command(),
            ArtVerb.Command(),
            CampaignVerb.Command(),
            EliteProbe.Command(),
            SeedVerb.Command(),
            FramesVerb.Command(),
            LoadVerb.Command(),
            CrowdVerb.Command(),
            MonkeyVerb.Command(),
            MemoryVerb.Command(),
        };
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // An unknown word says more than the missing verb it leads to.
            var error = parsed.Errors.FirstOrDefault(e => e.Message.StartsWith("Unrecognized", StringComparison.Ordinal)) ?? parsed.Errors[0];
            Console.Error.WriteLine($"playtest: {error.Message.TrimEnd('.')} (see --help)");
            return RunReport.UsageError;
        }
        return parsed.Invoke();
    }
}
