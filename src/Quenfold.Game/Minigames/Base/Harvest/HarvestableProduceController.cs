using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames.Base.Harvest;

/// <summary>
/// A produce pickup: it pops up, waits a moment, then flies with growing speed to its harvester, which counts it
/// and either lets it go or keeps its bare object on the character's stack.
/// </summary>
public sealed class HarvestableProduceController : Component
{
    public const float Gravity = 60;
    public const float StartAcceleration = 10;
    public const float AccelerationGrowth = 50;

    private Vector3 velocity;
    private float acceleration = StartAcceleration;
    private HarvesterController? harvester;
    private bool physics = true;

    public float AnimationForceMult { get; init; } = 1;
    public float CollectionDelay { get; set; } = 0.7f;
    /// <summary>Gone when collected, even by a harvester that keeps a stack.</summary>
    public bool ForceDestroyOnCollection { get; init; }
    public string id { get; private set; } = "";

    public void Spawn(string id, Vector3 from, HarvesterController target, bool animateSpawn)
    {
        this.id = id;
        harvester = target;
        Transform.Position = from;
        if (!animateSpawn)
        {
            DisablePhysics();
            DisableShadows();
            return;
        }
        var angle = App.Random.Range(0f, MathF.PI * 2);
        velocity = new Vector3(MathF.Cos(angle) * 0.5f * 10 * App.Random.Value, AnimationForceMult * 30, MathF.Sin(angle) * 0.5f * 10 * App.Random.Value);
    }

    /// <summary>Off the ground and on its way.</summary>
    public void Select()
    {
        DisablePhysics();
        DisableShadows();
    }

    public void DisablePhysics()
    {
        physics = false;
        velocity = Vector3.Zero;
    }

    public void DisableShadows()
    {
        foreach (var sprite in Owner.GetComponentsInChildren<Sprite>(includeInactive: true))
            sprite.ShadowWidth = 0;
    }

    /// <summary>Hands the pickup to its harvester, counted as one.</summary>
    public void ForceCollection() => harvester?.AddStacks(this, 1);

    /// <summary>Leaves the bare object, for a stack to keep.</summary>
    public void Cleanup()
    {
        DisableShadows();
        Destroy();
    }

    /// <summary>Where the pickup still has to go: two units above the harvester's collect point.</summary>
    public Vector3 GetMoveDistance() => harvester!.GetCollectPivot() - Transform.Position + 2 * Vector3.UnitY;

    public static float MinCollectionDistance() => 1;

    protected override void OnFrame()
    {
        var dt = App.Time.DeltaTime;
        if (CollectionDelay > 0)
        {
            if (physics)
                Fall(dt);
            CollectionDelay -= dt;
            // A delay that lands exactly on zero counts as over, or the pickup would wait for ever.
            if (CollectionDelay <= 0)
            {
                if (Utils.IsVisible(Transform.Position))
                    Select();
                else
                    DisablePhysics();
            }
            return;
        }
        MoveToHarvestCollector(dt);
    }

    private void Fall(float dt)
    {
        velocity.Y -= Gravity * dt;
        var next = Transform.Position + velocity * dt;
        if (next.Y < 0)
        {
            next.Y = 0;
            velocity = Vector3.Zero;
        }
        Transform.Position = next;
    }

    private void MoveToHarvestCollector(float dt)
    {
        if (harvester is not { IsAlive: true })
        {
            Owner.Destroy();
            return;
        }
        var v = GetMoveDistance();
        if (v.LengthSquared() < MinCollectionDistance())
        {
            var seen = Utils.IsVisible(Transform.Position);
            ForceCollection();
            if (seen && !SceneCache.Instance.IsAnyPanelOpen)
                AudioController.Instance?.Play2DAudioClip("pop");
            return;
        }
        Transform.Position += Vector3.Normalize(v) * MathF.Min(acceleration * dt, v.Length());
        acceleration += dt * AccelerationGrowth;
    }

    public static SceneObject Create(Engine.Application app, string picture)
    {
        var pickup = new SceneObject(app, "pickup");
        pickup.AddComponent(new Sprite { Picture = picture, Height = 0.8f, Pivot = new Vector2(0.5f, 0.2f), ShadowWidth = 0.5f, SortBias = 0.5f });
        pickup.AddComponent(new HarvestableProduceController());
        return pickup;
    }

    /// <summary>A new pickup of <paramref name="id"/> in the active scene, on its way from <paramref name="from"/> to the harvester.</summary>
    public static void Throw(Engine.Application app, string id, string picture, Vector3 from, HarvesterController target, bool animateSpawn)
    {
        var pickup = Create(app, picture);
        app.Scenes.Active!.Add(pickup);
        pickup.GetComponent<HarvestableProduceController>()!.Spawn(id, from, target, animateSpawn);
    }
}
