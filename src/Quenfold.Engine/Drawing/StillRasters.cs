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

    /// <summary>Pixels rasterised in one frame at most, so a screen that opens spreads the work over a few frames.</summary>
    private const long PixelsPerFrame = 256 * 1024;

    /// <summary>Steps per window pixel in which a place and size are told apart; less than that is not seen.</summary>
    private const float PixelSteps = 16;

    /// <summary>Steps per unit of the canvas's scale, which sets the width of outlines and corners in pixels.</summary>
    private const float ScaleSteps = 4096;

    /// <summary>Frames a drawing stays the same before it is rasterised: a number that ticks now and then is not worth it.</summary>
    private const int RestFrames = 8;

    /// <summary>Clear pixels around the drawing's bounds, for its smoothed edge.</summary>
    private const int Margin = 1;

    /// <summary>Frames in a row that rasters wait for a frame without new pictures, as one that opens a screen.</summary>
    private const int MostWaited = 4;

    /// <summary>Real seconds after which a raster that no frame drew goes: opened again, its drawing rests in a new one.</summary>
    private const double UnusedSeconds = 10;

    private readonly Application app;
    private readonly Dictionary<StillKey<TLook>, Entry> entries = [];
    private long bytes;
    private long frame = -1;
    private long madeThisFrame;
    private long waitedFrom = -1;
    private double lookedForUnusedAt;
    private readonly List<StillKey<TLook>> unused = [];

    /// <summary>
    /// The drawings hold pictures: drawn through GL they are textures of its context, so the rasters are made on a surface
    /// of it; and they snap to whole pixels, rounding halves to even, so a raster starts on an even pixel to snap alike.
    /// </summary>
    private readonly bool holdsPictures;

    /// <summary>What a GPU surface's pixels are read into, to find where they hold colour; kept for the next.</summary>
    private uint[] readBack = [];

    /// <summary>What a profile counts the making of these rasters under, and the reading back of those made on the GPU.</summary>
    private readonly string making, readingBack;

    /// <param name="what">What the rasters hold, as a profile names their making.</param>
    public StillRasters(Application app, string what, bool holdsPictures = false)
    {
        (this.app, this.holdsPictures) = (app, holdsPictures);
        (making, readingBack) = ("rasterise still " + what, "read back still " + what);
        // Textures are freed on the thread that draws; a finalizer would free them on another.
        app.Ended += LetGoAll;
    }

    /// <summary>Rasters made so far; a still screen adds none.</summary>
    public int RasterCount { get; private set; }

    /// <summary>Bytes of the rasters held now.</summary>
    public long HeldBytes => bytes;

    /// <summary>Lets go of the rasters that no frame has drawn for some seconds; call once a frame, it looks now and then.</summary>
    public void LetGoUnused()
    {
        var now = app.Time.RealTime;
        if (now - lookedForUnusedAt < UnusedSeconds / 2)
            return;
        lookedForUnusedAt = now;
        // Without allocating: a still screen draws its frames with none.
        foreach (var (key, entry) in entries)
        {
            if (now - entry.LastSeconds > UnusedSeconds)
                unused.Add(key);
        }
        foreach (var key in unused)
            Forget(key, entries[key]);
        unused.Clear();
    }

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
        var matrix = canvas.TotalMatrix;
        if (!Rasterisable(bounds, matrix, out var scaleX, out var scaleY))
        {
            last = default;
            return false;
        }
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
        var now = app.Time.FrameCount;
        if (!last.Known || !last.Key.Equals(key))
        {
            last = new StillMark<TLook>(key, now, Known: true);
            return false;
        }
        // A raster costs several drawings to make, so only what has rested a while gets one.
        if (now - last.Frame < RestFrames)
            return false;
        var raster = Raster(context, key, own, device, left, top, state, draw);
        if (raster is null)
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

    /// <summary>Frames a moving drawing keeps its look and its scale step before it is drawn from a raster.</summary>
    private const int MovingRestFrames = 4;

    /// <summary>Raster scales come in steps of about 9 %, as sprites do, so a drawing that swells is rasterised a few times.</summary>
    private const float ScaleStepsPerDoubling = 8;

    /// <summary>
    /// For a drawing that moved, grew or turned since the last frame while its look stayed the same, as a number
    /// that rises and swells over a fight: draws it from an upright raster made at its scale rounded up to the next
    /// step of about 9 %, through the frame's matrix, once it has kept its look and scale step for a few frames;
    /// otherwise notes it in <paramref name="last"/> and returns false. What rests keeps to <see cref="TryDraw"/>, whose
    /// rasters land pixel for pixel; these are smoothed once more, as a sprite's picture is.
    /// </summary>
    public bool TryDrawMoving<TState>(DrawContext context, SKRect bounds, TLook look, ref StillMark<TLook> last, TState state,
        Func<DrawContext, SKCanvas, TState, bool> draw, float fade = 1)
    {
        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        if (!Rasterisable(bounds, matrix, out var scaleX, out var scaleY))
        {
            last = default;
            return false;
        }
        var step = ScaleStep(MathF.Max(scaleX, scaleY));
        // Made from the bounds' corner, so the raster is the same wherever the drawing stands.
        var own = SKMatrix.CreateScale(step, step).PreConcat(SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top));
        var device = own.MapRect(bounds);
        // A phase no raster at rest has, so the two kinds are never taken for each other.
        var key = new StillKey<TLook>(-1, -1, Steps(device.Width), Steps(device.Height), (int)MathF.Round(step * ScaleSteps), 0, look);
        var now = app.Time.FrameCount;
        if (!last.Known || !last.Key.Equals(key))
        {
            last = new StillMark<TLook>(key, now, Known: true);
            return false;
        }
        if (now - last.Frame < MovingRestFrames)
            return false;
        var raster = Raster(context, key, own, device, -Margin, -Margin, state, draw);
        if (raster is null)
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

    private readonly SKPaint fadePaint = new();

    /// <summary>The paint that copies a raster at <paramref name="fade"/>'s alpha, or none at full.</summary>
    private SKPaint? Faded(float fade)
    {
        if (fade >= 1)
            return null;
        fadePaint.Color = SKColors.Black.WithAlpha((byte)MathF.Round(Math.Clamp(fade, 0, 1) * 255));
        return fadePaint;
    }

    /// <summary>The scale rounded up to the next of the steps of about 9 %.</summary>
    internal static float ScaleStep(float scale) =>
        MathF.Pow(2, MathF.Ceiling(MathF.Round(MathF.Log2(scale) * ScaleStepsPerDoubling, 3)) / ScaleStepsPerDoubling);

    /// <summary>Whether a drawing of <paramref name="bounds"/> through <paramref name="matrix"/> can come from an upright raster, and at which scale.</summary>
    private static bool Rasterisable(SKRect bounds, SKMatrix matrix, out float scaleX, out float scaleY)
    {
        scaleX = scaleY = 0;
        return bounds.Width > 0 && bounds.Height > 0 && matrix.Persp0 == 0 && matrix.Persp1 == 0 && Scales(matrix, out scaleX, out scaleY);
    }

    /// <summary>
    /// The scale along each axis of a matrix that turns and scales but neither mirrors nor shears, as a raster made
    /// upright can be drawn through it.
    /// </summary>
    private static bool Scales(SKMatrix matrix, out float scaleX, out float scaleY)
    {
        scaleX = MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY);
        scaleY = MathF.Sqrt(matrix.SkewX * matrix.SkewX + matrix.ScaleY * matrix.ScaleY);
        if (scaleX <= 0 || scaleY <= 0)
            return false;
        var determinant = matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY;
        var shear = matrix.ScaleX * matrix.SkewX + matrix.SkewY * matrix.ScaleY;
        return determinant > 0 && MathF.Abs(shear) <= 1e-4f * scaleX * scaleY;
    }

    private Entry? Raster<TState>(DrawContext context, StillKey<TLook> key, SKMatrix own, SKRect device, int left, int top,
        TState state, Func<DrawContext, SKCanvas, TState, bool> draw)
    {
        var now = app.Time.FrameCount;
        var gpu = app.Renderer.Pictures.Gpu;
        if (entries.TryGetValue(key, out var entry))
        {
            if (entry.Gpu == gpu)
            {
                (entry.LastFrame, entry.LastSeconds) = (now, app.Time.RealTime);
                return entry;
            }
            // A texture of another context cannot be drawn here.
            Forget(key, entry);
        }
        var width = (int)MathF.Ceiling(device.Right) + Margin - left;
        var height = (int)MathF.Ceiling(device.Bottom) + Margin - top;
        if (frame != now)
            (frame, madeThisFrame) = (now, 0);
        // A frame that rasterises pictures, as the first of a screen, is long already: the rasters wait for a
        // lighter one, unless pictures keep coming.
        if (madeThisFrame == 0 && app.Renderer.Pictures.LastMadeFrame == now)
        {
            if (waitedFrom < 0)
                waitedFrom = now;
            if (now - waitedFrom < MostWaited)
                return null;
        }
        else if (madeThisFrame == 0)
            waitedFrom = -1;
        if (width > 4096 || height > 4096 || madeThisFrame > 0 && madeThisFrame + (long)width * height > PixelsPerFrame)
            return null;
        madeThisFrame += (long)width * height;
        using var measured = app.Measure(making);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = holdsPictures && gpu is not null ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
        if (surface is null)
            return null;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-left, -top).PreConcat(own));
        if (!draw(context, surface.Canvas, state))
            return null;
        var whole = new SKRectI(0, 0, width, height);
        SKRectI content;
        // Reading a GPU surface back waits for all that the frame has queued for the GPU so far, not only for this.
        using (app.Measure(surface.Context is null ? making : readingBack))
            content = surface.Context is null ? ColouredPixels.Bounds(surface, whole) : ReadBackBounds(surface, info, whole);
        // Nothing coloured is kept as nothing to draw.
        var image = content.IsEmpty ? null : content == whole ? surface.Snapshot() : surface.Snapshot(content);
        // Drawn through GL, the raster is held once, as a texture, like the pictures.
        if (gpu is not null && image?.ToTextureImage(gpu, false, budgeted: false) is { } texture && texture != image)
        {
            image.Dispose();
            image = texture;
        }
        RasterCount++;
        bytes += (long)content.Width * content.Height * 4;
        if (bytes > Budget)
            Evict(now);
        entries[key] = entry = new Entry(image, content, gpu) { LastFrame = now, LastSeconds = app.Time.RealTime };
        return entry;
    }

    /// <summary>Where a GPU surface holds colour, read back into a buffer that the next raster uses again.</summary>
    private SKRectI ReadBackBounds(SKSurface surface, SKImageInfo info, SKRectI whole)
    {
        if (readBack.Length < info.Width * info.Height)
            readBack = new uint[info.Width * info.Height];
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(readBack, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                return whole;
        }
        finally
        {
            handle.Free();
        }
        return ColouredPixels.Bounds(readBack, info.Width, whole);
    }

    private void LetGoAll()
    {
        fadePaint.Dispose();
        foreach (var entry in entries.Values)
            entry.Image?.Dispose();
        entries.Clear();
        bytes = 0;
    }

    private void Forget(StillKey<TLook> key, Entry entry)
    {
        bytes -= (long)entry.Content.Width * entry.Content.Height * 4;
        entry.Image?.Dispose();
        entries.Remove(key);
    }

    private void Evict(long now)
    {
        foreach (var (key, entry) in entries.Where(pair => pair.Value.LastFrame < now - 1).OrderBy(pair => pair.Value.LastFrame).ToArray())
        {
            if (bytes <= Budget / 4 * 3)
                break;
            Forget(key, entry);
        }
    }

    private static int Steps(float pixels) => (int)MathF.Round(pixels * PixelSteps);

    private sealed class Entry(SKImage? image, SKRectI content, GRContext? gpu)
    {
        public SKImage? Image { get; } = image;
        public SKRectI Content { get; } = content;

        /// <summary>The GPU context whose texture the image is, or null for CPU pixels.</summary>
        public GRContext? Gpu { get; } = gpu;
        public long LastFrame { get; set; }
        public double LastSeconds { get; set; }
    }
}

/// <summary>
/// Tells a drawing that keeps moving, whose place or scale changed in this frame and in the one before, as a number
/// rising over a fight, from one that changed once and will rest.
/// </summary>
internal struct KeepsMoving
{
    private long changed;
    private long changedBefore;

    /// <summary>Whether <paramref name="mark"/>, as <see cref="StillRasters{TLook}.TryDraw"/> left it, changed now and in the frame before.</summary>
    public bool Now<TLook>(in StillMark<TLook> mark, long now) where TLook : struct, IEquatable<TLook>
    {
        if (!mark.Known || mark.Frame != now)
            return false;
        // A frame drawn twice asks twice.
        if (changed != now)
            (changedBefore, changed) = (changed, now);
        return changedBefore == now - 1;
    }
}

/// <summary>What a drawer drew last, and in which frame it began to draw it so.</summary>
internal readonly record struct StillMark<TLook>(StillKey<TLook> Key, long Frame, bool Known)
    where TLook : struct, IEquatable<TLook>;

/// <summary>What a still raster depends on: where it falls within a pixel, its size in pixels, the scale, and its look.</summary>
internal readonly record struct StillKey<TLook>(int PhaseX, int PhaseY, int Width, int Height, int ScaleX, int ScaleY, TLook Look)
    where TLook : struct, IEquatable<TLook>;
