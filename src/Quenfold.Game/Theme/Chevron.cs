/*
 * Draws a filled triangle, point down, across the whole of its rect. The Skia path is kept between
 * draws and owned here, so it is released both when a new rect replaces it and when the component
 * is destroyed.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Game.Theme;

/// <summary>A small downward triangle with the ink outline: "this opens".</summary>
public sealed class Chevron : Graphic
{
    private SKPath? path;
    private Rect pathRect;

    public Chevron() => RaycastTarget = false;

    protected override void Draw(DrawContext context, Rect rect)
    {
        if (path is null || pathRect != rect)
        {
            path?.Dispose();
            var box = DrawContext.ToSkia(rect);
            using var builder = new SKPathBuilder();
            builder.MoveTo(box.Left, box.Top);
            builder.LineTo(box.Right, box.Top);
            builder.LineTo(box.MidX, box.Bottom);
            builder.Close();
            path = builder.Detach();
            pathRect = rect;
        }
        var stroke = context.Stroke;
        stroke.StrokeWidth = ThemeSizes.Outline;
        stroke.Color = new SKColor(Palette.Ink.R, Palette.Ink.G, Palette.Ink.B);
        // The outline goes down first and the fill covers its inner half, so about 3 of its 6
        // units show.
        context.Canvas.DrawPath(path, stroke);
        var paint = context.Paint;
        paint.Color = new SKColor(Color.R, Color.G, Color.B, Color.A);
        context.Canvas.DrawPath(path, paint);
    }

    protected override void OnDestroyed() => path?.Dispose();
}
