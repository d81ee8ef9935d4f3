using System.Numerics;
using Quenfold.Engine.Drawing;
using SkiaSharp;

namespace Quenfold.Engine.Particles;

/// <summary>
/// Draws an emitter's particles in one atlas call: each particle is the emitter's picture centred on a canvas point,
/// as wide as its size and tinted by its colour. The arrays grow to the largest count seen and are kept, so a
/// running effect allocates nothing.
/// </summary>
internal sealed class ParticleAtlas
{
    private SKRect[] sprites = [];
    private SKRotationScaleMatrix[] transforms = [];
    private SKColor[] colors = [];

    /// <summary>
    /// Draws <paramref name="count"/> particles, placed by <paramref name="place"/> (canvas point with y down, and
    /// width in canvas units). <paramref name="rasterWidth"/> is the width in canvas units the picture is rasterised at.
    /// </summary>
    public void Draw(DrawContext context, ParticleEmitter emitter, float rasterWidth, int count, Func<int, (SKPoint Centre, float Width)> place)
    {
        if (count == 0)
            return;
        var pictures = context.App.Renderer.Pictures;
        var natural = pictures.SizeOf(emitter.Picture);
        var pixels = Math.Max(1, (int)MathF.Ceiling(rasterWidth * context.PixelScale));
        var raster = pictures.Get(emitter.Picture, pixels, Math.Max(1, (int)MathF.Ceiling(pixels * natural.Height / natural.Width)));
        if (raster is null)
        {
            var (centre, width) = place(0);
            PictureMissing.Draw(context, SKRect.Create(centre.X - width / 2, centre.Y - width / 2, width, width));
            return;
        }
        Fill(emitter.Particles, raster.Image, count, place);
        context.Canvas.DrawAtlas(raster.Image, sprites, transforms, colors, SKBlendMode.Modulate, Sampling.Smooth, context.Paint);
    }

    private void Fill(ReadOnlySpan<Particle> particles, SKImage image, int count, Func<int, (SKPoint Centre, float Width)> place)
    {
        if (sprites.Length < count)
        {
            sprites = new SKRect[count];
            transforms = new SKRotationScaleMatrix[count];
            colors = new SKColor[count];
        }
        var source = new SKRect(0, 0, image.Width, image.Height);
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i] = source;
            if (i >= count)
            {
                // Left over from a busier frame: nothing to draw.
                transforms[i] = SKRotationScaleMatrix.CreateScale(0);
                colors[i] = SKColors.Transparent;
                continue;
            }
            var (centre, width) = place(i);
            transforms[i] = SKRotationScaleMatrix.Create(width / image.Width, 0, centre.X, centre.Y, image.Width / 2f, image.Height / 2f);
            colors[i] = ToSkia(particles[i].Color);
        }
    }

    private static SKColor ToSkia(Vector4 c) => new(Channel(c.X), Channel(c.Y), Channel(c.Z), Channel(c.W));

    private static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);
}
