using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Drawing.World;
using Quenfold.Game.Minigames;
using Quenfold.Game.Minigames.Merge;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Minigames;

/// <summary>The merge puzzle played by pointer from a new save, through a restart.</summary>
public sealed class MergeJourneyTests
{
    [Fact]
    public void A_new_board_is_played_by_pointer_and_comes_back_after_a_restart() => MinigameJourney.Play(MinigameScenes.MergeScene, (game, _) =>
    {
        WaitForBoard(game);
        var grid = GridController.Instance;
        Assert.Equal(245, InventoryController.Instance.GetAmount("sc"));
        Assert.Equal(0, GridClusterController.Instance.ActiveClusterIndex);

        // A plain move, then a swap with a draggable item.
        DragItem(game, (5, 0), (5, 1));
        Assert.Equal("gem_1", ItemOn(grid, (5, 1)));
        Assert.Null(ItemOn(grid, (5, 0)));
        DragItem(game, (2, 1), (3, 0));
        Assert.Equal("shroom_1", ItemOn(grid, (3, 0)));
        Assert.Contains(grid.Cells, c => c.GridItem?.GridItemData.id == "berry_1" && c.IsPurchased);

        // Buying a cell shows what lay on it; then three equal gems merge into one and the odd one goes home.
        Buy(game, (5, 2));
        Assert.Equal(240, InventoryController.Instance.GetAmount("sc"));
        Assert.Equal("gem_1", ItemOn(grid, (5, 2)));
        DragItem(game, (4, 1), (5, 1));
        game.RunSeconds(1.5);
        Assert.Equal(1, Count(grid, "gem_2"));
        Assert.Equal("gem_1", ItemOn(grid, (5, 2)));

        // A pair: the gem uncovered at the left edge joins the odd one.
        Buy(game, (1, 0));
        DragItem(game, (1, 0), (5, 2));
        game.RunSeconds(1.5);
        Assert.Equal(2, Count(grid, "gem_2"));
        Assert.Equal(0, Count(grid, "gem_1"));

        // A cell of the next cluster bought early stays bought when its cluster opens.
        Buy(game, (5, 3));
        BuyAllOf(game, 0);
        Assert.Equal(1, GridClusterController.Instance.ActiveClusterIndex);
        Assert.True(grid.GetCell((5, 3))!.IsPurchased);
        BuyAllOf(game, 1);

        // A berry from the first cluster dropped on the block of fourteen merges a group of at least fifteen, two
        // by two, and the odd one goes home.
        var berries = Count(grid, "berry_1");
        Assert.Equal(16, berries);
        var berry = grid.Cells.First(c => c.ClusterIndex == 0 && c.GridItem?.GridItemData.id == "berry_1");
        DragItem(game, berry.Coordinate, (4, 3));
        game.RunSeconds(2);
        Assert.InRange(Count(grid, "berry_2"), 7, 8);
        Assert.Equal(berries, Count(grid, "berry_1") + 2 * Count(grid, "berry_2"));
        Assert.Equal(2, GridClusterController.Instance.ActiveClusterIndex);
        Assert.Equal(0, InventoryController.Instance.GetAmount("sc"));
        var dear = grid.Cells.First(c => c.ClusterIndex == 2 && !c.IsPurchased && c.IsPurchaseUnlocked());
        var panel = OpenOffer(game, dear);
        Assert.False(game.CanTap(panel.PurchaseButton.Owner));
        Assert.False(dear.IsPurchased);

        var board = Describe(grid);
        game.Restart();
        using var again = game.App.Enter();
        game.WaitUntil(() => game.App.Scenes.Active?.Name == MinigameScenes.MergeScene, "the merge scene again");
        WaitForBoard(game);
        Assert.NotSame(grid, GridController.Instance);
        Assert.Equal(board, Describe(GridController.Instance));
        Assert.Equal(2, GridClusterController.Instance.ActiveClusterIndex);
        Assert.Equal(0, InventoryController.Instance.GetAmount("sc"));
    });

    private static void WaitForBoard(HeadlessGame game)
    {
        game.WaitUntil(() => GridController.Instance.Cells.Any() && game.App.Input.Enabled, "the board");
        game.RunSeconds(1);
    }

    private static Vector2 ScreenOf(GridCell cell)
    {
        var screen = Camera.Main!.WorldToScreen(cell.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    private static string? ItemOn(GridController grid, Vector2Int coord) => grid.GetCell(coord)?.GridItem?.GridItemData.id;

    private static int Count(GridController grid, string id) => grid.Cells.Count(c => c.IsPurchased && c.GridItem?.GridItemData.id == id);

    private static string Describe(GridController grid) =>
        string.Join(";", grid.GetGridState().Select(c => $"{c.coord.x},{c.coord.y}:{c.itemId}:{c.isCellPurchased}"));

    private static void DragItem(HeadlessGame game, Vector2Int from, Vector2Int to)
    {
        var grid = GridController.Instance;
        var start = ScreenOf(grid.GetCell(from)!);
        game.DragAt(start, ScreenOf(grid.GetCell(to)!) - start, steps: 12);
        game.RunSeconds(0.6);
    }

    private static CellLockedContextUI OpenOffer(HeadlessGame game, GridCell cell)
    {
        game.TapAt(ScreenOf(cell) + new Vector2(0, 30));
        game.Run(2);
        var panel = MergeWidgets.Instance!.Find(cell);
        Assert.NotNull(panel);
        Assert.True(panel.MaximisedContainer.ActiveInHierarchy, "the offer of the tapped cell is open");
        return panel;
    }

    private static void Buy(HeadlessGame game, Vector2Int coord)
    {
        var cell = GridController.Instance.GetCell(coord)!;
        game.Tap(OpenOffer(game, cell).PurchaseButton);
        game.Run(2);
        Assert.True(cell.IsPurchased, $"cell {coord} was bought");
        game.WaitUntil(() => game.App.Input.Enabled, "the camera back");
    }

    /// <summary>Buys the cluster's cells from the open area outward, as a player reaching each offer in turn.</summary>
    private static void BuyAllOf(HeadlessGame game, int cluster)
    {
        var grid = GridController.Instance;
        while (grid.Cells.FirstOrDefault(c => c.ClusterIndex == cluster && !c.IsPurchased && c.IsPurchaseUnlocked()) is { } next)
            Buy(game, next.Coordinate);
        Assert.DoesNotContain(grid.Cells, c => c.ClusterIndex == cluster && !c.IsPurchased);
        game.RunSeconds(5);
    }
}
