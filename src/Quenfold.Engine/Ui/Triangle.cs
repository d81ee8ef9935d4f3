/*
 * Draws from a path that is built on the first draw and kept until the rectangle changes, and
 * describes its colours and outline width so that a still group notices when they do.
 */
using Quenfold.Engine.Drawing;
using SkiaSharp;

namespace Quenfold.Engine.Ui;

/// <summary>A triangle pointing down across its rectangle, filled with its colour and outlined; it takes no pointer.</summary>
public sealed class Triangle : Graphic
{
    private SKPath? path;
    private Rect pathRect;

    public Triangle() => RaycastTarget = false;

    public Color Outline { get; set; } = Color.Black;
    public float OutlineWidth { get; set; } = 1;

    /// <summary>
    /// The rectangle is not added here, because the still group's description adds it before the
    /// node's graphics.
    /// </summary>
    internal override void Describe(SubtreeRecord record)
    {
        record.Add(3);
        record.Add(Color);
        record.Add(Outline);
        record.Add(OutlineWidth);
    }

    protected internal override void Draw(DrawContext context, Rect rect)
    {
        // Only the rectangle shapes the path; colours and width are read on each draw.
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
        stroke.StrokeWidth = OutlineWidth;
        stroke.Color = Outline.ToSkia();
        // The stroke straddles the edge and the fill then covers its inner half, so an opaque
        // triangle with width 1 shows about 0.5.
        context.Canvas.DrawPath(path, stroke);
        var paint = context.Paint;
        paint.Color = Color.ToSkia();
        context.Canvas.DrawPath(path, paint);
    }

    protected internal override void OnDestroyed() => path?.Dispose();
}
