/*
 * Moves one pickup through two phases, both stepped by OnFrame. Create builds the object and Spawn
 * must then give it an item, a place and a harvester. It falls under gravity until CollectionDelay
 * runs out, then flying switches for good and it homes in on the harvester, is counted as one and
 * destroys itself.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Audio;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// A produce pickup: it pops up, waits a moment, then flies with growing speed to its harvester, which counts it.
/// </summary>
public sealed class HarvestableProduceController : Component
{
    public const float Gravity = 60;
    public const float StartAcceleration = 10;
    public const float AccelerationGrowth = 50;

    private Vector3 velocity;
    /// <summary>
    /// Used as the flight speed in units a second: it starts at 10 and gains 50 each second, so it
    /// is 60 after one second.
    /// </summary>
    private float acceleration = StartAcceleration;
    private HarvesterController? harvester;
    private bool flying;

    public float AnimationForceMult { get; init; } = 1;
    public float CollectionDelay { get; set; } = 0.7f;
    public string id { get; private set; } = "";

    public void Spawn(string id, Vector3 from, HarvesterController target, bool animateSpawn)
    {
        this.id = id;
        harvester = target;
        Transform.Position = from;
        // Without the toss the pickup has no starting velocity, but it still drops and waits out
        // the same delay.
        if (!animateSpawn)
            return;
        var angle = App.Random.Range(0f, MathF.PI * 2);
        // An upward speed of 30 against a gravity of 60 peaks about 7.5 units up after half a
        // second, so with the default delay of 0.7 the pickup is still in the air when it starts
        // to fly.
        velocity = new Vector3(MathF.Cos(angle) * 0.5f * 10 * App.Random.Value, AnimationForceMult * 30, MathF.Sin(angle) * 0.5f * 10 * App.Random.Value);
    }

    protected override void OnFrame()
    {
        var dt = App.Time.DeltaTime;
        if (!flying)
        {
            velocity.Y -= Gravity * dt;
            var next = Transform.Position + velocity * dt;
            if (next.Y < 0)
            {
                next.Y = 0;
                velocity = Vector3.Zero;
            }
            Transform.Position = next;
            CollectionDelay -= dt;
            // A delay that lands exactly on zero counts as over, or the pickup would wait for ever.
            if (CollectionDelay <= 0)
                flying = true;
            return;
        }
        // With its harvester gone, or never set by Spawn, the pickup vanishes uncounted.
        if (harvester is not { IsAlive: true })
        {
            Owner.Destroy();
            return;
        }
        var toTarget = harvester.CollectPivot - Transform.Position;
        if (toTarget.LengthSquared() < 1)
        {
            harvester.AddStacks(id, 1);
            AudioController.Instance?.Play2DAudioClip("pop");
            Owner.Destroy();
            return;
        }
        // The distance is at least 1 here, so Normalize never gets a zero vector, and the Min
        // keeps a fast pickup from overshooting its target.
        Transform.Position += Vector3.Normalize(toTarget) * MathF.Min(acceleration * dt, toTarget.Length());
        acceleration += dt * AccelerationGrowth;
    }

    public static SceneObject Create(Engine.Application app, string picture)
    {
        var pickup = new SceneObject(app, "pickup");
        pickup.AddComponent(new Sprite { Picture = picture, Height = 0.8f, Pivot = new Vector2(0.5f, 0.2f), ShadowWidth = 0.5f, SortBias = 0.5f });
        pickup.AddComponent(new HarvestableProduceController());
        return pickup;
    }
}
