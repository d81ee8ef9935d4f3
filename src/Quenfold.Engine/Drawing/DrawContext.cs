using System.Numerics;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>
/// The canvas of one frame and the paints that drawers share. The canvas is set up in canvas units with y down,
/// so drawers convert their y-up rectangles with <see cref="ToSkia(Rect)"/>.
/// </summary>
public sealed class DrawContext : IDisposable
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

    /// <summary>
    /// A mask's rounded corners, not clipped to: under a mask drawn upright only its rectangle is clipped to, and what
    /// reaches into a corner is drawn into a layer whose pixels outside the rounding are wiped after. A GL driver builds
    /// a program anew for every kind of drawing under a rounded clip, which a software driver took 15 to 25 ms over in
    /// the frame that opened a list of cards.
    /// </summary>
    internal DeferredCorners? Corners { get; set; }

    /// <summary>Clips to a mask's rectangle and keeps its rounding in <see cref="Corners"/>, or, turned, clips to its rounded rectangle.</summary>
    internal void ClipMask(SKRect rect, float radius)
    {
        var matrix = Canvas.TotalMatrix;
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
        if (radius <= 0 || matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0)
        {
            ClipRoundRect(rect, radius);
            return;
        }
        // On whole pixels a smoothed edge covers nothing partly, and the unsmoothed clip is the GPU's cheapest.
        Canvas.ClipRect(rect, antialias: !OnWholePixels(matrix.MapRect(rect)));
        Corners = new DeferredCorners(rect, radius, matrix);
    }

    /// <summary>Pixels closer than this to a whole one are taken as on it.</summary>
    private const float PixelSlack = 1 / 64f;

    private static bool OnWholePixels(SKRect device) =>
        Whole(device.Left) && Whole(device.Top) && Whole(device.Right) && Whole(device.Bottom);

    private static bool Whole(float pixels) => MathF.Abs(pixels - MathF.Round(pixels)) < PixelSlack;

    /// <summary>
    /// Begins the layer that what lies within <paramref name="bounds"/> (the current canvas units) is drawn into, for
    /// <see cref="WipeCorners"/> to round before the save that holds it is restored; the corners then need no more care.
    /// </summary>
    internal void BeginCorners(SKRect bounds)
    {
        Canvas.SaveLayer(bounds, null);
        Corners = null;
    }

    /// <summary>Wipes the pixels of the layer begun by <see cref="BeginCorners"/> that lie outside the mask's rounding.</summary>
    internal void WipeCorners(in DeferredCorners corners)
    {
        var matrix = Canvas.TotalMatrix;
        Canvas.SetMatrix(corners.Matrix);
        wipeOuter.SetRect(corners.Rect);
        wipeInner.SetRect(corners.Rect, corners.Radius, corners.Radius);
        var wipe = Paint;
        wipe.ColorFilter = null;
        wipe.Color = SKColors.Black;
        wipe.BlendMode = SKBlendMode.DstOut;
        Canvas.DrawRoundRectDifference(wipeOuter, wipeInner, wipe);
        Canvas.SetMatrix(matrix);
    }

    private readonly SKRoundRect wipeOuter = new();
    private readonly SKRoundRect wipeInner = new();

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

    /// <summary>The layer being drawn, or the world, counted in drawing order.</summary>
    internal int Pass { get; set; }

    /// <summary>The graphics drawn so far in this pass: the place in it of the one being drawn.</summary>
    internal int Order { get; set; }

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

    private PanelCovers? covers;
    private SKMatrix? toCanvas;
    private SKMatrix frameMatrix;

    /// <summary>The still groups being drawn as usual, innermost last, each keeping the covers found inside it.</summary>
    private readonly List<Recording> recordings = [];

    /// <summary>
    /// Tells that <paramref name="rect"/> (canvas units, y down, in the current drawing space) was filled opaquely and
    /// unclipped, so what earlier passes drew under it is hidden.
    /// </summary>
    internal void Covered(SKRect rect)
    {
        var matrix = Canvas.TotalMatrix;
        if (InStillGroup || toCanvas is not { } inverse || rect.Width <= 0 || rect.Height <= 0
            || matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0)
            return;
        Offer(inverse.MapRect(matrix.MapRect(rect)), Order);
    }

    /// <summary>
    /// An opaque rectangle in canvas units, y down, filled by the <paramref name="order"/>th drawing of the pass: it
    /// covers unless a mask clips it or a faded group blends it, and each still group being drawn as usual keeps it
    /// where neither came between the group and the drawing, to tell of it again from its raster.
    /// </summary>
    private void Offer(SKRect rect, int order)
    {
        if (Cull is null && !InGroupLayer)
            covers?.Offer(Pass, order, rect);
        foreach (var recording in recordings)
        {
            if (recording.Cull == Cull && recording.InGroupLayer == InGroupLayer)
                recording.Covers.Add(rect, order - recording.From);
        }
    }

    /// <summary>Keeps the covers found from here until <see cref="EndRecording"/> in <paramref name="found"/>, for a still group drawn as usual.</summary>
    internal void BeginRecording(StillCovers found, long version)
    {
        found.Begin(version, Canvas.TotalMatrix);
        recordings.Add(new Recording(found, Order, Cull, InGroupLayer));
    }

    internal void EndRecording() => recordings.RemoveAt(recordings.Count - 1);

    /// <summary>
    /// A still group's raster, drawn in the place of its graphics from the (<paramref name="from"/> + 1)th on, hides
    /// what they did: the covers they told of are told again, if found in this version and through this matrix, but
    /// for those of the children drawn over it as usual (<paramref name="live"/>), which tell of their own.
    /// </summary>
    internal void CoveredAgain(StillCovers found, long version, int from, Ui.SubtreeRecord record, ulong live)
    {
        if (InStillGroup || found.Version != version || found.Matrix != Canvas.TotalMatrix)
            return;
        for (var i = 0; i < found.Count; i++)
        {
            if (live == 0 || !record.InParts(live, found[i].Order))
                Offer(found[i].Rect, from + found[i].Order);
        }
    }

    private readonly record struct Recording(StillCovers Covers, int From, Rect? Cull, bool InGroupLayer);

    /// <summary>
    /// Where a later drawing of this pass hides what the current one fills in <paramref name="rect"/> (canvas units,
    /// y down, in the current drawing space), leaning on the last frames: null when none does, or the drawing is small.
    /// </summary>
    internal SKRect? CoveredLater(SKRect rect)
    {
        if (covers is null || toCanvas is not { } inverse)
            return null;
        return covers.Within(Pass, Order, inverse.MapRect(Canvas.TotalMatrix.MapRect(rect)));
    }

    /// <summary>
    /// Draws <paramref name="graphic"/> once for each band around <paramref name="cover"/> (canvas units, y down, as
    /// the frame began), clipped to it, so nothing is filled under the cover.
    /// </summary>
    internal void DrawAround(SKRect cover, Graphic graphic, Rect rect)
    {
        var matrix = Canvas.TotalMatrix;
        for (var band = 0; band < PanelCovers.Bands; band++)
        {
            var around = PanelCovers.Band(cover, band);
            if (around.Width <= 0 || around.Height <= 0)
                continue;
            var saved = Canvas.Save();
            Canvas.SetMatrix(frameMatrix);
            Canvas.ClipRect(around);
            Canvas.SetMatrix(matrix);
            graphic.Draw(this, rect);
            Canvas.RestoreToCount(saved);
        }
    }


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

/// <summary>
/// A mask's rectangle in canvas units (y down), its corner radius, and the canvas's matrix where it was met, which
/// turns nothing: the window's pixels that its four corner squares take.
/// </summary>
internal readonly struct DeferredCorners(SKRect rect, float radius, SKMatrix matrix)
{
    public SKRect Rect { get; } = rect;
    public float Radius { get; } = radius;
    public SKMatrix Matrix { get; } = matrix;

    private readonly SKRect device = matrix.MapRect(rect);
    private readonly float across = radius * matrix.ScaleX + 1;
    private readonly float down = radius * matrix.ScaleY + 1;

    /// <summary>Whether window pixels of <paramref name="bounds"/> lie in a corner square, where the rounding clips.</summary>
    public bool Reach(SKRect bounds) =>
        (bounds.Left < device.Left + across || bounds.Right > device.Right - across)
        && (bounds.Top < device.Top + down || bounds.Bottom > device.Bottom - down);
}
