using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Shell.Boot;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// Plays the campaign as a patient player: it taps through the story, lets the heroes walk and fight, and answers
/// everything that waits by pointer (<see cref="PanelAnswers"/>). A logged error or a stalled walk is a miss
/// that ends the run.
/// </summary>
public sealed class CampaignBot(HeadlessGame game, RunReport report)
{
    /// <summary>Game time without a finished encounter after which the walk counts as stuck.</summary>
    public static readonly TimeSpan StallLimit = TimeSpan.FromMinutes(5);

    /// <summary>Game seconds between two looks at the screen.</summary>
    private const double LookEvery = 0.5;

    private static readonly Vector2 Middle = new(Canvas.Width / 2, Canvas.Height / 2);

    private readonly PanelAnswers answers = new(game);
    private readonly HeroUpgrades upgrades = new(game);
    private int errorsSeen;

    public CampaignTally Play(TimeSpan gameTime)
    {
        var start = game.App.Time.GameTime;
        var end = start + gameTime.TotalSeconds;
        if (!ReachCampaign(end))
            return CampaignTally.None;
        var controller = CombatControllerIdle.Instance!;
        var finished = controller.Wins + controller.Defeats;
        var lastFinish = game.App.Time.GameTime;
        var nextStep = start;
        while (game.App.Time.GameTime < end)
        {
            game.RunSeconds(LookEvery);
            if (!answers.AnswerTop())
                upgrades.BuyAffordable();
            if (TookErrors())
                break;
            var now = game.App.Time.GameTime;
            if (controller.Wins + controller.Defeats != finished)
            {
                finished = controller.Wins + controller.Defeats;
                lastFinish = now;
            }
            else if (now - lastFinish >= StallLimit.TotalSeconds)
            {
                report.Miss($"no encounter finished in {StallLimit.TotalMinutes:0} game minutes, at {Tally(controller)}; {Waiting(controller)}");
                break;
            }
            if (now >= nextStep)
            {
                report.Step((int)((now - start) / 60), (int)(gameTime.TotalMinutes), $"game minutes: {Tally(controller)}");
                nextStep += 600;
            }
        }
        return Tally(controller);
    }

    /// <summary>What the walk waits on, for the story of a stall.</summary>
    private static string Waiting(CombatControllerIdle controller)
    {
        var scene = Quenfold.Game.Combat.Fight.CombatScene.Instance;
        var panels = string.Join(", ", Quenfold.Game.Shell.Panels.SceneCache.Instance.ActivePanels.Select(p => p.GetType().Name));
        return $"encounter active {scene?.IsEncounterActive}, active {scene?.ActiveEncounter?.GetType().Name ?? "none"}, settling {controller.IsSettling}, "
            + $"queued {controller.QueuedEncounters.Count}, panels [{panels}], die onboarding {Quenfold.Game.HeroesUi.DiceOnboarding.DiceUpgradeOnboarding.IsBlocking}";
    }

    private CampaignTally Tally(CombatControllerIdle controller) => new(controller.Position.Section, controller.Position.Subsection,
        controller.Position.Encounter, controller.Wins, controller.Defeats, controller.Drops, answers.Equipped, answers.Sold, upgrades.Bought);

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
