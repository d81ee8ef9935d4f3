/*
 * Owns the cells by coordinate and, beside them, the purchase flags that the cells copy.
 * RebuildGrid has to run first, as it fills both tables; SpawnObjectLayer or OverrideGridData can
 * then put items on the cells. TryPurchaseCell takes the price, stores the flag, refreshes the
 * cell and its neighbours and then tells the listeners. AssignToClosestCell settles a drop by
 * choosing a target cell and either placing the item, swapping it or sending it to the nearest
 * free cell, with GridCell.SetItem doing the linking and the movement.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Selection;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>
/// The merge board: lays the level's cells on the ground, keeps which are purchased, sells them, answers
/// neighbour and nearest-cell questions, places dropped items (swapping with a draggable one) and turns the board
/// into saved records and back.
/// </summary>
public sealed class GridController : Singleton<GridController>
{
    public const string SoftCurrency = GameConfig.SC_ITEM_ID;
    private static readonly Direction[] AdjacentOrder = [Direction.Right, Direction.Left, Direction.Up, Direction.Down];

    /// <summary>
    /// Holds an entry for each coordinate of the layout's rectangle; the value is null where the
    /// layout has no tile.
    /// </summary>
    private readonly Dictionary<Vector2Int, GridCell?> cells = [];
    /// <summary>
    /// The authoritative flags. GridCell.IsPurchased follows them only after a refresh, so a write
    /// here needs one as well.
    /// </summary>
    private readonly Dictionary<Vector2Int, bool> purchasedCells = [];
    private SceneObject? parent;

    public event Action<GridCell>? onCellPurchase;

    /// <summary>The level the board shows; every grid class reads its data through it.</summary>
    public string ActiveGridLevelId { get; set; } = "";

    public static float CellSize => GameConfig.Instance.CellSize;

    /// <summary>Existing cells in grid order: row by row from the bottom, left to right.</summary>
    public IEnumerable<GridCell> Cells
    {
        get
        {
            // The order comes from RebuildGrid, which inserts row by row into a cleared table.
            // GridClusterController.BuildCluster depends on it.
            foreach (var cell in cells.Values)
            {
                if (cell is { IsAlive: true })
                    yield return cell;
            }
        }
    }

    public GridLayoutData? ActiveLayout => DataLoader.Instance.GridLayoutData.GetValueOrDefault(ActiveGridLevelId);

    /// <summary>
    /// Builds the cells of the active level under a fresh "grid_parent". The purchase flags start over with the
    /// board, so a second board in one run keeps nothing of the first.
    /// </summary>
    public void RebuildGrid(GridLayoutData layout)
    {
        if (parent is { IsAlive: true })
            parent.Destroy();
        var app = Application.Current;
        parent = new SceneObject(app, "grid_parent");
        app.Scenes.Active!.Add(parent);
        cells.Clear();
        purchasedCells.Clear();
        var cellId = DataLoader.Instance.GridLevelData.GetValueOrDefault(ActiveGridLevelId)?.cellId ?? "";
        var size = CellSize;
        for (var y = 0; y < layout.GridHeight; y++)
        {
            for (var x = 0; x < layout.GridWidth; x++)
            {
                GridCell? cell = null;
                if (layout.tileLayer.ContainsKey((x, y)))
                {
                    var made = MergePrefabs.Cell(app, cellId);
                    // Centres the columns on X and starts the rows at Z 0: with size 2 and width 4
                    // the offset is 4 - 1 = 3, so the columns lie at -3, -1, 1 and 3 and the rows
                    // at 0, 2, 4 and so on.
                    made.Transform.LocalPosition = new Vector3(size * x - (size * layout.GridWidth / 2 - size / 2), 0.01f, size * y);
                    made.Transform.LocalScale = new Vector3(size);
                    parent.Add(made);
                    cell = made.GetComponent<GridCell>();
                }
                cells[new Vector2Int(x, y)] = cell;
            }
        }
        foreach (var (coord, cell) in cells)
        {
            if (cell is null)
                continue;
            var cost = layout.costLayer.GetValueOrDefault(coord.Key);
            // Stored before Init, which reads the flag back through IsCellPurchased. A tile
            // without an entry in the cost layer costs 0 and so starts purchased.
            purchasedCells[coord] = cost <= 0;
            var cluster = layout.clusterLayer.TryGetValue(coord.Key, out var c) ? c : -1;
            cell.Init(coord.x, coord.y, cost, cluster);
        }
    }

    public void SpawnObjectLayer(GridLayoutData layout)
    {
        for (var y = 0; y < layout.GridHeight; y++)
        {
            for (var x = 0; x < layout.GridWidth; x++)
            {
                if (layout.objectLayer.TryGetValue((x, y), out var id))
                    SpawnItemAtCoordinate(new Vector2Int(x, y), id);
            }
        }
    }

    /// <summary>
    /// Returns null when the coordinate has no living cell, when the cell is occupied or when the
    /// spawner delivers nothing; an item already lying there is never replaced.
    /// </summary>
    public GridItem? SpawnItemAtCoordinate(Vector2Int coord, string itemId)
    {
        if (GetCell(coord) is not { } cell || cell.IsOccupied())
            return null;
        // The spawn position does not matter, as the Snap placement moves the item onto the cell
        // straight away.
        var item = ItemSpawnController.Instance.SpawnItem(itemId, Vector3.Zero);
        if (item is not null)
            cell.SetItem(item, PlacementAnimationType.Snap, Ease.Linear, 0);
        return item;
    }

    public void ResetItemPlacement(GridLayoutData layout, Vector2Int coord)
    {
        // A coordinate for which the layout names no item is left as it is, including whatever
        // lies there.
        if (!layout.objectLayer.TryGetValue(coord.Key, out var id) || GetCell(coord) is not { } cell)
            return;
        if (cell.GridItem is { } lying)
        {
            if (lying.GridItemData.id == id)
                return;
            // The cell has to be freed before the new spawn, because SpawnItemAtCoordinate refuses
            // an occupied one.
            cell.ForceFree();
            lying.Owner.Destroy();
        }
        SpawnItemAtCoordinate(coord, id);
    }

    /// <summary>
    /// Writes one record per living cell, so coordinates without a tile do not appear;
    /// OverrideGridData takes the same records back.
    /// </summary>
    public List<CellData> GetGridState() =>
        Cells.Select(cell => new CellData { coord = cell.Coordinate, itemId = cell.GridItem?.GridItemData.id ?? "", isCellPurchased = cell.IsPurchased }).ToList();

    /// <summary>
    /// Works on a board that is already built. The flag is replaced in each case, while an occupied
    /// cell keeps its item because the spawn is refused.
    /// </summary>
    public void OverrideGridData(IEnumerable<CellData> records)
    {
        foreach (var record in records)
        {
            OverridePurchase(record.coord, record.isCellPurchased);
            SpawnItemAtCoordinate(record.coord, record.itemId);
        }
    }

    public GridCell? GetCell(Vector2Int coord) => cells.GetValueOrDefault(coord) is { IsAlive: true } cell ? cell : null;

    public GridCell? GetCell(Vector2Int coord, Direction direction) => GetCell(coord.Step(direction));

    /// <summary>The four neighbours, right, left, up, down, starting at one of them at random and wrapping around.</summary>
    public List<GridCell> GetAdjacentCells(Vector2Int coord, bool ignorePurchase, Func<GridCell, bool>? predicate = null)
    {
        var found = new List<GridCell>(4);
        var start = Application.Current.Random.Range(0, AdjacentOrder.Length);
        for (var i = 0; i < AdjacentOrder.Length; i++)
        {
            // The modulo wraps the order around: a start of 2 gives up, down, right, left.
            // Off-board coordinates, missing tiles and destroyed cells are passed over, so the
            // list can hold fewer than four cells.
            if (GetCell(coord, AdjacentOrder[(start + i) % AdjacentOrder.Length]) is not { } cell)
                continue;
            if ((ignorePurchase || cell.IsPurchased) && (predicate is null || predicate(cell)))
                found.Add(cell);
        }
        return found;
    }

    /// <summary>
    /// An unknown coordinate counts as purchased, so a caller who needs a real cell must also ask
    /// GetCell, as the cluster check does.
    /// </summary>
    public bool IsCellPurchased(Vector2Int coord) => purchasedCells.GetValueOrDefault(coord, true);

    public bool IsCellPurchased(int x, int y) => IsCellPurchased(new Vector2Int(x, y));

    /// <summary>
    /// A cluster index of -1 accepts free purchased cells of any cluster.
    /// </summary>
    public bool HasSpace(int clusterIndex) =>
        Cells.Any(cell => !cell.IsOccupied() && cell.IsPurchased && (clusterIndex == -1 || cell.ClusterIndex == clusterIndex));

    /// <summary>
    /// Filters by the given conditions and returns null if no cell passes. The strict comparison
    /// lets the earlier cell in grid order win a tie. Height is the same for the board's cells, so
    /// it does not change which one is nearest.
    /// </summary>
    public GridCell? GetClosestCell(Vector3 position, bool free, bool purchased, int clusterIndex)
    {
        var flat = new Vector3(position.X, 0, position.Z);
        GridCell? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var cell in Cells)
        {
            if ((free && cell.IsOccupied()) || (purchased && !cell.IsPurchased) || (clusterIndex != -1 && cell.ClusterIndex != clusterIndex))
                continue;
            var distance = Vector3.DistanceSquared(flat, cell.Transform.Position);
            if (distance < bestDistance)
            {
                best = cell;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>
    /// The cell under the pointer: the nearest whose centre lies within half a diagonal of where the pointer ray meets
    /// the ground, so a drop near an edge lands on the cell it is over and not on a neighbour listed earlier.
    /// </summary>
    public GridCell? GetCellAtInputPosition()
    {
        if (Camera.Main is not { } camera)
            return null;
        return CellAtGround(camera.ScreenToGround(Application.Current.Input.PointerPosition));
    }

    public GridCell? CellAtGround(Vector3? ground)
    {
        if (ground is not { } hit)
            return null;
        // Squared half diagonal, to match the squared distances: size 2 gives 2 * 2 * 0.5 = 2, a
        // radius of about 1.41. The circle reaches past the cell's edges, so a point 1.3 straight
        // out from an outer cell's centre still hits it (1.69 < 2).
        var limit = CellSize * CellSize * 0.5f;
        GridCell? best = null;
        var bestDistance = limit;
        foreach (var cell in Cells)
        {
            // The cell's height is replaced by that of the hit point, so that distance is measured
            // along the ground alone.
            var distance = Vector3.DistanceSquared(hit, cell.Transform.Position with { Y = hit.Y });
            if (distance < bestDistance)
            {
                best = cell;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>
    /// Sets the flag in either direction without payment or event, and refreshes the cell's copy
    /// and its grey look. Lock and panel are not touched; they need RefreshPurchaseState.
    /// </summary>
    public void OverridePurchase(Vector2Int coord, bool purchase)
    {
        purchasedCells[coord] = purchase;
        GetCell(coord)?.RefreshPurchaseFlag();
    }

    /// <summary>
    /// Stores the flag and nothing more; the cell still shows its old state until the caller
    /// refreshes it.
    /// </summary>
    public void RegisterPurchase(Vector2Int coord) => purchasedCells[coord] = true;

    /// <summary>
    /// A cell that costs nothing passes without a look at the inventory; otherwise the amount held
    /// must reach the cost. Whether the cell is reachable is not asked here.
    /// </summary>
    public bool CanPurchaseCell(Vector2Int coord) =>
        GetCell(coord) is { } cell && (cell.Cost <= 0 || InventoryController.Instance.GetAmount(SoftCurrency) >= cell.Cost);

    public bool CanPurchaseCell(int x, int y) => CanPurchaseCell(new Vector2Int(x, y));

    public void TryPurchaseCell(Vector2Int coord)
    {
        if (!CanPurchaseCell(coord) || GetCell(coord) is not { } cell)
            return;
        if (cell.Cost >= 1)
            InventoryController.Instance.RemoveItems(SoftCurrency, cell.Cost);
        RegisterPurchase(coord);
        cell.RefreshPurchaseState();
        InputSelection.Instance?.Deselect();
        // Locked neighbours have to be included, since they are the ones that may have become
        // buyable and now attach their panel.
        foreach (var neighbour in GetAdjacentCells(coord, ignorePurchase: true))
            neighbour.RefreshPurchaseState();
        // Raised once the flag is stored and the cells are refreshed, so listeners such as the
        // cluster controller already count this cell as purchased.
        onCellPurchase?.Invoke(cell);
        cell.AnimatePurchase();
    }

    public void TryPurchaseCell(int x, int y) => TryPurchaseCell(new Vector2Int(x, y));

    public void RemoveFromGrid(GridItem item)
    {
        // The cell is freed only if it still points back at this item, so an outdated link cannot
        // push out another item that has since taken the cell.
        if (item.GridCell is { } cell && cell.GridItem == item)
            cell.ForceFree();
    }

    /// <summary>The drop of a dragged item: onto the cell under the pointer, else the nearest purchased one.</summary>
    public void AssignToClosestCell(GridItem item, bool checkInputPositon, bool swap)
    {
        var target = checkInputPositon ? GetCellAtInputPosition() : null;
        // A pointer off the board or over a locked cell falls back to the purchased cell nearest
        // to the item itself. Occupied cells are allowed, because the swap below deals with them.
        if (target is null || !target.IsPurchased)
            target = GetClosestCell(item.Transform.Position, free: false, purchased: true, clusterIndex: -1);
        if (target is null)
        {
            // A board without a purchased cell has nowhere to drop: the item goes back where it came from.
            if (item.GridCell is { } home)
                home.TweenToPosition(item, PlacementAnimationType.Linear, Ease.OutBack, 0, null);
            return;
        }
        // Without a swap the item goes to the free cell nearest to the target, which is the target
        // itself when that is empty. Its old cell is released first and so takes part in the
        // search.
        if (!swap)
        {
            RemoveFromGrid(item);
            SendToClosestEmpty(item, target.Transform.Position);
            return;
        }
        // Dropped on its own cell, the item just glides back to the centre; without this branch it
        // would be taken off the grid and placed again as if newly arrived.
        if (target.GridItem == item && item.GridCell == target)
        {
            target.SetItem(item, PlacementAnimationType.Linear, Ease.OutBack, 0);
            return;
        }
        // Releases the old cell before anything is moved, so that it is free for whichever item
        // has to give way.
        RemoveFromGrid(item);
        if (target.GridItem is not { } lying)
        {
            target.SetItem(item, PlacementAnimationType.Linear, Ease.OutBack, 0);
            return;
        }
        if (lying.CanDrag)
        {
            target.ForceFree();
            // The dropped item must take the target before the other one looks for a place;
            // otherwise the item being pushed out would find the target free and, as the nearest
            // cell, return to it.
            target.SetItem(item, PlacementAnimationType.Linear, Ease.OutBack, 0);
            SendToClosestEmpty(lying, lying.Transform.Position);
            return;
        }
        // A fixed item keeps its cell, and the dropped one goes to the free purchased cell nearest
        // to it, which may be the cell it came from.
        SendToClosestEmpty(item, target.Transform.Position);
    }

    /// <summary>
    /// Does nothing when no purchased cell is free; otherwise SetItem also unlinks the item from a
    /// cell it still occupies.
    /// </summary>
    public void AssignToClosestEmptyCell(GridItem item, Vector3 position, PlacementAnimationType placement, Ease ease, float animationDelay) =>
        GetClosestCell(position, free: true, purchased: true, clusterIndex: -1)?.SetItem(item, placement, ease, animationDelay);

    private void SendToClosestEmpty(GridItem item, Vector3 position) =>
        AssignToClosestEmptyCell(item, position, PlacementAnimationType.Linear, Ease.OutBack, 0);
}
