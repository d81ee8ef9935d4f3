using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Selection;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>
/// An item lying on the board. A draggable one is dropped onto the nearest cell, swapping with a draggable item
/// there; a fixed one (<see cref="InputSelectable.CanDrag"/> off) stays where the level put it.
/// </summary>
public class GridItem : InputSelectable
{
    public required SceneObject Render { get; init; }
    public bool LoadRenderImageFromData { get; init; } = true;

    public GridCell? GridCell { get; private set; }
    public GridItemData GridItemData { get; private set; } = null!;

    public event Action? onDestroyCallback;

    private Vector3 startRenderScale = Vector3.One;

    public virtual void Initialise(GridItemData data)
    {
        GridItemData = data;
        startRenderScale = Render.Transform.LocalScale;
        onSelect += ExecuteSelect;
        onDragEnd += ExecuteDragEnd;
        ItemSpawnController.Instance.AddToCache(this);
        GridController.Instance.onCellPurchase += UpdateVisualsIfCellPurchased;
        if (LoadRenderImageFromData && data.icon.Length > 0 && Render.GetComponent<Sprite>() is { } sprite)
            sprite.Picture = data.icon;
    }

    /// <summary>The cell the item belongs to; the item shows exactly while that cell is purchased.</summary>
    public virtual void AssignTo(GridCell? cell)
    {
        GridCell = cell;
        if (cell is not null)
            Owner.SetActive(cell.IsPurchased);
    }

    public void UpdateVisualsIfCellPurchased(GridCell cell)
    {
        if (!Owner.ActiveSelf && cell == GridCell)
            Owner.SetActive(cell.IsPurchased);
    }

    public override bool CanSelect() => CanSelectSwitch && GridCell is not null && Owner.ActiveSelf;

    public virtual void ExecuteSelect() => AnimateSelection();

    public virtual void ExecuteDragEnd() => GridController.Instance.AssignToClosestCell(this, checkInputPositon: true, swap: true);

    public void AnimateSelection()
    {
        if (!Render.IsAlive)
            return;
        SpriteFlash.Flash(Render);
        Render.Transform.LocalScale = startRenderScale / 2;
        App.Tweens.Cancel(Render);
        App.Tweens.Scale(Render.Transform, startRenderScale, GridCell.MoveTime).SetEase(Ease.OutBack);
    }

    public void Flash() => SpriteFlash.Flash(Render);

    protected override void OnDestroyed()
    {
        onDestroyCallback?.Invoke();
        ItemSpawnController.Instance.RemoveFromCache(this);
        GridController.Instance.onCellPurchase -= UpdateVisualsIfCellPurchased;
    }
}

/// <summary>An item of a merge chain: dropped onto an equal one, it merges with the whole connected group.</summary>
public sealed class MergeGridItem : GridItem
{
    public override void ExecuteDragEnd()
    {
        var merge = MergeController.Instance;
        var cell = GridController.Instance.GetCellAtInputPosition();
        if (cell is { IsPurchased: true } && merge.CanMergeOnCell(this, cell))
        {
            merge.ExecuteMergeOnGrid(merge.GetMergeCluster(this, cell, null), cell);
            return;
        }
        base.ExecuteDragEnd();
    }
}
