using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Model;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// Lets a character gather: at a fixed rate it hits the ready nodes around it, and the pickups they throw fly
/// back and are counted. The player's harvester is synced with the wallet, so what it carries is what the
/// wallet holds; no other harvester may be, or a worker would empty the wallet at its box.
/// </summary>
public class HarvesterController : Component
{
    private readonly Dictionary<string, long> carried = new(StringComparer.Ordinal);
    protected double currentHarvestTime = double.NegativeInfinity;

    public float HarvestRadius { get; init; } = 2.6f;
    /// <summary>Harvests a second; a worker's type sets its own.</summary>
    public float HarvestSpeed { get; set; } = 1 / 0.35f;
    public int HitsPerSwing { get; init; } = 1;
    public bool SyncWithGlobalInventory { get; init; }
    /// <summary>The frame step does nothing: harvests come only from the owner's own calls, as workers make them.</summary>
    public bool DisableAutoHarvest { get; init; }

    /// <summary>Where pickups fly to: a little above the character's feet.</summary>
    public virtual Vector3 CollectPivot => Transform.Position + new Vector3(0, 1, 0);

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

    /// <summary>Hits the ready nodes around the point, once a harvest's time has passed; true when one yielded.</summary>
    public bool TryHarvest(Vector3 position)
    {
        if (App.Time.GameTime - currentHarvestTime <= 1 / HarvestSpeed)
            return false;
        return Harvest(position);
    }

    /// <summary>One swing at the nodes around the point.</summary>
    protected virtual bool Harvest(Vector3 position)
    {
        var now = App.Time.GameTime;
        var nodes = HarvestableController.GetHarvestableInRange(position, HarvestRadius, inCircle: false);
        if (nodes.Count == 0)
            return false;
        currentHarvestTime = now;
        var hit = false;
        foreach (var node in nodes)
            hit |= node.TryHarvest(this, animateSpawn: true, HitsPerSwing);
        return hit;
    }

    /// <summary>A worker's load goes into its box while there is room; what does not fit is discarded.</summary>
    public void DropHarvestsToBox(Workers.StackBox stackBox)
    {
        if (Carried.Count == 0)
            return;
        foreach (var (id, count) in Carried.ToList())
            for (var i = 0; i < count && !stackBox.IsMax(); i++)
                stackBox.Add3DStack(null, id, animate: false);
        if (Shell.Utilities.Utils.IsVisible(Transform.Position))
            Shell.Audio.AudioController.Instance?.Play2DAudioClip("pop");
        if (SyncWithGlobalInventory)
            InventoryController.Instance.Clear();
        else
            carried.Clear();
    }

    protected override void OnFrame()
    {
        if (!IsPaused())
            TryHarvest(Transform.Position);
    }

    protected bool IsPaused() =>
        DisableAutoHarvest || CircleLandController.IsCircleAnimating() || Shell.CameraRig.CameraHighlightController.Instance?.IsAnimating() == true;
}
