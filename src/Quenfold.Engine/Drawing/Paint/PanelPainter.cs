using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>What a panel's drawing depends on besides its place.</summary>
internal readonly record struct PanelLook(PanelStyle Style, Color Face, bool Grey);

/// <summary>Draws the panel shape: lip, face, gloss strip, then the ink outline around all of it.</summary>
internal static class PanelPainter
{
    /// <summary>The gloss strip covers this share of the face's height, from its top.</summary>
    private const float GlossShare = 0.34f;

    /// <summary>Tall panels keep a strip no deeper than this, so the gloss stays a highlight and not a band.</summary>
    private const float GlossMaxHeight = 48;

    /// <summary>
    /// The part of an opaque face that its corners, outline and smoothed edge leave fully covered, in canvas units
    /// with y down; the lip, whose colour may be see-through, is left out.
    /// </summary>
    public static SKRect OpaqueFace(Rect rect, PanelStyle style)
    {
        var bounds = DrawContext.ToSkia(rect);
        var radius = Radius(bounds, style);
        bounds.Bottom -= style.LipHeight;
        // A rounded corner of radius r stays clear of the rectangle inset by r (1 - 1/sqrt 2), under 0.3 r.
        var inset = radius * 0.3f + style.OutlineWidth + 1;
        bounds.Inflate(-inset, -inset);
        return bounds;
    }

    /// <summary>
    /// The lip is the whole shape in its colour, showing below the face. An opaque face hides all of it above the
    /// band of its lower corners, so only that band is filled.
    /// </summary>
    private static void DrawLip(SKCanvas canvas, SKPaint paint, SKRect bounds, float hiddenAbove, float radius, Color lip, bool opaqueFace)
    {
        var saved = canvas.Save();
        if (opaqueFace)
            canvas.ClipRect(new SKRect(bounds.Left, MathF.Max(bounds.Top, hiddenAbove - 1), bounds.Right, bounds.Bottom));
        paint.Color = lip.ToSkia();
        canvas.DrawRoundRect(bounds, radius, radius, paint);
        canvas.RestoreToCount(saved);
    }

    /// <summary>The corners' radius: the style's, but no more than half the shorter side.</summary>
    private static float Radius(SKRect bounds, PanelStyle style) => MathF.Min(style.CornerRadius, MathF.Min(bounds.Width, bounds.Height) / 2);

    /// <summary>Fills everything that the panel covers, its rounded outline, with <paramref name="paint"/>.</summary>
    public static void DrawOutline(SKCanvas canvas, SKPaint paint, Rect rect, PanelStyle style)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var bounds = DrawContext.ToSkia(rect);
        var radius = Radius(bounds, style);
        canvas.DrawRoundRect(bounds, radius, radius, paint);
    }

    public static void Draw(DrawContext context, Rect rect, PanelStyle style, Color face, bool grey) =>
        Draw(context, context.Canvas, rect, style, face, grey);

    /// <summary>Draws onto <paramref name="canvas"/>, which may be the frame's or a raster's, with the context's paints.</summary>
    public static void Draw(DrawContext context, SKCanvas canvas, Rect rect, PanelStyle style, Color face, bool grey)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var bounds = DrawContext.ToSkia(rect);
        var radius = Radius(bounds, style);
        var filter = grey ? Effects.Greyscale : null;
        var paint = context.Paint;
        paint.ColorFilter = filter;
        var faceBounds = bounds;
        if (style.LipHeight > 0)
        {
            faceBounds.Bottom -= style.LipHeight;
            DrawLip(canvas, paint, bounds, faceBounds.Bottom - radius, radius, style.LipColor, opaqueFace: face.A == 255);
        }
        paint.Color = face.ToSkia();
        canvas.DrawRoundRect(faceBounds, radius, radius, paint);
        if (style.GlossAlpha > 0)
        {
            var inset = MathF.Max(style.OutlineWidth, radius * 0.45f);
            var gloss = new SKRect(faceBounds.Left + inset, faceBounds.Top + style.OutlineWidth * 1.2f,
                faceBounds.Right - inset, faceBounds.Top + style.OutlineWidth * 1.2f + MathF.Min(faceBounds.Height * GlossShare, GlossMaxHeight));
            var glossRadius = MathF.Min(gloss.Height / 2, radius);
            paint.Color = SKColors.White.WithAlpha((byte)(style.GlossAlpha * face.A));
            canvas.DrawRoundRect(gloss, glossRadius, glossRadius, paint);
        }
        if (style.OutlineWidth > 0)
        {
            var stroke = context.Stroke;
            stroke.ColorFilter = filter;
            stroke.StrokeWidth = style.OutlineWidth;
            stroke.Color = style.OutlineColor.ToSkia().WithAlpha((byte)(style.OutlineColor.A * face.A / 255));
            var half = style.OutlineWidth / 2;
            var inner = new SKRect(bounds.Left + half, bounds.Top + half, bounds.Right - half, bounds.Bottom - half);
            var innerRadius = MathF.Max(0, radius - half);
            canvas.DrawRoundRect(inner, innerRadius, innerRadius, stroke);
        }
    }
}
