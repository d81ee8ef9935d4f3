using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>The camera turns of the casts: a look along a direction with world forward as its up.</summary>
public static class CameraLook
{
    /// <summary>Directions this short count as none.</summary>
    public const float MinLength = 1e-5f;

    /// <summary>
    /// A rotation looking from one point at another, with its roll taken from <paramref name="keepRollOf"/> or set
    /// to 0; the team camera sits above every unit, so this never turns the picture over.
    /// </summary>
    public static Quaternion Towards(Vector3 from, Vector3 to, Quaternion? keepRollOf = null)
    {
        var look = LookRotation(Normalized(to - from), Vector3.UnitZ);
        var euler = Transform.ToEuler(look);
        euler.Z = keepRollOf is { } kept ? Transform.ToEuler(kept).Z : 0;
        return Transform.FromEuler(euler);
    }

    public static Vector3 Normalized(Vector3 direction) =>
        direction.Length() <= MinLength ? Vector3.Zero : Vector3.Normalize(direction);

    private static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward == Vector3.Zero)
            return Quaternion.Identity;
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < MinLength)
            right = Vector3.Cross(Vector3.UnitY, forward);
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
