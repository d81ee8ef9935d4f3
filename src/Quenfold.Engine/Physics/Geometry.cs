using System.Numerics;

namespace Quenfold.Engine.Physics;

/// <summary>Closest points and ray tests of the primitive shapes, in world space.</summary>
internal static class Geometry
{
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared == 0)
            return a;
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0, 1);
        return a + ab * t;
    }

    /// <summary>Distance along the ray to a sphere's surface; a ray starting inside hits at 0.</summary>
    public static bool RaySphere(Ray ray, Vector3 centre, float radius, out float distance)
    {
        var offset = ray.Origin - centre;
        var c = offset.LengthSquared() - radius * radius;
        distance = 0;
        if (c <= 0)
            return true;
        var b = Vector3.Dot(offset, ray.Direction);
        var discriminant = b * b - c;
        if (b > 0 || discriminant < 0)
            return false;
        distance = -b - MathF.Sqrt(discriminant);
        return true;
    }

    /// <summary>Ray against a capsule: the swept sphere of the segment a-b.</summary>
    public static bool RayCapsule(Ray ray, Vector3 a, Vector3 b, float radius, out float distance)
    {
        distance = float.PositiveInfinity;
        if (RaySphere(ray, a, radius, out var ta))
            distance = ta;
        if (RaySphere(ray, b, radius, out var tb))
            distance = Math.Min(distance, tb);
        var axis = b - a;
        var length = axis.Length();
        if (length > 0)
        {
            axis /= length;
            // The cylinder between the caps: solve in the plane across the axis.
            var offset = ray.Origin - a;
            var d = ray.Direction - axis * Vector3.Dot(ray.Direction, axis);
            var o = offset - axis * Vector3.Dot(offset, axis);
            var qa = d.LengthSquared();
            var qb = 2 * Vector3.Dot(o, d);
            var qc = o.LengthSquared() - radius * radius;
            var discriminant = qb * qb - 4 * qa * qc;
            if (qa > 0 && discriminant >= 0)
            {
                var t = qc <= 0 ? 0 : (-qb - MathF.Sqrt(discriminant)) / (2 * qa);
                var along = Vector3.Dot(ray.At(t) - a, axis);
                if (t >= 0 && along >= 0 && along <= length)
                    distance = Math.Min(distance, t);
            }
        }
        return float.IsFinite(distance);
    }
}
