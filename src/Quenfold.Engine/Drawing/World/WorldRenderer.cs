using System.Numerics;
using Quenfold.Engine.Particles;
using SkiaSharp;

namespace Quenfold.Engine.Drawing.World;

/// <summary>Draws the world through the active camera: grounds first, then sprites from far to near.</summary>
public sealed class WorldRenderer
{
    /// <summary>Pixel size of one repeat of a ground picture; ground is seen at many sizes at once, so one raster serves.</summary>
    private const int GroundTexture = 512;

    public const string DefaultLayer = "Default";

    private static readonly Comparison<Sprite> FarFirst = (a, b) =>
        a.LayerIndex != b.LayerIndex ? a.LayerIndex.CompareTo(b.LayerIndex)
        : a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Arrival.CompareTo(b.Arrival);

    private static readonly Comparison<WorldParticles> EffectsFarFirst = (a, b) => b.Depth.CompareTo(a.Depth);

    private static readonly Comparison<Ground> ByOrder = (a, b) => a.Order.CompareTo(b.Order);

    private readonly List<Sprite> sprites = [];
    private readonly List<Sprite> visible = [];

    /// <summary>The visible sprites that are drawn on their own, not in the still backdrop.</summary>
    private readonly List<Sprite> live = [];
    private readonly List<WorldParticles> effects = [];

    /// <summary>Where the pictures lie whose shadows were drawn ahead of them in the batch being laid down.</summary>
    private readonly List<SKRect> passed = [];
    private readonly Dictionary<Ground, (string Picture, Vector2 Tile, SKShader Shader, bool Opaque)> groundShaders = [];

    /// <summary>Where the grounds drawn after the one being drawn hide it, and the pieces of the clip that it is drawn in.</summary>
    private readonly SKRectI[] hidden = new SKRectI[GroundCover.MostStrips];
    private readonly SKRectI[] pieces = new SKRectI[GroundCover.MostPieces];
    private readonly SKPoint[] outline = new SKPoint[4];

    /// <summary>Where the sprites of the frame, all drawn after the grounds, are opaque (canvas units, y down).</summary>
    private readonly List<SKRect> spriteCovers = [];

    /// <summary>Share of the canvas below which a sprite's opaque part is not looked at for what it hides.</summary>
    private const float LeastCover = 0.02f;

    private static bool Large(SKRect cover) => cover.Width * cover.Height >= LeastCover * Ui.Canvas.Width * Ui.Canvas.Height;
    private int arrivals;

    /// <summary>The frame whose grounds <see cref="drawGrounds"/> draws; made once, so a frame allocates nothing for it.</summary>
    private readonly Action<SKCanvas> drawGrounds;
    private (DrawContext Context, Camera Camera, Matrix4x4 View) groundsDrawn;

    internal WorldRenderer(Application app)
    {
        App = app;
        StillBackdrop = new StillBackdrop(app);
        drawGrounds = DrawGrounds;
        // A ground's shader holds its picture's texture, which is freed on the thread that draws, not by a finalizer.
        app.Ended += LetGoShaders;
    }

    private void LetGoShaders()
    {
        foreach (var (_, _, shader, _) in groundShaders.Values)
            shader.Dispose();
        groundShaders.Clear();
    }

    public Application App { get; }

    internal StillBackdrop StillBackdrop { get; }

    internal List<Camera> Cameras { get; } = [];
    internal List<Ground> Grounds { get; } = [];

    public Camera? Camera => Cameras.Count > 0 ? Cameras[0] : null;

    /// <summary>The sprites' layers, first drawn first.</summary>
    public IReadOnlyList<string> SortingLayers { get; set; } = [DefaultLayer];

    /// <summary>Sprites drawn in the last frame, nearest last.</summary>
    public IReadOnlyList<Sprite> DrawnSprites => visible;

    internal void Add(Sprite sprite)
    {
        sprite.Arrival = arrivals++;
        sprites.Add(sprite);
    }

    internal void Remove(Sprite sprite) => sprites.Remove(sprite);

    internal void Remove(Ground ground)
    {
        Grounds.Remove(ground);
        if (groundShaders.Remove(ground, out var cached))
            cached.Shader.Dispose();
    }

    internal void Add(WorldParticles effect) => effects.Add(effect);

    internal void Remove(WorldParticles effect) => effects.Remove(effect);

    internal void Draw(DrawContext context)
    {
        visible.Clear();
        live.Clear();
        var camera = Camera;
        if (camera is null)
            return;
        var view = camera.View;
        Grounds.Sort(ByOrder);
        foreach (var sprite in sprites)
        {
            var local = Vector3.Transform(sprite.Transform.Position, view);
            if (local.Z < camera.Near || sprite.Picture is null)
                continue;
            sprite.Depth = local.Z - sprite.SortBias;
            sprite.Screen = camera.ViewToScreen(local);
            sprite.LayerIndex = Math.Max(0, IndexOf(SortingLayers, sprite.SortingLayer));
            visible.Add(sprite);
        }
        visible.Sort(FarFirst);
        spriteCovers.Clear();
        foreach (var sprite in visible)
        {
            sprite.Look = SpritePainter.Lay(context, camera, sprite, sprite.Screen);
            if (Large(sprite.Look.Cover))
                spriteCovers.Add(sprite.Look.Cover);
        }
        foreach (var effect in effects)
        {
            effect.Depth = Vector3.Transform(effect.Transform.Position, view).Z - effect.SortBias;
            effect.Measure(camera, view);
        }
        effects.Sort(EffectsFarFirst);
        bool backdrop;
        using (new GpuSpan(context, "backdrop"))
            backdrop = DrawBackdrop(context, camera, view);
        foreach (var sprite in visible)
        {
            if (!backdrop || !sprite.InBackdrop)
                live.Add(sprite);
        }
        var next = 0;
        var shadowed = 0;
        // Effects, among the sprites, are told apart from them.
        using var gpu = new GpuSpan(context, "sprites");
        for (var i = 0; i < live.Count; i++)
        {
            var sprite = live[i];
            // Particle effects take their place among the sprites by depth.
            for (; next < effects.Count && effects[next].Depth > sprite.Depth; next++)
                DrawEffect(context, camera, view, effects[next]);
            if (i == shadowed)
                shadowed = DrawShadows(context, i, next);
            SpritePainter.Draw(context, sprite.Look);
        }
        for (; next < effects.Count; next++)
            DrawEffect(context, camera, view, effects[next]);
    }

    private static void DrawEffect(DrawContext context, Camera camera, Matrix4x4 view, WorldParticles effect)
    {
        using var gpu = new GpuSpan(context, "world particles");
        effect.Draw(context, camera, view);
    }

    /// <summary>
    /// The shadows of the sprites from <paramref name="first"/> on, drawn together ahead of their pictures, which costs
    /// one batch where a shadow between every two pictures costs a draw of its own. A shadow goes ahead only over
    /// pictures it does not touch, within one sorting layer and up to the next particle effect, so nothing looks
    /// different; the index of the first sprite whose shadow is left for later.
    /// </summary>
    private int DrawShadows(DrawContext context, int first, int nextEffect)
    {
        var layer = live[first].LayerIndex;
        passed.Clear();
        var i = first;
        for (; i < live.Count && live[i].LayerIndex == layer; i++)
        {
            var look = live[i].Look;
            if (i > first && nextEffect < effects.Count && effects[nextEffect].Depth > live[i].Depth)
                break;
            if (!look.Shadow.IsEmpty && Touches(look.Shadow, passed))
                break;
            if (!look.Shadow.IsEmpty)
                SpritePainter.DrawShadow(context, look.Shadow);
            passed.Add(look.Body);
        }
        return i;
    }

    /// <summary>Whether <paramref name="drawing"/> touches any of <paramref name="pictures"/>.</summary>
    internal static bool Touches(SKRect drawing, List<SKRect> pictures)
    {
        foreach (var picture in pictures)
        {
            if (drawing.IntersectsWith(picture))
                return true;
        }
        return false;
    }

    private static int IndexOf(IReadOnlyList<string> layers, string layer)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i] == layer)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// The grounds in order, with the still sprites that can go before the others, from one raster while they and
    /// the camera stand still; false when the sprites are all to be drawn on their own.
    /// </summary>
    private bool DrawBackdrop(DrawContext context, Camera camera, Matrix4x4 view)
    {
        var looks = StillBackdrop.Looks;
        var window = context.Canvas.TotalMatrix;
        looks.Clear();
        var bounds = SKRect.Empty;
        foreach (var ground in Grounds)
        {
            if (!ground.IsActiveAndEnabled)
                continue;
            var placed = Place(camera, view, ground, out var plane, out var area);
            var ready = placed && GroundShader(ground) is not null;
            looks.Add(new GroundLook(ground.Picture, ground.TileSize, ground.Min, ground.Max, ground.Height, ground.Offset, ground.Tint, ready, window.PreConcat(plane)));
            if (ready)
                bounds = bounds.IsEmpty ? plane.MapRect(area) : SKRect.Union(bounds, plane.MapRect(area));
        }
        if (bounds.IsEmpty)
            return false;
        groundsDrawn = (context, camera, view);
        if (StillBackdrop.TryDraw(context, visible, effects, bounds, drawGrounds))
            return true;
        using var gpu = new GpuSpan(context, "grounds drawn");
        drawGrounds(context.Canvas);
        return false;
    }

    /// <summary>
    /// Every ground of the frame onto a canvas: the window's, or the raster's. A ground is drawn only around what an
    /// opaque ground drawn after it hides, as the grass under the path, since its pixels would be painted over.
    /// </summary>
    private void DrawGrounds(SKCanvas canvas)
    {
        var (context, camera, view) = groundsDrawn;
        for (var i = 0; i < Grounds.Count; i++)
        {
            var ground = Grounds[i];
            if (!ground.IsActiveAndEnabled || GroundShader(ground) is not { } shader || !Place(camera, view, ground, out var plane, out var area))
                continue;
            var window = canvas.DeviceClipBounds;
            // Clipped, a ground's smoothed edges come out a shade otherwise on a CPU canvas: only one drawn in pieces
            // anyway, under a ground that hides it, is cut where the sprites hide it too. That is on the window only,
            // where they are drawn over it in the same frame; a raster of it is kept while they move.
            if (HiddenAfter(i, canvas, window) == 0)
            {
                DrawGround(context, canvas, shader, ground, plane, area);
                continue;
            }
            var clip = canvas == context.Canvas ? Uncovered(canvas, window, plane, area) : window;
            if (clip.IsEmpty)
                continue;
            var strips = HiddenAfter(i, canvas, clip);
            var count = GroundCover.Around(clip, hidden.AsSpan(0, strips), pieces);
            for (var piece = 0; piece < count; piece++)
            {
                // Whole pixels of the canvas's own, so that the clip only bounds the drawing and changes no pixel of it.
                canvas.Save();
                var matrix = canvas.TotalMatrix;
                canvas.ResetMatrix();
                canvas.ClipRect(pieces[piece]);
                canvas.SetMatrix(matrix);
                DrawGround(context, canvas, shader, ground, plane, area);
                canvas.Restore();
            }
        }
    }

    /// <summary>
    /// The part of <paramref name="clip"/> (the canvas's pixels) where a ground can show: around its outline, less the
    /// rows at its top or bottom that an opaque sprite hides from side to side, as the hills of a backdrop the far
    /// end of the grass.
    /// </summary>
    private SKRectI Uncovered(SKCanvas canvas, SKRectI clip, SKMatrix plane, SKRect area)
    {
        var window = canvas.TotalMatrix;
        if (window.SkewX != 0 || window.SkewY != 0 || window.Persp0 != 0 || window.Persp1 != 0)
            return clip;
        if (!Outline(window.PreConcat(plane), area))
            return clip;
        var bounds = SKRect.Create(outline[0], SKSize.Empty);
        foreach (var point in outline)
            bounds = SKRect.Union(bounds, SKRect.Create(point, SKSize.Empty));
        // A pixel more all round for its smoothed edge.
        bounds.Inflate(1, 1);
        if (!bounds.IntersectsWith(clip))
            return SKRectI.Empty;
        bounds.Intersect(clip);
        var shown = new SKRectI((int)MathF.Floor(bounds.Left), (int)MathF.Floor(bounds.Top), (int)MathF.Ceiling(bounds.Right), (int)MathF.Ceiling(bounds.Bottom));
        for (var trimmed = true; trimmed && !shown.IsEmpty;)
        {
            trimmed = false;
            foreach (var cover in spriteCovers)
            {
                // Whole pixels inside what the sprite covers.
                var mapped = window.MapRect(cover);
                var inside = new SKRectI((int)MathF.Ceiling(mapped.Left), (int)MathF.Ceiling(mapped.Top), (int)MathF.Floor(mapped.Right), (int)MathF.Floor(mapped.Bottom));
                if (inside.Left > shown.Left || inside.Right < shown.Right || inside.Bottom <= shown.Top || inside.Top >= shown.Bottom)
                    continue;
                if (inside.Top <= shown.Top)
                    (shown.Top, trimmed) = (Math.Max(shown.Top, inside.Bottom), true);
                else if (inside.Bottom >= shown.Bottom)
                    (shown.Bottom, trimmed) = (Math.Min(shown.Bottom, inside.Top), true);
            }
        }
        return shown.Width > 0 && shown.Height > 0 ? shown : SKRectI.Empty;
    }

    /// <summary>
    /// Fills <see cref="outline"/> with the corners of a ground's area on the canvas, in order round it; false when a
    /// corner lies behind the eye, as beside a camera turned aside, where they tell nothing of what is drawn.
    /// </summary>
    private bool Outline(SKMatrix toWindow, SKRect area)
    {
        for (var i = 0; i < outline.Length; i++)
        {
            var (x, y) = (i is 0 or 3 ? area.Left : area.Right, i < 2 ? area.Top : area.Bottom);
            if (toWindow.Persp0 * x + toWindow.Persp1 * y + toWindow.Persp2 < NearestCorner)
                return false;
            outline[i] = toWindow.MapPoint(x, y);
        }
        return true;
    }

    /// <summary>How near the eye, in the projection's own depth, a corner may lie for the outline to be told.</summary>
    private const float NearestCorner = 1e-3f;

    /// <summary>
    /// Fills <see cref="hidden"/> with where the first opaque ground drawn after the <paramref name="index"/>th lies
    /// over it within <paramref name="clip"/>, in the canvas's pixels; how many strips that is, none when none does.
    /// </summary>
    private int HiddenAfter(int index, SKCanvas canvas, SKRectI clip)
    {
        var (_, camera, view) = groundsDrawn;
        var window = canvas.TotalMatrix;
        if (window.SkewX != 0 || window.SkewY != 0 || window.Persp0 != 0 || window.Persp1 != 0)
            return 0;
        for (var i = index + 1; i < Grounds.Count; i++)
        {
            var over = Grounds[i];
            // A tint keeps a picture opaque only if it is opaque itself.
            if (!over.IsActiveAndEnabled || over.Tint.A != 255 || GroundShader(over) is null || !groundShaders[over].Opaque
                || !Place(camera, view, over, out var plane, out var area))
                continue;
            return Outline(window.PreConcat(plane), area) ? GroundCover.Strips(outline, clip, hidden) : 0;
        }
        return 0;
    }

    /// <summary>
    /// Where a ground lies: the matrix from its plane onto the canvas, and the part of it, in the plane's units, in
    /// front of the camera; false when none is.
    /// </summary>
    private static bool Place(Camera camera, Matrix4x4 view, Ground ground, out SKMatrix plane, out SKRect area)
    {
        var min = ground.Min;
        var max = ground.Max;
        // Keep only the part in front of the camera: along z, from where the plane's depth passes the near limit.
        var depthAlongZ = view.M33;
        var depthAtOrigin = view.M13 * (min.X + max.X) / 2 + view.M23 * ground.Height + view.M43;
        if (MathF.Abs(depthAlongZ) > 1e-5f)
        {
            var nearZ = (camera.Near * 1.5f - depthAtOrigin) / depthAlongZ;
            if (depthAlongZ > 0)
                min.Y = MathF.Max(min.Y, nearZ);
            else
                max.Y = MathF.Min(max.Y, nearZ);
        }
        plane = PlaneToCanvas(camera, view, ground.Height);
        area = new SKRect(min.X, min.Y, max.X, max.Y);
        return max.Y > min.Y;
    }

    private void DrawGround(DrawContext context, SKCanvas canvas, SKShader shader, Ground ground, SKMatrix plane, SKRect area)
    {
        canvas.Save();
        canvas.Concat(in plane);
        var paint = context.Paint;
        paint.Shader = shader;
        paint.ColorFilter = ColorFilters.For(App, ground.Tint, grey: false);
        canvas.Translate(-ground.Offset.X, -ground.Offset.Y);
        canvas.DrawRect(new SKRect(area.Left + ground.Offset.X, area.Top + ground.Offset.Y, area.Right + ground.Offset.X, area.Bottom + ground.Offset.Y), paint);
        paint.Shader = null;
        canvas.Restore();
    }

    /// <summary>
    /// The matrix taking a point (x, z) of a horizontal plane to the canvas (y down): the view is affine in x and z,
    /// and the projection divides by depth, so together they are one 3x3 perspective matrix.
    /// </summary>
    private static SKMatrix PlaneToCanvas(Camera camera, Matrix4x4 view, float height)
    {
        // Camera-space x, y and depth as a x + b z + c.
        var cx = new Vector3(view.M11, view.M31, view.M21 * height + view.M41);
        var cy = new Vector3(view.M12, view.M32, view.M22 * height + view.M42);
        var cz = new Vector3(view.M13, view.M33, view.M23 * height + view.M43);
        var f = camera.Focal;
        const float halfWidth = Ui.Canvas.Width / 2;
        const float halfHeight = Ui.Canvas.Height / 2;
        if (camera.Projection == Projection.Orthographic)
        {
            return new SKMatrix(f * cx.X, f * cx.Y, halfWidth + f * cx.Z, -f * cy.X, -f * cy.Y, halfHeight - f * cy.Z, 0, 0, 1);
        }
        // Canvas x = (f cx + w/2 cz) / cz, canvas y (down) = (h/2 cz - f cy) / cz.
        var row0 = f * cx + halfWidth * cz;
        var row1 = halfHeight * cz - f * cy;
        return new SKMatrix(row0.X, row0.Y, row0.Z, row1.X, row1.Y, row1.Z, cz.X, cz.Y, cz.Z);
    }

    private SKShader? GroundShader(Ground ground)
    {
        if (groundShaders.TryGetValue(ground, out var cached) && cached.Picture == ground.Picture && cached.Tile == ground.TileSize)
            return cached.Shader;
        var raster = App.Renderer.Pictures.Get(ground.Picture, GroundTexture, GroundTexture, mipmapped: true);
        if (raster is null)
            return null;
        var scale = SKMatrix.CreateScale(ground.TileSize.X / GroundTexture, ground.TileSize.Y / GroundTexture);
        var shader = raster.Image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Sampling.Mipmapped, scale);
        cached.Shader?.Dispose();
        groundShaders[ground] = (ground.Picture, ground.TileSize, shader, raster.Opaque);
        return shader;
    }
}
