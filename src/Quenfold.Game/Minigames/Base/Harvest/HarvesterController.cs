using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Model;

namespace Quenfold.Game.Minigames.Base.Harvest;

/// <summary>
/// Lets a character gather: at a fixed rate it hits the ready nodes around it, and the pickups they throw fly
/// back and are counted, and with <see cref="Display3dStack"/> kept as a stack on the character. The player's
/// harvester is synced with the wallet, so what it carries is what the wallet holds; no other harvester may be,
/// or a worker would empty the wallet at its box.
/// </summary>
public class HarvesterController : Component
{
    /// <summary>The size of a cell of the carried stack, in world units.</summary>
    public const float StackCell = 0.42f;
    public const int LightHapticMilliseconds = 10;

    private readonly Dictionary<string, long> carried = new(StringComparer.Ordinal);
    private readonly List<SceneObject> stackedObjects = [];
    private int stackX;
    private int stackY;
    protected double currentHarvestTime = double.NegativeInfinity;

    public float HarvestRadius { get; init; } = 2.6f;
    /// <summary>Harvests a second; a worker's type sets its own.</summary>
    public float HarvestSpeed { get; set; } = 1 / 0.35f;
    public int HitsPerSwing { get; init; } = 1;
    public bool SyncWithGlobalInventory { get; init; }
    /// <summary>The frame step does nothing: harvests come only from the owner's own calls, as workers make them.</summary>
    public bool DisableAutoHarvest { get; init; }

    /// <summary>Collected pickups stay as a stack on the character instead of vanishing.</summary>
    public bool Display3dStack { get; init; }
    /// <summary>Where the stack stands; required with <see cref="Display3dStack"/>.</summary>
    public SceneObject? StackPivot { get; init; }
    /// <summary>Stacked items a row; rows grow upwards.</summary>
    public int stackColumn { get; init; } = 1;
    /// <summary>Successful harvests give a light haptic tick.</summary>
    public bool IsPlayer { get; init; }
    public string HarvestSFX { get; init; } = "";
    /// <summary>Played on the character's animator at every harvest that yields on screen.</summary>
    public string HarvestAnimationTrigger { get; init; } = CharacterAnimator.Attack;

    /// <summary>The point pickups fly at (two units above it): the character's own place.</summary>
    public virtual Vector3 CollectPivot => Transform.Position;

    public Vector3 GetCollectPivot() => CollectPivot;

    public Vector3 GetStackPivot() => (StackPivot ?? Owner).Transform.Position;

    public int GetStackedObjectCount() => stackedObjects.Count;

    public IReadOnlyDictionary<string, long> GetWallet() => Carried;

    public event Action<string, long>? onStackAdded;

    public long GetAmount(string id) => SyncWithGlobalInventory ? InventoryController.Instance.GetAmount(id) : carried.GetValueOrDefault(id);

    public IReadOnlyDictionary<string, long> Carried => SyncWithGlobalInventory ? InventoryController.Instance.Copy() : carried;

    /// <summary>A pickup reached the harvester: counted, then stacked on the character or gone.</summary>
    public void AddStacks(HarvestableProduceController pickup, long amount)
    {
        AddStacks(pickup.id, amount);
        if (!Display3dStack || pickup.ForceDestroyOnCollection || StackPivot is null)
        {
            pickup.Owner.Destroy();
            return;
        }
        pickup.Cleanup();
        Stack3D(pickup.Owner);
    }

    /// <summary>Rows of <see cref="stackColumn"/> cells filled leftwards, rows growing upwards.</summary>
    public virtual void Stack3D(SceneObject placed)
    {
        placed.SetParent(StackPivot, keepWorldPosition: false);
        placed.Transform.LocalPosition = new Vector3(-stackX * StackCell, stackY * StackCell, 0);
        placed.Transform.LocalRotation = Quaternion.Identity;
        stackX++;
        if (stackX >= stackColumn)
        {
            stackX = 0;
            stackY++;
        }
        stackedObjects.Add(placed);
    }

    public void Cleanup3DStack()
    {
        foreach (var placed in stackedObjects)
            placed.Destroy();
        stackedObjects.Clear();
        stackX = stackY = 0;
    }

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
        // The last stacked objects go, whatever their item.
        for (var i = 0; i < amount && stackedObjects.Count > 0; i++)
        {
            stackedObjects[^1].Destroy();
            stackedObjects.RemoveAt(stackedObjects.Count - 1);
            stackX--;
            if (stackX < 0 && stackY > 0)
            {
                stackX = stackColumn - 1;
                stackY--;
            }
        }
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
        var animate = Shell.Utilities.Utils.IsVisible(position);
        var hit = false;
        foreach (var node in nodes)
            hit |= node.TryHarvest(this, animate, HitsPerSwing);
        if (hit && animate)
            OnPositiveHitSeen();
        return hit;
    }

    /// <summary>A harvest that yielded, on screen: the tick and the sound of it.</summary>
    protected void OnPositiveHitSeen()
    {
        if (Shell.Panels.SceneCache.Instance.IsAnyPanelOpen)
            return;
        if (IsPlayer)
            Shell.Settings.Haptics.Of(App).Vibrate(LightHapticMilliseconds);
        Owner.GetComponent<NPCController>()?.Animator?.SetTrigger(HarvestAnimationTrigger);
        if (HarvestSFX.Length > 0)
            Shell.Audio.AudioController.Instance?.Play2DAudioClip(HarvestSFX);
    }

    /// <summary>A worker's load goes into its box while there is room; what does not fit is discarded.</summary>
    public void DropHarvestsToBox(Workers.StackBox stackBox)
    {
        if (Carried.Count == 0)
            return;
        var animate = Shell.Utilities.Utils.IsVisible(Transform.Position);
        foreach (var (id, count) in Carried.ToList())
        {
            for (var i = 0; i < count && !stackBox.IsMax(); i++)
            {
                // The carried objects move over into the box, first stacked first.
                if (stackedObjects.Count == 0)
                {
                    if (Data.DataLoader.Instance.GetItemData(id) is { } item)
                        stackBox.Add3DStack(item);
                    else
                        stackBox.Add3DStack(null, id, animate);
                    continue;
                }
                var placed = stackedObjects[0];
                stackedObjects.RemoveAt(0);
                stackBox.Add3DStack(placed, id, animate);
            }
        }
        if (animate)
            Shell.Audio.AudioController.Instance?.Play2DAudioClip("pop");
        if (SyncWithGlobalInventory)
            InventoryController.Instance.Clear();
        else
            carried.Clear();
        Cleanup3DStack();
    }

    protected override void OnFrame()
    {
        if (!IsPaused())
            TryHarvest(Transform.Position);
    }

    protected bool IsPaused() =>
        DisableAutoHarvest || CircleLandController.IsCircleAnimating() || Shell.CameraRig.CameraHighlightController.Instance?.IsAnimating() == true;
}
