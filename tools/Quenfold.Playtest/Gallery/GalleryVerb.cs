using System.CommandLine;
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Startup;

namespace Quenfold.Playtest.Gallery;

/// <summary>
/// <c>gallery DIR [--language xx]</c>: brings a new game to every screen and state of <see cref="GalleryScreens"/>
/// by pointer, writes a PNG of each named after the screen's class, then contact sheets of them all.
/// </summary>
public static class GalleryVerb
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
        var command = new Command("gallery", "Pictures of every screen in every state, and contact sheets") { folder, language };
        command.SetAction(parsed => Run(Path.GetFullPath(parsed.GetValue(folder)!), parsed.GetValue(language)!, GalleryScreens.All, Console.Out, Console.Error));
        return command;
    }

    public static int Run(string folder, string language, IReadOnlyList<GalleryShot> shots, TextWriter output, TextWriter progress)
    {
        var report = new RunReport("gallery", output, progress);
        Directory.CreateDirectory(folder);
        var written = new List<(string File, string Caption)>();
        for (var i = 0; i < shots.Count; i++)
        {
            report.Step(i + 1, shots.Count, shots[i].ToString());
            if (Take(shots[i], folder, language, report) is { } file)
                written.Add((file, shots[i].ToString()));
        }
        var sheets = ContactSheet.Write(folder, written);
        return report.Finish($"{written.Count} of {shots.Count} screens pictured and {sheets.Count} contact sheets written to {folder}");
    }

    private static string? Take(GalleryShot shot, string folder, string language, RunReport report)
    {
        var data = Directory.CreateTempSubdirectory("quenfold-gallery-").FullName;
        try
        {
            using var game = new HeadlessGame(data, language: language);
            using (game.App.Enter())
            {
                shot.BringTo(game);
                game.RunSeconds(SettleSeconds);
                var file = Path.Combine(folder, shot.FileName);
                game.SavePicture(file);
                foreach (var error in game.Journal.Errors)
                    report.Miss($"{shot}: the game logged: {error.Message}");
                return game.Journal.Errors.Count == 0 ? file : null;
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
        }
    }
}
