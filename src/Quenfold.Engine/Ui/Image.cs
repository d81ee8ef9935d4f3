using System.Numerics;
using Quenfold.Engine.Drawing;
using SkiaSharp;

namespace Quenfold.Engine.Ui;

/// <summary>
/// A picture, or a rounded panel drawn in code: a face with an ink outline, a darker lip below and a gloss strip
/// above. Either can be filled partly, tinted by <see cref="Graphic.Color"/>, greyed or made to shine.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Canvas units around the rectangle that a layer keeps, for the smoothed edge.</summary>
    private const float LayerMargin = 2;

    private SKPath? radialPath;
    private StillMark<PanelLook> stillMark;
    private StillMark<PanelLook> movingMark;
    private KeepsMoving keepsMoving;
    private (Rect Rect, float Amount) radialKey;

    /// <summary>Picture id; null draws the panel shape in <see cref="Graphic.Color"/>.</summary>
    public string? Picture { get; set; }

    /// <summary>Keeps the picture's proportions inside the rectangle, centred.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>For a sliced picture: the border, in the picture's own units, that keeps its size while the middle stretches.</summary>
    public float SliceBorder { get; set; }

    public PanelStyle Panel { get; set; } = PanelStyle.Flat;

    public float FillAmount { get; set; } = 1;
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Draws without colour, as disabled things are.</summary>
    public bool Grey { get; set; }

    /// <summary>A bright band sweeps across now and then, as rewards do.</summary>
    public bool Shine { get; set; }

    /// <summary>How strongly <see cref="FlashColor"/> covers the image, 0 to 1, keeping its shape.</summary>
    public float Flash { get; set; }

    public Color FlashColor { get; set; } = Color.White;

    /// <summary>
    /// Shifts the picture inside its rectangle, in units of its own size, wrapping it round, as a tiled pattern
    /// scrolls. Positive x moves what is shown to the left, positive y upwards.
    /// </summary>
    public Vector2 TextureOffset { get; set; }

    protected internal override void Draw(DrawContext context, Rect rect)
    {
        if (FillMethod != FillMethod.None && FillAmount <= 0)
            return;
        // A picture faded out and not flashing shows nothing; drawn, it would still cost its every pixel.
        if (Picture is not null && Color.A == 0 && Flash <= 0)
            return;
        var canvas = context.Canvas;
        var saved = canvas.Save();
        var area = ClipToFill(canvas, rect);
        // The layers below hold what this image draws inside its rectangle, and no more of the window.
        var layer = DrawContext.ToSkia(area);
        layer.Inflate(LayerMargin, LayerMargin);
        // A shining picture gets its band only where the picture is, so the light follows its outline.
        if (Shine && Picture is not null)
            canvas.SaveLayer(layer, null);
        var flash = Math.Clamp(Flash, 0, 1);
        // A picture's flash is the picture again in the flash colour, as a sprite's is, and an opaque panel's is its
        // outline filled in it; any other covers only what was drawn, so it needs the image alone in a layer.
        var flashOver = flash > 0 && !Shine && !Grey && !context.Grey && (Picture is not null || OpaquePanel(context));
        if (flash > 0 && !flashOver)
            canvas.SaveLayer(layer, null);
        if (Picture is null)
            DrawPanel(context, area);
        else
            DrawPicture(context, area, flashOver ? flash : 0);
        if (Shine)
            ShinePainter.Draw(context, area, Picture is null ? Panel.CornerRadius : 0, Picture is null ? SKBlendMode.Plus : SKBlendMode.SrcATop);
        if (flash > 0 && flashOver && Picture is null)
            DrawPanelFlash(context, area, flash);
        else if (flash > 0 && !flashOver)
            DrawFlash(context, flash);
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// A picture is one fill, and so is a panel of its face alone; an outline, lip or gloss lies over the face, and a
    /// shine or flash draws in a layer of its own.
    /// </summary>
    internal override bool TakesFade =>
        !Shine && Flash <= 0 && (Picture is not null || Panel.FaceOnly);

    /// <summary>
    /// From the panel's raster once it has rested a few frames, as a shape while it changes. A face alone, as a
    /// window's dim, is one fill, which costs less than copying its raster, so it stays a shape.
    /// </summary>
    private void DrawPanel(DrawContext context, Rect area)
    {
        var face = context.Fade < 1 ? Color.WithAlpha(Color.A / 255f * context.Fade) : Color;
        var look = new PanelLook(Panel, face, Grey || context.Grey);
        var panels = context.App.Renderer.Panels;
        var bounds = DrawContext.ToSkia(area);
        if (Panel.FaceOnly || !panels.TryDraw(context, bounds, look, ref stillMark, (area, look), DrawShape)
            && !(Moving(context) && panels.TryDrawMoving(context, bounds, look, ref movingMark, (area, look), DrawShape)))
            DrawShape(context, context.Canvas, (area, look));
        if (Color.A == 255 && FillMethod == FillMethod.None)
            context.Covered(PanelPainter.OpaqueFace(area, Panel));
    }

    /// <summary>Whether the panel keeps moving, as a bar over a fighter: its raster at rest was not drawn.</summary>
    private bool Moving(DrawContext context) => keepsMoving.Now(stillMark, context.App.Time.FrameCount) && !context.InStillGroup;

    private static readonly Func<DrawContext, SKCanvas, (Rect Area, PanelLook Look), bool> DrawShape = (context, canvas, panel) =>
    {
        PanelPainter.Draw(context, canvas, panel.Area, panel.Look.Style, panel.Look.Face, panel.Look.Grey);
        return true;
    };

    /// <summary>
    /// A panel whose face is opaque, so that its flash needs no layer to keep to its shape: the flash fills its outline,
    /// over the lip as well, which only a see-through lip would have taken less of.
    /// </summary>
    private bool OpaquePanel(DrawContext context) => Color.A == 255 && context.Fade >= 1;

    private void DrawPanelFlash(DrawContext context, Rect area, float flash)
    {
        var paint = context.Paint;
        paint.Color = FlashColor.WithAlpha(flash * FlashColor.A / 255f).ToSkia();
        PanelPainter.DrawOutline(context.Canvas, paint, area, Panel);
    }

    private void DrawFlash(DrawContext context, float flash)
    {
        var paint = context.Paint;
        paint.Color = FlashColor.WithAlpha(flash * FlashColor.A / 255f).ToSkia();
        paint.BlendMode = SKBlendMode.SrcATop;
        context.Canvas.DrawPaint(paint);
    }

    private Rect ClipToFill(SKCanvas canvas, Rect rect)
    {
        var amount = Math.Clamp(FillAmount, 0, 1);
        switch (FillMethod)
        {
            case FillMethod.Horizontal when Picture is null:
                return rect with { Width = MathF.Max(rect.Width * amount, MathF.Min(rect.Width, Panel.CornerRadius * 2)) };
            case FillMethod.Horizontal:
                canvas.ClipRect(DrawContext.ToSkia(rect with { Width = rect.Width * amount }));
                return rect;
            case FillMethod.Vertical:
                canvas.ClipRect(DrawContext.ToSkia(rect with { Height = rect.Height * amount }));
                return rect;
            case FillMethod.Radial when amount < 1:
                canvas.ClipPath(RadialPath(rect, amount), antialias: true);
                return rect;
            default:
                return rect;
        }
    }

    private SKPath RadialPath(Rect rect, float amount)
    {
        if (radialPath is not null && radialKey == (rect, amount))
            return radialPath;
        radialPath?.Dispose();
        var bounds = DrawContext.ToSkia(rect);
        var radius = MathF.Max(bounds.Width, bounds.Height);
        using var builder = new SKPathBuilder();
        builder.MoveTo(bounds.MidX, bounds.MidY);
        builder.ArcTo(new SKRect(bounds.MidX - radius, bounds.MidY - radius, bounds.MidX + radius, bounds.MidY + radius), -90, 360 * amount, false);
        builder.Close();
        var path = builder.Detach();
        radialKey = (rect, amount);
        return radialPath = path;
    }

    /// <param name="flash">How strongly the flash colour is drawn over the picture's own pixels; 0 for none.</param>
    private void DrawPicture(DrawContext context, Rect rect, float flash)
    {
        var pictures = context.App.Renderer.Pictures;
        var target = DrawContext.ToSkia(rect);
        if (SliceBorder > 0)
        {
            DrawSliced(context, pictures, target, flash);
            return;
        }
        if (PreserveAspect)
            target = Fit(pictures.SizeOf(Picture!), target);
        target = context.SnapToPixels(target);
        var raster = pictures.Get(Picture!, (int)MathF.Round(target.Width * context.PixelScale), (int)MathF.Round(target.Height * context.PixelScale));
        if (raster is null)
        {
            PictureMissing.Draw(context, target);
            return;
        }
        WrappedPicture.Draw(context.Canvas, raster.Image, target, TextureOffset, TintPaint(context));
        if (flash > 0)
            WrappedPicture.Draw(context.Canvas, raster.Image, target, TextureOffset, FlashPaint(context, flash));
    }

    private void DrawSliced(DrawContext context, PictureLibrary pictures, SKRect target, float flash)
    {
        var size = pictures.SizeOf(Picture!);
        var scale = context.PixelScale;
        var raster = pictures.Get(Picture!, (int)MathF.Ceiling(size.Width * scale), (int)MathF.Ceiling(size.Height * scale));
        if (raster is null)
        {
            PictureMissing.Draw(context, target);
            return;
        }
        var border = (int)MathF.Round(SliceBorder * scale);
        var centre = new SKRectI(border, border, raster.Image.Width - border, raster.Image.Height - border);
        var paint = TintPaint(context);
        context.Canvas.Save();
        // Nine-patch borders keep their pixel size; draw at pixel scale so they keep their canvas size instead.
        context.Canvas.Scale(1 / scale);
        var scaled = new SKRect(target.Left * scale, target.Top * scale, target.Right * scale, target.Bottom * scale);
        context.Canvas.DrawImageNinePatch(raster.Image, centre, scaled, SKFilterMode.Linear, paint);
        if (flash > 0)
            context.Canvas.DrawImageNinePatch(raster.Image, centre, scaled, SKFilterMode.Linear, FlashPaint(context, flash));
        context.Canvas.Restore();
    }

    /// <summary>Paints the flash colour at its strength over the picture's shape, as a sprite's flash is drawn.</summary>
    private SKPaint FlashPaint(DrawContext context, float flash)
    {
        var paint = context.Paint;
        paint.ColorFilter = ColorFilters.Flash(context.App, FlashColor.WithAlpha(flash * FlashColor.A / 255f));
        return paint;
    }

    private SKPaint TintPaint(DrawContext context)
    {
        var paint = context.Paint;
        paint.ColorFilter = ColorFilters.For(context.App, Color, Grey || context.Grey);
        if (context.Fade < 1)
            paint.Color = SKColors.Black.WithAlpha((byte)MathF.Round(Math.Clamp(context.Fade, 0, 1) * 255));
        return paint;
    }

    private static SKRect Fit(PictureSize natural, SKRect target)
    {
        var scale = MathF.Min(target.Width / natural.Width, target.Height / natural.Height);
        var width = natural.Width * scale;
        var height = natural.Height * scale;
        return SKRect.Create(target.MidX - width / 2, target.MidY - height / 2, width, height);
    }

    internal override void Describe(SubtreeRecord record)
    {
        // The shine sweeps by the clock.
        if (Shine)
            record.Moving();
        record.Add(1);
        record.Add(Color);
        record.Add(Picture);
        record.Add(PreserveAspect);
        record.Add(SliceBorder);
        record.Add(Panel.CornerRadius);
        record.Add(Panel.OutlineWidth);
        record.Add(Panel.OutlineColor);
        record.Add(Panel.LipHeight);
        record.Add(Panel.LipColor);
        record.Add(Panel.GlossAlpha);
        record.Add(FillAmount);
        record.Add((int)FillMethod);
        record.Add(Grey);
        record.Add(Flash);
        record.Add(FlashColor);
        record.Add(TextureOffset.X);
        record.Add(TextureOffset.Y);
    }

    protected internal override void OnDestroyed() => radialPath?.Dispose();
}
