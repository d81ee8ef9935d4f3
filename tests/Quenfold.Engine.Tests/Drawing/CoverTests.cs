/*
 * Checks that a UI layer marked as covering keeps what lies under it undrawn while the hidden
 * pictures are still rasterised, so that opening it costs no new raster. An icon on a lower layer
 * and a sprite in the world lie under an opaque curtain as large as the canvas. Drawn steps the
 * engine and returns the running count of rasters, and Colours samples the frame it left, so the
 * number and order of Drawn calls are part of what is tested.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tests.Ui;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Drawing;

public sealed class CoverTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void What_a_covering_layer_hides_is_not_drawn_but_its_pictures_are_made_from_the_second_frame_it_covers()
    {
        var pictures = engine.App.Renderer.Pictures;
        pictures.Register("Test/hidden", 64, 64, canvas => canvas.Clear(SKColors.Red));
        pictures.Register("Test/sprite", 64, 64, canvas => canvas.Clear(SKColors.Blue));
        UiBuilder.Layer(engine, sortOrder: -1).Add(Icon("Hidden", "Test/hidden"));
        var world = new SceneObject("World");
        world.Add(new SceneObject("Camera").With(new Camera()));
        var unit = new SceneObject("Unit").With(new Sprite { Picture = "Test/sprite" });
        unit.Transform.LocalPosition = new Vector3(0, 0, 3);
        world.Add(unit);
        world.MakePersistent();
        var curtain = UiBuilder.Layer(engine, sortOrder: 10, name: "Curtain").Add(UiBuilder.Box("Drape", Canvas.Bounds, Color.Hex("#1d1233")));
        var layer = curtain.GetComponent<UiLayer>()!;
        // Set before any frame is run: an uncovered first frame would need both pictures, and the
        // count below would not start at 0.
        layer.Covers = true;

        Assert.Equal(0, Drawn());
        // The second covered frame makes both hidden pictures, drawing none of them.
        Assert.Equal(2, Drawn());
        Assert.All(Colours(), colour => Assert.Equal(new SKColor(0x1d, 0x12, 0x33), colour));

        // Open, the frame draws them as made: nothing is rasterised again.
        layer.Covers = false;
        // Clearing Covers alone would leave the opaque drape painted over the canvas, so the
        // curtain is also switched off.
        curtain.SetActive(false);
        Assert.Equal(2, Drawn());
        Assert.Contains(SKColors.Red, Colours());
        Assert.Contains(SKColors.Blue, Colours());
    }

    private static SceneObject Icon(string name, string picture)
    {
        var icon = UiBuilder.Box(name, new Rect(100, 100, 300, 300), Color.White);
        icon.GetComponent<Image>()!.Picture = picture;
        return icon;
    }

    /// <summary>Runs a drawn frame; the rasters made so far.</summary>
    private int Drawn()
    {
        engine.Host.HeadlessDisplay.RequestFrame();
        engine.Run();
        return engine.App.Renderer.Pictures.RasterCount;
    }

    private List<SKColor> Colours()
    {
        using var bitmap = SKBitmap.FromImage(engine.Host.HeadlessDisplay.LastFrame!);
        var colours = new List<SKColor>();
        // A patch at least 20 pixels wide and high holds a sample wherever it lies, so the icon
        // and the sprite need not be located.
        for (var y = 0; y < bitmap.Height; y += 20)
            for (var x = 0; x < bitmap.Width; x += 20)
                colours.Add(bitmap.GetPixel(x, y));
        return colours;
    }
}
