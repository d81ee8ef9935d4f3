/*
 * Brings a headless game to states of the base scene and the merge scene and hands each one over
 * as a GalleryShot. GalleryVerb starts every shot on a new data folder, so no step may count on
 * what another shot did, and each begins by waiting for its scene. The base shots wait, in several
 * cases add experience and let the cinematics end, then set the player's position and snap the
 * camera after it. Once a step returns, the verb plays one more second before saving the picture,
 * so the state reached has to last that long.
 */
using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Drawing.World;
using Quenfold.Game.Minigames;
using Quenfold.Game.Minigames.Base;
using Quenfold.Game.Minigames.Base.Blocks;
using Quenfold.Game.Minigames.Base.Buildings;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Levels;
using Quenfold.Game.Minigames.Base.Panels;
using Quenfold.Game.Minigames.Base.Piles;
using Quenfold.Game.Minigames.Base.Workers;
using Quenfold.Game.Minigames.Merge;

namespace Quenfold.Playtest.Gallery;

/// <summary>The gallery's pictures of the two mini-games, each reached from a new save of its own scene.</summary>
public static class MinigameShots
{
    /// <summary>
    /// Screen and state together form the file name, as in BaseScene.early.png, so a pair used
    /// twice would share one picture file. Scene has to match the step, because the steps wait for
    /// objects of that scene.
    /// </summary>
    public static IEnumerable<GalleryShot> All =>
    [
        new GalleryShot("BaseScene", "early", WaitForBase) { Scene = MinigameScenes.BaseScene },
        new GalleryShot("BaseScene", "built", BuildEverything) { Scene = MinigameScenes.BaseScene },
        new GalleryShot(nameof(PlayerLevelHUD), null, WaitForBase) { Scene = MinigameScenes.BaseScene },
        new GalleryShot(nameof(JoystickHUD), null, HoldTheStick) { Scene = MinigameScenes.BaseScene },
        new GalleryShot(nameof(BuildingInfoContextUI), "order", game => StandBy(game, "townhall", level: 0, building: false)) { Scene = MinigameScenes.BaseScene },
        new GalleryShot(nameof(BuildingInfoContextUI), "construction", game => StandBy(game, "sawmill", level: 2, building: true)) { Scene = MinigameScenes.BaseScene },
        new GalleryShot(nameof(BuildingInfoHarvestContextUI), null, game => StandBy(game, "quarry", level: 2, building: false)) { Scene = MinigameScenes.BaseScene },
        new GalleryShot(nameof(StackBoxContextUI), null, FillABox) { Scene = MinigameScenes.BaseScene },
        new GalleryShot(nameof(BuildingBlockContextUI), null, LookAtTheWell) { Scene = MinigameScenes.BaseScene },
        new GalleryShot(nameof(BuildingBlockContextUI), "edge", WalkAwayFromTheWell) { Scene = MinigameScenes.BaseScene },
        new GalleryShot(nameof(PileHarvestableContextUI), null, RideToAPile) { Scene = MinigameScenes.BaseScene },
        new GalleryShot("MergeScene", null, WaitForBoard) { Scene = MinigameScenes.MergeScene },
        new GalleryShot(nameof(CellLockedContextUI), null, OpenAnOffer) { Scene = MinigameScenes.MergeScene },
    ];

    private static void WaitForBase(HeadlessGame game)
    {
        // A player alone is not enough: input must also be enabled, since some callers go straight
        // on to pointer events.
        game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the base world", 60);
        game.RunSeconds(1);
    }

    /// <summary>Level-ups play out: the circle's cinematics and the camera's visits to what now stands.</summary>
    private static void Settle(HeadlessGame game) =>
        game.WaitUntil(() => !CircleLandController.IsCircleAnimating() && Quenfold.Game.Shell.CameraRig.CameraHighlightController.Instance?.IsAnimating() != true,
            "the circle's cinematics and the camera's visits", 300);

    /// <summary>The stick as a finger holds it, pushed up and to the right.</summary>
    private static void HoldTheStick(HeadlessGame game)
    {
        WaitForBase(game);
        var viewport = game.App.Renderer.Viewport;
        // Pointer events take pixels, hence the conversion from canvas units. The short run after
        // it lets the press be handled before the move arrives.
        game.App.Input.Enqueue(new Quenfold.Engine.Ui.PointerEvent(Quenfold.Engine.Ui.PointerPhase.Down, viewport.CanvasToPixel(new Vector2(540, 620))));
        game.RunSeconds(0.1);
        // The finger ends 100 units right of and 100 above the press. No Up event follows, so the
        // stick is still held when the picture is taken.
        game.App.Input.Enqueue(new Quenfold.Engine.Ui.PointerEvent(Quenfold.Engine.Ui.PointerPhase.Move, viewport.CanvasToPixel(new Vector2(640, 720))));
        game.RunSeconds(0.3);
    }

    /// <summary>Every building through every level at once, as a long-played save shows them.</summary>
    private static void BuildEverything(HeadlessGame game)
    {
        // The order matters: experience first, then its cinematics, then the cleared ground, then
        // the upgrades.
        WaitForBase(game);
        PlayerLevelXPController.Instance.AddXP(10000);
        Settle(game);
        // A block stands once its ground is cleared.
        foreach (var node in game.App.Scenes.Active!.FindAll<BuildingBlockController>().SelectMany(b => b.Harvestables))
            node.Owner.Destroy();
        game.RunSeconds(0.1);
        // Buildings are searched for only after the cleared blocks have had a moment to react, so
        // that whatever stands by then is included.
        foreach (var building in game.App.Scenes.Active!.FindAll<BuildingController>())
        {
            // The limit of 10 ends the loop even if a building never reports its highest level;
            // one already there gets no upgrade.
            for (var step = 0; step < 10 && !building.isMaxLevel; step++)
                building.ForceCompleteUpgrade();
        }
        // The well's story is told once; the picture is of the land.
        for (var taps = 0; taps < 10 && Quenfold.Game.Shell.Story.DialogPanelController.Instance?.IsActive() == true; taps++)
        {
            // Each tap gets 0.6 seconds to act before the dialog is checked again, and a dialog
            // that stays open ends the loop after ten taps.
            game.TapAt(new Vector2(540, 700));
            game.RunSeconds(0.6);
        }
        game.RunSeconds(3);
    }

    /// <summary>The player beside a building's pad, the building at a level and, if asked, building the next.</summary>
    private static void StandBy(HeadlessGame game, string id, int level, bool building)
    {
        WaitForBase(game);
        PlayerLevelXPController.Instance.AddXP(60);
        Settle(game);
        // Single demands exactly one building with this id, so a renamed or doubled id throws here
        // instead of giving a picture of the wrong place.
        var target = game.App.Scenes.Active!.FindAll<BuildingController>().Single(b => b.Id == id);
        // The level counts upgrades from the new save's state: 2 completes two, 0 leaves the
        // building as it is.
        for (var step = 0; step < level; step++)
            target.ForceCompleteUpgrade();
        // The order below is completed only once the upgrades' animation is over.
        game.WaitUntil(() => !target.isAnimating, "the building's new look", 10);
        if (building)
            target.ForceCompleteOrder();
        var player = PlayerController.Current!;
        // The player is put about 1.8 units from the order box, measured on the ground. The
        // position is set directly, not walked to, so the camera is snapped after it.
        player.Transform.Position = target.OrderBox!.Transform.Position + new Vector3(1.4f, 0, -1.2f);
        BaseCameraRig.Instance?.SnapTo(player.Transform.Position);
        game.RunSeconds(2);
    }

    /// <summary>The well still under its boulders, from beside it.</summary>
    private static void LookAtTheWell(HeadlessGame game)
    {
        WaitForBase(game);
        var well = game.App.Scenes.Active!.FindAll<BuildingBlockController>().Single();
        var player = PlayerController.Current!;
        // About 3.5 units from the well. No experience is added before this, so the land is as a
        // new save has it.
        player.Transform.Position = well.Transform.Position + new Vector3(-2.5f, 0, -2.5f);
        BaseCameraRig.Instance?.SnapTo(player.Transform.Position);
        game.RunSeconds(1);
    }

    /// <summary>The well's ground inside the healed land, seen from afar: the marker at the edge points the way.</summary>
    private static void WalkAwayFromTheWell(HeadlessGame game)
    {
        WaitForBase(game);
        PlayerLevelXPController.Instance.AddXP(60);
        Settle(game);
        var well = game.App.Scenes.Active!.FindAll<BuildingBlockController>().Single();
        var player = PlayerController.Current!;
        // About 12 units from the well, against 3.5 in LookAtTheWell, which leaves the well to the
        // edge marker.
        player.Transform.Position = well.Transform.Position + new Vector3(-11, 0, 5);
        BaseCameraRig.Instance?.SnapTo(player.Transform.Position);
        game.RunSeconds(1);
    }

    /// <summary>The rider beside a log pile that is half taken, the ring on the heap.</summary>
    private static void RideToAPile(HeadlessGame game)
    {
        WaitForBase(game);
        // The mount is set before the experience is added, so the rider is mounted while Settle
        // plays.
        PlayerSpawnerController.Instance!.ForceSetMountInLevel();
        PlayerLevelXPController.Instance.AddXP(100);
        Settle(game);
        var pile = game.App.Scenes.Active!.FindAll<HarvestablePileController>().First();
        var rider = PlayerController.Current!;
        rider.Transform.Position = pile.Transform.Position + new Vector3(0, 0, -2.4f);
        BaseCameraRig.Instance?.SnapTo(rider.Transform.Position);
        // Nothing is pressed during this wait; the pile shrinks while the rider stands by it. A
        // pile of 10 stacks passes at 5.
        game.WaitUntil(() => pile.GetCurrentStacks() <= pile.HarvestStacks / 2, "half the pile", 20);
        // Moves the rider on from where it stands, not from the pile, once half is gone. The
        // camera is not snapped this time.
        rider.Transform.Position += new Vector3(3.5f, 0, -1);
        game.RunSeconds(1.5);
    }

    /// <summary>A quarry whose box holds some stone, seen from beside it.</summary>
    private static void FillABox(HeadlessGame game)
    {
        // StandBy has already placed the player and camera, so only the box is left to fill.
        StandBy(game, "quarry", level: 1, building: false);
        var box = game.App.Scenes.Active!.FindAll<BuildingController>().OfType<BuildingHarvestController>()
            .Single(b => b.Id == "quarry").StackBox!;
        var stone = Quenfold.Game.Data.DataLoader.Instance.GetItemData("stone")!;
        // Stones go straight into the box, so the picture does not depend on how much the quarry
        // has produced.
        for (var i = 0; i < 7; i++)
            box.Add3DStack(stone);
        game.RunSeconds(1);
    }

    private static void WaitForBoard(HeadlessGame game)
    {
        // OpenAnOffer takes a cell right after this, so the grid must have its cells by then.
        game.WaitUntil(() => GridController.Instance.Cells.Any() && game.App.Input.Enabled, "the merge board", 60);
        game.RunSeconds(1);
    }

    private static void OpenAnOffer(HeadlessGame game)
    {
        WaitForBoard(game);
        // Takes a cell that is still for sale and may be bought now; First throws if the board has
        // none.
        var cell = GridController.Instance.Cells.First(c => !c.IsPurchased && c.IsPurchaseUnlocked());
        var screen = Camera.Main!.WorldToScreen(cell.Transform.Position);
        // The cell's world position is projected to the screen, and the tap lands 30 units further
        // along y than that point.
        game.TapAt(new Vector2(screen.X, screen.Y + 30));
        game.RunSeconds(0.5);
    }
}
