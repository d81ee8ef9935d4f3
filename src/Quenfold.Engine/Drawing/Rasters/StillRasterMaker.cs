using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>A still drawing's raster: the part that holds colour, where that lies, and the GPU context it is a texture of.</summary>
internal sealed class StillRaster(SKImage? image, SKRectI content, GRContext? gpu) : HeldRaster
{
    /// <summary>The coloured part, or null when nothing held colour.</summary>
    public SKImage? Image { get; } = image;
    public SKRectI Content { get; } = content;

    /// <summary>The GPU context whose texture the image is, or null for CPU pixels.</summary>
    public GRContext? Gpu { get; } = gpu;

    public override long Bytes => (long)Content.Width * Content.Height * 4;

    public override void LetGo() => Image?.Dispose();
}

/// <summary>
/// Makes the rasters of still drawings, a few pixels' worth a frame, cut to what holds colour: a frame that
/// rasterises pictures already, as the first of a screen, lets them wait for a lighter one.
/// </summary>
internal sealed class StillRasterMaker
{
    /// <summary>Pixels rasterised in one frame at most, so a screen that opens spreads the work over a few frames.</summary>
    private const long PixelsPerFrame = 256 * 1024;

    /// <summary>Clear pixels around the drawing's bounds, for its smoothed edge.</summary>
    public const int Margin = 1;

    /// <summary>Frames in a row that rasters wait for a frame without new pictures, as one that opens a screen.</summary>
    private const int MostWaited = 4;

    private readonly Application app;
    private readonly bool holdsPictures;
    private long frame = -1;
    private long madeThisFrame;
    private long waitedFrom = -1;

    /// <summary>What a GPU surface's pixels are read into, to find where they hold colour; kept for the next.</summary>
    private uint[] readBack = [];

    /// <summary>What a profile counts the making of these rasters under, and the reading back of those made on the GPU.</summary>
    private readonly string making, readingBack;

    /// <param name="holdsPictures">Whether the drawings hold pictures, which drawn through GL are textures of its context, so the rasters are made on a surface of it.</param>
    public StillRasterMaker(Application app, string what, bool holdsPictures)
    {
        (this.app, this.holdsPictures) = (app, holdsPictures);
        (making, readingBack) = ("rasterise still " + what, "read back still " + what);
    }

    /// <summary>
    /// The raster of what <paramref name="draw"/> draws through <paramref name="own"/>, from the window pixel
    /// (<paramref name="left"/>, <paramref name="top"/>) to past <paramref name="device"/>'s corner; null when it waits
    /// for a later frame, is too large, or could not draw all of it.
    /// </summary>
    public StillRaster? Make<TState>(DrawContext context, SKMatrix own, SKRect device, int left, int top, TState state,
        Func<DrawContext, SKCanvas, TState, bool> draw)
    {
        var now = app.Time.FrameCount;
        var gpu = app.Renderer.Pictures.Gpu;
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
        return new StillRaster(image, content, gpu);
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
}
