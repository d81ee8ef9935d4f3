using System.CommandLine;
using System.Globalization;
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Wiring;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Shell.Boot;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// <c>elite [--config NAME] --seed S --at SECTION-FIGHT [--tries N]</c>: the campaign bot plays seed S until its
/// heroes have healed at the checkpoint before that fight, and the save is kept; then N games, each with a seed of
/// its own, load that save and walk on until the fight is settled or a fight before it is lost. It tells how often the
/// fight was reached and won, and the share of the team's health it began with and lost in it. With <c>--save DIR</c>
/// the checkpoint's save is kept there, and a later probe with the same folder starts from it, so the same heroes can
/// meet the fight under other sheets. Its games wait for their cloud each frame, so a probe replays alike.
/// </summary>
public static class EliteProbe
{
    /// <summary>Game time a trial may take before it counts as settled nowhere.</summary>
    private static readonly TimeSpan TrialLimit = TimeSpan.FromMinutes(30);

    public static Command Command()
    {
        var config = new Option<string?>("--config") { Description = "Remote configuration under content/RemoteConfig", HelpName = "NAME", DefaultValueFactory = _ => "pacing-v2" };
        var seed = new Option<int>("--seed") { Description = "Seed of the campaign that reaches the fight", DefaultValueFactory = _ => 1 };
        var at = new Option<string>("--at") { Description = "The fight, as section-fight, such as 26-10", Required = true };
        var tries = new Option<int>("--tries") { Description = "Games that play from the checkpoint", DefaultValueFactory = _ => 40 };
        var hours = new Option<double>("--hours") { Description = "Most game hours the campaign plays to reach the checkpoint", DefaultValueFactory = _ => 10 };
        var save = new Option<string?>("--save") { Description = "Folder that keeps the checkpoint's save, or holds it from an earlier probe", HelpName = "DIR" };
        var command = new Command("elite", "Plays one fight of the campaign many times from the save at its checkpoint") { config, seed, at, tries, hours, save };
        command.SetAction(parsed =>
        {
            var place = parsed.GetValue(at)!.Split('-');
            if (place.Length != 2 || !int.TryParse(place[0], CultureInfo.InvariantCulture, out var section) || !int.TryParse(place[1], CultureInfo.InvariantCulture, out var fight)
                || section < 1 || fight <= Checkpoint || parsed.GetValue(tries) < 1)
            {
                Console.Error.WriteLine($"playtest: --at takes a section and a fight after the first checkpoint, such as 26-10, and --tries a positive count");
                return RunReport.UsageError;
            }
            return Run(parsed.GetValue(config), parsed.GetValue(seed), section, fight, parsed.GetValue(tries), TimeSpan.FromHours(parsed.GetValue(hours)), parsed.GetValue(save), Console.Out, Console.Error);
        });
        return command;
    }

    private const int Checkpoint = 5;

    public static int Run(string? config, int seed, int section, int fight, int tries, TimeSpan reachWithin, string? keep, TextWriter output, TextWriter progress)
    {
        var report = new RunReport("elite", progress, progress);
        // The fights done when the heroes stand healed at the checkpoint before the fight.
        var start = (fight - 1) / Checkpoint * Checkpoint;
        var root = keep ?? Directory.CreateTempSubdirectory("quenfold-elite-").FullName;
        var saved = Path.Combine(root, "game");
        var mark = Path.Combine(root, "reached");
        try
        {
            double? reachedAt = File.Exists(mark) ? double.Parse(File.ReadAllText(mark), CultureInfo.InvariantCulture) : null;
            if (reachedAt is null)
            {
                Directory.CreateDirectory(saved);
                reachedAt = Reach(config, seed, saved, section - 1, start, reachWithin, report);
                if (reachedAt is { } at)
                    File.WriteAllText(mark, at.ToString("R", CultureInfo.InvariantCulture));
            }
            if (reachedAt is null)
            {
                report.Miss($"seed {seed} did not stand at section {section} after fight {start} within {reachWithin.TotalHours:0.##} game hours");
                return report.Finish("no checkpoint");
            }
            report.Step(0, tries, $"seed {seed} stands at section {section} after fight {start} at {reachedAt.Value / 3600:0.00} game hours");
            var trials = new List<Trial>();
            for (var i = 1; i <= tries; i++)
            {
                var trial = Play(config, seed * 1000 + i, saved, section - 1, fight - 1);
                trials.Add(trial);
                report.Step(i, tries, trial.ToString());
            }
            var met = trials.Where(t => t.StartShare is not null).ToList();
            var won = met.Count(t => t.Won);
            var lostBefore = trials.Count(t => t.LostAt is { } at && at < fight);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"elite: {section}-{fight} of seed {seed} at {reachedAt.Value / 3600:0.00} h: reached in {met.Count} of {tries}, won {won} of {met.Count} ({(met.Count == 0 ? 0 : 100.0 * won / met.Count):0} %), "
                + $"{lostBefore} lost before it; health at its start {Mean(met, t => t.StartShare!.Value):0} %, lost in it {Mean(met, t => t.LostShare):0} % (won: {Mean(met.Where(t => t.Won), t => t.LostShare):0} %)"));
            return report.Finish($"{tries} tries");
        }
        finally
        {
            if (keep is null)
                Directory.Delete(root, recursive: true);
        }
    }

    private static double Mean(IEnumerable<Trial> trials, Func<Trial, double> share)
    {
        var list = trials.ToList();
        return list.Count == 0 ? 0 : 100 * list.Average(share);
    }

    /// <summary>Plays the campaign until it stands at the place; the save is then in <paramref name="folder"/>. Returns the game seconds it took.</summary>
    private static double? Reach(string? config, int seed, string folder, int section, int done, TimeSpan within, RunReport report)
    {
        using var game = new HeadlessGame(folder, seed, build: (host, options) => GameAssembly.Build(host, options with { Config = config }), repeatableCloud: true);
        double? reached = null;
        using (game.App.Enter())
        {
            var startTime = game.App.Time.GameTime;
            var quiet = new RunReport("campaign", TextWriter.Null, TextWriter.Null);
            new CampaignBot(game, quiet, held: false, PlayerHabits.For(config)).Play(within, () =>
            {
                if (!StandsAt(section, done))
                    return false;
                reached = game.App.Time.GameTime - startTime;
                return true;
            });
            foreach (var miss in quiet.Misses)
                report.Miss($"while reaching the checkpoint: {miss}");
        }
        game.Quit();
        return reached;
    }

    /// <summary>The walk stands between fights with this many fights of the section done, nothing being settled.</summary>
    private static bool StandsAt(int section, int done) =>
        CombatControllerIdle.Instance is { IsSettling: false, Position: { IsBossFight: false } position }
        && position.Section == section && position.Encounter == done && CombatScene.Instance?.IsEncounterActive != true;

    private static Trial Play(string? config, int seed, string saved, int section, int encounter)
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-elite-try-").FullName;
        try
        {
            CopyFolder(saved, folder);
            using var game = new HeadlessGame(folder, seed, build: (host, options) => GameAssembly.Build(host, options with { Config = config }), repeatableCloud: true);
            using (game.App.Enter())
                return Watch(game, config, section, encounter);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Trial Watch(HeadlessGame game, string? config, int section, int encounter)
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && CombatControllerIdle.Instance is not null, "The campaign after loading", 60);
        var answers = new PanelAnswers(game, PlayerHabits.For(config));
        var controller = CombatControllerIdle.Instance!;
        var (defeats, end) = (controller.Defeats, game.App.Time.GameTime + TrialLimit.TotalSeconds);
        double? startShare = null;
        var (startPoints, fightPoints) = (0L, 0L);
        var lastFight = controller.Position.Encounter + 1;
        while (game.App.Time.GameTime < end)
        {
            game.RunSeconds(startShare is null ? 0.5 : 0.1);
            answers.AnswerTop();
            if (CombatControllerIdle.Instance is not { } idle)
                continue;
            var position = idle.Position;
            if (idle.Defeats > defeats)
                return new Trial(startShare, false, lastFight, startShare is null ? 0 : startShare.Value);
            if (position.Section != section)
                return new Trial(startShare, position.Section > section, null, startShare is null ? 0 : Share(startPoints - fightPoints));
            if (!position.IsBossFight)
                lastFight = position.Encounter + 1;
            var fighting = CombatScene.Instance?.IsEncounterActive == true && !position.IsBossFight;
            if (fighting && startShare is null && position.Encounter == encounter)
            {
                startPoints = TeamPoints().Current;
                startShare = Share(startPoints);
            }
            // The win heals the team every few fights, so what the fight took is read while it is still on.
            if (fighting && position.Encounter == encounter)
                fightPoints = TeamPoints().Current;
            if (startShare is not null && position.Encounter > encounter)
                return new Trial(startShare, true, null, Share(startPoints - fightPoints));
        }
        return new Trial(startShare, false, null, 0);
    }

    private static double Share(long points) => TeamPoints().Max is var max and > 0 ? points / (double)max : 0;

    private static (long Current, long Max) TeamPoints()
    {
        var heroes = ThirdPersonHeroTeam.Instance?.ThirdPersonHeroes.Where(h => h.Profile is not null && h.HPController is not null).Select(h => h.HPController!).ToList() ?? [];
        return (heroes.Sum(h => h.GetCurrentHP()), heroes.Sum(h => h.GetCurrentMaxHP()));
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }

    /// <summary>One game from the checkpoint: the health share the fight began with (none when it was never met), whether it was won, where a defeat fell, and the share lost in the fight.</summary>
    private sealed record Trial(double? StartShare, bool Won, int? LostAt, double LostShare)
    {
        public override string ToString() =>
            StartShare is null ? FormattableString.Invariant($"lost at fight {LostAt?.ToString(CultureInfo.InvariantCulture) ?? "none"} before it")
            : Won ? FormattableString.Invariant($"won from {100 * StartShare:0} % health, {100 * LostShare:0} % lost in it")
            : FormattableString.Invariant($"lost from {100 * StartShare:0} % health");
    }
}
