/*
 * Keeps the state of one board square and the two-way link to the item lying on it. GridController
 * holds the purchase flags and IsPurchased is a copy of them, so the refresh methods have to run
 * after a flag changes. Init sets the coordinates and the render, and OnStart then runs
 * RefreshPurchaseState, which creates or removes the lock and may attach the sale panel. SetItem
 * links an item and passes the movement to TweenToPosition; the tweened moves switch the item's
 * selection off and restore it on landing.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Minigames.Selection;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Settings;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>
/// A cell of the board: shows whether it is purchased, carries one item, plays the moves of items onto it and
/// offers itself for sale through the locked-cell panel while it is buyable.
/// </summary>
public sealed class GridCell : InputSelectable
{
    public const float MoveTime = 0.3f;
    /// <summary>
    /// Height an item is raised by while it travels, so that it passes above the board; the landing
    /// callbacks set the plain position again.
    /// </summary>
    public const float ItemLift = 0.1f;

    public required SceneObject[] Renders { get; init; }

    public int X { get; private set; }
    public int Y { get; private set; }
    public Vector2Int Coordinate { get; private set; }
    public int Cost { get; private set; }
    /// <summary>
    /// Stays at -1 for a cell that the layout puts in no cluster; the grid's searches use the same
    /// number to mean that clusters are ignored.
    /// </summary>
    public int ClusterIndex { get; private set; } = -1;
    public GridItem? GridItem { get; private set; }
    public bool IsPurchased { get; private set; }
    public SceneObject? CellLockInstance { get; private set; }
    /// <summary>
    /// Null until Init has run, so nothing may flash or read it before then.
    /// </summary>
    public SceneObject ActiveRender { get; private set; } = null!;

    public void Init(int x, int y, int cost, int clusterIndex)
    {
        (X, Y, Cost, ClusterIndex) = (x, y, cost, clusterIndex);
        Coordinate = new Vector2Int(x, y);
        // Gives the checker pattern: cell (2, 3) has the sum 5, which is odd, so it shows
        // Renders[1]. Renders therefore needs at least two entries.
        var even = (x + y) % 2 == 0;
        Renders[0].SetActive(even);
        Renders[1].SetActive(!even);
        ActiveRender = even ? Renders[0] : Renders[1];
        // The grid must have stored this coordinate's flag before calling Init, since a coordinate
        // without a flag reads as purchased.
        RefreshPurchaseFlag();
    }

    /// <summary>Takes the grid's flag; a locked cell shows withered, so the open area reads at a glance.</summary>
    public void RefreshPurchaseFlag()
    {
        IsPurchased = GridController.Instance.IsCellPurchased(Coordinate);
        foreach (var render in Renders)
        {
            if (render.GetComponent<Sprite>() is { } sprite)
                sprite.Grey = !IsPurchased;
        }
    }

    public void RefreshPurchaseState()
    {
        // The flag is refreshed first because the selection switch, the panel check and the lock
        // below are decided from it.
        RefreshPurchaseFlag();
        SetSelect(!IsPurchased);
        TryAttachContextUI();
        if (!IsPurchased)
        {
            // This method runs again whenever a neighbour is bought, so a living lock is kept and
            // not stacked with a second one.
            if (CellLockInstance is not { IsAlive: true })
            {
                CellLockInstance = MergePrefabs.Lock(App);
                CellLockInstance.Transform.Position = Transform.Position + new Vector3(0, 0.02f, 0);
                App.Scenes.Active!.Add(CellLockInstance);
            }
            return;
        }
        if (CellLockInstance is { IsAlive: true })
        {
            CellLockInstance.Destroy();
            CellLockInstance = null;
            CellLockedContextUI.Detach(this);
        }
    }

    /// <summary>
    /// A destroyed item can still be referenced here, so a non-null reference alone does not count
    /// as occupied.
    /// </summary>
    public bool IsOccupied() => GridItem is { IsAlive: true };

    /// <summary>
    /// Cuts the link on both sides but leaves the item itself alive; destroying or rehousing it is
    /// up to the caller.
    /// </summary>
    public void ForceFree()
    {
        if (IsOccupied())
            GridItem!.AssignTo(null);
        GridItem = null;
    }

    public void SetItem(GridItem item, PlacementAnimationType placement, Ease ease, float animationDelay)
    {
        ForceFree();
        // The old cell is freed before AssignTo(this), because ForceFree calls AssignTo(null) on
        // the same item and would undo the new assignment if it ran afterwards.
        if (item.GridCell is { } previous && previous != this && previous.GridItem == item)
            previous.ForceFree();
        item.AssignTo(this);
        GridItem = item;
        TweenToPosition(item, placement, ease, animationDelay, null);
    }

    public void TweenToPosition(GridItem item, PlacementAnimationType placement, Ease ease, float animationDelay, Action? callback)
    {
        switch (placement)
        {
            case PlacementAnimationType.Jump:
                JumpTween(item, item.Transform.Position, Transform.Position, ease, animationDelay, callback);
                break;
            case PlacementAnimationType.Linear:
                LinearTween(item, ease, animationDelay, callback);
                break;
            // Snap ends up here: the item is placed at once, ease and delay are ignored, and the
            // callback runs before this method returns.
            default:
                item.Transform.Position = Transform.Position;
                callback?.Invoke();
                break;
        }
    }

    /// <summary>Buyable next to the open area, and one step past a fixed item that borders it.</summary>
    public bool IsPurchaseUnlocked()
    {
        var grid = GridController.Instance;
        foreach (var neighbour in grid.GetAdjacentCells(Coordinate, ignorePurchase: false))
        {
            if (OpensTheWay(neighbour))
                return true;
            // Looks exactly one cell further. With A empty and B holding a fixed item, both
            // purchased and in a row, the locked cell beside B is buyable through B; if A held a
            // fixed item too, that route would stay shut.
            if (neighbour.GridItem is { CanDrag: false } && grid.GetAdjacentCells(neighbour.Coordinate, ignorePurchase: false).Exists(OpensTheWay))
                return true;
        }
        return false;
    }

    public override bool CanSelect() => CanSelectSwitch && !IsPurchased;

    public override void Select()
    {
        base.Select();
        if (!CanSelect())
            return;
        SpriteFlash.Flash(CellLockInstance);
        // Selecting attaches the panel even when the cell cannot be reached yet. Deselect removes
        // it in that case and leaves it on a reachable cell, where TryAttachContextUI shows it
        // without a selection.
        CellLockedContextUI.Attach(this);
    }

    public override void Deselect()
    {
        base.Deselect();
        if (CanSelect() && (IsPurchased || !IsPurchaseUnlocked()))
            CellLockedContextUI.Detach(this);
    }

    public void TryAttachContextUI()
    {
        if (CanSelect() && IsPurchaseUnlocked())
            CellLockedContextUI.Attach(this);
    }

    public void AnimatePurchase()
    {
        // Relies on the refreshed flag, so RefreshPurchaseState has to come before this call, as
        // in TryPurchaseCell.
        if (!IsPurchased)
            return;
        SpriteFlash.Flash(ActiveRender);
        GridItem?.AnimateSelection();
        MergeEffects.Spawn("cell_unlock_vfx", Transform.Position + Vector3.UnitY);
        AudioController.Instance?.Play2DAudioClip("success");
        AudioController.Instance?.Play2DAudioClip("coin_earn");
        Haptics.Of(App).Vibrate(MergeEffects.HeavyPulse);
    }

    protected override void OnStart() => RefreshPurchaseState();

    protected override void OnDestroyed()
    {
        // The item is captured in a local because ForceFree clears GridItem before the item's
        // owner is destroyed.
        if (GridItem is { IsAlive: true } item)
        {
            ForceFree();
            item.Owner.Destroy();
        }
        if (CellLockInstance is { IsAlive: true })
            CellLockInstance.Destroy();
    }

    private static bool OpensTheWay(GridCell cell) => !cell.IsOccupied() || cell.GridItem!.CanDrag;

    private void LinearTween(GridItem item, Ease ease, float animationDelay, Action? callback)
    {
        item.SetSelect(false);
        // Earlier tweens of the item are cancelled first, so that two moves do not write its
        // position against each other.
        App.Tweens.Cancel(item.Owner);
        item.Transform.Position += new Vector3(0, ItemLift, 0);
        SpriteFlash.Flash(ActiveRender);
        var target = Transform.Position + new Vector3(0, ItemLift, 0);
        App.Tweens.Move(item.Transform, target, MoveTime).SetEase(ease).SetDelay(animationDelay).OnComplete(() =>
        {
            // Cell or item may be destroyed during the delay or the flight; the landing steps and
            // the callback are then dropped.
            if (!IsAlive || !item.IsAlive)
                return;
            item.Transform.Position = Transform.Position;
            item.SetSelect(true);
            callback?.Invoke();
        });
    }

    private void JumpTween(GridItem item, Vector3 from, Vector3 to, Ease ease, float animationDelay, Action? callback)
    {
        item.SetSelect(false);
        App.Tweens.Cancel(item.Owner);
        App.Tweens.Value(item.Owner, 0f, 1f, MoveTime, value =>
        {
            // The straight part is clamped, so an ease that overshoots cannot carry it past the
            // target. The arc uses the raw value and is added to Z, not to the height: 0 at the
            // start, 1 at value 0.5 and 0 again at 1.
            var t = Math.Clamp(value, 0, 1);
            item.Transform.Position = new Vector3(
                from.X + t * (to.X - from.X),
                from.Y + t * (to.Y - from.Y) + ItemLift,
                from.Z + t * (to.Z - from.Z) + MathF.Sin(value * MathF.PI));
        }).SetEase(ease).SetDelay(animationDelay).OnComplete(() =>
        {
            if (!IsAlive || !item.IsAlive)
                return;
            SpriteFlash.Flash(ActiveRender);
            item.Transform.Position = to;
            item.SetSelect(true);
            callback?.Invoke();
            MergeEffects.Spawn("ground_impact_dust", item.Transform.Position);
            if (WorldMarker.IsVisible(Transform.Position))
                AudioController.Instance?.Play2DAudioClip("pop");
        });
    }
}
