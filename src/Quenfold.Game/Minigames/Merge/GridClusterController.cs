/*
 * Groups the board's cells into clusters and moves the open one forward as cells are bought.
 * Initialise needs a built grid, because BuildCluster reads its living cells; it also restores the
 * saved index, subscribes to purchases and sets the camera. From then on OnGridCellPurchase checks
 * the open cluster after a purchase, and on completion saves the next index, opens that cluster's
 * cells, raises the event and starts the camera flight. PlayUnlockAnimation holds input off until
 * the flight back has ended.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Selection;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>
/// Clusters open one at a time: once every cell of the open cluster is purchased, the next one opens its free
/// cells and the camera flies over to show it.
/// </summary>
public sealed class GridClusterController : Singleton<GridClusterController>
{
    public const string ActiveClusterKey = "grid_active_cluster_index";
    public const float FlightTime = 1f;
    public const float ShowTime = 2f;

    private bool listening;
    /// <summary>
    /// Ground point under the camera as Initialise found it; added to a cluster's bottom position,
    /// it gives the resting view of that cluster.
    /// </summary>
    private Vector3 cameraStartOffset;

    /// <summary>
    /// Runs from 0 up to Clusters.Count; the upper end means that the last cluster is complete, so
    /// it must be checked before it is used as an index.
    /// </summary>
    public int ActiveClusterIndex { get; private set; }
    public List<GridCluster> Clusters { get; private set; } = [];

    public event Action<int, int>? onClusterComplete;

    public void Initialise()
    {
        // The default -1 marks that nothing is saved yet, and the first start then stores 0.
        ActiveClusterIndex = Database.Instance.GetData(ActiveClusterKey, -1);
        if (ActiveClusterIndex < 0)
        {
            ActiveClusterIndex = 0;
            Database.Instance.SetData(ActiveClusterKey, ActiveClusterIndex, true);
        }
        Clusters = GridController.Instance.ActiveLayout is { } layout ? BuildCluster(layout) : [];
        // The controller lives for the run and a board can be rebuilt: it hears purchases once.
        if (!listening)
        {
            GridController.Instance.onCellPurchase += OnGridCellPurchase;
            listening = true;
        }
        if (WorldCameraController.Instance is { } camera && Clusters.Count > 0)
        {
            // Read before LookAt moves the camera, otherwise the offset would already contain the
            // cluster's position.
            cameraStartOffset = camera.GroundUnderCamera();
            // The index is capped for a finished board: with 3 clusters and index 3 the camera
            // looks at cluster 2.
            camera.LookAt(Clusters[Math.Min(ActiveClusterIndex, Clusters.Count - 1)].BottomPosition + cameraStartOffset);
        }
    }

    public List<GridCluster> BuildCluster(GridLayoutData layout)
    {
        var clusters = new List<GridCluster>();
        foreach (var cell in GridController.Instance.Cells)
        {
            if (!layout.clusterLayer.TryGetValue(cell.Coordinate.Key, out var d) || d < 0)
                continue;
            // The list grows until index d exists. If the first cell found belongs to cluster 2,
            // entries 0, 1 and 2 are added, and a number no cell uses stays as an empty cluster.
            while (clusters.Count < d + 1)
                clusters.Add(new GridCluster());
            var cluster = clusters[d];
            cluster.Coordinates.Add(cell.Coordinate);
            var position = cell.Transform.Position;
            if (position.Z < cluster.BottomPosition.Z)
                cluster.BottomPosition = position;
            cluster.CenterPosition.X += position.X;
            cluster.CenterPosition.Y += position.Y;
            // Z is summed relative to the bottom. This works because cells arrive row by row with
            // rising Z, so the bottom no longer changes after the cluster's first cell. With the
            // bottom at 2 and cells at 2, 3 and 4 the sum is 3 and the mean 1.
            cluster.CenterPosition.Z += position.Z - cluster.BottomPosition.Z;
        }
        foreach (var cluster in clusters)
        {
            // An empty cluster is skipped, since the mean would divide by zero.
            if (cluster.Coordinates.Count == 0)
                continue;
            cluster.CenterPosition /= cluster.Coordinates.Count;
            cluster.BottomPosition.X = cluster.CenterPosition.X;
            cluster.BottomPosition.Y = cluster.CenterPosition.Y;
        }
        return clusters;
    }

    /// <summary>On a first start, every cluster after the open one is closed again with the level's own items.</summary>
    public void LockClusters()
    {
        // With the last cluster open, or the board finished, there is nothing after it to close.
        if (ActiveClusterIndex >= Clusters.Count - 1 || GridController.Instance.ActiveLayout is not { } layout)
            return;
        var grid = GridController.Instance;
        for (var i = ActiveClusterIndex + 1; i < Clusters.Count; i++)
        {
            foreach (var coord in Clusters[i].Coordinates)
            {
                if (grid.GetCell(coord) is not { } cell)
                    continue;
                // If the item already has the layout's id, ResetItemPlacement leaves it lying, and
                // it stays hidden until its cluster opens with this cell purchased. An item with
                // another id is destroyed and replaced there.
                cell.GridItem?.Owner.SetActive(false);
                grid.OverridePurchase(coord, false);
                grid.ResetItemPlacement(layout, coord);
            }
        }
    }

    public (int Purchased, int Count) GetNumberOfCellPurchasedForCluster(int clusterIndex)
    {
        if (clusterIndex < 0 || clusterIndex >= Clusters.Count)
            return (0, 0);
        var coords = Clusters[clusterIndex].Coordinates;
        return (coords.Count(GridController.Instance.IsCellPurchased), coords.Count);
    }

    public void OnGridCellPurchase(GridCell _)
    {
        var grid = GridController.Instance;
        // The grid stores the flag before it raises the event, so the cell just bought already
        // counts. Coordinates without a living cell do not hold the cluster back, and a purchase
        // in another cluster returns here while the open one is unfinished.
        if (ActiveClusterIndex >= Clusters.Count || Clusters[ActiveClusterIndex].Coordinates.Exists(c => grid.GetCell(c) is not null && !grid.IsCellPurchased(c)))
            return;
        var previous = ActiveClusterIndex;
        ActiveClusterIndex++;
        Database.Instance.SetData(ActiveClusterKey, ActiveClusterIndex, true);
        // After the last cluster the index is saved equal to the count, and neither the event nor
        // the flight follows.
        if (ActiveClusterIndex == Clusters.Count)
            return;
        var opened = new List<GridCell>();
        foreach (var coord in Clusters[ActiveClusterIndex].Coordinates)
        {
            if (grid.GetCell(coord) is not { } cell)
                continue;
            // Cells of a later cluster can be bought early; opening their cluster keeps them bought.
            grid.OverridePurchase(coord, cell.IsPurchased || cell.Cost <= 0);
            opened.Add(cell);
        }
        // A second pass, because RefreshPurchaseState asks the neighbours whether a cell is
        // reachable; the flags of the whole cluster have to be set before that.
        foreach (var cell in opened)
        {
            cell.RefreshPurchaseState();
            if (cell.IsPurchased && cell.GridItem is { } item)
            {
                item.Owner.SetActive(true);
                item.AnimateSelection();
            }
        }
        onClusterComplete?.Invoke(previous, ActiveClusterIndex);
        PlayUnlockAnimation();
    }

    public void PlayUnlockAnimation()
    {
        // Leaves before input is switched off, so a scene without a camera controller does not
        // lose its input. The caller has already made sure that the active index is within the
        // list.
        if (WorldCameraController.Instance is not { } camera)
            return;
        InputSelection.Instance?.Deselect();
        InputSelection.Instance?.DisableDrag();
        // Input returns in the last callback of the chain, after 1 for the flight out, 2 for the
        // show and 1 for the flight back, 4 in all.
        Utils.SetInputState(false);
        var cluster = Clusters[ActiveClusterIndex];
        var show = cluster.BottomPosition + cluster.CenterPosition;
        var back = cluster.BottomPosition + cameraStartOffset;
        Fly(camera, show, () =>
        {
            AudioController.Instance?.Play2DAudioClip("trumpet");
            MergeEffects.Spawn("new_grid_unlock_vfx", show + new Vector3(0, 5, 0), 2);
            Haptics.Of(Application.Current).Vibrate(MergeEffects.HeavyPulse);
            Application.Current.Tweens.DelayedCall(camera.Owner, ShowTime, () => Fly(camera, back, () => Utils.SetInputState(true)));
        });
    }

    private static void Fly(WorldCameraController camera, Vector3 to, Action done)
    {
        // The start point is read when the flight begins, so the flight back starts from where the
        // first one arrived.
        var from = camera.GroundUnderCamera();
        Application.Current.Tweens.Value(camera.Owner, 0f, 1f, FlightTime, v => camera.LookAt(Vector3.Lerp(from, to, Math.Clamp(v, 0, 1))))
            .SetEase(Ease.InOutQuint).OnComplete(done);
    }
}
