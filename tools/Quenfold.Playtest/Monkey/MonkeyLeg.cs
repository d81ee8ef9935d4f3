using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Startup;
using Quenfold.Desktop.Wiring;
using Quenfold.Game.Minigames;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Boot;

namespace Quenfold.Playtest.Monkey;

/// <summary>
/// One stretch of play from one save, in one configuration, language and first scene (null is the usual start).
/// Everything it does follows from the run's seed and its number, so a leg plays again the same way alone.
/// </summary>
public sealed record MonkeyLeg(int Number, int Seed, TimeSpan GameTime, SaveAge Save, string? Config, string? Scene, string Language)
{
    /// <summary>The configurations under content/RemoteConfig; null is the default one.</summary>
    public static readonly string?[] Configs = [null, "offline", "pacing-v1", "pacing-v2", "variants"];

    /// <summary>The usual start comes up most, then every scene that --scene opens.</summary>
    public static readonly string?[] Scenes =
    [
        null, null, null, null, SceneFlow.GameScene, MinigameScenes.BaseScene, MinigameScenes.MergeScene,
        FightScenes.RaidScene, FightScenes.RankScene, FightScenes.SiegeScene,
    ];

    private static readonly string[] Languages = ["en", "de", "fr"];

    /// <summary>Game seconds between two looks at the watch.</summary>
    private const double WatchEvery = 0.5;

    public static MonkeyLeg Plan(int seed, int number, TimeSpan gameTime)
    {
        var random = new Random(LegSeed(seed, number));
        return new MonkeyLeg(number, LegSeed(seed, number), gameTime, (SaveAge)random.Next(3), Configs[random.Next(Configs.Length)],
            Scenes[random.Next(Scenes.Length)], Languages[random.Next(Languages.Length)]);
    }

    private static int LegSeed(int seed, int number) => unchecked(seed * 7919 + number * 104729);

    /// <summary>Plays the leg; the fault it met, with the last steps before it, or null when it ran clean.</summary>
    /// <param name="logs">A folder to keep the leg's log in; a failed leg's log is kept in any case.</param>
    public string? Play(MonkeySaves saves, string? logs)
    {
        var random = new Random(Seed);
        var folder = saves.CopyOf(Save, Number);
        HeadlessGame game;
        try
        {
            game = new HeadlessGame(folder, Seed, Language, build: (host, options) => GameAssembly.Build(host, options with { Config = Config }), scene: Scene, repeatableCloud: true);
        }
        catch (StartupException failure)
        {
            return $"the game did not start: {failure.Message}";
        }
        using (game)
        {
            var watch = new MonkeyWatch(game, this);
            var mischief = new MonkeyMischief(game, random, watch);
            var hands = new MonkeyHands(game, random);
            var steps = new Queue<string>();
            try
            {
                using (game.App.Enter())
                    watch.Started();
                var played = 0.0;
                while (played < GameTime.TotalSeconds && watch.Fault is null)
                {
                    // A restart makes a new application, so each step enters the one that runs now.
                    var app = game.App;
                    var before = app.Time.RealTime;
                    string step;
                    using (app.Enter())
                        step = mischief.Roll() ?? hands.Act();
                    steps.Enqueue(step);
                    if (steps.Count > 12)
                        steps.Dequeue();
                    using (game.App.Enter())
                    {
                        // The window closes after the frame in which the game quits, so no frame follows it.
                        if (!game.App.HasQuit)
                            game.RunSeconds(random.NextDouble() * WatchEvery);
                        played += game.App == app ? Math.Max(0, app.Time.RealTime - before) : 0;
                        watch.Look();
                    }
                }
            }
            catch (GameDriveException failure)
            {
                watch.Fail(failure.Message);
            }
            catch (Exception crash) when (crash is not OutOfMemoryException)
            {
                watch.Fail($"the game threw {crash.GetType().Name}: {crash.Message}\n{crash.StackTrace}");
            }
            var log = KeepLog(game, logs ?? (watch.Fault is null ? null : Path.GetTempPath()));
            return watch.Fault is { } fault ? $"{fault}\n  last steps: {string.Join(" | ", steps)}\n  log: {log}" : null;
        }
    }

    private string? KeepLog(HeadlessGame game, string? folder)
    {
        if (folder is null)
            return null;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"monkey-leg{Number}-{Seed}.log");
        File.WriteAllText(path, game.Journal.ToString());
        if (!game.Running)
            return path;
        // The screen as the fault left it tells more than the log.
        var picture = Path.ChangeExtension(path, ".png");
        using (game.App.Enter())
            game.SavePicture(picture);
        return $"{path} and {picture}";
    }

    public override string ToString() =>
        $"{Save.ToString().ToLowerInvariant()} save, {Config ?? "default"} configuration, {Scene ?? "usual start"}, {Language}";
}
