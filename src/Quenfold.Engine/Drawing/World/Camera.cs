using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Engine.Drawing.World;

public enum Projection
{
    Perspective,
    Orthographic,
}

/// <summary>
/// Looks along its transform's forward (+z) onto the whole canvas. Screen points are canvas units, origin lower
/// left and y up, like the UI's; their z is the depth in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public Projection Projection { get; set; } = Projection.Perspective;

    /// <summary>Vertical field of view in degrees, for perspective.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>Half the visible height in world units, for orthographic.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Nothing nearer than this is drawn.</summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>The camera the world is drawn through: the first active one.</summary>
    public static Camera? Main => Application.Current.Renderer.World.Camera;

    /// <summary>Canvas units per world unit at depth 1 (perspective) or at any depth (orthographic).</summary>
    public float Focal => Projection == Projection.Perspective
        ? Canvas.Height / 2 / MathF.Tan(FieldOfView * MathF.PI / 360)
        : Canvas.Height / 2 / OrthographicSize;

    /// <summary>From world space into the camera's own: x right, y up, z forward.</summary>
    public Matrix4x4 View => Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var view) ? view : Matrix4x4.Identity;

    public Vector3 WorldToScreen(Vector3 world) => ViewToScreen(Vector3.Transform(world, View));

    internal Vector3 ViewToScreen(Vector3 local)
    {
        var scale = Projection == Projection.Perspective ? Focal / MathF.Max(local.Z, 1e-4f) : Focal;
        return new Vector3(Canvas.Width / 2 + local.X * scale, Canvas.Height / 2 + local.Y * scale, local.Z);
    }

    /// <summary>How many canvas units one world unit spans at a depth.</summary>
    public float ScaleAt(float depth) => Projection == Projection.Perspective ? Focal / MathF.Max(depth, 1e-4f) : Focal;

    /// <summary>The ray from the camera through a screen point, in world space.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenToRay(Vector2 screen)
    {
        var offset = (screen - new Vector2(Canvas.Width / 2, Canvas.Height / 2)) / Focal;
        var rotation = Transform.Rotation;
        if (Projection == Projection.Perspective)
            return (Transform.Position, Vector3.Normalize(Vector3.Transform(new Vector3(offset.X, offset.Y, 1), rotation)));
        var origin = Transform.Position + Vector3.Transform(new Vector3(offset.X, offset.Y, 0), rotation);
        return (origin, Vector3.Transform(Vector3.UnitZ, rotation));
    }

    /// <summary>The world point at a screen point and a depth in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var offset = (new Vector2(screen.X, screen.Y) - new Vector2(Canvas.Width / 2, Canvas.Height / 2)) / ScaleAt(screen.Z);
        return Transform.Position + Vector3.Transform(new Vector3(offset.X, offset.Y, screen.Z), Transform.Rotation);
    }

    /// <summary>Where the ray through a screen point meets the ground plane at a height, or null if it never does.</summary>
    public Vector3? ScreenToGround(Vector2 screen, float height = 0)
    {
        var (origin, direction) = ScreenToRay(screen);
        if (MathF.Abs(direction.Y) < 1e-6f)
            return null;
        var t = (height - origin.Y) / direction.Y;
        return t < 0 ? null : origin + direction * t;
    }

    protected internal override void OnActivate() => App.Renderer.World.Cameras.Add(this);

    protected internal override void OnDeactivate() => App.Renderer.World.Cameras.Remove(this);
}
