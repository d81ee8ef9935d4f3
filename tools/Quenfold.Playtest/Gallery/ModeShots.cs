/*
 * Brings headless games to the arena, raid, siege and rank screens and hands each state over as a
 * GalleryShot. Panels are mostly opened by a helper for their scene, which waits until the scene,
 * the panel and the input are ready, calls Display and plays on while the panel animates. The
 * fights are waited for or played through by beating monsters and picking cards. Each shot runs in
 * its own new game, and GalleryVerb plays one more second after the step before it saves the
 * picture.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Modes.Rank;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Playtest.Gallery;

/// <summary>The gallery's pictures of the competitive modes: the arena screens in the game scene and a fight in each fight scene.</summary>
public static class ModeShots
{
    /// <summary>
    /// Panels are handed to the helpers as functions, not values, because Instance can still be
    /// null when the step starts; the function is asked again on each check. The Scene of a shot
    /// must be the one its helper waits for.
    /// </summary>
    public static IEnumerable<GalleryShot> All =>
    [
        new GalleryShot(nameof(ArenaPanel), null, game => OpenInGame(game, () => ArenaPanel.Instance, 2.5)) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(MatchStartScreen), "searching", game => StartMatch(game, 0.6)) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(MatchStartScreen), "found", game => StartMatch(game, 3)) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(PVPEncounterScreen), null, game => OpenInGame(game, () => PVPEncounterScreen.Instance, 1)) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(PVPEncounterScreen), "dragged left", game =>
        {
            // The drag comes after the panel has opened and is not followed by a run here; the
            // verb's settling second shows it.
            OpenInGame(game, () => PVPEncounterScreen.Instance, 1);
            PVPEncounterScreen.Instance!.OnSwipeUpdate(1);
        }) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(NewArenaOverlay), null, game => OpenInGame(game, () => NewArenaOverlay.Instance, 1)) { Scene = SceneFlow.GameScene },
        new GalleryShot(FightScenes.RaidScene, "fight", Fight) { Scene = FightScenes.RaidScene },
        new GalleryShot(nameof(PvPKillOverlay), null, game => OpenInRaid(game, () => PvPKillOverlay.Instance)) { Scene = FightScenes.RaidScene },
        new GalleryShot(nameof(PvPSpareOverlay), null, game => OpenInRaid(game, () => PvPSpareOverlay.Instance)) { Scene = FightScenes.RaidScene },
        new GalleryShot(nameof(PVPDefeatOverlay), null, game => OpenInRaid(game, () => PVPDefeatOverlay.Instance)) { Scene = FightScenes.RaidScene },
        new GalleryShot(FightScenes.RaidScene, "castle", Castle) { Scene = FightScenes.RaidScene },
        new GalleryShot(nameof(PvPChoicePanel), null, game => OpenInRaid(game, () => PvPChoicePanel.Instance)) { Scene = FightScenes.RaidScene },
        // A side grows by half as the card is drawn toward it, and must still stand whole on the screen.
        new GalleryShot(nameof(PvPChoicePanel), "dragged left", game => Dragged(game, () => PvPChoicePanel.Instance, 1)) { Scene = FightScenes.RaidScene },
        new GalleryShot(nameof(PvPChoicePanel), "dragged right", game => Dragged(game, () => PvPChoicePanel.Instance, -1)) { Scene = FightScenes.RaidScene },
        new GalleryShot(nameof(PvPWinPanel), null, game => OpenInRaid(game, () => PvPWinPanel.Instance)) { Scene = FightScenes.RaidScene },
        new GalleryShot(nameof(PvPWinPanel), "dragged left", game => Dragged(game, () => PvPWinPanel.Instance, 1)) { Scene = FightScenes.RaidScene },
        new GalleryShot(nameof(PVPChestOverlay), null, game => OpenInRaid(game, () => PVPChestOverlay.Instance)) { Scene = FightScenes.RaidScene },
        new GalleryShot(FightScenes.SiegeScene, "fight", Fight) { Scene = FightScenes.SiegeScene },
        new GalleryShot(FightScenes.RankScene, "fight", RankFight) { Scene = FightScenes.RankScene },
        new GalleryShot(nameof(RankHeroChoicePanel), null, game =>
        {
            // This panel is not displayed by the step: the rank scene opens it by itself, and the
            // shot only waits for that.
            game.WaitUntil(() => RankHeroChoicePanel.Instance?.IsOpen() == true && game.App.Input.Enabled, "The first pick", 60);
            game.RunSeconds(1.5);
        }) { Scene = FightScenes.RankScene },
        new GalleryShot(nameof(RankVictoryPanel), null, game => OpenInRank(game, () => RankVictoryPanel.Instance)) { Scene = FightScenes.RankScene },
        new GalleryShot(nameof(RankDefeatPanel), null, game => OpenInRank(game, () => RankDefeatPanel.Instance)) { Scene = FightScenes.RankScene },
        new GalleryShot(nameof(RankClimbingPanel), null, game =>
        {
            game.WaitUntil(() => CombatControllerRank.Instance is not null && game.App.Input.Enabled, "The rank fight", 60);
            // The move up the ladder comes before Display, so the panel opens with a climb already
            // made.
            RankModeController.Instance.MovePlayerUpRank();
            RankClimbingPanel.Instance!.Display();
            game.RunSeconds(1.2);
        }) { Scene = FightScenes.RankScene },
        new GalleryShot(nameof(RankPanelController), "running", game => OpenRank(game, ended: false)) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(RankPanelController), "ended", game => OpenRank(game, ended: true)) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(RankRewardsPanel), null, game =>
        {
            // The rank screen is opened first and stays open, and the rewards panel is displayed
            // after it; the info and opponent shots do the same.
            OpenRank(game, ended: false);
            RankRewardsPanel.Instance!.Display();
            game.RunSeconds(1);
        }) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(RankInfoPanel), null, game =>
        {
            OpenRank(game, ended: false);
            RankInfoPanel.Instance!.Display();
            game.RunSeconds(1);
        }) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(RankOpponentStart), null, game =>
        {
            OpenRank(game, ended: false);
            var place = RankModeController.Instance.GetPlayerRankIndex();
            // The opponent is one index below the player: at index 12 the call gets 12 and 11. An
            // index of 0 would give -1, so the player must not stand there.
            RankOpponentStart.Instance!.Display(place, place - 1, FightScenes.RankScene);
            game.RunSeconds(1);
        }) { Scene = SceneFlow.GameScene },
    ];

    /// <summary>The rank screen on a ladder climbed some way, its rules read; ended, after a win at the top.</summary>
    private static void OpenRank(HeadlessGame game, bool ended)
    {
        GallerySteps.WaitForGameScene(game, () => RankPanelController.Instance is not null && game.App.Input.Enabled);
        // Marks the rules as shown before the rank screen is displayed; set later, it could not
        // keep them from coming up first.
        Quenfold.Game.Shell.Saving.Database.Instance.SetData(RankPanelController.InfoShownKey, true, true);
        var ladder = RankModeController.Instance;
        // The ladder is booted before its profiles are counted and the player is moved.
        ladder.TryBoot();
        // An ended ladder takes as many moves as it has profiles, so 50 profiles mean 50 moves; a
        // running one takes 37 whatever its size.
        for (var i = 0; i < (ended ? ladder.Profiles.Count : 37); i++)
            ladder.MovePlayerUpRank();
        RankPanelController.Instance!.Display();
        game.RunSeconds(1.5);
    }

    /// <summary>The match card as the arena's Battle opens it, with a fresh opponent team.</summary>
    private static void StartMatch(HeadlessGame game, double seconds)
    {
        // The seconds choose the moment of the match card. With the verb's settling second, the
        // searching picture is taken at about 1.6 seconds and the found one at about 4.
        GallerySteps.WaitForGameScene(game, () => MatchStartScreen.Instance is not null && game.App.Input.Enabled);
        MatchStartFlow.StartRaid();
        game.RunSeconds(seconds);
    }

    /// <summary>
    /// Opens a panel of the game scene. The seconds cover its opening animation, so a slower panel
    /// such as the arena's gets 2.5 where others get 1.
    /// </summary>
    private static void OpenInGame(HeadlessGame game, Func<IGamePanelController?> panel, double seconds)
    {
        GallerySteps.WaitForGameScene(game, () => panel() is not null && game.App.Input.Enabled);
        panel()!.Display();
        game.RunSeconds(seconds);
    }

    /// <summary>The first fight of the scene, a moment after it has begun.</summary>
    private static void Fight(HeadlessGame game)
    {
        // Nothing is tapped: the scene starts its first fight by itself, and this serves both the
        // raid and the siege.
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: not null }, "A fight", 90);
        game.RunSeconds(1.5);
    }

    /// <summary>The opponent's hall: every monster beaten as it comes and every boost taken, until the last fight begins.</summary>
    private static void Castle(HeadlessGame game)
    {
        game.WaitUntil(() => CombatControllerPvP.Instance is not null, "The raid", 60);
        var raid = CombatControllerPvP.Instance!;
        // Stops one short of the raid's encounters so that the last is left to picture: with 5
        // encounters, four are beaten.
        for (var fight = 0; fight < raid.MaxEncounters - 1; fight++)
        {
            // The type is part of the condition because the cast below relies on it.
            game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: MultiMonsterEncounter }, "A monster", 90);
            // The hit is far beyond ordinary health, yet half of the largest long, so doubling it
            // would still not overflow. A unit without a health controller is passed over.
            foreach (var unit in ((MultiMonsterEncounter)CombatScene.Instance!.ActiveEncounter!).EnemyControllers)
                unit.HPController?.Hit(long.MaxValue / 2, null);
            game.WaitUntil(() => PvPChoicePanel.Instance!.IsOpen(), "A boost", 30);
            // The choice must be answered before the raid goes on, so each round ends with a
            // swipe, always to the same side.
            PvPChoicePanel.Instance!.OnSwipe(true);
        }
        // An active fight alone could still be one outside the hall, so the switch of the castle
        // is checked as well.
        game.WaitUntil(() => raid.HasCastleSwitched && CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: not null }, "The opponent's hall", 90);
        game.RunSeconds(2);
    }

    /// <summary>The rank fight once the first card is picked and the opponents have taken their places.</summary>
    private static void RankFight(HeadlessGame game)
    {
        game.WaitUntil(() => RankHeroChoicePanel.Instance?.IsOpen() == true && game.App.Input.Enabled, "The first pick", 60);
        game.RunSeconds(1.5);
        // Picks the first card, so the choice does not vary between runs. The panel must be open
        // and its cards filled with heroes by now, which the wait and the run before it allow for.
        RankHeroChoicePanel.Instance!.Pick(RankHeroChoicePanel.Instance.HeroCards[0].HeroProfile!);
        // IsStarted turns true only after the pick, so waiting for it before picking would run
        // into the limit.
        game.WaitUntil(() => CombatControllerRank.Instance is { IsStarted: true }, "The fight", 60);
        game.RunSeconds(2.5);
    }

    /// <summary>
    /// Opens a panel over the rank scene. It waits for the hero choice as well as for the wanted
    /// panel, because the scene opens that choice by itself.
    /// </summary>
    private static void OpenInRank(HeadlessGame game, Func<IGamePanelController?> panel)
    {
        game.WaitUntil(() => RankHeroChoicePanel.Instance?.IsOpen() == true && panel() is not null && game.App.Input.Enabled, "The rank fight", 60);
        // Closed without a pick, so that the choice does not stand in the picture with the panel.
        RankHeroChoicePanel.Instance!.Close();
        panel()!.Display();
        game.RunSeconds(1.5);
    }

    /// <summary>A raid's swipe screen with its card drawn all the way to one side (1 the left, -1 the right).</summary>
    private static void Dragged(HeadlessGame game, Func<IGamePanelController?> panel, float progress)
    {
        OpenInRaid(game, panel);
        // The helper knows the panel only by its interface, so the type decides whose
        // OnSwipeUpdate is called. A panel of another type would be opened but not dragged; a new
        // swipe screen needs its own case.
        switch (panel())
        {
            case PvPChoicePanel choice:
                choice.OnSwipeUpdate(progress);
                break;
            case PvPWinPanel win:
                win.OnSwipeUpdate(progress);
                break;
        }
    }

    /// <summary>
    /// Opens a raid panel directly, without playing the fights that lead to it.
    /// </summary>
    private static void OpenInRaid(HeadlessGame game, Func<IGamePanelController?> panel)
    {
        game.WaitUntil(() => CombatControllerPvP.Instance is not null && panel() is not null && game.App.Input.Enabled, "The raid", 60);
        // The raid gets a second to run before the panel is displayed, and the panel then 1.5
        // seconds to open.
        game.RunSeconds(1);
        panel()!.Display();
        game.RunSeconds(1.5);
    }
}
