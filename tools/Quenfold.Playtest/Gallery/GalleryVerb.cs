using System.CommandLine;
using System.Text.RegularExpressions;
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Startup;
using Quenfold.Engine.Ui;

namespace Quenfold.Playtest.Gallery;

/// <summary>
/// <c>gallery DIR [--language xx] [--only TEXT]</c>: brings a new game to every screen and state of <see cref="GalleryScreens"/>
/// by pointer, writes a PNG of each named after the screen's class, then contact sheets of them all.
/// </summary>
public static partial class GalleryVerb
{
    /// <summary>Seconds played on a screen before its picture, so that it has settled.</summary>
    private const double SettleSeconds = 1;

    public static Command Command()
    {
        var folder = new Argument<string>("DIR") { Description = "Folder the pictures are written to" };
        var language = new Option<string>("--language") { Description = "Two-letter language of the texts", HelpName = "xx", DefaultValueFactory = _ => "en" };
        language.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is { } code && !LanguageCodes.IsValid(code))
                result.AddError($"--language takes a two-letter code such as en, not '{code}'");
        });
        var only = new Option<string[]>("--only") { Description = "Picture only the screens whose name contains one of these texts", HelpName = "TEXT", AllowMultipleArgumentsPerToken = true };
        var command = new Command("gallery", "Pictures of every screen in every state, and contact sheets") { folder, language, only };
        command.SetAction(parsed =>
        {
            var shots = Select(GalleryScreens.All, parsed.GetValue(only) ?? []);
            if (shots.Count == 0)
            {
                Console.Error.WriteLine("gallery: no screen's name contains " + string.Join(" or ", parsed.GetValue(only)!.Select(text => $"'{text}'")));
                return 2;
            }
            return Run(Path.GetFullPath(parsed.GetValue(folder)!), parsed.GetValue(language)!, shots, Console.Out, Console.Error);
        });
        return command;
    }

    /// <summary>The shots whose name holds one of the texts, ignoring case; all of them when none is given.</summary>
    public static IReadOnlyList<GalleryShot> Select(IReadOnlyList<GalleryShot> shots, IReadOnlyCollection<string> texts) =>
        texts.Count == 0 ? shots : [.. shots.Where(shot => texts.Any(text => shot.ToString().Contains(text, StringComparison.OrdinalIgnoreCase)))];

    public static int Run(string folder, string language, IReadOnlyList<GalleryShot> shots, TextWriter output, TextWriter progress)
    {
        var report = new RunReport("gallery", output, progress);
        Directory.CreateDirectory(folder);
        var written = new List<(string File, string Caption)>();
        var clean = 0;
        for (var i = 0; i < shots.Count; i++)
        {
            report.Step(i + 1, shots.Count, shots[i].ToString());
            var misses = report.Misses.Count;
            if (Take(shots[i], folder, language, report) is not { } file)
                continue;
            // A picture of a screen that went wrong still goes on the sheet, marked, for a person to look at.
            var missed = report.Misses.Count > misses;
            written.Add((file, missed ? $"{shots[i]} (missed)" : shots[i].ToString()));
            clean += missed ? 0 : 1;
        }
        var sheets = ContactSheet.Write(folder, written);
        return report.Finish($"{clean} of {shots.Count} screens pictured cleanly and {sheets.Count} contact sheets written to {folder}");
    }

    private static string? Take(GalleryShot shot, string folder, string language, RunReport report)
    {
        var data = Directory.CreateTempSubdirectory("quenfold-gallery-").FullName;
        try
        {
            shot.Prepare?.Invoke(data);
            using var game = new HeadlessGame(data, language: language, build: shot.OnBareStage ? BareGame.Build : null, scene: shot.Scene, repeatableCloud: true);
            using (game.App.Enter())
            {
                shot.BringTo(game);
                game.RunSeconds(SettleSeconds);
                var file = Path.Combine(folder, shot.FileName);
                game.SavePicture(file);
                foreach (var error in game.Journal.Errors)
                    report.Miss($"{shot}: the game logged: {error.Message}");
                foreach (var cut in TextFit.Find(game.App))
                    report.Miss($"{shot}: the text {cut}");
                foreach (var shown in TextFit.Shown(game.App).Where(shown => KeyShaped().IsMatch(shown.Label.Text)))
                    report.Miss($"{shot}: '{shown.Label.Text}' at {shown.Path} is a key with no text in '{language}'");
                return file;
            }
        }
        catch (GameDriveException failure)
        {
            report.Miss($"{shot}: {failure.Message}");
            return null;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            // A game's pictures and surfaces live outside the managed heap, which stays small; collect so that
            // their finalizers free them before the next game draws its own.
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    /// <summary>A shown text that reads as a key of the text table: the game found no text for it in this language.</summary>
    [GeneratedRegex(@"^(?:UI|Ability|Arena)\.[A-Za-z0-9_.]+$")]
    private static partial Regex KeyShaped();
}
