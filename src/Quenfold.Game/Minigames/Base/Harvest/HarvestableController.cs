/*
 * Runs a node's life from ready to depleted and lets harvesters find it. OnCreate enters the node
 * in a registry shared through the application and fills its stacks, or destroys it if the save
 * says it was used up. OnStart then shows its first state and, if there is a healed circle, waits
 * for it through OnCircleChange. Harvesters search with the static methods and hit with
 * TryHarvest, which throws the produce and ends in SetReady once the stacks are gone. SetReady
 * switches the three renders and raises onStateChange, so a subclass that refills currentStacks
 * must call it afterwards.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames.Base.Harvest;

/// <summary>
/// A resource node (a tree, a rock, a bush) that a harvester hits until it yields stacks of one item, each thrown
/// out as pickups. It becomes usable once the healed circle covers it. A plain node stays depleted, and with
/// <see cref="DestroyIfDepleted"/> it is gone for good.
/// </summary>
public class HarvestableController : Component
{
    /// <summary>
    /// Starts the save key of a node that is gone for good. SetReady writes it and OnCreate reads
    /// it, so changing the prefix would bring used-up nodes back in existing saves.
    /// </summary>
    public const string HarvestedKey = "harvest_";

    private bool subscribed;
    private Vector3 initialRenderReadyScale = Vector3.One;

    public required string Id { get; init; }
    public int HarvestStacks { get; init; } = 3;
    public int HitsToHarvest { get; init; } = 2;
    public int SpawnProducePerHarvest { get; init; } = 1;
    public bool DestroyIfDepleted { get; init; }
    public bool SetReadyAwake { get; init; }
    public required SceneObject ReadyRender { get; init; }
    public required SceneObject DepletedRender { get; init; }
    public required SceneObject OutOfCircleRender { get; init; }
    public string HarvestSFX { get; init; } = "harvest";
    /// <summary>Pictures of the hit's burst and of the last stack's puff; empty for none.</summary>
    public string HarvestVFX { get; init; } = "Base/harvest_hit";
    public string OnDepleteVFX { get; init; } = "Base/deplete_puff";
    public string OnDepleteSFX { get; init; } = "deplete";

    /// <summary>
    /// GetClosestHarvestable passes over a node marked here, but a hit through the range search
    /// still reaches it.
    /// </summary>
    public bool IsWorkerTarget { get; set; }
    public bool IsToBeDestroyed { get; private set; }
    public bool IsInsideCircle { get; private set; }
    public int currentStacks { get; protected set; }
    public int currentHits { get; private set; }
    public bool firstSetReady { get; private set; }

    public event Action<bool>? onStateChange;

    /// <summary>
    /// Depleted nodes are included, since only life and distance are checked; TryHarvest turns them
    /// down itself. A node exactly at the range is left out. The list is a new one, so a caller can
    /// hit its nodes while looping even if a hit destroys one and takes it out of the registry.
    /// </summary>
    public static List<HarvestableController> GetHarvestableInRange(Vector3 position, float range, bool inCircle)
    {
        var registry = Registry.Of(Application.Current);
        var source = inCircle ? registry.InCircle : registry.All;
        var found = new List<HarvestableController>();
        foreach (var list in source.Values)
        {
            foreach (var node in list)
            {
                if (node.IsAlive && Vector3.DistanceSquared(node.Transform.Position, position) < range * range)
                    found.Add(node);
            }
        }
        return found;
    }

    /// <summary>
    /// An empty id means any item: one registered id is drawn at random, and the answer is null if
    /// that item has no usable node, without a second draw. Of two nodes equally near, the first
    /// registered wins.
    /// </summary>
    public static HarvestableController? GetClosestHarvestable(Vector3 position, string id, bool inCircle)
    {
        var registry = Registry.Of(Application.Current);
        var source = inCircle ? registry.InCircle : registry.All;
        if (id.Length == 0 && source.Count > 0)
            id = source.Keys.ElementAt(Application.Current.Random.Range(0, source.Count));
        if (id.Length == 0 || !source.TryGetValue(id, out var list))
            return null;
        HarvestableController? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var node in list)
        {
            if (!node.IsAlive || !node.CanHarvest() || node.IsWorkerTarget)
                continue;
            var distance = Vector3.DistanceSquared(node.Transform.Position, position);
            if (distance < bestDistance)
                (best, bestDistance) = (node, distance);
        }
        return best;
    }

    /// <summary>A node hidden by a building on its ground is not there to harvest.</summary>
    public bool CanHarvest() => Owner.ActiveSelf && ReadyRender.ActiveSelf && currentStacks > 0;

    public int GetCurrentStacks() => currentStacks;

    /// <summary>
    /// A node set up with no stacks answers 0, where 0 / 0 would give NaN. The cast keeps the
    /// fraction: 1 of 3 gives about 0.33.
    /// </summary>
    public float GetStackPerc() => HarvestStacks == 0 ? 0 : (float)currentStacks / HarvestStacks;

    /// <summary>Hits the node; true when a stack came off. A fresh node yields on its first hit.</summary>
    public virtual bool TryHarvest(HarvesterController harvester, bool animateSpawn, int count)
    {
        if (!CanHarvest())
            return false;
        var yielded = false;
        // Each hit takes at most one stack, so hits beyond the stacks left are cut off. With 3
        // stacks, 2 hits to harvest and a count of 10, a fresh node takes 3 hits: the first yields
        // because currentHits starts at 0, the second only counts down, the third yields again,
        // and 1 stack remains.
        var hits = Math.Min(count, currentStacks);
        for (var i = 0; i < hits; i++)
        {
            currentHits--;
            if (currentHits > 0)
                continue;
            currentStacks--;
            currentHits = HitsToHarvest;
            SpawnProduce(harvester, animateSpawn);
            yielded = true;
        }
        currentStacks = Math.Max(0, currentStacks);
        var seen = Utils.IsVisible(Transform.Position);
        if (seen)
        {
            if (HarvestVFX.Length > 0)
                WorldEffects.Spawn(HarvestVFX, Transform.Position + new Vector3(0, 1.2f, 0), 0.8f);
            if (HarvestSFX.Length > 0)
                AudioController.Instance?.Play2DAudioClip(HarvestSFX);
        }
        if (currentStacks > 0)
        {
            if (seen)
                AnimateHarvest();
            return yielded;
        }
        if (OnDepleteVFX.Length > 0)
            WorldEffects.Spawn(OnDepleteVFX, Transform.Position + new Vector3(0, 0.8f, 0), 1.4f);
        if (OnDepleteSFX.Length > 0)
            AudioController.Instance?.Play2DAudioClip(OnDepleteSFX);
        SetReady(false, false);
        return yielded;
    }

    public virtual void SetReady(bool ready, bool animate)
    {
        // The loss is saved before the owner is destroyed, so OnCreate can drop the node at the
        // next load. Listeners still hear false, but the renders are left alone.
        if (!ready && currentStacks <= 0 && DestroyIfDepleted)
        {
            Database.Instance.SetData(HarvestedKey + UniqueID.KeyOf(Owner), true, true);
            IsToBeDestroyed = true;
            Owner.Destroy();
            onStateChange?.Invoke(false);
            return;
        }
        // The three conditions exclude each other, so exactly one render is switched on.
        ReadyRender.SetActive(ready);
        DepletedRender.SetActive((SetReadyAwake || IsInsideCircle) && !ready);
        OutOfCircleRender.SetActive(!SetReadyAwake && !IsInsideCircle && !ready);
        onStateChange?.Invoke(ready);
        var registry = Registry.Of(App);
        // A node joins this list the first time it is ready inside the circle and stays there
        // while depleted, so readers must check CanHarvest. The Contains test keeps a node that
        // turns ready again from being listed twice.
        if (IsInsideCircle && ready && registry.InCircle.TryGetValue(Id, out var inCircle) && !inCircle.Contains(this))
            inCircle.Add(this);
        if (!animate)
            return;
        // A squash still running from AnimateHarvest would otherwise go on writing the scale set
        // below.
        App.Tweens.Cancel(ReadyRender);
        if (!Utils.IsVisible(Transform.Position))
        {
            ReadyRender.Transform.LocalScale = ready ? initialRenderReadyScale : Vector3.Zero;
            return;
        }
        if (ready)
        {
            ReadyRender.Transform.LocalScale = Vector3.Zero;
            App.Tweens.Scale(ReadyRender.Transform, initialRenderReadyScale, 0.4f).SetEase(Ease.OutBack);
            AudioController.Instance?.Play2DAudioClip("highlight");
        }
    }

    public void OnCircleChange(float _)
    {
        var inside = CircleLandController.Instance?.IsInsideHealed(Transform.Position) ?? true;
        if (inside != IsInsideCircle)
        {
            IsInsideCircle = inside;
            // The first call switches the node without animation, as firstSetReady is still false;
            // later calls let it pop up. The node subscribes only while outside, so a change here
            // means the circle has reached it, and it stops listening.
            SetReady(true, firstSetReady);
            CircleLandController.Instance?.RemoveFromDelegate(OnCircleChange);
            subscribed = false;
        }
        firstSetReady = true;
    }

    protected override void OnCreate()
    {
        if (DestroyIfDepleted && Database.Instance.GetData(HarvestedKey + UniqueID.KeyOf(Owner), false))
        {
            IsToBeDestroyed = true;
            // Hidden at once as well: a destruction asked for while the scene loads would come too late to skip its start.
            Owner.SetActive(false);
            Owner.Destroy();
            return;
        }
        var registry = Registry.Of(App);
        if (!registry.All.ContainsKey(Id))
        {
            registry.All[Id] = [];
            registry.InCircle[Id] = [];
        }
        registry.All[Id].Add(this);
        currentStacks = HarvestStacks;
        // Taken before any tween touches the render, as both animations return to this scale.
        initialRenderReadyScale = ReadyRender.Transform.LocalScale;
        OnNodeCreated();
    }

    /// <summary>A kind of node finishes its own set-up here.</summary>
    protected virtual void OnNodeCreated() { }

    protected override void OnStart()
    {
        if (IsToBeDestroyed)
            return;
        var circle = CircleLandController.Instance;
        IsInsideCircle = circle is null;
        SetReady(SetReadyAwake, false);
        if (!IsInsideCircle && circle is not null)
        {
            // Set before subscribing, so that a callback made during AddToDelegate could clear it
            // without being overwritten here.
            subscribed = true;
            circle.AddToDelegate(OnCircleChange);
        }
    }

    protected override void OnDestroyed()
    {
        if (subscribed)
            CircleLandController.Instance?.RemoveFromDelegate(OnCircleChange);
        var registry = Registry.Of(App);
        // A node dropped early in OnCreate never registered, so its id may have no list.
        if (registry.All.TryGetValue(Id, out var all))
            all.Remove(this);
        if (registry.InCircle.TryGetValue(Id, out var inCircle))
            inCircle.Remove(this);
    }

    protected void AnimateHarvest()
    {
        App.Tweens.Cancel(ReadyRender);
        // Starts from the stored scale, not the present one, so quick hits don't shrink the node
        // step by step: a height of 1 drops to 0.85 at each hit and grows back to 1.
        var scale = initialRenderReadyScale;
        ReadyRender.Transform.LocalScale = scale with { Y = scale.Y * 0.85f };
        App.Tweens.ScaleAxis(ReadyRender.Transform, 1, scale.Y, 0.5f).SetEase(Ease.OutBack).OnComplete(() => ReadyRender.Transform.LocalScale = scale);
        SpriteFlash.Flash(ReadyRender);
    }

    protected virtual Vector3 ProduceSpawnPosition() => Transform.Position;

    private void SpawnProduce(HarvesterController harvester, bool animateSpawn)
    {
        // The caller has already taken the stack off, so an unknown item still uses it up, without
        // a pickup.
        if (DataLoader.Instance.GetItemData(Id) is not { } item || SpawnProducePerHarvest <= 0)
            return;
        for (var i = 0; i < SpawnProducePerHarvest; i++)
        {
            HarvestableProduceController.Throw(App, Id, item.image, ProduceSpawnPosition() + new Vector3(0, 2, 0), harvester, animateSpawn);
        }
    }

    /// <summary>The live nodes by item id, and those that have been ready inside the healed circle.</summary>
    private sealed class Registry
    {
        public readonly Dictionary<string, List<HarvestableController>> All = new(StringComparer.Ordinal);
        public readonly Dictionary<string, List<HarvestableController>> InCircle = new(StringComparer.Ordinal);

        public static Registry Of(Application app) => app.Services.Get(static () => new Registry());
    }
}
