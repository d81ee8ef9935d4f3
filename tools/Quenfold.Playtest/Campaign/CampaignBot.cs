using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Panels;
using Quenfold.Playtest.Footprint;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// Plays the campaign as a patient player: it taps through the story, lets the heroes walk and fight, stops their cast
/// checks on the zone (<see cref="CastChecks"/>) and answers everything that waits by pointer (<see
/// cref="PanelAnswers"/>); between fights it raids, looks in on the free screens (<see cref="FreeScreens"/>, <see
/// cref="ForgeVisits"/>) and buys the levels and stars it can pay for. A logged error or a stalled walk is a miss that
/// ends the run; a <paramref name="held"/> run is also held to the pacing figures of <see cref="CampaignTimeline"/>.
/// </summary>
public sealed class CampaignBot(HeadlessGame game, RunReport report, bool held, PlayerHabits habits)
{
    /// <summary>
    /// Time without a finished encounter or a hit after which the walk counts as stuck. It is counted in real time
    /// too, so a screen that stops the game's clock fails the run instead of holding it forever.
    /// </summary>
    public static readonly TimeSpan StallLimit = TimeSpan.FromMinutes(5);

    /// <summary>Game seconds between two looks at the screen.</summary>
    private const double LookEvery = 0.5;

    private static readonly Vector2 Middle = new(Canvas.Width / 2, Canvas.Height / 2);

    private readonly PanelAnswers answers = new(game, habits);
    private readonly SceneShares shares = new();
    private readonly HeroUpgrades upgrades = new(game);
    private readonly ForgeVisits forge = new(game);
    private readonly CastChecks casts = new(game);
    private CampaignTimeline? timeline;
    private int errorsSeen;
    private (int Section, int Subsection, int Encounter) onPath = (-1, -1, -1);

    private ArenaVisits Arena => answers.Arena;

    private FreeScreens Screens => answers.Screens;

    /// <summary>Plays for <paramref name="gameTime"/>, or until <paramref name="until"/> holds at a look.</summary>
    public CampaignTally Play(TimeSpan gameTime, Func<bool>? until = null)
    {
        var start = game.App.Time.GameTime;
        var end = start + gameTime.TotalSeconds;
        if (!ReachCampaign(end))
            return CampaignTally.None;
        var watch = timeline = new CampaignTimeline(line => report.Step((int)(timeline?.Now ?? 0) / 60, (int)gameTime.TotalMinutes, line));
        var finished = 0;
        var points = FightPoints();
        var lastFinish = game.App.Time.GameTime;
        var lastFinishReal = game.App.Time.RealTime;
        var nextStep = start;
        var footprint = new HourlyFootprint(game.App, start,
            (hour, taken) => report.Step((int)((game.App.Time.GameTime - start) / 60), (int)gameTime.TotalMinutes, $"footprint at hour {hour}: {taken} ({game.Journal.Count} log lines held by the run); most listeners held by {string.Join(", ", taken.Holders)}"));
        while (game.App.Time.GameTime < end && until?.Invoke() != true)
        {
            game.RunSeconds(LookEvery);
            shares.Count(game.App.Scenes.Active?.Name, LookEvery);
            NotePosition();
            watch.Look();
            Arena.Look();
            if (!casts.Answer() && !answers.AnswerTop() && !Arena.VisitWhenDue() && !Screens.VisitWhenDue() && !forge.VisitWhenDue())
                upgrades.BuyAffordable();
            if (TookErrors())
                break;
            var now = game.App.Time.GameTime;
            var real = game.App.Time.RealTime;
            // A long fight is no stall while its hit points still move, such as a raid against a tough monster.
            if (watch.Finished != finished || FightPoints() != points)
                (finished, points, lastFinish, lastFinishReal) = (watch.Finished, FightPoints(), now, real);
            else if (now - lastFinish >= StallLimit.TotalSeconds || real - lastFinishReal >= StallLimit.TotalSeconds)
            {
                var clock = now - lastFinish >= StallLimit.TotalSeconds ? "game" : "real";
                report.Miss($"no encounter finished in {StallLimit.TotalMinutes:0} {clock} minutes, at {Tally()}; {Waiting()}");
                break;
            }
            if (now >= nextStep)
            {
                report.Step((int)((now - start) / 60), (int)gameTime.TotalMinutes, $"game minutes: {Tally()}");
                // Every sixth step of ten minutes is a whole hour.
                if (nextStep > start && (int)Math.Round((nextStep - start) / 600) % 6 == 0)
                    report.Step((int)((now - start) / 60), (int)gameTime.TotalMinutes, $"time per scene so far: {shares}; deck power {DeckPower()}; {PowerSources()}; cast checks {casts.Hits} hit of {casts.Checks}");
                nextStep += 600;
            }
            footprint.Look();
        }
        report.Step((int)gameTime.TotalMinutes, (int)gameTime.TotalMinutes, $"time per scene: {shares}");
        if (footprint.Summary is { } summary)
            report.Step((int)gameTime.TotalMinutes, (int)gameTime.TotalMinutes, $"footprint {summary}");
        watch.Judge(held && report.Misses.Count == 0, gameTime, report.Miss);
        return Tally();
    }

    /// <summary>The power of each deck hero, such as "3.1K 2.9K 2.7K", to tell whether the drops reach them all.</summary>
    private static string DeckPower()
    {
        var deck = PlayerDeckController.Instance;
        return string.Join(" ", deck.ActiveHeroes.Select(id => deck.GetProfile(id)?.GetPowerScore() ?? 0).Select(p => Quenfold.Game.Shell.Utilities.ConversionUtils.ToAA(p, 2)));
    }

    /// <summary>
    /// Where the deck's power comes from, such as "heroes hero_0 hero_4 hero_2, levels 12 11 10, stars 1 0 0, base 9 %,
    /// gear levels 150-171, rarities 14 rare 4 epic, die 9, arena 4", to tell which source makes one seed's heroes
    /// outgrow another's.
    /// </summary>
    private static string PowerSources()
    {
        var deck = PlayerDeckController.Instance;
        var heroes = deck.ActiveHeroes.Select(deck.GetProfile).OfType<HeroProfileInstance>().ToList();
        var gear = heroes.SelectMany(h => h.Gears).ToList();
        var total = Math.Max(1, heroes.Sum(h => h.GetPowerScore()));
        var rarities = gear.GroupBy(g => g.GetGearType()?.Rarity ?? "?").OrderByDescending(r => r.Count()).Select(r => $"{r.Count()} {r.Key}");
        var levels = gear.Count == 0 ? "none" : $"{gear.Min(g => g.Level)}-{gear.Max(g => g.Level)}";
        return $"heroes {string.Join(" ", heroes.Select(h => h.HeroId))}, levels {string.Join(" ", heroes.Select(h => h.Level))}, stars {string.Join(" ", heroes.Select(h => h.StarLevel))}, base {100 * heroes.Sum(h => h.GetBasePowerScore()) / total} %, "
            + $"gear levels {levels}, rarities {string.Join(" ", rarities)}, die {LootProgressionController.DisplayLevel}, arena {ArenaController.Instance.ArenaIndex + 1}";
    }

    /// <summary>What the walk waits on, for the story of a stall.</summary>
    private string Waiting()
    {
        var app = game.App;
        var controller = CombatControllerIdle.Instance;
        var scene = CombatScene.Instance;
        var panels = string.Join(", ", SceneCache.Instance.ActivePanels.Select(p => p.GetType().Name));
        return $"encounter active {scene?.IsEncounterActive}, active {scene?.ActiveEncounter?.GetType().Name ?? "none"}, settling {controller?.IsSettling}, "
            + $"queued {controller?.QueuedEncounters.Count}, panels [{panels}], die onboarding {Quenfold.Game.HeroesUi.DiceOnboarding.DiceUpgradeOnboarding.IsBlocking}, "
            + $"heroes at [{Points(ThirdPersonHeroTeam.Instance?.ThirdPersonHeroes.Where(h => h.Profile is not null).Select(h => h.Owner))}], "
            + $"enemies at [{Points((scene?.ActiveEncounter as MultiEnemyEncounter)?.EnemyControllers.Select(e => e.Owner))}], input {app.Input.Enabled}, "
            + $"time scale {app.Time.TimeScale}, ad showing {Quenfold.Publisher.Ads.AdPause.Of(app).IsShowing}, scene {app.Scenes.Active?.Name}, "
            + $"turn {scene?.AttackingSide} {scene?.AttackingIndex}";
    }

    /// <summary>The hit points of everyone in the fight on the screen, added up; they move while it goes on.</summary>
    private static long FightPoints() =>
        Units(ThirdPersonHeroTeam.Instance?.ThirdPersonHeroes.Where(h => h.Profile is not null).Select(h => h.Owner)).Sum(u => u.GetComponent<HPController>()?.GetCurrentHP() ?? 0)
        + Units((CombatScene.Instance?.ActiveEncounter as MultiEnemyEncounter)?.EnemyControllers.Select(e => e.Owner)).Sum(u => u.GetComponent<HPController>()?.GetCurrentHP() ?? 0);

    private static IEnumerable<Quenfold.Engine.Scenes.SceneObject> Units(IEnumerable<Quenfold.Engine.Scenes.SceneObject>? units) => units ?? [];

    private static string Points(IEnumerable<Quenfold.Engine.Scenes.SceneObject>? units) =>
        units is null ? "" : string.Join(" ", units.Select(u => u.GetComponent<HPController>()?.GetCurrentHP().ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "?"));

    /// <summary>
    /// Keeps where the walk stands at each look, as a raid or the ladder takes the bot off the path, where the
    /// campaign's controller is not: a tally taken there tells where the walk was left.
    /// </summary>
    private void NotePosition()
    {
        if (CombatControllerIdle.Instance?.Position is { } position)
            onPath = (position.Section, position.Subsection, position.Encounter);
    }

    private CampaignTally Tally()
    {
        NotePosition();
        return new(onPath.Section, onPath.Subsection, onPath.Encounter, timeline?.Wins ?? 0, timeline?.Defeats ?? 0,
            timeline?.Drops ?? 0, answers.Equipped, answers.Sold, upgrades.Bought, upgrades.Stars, Arena.Raids,
            Screens.DieUpgrades, Screens.DailyRewards, Screens.BossFights, Screens.LadderEntries, forge.Collected, PrestigeController.Instance.Level);
    }

    /// <summary>Taps through a first start's story until the campaign loop runs.</summary>
    private bool ReachCampaign(double end)
    {
        try
        {
            game.WaitUntil(() => game.App.Scenes.Active?.Name is SceneFlow.GameScene or SceneFlow.IntroScene, "A scene after the boot", 60);
            while (game.App.Scenes.Active?.Name == SceneFlow.IntroScene && game.App.Time.GameTime < end)
            {
                game.RunSeconds(1);
                game.TapAt(Middle);
            }
            game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop", 60);
            return !TookErrors();
        }
        catch (GameDriveException failure)
        {
            report.Miss(failure.Message);
            TookErrors();
            return false;
        }
    }

    private bool TookErrors()
    {
        var errors = game.Journal.Errors;
        for (; errorsSeen < errors.Count; errorsSeen++)
            report.Miss($"the game logged: {errors[errorsSeen].Message}");
        return report.Misses.Count > 0;
    }
}
