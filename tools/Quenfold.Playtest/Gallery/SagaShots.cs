/*
 * Builds the league and saga pictures as recipes that touch no game until a shot's delegate is
 * called with one. Each recipe goes through Open, directly or by way of OpenBoard or SummonBoss:
 * it waits for a quiet game scene, runs the given action, lets the screen play and closes the
 * story dialog. Within an action the controllers' points, scores or bosses are changed first and
 * the panel displayed afterwards, so that it opens on the changed state.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.Modes.League;
using Quenfold.Game.Modes.Saga;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Playtest.Gallery;

/// <summary>The league's screens and the saga's boss screens, on a game that has played a while.</summary>
public static class SagaShots
{
    public static IEnumerable<GalleryShot> All =>
    [
        new GalleryShot(nameof(LeaderboardContainer), null, OpenBoard) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(LeaderboardRewardPanel), null, game => Open(game, () =>
        {
            LeaderboardController.Instance.ChangePlayerScore(97);
            LeaderboardRewardPanel.Instance!.Display();
        })) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(LeaderboardLeagueOverlay), null, game => Open(game, () =>
        {
            LeaderboardController.Instance.GenerateLeaderboard("silver");
            LeaderboardLeagueOverlay.Instance!.Display("bronze", 0);
        }, 1)) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(SoulChoicePanel), null, game => Open(game, () =>
        {
            SagaController.Instance.AddPoints(GameConfig.Instance.BossPointPerEncounter);
            SoulChoicePanel.Instance!.Display();
        })) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(BossPanel), null, game => Open(game, () =>
        {
            SagaController.Instance.AddPoints(GameConfig.Instance.BossPointThreshold);
            BossPanel.Instance!.Display();
        }, 3)) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(BossPanel), "stats", game => Open(game, () =>
        {
            // The amount is negative, so this picture takes one encounter's worth of points off,
            // where the plain boss shot adds the whole threshold.
            SagaController.Instance.AddPoints(-GameConfig.Instance.BossPointPerEncounter);
            BossPanel.Instance!.Display();
            BossPanel.Instance.ToggleLowerInfo();
        }, 3)) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(BossPanel), "faction complete", game => Open(game, () =>
        {
            // The bound is read from the current saga on each pass. With three bosses in the first
            // faction, win runs 0, 1, 2 and three defeats are reported before the panel opens.
            for (var win = 0; win < SagaController.Instance.CurrentSaga.Faction1.Bosses.Length; win++)
                SagaController.Instance.DefeatBoss(true);
            SagaController.Instance.AddPoints(GameConfig.Instance.BossPointPerEncounter);
            BossPanel.Instance!.Display();
        }, 4)) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(BossListPanel), null, game => Open(game, () =>
        {
            SagaController.Instance.DefeatBoss(true);
            BossListPanel.Instance!.Display();
        })) { Scene = SceneFlow.GameScene },
        new GalleryShot("BossIntro", null, game => SummonBoss(game, 2)) { Scene = SceneFlow.GameScene },
        new GalleryShot("BossFight", null, game =>
        {
            // Zero adds no intro time here, because the wait below plays through the intro however
            // long it takes, up to its limit of 60.
            SummonBoss(game, 0);
            // An active encounter alone could be an ordinary fight on the path, so the position
            // must also say that this is the boss fight.
            game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: not null } && CombatControllerIdle.Instance!.Position.IsBossFight, "The boss fight", 60);
            game.RunSeconds(0.4);
        }) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(BossDefeatedOverlay), null, game => Open(game, () =>
        {
            // Display takes no argument, so the boss has to be set on the overlay beforehand.
            BossDefeatedOverlay.Instance!.Boss = SagaController.Instance.GetCurrentFaction2Boss();
            BossDefeatedOverlay.Instance.Display();
        })) { Scene = SceneFlow.GameScene },
    ];

    /// <summary>The first faction's boss summoned from its screen; the picture is taken the given seconds into the intro.</summary>
    private static void SummonBoss(HeadlessGame game, double seconds)
    {
        Open(game, () =>
        {
            SagaController.Instance.AddPoints(GameConfig.Instance.BossPointThreshold);
            BossPanel.Instance!.Display();
        }, 3);
        // Pressed only after Open has returned, when the panel has been up for 3.3 seconds of play
        // and no dialog is left over it.
        BossPanel.Instance!.FightUpper();
        game.RunSeconds(seconds);
    }

    /// <summary>The board with the player a third of the way up, one band above.</summary>
    private static void OpenBoard(HeadlessGame game) => Open(game, () =>
    {
        LeaderboardController.Instance.ChangePlayerScore(93);
        LeaderboardContainer.Instance!.Display();
    });

    private static void Open(HeadlessGame game, Action open, double seconds = 1.5)
    {
        GallerySteps.WaitForGameScene(game, () => game.App.Input.Enabled && !SceneCache.Instance.IsAnyPanelOpen);
        open();
        // The dialog is closed after this wait, not before, so that one which opens along with the
        // screen is caught too. The default 1.5 seconds and the 0.3 below make 1.8 in all.
        game.RunSeconds(seconds);
        // The story's word on first opening would stand over the screen.
        Quenfold.Game.Shell.Story.DialogPanelController.Instance?.CloseDialog(false);
        game.RunSeconds(0.3);
    }
}
