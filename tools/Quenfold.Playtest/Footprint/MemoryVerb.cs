using System.CommandLine;
using System.Diagnostics;
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Wiring;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Shell.Boot;
using Quenfold.Playtest.Frames;
using Quenfold.Playtest.Gallery;

namespace Quenfold.Playtest.Footprint;

/// <summary>
/// <c>memory [--only TEXT]</c>: one game in the real window at 540x960 visits every screen of the gallery in turn,
/// each drawn once it is reached, and the process's resident memory is told after each tenth screen and at the end.
/// A benchmark: it fails only on errors of its own, and tells which screens it could not reach from where it stood.
/// </summary>
public static class MemoryVerb
{
    /// <summary>Seconds played on a screen once it is reached, as the gallery does before its picture.</summary>
    private const double SettleSeconds = 1;
    private const int TellEvery = 10;

    public static Command Command()
    {
        var only = new Option<string[]>("--only") { Description = "Visit only the screens whose name contains one of these texts", HelpName = "TEXT", AllowMultipleArgumentsPerToken = true };
        var command = new Command("memory", "Resident memory of one game in the real window after visiting every screen") { only };
        command.SetAction(parsed => Run(GalleryVerb.Select(Visitable(), parsed.GetValue(only) ?? []), Console.Out, Console.Error));
        return command;
    }

    /// <summary>The gallery's screens that one running game can be brought to: not the bare stages, nor those made on a prepared save.</summary>
    private static IReadOnlyList<GalleryShot> Visitable() =>
        [.. GalleryScreens.All.Where(shot => !shot.OnBareStage && shot.Prepare is null && shot.Scene is not null)];

    public static int Run(IReadOnlyList<GalleryShot> shots, TextWriter output, TextWriter progress)
    {
        var report = new RunReport("memory", output, progress);
        using var screen = FramesVerb.StartScreen(progress);
        if (screen is null)
            return RunReport.Missed;
        using var stage = WindowStage.Open();
        var display = new DrawnOnAsk(stage.Display);
        var data = Directory.CreateTempSubdirectory("quenfold-memory-").FullName;
        var reached = 0;
        var notReached = new List<string>();
        try
        {
            using var game = new HeadlessGame(data, build: FramesVerb.GameInWindow(display), scene: SceneFlow.GameScene);
            using (game.App.Enter())
            {
                game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, SceneFlow.GameScene, 90);
                Draw(game, display);
                var start = FramesVerb.ResidentMegabytes();
                output.WriteLine($"memory: {start:F0} MB resident with the game up, {GameFootprint.Of(game.App)}");
                for (var i = 0; i < shots.Count; i++)
                {
                    report.Step(i + 1, shots.Count, shots[i].ToString());
                    if (Visit(game, display, shots[i]))
                        reached++;
                    else
                        notReached.Add(shots[i].ToString());
                    if ((i + 1) % TellEvery == 0)
                        output.WriteLine($"memory: {FramesVerb.ResidentMegabytes():F0} MB resident after {i + 1} screens");
                }
                var footprint = GameFootprint.Of(game.App);
                output.WriteLine($"memory: not reached from where the game stood: {(notReached.Count == 0 ? "none" : string.Join("; ", notReached))}");
                output.WriteLine($"memory: {footprint}; {game.Journal.Errors.Count} errors logged along the way");
            }
            return report.Finish($"{FramesVerb.ResidentMegabytes():F0} MB resident (peak {PeakMegabytes():F0} MB) after visiting {reached} of {shots.Count} screens in one game");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Opens the shot's scene afresh, brings the game to its screen and draws it; false when it could not be reached.</summary>
    private static bool Visit(HeadlessGame game, DrawnOnAsk display, GalleryShot shot)
    {
        try
        {
            game.OnMainThread(() => game.App.Scenes.Load(shot.Scene!));
            game.Run(2);
            shot.BringTo(game);
            game.RunSeconds(SettleSeconds);
            Draw(game, display);
            return true;
        }
        catch (Exception failure) when (failure is GameDriveException or InvalidOperationException or ArgumentException or NullReferenceException)
        {
            // The steps of a shot start from a new game; from where this one stands, some cannot be taken.
            return false;
        }
    }

    private static void Draw(HeadlessGame game, DrawnOnAsk display)
    {
        display.Ask();
        game.Run();
    }

    /// <summary>The highest resident memory of this process so far, as the kernel keeps it.</summary>
    private static double PeakMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
