/*
 * Keeps the registered bodies and colliders, answers queries by scanning the colliders, and
 * advances the simulation in Step. A step moves the bodies, pairs each collider with its body,
 * pushes overlaps apart, judges which bodies are at rest and lets the TriggerTracker report last,
 * when positions are final. The order matters, because each stage reads the positions and
 * velocities the one before it left on the bodies. Colliders join and leave through Register and
 * Unregister as they are activated and deactivated.
 */
using System.Numerics;

namespace Quenfold.Engine.Physics;

/// <summary>
/// Bodies, colliders, rays and overlaps, stepped at the fixed step: bodies move, contacts push them apart, resting
/// bodies fall asleep and triggers report. Queries see every active, enabled collider.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Below this speed, in units or radians per second, a body counts as resting.</summary>
    public const float SleepSpeed = 0.05f;

    /// <summary>Seconds of rest after which a body sleeps.</summary>
    public const float SleepDelay = 0.5f;

    /// <summary>
    /// Pushing a body out of one collider can drive it into another, which the second pass gets to
    /// correct.
    /// </summary>
    private const int ContactPasses = 2;

    private readonly List<Collider> colliders = [];
    private readonly List<Body> bodies = [];
    /// <summary>
    /// Row n holds the layers that layer n collides with. IgnoreLayerCollision writes both rows, so
    /// the table stays symmetric and LayersCollide may be asked in either order.
    /// </summary>
    private readonly uint[] collidingLayers = Enumerable.Repeat(uint.MaxValue, LayerMask.LayerCount).ToArray();
    private readonly TriggerTracker triggers;
    private long lastSerial;

    internal PhysicsWorld(Application app)
    {
        App = app;
        triggers = new TriggerTracker(app);
    }

    public Application App { get; }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public IReadOnlyList<Body> Bodies => bodies;

    /// <summary>Stops contacts and triggers between two layers (or within one); queries are not touched.</summary>
    public void IgnoreLayerCollision(int first, int second, bool ignore = true)
    {
        // LayerMask.Of throws for a layer outside 0 to 31 before either row is touched.
        var a = LayerMask.Of(first).Bits;
        var b = LayerMask.Of(second).Bits;
        collidingLayers[first] = ignore ? collidingLayers[first] & ~b : collidingLayers[first] | b;
        collidingLayers[second] = ignore ? collidingLayers[second] & ~a : collidingLayers[second] | a;
    }

    public bool LayersCollide(int first, int second) => new LayerMask(collidingLayers[first]).Contains(second);

    /// <summary>The nearest hit along the ray within the distance, on the given layers (all by default).</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layers = null, bool includeTriggers = false)
    {
        hit = default;
        var found = false;
        foreach (var collider in colliders)
        {
            if (!Accepts(collider, layers, includeTriggers) || !collider.Raycast(ray, maxDistance, out var candidate))
                continue;
            // The strict comparison lets the collider registered first win a tie.
            if (!found || candidate.Distance < hit.Distance)
                hit = candidate;
            found = true;
        }
        return found;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public List<RayHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, LayerMask? layers = null, bool includeTriggers = false)
    {
        var hits = new List<RayHit>();
        foreach (var collider in colliders)
        {
            if (Accepts(collider, layers, includeTriggers) && collider.Raycast(ray, maxDistance, out var hit))
                hits.Add(hit);
        }
        // OrderBy is stable, so hits at equal distance stay in registration order.
        return hits.OrderBy(static h => h.Distance).ToList();
    }

    /// <summary>The colliders that touch a ball, in the order they joined the world.</summary>
    public List<Collider> OverlapSphere(Vector3 centre, float radius, LayerMask? layers = null, bool includeTriggers = true)
    {
        var found = new List<Collider>();
        var ball = Bounds.Around(centre, new Vector3(radius));
        foreach (var collider in colliders)
        {
            // The bounds test is cheap and only rules colliders out; the distance to the closest
            // point decides.
            if (!Accepts(collider, layers, includeTriggers) || !collider.WorldBounds.Intersects(ball))
                continue;
            if (Vector3.DistanceSquared(collider.ClosestPoint(centre), centre) <= radius * radius)
                found.Add(collider);
        }
        return found;
    }

    internal void Register(Collider collider)
    {
        // A collider that comes back gets a new, higher serial and goes to the end of the list, so
        // list order and serial order agree.
        collider.Serial = ++lastSerial;
        colliders.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (!colliders.Remove(collider))
            return;
        // What rested on it may fall now.
        var bounds = collider.WorldBounds;
        // Sleeping bodies skip gravity, so one left without support would hang in the air. The
        // inclusive bounds test also catches bodies that only touch the removed collider.
        foreach (var body in bodies)
        {
            if (body.IsSleeping && Colliding(body).Any(c => c.WorldBounds.Intersects(bounds)))
                body.WakeUp();
        }
    }

    internal void Register(Body body) => bodies.Add(body);

    internal void Unregister(Body body) => bodies.Remove(body);

    internal void Step(float dt)
    {
        foreach (var body in bodies)
            Integrate(body, dt);
        var entries = colliders.Select(static c => new Entry(c, c.Body)).ToArray();
        for (var pass = 0; pass < ContactPasses; pass++)
            Separate(entries);
        foreach (var body in bodies)
            Settle(body, dt);
        triggers.Step(entries, this);
    }

    /// <summary>A collider with the body it moves with, taken once per step.</summary>
    internal readonly record struct Entry(Collider Collider, Body? Body);

    /// <summary>
    /// Comparing with false lets a collider without a body through, since null is not false.
    /// </summary>
    internal bool MayTouch(Entry a, Entry b) =>
        a.Body?.DetectCollisions != false && b.Body?.DetectCollisions != false
        && LayersCollide(a.Collider.Layer, b.Collider.Layer)
        && a.Collider.WorldBounds.Intersects(b.Collider.WorldBounds);

    private static bool Accepts(Collider collider, LayerMask? layers, bool includeTriggers) =>
        (includeTriggers || !collider.IsTrigger) && (layers ?? LayerMask.All).Contains(collider.Layer);

    private IEnumerable<Collider> Colliding(Body body) => colliders.Where(c => c.Body == body);

    private void Integrate(Body body, float dt)
    {
        // A pending position is applied before the early return below, so it moves kinematic and
        // sleeping bodies too.
        if (body.PendingPosition is { } position)
            body.Position = position;
        body.PendingPosition = null;
        var force = body.Force;
        // Force lasts for one step and is cleared even for bodies that ignore it, so it cannot
        // pile up and burst out later.
        body.Force = Vector3.Zero;
        if (body.IsKinematic || body.IsSleeping)
            return;
        // The new velocity, not the old one, moves the position. From rest, with a dt of 0.02 and
        // default gravity, the speed becomes 0.196 and the body drops about 0.004 in the same
        // step.
        var velocity = body.Velocity + ((body.UseGravity ? Gravity : Vector3.Zero) + force / body.Mass) * dt;
        // Dividing slows the body without ever reversing it, however large a positive drag is:
        // drag 5 at 0.02 divides by 1.1.
        velocity /= 1 + body.Drag * dt;
        var spin = body.AngularVelocity / (1 + body.AngularDrag * dt);
        body.SetMotion(velocity, spin);
        body.Position += velocity * dt;
        // The turn multiplies from the left, so the spin is about world axes. A zero spin has no
        // axis to normalize and is skipped.
        var turn = spin.Length() * dt;
        if (turn > 0)
            body.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), turn) * body.Rotation);
    }

    /// <summary>Pushes moving bodies out of what they overlap and takes away the velocity that drove them in.</summary>
    private void Separate(Entry[] entries)
    {
        foreach (var mover in entries)
        {
            if (mover.Body is not { IsKinematic: false, IsSleeping: false } body || mover.Collider.IsTrigger)
                continue;
            foreach (var other in entries)
            {
                // This also skips the mover itself, and colliders of one body never push each
                // other.
                if (other.Collider.IsTrigger || other.Body == body || !MayTouch(mover, other))
                    continue;
                if (!Contacts.Find(mover.Collider, other.Collider, out var normal, out var depth))
                    continue;
                // Two dynamic bodies share the push: a depth of 0.2 moves each by 0.1. Against a
                // static or kinematic collider the mover takes all of it.
                var pushed = other.Body is { IsKinematic: false } otherBody ? otherBody : null;
                var share = pushed is null ? 1f : 0.5f;
                Push(body, normal, depth * share);
                if (pushed is not null)
                {
                    pushed.WakeUp();
                    Push(pushed, -normal, depth * share);
                }
            }
        }
    }

    private static void Push(Body body, Vector3 normal, float distance)
    {
        body.Position += normal * distance;
        var into = Vector3.Dot(body.Velocity, normal);
        // Only the part of the velocity going against the normal is removed, so sliding survives:
        // (3, -2, 0) on a floor with normal (0, 1, 0) becomes (3, 0, 0).
        if (into < 0)
            body.SetMotion(body.Velocity - normal * into, body.AngularVelocity);
    }

    private static void Settle(Body body, float dt)
    {
        if (body.IsKinematic || body.IsSleeping)
            return;
        // This must run after Separate. Gravity alone adds 0.196 in a step of 0.02, well above
        // SleepSpeed, until the contact cancels it.
        var resting = body.Velocity.LengthSquared() < SleepSpeed * SleepSpeed
            && body.AngularVelocity.LengthSquared() < SleepSpeed * SleepSpeed;
        // A single faster step restarts the count, so a body that is slow only at the top of its
        // flight stays awake.
        body.StillTime = resting ? body.StillTime + dt : 0;
        if (body.StillTime >= SleepDelay)
            body.Sleep();
    }
}
