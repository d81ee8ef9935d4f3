using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Playtest.Gallery;

/// <summary>The gallery's pictures of the competitive modes: the arena screens in the game scene and a fight in each fight scene.</summary>
public static class ModeShots
{
    public static IEnumerable<GalleryShot> All =>
    [
        new GalleryShot(nameof(ArenaPanel), null, game => OpenInGame(game, () => ArenaPanel.Instance, 2.5)) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(MatchStartScreen), "searching", game => OpenInGame(game, () => MatchStartScreen.Instance, 0.6)) { Scene = SceneFlow.GameScene },
        new GalleryShot(nameof(MatchStartScreen), "found", game => OpenInGame(game, () => MatchStartScreen.Instance, 3)) { Scene = SceneFlow.GameScene },
        new GalleryShot(FightScenes.RaidScene, "fight", Fight) { Scene = FightScenes.RaidScene },
        new GalleryShot(nameof(PvPChoicePanel), null, game => OpenInRaid(game, () => PvPChoicePanel.Instance)) { Scene = FightScenes.RaidScene },
        new GalleryShot(nameof(PvPWinPanel), null, game => OpenInRaid(game, () => PvPWinPanel.Instance)) { Scene = FightScenes.RaidScene },
        new GalleryShot(nameof(PVPChestOverlay), null, game => OpenInRaid(game, () => PVPChestOverlay.Instance)) { Scene = FightScenes.RaidScene },
        new GalleryShot(FightScenes.SiegeScene, "fight", Fight) { Scene = FightScenes.SiegeScene },
    ];

    private static void OpenInGame(HeadlessGame game, Func<IGamePanelController?> panel, double seconds)
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && panel() is not null && game.App.Input.Enabled, "The game scene", 60);
        panel()!.Display();
        game.RunSeconds(seconds);
    }

    /// <summary>The first fight of the scene, a moment after it has begun.</summary>
    private static void Fight(HeadlessGame game)
    {
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: not null }, "A fight", 90);
        game.RunSeconds(1.5);
    }

    private static void OpenInRaid(HeadlessGame game, Func<IGamePanelController?> panel)
    {
        game.WaitUntil(() => CombatControllerPvP.Instance is not null && panel() is not null && game.App.Input.Enabled, "The raid", 60);
        game.RunSeconds(1);
        panel()!.Display();
        game.RunSeconds(1.5);
    }
}
