using System.CommandLine;
using System.Diagnostics;
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Hosting;
using Quenfold.Engine.Drawing;
using Quenfold.Game.Shell.Boot;
using Quenfold.Playtest.Frames;
using Quenfold.Playtest.Gallery;
using SkiaSharp;

namespace Quenfold.Playtest.Footprint;

/// <summary>
/// <c>memory [--only TEXT] [--rounds N] [--pictures DIR]</c>: one game in the real window at 540x960 visits every
/// screen of the gallery that it can be brought to, in turn, each drawn once it is reached, and the process's resident
/// memory is told after each tenth screen and after the tour: that is the game's figure. Then each screen it could not
/// reach, and those the gallery makes on a prepared save, at the start of a new game or on a bare stage, is visited as
/// the gallery visits it, in a new game of its own in the same window, and the memory at the end is told apart: a
/// window's game is one application in its process, and the memory of the games ended beside it is not its own.
/// A benchmark: it fails only on errors of its own, and tells which screens it could not reach at all.
/// </summary>
public static class MemoryVerb
{
    /// <summary>Seconds played on a screen once it is reached, as the gallery does before its picture.</summary>
    private const double SettleSeconds = 1;
    private const int TellEvery = 10;

    public static Command Command()
    {
        var only = new Option<string[]>("--only") { Description = "Visit only the screens whose name contains one of these texts", HelpName = "TEXT", AllowMultipleArgumentsPerToken = true };
        var rounds = new Option<int>("--rounds") { Description = "Times the whole tour is made, memory told after each, to see whether visits leave anything behind", HelpName = "N", DefaultValueFactory = _ => 1 };
        rounds.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() is < 1 or > 100)
                result.AddError("--rounds takes a whole number from 1 to 100");
        });
        var pictures = new Option<string?>("--pictures") { Description = "Folder that gets a picture of what the window showed on each screen", HelpName = "DIR" };
        var command = new Command("memory", "Resident memory of one game in the real window after visiting every screen") { only, rounds, pictures };
        command.SetAction(parsed => Run(GalleryVerb.Select(GalleryScreens.All, parsed.GetValue(only) ?? []), parsed.GetValue(rounds),
            parsed.GetValue(pictures) is { } folder ? Path.GetFullPath(folder) : null, Console.Out, Console.Error));
        return command;
    }

    public static int Run(IReadOnlyList<GalleryShot> shots, int rounds, string? pictures, TextWriter output, TextWriter progress)
    {
        // As the window's game does.
        NativeHeap.GiveBackLargeBlocks();
        var report = new RunReport("memory", output, progress);
        using var screen = FramesVerb.StartScreen(progress);
        if (screen is null)
            return RunReport.Missed;
        using var stage = WindowStage.Open();
        var display = new DrawnOnAsk(stage.Display);
        var data = Directory.CreateTempSubdirectory("quenfold-memory-").FullName;
        var tour = new Tour(display, pictures);
        try
        {
            using var game = new HeadlessGame(data, build: FramesVerb.GameInWindow(display), scene: SceneFlow.GameScene);
            using var standing = game.App.Enter();
            game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, SceneFlow.GameScene, 90);
            tour.Draw(game, null);
            output.WriteLine($"memory: {FramesVerb.ResidentMegabytes():F0} MB resident with the game up, {GameFootprint.Of(game.App)}");
            for (var round = 1; round <= rounds; round++)
            {
                for (var i = 0; i < shots.Count; i++)
                {
                    report.Step(i + 1, shots.Count, rounds == 1 ? shots[i].ToString() : $"{shots[i]}, round {round} of {rounds}");
                    tour.VisitInGame(game, shots[i]);
                    if ((i + 1) % TellEvery == 0)
                        output.WriteLine($"memory: {FramesVerb.ResidentMegabytes():F0} MB resident after {i + 1} screens");
                }
                output.WriteLine($"memory: {FramesVerb.ResidentMegabytes():F0} MB resident after round {round} of the one game, {Held(game)}");
                if (display.Gpu is { } gpu)
                    output.WriteLine($"memory: the GL context holds {GpuMemory.Of(gpu)}");
            }
            var (inGame, peak) = (FramesVerb.ResidentMegabytes(), PeakMegabytes());
            output.WriteLine($"memory: {GameFootprint.Of(game.App)}; {game.Journal.Errors.Count} errors logged along the way");
            foreach (var error in game.Journal.Errors)
                output.WriteLine($"memory: logged at {error.RealTime:F1} s: {error.Message}");
            // Told after the figure, which is what a game in play holds: what the window's game gives back once its
            // player is away.
            var giving = Stopwatch.StartNew();
            NativeHeap.CompactAndTrim();
            output.WriteLine($"memory: {FramesVerb.ResidentMegabytes():F0} MB resident once the memory unused is given back, as the window's game does "
                + $"while its player is away ({giving.Elapsed.TotalMilliseconds:F0} ms)");
            output.WriteLine($"memory: the one game reached {tour.InGame.Count} screens; the others, each in a new game of its own as the gallery makes it:");
            var left = tour.Left.Where(shot => !tour.InGame.Contains(shot.ToString())).ToList();
            for (var i = 0; i < left.Count; i++)
            {
                report.Step(i + 1, left.Count, $"{left[i]} in a new game");
                tour.VisitInNewGame(left[i]);
            }
            foreach (var group in left.GroupBy(shot => tour.Why[shot]))
                output.WriteLine($"memory: {group.Key}: {string.Join("; ", group.Select(shot => tour.Failures.TryGetValue(shot, out var failure) ? $"{shot} ({failure})" : shot.ToString()))}");
            output.WriteLine($"memory: reached in new games: {tour.InNewGame.Count}");
            output.WriteLine($"memory: not reached: {(tour.NotReached.Count == 0 ? "none" : string.Join("; ", tour.NotReached))}");
            output.WriteLine($"memory: {FramesVerb.ResidentMegabytes():F0} MB resident at the end, with {tour.InNewGame.Count} games begun and ended beside the one");
            return report.Finish($"{inGame:F0} MB resident (peak {peak:F0} MB) after one game visited the {tour.InGame.Count} screens it reaches; "
                + $"{tour.InGame.Count + tour.InNewGame.Count} of {shots.Count} screens visited");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>What the game's pictures, the runtime's heap, Skia's own CPU caches and the C heap hold, for telling apart where the memory goes.</summary>
    private static string Held(HeadlessGame game)
    {
        var heap = GC.GetGCMemoryInfo();
        return $"pictures hold {Megabytes(game.App.Renderer.Pictures.HeldBytes)} MB, still panels, labels and grounds {Megabytes(game.App.Renderer.StillRasterBytes)} MB, the GL cache {Megabytes(game.App.Renderer.Pictures.GpuCacheBytes)} MB, "
            + $"the managed heap commits {Megabytes(heap.TotalCommittedBytes)} MB for {Megabytes(heap.HeapSizeBytes)} MB "
            + $"({Megabytes(heap.FragmentedBytes)} MB of it free between objects, {Megabytes(heap.GenerationInfo[3].SizeAfterBytes)} MB in large objects), "
            + $"Skia's caches {Megabytes(SKGraphics.GetResourceCacheTotalBytesUsed())} MB of resources and {Megabytes(SKGraphics.GetFontCacheUsed())} MB of glyphs"
            + (NativeHeap.Usage() is { } native
                ? $", the C heap {Megabytes(native.InUse + native.Mapped)} MB in use ({Megabytes(native.Mapped)} MB of it in blocks mapped on their own, as the larger textures) and {Megabytes(native.Free)} MB free between its blocks"
                : "");
    }

    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("F0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The highest resident memory of this process so far, as the kernel keeps it.</summary>
    private static double PeakMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>The visits of one run, and where each screen was reached.</summary>
    private sealed class Tour(DrawnOnAsk display, string? pictures)
    {
        public HashSet<string> InGame { get; } = [];
        public List<string> InNewGame { get; } = [];
        public List<string> NotReached { get; } = [];

        /// <summary>Screens that the one game could not be brought to, for new games of their own, and why.</summary>
        public List<GalleryShot> Left { get; } = [];
        public Dictionary<GalleryShot, string> Why { get; } = [];
        public Dictionary<GalleryShot, string> Failures { get; } = [];

        /// <summary>Brings the one game to the screen and draws it, or leaves the screen for a new game of its own.</summary>
        public void VisitInGame(HeadlessGame game, GalleryShot shot)
        {
            var why = shot.OnBareStage ? "made on a bare stage" : shot.Prepare is not null ? "made on a prepared save"
                : shot.Scene is null ? "made at the start of a new game" : null;
            string? failure = null;
            if (why is null && Reached(game, shot, () => game.OnMainThread(() => game.App.Scenes.Load(shot.Scene!)), out failure))
            {
                InGame.Add(shot.ToString());
                return;
            }
            why ??= "not reached from where the one game stood";
            if (failure is not null)
                Failures.TryAdd(shot, failure);
            if (!Left.Contains(shot))
                Left.Add(shot);
            Why.TryAdd(shot, why);
        }

        /// <summary>Brings a new game to the screen as the gallery does, from its own data folder, and draws it.</summary>
        public void VisitInNewGame(GalleryShot shot)
        {
            var data = Directory.CreateTempSubdirectory("quenfold-memory-shot-").FullName;
            string? failure;
            try
            {
                shot.Prepare?.Invoke(data);
                using var game = new HeadlessGame(data, build: shot.OnBareStage ? FramesVerb.BareInWindow(display) : FramesVerb.GameInWindow(display), scene: shot.Scene);
                if (Reached(game, shot, () => { }, out failure))
                {
                    InNewGame.Add(shot.ToString());
                    return;
                }
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
            NotReached.Add($"{shot}: {failure}");
        }

        private bool Reached(HeadlessGame game, GalleryShot shot, Action open, out string? failure)
        {
            try
            {
                using (game.App.Enter())
                {
                    open();
                    game.Run(2);
                    shot.BringTo(game);
                    game.RunSeconds(SettleSeconds);
                    Draw(game, shot);
                }
                failure = null;
                return true;
            }
            catch (Exception problem) when (problem is GameDriveException or InvalidOperationException or ArgumentException or NullReferenceException)
            {
                // The steps of a shot start from a new game; from where a game stands, some cannot be taken.
                failure = problem.Message;
                return false;
            }
        }

        /// <summary>Draws one frame in the window, and keeps a picture of it when asked.</summary>
        public void Draw(HeadlessGame game, GalleryShot? shot)
        {
            display.Ask(pictures is null || shot is null ? null : Path.Combine(pictures, shot.FileName));
            game.Run();
        }
    }
}
