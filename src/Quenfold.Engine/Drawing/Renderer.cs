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

    internal Renderer(Application app)
    {
        App = app;
        context = new DrawContext(app);
        Pictures = new PictureLibrary(app);
        Fonts = new FontLibrary();
        Text = new TextCache(app);
        World = new WorldRenderer(app);
    }

    public Application App { get; }
    public LayerList Layers { get; } = new();
    public PictureLibrary Pictures { get; }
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
        var viewport = Viewport.Fit(pixels.Width, pixels.Height);
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.Clear(BorderColor.ToSkia());
        canvas.Translate(viewport.OffsetX, viewport.OffsetY);
        canvas.Scale(viewport.Scale);
        canvas.ClipRect(new SKRect(0, 0, Canvas.Width, Canvas.Height));
        canvas.Clear(BackgroundColor.ToSkia());
        context.Begin(canvas, viewport.Scale, (float)App.Time.RealTime);
        var layers = Layers.InOrder;
        var index = 0;
        for (; index < layers.Count && layers[index].SortOrder < 0; index++)
            UiTree.Draw(context, layers[index].Owner, Canvas.Bounds);
        World.Draw(context);
        for (; index < layers.Count; index++)
            UiTree.Draw(context, layers[index].Owner, Canvas.Bounds);
        canvas.RestoreToCount(saved);
    }
}
