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
    private readonly Covers covers = new();

    internal Renderer(Application app)
    {
        App = app;
        context = new DrawContext(app);
        Pictures = new PictureLibrary(app);
        Panels = new StillRasters<PanelLook>(app);
        Labels = new StillRasters<LabelLook>(app);
        Fonts = new FontLibrary();
        Text = new TextCache(app);
        World = new WorldRenderer(app);
    }

    public Application App { get; }
    public LayerList Layers { get; } = new();
    public PictureLibrary Pictures { get; }
    internal StillRasters<PanelLook> Panels { get; }
    internal StillRasters<LabelLook> Labels { get; }

    /// <summary>Rasters of still panels and labels made so far; a still screen adds none.</summary>
    public int StillRasterCount => Panels.RasterCount + Labels.RasterCount;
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
        var surface = display.BeginFrame();
        if (surface is null)
            return;
        try
        {
            Render(surface.Canvas, display.PixelSize);
        }
        finally
        {
            display.EndFrame();
        }
    }

    /// <summary>
    /// Draws the current state onto any canvas of the given pixel size: the window's GL surface, a CPU surface or a
    /// picture being captured. The canvas is left as it was found.
    /// </summary>
    public void Render(SKCanvas canvas, SKSizeI pixels)
    {
        FramesDrawn++;
        Pictures.Gpu = canvas.Context as GRContext;
        covers.Begin();
        if (DrawFrame(canvas, pixels))
            return;
        covers.Restart();
        DrawFrame(canvas, pixels);
    }

    /// <summary>Draws the whole frame; false when a cover it leant on was not drawn again, so that it must be drawn anew.</summary>
    private bool DrawFrame(SKCanvas canvas, SKSizeI pixels)
    {
        var viewport = Viewport.Fit(pixels.Width, pixels.Height);
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.Clear(BorderColor.ToSkia());
        canvas.Translate(viewport.OffsetX, viewport.OffsetY);
        canvas.Scale(viewport.Scale);
        canvas.ClipRect(new SKRect(0, 0, Canvas.Width, Canvas.Height));
        canvas.Clear(BackgroundColor.ToSkia());
        context.Begin(canvas, viewport.Scale, (float)App.Time.RealTime, covers);
        var layers = Layers.InOrder;
        var index = 0;
        var pass = 0;
        for (; index < layers.Count && layers[index].SortOrder < 0; index++)
            DrawPass(pass++, layers[index]);
        DrawPass(pass++, null);
        for (; index < layers.Count; index++)
            DrawPass(pass++, layers[index]);
        canvas.RestoreToCount(saved);
        return covers.Confirmed();
    }

    /// <summary>One layer, or the world when null; only around the cover that a later pass lays over it, if any.</summary>
    private void DrawPass(int pass, UiLayer? layer)
    {
        context.Pass = pass;
        if (covers.For(pass) is not { } cover)
        {
            DrawPass(layer);
            return;
        }
        for (var band = 0; band < Covers.Bands; band++)
        {
            var around = Covers.Band(cover, band);
            if (around.Width <= 0 || around.Height <= 0)
                continue;
            var saved = context.Canvas.Save();
            context.Canvas.ClipRect(around);
            DrawPass(layer);
            context.Canvas.RestoreToCount(saved);
        }
    }

    private void DrawPass(UiLayer? layer)
    {
        if (layer is null)
            World.Draw(context);
        else
            UiTree.Draw(context, layer.Owner, Canvas.Bounds);
    }
}
