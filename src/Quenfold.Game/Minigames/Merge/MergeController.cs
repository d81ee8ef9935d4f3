/*
 * Decides which items may merge and carries the merge out. On a drop, MergeGridItem asks
 * CanMergeOnCell, collects the group with GetMergeCluster and hands it to ExecuteMergeOnGrid,
 * which draws the members together and calls MergeOnto after CollapseTime. MergeOnto takes the
 * list in pairs, lets MergePair replace each with its result and sends the results to empty cells.
 * Items can die during the wait, so MergeOnto checks them again. GridHighlightController uses the
 * same tests and the same cluster to show the outcome beforehand.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>
/// Merges: a dragged item dropped on an equal one gathers the connected group of equals, which collapses onto the
/// cell and merges two by two into the next item of the chain; the results spread to the nearest free cells.
/// </summary>
public sealed class MergeController : Singleton<MergeController>
{
    public const float CollapseTime = 0.3f;

    public static MergeGridItem? GetMergeGridItem(GridItem? item) => item is MergeGridItem { IsAlive: true } merge ? merge : null;

    public static bool CanMergeGridItem(GridItem item) => CanMergeGridItem(item.GridItemData.id);

    public static bool CanMergeGridItem(string id) =>
        DataLoader.Instance.GridItemData.TryGetValue(id, out var row) && row.mergeResult.Length > 0;

    /// <summary>
    /// Also true for null, for a dead item and for one outside any chain, so false means the item
    /// can still merge.
    /// </summary>
    public static bool IsMaxLevelMerge(GridItem? item) => GetMergeGridItem(item) is not { } merge || !CanMergeGridItem(merge);

    /// <summary>
    /// Testing the level of the first item is enough, since equal ids share one row.
    /// </summary>
    public static bool CanMergePair(GridItem? a, GridItem? b) =>
        GetMergeGridItem(a) is { } first && GetMergeGridItem(b) is { } second && !IsMaxLevelMerge(first)
        && first.GridItemData.id == second.GridItemData.id;

    public bool CanMergeOnCell(GridItem item, GridCell? cell) =>
        cell is { IsPurchased: true } && cell.GridItem is { } lying && GetMergeGridItem(item) is { } merge && !IsMaxLevelMerge(merge)
        && lying != item && GetMergeGridItem(lying) is { } other && other.GridItemData.id == merge.GridItemData.id;

    /// <summary>The dragged item, then the 4-connected group of equals from the cell it was dropped on, depth first.</summary>
    public List<MergeGridItem> GetMergeCluster(GridItem origin, GridCell originCell, List<GridCell>? ignore)
    {
        var found = new List<MergeGridItem>();
        // The ignore list serves as the visited list, so a list passed in comes back with the
        // searched cells added.
        Gather(origin, originCell, ignore ?? [], found);
        return found;
    }

    public void ExecuteMergeOnGrid(List<MergeGridItem> cluster, GridCell originCell)
    {
        foreach (var member in cluster)
        {
            member.Flash();
            originCell.TweenToPosition(member, PlacementAnimationType.Linear, Ease.InBack, 0, null);
        }
        Application.Current.Tweens.DelayedCall(null, CollapseTime, () => MergeOnto(cluster, originCell));
    }

    /// <summary>Two equal items become one of the next level at the first one's place, or none without room.</summary>
    public MergeGridItem? MergePair(GridItem a, GridItem b)
    {
        // Both tests come before anything is removed, so a refused pair stays on the board
        // unchanged.
        if (!CanMergePair(a, b) || !HasResultRow(a))
            return null;
        var resultId = a.GridItemData.mergeResult;
        var at = a.Transform.Position;
        var grid = GridController.Instance;
        // The pair leaves the grid before the space test, so the cells it held can count as room
        // for the result.
        grid.RemoveFromGrid(a);
        grid.RemoveFromGrid(b);
        a.Owner.Destroy();
        b.Owner.Destroy();
        if (!grid.HasSpace(-1))
            return null;
        var spawned = ItemSpawnController.Instance.SpawnItem(resultId, at);
        if (spawned is not MergeGridItem result)
        {
            // A result row may use the fixed template; such an item is not a MergeGridItem and is
            // destroyed again.
            spawned?.Owner.Destroy();
            return null;
        }
        result.AnimateSelection();
        return result;
    }

    /// <summary>
    /// Groups of up to 4 give 0, of 5 to 14 give 1, and from 15 on 2.
    /// </summary>
    public static int GetMergeSize(int clusterSize) => clusterSize < 5 ? 0 : clusterSize < 15 ? 1 : 2;

    public static void MergeFX(Vector3 position, int count)
    {
        var size = GetMergeSize(count);
        if (size == 0)
        {
            AudioController.Instance?.Play2DAudioClip("small_merge_sfx");
            return;
        }
        Haptics.Of(Application.Current).Vibrate(size == 1 ? MergeEffects.MediumPulse : MergeEffects.HeavyPulse);
        // The scale grows by 0.05 per item: 5 items give 0.25, and from 20 on it stays at 1.
        MergeEffects.Spawn("merge_vfx", position + Vector3.UnitY, MathF.Min(count * 0.05f, 1));
        AudioController.Instance?.Play2DAudioClip("success");
    }

    /// <summary>A result the item table lacks could not be made: such a pair stays unmerged rather than vanish.</summary>
    private static bool HasResultRow(GridItem item) => DataLoader.Instance.GridItemData.ContainsKey(item.GridItemData.mergeResult);

    private void Gather(GridItem origin, GridCell originCell, List<GridCell> visited, List<MergeGridItem> found)
    {
        // The item's own cell and unpurchased cells end the search, so a drop back home yields an
        // empty list.
        if (GetMergeGridItem(origin) is not { } merge || origin.GridCell == originCell || !originCell.IsPurchased)
            return;
        // The dragged item is added before the cell is examined, so it leads the list even if
        // nothing equal lies there.
        AddOnce(found, merge);
        if (visited.Contains(originCell))
            return;
        // Marking the cell before going to its neighbours keeps two adjacent equals from calling
        // each other forever.
        visited.Add(originCell);
        if (originCell.GridItem is not { } lying || !CanMergePair(origin, lying))
            return;
        AddOnce(found, (MergeGridItem)lying);
        var grid = GridController.Instance;
        foreach (var direction in new[] { Direction.Right, Direction.Left, Direction.Up, Direction.Down })
        {
            if (grid.GetCell(originCell.Coordinate, direction) is { IsPurchased: true, GridItem: { } next } neighbour && next != origin)
                Gather(origin, neighbour, visited, found);
        }
    }

    private static void AddOnce(List<MergeGridItem> found, MergeGridItem item)
    {
        if (!found.Contains(item))
            found.Add(item);
    }

    private void MergeOnto(List<MergeGridItem> cluster, GridCell originCell)
    {
        if (!originCell.IsAlive || cluster.Count == 0)
            return;
        var n = cluster.Count;
        var placement = n < 5 ? PlacementAnimationType.Linear : PlacementAnimationType.Jump;
        var grid = GridController.Instance;
        // Pairs follow the gathering order, and an odd last item stays single. With 5 items the
        // pairs are 0 with 1 and 2 with 3, item 4 is left over, and the delays are 0, 0.04 and
        // 0.08.
        for (var index = 0; index < n; index += 2)
        {
            var delay = MathF.Min(index * 0.02f, 1);
            var first = cluster[index];
            var second = index + 1 < n ? cluster[index + 1] : null;
            if (second is not null && first.IsAlive && second.IsAlive && CanMergePair(first, second) && HasResultRow(first))
            {
                if (MergePair(first, second) is { } merged)
                {
                    grid.AssignToClosestEmptyCell(merged, originCell.Transform.Position, placement, Ease.Linear, delay);
                    // The effect plays at most once, with the size of the whole group, and only if
                    // the first pair gave a result.
                    if (index == 0)
                        MergeFX(originCell.Transform.Position, n);
                }
                // After the checks above, a null from MergePair means both items are already
                // destroyed, so there is nothing to send home.
                continue;
            }
            // Items that did not merge were drawn onto the drop cell, so each travels back to the
            // cell it still belongs to.
            if (first.IsAlive && first.GridCell is { } home)
                home.TweenToPosition(first, placement, Ease.Linear, 0, null);
            if (second is { IsAlive: true, GridCell: { } secondHome })
                secondHome.TweenToPosition(second, placement, Ease.Linear, delay, null);
        }
    }
}
