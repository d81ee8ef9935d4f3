using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Model;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// Lets a character gather: at a fixed rate it hits the ready nodes around it, and the pickups they throw fly
/// back and are counted. The player's harvester is synced with the wallet, so what it carries is what the
/// wallet holds; no other harvester may be, or a worker would empty the wallet at its box.
/// </summary>
public sealed class HarvesterController : Component
{
    private readonly Dictionary<string, long> carried = new(StringComparer.Ordinal);
    private float cooldown;

    public float HarvestRange { get; init; } = 2.6f;
    public float HarvestRate { get; init; } = 0.35f;
    public int HitsPerSwing { get; init; } = 1;
    public bool SyncWithGlobalInventory { get; init; }

    /// <summary>Where pickups fly to: a little above the character's feet.</summary>
    public Vector3 CollectPivot => Transform.Position + new Vector3(0, 1, 0);

    public event Action<string, long>? onStackAdded;

    public long GetAmount(string id) => SyncWithGlobalInventory ? InventoryController.Instance.GetAmount(id) : carried.GetValueOrDefault(id);

    public IReadOnlyDictionary<string, long> Carried => SyncWithGlobalInventory ? InventoryController.Instance.Copy() : carried;

    public void AddStacks(string id, long amount)
    {
        if (amount < 1)
            return;
        if (SyncWithGlobalInventory)
            InventoryController.Instance.AddItem(id, amount);
        else
            carried[id] = carried.GetValueOrDefault(id) + amount;
        onStackAdded?.Invoke(id, amount);
    }

    /// <summary>Takes up to the amount and answers what was really there.</summary>
    public long RemoveStacks(string id, long amount)
    {
        if (SyncWithGlobalInventory)
            return InventoryController.Instance.RemoveItems(id, amount);
        var taken = Math.Min(amount, carried.GetValueOrDefault(id));
        carried[id] = carried.GetValueOrDefault(id) - taken;
        return taken;
    }

    protected override void OnFrame()
    {
        cooldown -= App.Time.DeltaTime;
        if (cooldown > 0 || CircleLandController.IsCircleAnimating())
            return;
        cooldown = HarvestRate;
        foreach (var node in HarvestableController.GetHarvestableInRange(Transform.Position, HarvestRange, inCircle: false))
            node.TryHarvest(this, animateSpawn: true, HitsPerSwing);
    }
}
