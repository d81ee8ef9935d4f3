using Quenfold.Desktop.Headless;
using Quenfold.Game.Theme;

namespace Quenfold.Playtest.Frames;

/// <summary>
/// Brings a new game to each <see cref="FrameScene"/> in the window and measures it: the longest frame while its
/// screen opens, then its frames once settled, as times the floor's, whose runs of frames are drawn in turn with the
/// scene's (<see cref="FramesVerb.RunLength"/>) so that a change in the machine's load weighs on both alike.
/// </summary>
internal sealed class FrameSceneRun(TimedDisplay display, int frames, RunReport report, TextWriter output)
{
    private const int SettleFrames = 60;

    /// <summary>The highest median of a scene, as times the floor's.</summary>
    public double Busiest { get; private set; }
    public double LongestOpening { get; private set; }
    public double ResidentMegabytes { get; private set; }

    /// <summary>Tell what the longest frames of each opening spent their time on.</summary>
    public bool Explain { get; init; }

    /// <summary>With <see cref="Explain"/>, tell what the GPU spends on each layer and part of the world.</summary>
    public bool GpuParts { get; init; }

    /// <summary>Every scene, or those whose name contains one of <paramref name="only"/>'s texts.</summary>
    public FrameSceneRun MeasureAll(IReadOnlyList<string> only)
    {
        var scenes = FrameScene.All.Where(scene => only.Count == 0 || only.Any(text => scene.Name.Contains(text, StringComparison.OrdinalIgnoreCase))).ToList();
        for (var i = 0; i < scenes.Count; i++)
        {
            report.Step(i + 1, scenes.Count, scenes[i].Name);
            Measure(scenes[i]);
        }
        return this;
    }

    private void Measure(FrameScene scene)
    {
        var data = Directory.CreateTempSubdirectory("quenfold-frames-").FullName;
        var floorData = Directory.CreateTempSubdirectory("quenfold-frames-").FullName;
        try
        {
            scene.Shot.Prepare?.Invoke(data);
            using var floor = FramesVerb.BareStage(display, floorData, BenchmarkScenes.OnePicture);
            using var game = new HeadlessGame(data, build: FramesVerb.GameInWindow(display), scene: scene.Shot.Scene);
            using (game.App.Enter())
            {
                // The boot is not a screen opening: the counting starts once the scene is up.
                var sceneName = scene.Shot.Scene;
                if (sceneName is not null)
                    game.WaitUntil(() => game.App.Scenes.Active?.Name == sceneName, sceneName, 90);
                var opening = Timed(game, scene.Name, () => display.Record(() => scene.Shot.BringTo(game)));
                game.Run(SettleFrames);
                var (times, floorTimes) = InTurn(game, floor, scene);
                var ratio = times.Median / floorTimes.Median;
                ResidentMegabytes = Math.Max(ResidentMegabytes, FramesVerb.ResidentMegabytes());
                LongestOpening = Math.Max(LongestOpening, opening.Longest);
                Busiest = Math.Max(Busiest, ratio);
                output.WriteLine($"frames: {scene.Name}: {times}, {ratio:F2} times the floor of {floorTimes.Median:F1} ms drawn in runs in turn; "
                    + $"longest frame while it opened {opening.Longest:F1} ms");
                if (scene.Name == "walk")
                    MeasureBiome(game);
                foreach (var error in game.Journal.Errors.Concat(floor.Journal.Errors))
                    report.Miss($"{scene.Name}: the game logged: {error.Message}");
            }
        }
        catch (GameDriveException failure)
        {
            report.Miss($"{scene.Name}: {failure.Message}");
        }
        finally
        {
            FramesVerb.Collect();
            Directory.Delete(data, recursive: true);
            Directory.Delete(floorData, recursive: true);
        }
    }

    /// <summary>The scene's frames in runs, each run followed by as many of the floor's; the times of each.</summary>
    private (FrameTimes Scene, FrameTimes Floor) InTurn(HeadlessGame game, HeadlessGame floor, FrameScene scene)
    {
        var (times, drawing, floors) = (new List<double>(), new List<double>(), new List<double>());
        using var costs = Explain ? new SceneCosts(game.App, GpuParts) : null;
        for (var start = 0; start < frames; start += FramesVerb.RunLength)
        {
            var length = Math.Min(FramesVerb.RunLength, frames - start);
            for (var i = start; i < start + length; i++)
            {
                var frame = i;
                var played = costs is null
                    ? display.Record(() => scene.Step(game, frame))
                    : costs.Frame(() => display.Record(() => scene.Step(game, frame)));
                times.AddRange(played.Milliseconds);
                drawing.AddRange(played.Drawing!.Milliseconds);
            }
            using (floor.App.Enter())
                floors.AddRange(display.Record(() => floor.Run(length)).Milliseconds);
        }
        costs?.Tell(scene.Name, output);
        return (new FrameTimes(times) { Drawing = new FrameTimes(drawing) }, new FrameTimes(floors));
    }

    private T Timed<T>(HeadlessGame game, string what, Func<T> play) =>
        Explain ? OpeningCosts.Explain(game.App, what, output, play) : play();

    private void MeasureBiome(HeadlessGame game)
    {
        if (Timed(game, "biome change", () => BiomeChange.Measure(game, display)) is not { } change)
        {
            report.Miss("the tuning has no second biome to turn to");
            return;
        }
        LongestOpening = Math.Max(LongestOpening, change.Longest);
        output.WriteLine($"frames: biome change from {change.From} to {change.To}: longest frame {change.Longest:F1} ms");
    }
}
