using System.Numerics;
using Quenfold.Engine.Particles;
using SkiaSharp;

namespace Quenfold.Engine.Drawing.World;

/// <summary>
/// The world's backdrop drawn as one raster while it stands still, as through a fight: the grounds, and the sprites
/// that have stood still for a while and can be drawn before every sprite that moves without anything looking
/// different, as the scenery behind the fighters. One picture is copied pixel for pixel instead of textures sampled
/// in perspective and dozens of pictures blended. The raster is made on the frame's own surface, by the same drawing,
/// so it looks the same; what drifts by less than a fraction of a pixel, as a camera held still by a rounding rig,
/// counts as still. While the grounds or a sprite in it move, the world is drawn as usual, and a camera that shook
/// and came back finds the raster again at once. One raster is kept, and let go once no frame drew it for some seconds.
/// </summary>
internal sealed class StillBackdrop
{
    /// <summary>Frames at least between two rasters while the last one no longer holds, so a world that keeps changing is not rasterised at every frame.</summary>
    private const int RestFrames = 8;

    /// <summary>Frames the camera and the grounds stand still before a raster of what they show is made: a scrolling ground never does.</summary>
    private const int ViewRestFrames = 2;

    /// <summary>Frames a sprite stays the same before it joins the raster: long enough that a fighter between two moves rarely does.</summary>
    private const int SpriteRestFrames = 30;

    /// <summary>How many times over a sprite that keeps leaving the raster must rest before it joins again, at most, as a power of two.</summary>
    private const int MostBackoff = 5;

    /// <summary>Real seconds after which a raster that no frame drew goes.</summary>
    private const double UnusedSeconds = 10;

    /// <summary>Window pixels that what is rastered may drift and still count as where it was: less than the eye can tell.</summary>
    private const float Drift = 0.0625f;

    private readonly Application app;
    private readonly List<GroundLook> looks = [];
    private readonly List<GroundLook> restLooks = [];
    private readonly List<GroundLook> rasterLooks = [];
    private readonly List<Sprite> inRaster = [];
    private readonly List<Sprite> joining = [];
    private readonly List<SKRect> passed = [];

    /// <summary>The frame since which the grounds, and the sprites that stand still in the world, look the same: the camera stands still.</summary>
    private long viewStillSince;
    private long madeAt = -RestFrames;
    private SKImage? raster;
    private SKPointI rasterAt;
    private GRContext? rasterGpu;
    private SKMatrix rasterMatrix;
    private double rasterDrawnAt;

    public StillBackdrop(Application app)
    {
        this.app = app;
        // The raster is a texture, freed on the thread that draws; a finalizer would free it on another.
        app.Ended += LetGo;
    }

    /// <summary>Rasters made so far; a backdrop that stands still adds none.</summary>
    public int RasterCount { get; private set; }

    /// <summary>Bytes of the raster held now.</summary>
    public long HeldBytes => raster is null ? 0 : (long)raster.Width * raster.Height * 4;

    /// <summary>What each ground drawn in this frame depends on, filled by the world before it asks to draw.</summary>
    public List<GroundLook> Looks => looks;

    /// <summary>
    /// Draws the backdrop from the raster when what it holds looks as it did, making it first when it is due, and
    /// returns true: the sprites marked <see cref="Sprite.InBackdrop"/> are then in it. False when the grounds and
    /// every sprite must be drawn as usual. <see cref="Looks"/> and each sprite's <see cref="Sprite.Look"/> tell how
    /// they are drawn now; <paramref name="sprites"/> and <paramref name="effects"/> come in drawing order;
    /// <paramref name="groundBounds"/> is where the grounds fall (canvas units, y down), and
    /// <paramref name="drawGrounds"/> draws them all onto the canvas it is given.
    /// </summary>
    public bool TryDraw(DrawContext context, List<Sprite> sprites, List<WorldParticles> effects, SKRect groundBounds, Action<SKCanvas> drawGrounds)
    {
        var canvas = context.Canvas;
        var now = app.Time.FrameCount;
        var matrix = canvas.TotalMatrix;
        var drift = Drift / context.PixelScale;
        var window = matrix.MapRect(new SKRect(0, 0, Ui.Canvas.Width, Ui.Canvas.Height));
        if (!Near(looks, restLooks, window))
        {
            viewStillSince = now;
            Copy(looks, restLooks);
        }
        foreach (var sprite in sprites)
        {
            var pose = SpritePose.Of(sprite, context.Grey);
            var posed = sprite.PoseStillSince >= 0 && pose == sprite.RestPose;
            if (!posed)
                (sprite.RestPose, sprite.PoseStillSince) = (pose, now);
            if (sprite.StillSince >= 0 && sprite.Look.Near(sprite.RestLook, drift))
                continue;
            (sprite.RestLook, sprite.StillSince) = (sprite.Look, now);
            // A sprite that stands still in the world and yet looks otherwise shows that the camera still moves, as
            // one that eases to a stop does by less than the grounds show.
            if (posed)
                viewStillSince = now;
        }
        // Walked to gather pictures, on a canvas that draws nothing.
        if (canvas is SKNoDrawCanvas and not SKNWayCanvas)
            return false;
        var gpu = app.Renderer.Pictures.Gpu;
        var holds = raster is not null && rasterGpu == gpu && matrix.Equals(rasterMatrix) && Near(looks, rasterLooks, window)
            && Holds(sprites, effects, drift);
        // A raster that holds is made again when sprites that came to rest can join it.
        var due = holds ? now - madeAt >= SpriteRestFrames && CanTakeMore(sprites, effects, now) : now - madeAt >= RestFrames;
        if (due && now - viewStillSince >= ViewRestFrames && Make(context, gpu, sprites, effects, groundBounds, drawGrounds, drift))
            holds = true;
        if (!holds || raster is not { } image)
            return false;
        rasterDrawnAt = app.Time.RealTime;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, rasterAt.X, rasterAt.Y, Sampling.Nearest, null);
        canvas.RestoreToCount(saved);
        return true;
    }

    /// <summary>Lets go of a raster that no frame has drawn for some seconds; call once a frame.</summary>
    public void LetGoUnused()
    {
        if (raster is not null && app.Time.RealTime - rasterDrawnAt > UnusedSeconds)
            LetGo();
    }

    /// <summary>
    /// Whether every sprite in the raster is drawn now as it was then, and can still be drawn before the sprites
    /// that come ahead of it: none of those, nor the particle effects among them, may touch it.
    /// </summary>
    private bool Holds(List<Sprite> sprites, List<WorldParticles> effects, float drift)
    {
        passed.Clear();
        var found = 0;
        var next = 0;
        foreach (var sprite in sprites)
        {
            for (; next < effects.Count && effects[next].Depth > sprite.Depth; next++)
                passed.Add(Seen(effects[next].Reach));
            var drawn = Seen(sprite.Look);
            if (!sprite.InBackdrop)
            {
                passed.Add(drawn);
                continue;
            }
            if (!sprite.Look.Near(sprite.BackdropLook, drift))
            {
                // It moves while the rest stands still, as a fighter between two blows: it waits longer to rejoin.
                sprite.Unsettled++;
                sprite.InBackdrop = false;
                return false;
            }
            if (WorldRenderer.Touches(drawn, passed))
                return false;
            found++;
        }
        return found == inRaster.Count;
    }

    /// <summary>Whether a sprite that is not in the raster could go into it: it has rested, and nothing ahead of it touches it.</summary>
    private bool CanTakeMore(List<Sprite> sprites, List<WorldParticles> effects, long now)
    {
        passed.Clear();
        var next = 0;
        foreach (var sprite in sprites)
        {
            for (; next < effects.Count && effects[next].Depth > sprite.Depth; next++)
                passed.Add(Seen(effects[next].Reach));
            if (sprite.InBackdrop)
                continue;
            if (Rested(sprite, now, drift: null) && !WorldRenderer.Touches(Seen(sprite.Look), passed))
                return true;
            passed.Add(Seen(sprite.Look));
        }
        return false;
    }

    /// <summary>What of a drawing falls on the canvas: beyond it nothing can show, nor hide anything.</summary>
    private static SKRect Seen(in SpriteLook look) => Seen(look.Drawn);

    private static SKRect Seen(SKRect drawn) => SKRect.Intersect(drawn, new SKRect(0, 0, Ui.Canvas.Width, Ui.Canvas.Height));

    /// <summary>
    /// Whether a sprite has stood still long enough to go into the raster: the longer, the more often it left it; one
    /// in the raster that still looks as it did there has, when <paramref name="drift"/> is given. One that stood still
    /// in the world while the camera moved, as scenery through an ability's close view, has rested once the camera
    /// has, as the grounds have.
    /// </summary>
    private static bool Rested(Sprite sprite, long now, float? drift)
    {
        if (sprite.Look is not { Shown: true, Raster: not null })
            return false;
        if (drift is { } near && sprite.InBackdrop && sprite.Look.Near(sprite.BackdropLook, near))
            return true;
        var wait = SpriteRestFrames << Math.Min(sprite.Unsettled, MostBackoff);
        return now - sprite.StillSince >= wait || now - sprite.PoseStillSince >= wait && now - sprite.StillSince >= ViewRestFrames;
    }

    /// <summary>
    /// The grounds, and after them, in their order, the sprites that have rested and that nothing drawn ahead of them,
    /// a sprite or a particle effect, touches, drawn into a new raster of where they lie on the window.
    /// </summary>
    private bool Make(DrawContext context, GRContext? gpu, List<Sprite> sprites, List<WorldParticles> effects, SKRect groundBounds,
        Action<SKCanvas> drawGrounds, float drift)
    {
        using var measured = app.Measure("rasterise still backdrop");
        var now = app.Time.FrameCount;
        joining.Clear();
        passed.Clear();
        var next = 0;
        var bounds = groundBounds;
        foreach (var sprite in sprites)
        {
            for (; next < effects.Count && effects[next].Depth > sprite.Depth; next++)
                passed.Add(Seen(effects[next].Reach));
            var seen = Seen(sprite.Look);
            if (!Rested(sprite, now, drift) || WorldRenderer.Touches(seen, passed))
            {
                passed.Add(seen);
                continue;
            }
            joining.Add(sprite);
            if (!seen.IsEmpty)
                bounds.Union(seen);
        }
        LetGo();
        madeAt = now;
        inRaster.AddRange(joining);
        var matrix = context.Canvas.TotalMatrix;
        var shown = SKRect.Intersect(bounds, new SKRect(0, 0, Ui.Canvas.Width, Ui.Canvas.Height));
        var device = matrix.MapRect(shown);
        var area = new SKRectI((int)MathF.Floor(device.Left), (int)MathF.Floor(device.Top), (int)MathF.Ceiling(device.Right), (int)MathF.Ceiling(device.Bottom));
        if (shown.IsEmpty || area.Width <= 0 || area.Height <= 0 || area.Width > 4096 || area.Height > 4096)
        {
            inRaster.Clear();
            return false;
        }
        var info = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // On the frame's own GPU, so that the grounds are sampled and smoothed as they are on the window.
        using var surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, false, info);
        if (surface is null)
        {
            inRaster.Clear();
            return false;
        }
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(matrix));
        drawGrounds(surface.Canvas);
        var was = context.BeginElsewhere(surface.Canvas);
        foreach (var sprite in inRaster)
        {
            var look = sprite.Look;
            if (!look.Shadow.IsEmpty)
                SpritePainter.DrawShadow(context, look.Shadow);
            SpritePainter.Draw(context, look);
            (sprite.InBackdrop, sprite.BackdropLook) = (true, look);
        }
        context.EndElsewhere(was);
        raster = surface.Snapshot();
        (rasterAt, rasterGpu, rasterMatrix) = (new SKPointI(area.Left, area.Top), gpu, matrix);
        Copy(looks, rasterLooks);
        RasterCount++;
        return true;
    }

    private void LetGo()
    {
        raster?.Dispose();
        raster = null;
        foreach (var sprite in inRaster)
            sprite.InBackdrop = false;
        inRaster.Clear();
    }

    /// <summary>The same grounds, each placed on the window within <see cref="Drift"/> pixels over <paramref name="window"/>.</summary>
    private static bool Near(List<GroundLook> these, List<GroundLook> those, SKRect window)
    {
        if (these.Count != those.Count)
            return false;
        for (var i = 0; i < these.Count; i++)
        {
            if (these[i] with { Device = those[i].Device } != those[i] || Moved(those[i].Device, these[i].Device, window) > Drift)
                return false;
        }
        return true;
    }

    /// <summary>How far, in window pixels, the change from one placing of a plane to another moves a point of the area, at most.</summary>
    private static float Moved(SKMatrix from, SKMatrix to, SKRect area)
    {
        if (from.Equals(to))
            return 0;
        if (!from.TryInvert(out var inverse))
            return float.PositiveInfinity;
        var change = to.PreConcat(inverse);
        var most = 0f;
        ReadOnlySpan<SKPoint> points = [new(area.Left, area.Top), new(area.Right, area.Top), new(area.Left, area.Bottom), new(area.Right, area.Bottom), new(area.MidX, area.MidY)];
        foreach (var point in points)
            most = MathF.Max(most, SKPoint.Distance(change.MapPoint(point), point));
        return most;
    }

    private static void Copy(List<GroundLook> from, List<GroundLook> into)
    {
        into.Clear();
        into.AddRange(from);
    }
}

/// <summary>What one ground's drawing depends on: the ground, and where its plane falls on the window.</summary>
internal readonly record struct GroundLook(string Picture, Vector2 TileSize, Vector2 Min, Vector2 Max, float Height, Vector2 Offset, Color Tint, bool Ready, SKMatrix Device);
