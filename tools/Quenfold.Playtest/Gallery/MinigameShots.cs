using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Drawing.World;
using Quenfold.Game.Minigames;
using Quenfold.Game.Minigames.Base;
using Quenfold.Game.Minigames.Merge;

namespace Quenfold.Playtest.Gallery;

/// <summary>The gallery's pictures of the two mini-games, each reached from a new save of its own scene.</summary>
public static class MinigameShots
{
    public static IEnumerable<GalleryShot> All =>
    [
        new GalleryShot("BaseScene", "early", WaitForBase) { Scene = MinigameScenes.BaseScene },
        new GalleryShot("BaseScene", "built", BuildEverything) { Scene = MinigameScenes.BaseScene },
        new GalleryShot(nameof(PlayerLevelHUD), null, WaitForBase) { Scene = MinigameScenes.BaseScene },
        new GalleryShot("MergeScene", null, WaitForBoard) { Scene = MinigameScenes.MergeScene },
        new GalleryShot(nameof(CellLockedContextUI), null, OpenAnOffer) { Scene = MinigameScenes.MergeScene },
    ];

    private static void WaitForBase(HeadlessGame game)
    {
        game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the base world", 60);
        game.RunSeconds(1);
    }

    /// <summary>Every building through every level at once, as a long-played save shows them.</summary>
    private static void BuildEverything(HeadlessGame game)
    {
        WaitForBase(game);
        PlayerLevelXPController.Instance.AddXP(10000);
        game.WaitUntil(() => !CircleLandController.IsCircleAnimating(), "the circle's cinematics", 200);
        foreach (var building in game.App.Scenes.Active!.FindAll<BuildingController>())
        {
            for (var step = 0; step < 10 && !building.isMaxLevel; step++)
                building.ForceCompleteUpgrade();
        }
        game.RunSeconds(3);
    }

    private static void WaitForBoard(HeadlessGame game)
    {
        game.WaitUntil(() => GridController.Instance.Cells.Any() && game.App.Input.Enabled, "the merge board", 60);
        game.RunSeconds(1);
    }

    private static void OpenAnOffer(HeadlessGame game)
    {
        WaitForBoard(game);
        var cell = GridController.Instance.Cells.First(c => !c.IsPurchased && c.IsPurchaseUnlocked());
        var screen = Camera.Main!.WorldToScreen(cell.Transform.Position);
        game.TapAt(new Vector2(screen.X, screen.Y + 30));
        game.RunSeconds(0.5);
    }
}
