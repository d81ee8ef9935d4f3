using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Particles;

/// <summary>
/// Draws an emitter's particles in the UI, over its object's rectangle: a particle at (x, y) sits that many canvas
/// units from the rectangle's pivot, as wide as its size and tinted by its colour. One atlas call draws them all,
/// from arrays kept at the largest count seen, so a running effect allocates nothing.
/// </summary>
public sealed class ParticleGraphic : Graphic
{
    private SKRect[] sprites = [];
    private SKRotationScaleMatrix[] transforms = [];
    private SKColor[] colors = [];

    public required ParticleEmitter Emitter { get; init; }

    public ParticleGraphic() => RaycastTarget = false;

    protected internal override void Draw(DrawContext context, Rect rect)
    {
        var particles = Emitter.Particles;
        if (particles.Length == 0 || !Emitter.IsActiveAndEnabled)
            return;
        var pictures = context.App.Renderer.Pictures;
        var natural = pictures.SizeOf(Emitter.Picture);
        // One raster at the largest start size; smaller and shrinking particles scale it down.
        var width = Emitter.Settings.Size.Largest ?? natural.Width;
        var pixels = (int)MathF.Ceiling(width * context.PixelScale);
        var raster = pictures.Get(Emitter.Picture, pixels, (int)MathF.Ceiling(pixels * natural.Height / natural.Width));
        var pivot = DrawContext.ToSkia(rect.PointAt(Emitter.Owner.GetComponent<RectTransform>()?.Pivot ?? new Vector2(0.5f)));
        if (raster is null)
        {
            PictureMissing.Draw(context, SKRect.Create(pivot.X - width / 2, pivot.Y - width / 2, width, width));
            return;
        }
        Fill(particles, raster.Image, pivot);
        context.Canvas.DrawAtlas(raster.Image, sprites, transforms, colors, SKBlendMode.Modulate, Sampling.Smooth, context.Paint);
    }

    private void Fill(ReadOnlySpan<Particle> particles, SKImage image, SKPoint pivot)
    {
        if (sprites.Length < particles.Length)
        {
            sprites = new SKRect[particles.Length];
            transforms = new SKRotationScaleMatrix[particles.Length];
            colors = new SKColor[particles.Length];
        }
        var source = new SKRect(0, 0, image.Width, image.Height);
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i] = source;
            if (i >= particles.Length)
            {
                // Left over from a busier frame: nothing to draw.
                transforms[i] = SKRotationScaleMatrix.CreateScale(0);
                colors[i] = SKColors.Transparent;
                continue;
            }
            var p = particles[i];
            transforms[i] = SKRotationScaleMatrix.Create(p.Size / image.Width, 0, pivot.X + p.Position.X, pivot.Y - p.Position.Y, image.Width / 2f, image.Height / 2f);
            colors[i] = ToSkia(p.Color);
        }
    }

    private static SKColor ToSkia(Vector4 c) =>
        new(Channel(c.X), Channel(c.Y), Channel(c.Z), Channel(c.W));

    private static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);
}
