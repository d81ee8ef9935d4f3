using System.Numerics;

namespace Quenfold.Engine.Physics;

/// <summary>
/// Overlap of two colliders, with the normal that pushes the first out of the second. Spheres and capsules are
/// exact; two boxes are compared by their world bounds.
/// </summary>
internal static class Contacts
{
    private const int Refinements = 3;

    public static bool Find(Collider mover, Collider other, out Vector3 normal, out float depth)
    {
        if (mover is BoxCollider moverBox)
        {
            if (other is BoxCollider otherBox)
                return BoundsContact(moverBox.WorldBounds, otherBox.WorldBounds, out normal, out depth);
            var found = CoreContact(other, moverBox, out normal, out depth);
            normal = -normal;
            return found;
        }
        return CoreContact(mover, other, out normal, out depth);
    }

    /// <summary>A round shape as its core segment and radius.</summary>
    private static (Vector3 A, Vector3 B, float Radius) Core(Collider round) => round switch
    {
        SphereCollider sphere => (sphere.WorldCentre, sphere.WorldCentre, sphere.WorldRadius),
        CapsuleCollider capsule => (capsule.Segment.Bottom, capsule.Segment.Top, capsule.WorldRadius),
        _ => throw new NotSupportedException($"{round.GetType().Name} is not a round collider"),
    };

    private static bool CoreContact(Collider round, Collider into, out Vector3 normal, out float depth)
    {
        var (a, b, radius) = Core(round);
        var point = a;
        if (a != b)
        {
            // Walk to the point of the core nearest the other shape; both are convex, so this settles fast.
            point = (a + b) / 2;
            for (var i = 0; i < Refinements; i++)
                point = Geometry.ClosestOnSegment(a, b, into.ClosestPoint(point));
        }
        return into.SphereContact(point, radius, out normal, out depth);
    }

    private static bool BoundsContact(Bounds mover, Bounds other, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = float.PositiveInfinity;
        var towards = mover.Centre - other.Centre;
        for (var axis = 0; axis < 3; axis++)
        {
            var overlap = Math.Min(mover.Max[axis] - other.Min[axis], other.Max[axis] - mover.Min[axis]);
            if (overlap <= 0)
                return false;
            if (overlap < depth)
            {
                depth = overlap;
                normal = Vector3.Zero;
                normal[axis] = towards[axis] < 0 ? -1 : 1;
            }
        }
        return true;
    }
}
