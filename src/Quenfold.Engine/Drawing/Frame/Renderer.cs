using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>
/// Draws a frame onto the host's surface: layers below zero, the world, then the other layers, all inside the
/// fitted canvas, with a quiet border around it. Works on GL-backed and CPU surfaces alike.
/// </summary>
public sealed class Renderer
{
    private readonly DrawContext context;
    private UiLayer? coveredBy;
    private long coveredSince;
    private readonly PanelCovers covers = new();
    private SKNWayCanvas? tee;
    private SKSizeI teeSize;
    private SKCanvas? teeTarget;
    private readonly Action letTargetGo;

    internal Renderer(Application app)
    {
        App = app;
        context = new DrawContext(app);
        letTargetGo = () => tee?.RemoveCanvas(teeTarget);
        app.Ended += () => tee?.Dispose();
        Pictures = new PictureLibrary(app);
        Panels = new StillRasters<PanelLook>(app, "panels");
        Labels = new StillRasters<LabelLook>(app, "labels");
        Subtrees = new StillRasters<SubtreeLook>(app, "groups", holdsPictures: true);
        Fonts = new FontLibrary();
        Text = new TextCache(app);
        World = new WorldRenderer(app);
    }

    public Application App { get; }
    public LayerList Layers { get; } = new();
    public PictureLibrary Pictures { get; }
    internal StillRasters<PanelLook> Panels { get; }
    internal StillRasters<LabelLook> Labels { get; }
    internal StillRasters<SubtreeLook> Subtrees { get; }

    /// <summary>Rasters of still panels, labels, groups and the world's backdrop made so far; a still screen adds none.</summary>
    public int StillRasterCount => Panels.RasterCount + Labels.RasterCount + Subtrees.RasterCount + World.StillBackdrop.RasterCount;

    /// <summary>Bytes of the still panels', labels', groups' and the backdrop's rasters held now.</summary>
    public long StillRasterBytes => Panels.HeldBytes + Labels.HeldBytes + Subtrees.HeldBytes + World.StillBackdrop.HeldBytes;

    /// <summary>Offscreen layers that faded groups were drawn into in the last frame's drawing.</summary>
    public int GroupLayers => context.GroupLayers;
    public FontLibrary Fonts { get; }
    public TextCache Text { get; }
    public WorldRenderer World { get; }

    /// <summary>Colour of the window around the canvas.</summary>
    public Color BorderColor { get; set; } = Color.Hex("#150b26");

    /// <summary>Colour of the canvas under everything.</summary>
    public Color BackgroundColor { get; set; } = Color.Hex("#2b1d45");

    /// <summary>Frames drawn so far; a frame with nothing to draw on is not counted.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>The placement of the canvas in the window as it is now.</summary>
    public Viewport Viewport
    {
        get
        {
            var size = App.Host.Display.PixelSize;
            return Viewport.Fit(size.Width, size.Height);
        }
    }

    internal void Draw()
    {
        var display = App.Host.Display;
        SkiaSharp.SKSurface? surface;
        using (App.Measure("drawing"))
            surface = display.BeginFrame();
        if (surface is null)
            return;
        try
        {
            // Made under a cover, pictures go up as textures of the canvas they will be drawn on.
            Pictures.Gpu = surface.Context as GRContext;
            // The second frame, so that the first is shown as soon as it can be.
            if (FramesDrawn == 1 && Pictures.Gpu is { } gpu)
                using (App.Measure("drawing rehearsal"))
                    DrawingRehearsal.Draw(context, surface.Canvas, gpu);
            var pixels = new SKSizeI(display.PixelSize.Width, display.PixelSize.Height);
            using (App.Measure("drawing hidden"))
                PrepareHidden(pixels);
            using (App.Measure("drawing"))
            {
                if (surface.Context is null)
                    Render(surface.Canvas, pixels);
                else
                    RenderGathering(surface.Canvas, pixels);
            }
        }
        finally
        {
            // Where the drawing is sent to the screen: under GL, textures go up and the queued drawing runs here.
            using (App.Measure("flush and swap"))
                display.EndFrame();
        }
    }

    /// <summary>
    /// Draws the current state onto any canvas of the given pixel size: the window's GL surface, a CPU surface or a
    /// picture being captured. The canvas is left as it was found.
    /// </summary>
    public void Render(SKCanvas canvas, SKSizeI pixels)
    {
        BeginFrame(canvas);
        Paint(canvas, pixels);
    }

    private void BeginFrame(SKCanvas canvas)
    {
        FramesDrawn++;
        Pictures.Gpu = canvas.Context as GRContext;
        Pictures.LetGoUnused();
        Panels.LetGoUnused();
        Labels.LetGoUnused();
        Subtrees.LetGoUnused();
        World.StillBackdrop.LetGoUnused();
    }

    /// <summary>
    /// A frame on the GPU that shows several pictures not yet rasterised at their size, as one that opens a screen,
    /// is drawn twice: the first pass notes what it lacks, which is rasterised on a few threads at once rather than
    /// one after another, and the second draws it all. The second pass begins with a clear of the whole target,
    /// where the GPU drops what the first had queued, so only such frames pay for a pass, and only on the CPU.
    /// </summary>
    private void RenderGathering(SKCanvas canvas, SKSizeI pixels)
    {
        BeginFrame(canvas);
        Pictures.GatherMisses();
        bool lacked;
        // The first pass goes to the window's canvas through a tee that lets it go once a picture is put off: what
        // the pass draws after that would be drawn again, and the GPU would run both, as a layer drawn in between
        // keeps a clear from dropping what was queued before it.
        if (tee is null || teeSize != pixels)
        {
            tee?.Dispose();
            (tee, teeSize) = (new SKNWayCanvas(pixels.Width, pixels.Height), pixels);
        }
        var saves = canvas.SaveCount;
        tee.AddCanvas(canvas);
        teeTarget = canvas;
        Pictures.Lacking = letTargetGo;
        try
        {
            Paint(tee, pixels);
        }
        finally
        {
            tee.RemoveAll();
            teeTarget = null;
            canvas.RestoreToCount(saves);
            lacked = Pictures.RasteriseGathered();
        }
        if (!lacked)
            return;
        using (App.Measure("drawing again"))
            Paint(canvas, pixels, again: true);
    }

    /// <summary>
    /// Under a covering layer, from the second frame it covers on (a new scene's curtain is a new layer), what it
    /// hides is walked on a canvas that draws nothing, so that its pictures are rasterised together while nobody sees
    /// them, a frame after the hooks of a scene that starts under it; the frame it goes then only draws.
    /// </summary>
    private void PrepareHidden(SKSizeI pixels)
    {
        var layers = Layers.InOrder;
        var cover = TopCover(layers) is var index and >= 0 ? layers[index] : null;
        if (cover != coveredBy)
            (coveredBy, coveredSince) = (cover, App.Time.FrameCount);
        if (cover is null || coveredSince == App.Time.FrameCount)
            return;
        using var blank = new SKNoDrawCanvas(pixels.Width, pixels.Height);
        Pictures.GatherMisses(all: true);
        try
        {
            Paint(blank, pixels, hidden: true);
        }
        finally
        {
            Pictures.RasteriseGathered();
        }
    }

    /// <summary>
    /// What is seen, from the topmost covering layer up, leaning on the opaque panels of the last frames; drawn anew
    /// without them when one it leant on is gone. <paramref name="again"/>, a frame's second pass, leans on nothing;
    /// <paramref name="hidden"/> walks what lies below the covering layer, and neither leans on covers nor offers any.
    /// </summary>
    private void Paint(SKCanvas canvas, SKSizeI pixels, bool hidden = false, bool again = false)
    {
        if (hidden)
        {
            DrawFrame(canvas, pixels, hidden: true);
            return;
        }
        if (!again)
        {
            covers.Begin();
            if (DrawFrame(canvas, pixels, hidden: false))
                return;
        }
        covers.Restart();
        DrawFrame(canvas, pixels, hidden: false);
    }

    /// <summary>Draws the whole frame; false when a cover it leant on was not drawn again, so that it must be drawn anew.</summary>
    private bool DrawFrame(SKCanvas canvas, SKSizeI pixels, bool hidden)
    {
        var viewport = Viewport.Fit(pixels.Width, pixels.Height);
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.Clear(BorderColor.ToSkia());
        canvas.Translate(viewport.OffsetX, viewport.OffsetY);
        canvas.Scale(viewport.Scale);
        canvas.ClipRect(new SKRect(0, 0, Canvas.Width, Canvas.Height));
        canvas.Clear(BackgroundColor.ToSkia());
        context.Begin(canvas, viewport.Scale, (float)App.Time.RealTime, hidden ? null : covers);
        var layers = Layers.InOrder;
        var cover = TopCover(layers);
        var (first, end) = hidden ? (0, cover) : (Math.Max(cover, 0), layers.Count);
        // The world lies between the layers below zero and the others, so a covering layer at zero or above hides it.
        var coverHidesWorld = cover >= 0 && layers[cover].SortOrder >= 0;
        var drawWorld = hidden == coverHidesWorld;
        var pass = 0;
        for (var index = first; index < end; index++)
        {
            if (drawWorld && layers[index].SortOrder >= 0)
            {
                DrawPass(pass++, null, hidden);
                drawWorld = false;
            }
            DrawPass(pass++, layers[index], hidden);
        }
        if (drawWorld)
            DrawPass(pass, null, hidden);
        canvas.RestoreToCount(saved);
        return hidden || covers.Confirmed();
    }

    /// <summary>One layer, or the world when null; only around the covers that later passes lay over it, if any.</summary>
    private void DrawPass(int pass, UiLayer? layer, bool hidden)
    {
        context.Pass = pass;
        if (hidden || covers.For(pass) is not ({ } cover, var next))
        {
            DrawPass(layer);
            return;
        }
        for (var band = 0; band < PanelCovers.Bands; band++)
        {
            var around = PanelCovers.Band(cover, band);
            // What the next cover leaves of each band, in up to four pieces.
            for (var piece = 0; piece < (next is null ? 1 : PanelCovers.Bands); piece++)
            {
                var left = next is { } other ? PanelCovers.Band(around, other, piece) : around;
                if (left.Width <= 0 || left.Height <= 0)
                    continue;
                var saved = context.Canvas.Save();
                context.Canvas.ClipRect(left);
                DrawPass(layer);
                context.Canvas.RestoreToCount(saved);
            }
        }
    }

    private void DrawPass(UiLayer? layer)
    {
        context.Order = 0;
        if (layer is null)
            World.Draw(context);
        else
        {
            using var gpu = new GpuSpan(context, layer.Owner.Name);
            UiTree.Draw(context, layer.Owner, Canvas.Bounds);
        }
    }

    private static int TopCover(IReadOnlyList<UiLayer> layers)
    {
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (layers[i].Covers)
                return i;
        }
        return -1;
    }
}
