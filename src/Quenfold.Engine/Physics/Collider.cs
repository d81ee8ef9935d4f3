using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Physics;

/// <summary>
/// A shape on a scene object, on the object's layer. It moves with the nearest <see cref="Body"/> on its object or
/// above it; without one it is static. A trigger stops nothing and tells <see cref="ITriggerListener"/>s what
/// enters it. A disabled or inactive collider is out of the world: queries miss it and its triggers exit.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    public int Layer => Owner.Layer;

    /// <summary>The body this collider moves with, if any.</summary>
    public Body? Body => Owner.GetComponentInParent<Body>() is { IsActiveAndEnabled: true } body ? body : null;

    /// <summary>Order of registration, which gives queries and trigger calls a stable order.</summary>
    internal long Serial { get; set; }

    public Vector3 WorldCentre => Vector3.Transform(Center, Transform.WorldMatrix);

    public abstract Bounds WorldBounds { get; }

    /// <summary>The point of the shape nearest to a world point; the point itself when it lies inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>Casts a ray at this shape alone; a ray that starts inside hits at distance 0.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RayHit hit);

    /// <summary>How far a sphere sinks into this shape, and the direction that pushes it out.</summary>
    internal abstract bool SphereContact(Vector3 centre, float radius, out Vector3 normal, out float depth);

    protected internal override void OnActivate() => App.Physics.Register(this);

    protected internal override void OnDeactivate() => App.Physics.Unregister(this);

    protected float MaxScale
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
        }
    }

    protected bool Hit(Ray ray, float distance, float maxDistance, Vector3 normal, out RayHit hit)
    {
        hit = default;
        if (distance > maxDistance)
            return false;
        hit = new RayHit(this, ray.At(distance), normal, distance);
        return true;
    }

    /// <summary>Contact of a sphere with a nearest point on this shape, for the shapes that are round.</summary>
    protected static bool RoundContact(Vector3 centre, float radius, Vector3 nearest, float ownRadius, out Vector3 normal, out float depth)
    {
        var offset = centre - nearest;
        var distance = offset.Length();
        depth = radius + ownRadius - distance;
        normal = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        return depth > 0;
    }
}
