using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>
/// Drawings that have come out the same for some frames come from a raster of their own, made at their place on the
/// window's pixels and cut to what holds colour: one picture to fill, pixel for pixel, instead of every shape and
/// outline that made it, each smoothed at its edges. What moves, grows or changes is drawn afresh until it rests; what
/// only turns comes from an upright raster drawn through its turn. Once the rasters pass a budget, those drawn longest
/// ago go, and so do those that no frame has drawn for some seconds, as a closed screen's.
/// </summary>
/// <typeparam name="TLook">Everything besides the place that the drawing depends on.</typeparam>
internal sealed class StillRasters<TLook> where TLook : struct, IEquatable<TLook>
{
    /// <summary>Bytes of rasters kept; beyond it, those not drawn in the last frame go, oldest first, until a quarter is free.</summary>
    private const long Budget = 8L * 1024 * 1024;

    /// <summary>Steps per window pixel in which a place and size are told apart; less than that is not seen.</summary>
    private const float PixelSteps = 16;

    /// <summary>Steps per unit of the canvas's scale, which sets the width of outlines and corners in pixels.</summary>
    private const float ScaleSteps = 4096;

    /// <summary>Frames a drawing stays the same before it is rasterised: a number that ticks now and then is not worth it.</summary>
    private const int RestFrames = 8;

    /// <summary>Clear pixels around the drawing's bounds, for its smoothed edge.</summary>
    private const int Margin = StillRasterMaker.Margin;

    private readonly Application app;
    private readonly HeldRasters<StillKey<TLook>, StillRaster> held;
    private readonly StillRasterMaker maker;

    /// <summary>
    /// The drawings hold pictures: drawn through GL they are textures of its context, so the rasters are made on a surface
    /// of it; and they snap to whole pixels, rounding halves to even, so a raster starts on an even pixel to snap alike.
    /// </summary>
    private readonly bool holdsPictures;

    /// <param name="what">What the rasters hold, as a profile names their making.</param>
    public StillRasters(Application app, string what, bool holdsPictures = false)
    {
        (this.app, this.holdsPictures) = (app, holdsPictures);
        held = new HeldRasters<StillKey<TLook>, StillRaster>(app, Budget);
        maker = new StillRasterMaker(app, what, holdsPictures);
        // Textures are freed on the thread that draws; a finalizer would free them on another.
        app.Ended += LetGoAll;
    }

    /// <summary>Rasters made so far; a still screen adds none.</summary>
    public int RasterCount { get; private set; }

    /// <summary>Bytes of the rasters held now.</summary>
    public long HeldBytes => held.Bytes;

    /// <summary>Lets go of the rasters that no frame has drawn for some seconds; call once a frame, it looks now and then.</summary>
    public void LetGoUnused() => held.LetGoUnused();

    /// <summary>
    /// Draws from the raster when <paramref name="last"/>, what this drawer has drawn since some frames ago, is what it
    /// draws now; otherwise notes it and returns false, for the caller to draw as usual. <paramref name="draw"/> draws what lies
    /// within <paramref name="bounds"/> (canvas units, y down) onto the canvas it is given, as it would on the frame's,
    /// and tells false when it could not draw all of it, as a picture not made yet: then nothing is kept.
    /// </summary>
    public bool TryDraw<TState>(DrawContext context, SKRect bounds, TLook look, ref StillMark<TLook> last, TState state,
        Func<DrawContext, SKCanvas, TState, bool> draw, float fade = 1)
    {
        var canvas = context.Canvas;
        if (!Rasterisable(canvas, bounds, ref last, out var matrix, out var scaleX, out var scaleY))
            return false;
        // A turned drawing is rasterised upright at its scale, and that raster is drawn through the turn: a card of
        // a fan rests in its raster while it turns, and looks as it would upright, smoothed once more at its edge.
        var turned = matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.ScaleX < 0;
        var own = turned ? SKMatrix.CreateScale(scaleX, scaleY) : matrix;
        var device = own.MapRect(bounds);
        var left = (int)MathF.Floor(device.Left) - Margin;
        var top = (int)MathF.Floor(device.Top) - Margin;
        if (holdsPictures)
            (left, top) = (left & ~1, top & ~1);
        var key = new StillKey<TLook>(Steps(device.Left - left), Steps(device.Top - top), Steps(device.Width), Steps(device.Height),
            (int)MathF.Round(scaleX * ScaleSteps), (int)MathF.Round(scaleY * ScaleSteps), look);
        // A raster costs several drawings to make, so only what has rested a while gets one.
        if (!Rested(key, ref last, RestFrames) || Raster(context, key, own, device, left, top, state, draw) is not { } raster)
            return false;
        if (raster.Image is { } image)
        {
            var saved = canvas.Save();
            if (turned)
            {
                canvas.Scale(1 / scaleX, 1 / scaleY);
                canvas.DrawImage(image, left + raster.Content.Left, top + raster.Content.Top, Sampling.Smooth, Faded(fade));
            }
            else
            {
                canvas.ResetMatrix();
                canvas.DrawImage(image, left + raster.Content.Left, top + raster.Content.Top, Sampling.Nearest, Faded(fade));
            }
            canvas.RestoreToCount(saved);
        }
        return true;
    }

    /// <summary>
    /// Frames a moving drawing keeps its look and its scale step before it is drawn from a raster. A number that
    /// swells over a fight changes step in nearly every frame of its swell, and was drawn as outlined text in a third of
    /// its frames while it waited four; the text costs more than the few rasters that its swell now makes.
    /// </summary>
    private const int MovingRestFrames = 1;

    /// <summary>
    /// For a drawing that moved, grew or turned since the last frame while its look stayed the same, as a number
    /// that rises and swells over a fight: draws it from an upright raster made at its scale rounded up to the next
    /// step of about 41 % (<see cref="UprightScales.MovingScaleStep"/>), through the frame's matrix, once it has kept
    /// its look and scale step for a frame;
    /// otherwise notes it in <paramref name="last"/> and returns false. What rests keeps to <see cref="TryDraw"/>, whose
    /// rasters land pixel for pixel; these are smoothed once more, as a sprite's picture is.
    /// </summary>
    public bool TryDrawMoving<TState>(DrawContext context, SKRect bounds, TLook look, ref StillMark<TLook> last, TState state,
        Func<DrawContext, SKCanvas, TState, bool> draw, float fade = 1)
    {
        var canvas = context.Canvas;
        if (!Rasterisable(canvas, bounds, ref last, out _, out var scaleX, out var scaleY))
            return false;
        var step = UprightScales.MovingScaleStep(MathF.Max(scaleX, scaleY));
        // Made from the bounds' corner, so the raster is the same wherever the drawing stands.
        var own = SKMatrix.CreateScale(step, step).PreConcat(SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top));
        var device = own.MapRect(bounds);
        // A phase no raster at rest has, so the two kinds are never taken for each other.
        var key = new StillKey<TLook>(-1, -1, Steps(device.Width), Steps(device.Height), (int)MathF.Round(step * ScaleSteps), 0, look);
        if (!Rested(key, ref last, MovingRestFrames) || Raster(context, key, own, device, -Margin, -Margin, state, draw) is not { } raster)
            return false;
        if (raster.Image is not { } image)
            return true;
        var saved = canvas.Save();
        canvas.Translate(bounds.Left, bounds.Top);
        canvas.Scale(1 / step);
        canvas.DrawImage(image, raster.Content.Left - Margin, raster.Content.Top - Margin, Sampling.Smooth, Faded(fade));
        canvas.RestoreToCount(saved);
        return true;
    }

    /// <summary>Whether the canvas's matrix lets the drawing be rasterised at all; one that cannot forgets its mark.</summary>
    private static bool Rasterisable(SKCanvas canvas, SKRect bounds, ref StillMark<TLook> last, out SKMatrix matrix, out float scaleX, out float scaleY)
    {
        matrix = canvas.TotalMatrix;
        if (UprightScales.Rasterisable(bounds, matrix, out scaleX, out scaleY))
            return true;
        last = default;
        return false;
    }

    /// <summary>Whether the drawing has kept <paramref name="key"/> for <paramref name="frames"/> frames; a new key is noted in <paramref name="last"/>.</summary>
    private bool Rested(StillKey<TLook> key, ref StillMark<TLook> last, int frames)
    {
        var now = app.Time.FrameCount;
        if (last.Known && last.Key.Equals(key))
            return now - last.Frame >= frames;
        last = new StillMark<TLook>(key, now, Known: true);
        return false;
    }

    private readonly SKPaint fadePaint = new();

    /// <summary>The paint that copies a raster at <paramref name="fade"/>'s alpha, or none at full.</summary>
    private SKPaint? Faded(float fade)
    {
        if (fade >= 1)
            return null;
        fadePaint.Color = SKColors.Black.WithAlpha((byte)MathF.Round(Math.Clamp(fade, 0, 1) * 255));
        return fadePaint;
    }

    private StillRaster? Raster<TState>(DrawContext context, StillKey<TLook> key, SKMatrix own, SKRect device, int left, int top,
        TState state, Func<DrawContext, SKCanvas, TState, bool> draw)
    {
        if (held.TryGet(key, out var entry))
        {
            if (entry.Gpu == app.Renderer.Pictures.Gpu)
            {
                held.Drawn(entry);
                return entry;
            }
            // A texture of another context cannot be drawn here.
            held.Forget(key, entry);
        }
        entry = maker.Make(context, own, device, left, top, state, draw);
        if (entry is null)
            return null;
        RasterCount++;
        held.Add(key, entry);
        return entry;
    }

    private void LetGoAll()
    {
        fadePaint.Dispose();
        held.LetGoAll();
    }

    private static int Steps(float pixels) => (int)MathF.Round(pixels * PixelSteps);
}
