using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>What stands in for a missing picture: loud, so nobody takes it for art.</summary>
internal static class PictureMissing
{
    public static void Draw(DrawContext context, SKRect target)
    {
        var paint = context.Paint;
        paint.Color = new SKColor(255, 0, 255, (byte)MathF.Round(Math.Clamp(context.Fade, 0, 1) * 255));
        context.Canvas.DrawRect(target, paint);
    }
}
