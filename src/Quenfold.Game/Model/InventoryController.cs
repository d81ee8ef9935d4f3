using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Model;

/// <summary>
/// The player's wallet: item id to a balance of at least 1. Every change is stored at once and then announced with
/// the quantity really moved. A removal never refuses: it takes what is held, so callers test first.
/// </summary>
public sealed class InventoryController : Singleton<InventoryController>
{
    public const string SaveKey = "inventory";

    public delegate void OnItemAdded(string id, long amount);

    public delegate void OnItemRemoved(string id, long amount);

    private readonly Dictionary<string, long> items = new(StringComparer.Ordinal);

    public event OnItemAdded? onItemAdded;
    public event OnItemRemoved? onItemRemoved;

    protected override void Initialize()
    {
        items.Clear();
        LoadInventory();
    }

    public void LoadInventory()
    {
        foreach (var (id, amount) in Database.Instance.GetData(SaveKey, new Dictionary<string, long>()))
            items[id] = amount;
    }

    public long GetAmount(string? id) =>
        !string.IsNullOrEmpty(id) && items.TryGetValue(id, out var amount) ? amount : 0;

    /// <summary>Any amount of 0 or less is always affordable.</summary>
    public bool HasAmount(string? id, long amount) => GetAmount(id) >= amount;

    public void AddItem(string? id, long amount)
    {
        if (amount < 1 || string.IsNullOrEmpty(id))
            return;
        items[id] = items.GetValueOrDefault(id) + amount;
        Save();
        onItemAdded?.Invoke(id, amount);
    }

    /// <summary>Takes up to the amount and returns what was taken.</summary>
    public long RemoveItems(string? id, long amount)
    {
        if (amount < 1 || string.IsNullOrEmpty(id) || !items.TryGetValue(id, out var balance) || balance <= 0)
            return 0;
        var removed = Math.Min(balance, amount);
        balance -= removed;
        if (balance < 1)
            items.Remove(id);
        else
            items[id] = balance;
        Save();
        onItemRemoved?.Invoke(id, removed);
        return removed;
    }

    public void Clear()
    {
        items.Clear();
        Save();
    }

    /// <summary>An independent snapshot.</summary>
    public Dictionary<string, long> Copy() => new(items, StringComparer.Ordinal);

    public void Save() => Database.Instance.SetData(SaveKey, Copy(), true);
}
