/*
 * Answers bounds, nearest-point, ray and sphere queries for a box that may be turned. The queries
 * carry their input through ToLocal into a frame centred on the box with its rotation undone,
 * where the box simply spans -HalfExtents to HalfExtents, and turn the result back. Scale is part
 * of HalfExtents and not of the frame, so local lengths are world lengths.
 */
using System.Numerics;

namespace Quenfold.Engine.Physics;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// Abs keeps the halves positive under a mirroring scale, as the clamps need a minimum below
    /// the maximum.
    /// </summary>
    public Vector3 HalfExtents => Vector3.Abs(Size * Transform.LossyScale) / 2;

    public override Bounds WorldBounds
    {
        get
        {
            // The extents of the turned box along each world axis.
            var half = HalfExtents;
            var rotation = Matrix4x4.CreateFromQuaternion(Transform.Rotation);
            // Each sum adds up how far the three turned half-edges reach along one world axis.
            // Halves (2, 1, 1) turned 45 degrees about z reach 0.707 * 2 + 0.707 * 1 = 2.12 along
            // x.
            var extents = new Vector3(
                Math.Abs(rotation.M11) * half.X + Math.Abs(rotation.M21) * half.Y + Math.Abs(rotation.M31) * half.Z,
                Math.Abs(rotation.M12) * half.X + Math.Abs(rotation.M22) * half.Y + Math.Abs(rotation.M32) * half.Z,
                Math.Abs(rotation.M13) * half.X + Math.Abs(rotation.M23) * half.Y + Math.Abs(rotation.M33) * half.Z);
            return Bounds.Around(WorldCentre, extents);
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var local = ToLocal(point);
        return ToWorld(Vector3.Clamp(local, -HalfExtents, HalfExtents));
    }

    public override bool Raycast(Ray ray, float maxDistance, out RayHit hit)
    {
        hit = default;
        var half = HalfExtents;
        var origin = ToLocal(ray.Origin);
        var direction = Vector3.Transform(ray.Direction, Quaternion.Inverse(Transform.Rotation));
        // Starting at 0 rather than minus infinity makes a ray from inside hit at distance 0, with
        // enterAxis left at -1.
        var enter = 0f;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray parallel to this pair of faces never crosses them, so it misses unless its
            // origin already lies between them.
            if (MathF.Abs(direction[axis]) < 1e-9f)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return false;
                continue;
            }
            var near = (-half[axis] - origin[axis]) / direction[axis];
            var far = (half[axis] - origin[axis]) / direction[axis];
            if (near > far)
                (near, far) = (far, near);
            if (near > enter)
            {
                enter = near;
                enterAxis = axis;
            }
            exit = Math.Min(exit, far);
            if (enter > exit)
                return false;
        }
        var normal = -ray.Direction;
        if (enterAxis >= 0)
        {
            var local = Vector3.Zero;
            local[enterAxis] = -MathF.Sign(direction[enterAxis]);
            normal = Vector3.Transform(local, Transform.Rotation);
        }
        return Hit(ray, enter, maxDistance, normal, out hit);
    }

    internal override bool SphereContact(Vector3 centre, float radius, out Vector3 normal, out float depth)
    {
        var half = HalfExtents;
        var local = ToLocal(centre);
        var clamped = Vector3.Clamp(local, -half, half);
        if (clamped != local)
        {
            // Clamping changed the point, so the offset is not zero and can be divided by its
            // length.
            var offset = local - clamped;
            var distance = offset.Length();
            depth = radius - distance;
            normal = Vector3.Transform(offset / distance, Transform.Rotation);
            return depth > 0;
        }
        // The centre is inside: push out through the nearest face.
        var axis = 0;
        var room = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var toFace = half[i] - MathF.Abs(local[i]);
            if (toFace < room)
            {
                room = toFace;
                axis = i;
            }
        }
        var face = Vector3.Zero;
        face[axis] = local[axis] < 0 ? -1 : 1;
        normal = Vector3.Transform(face, Transform.Rotation);
        // The sphere must travel to the face and then its own radius beyond. With a half of 1, a
        // centre at 0.8 and radius 0.5, that is 0.2 + 0.5 = 0.7.
        depth = radius + room;
        return true;
    }

    private Vector3 ToLocal(Vector3 point) => Vector3.Transform(point - WorldCentre, Quaternion.Inverse(Transform.Rotation));

    private Vector3 ToWorld(Vector3 local) => WorldCentre + Vector3.Transform(local, Transform.Rotation);
}
