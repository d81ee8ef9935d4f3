using System.Numerics;
using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>A picture shifted inside its rectangle by a fraction of its size, wrapping round, as scrolling textures do.</summary>
internal static class WrappedPicture
{
    /// <summary>Positive x moves what is shown to the left, positive y upwards.</summary>
    public static void Draw(SKCanvas canvas, SKImage picture, SKRect target, Vector2 offset, SKPaint paint)
    {
        if (offset == Vector2.Zero)
        {
            canvas.DrawImage(picture, target, Sampling.Smooth, paint);
            return;
        }
        // The picture repeats, placed over the target and moved against the offset, so one copy always fills it.
        var place = SKMatrix.CreateScale(target.Width / picture.Width, target.Height / picture.Height)
            .PostConcat(SKMatrix.CreateTranslation(target.Left - offset.X * target.Width, target.Top + offset.Y * target.Height));
        using var shader = picture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Sampling.Smooth, place);
        paint.Shader = shader;
        canvas.DrawRect(target, paint);
        paint.Shader = null;
    }
}
