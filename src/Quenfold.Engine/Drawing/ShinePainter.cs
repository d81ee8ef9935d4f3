/*
 * Fills a rounded rectangle with a slanted white gradient placed from the context's time alone, so
 * nothing is remembered between frames.
 */
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>A soft diagonal band of light that crosses a rectangle once every period.</summary>
internal static class ShinePainter
{
    private const float Period = 2.4f;
    private const float SweepShare = 0.45f;
    private const float BandWidth = 0.35f;

    public static void Draw(DrawContext context, Rect rect, float cornerRadius, SKBlendMode blend)
    {
        // Reaches 1 after 1.08 s (2.4 × 0.45); at 1.2 s it is about 1.11, so nothing is drawn
        // until the next period.
        var phase = context.Time % Period / Period / SweepShare;
        if (phase >= 1)
            return;
        var bounds = DrawContext.ToSkia(rect);
        var travel = bounds.Width + bounds.Height;
        // Runs from one height left of the rectangle to its right edge.
        var x = bounds.Left - bounds.Height + travel * phase;
        var band = bounds.Width * BandWidth;
        var canvas = context.Canvas;
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(bounds, cornerRadius), antialias: true);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(x, bounds.Bottom), new SKPoint(x + band, bounds.Top),
            [SKColors.Transparent, SKColors.White.WithAlpha(150), SKColors.Transparent], SKShaderTileMode.Clamp);
        var paint = context.Paint;
        paint.Shader = shader;
        paint.BlendMode = blend;
        canvas.DrawRect(bounds, paint);
        // The shader is disposed on return, so the context's paint must let go of it first.
        paint.Shader = null;
        canvas.Restore();
    }
}
