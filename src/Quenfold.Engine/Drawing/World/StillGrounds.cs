using System.Numerics;
using SkiaSharp;

namespace Quenfold.Engine.Drawing.World;

/// <summary>
/// The grounds drawn as one raster while the camera and every ground stand still, as through a fight: a picture
/// copied pixel for pixel instead of textures sampled in perspective over most of the window. The raster is made on
/// the frame's own surface, by the same drawing, so it looks the same; a ground or the camera that moves, or a frame
/// drawn elsewhere, draws the grounds as usual until they rest again. One raster is kept, and let go once no frame
/// drew it for some seconds.
/// </summary>
internal sealed class StillGrounds
{
    /// <summary>Frames the grounds stay the same before they are rasterised: a scrolling ground never is.</summary>
    private const int RestFrames = 8;

    /// <summary>Real seconds after which a raster that no frame drew goes.</summary>
    private const double UnusedSeconds = 10;

    private readonly Application app;
    private readonly List<GroundLook> looks = [];
    private readonly List<GroundLook> lastLooks = [];
    private readonly List<GroundLook> rasterLooks = [];
    private ViewLook lastView;
    private ViewLook rasterView;
    private long lookedAtFrame = -1;
    private long restingSince;
    private bool asRastered;
    private SKImage? raster;
    private SKPointI rasterAt;
    private GRContext? rasterGpu;
    private double rasterDrawnAt;

    public StillGrounds(Application app) => this.app = app;

    /// <summary>Rasters made so far; grounds that stand still add none.</summary>
    public int RasterCount { get; private set; }

    /// <summary>Bytes of the raster held now.</summary>
    public long HeldBytes => raster is null ? 0 : (long)raster.Width * raster.Height * 4;

    /// <summary>What each ground drawn in this frame depends on, filled by the world before it asks to draw.</summary>
    public List<GroundLook> Looks => looks;

    /// <summary>
    /// Draws the grounds from the raster when they have rested, or are as they were when it was made, making it
    /// first if need be, and returns true; false when they must be drawn as usual. <see cref="Looks"/> tells what
    /// each ground drawn now depends on, <paramref name="bounds"/> where they fall on the canvas (canvas units, y
    /// down), and <paramref name="draw"/> draws them all onto the canvas it is given.
    /// </summary>
    public bool TryDraw(DrawContext context, in ViewLook view, SKRect bounds, Action<SKCanvas> draw)
    {
        var canvas = context.Canvas;
        var now = app.Time.FrameCount;
        var viewNow = view with { Matrix = canvas.TotalMatrix };
        // A frame may draw the world several times, once for each band around a cover: it is looked at once.
        if (lookedAtFrame != now)
        {
            lookedAtFrame = now;
            if (!viewNow.Equals(lastView) || !Same(looks, lastLooks))
            {
                restingSince = now;
                lastView = viewNow;
                Copy(looks, lastLooks);
            }
            // A camera that shook and came back to rest finds its raster again at once.
            asRastered = raster is not null && viewNow.Equals(rasterView) && Same(looks, rasterLooks);
        }
        // Walked to gather pictures, on a canvas that draws nothing, or drawn in a frame of another size.
        var gpu = canvas.Context as GRContext;
        if (canvas is SKNoDrawCanvas || !viewNow.Equals(lastView))
            return false;
        if (!asRastered || rasterGpu != gpu)
        {
            if (now - restingSince < RestFrames)
                return false;
            LetGo();
            if (!Make(canvas, gpu, bounds, draw))
                return false;
            (rasterView, asRastered) = (viewNow, true);
            Copy(looks, rasterLooks);
        }
        rasterDrawnAt = app.Time.RealTime;
        if (raster is { } image)
        {
            var saved = canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(image, rasterAt.X, rasterAt.Y, Sampling.Nearest, null);
            canvas.RestoreToCount(saved);
        }
        return true;
    }

    /// <summary>Lets go of a raster that no frame has drawn for some seconds; call once a frame.</summary>
    public void LetGoUnused()
    {
        if (raster is not null && app.Time.RealTime - rasterDrawnAt > UnusedSeconds)
            LetGo();
    }

    private static bool Same(List<GroundLook> these, List<GroundLook> those)
    {
        if (these.Count != those.Count)
            return false;
        for (var i = 0; i < these.Count; i++)
        {
            if (!these[i].Equals(those[i]))
                return false;
        }
        return true;
    }

    private static void Copy(List<GroundLook> from, List<GroundLook> into)
    {
        into.Clear();
        into.AddRange(from);
    }

    private bool Make(SKCanvas canvas, GRContext? gpu, SKRect bounds, Action<SKCanvas> draw)
    {
        var matrix = canvas.TotalMatrix;
        var shown = SKRect.Intersect(bounds, new SKRect(0, 0, Ui.Canvas.Width, Ui.Canvas.Height));
        if (shown.IsEmpty)
            return false;
        var device = matrix.MapRect(shown);
        var area = new SKRectI((int)MathF.Floor(device.Left), (int)MathF.Floor(device.Top), (int)MathF.Ceiling(device.Right), (int)MathF.Ceiling(device.Bottom));
        if (area.Width <= 0 || area.Height <= 0 || area.Width > 4096 || area.Height > 4096)
            return false;
        var info = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // On the frame's own GPU, so that the grounds are sampled and smoothed as they are on the window.
        using var surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, false, info);
        if (surface is null)
            return false;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(matrix));
        draw(surface.Canvas);
        raster = surface.Snapshot();
        (rasterAt, rasterGpu) = (new SKPointI(area.Left, area.Top), gpu);
        RasterCount++;
        return true;
    }

    private void LetGo()
    {
        raster?.Dispose();
        raster = null;
        asRastered = false;
    }
}

/// <summary>What the grounds' drawing depends on besides the grounds: the camera, and where the canvas lies in the window.</summary>
internal readonly record struct ViewLook(Matrix4x4 View, Projection Projection, float Focal, float Near, SKMatrix Matrix);

/// <summary>What one ground's drawing depends on.</summary>
internal readonly record struct GroundLook(string Picture, Vector2 TileSize, Vector2 Min, Vector2 Max, float Height, Vector2 Offset, Color Tint, bool Ready);
