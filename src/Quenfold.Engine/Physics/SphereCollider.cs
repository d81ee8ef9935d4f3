/*
 * Answers the collider queries for a ball from its world centre and scaled radius, leaving the ray
 * and contact arithmetic to Geometry and RoundContact.
 */
using System.Numerics;

namespace Quenfold.Engine.Physics;

/// <summary>A ball; the largest axis of the object's scale scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>
    /// The ball stays round under uneven scale: radius 0.5 with scale (1, 3, 2) gives 1.5.
    /// </summary>
    public float WorldRadius => Radius * MaxScale;

    public override Bounds WorldBounds => Bounds.Around(WorldCentre, new Vector3(WorldRadius));

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var centre = WorldCentre;
        var offset = point - centre;
        var radius = WorldRadius;
        return offset.LengthSquared() <= radius * radius ? point : centre + Vector3.Normalize(offset) * radius;
    }

    public override bool Raycast(Ray ray, float maxDistance, out RayHit hit)
    {
        hit = default;
        var centre = WorldCentre;
        if (!Geometry.RaySphere(ray, centre, WorldRadius, out var distance))
            return false;
        // At distance 0 the ray began inside, perhaps at the very centre where no outward
        // direction exists, so the normal faces back along the ray.
        var normal = distance == 0 ? -ray.Direction : Vector3.Normalize(ray.At(distance) - centre);
        return Hit(ray, distance, maxDistance, normal, out hit);
    }

    internal override bool SphereContact(Vector3 centre, float radius, out Vector3 normal, out float depth) =>
        RoundContact(centre, radius, WorldCentre, WorldRadius, out normal, out depth);
}
