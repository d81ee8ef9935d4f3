using System.CommandLine;
using System.Diagnostics;
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Hosting;
using Quenfold.Desktop.Startup;
using Quenfold.Desktop.Wiring;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Theme;
using Quenfold.Playtest.Gallery;

namespace Quenfold.Playtest.Frames;

/// <summary>
/// <c>frames [--frames N] [--runs R]</c>: measures the game in its real window at 540x960, on an X server of its own
/// with software GL. The floor is a frame holding one full-window picture, timed in the same run; then the busy
/// battle of the drawing budget, the time to the first frame, and the game's own scenes. Benchmarks, not tests: it
/// prints figures and fails only on errors.
/// </summary>
public static class FramesVerb
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>The server's screen: the window opens as tall as 94 % of it, which gives 540x960.</summary>
    private const string ScreenGeometry = "1280x1022x24";

    /// <summary>Frames played after a scene is reached and before it is measured, so that it has settled.</summary>
    private const int SettleFrames = 60;

    /// <summary>
    /// The floor and what is set against it take turns in runs of this many frames: short enough that a change in the
    /// machine's load weighs on both alike, long enough that each frame mostly follows one of its own, as in a game.
    /// </summary>
    internal const int RunLength = 30;

    public static Command Command()
    {
        var frames = WholeNumber("--frames", "Frames measured in each scene", "N", 300, 10, 100_000);
        var runs = WholeNumber("--runs", "Times the floor, the busy battle and the start are measured", "R", 3, 1, 50);
        var explain = new Option<bool>("--explain") { Description = "Tell what the longest frames of each opening, and the mean frame of each scene, spent their time on" };
        var gpuParts = new Option<bool>("--gpu-parts") { Description = "With --explain, wait for the GPU after each layer and part of the world, to tell what each costs it (slows every frame)" };
        var only = new Option<string[]>("--only") { Description = "Measure only the scenes whose name contains one of these texts", HelpName = "TEXT", AllowMultipleArgumentsPerToken = true };
        var command = new Command("frames", "Frame times, start time and memory in the real window at 540x960 under Xvfb") { frames, runs, explain, gpuParts, only };
        command.SetAction(parsed => Run(parsed.GetValue(frames), parsed.GetValue(runs), Console.Out, Console.Error, parsed.GetValue(explain),
            parsed.GetValue(only) ?? [], parsed.GetValue(gpuParts)));
        return command;
    }

    /// <summary>An option of a whole number within bounds; anything else gets one line that says what it takes.</summary>
    private static Option<int> WholeNumber(string name, string description, string helpName, int byDefault, int least, int most) =>
        new(name)
        {
            Description = description,
            HelpName = helpName,
            DefaultValueFactory = _ => byDefault,
            CustomParser = result =>
            {
                if (int.TryParse(result.Tokens.Single().Value, out var value) && value >= least && value <= most)
                    return value;
                result.AddError($"{name} takes a whole number from {least} to {most}, not '{result.Tokens.Single().Value}'");
                return byDefault;
            },
        };

    /// <summary>The record of what this verb compiles: the game in the window compiles ahead as the built game does.</summary>
    private const string CompileProfile = "quenfold.frames.jit";

    public static int Run(int frames, int runs, TextWriter output, TextWriter progress, bool explain = false, IReadOnlyList<string>? only = null,
        bool gpuParts = false)
    {
        // As the window's game does.
        StartupProfile.Begin(CompileProfile);
        NativeHeap.GiveBackLargeBlocks();
        var report = new RunReport("frames", output, progress);
        output.WriteLine($"frames: load average {LoadAverage()} at the start");
        if (StartScreen(progress) is not { } screen)
            return RunReport.Missed;
        using (screen)
        {
            var start = MeasureStart(runs, report, output);
            using var stage = WindowStage.Open();
            output.WriteLine($"frames: window of {stage.Size.Width}x{stage.Size.Height} on {screen.Name}, drawing through {stage.Output}");
            if (stage.Size != (Width, Height))
                report.Miss($"the window opened at {stage.Size.Width}x{stage.Size.Height}, not {Width}x{Height}");
            if (!stage.ThroughGl)
                report.Miss($"the window draws on the CPU, not through software GL: {stage.Output}");
            var budget = MeasureBudget(stage.Display, frames, runs, report, output);
            var scenes = new FrameSceneRun(stage.Display, frames, report, output) { Explain = explain, GpuParts = gpuParts }.MeasureAll(only ?? []);
            output.WriteLine($"frames: load average {LoadAverage()} at the end");
            return report.Finish($"floor {budget.Floor:F1} ms, busy battle {budget.Ratio:F2} times the floor, "
                + $"busiest scene {scenes.Busiest:F2} times the floor, longest opening {scenes.LongestOpening:F0} ms, "
                + $"first frame {start:F2} s, {scenes.ResidentMegabytes:F0} MB resident");
        }
    }

    /// <summary>An X server of our own that the window opens on at 540x960; null, with the reason told, when there is none.</summary>
    internal static VirtualScreen? StartScreen(TextWriter progress)
    {
        try
        {
            return VirtualScreen.Start(ScreenGeometry);
        }
        catch (InvalidOperationException failure)
        {
            progress.WriteLine($"playtest: no virtual screen: {failure.Message}");
            return null;
        }
    }

    /// <summary>The built game started as a process and timed to its first frame, several times; the median in seconds.</summary>
    private static double MeasureStart(int runs, RunReport report, TextWriter output)
    {
        var seconds = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            report.Step(i + 1, runs, "start of the built game to its first frame");
            var data = Directory.CreateTempSubdirectory("quenfold-frames-start-").FullName;
            try
            {
                seconds.Add(StartupClock.Measure(data));
            }
            catch (InvalidOperationException failure)
            {
                report.Miss($"the start of the built game: {failure.Message}");
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
        var times = new FrameTimes(seconds);
        output.WriteLine($"frames: start to first frame: median {times.Median:F2} s, from {seconds.DefaultIfEmpty().Min():F2} to {times.Longest:F2} s over {seconds.Count} runs (a new data folder each)");
        return times.Median;
    }

    /// <summary>
    /// The floor and the busy battle, each on a bare stage of its own, drawn in runs of frames in turn in the same window
    /// so that a change in the machine's load weighs on both alike; the floor's median and the median ratio.
    /// </summary>
    private static (double Floor, double Ratio) MeasureBudget(TimedDisplay display, int frames, int runs, RunReport report, TextWriter output)
    {
        var floors = new List<double>();
        var ratios = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            report.Step(i + 1, runs, "one full-window picture, then 150 sprites, 25 panels and 40 outlined labels");
            var (floor, busy) = Alternating(display, BenchmarkScenes.OnePicture, BenchmarkScenes.BusyBattle, frames, report);
            output.WriteLine($"frames: run {i + 1}: one picture {floor}; busy battle {busy}; ratio of medians {busy.Median / floor.Median:F2}");
            floors.Add(floor.Median);
            ratios.Add(busy.Median / floor.Median);
        }
        var ratio = new FrameTimes(ratios);
        output.WriteLine($"frames: busy battle / one picture: median {ratio.Median:F2}, from {ratios.Min():F2} to {ratio.Longest:F2} over {runs} runs (aim: at most 4)");
        return (new FrameTimes(floors).Median, ratio.Median);
    }

    /// <summary>Two bare stages, settled, then a run of frames of each in turn; the times of each stage's frames.</summary>
    private static (FrameTimes First, FrameTimes Second) Alternating(TimedDisplay display, Action<Engine.Scenes.SceneObject> first,
        Action<Engine.Scenes.SceneObject> second, int frames, RunReport report)
    {
        var folders = new[] { Directory.CreateTempSubdirectory("quenfold-frames-").FullName, Directory.CreateTempSubdirectory("quenfold-frames-").FullName };
        try
        {
            using var one = BareStage(display, folders[0], first);
            using var other = BareStage(display, folders[1], second);
            var times = new[] { new List<double>(), new List<double>() };
            for (var start = 0; start < frames; start += RunLength)
            {
                var length = Math.Min(RunLength, frames - start);
                foreach (var (game, into) in new[] { (one, times[0]), (other, times[1]) })
                {
                    using (game.App.Enter())
                        into.AddRange(display.Record(() => game.Run(length)).Milliseconds);
                }
            }
            foreach (var game in new[] { one, other })
                foreach (var error in game.Journal.Errors)
                    report.Miss($"the benchmark scene logged: {error.Message}");
            return (new FrameTimes(times[0]), new FrameTimes(times[1]));
        }
        finally
        {
            Collect();
            foreach (var folder in folders)
                Directory.Delete(folder, recursive: true);
        }
    }

    internal static HeadlessGame BareStage(TimedDisplay display, string data, Action<Engine.Scenes.SceneObject> build)
    {
        var game = new HeadlessGame(data, build: BareInWindow(display));
        using (game.App.Enter())
        {
            game.OnMainThread(() => WidgetGallery.Show(build));
            game.Run(SettleFrames);
        }
        return game;
    }

    /// <summary>The game as the window builds it, on the headless host but drawn in the measured window.</summary>
    internal static Func<Engine.Platform.IHost, Engine.Platform.LaunchOptions, Engine.Application> GameInWindow(Engine.Platform.IDisplay display) =>
        (host, options) =>
        {
            var app = GameAssembly.Build(InWindow(host, display), options);
            // As the window's game does.
            app.Renderer.Pictures.ReadAheadAfterFirstFrame();
            return app;
        };

    /// <summary>A bare stage, as the gallery's sheets of widgets stand on, drawn in the measured window.</summary>
    internal static Func<Engine.Platform.IHost, Engine.Platform.LaunchOptions, Engine.Application> BareInWindow(Engine.Platform.IDisplay display) =>
        (host, options) => BareGame.Build(InWindow(host, display), options);

    private static WindowedHost InWindow(Engine.Platform.IHost host, Engine.Platform.IDisplay display) => new((HeadlessHost)host, display);

    /// <summary>A game's pictures and surfaces live outside the managed heap; collect so they are freed before the next game.</summary>
    internal static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>The machine's load over the last one, five and fifteen minutes, as the kernel tells it.</summary>
    private static string LoadAverage()
    {
        try
        {
            return string.Join(", ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    internal static double ResidentMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }
}
