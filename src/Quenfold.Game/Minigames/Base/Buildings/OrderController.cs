using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Base.Levels;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Minigames.Base.Buildings;

/// <summary>
/// An order: the items a world object asks the player to bring, saved per object. Every change is written back
/// to the store at once, so progress reaches the save even after a load handed out a copy. The camera can visit it.
/// </summary>
public class OrderController : Shell.CameraRig.HighlightableObject
{
    public const string OrderKey = "b_order_";

    public List<Order>? CachedCurrentOrder { get; private set; }
    public int OrderLevel { get; private set; }
    public string OrderName { get; private set; } = "";
    public int OrderUnlockLevel { get; private set; }
    public bool IsHighlight { get; private set; }

    public event Action<OrderController, Order>? onOrderUpdate;
    public event Action<OrderController>? onOrderOverride;
    public event Action<OrderController>? onHighlightStateChange;

    protected string StoreKey => OrderKey + UniqueID.KeyOf(Owner);

    public void InitOrder(List<Order> target, int unlockLevel, int level, string name)
    {
        OrderName = name;
        OrderLevel = level;
        OrderUnlockLevel = unlockLevel;
        CheckIfCorrectOrder(target, unlockLevel, level);
    }

    /// <summary>
    /// The stored order stays when it has the target's lines, full or asking for the same items (amounts are not
    /// compared), so progress survives a restart; anything else takes the target.
    /// </summary>
    public void CheckIfCorrectOrder(List<Order> TargetOrder, int unlockLevel, int level)
    {
        var stored = CachedCurrentOrder;
        var keep = stored is { Count: > 0 } && stored.Count == TargetOrder.Count
            && (IsOrderFull() || stored.Select(o => o.itemId).SequenceEqual(TargetOrder.Select(o => o.itemId)));
        if (!keep)
            OverrideOrder(TargetOrder, unlockLevel, level);
    }

    public void OverrideOrder(List<Order> target, int unlockLevel, int level)
    {
        CachedCurrentOrder = target;
        OrderLevel = level;
        OrderUnlockLevel = unlockLevel;
        Save();
        onOrderOverride?.Invoke(this);
    }

    public bool IsUnlocked() => PlayerLevelXPController.Instance.level >= OrderUnlockLevel;

    public bool AddToOrder(string itemId, long amount)
    {
        if (!IsUnlocked() || IsOrderFull() || CachedCurrentOrder!.Find(o => o.itemId == itemId) is not { } line || !line.Add(itemId, amount))
            return false;
        Save();
        onOrderUpdate?.Invoke(this, line);
        CheckOrderCompletion();
        return true;
    }

    public virtual void CheckOrderCompletion() { }

    public bool IsOrderFull() => CachedCurrentOrder is { } order && order.TrueForAll(o => o.IsFilled());

    public bool CanInteract() => CachedCurrentOrder is not null && IsUnlocked() && !IsHidden();

    public virtual bool IsHidden() => CircleLandController.IsCircleAnimating();

    public virtual bool IsUnderConstruction() => false;

    public void SetHighlightState(bool highlight)
    {
        IsHighlight = highlight;
        onHighlightStateChange?.Invoke(this);
    }

    public void ForceCompleteOrder()
    {
        foreach (var line in CachedCurrentOrder?.ToList() ?? [])
            AddToOrder(line.itemId, line.targetAmount);
    }

    protected void LoadStoredOrder() => CachedCurrentOrder ??= Database.Instance.GetData(StoreKey, new List<Order>());

    private void Save() => Database.Instance.SetData(StoreKey, CachedCurrentOrder!, true);
}
