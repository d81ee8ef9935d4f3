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

    /// <summary>What its particles cover on the canvas (y down) in the frame being drawn; empty when none shows.</summary>
    internal SKRect Reach { get; private set; }

    /// <summary>Works out <see cref="Reach"/> through the camera the frame is drawn with.</summary>
    internal void Measure(Camera drawingCamera, Matrix4x4 drawingView)
    {
        Reach = SKRect.Empty;
        if (!Emitter.IsActiveAndEnabled || Emitter.Particles.Length == 0)
            return;
        camera = drawingCamera;
        view = drawingView;
        // A particle is as wide as its size, and as tall as the picture's proportions make it.
        var natural = App.Renderer.Pictures.SizeOf(Emitter.Picture);
        var tall = MathF.Max(1, natural.Height / natural.Width);
        var reach = SKRect.Empty;
        for (var i = 0; i < Emitter.Particles.Length; i++)
        {
            var (centre, width) = Place(i);
            var half = width * tall / 2;
            if (half <= 0)
                continue;
            var particle = new SKRect(centre.X - half, centre.Y - half, centre.X + half, centre.Y + half);
            if (reach.IsEmpty)
                reach = particle;
            else
                reach.Union(particle);
        }
        Reach = reach;
    }

    internal void Draw(DrawContext context, Camera drawingCamera, Matrix4x4 drawingView)
    {
        if (!Emitter.IsActiveAndEnabled)
            return;
        camera = drawingCamera;
        view = drawingView;
        var depth = Vector3.Transform(Transform.Position, view).Z;
        // One raster at the largest start size where the emitter stands, in the sprites' size steps.
        var largest = Emitter.Settings.Size.Largest;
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
