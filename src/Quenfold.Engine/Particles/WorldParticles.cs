using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using SkiaSharp;

namespace Quenfold.Engine.Particles;

/// <summary>
/// Draws an emitter's particles in the world, among the sprites by the emitter's depth; each particle faces the
/// camera and its size is in world units.
/// </summary>
public sealed class WorldParticles : Component
{
    private readonly ParticleAtlas atlas = new();
    private readonly Func<int, (SKPoint, float)> place;
    private Camera camera = null!;
    private Matrix4x4 view;

    public WorldParticles() => place = Place;

    public required ParticleEmitter Emitter { get; init; }

    /// <summary>Moves the effect in the draw order without moving it, as effects drawn over units want.</summary>
    public float SortBias { get; set; }

    internal float Depth { get; set; }

    internal void Draw(DrawContext context, Camera drawingCamera, Matrix4x4 drawingView)
    {
        if (!Emitter.IsActiveAndEnabled)
            return;
        camera = drawingCamera;
        view = drawingView;
        var depth = Vector3.Transform(Transform.Position, view).Z;
        // One raster at the largest start size where the emitter stands, in the sprites' size steps.
        var largest = Emitter.Settings.Size.Largest ?? 1f;
        var rasterWidth = SpritePainter.Bucket(largest * camera.ScaleAt(depth) * context.PixelScale) / context.PixelScale;
        atlas.Draw(context, Emitter, rasterWidth, Emitter.Particles.Length, place);
    }

    protected internal override void OnActivate() => App.Renderer.World.Add(this);

    protected internal override void OnDeactivate() => App.Renderer.World.Remove(this);

    private (SKPoint, float) Place(int index)
    {
        var p = Emitter.Particles[index];
        var local = Vector3.Transform(Emitter.ToWorld(p.Position), view);
        if (local.Z < camera.Near)
            return (default, 0);
        var screen = camera.ViewToScreen(local);
        return (DrawContext.ToSkia(new Vector2(screen.X, screen.Y)), p.Size * camera.ScaleAt(local.Z));
    }
}
