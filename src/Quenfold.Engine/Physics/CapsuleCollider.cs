/*
 * Models the capsule as a core segment thickened by WorldRadius. Each query takes Segment afresh
 * from the transform, lets Geometry find the nearest core point or the ray distance, and from
 * there works as for a ball around that point.
 */
using System.Numerics;

namespace Quenfold.Engine.Physics;

/// <summary>A capsule standing along the object's local y axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            // Only the scale across the axis widens the capsule; the y scale acts on the segment
            // through the world matrix.
            return Radius * Math.Max(scale.X, scale.Z);
        }
    }

    /// <summary>The ends of the core segment in world space.</summary>
    public (Vector3 Bottom, Vector3 Top) Segment
    {
        get
        {
            // The caps are taken off the height: 2 / 2 - 0.5 leaves 0.5 each way. A height of at
            // most twice the radius gives 0, and the capsule becomes a ball.
            var half = Math.Max(Height / 2 - Radius, 0);
            var world = Transform.WorldMatrix;
            var bottom = Vector3.Transform(Center - Vector3.UnitY * half, world);
            var top = Vector3.Transform(Center + Vector3.UnitY * half, world);
            return (bottom, top);
        }
    }

    public override Bounds WorldBounds
    {
        get
        {
            var (bottom, top) = Segment;
            var radius = new Vector3(WorldRadius);
            return new Bounds(Vector3.Min(bottom, top) - radius, Vector3.Max(bottom, top) + radius);
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var (bottom, top) = Segment;
        var core = Geometry.ClosestOnSegment(bottom, top, point);
        var offset = point - core;
        var radius = WorldRadius;
        // A point on the core has a zero offset and returns here as inside, so Normalize never
        // receives a zero vector.
        return offset.LengthSquared() <= radius * radius ? point : core + Vector3.Normalize(offset) * radius;
    }

    public override bool Raycast(Ray ray, float maxDistance, out RayHit hit)
    {
        hit = default;
        var (bottom, top) = Segment;
        if (!Geometry.RayCapsule(ray, bottom, top, WorldRadius, out var distance))
            return false;
        var point = ray.At(distance);
        var outwards = point - Geometry.ClosestOnSegment(bottom, top, point);
        // A ray that starts inside meets no surface, so the normal points back along the ray.
        var normal = distance == 0 || outwards.LengthSquared() == 0 ? -ray.Direction : Vector3.Normalize(outwards);
        return Hit(ray, distance, maxDistance, normal, out hit);
    }

    internal override bool SphereContact(Vector3 centre, float radius, out Vector3 normal, out float depth)
    {
        var (bottom, top) = Segment;
        return RoundContact(centre, radius, Geometry.ClosestOnSegment(bottom, top, centre), WorldRadius, out normal, out depth);
    }
}
