/*
 * Reacts to selection and drag events from InputSelection, and while a drag lasts it also polls
 * once a frame for the nearest purchased cell. The cell mark is a single object, destroyed and
 * made anew, while the marks for candidates and for the merge group are pooled and only hidden.
 * CellHighlightInstance and CachedHighlightCell are set and cleared together. The cached cell
 * tells OnFrame whether the drag has reached another cell, and it is the drop target from which
 * SpawnMergeClusterHighlight asks MergeController for the group.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Minigames.Selection;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>
/// While an item is held, marks the cell under it, the equal items it could merge with and the group it would
/// merge; a tapped locked cell gets the highlight too.
/// </summary>
public sealed class GridHighlightController : SceneSingleton<GridHighlightController>
{
    /// <summary>
    /// Both lists are pools: a hidden mark stays in its list for Take to reuse, and an entry that
    /// is no longer alive is skipped.
    /// </summary>
    private readonly List<SceneObject> MergeHighlight = [];
    private readonly List<SceneObject> PotentialMergeHighlight = [];

    public SceneObject? CellHighlightInstance { get; private set; }
    public GridCell? CachedHighlightCell { get; private set; }

    public void OnSelect(InputSelectable selectable)
    {
        HideAll(PotentialMergeHighlight);
        RemoveCellHighlight();
        if (selectable is GridItem { GridCell: { } cell })
            SpawnCellHighlight(cell);
        else if (selectable is GridCell gridCell)
            SpawnCellHighlight(gridCell);
    }

    public void OnDeselect(InputSelectable? _)
    {
        RemoveCellHighlight();
        HideAll(MergeHighlight);
        HideAll(PotentialMergeHighlight);
    }

    /// <summary>A drop clears the marks as a deselection does.</summary>
    public void OnDragEnd(InputSelectable? selectable) => OnDeselect(selectable);

    public void OnDragStart(InputSelectable selectable)
    {
        if (selectable is not GridItem item)
            return;
        // GetMergeGridItem gives null for an item outside any merge chain, and the call then only
        // hides the old candidate marks.
        SpawnPotentialMergeHighlight(MergeController.GetMergeGridItem(item));
        if (GridController.Instance.GetClosestCell(item.Transform.Position, free: false, purchased: true, clusterIndex: -1) is { } cell)
            SpawnCellHighlight(cell);
    }

    public void SpawnCellHighlight(GridCell cell)
    {
        // Only one instance is remembered, so the previous mark has to be destroyed before the
        // field is overwritten, or it would stay in the scene with nothing pointing to it.
        RemoveCellHighlight();
        var highlight = MergePrefabs.Mark(App, MergePrefabs.CellHighlight);
        // The lift is 0.03 here, 0.025 for group marks and 0.02 for candidates, so marks that
        // share a cell lie at different heights.
        highlight.Transform.Position = cell.Transform.Position + new Vector3(0, 0.03f, 0);
        highlight.Transform.LocalScale = new Vector3(1.5f);
        App.Scenes.Active!.Add(highlight);
        App.Tweens.Scale(highlight.Transform, 1f, 0.3f).SetEase(Ease.OutBack);
        CellHighlightInstance = highlight;
        CachedHighlightCell = cell;
    }

    public void SpawnPotentialMergeHighlight(MergeGridItem? item)
    {
        HideAll(PotentialMergeHighlight);
        if (item is null || MergeController.IsMaxLevelMerge(item))
            return;
        if (!ItemSpawnController.Instance.CachedGridItems.TryGetValue(item.GridItemData.id, out var equals))
            return;
        foreach (var other in equals)
        {
            // CanMergePair drops items that are dead or of another kind; an item with no cell, or
            // on a cell not yet purchased, gets no mark either.
            if (other != item && MergeController.CanMergePair(item, other) && other.GridCell is { IsPurchased: true } cell)
                Take(PotentialMergeHighlight, MergePrefabs.PotentialMerge).Transform.Position = cell.Transform.Position + new Vector3(0, 0.02f, 0);
        }
    }

    public void SpawnMergeClusterHighlight()
    {
        HideAll(MergeHighlight);
        if (InputSelection.Instance?.CurrentDrag is not GridItem dragged || CachedHighlightCell is null)
            return;
        foreach (var member in MergeController.Instance.GetMergeCluster(dragged, CachedHighlightCell, null))
        {
            // The cluster starts with the dragged item itself, which needs no mark.
            if (member == dragged)
                continue;
            var at = member.GridCell?.Transform.Position ?? member.Transform.Position;
            Take(MergeHighlight, MergePrefabs.Merge).Transform.Position = at + new Vector3(0, 0.025f, 0);
        }
    }

    protected override void AwakeSingleton()
    {
        if (InputSelection.Instance is not { } selection)
            return;
        selection.onSelect += OnSelect;
        selection.onDeSelect += OnDeselect;
        selection.onDragStart += OnDragStart;
        selection.onDragEnd += OnDragEnd;
    }

    protected override void OnDestroyed()
    {
        // The selector may be gone before this object; there is then nothing left to unsubscribe
        // from.
        if (InputSelection.Instance is not { } selection)
            return;
        selection.onSelect -= OnSelect;
        selection.onDeSelect -= OnDeselect;
        selection.onDragStart -= OnDragStart;
        selection.onDragEnd -= OnDragEnd;
    }

    protected override void OnFrame()
    {
        if (InputSelection.Instance?.CurrentDrag is not { } dragged)
            return;
        var cell = GridController.Instance.GetClosestCell(dragged.Transform.Position, free: false, purchased: true, clusterIndex: -1);
        if (cell is null)
        {
            RemoveCellHighlight();
            return;
        }
        if (CellHighlightInstance is null)
            SpawnCellHighlight(cell);
        // Asking for the group walks the board, so it is done only when the nearest cell changes,
        // not on every frame.
        if (cell == CachedHighlightCell)
            return;
        // The existing mark is moved rather than respawned, so the scale animation does not
        // restart at each cell. It cannot be null here, as the spawn above fills it.
        CellHighlightInstance!.Transform.Position = cell.Transform.Position + new Vector3(0, 0.03f, 0);
        CachedHighlightCell = cell;
        SpawnMergeClusterHighlight();
    }

    private void RemoveCellHighlight()
    {
        CellHighlightInstance?.Destroy();
        CellHighlightInstance = null;
        CachedHighlightCell = null;
    }

    /// <summary>
    /// Returns a visible mark, reusing a hidden living one before making another. A reused mark
    /// still lies where it was last shown, so the caller must set its position.
    /// </summary>
    private SceneObject Take(List<SceneObject> pool, string kind)
    {
        var free = pool.Find(mark => mark.IsAlive && !mark.ActiveSelf);
        if (free is not null)
        {
            free.SetActive(true);
            return free;
        }
        var made = MergePrefabs.Mark(App, kind);
        App.Scenes.Active!.Add(made);
        pool.Add(made);
        return made;
    }

    private static void HideAll(List<SceneObject> pool)
    {
        foreach (var mark in pool)
        {
            if (mark.IsAlive)
                mark.SetActive(false);
        }
    }
}
