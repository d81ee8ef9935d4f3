using System.Numerics;

namespace Quenfold.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World space: x right, y up, z away from
/// the camera. UI objects also carry a <see cref="Ui.RectTransform"/>, which places them on the canvas.
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private int version;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    /// <summary>Bumped on every change, so drawers can cache what they derive from it.</summary>
    public int Version => version;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; version++; }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = value; version++; }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; version++; }
    }

    /// <summary>Local rotation as Euler angles in degrees, applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEuler(localRotation);
        set => LocalRotation = FromEuler(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            var matrix = LocalMatrix;
            for (var parent = Owner.Parent; parent is not null; parent = parent.Parent)
                matrix *= parent.Transform.LocalMatrix;
            return matrix;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Owner.Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(Owner.Parent.Transform.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            var rotation = localRotation;
            for (var parent = Owner.Parent; parent is not null; parent = parent.Parent)
                rotation = parent.Transform.localRotation * rotation;
            return rotation;
        }
        set
        {
            var parentRotation = Owner.Parent?.Transform.Rotation ?? Quaternion.Identity;
            LocalRotation = Quaternion.Inverse(parentRotation) * value;
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            var scale = localScale;
            for (var parent = Owner.Parent; parent is not null; parent = parent.Parent)
                scale *= parent.Transform.localScale;
            return scale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public static Quaternion FromEuler(Vector3 degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        // Roll about z first, then pitch about x, then yaw about y, which is what ToEuler takes apart.
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, r.Y)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, r.X)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, r.Z);
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of FromEuler: yaw (y), then pitch (x), then roll (z).
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        var pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        var yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        var roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        const float toDegrees = 180f / MathF.PI;
        return new Vector3(pitch * toDegrees, yaw * toDegrees, roll * toDegrees);
    }
}
