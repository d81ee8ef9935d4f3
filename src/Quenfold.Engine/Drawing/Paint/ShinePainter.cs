using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>A soft diagonal band of light that crosses a rectangle once every period.</summary>
internal static class ShinePainter
{
    private const float Period = 2.4f;
    private const float SweepShare = 0.45f;
    private const float BandWidth = 0.35f;

    /// <summary>The band across a unit of width, clear at both edges; placed by the canvas matrix, so nothing is made per frame.</summary>
    private static readonly SKShader Band = SKShader.CreateLinearGradient(
        new SKPoint(0, 0), new SKPoint(1, 0), [SKColors.Transparent, SKColors.White.WithAlpha(150), SKColors.Transparent], SKShaderTileMode.Clamp);

    public static void Draw(DrawContext context, Rect rect, float cornerRadius, SKBlendMode blend)
    {
        var phase = context.Time % Period / Period / SweepShare;
        if (phase >= 1)
            return;
        var bounds = DrawContext.ToSkia(rect);
        var travel = bounds.Width + bounds.Height;
        var start = new SKPoint(bounds.Left - bounds.Height + travel * phase, bounds.Bottom);
        // Across the band runs from its start to the upper right; along it, far enough both ways to cover the rectangle.
        var across = new SKPoint(bounds.Width * BandWidth, -bounds.Height);
        var reach = travel / MathF.Max(across.Length, 1e-3f);
        var along = new SKPoint(across.Y * reach, -across.X * reach);
        var canvas = context.Canvas;
        var saved = canvas.Save();
        context.ClipRoundRect(bounds, cornerRadius);
        var place = new SKMatrix(across.X, along.X, start.X, across.Y, along.Y, start.Y, 0, 0, 1);
        canvas.Concat(in place);
        var paint = context.Paint;
        paint.Shader = Band;
        paint.BlendMode = blend;
        canvas.DrawRect(new SKRect(0, -1, 1, 1), paint);
        paint.Shader = null;
        canvas.RestoreToCount(saved);
    }
}
