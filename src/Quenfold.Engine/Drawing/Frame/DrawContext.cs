using System.Numerics;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>
/// The canvas of one frame and the paints that drawers share. The canvas is set up in canvas units with y down,
/// so drawers convert their y-up rectangles with <see cref="ToSkia(Rect)"/>.
/// </summary>
public sealed partial class DrawContext : IDisposable
{
    internal DrawContext(Application app) => App = app;

    public Application App { get; }
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Window pixels per canvas unit; pictures are rasterised at their size times this.</summary>
    public float PixelScale { get; private set; } = 1;

    /// <summary>Real seconds, for shine and other effects that run by themselves.</summary>
    public float Time { get; private set; }

    /// <summary>Inside a mask, the visible canvas rectangle: nodes wholly outside it are skipped.</summary>
    internal Rect? Cull { get; set; }

    /// <summary>
    /// Inside a greyed group that is drawn without a layer of its own: every paint handed out then greys what it
    /// draws, and drawers that set their own colour filter add the grey to it.
    /// </summary>
    public bool Grey { get; internal set; }

    /// <summary>
    /// Inside a faded group drawn without a layer of its own, the alpha that its graphics, each a
    /// <see cref="Graphic.TakesFade"/> one, multiply theirs by; 1 elsewhere.
    /// </summary>
    public float Fade { get; internal set; } = 1;

    /// <summary>The offscreen layers that faded groups were drawn into since the frame began.</summary>
    internal int GroupLayers { get; set; }

    /// <summary>A paint for one use: reset, antialiased, filling.</summary>
    public SKPaint Paint
    {
        get
        {
            paint.Reset();
            paint.IsAntialias = true;
            if (Grey)
                paint.ColorFilter = Effects.Greyscale;
            return paint;
        }
    }

    /// <summary>A second paint, for outlines drawn around what <see cref="Paint"/> fills.</summary>
    public SKPaint Stroke
    {
        get
        {
            stroke.Reset();
            stroke.IsAntialias = true;
            stroke.Style = SKPaintStyle.Stroke;
            stroke.StrokeJoin = SKStrokeJoin.Round;
            stroke.StrokeCap = SKStrokeCap.Round;
            if (Grey)
                stroke.ColorFilter = Effects.Greyscale;
            return stroke;
        }
    }

    private readonly SKPaint paint = new();
    private readonly SKPaint stroke = new();
    private readonly SKRoundRect roundRect = new();

    /// <summary>Clips to a rounded rectangle without making a shape object each frame.</summary>
    public void ClipRoundRect(SKRect rect, float radius)
    {
        if (radius <= 0)
        {
            Canvas.ClipRect(rect, antialias: true);
            return;
        }
        roundRect.SetRect(rect, radius, radius);
        Canvas.ClipRoundRect(roundRect, antialias: true);
    }

    internal void Begin(SKCanvas canvas, float pixelScale, float time, PanelCovers? covers)
    {
        Canvas = canvas;
        PixelScale = pixelScale;
        Time = time;
        Cull = null;
        Corners = null;
        Grey = false;
        Fade = 1;
        GroupLayers = 0;
        InGroupLayer = false;
        InStillGroup = false;
        this.covers = covers;
        recordings.Clear();
        frameMatrix = canvas.TotalMatrix;
        toCanvas = frameMatrix.TryInvert(out var inverse) ? inverse : null;
    }

    /// <summary>Inside a faded group, whose drawings are blended into what lies below: nothing there hides anything.</summary>
    internal bool InGroupLayer { get; set; }

    /// <summary>Drawing a still group's subtree into its raster, where no group inside is rasterised on its own.</summary>
    internal bool InStillGroup { get; private set; }

    /// <summary>
    /// Draws onto <paramref name="canvas"/>, a raster's, until <see cref="EndElsewhere"/>: there nothing is culled,
    /// and nothing covers or is covered, as the raster may be drawn anywhere.
    /// </summary>
    internal Elsewhere BeginElsewhere(SKCanvas canvas)
    {
        var was = new Elsewhere(Canvas, covers, Cull, InGroupLayer, InStillGroup, Order, Corners);
        (Canvas, covers, Cull, InGroupLayer, InStillGroup, Corners) = (canvas, null, null, false, true, null);
        return was;
    }

    internal void EndElsewhere(in Elsewhere was) =>
        (Canvas, covers, Cull, InGroupLayer, InStillGroup, Order, Corners) = (was.Canvas, was.Covers, was.Cull, was.InGroupLayer, was.InStillGroup, was.Order, was.Corners);

    internal readonly record struct Elsewhere(SKCanvas Canvas, PanelCovers? Covers, Rect? Cull, bool InGroupLayer, bool InStillGroup, int Order,
        DeferredCorners? Corners);

    /// <summary>
    /// Moves a rectangle's edges onto whole window pixels, so a picture rasterised at its shown size lands pixel
    /// for pixel instead of being smeared by a fractional offset. Left alone under rotation or skew.
    /// </summary>
    public SKRect SnapToPixels(SKRect rect)
    {
        var matrix = Canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.ScaleX == 0 || matrix.ScaleY == 0)
            return rect;
        var left = MathF.Round(rect.Left * matrix.ScaleX + matrix.TransX);
        var top = MathF.Round(rect.Top * matrix.ScaleY + matrix.TransY);
        var right = left + MathF.Round(rect.Width * matrix.ScaleX);
        var bottom = top + MathF.Round(rect.Height * matrix.ScaleY);
        return new SKRect((left - matrix.TransX) / matrix.ScaleX, (top - matrix.TransY) / matrix.ScaleY,
            (right - matrix.TransX) / matrix.ScaleX, (bottom - matrix.TransY) / matrix.ScaleY);
    }

    public static SKRect ToSkia(Rect rect) => new(rect.Left, Ui.Canvas.Height - rect.Top, rect.Right, Ui.Canvas.Height - rect.Bottom);

    public static SKPoint ToSkia(Vector2 point) => new(point.X, Ui.Canvas.Height - point.Y);

    public void Dispose()
    {
        paint.Dispose();
        stroke.Dispose();
        roundRect.Dispose();
        wipeOuter.Dispose();
        wipeInner.Dispose();
    }
}
