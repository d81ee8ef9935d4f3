using System.Numerics;
using System.Runtime;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tests.Ui;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Drawing;

public sealed class StillScreenTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_still_screen_allocates_nothing_and_shapes_and_rasterises_nothing_from_frame_to_frame()
    {
        // The thread's count of bytes is exact only while nothing is collected in the background (see the project file):
        // a background collection, with other tests allocating beside it, charges the thread kilobytes it never allocated.
        Assert.Equal(GCLatencyMode.Batch, GCSettings.LatencyMode);
        // A shining reward, faded rows, rows drawn as one, and the world's sprites and ground, are part of it: once drawn, they cost no allocation.
        engine.App.Renderer.Pictures.Register("Test/icon", 64, 64, canvas => canvas.DrawCircle(32, 32, 30, new SKPaint { Color = SKColors.Gold }));
        var column = UiBuilder.Box("Column", new Rect(40, 40, 1000, 1800), Color.Hex("#45336f"));
        column.GetComponent<Image>()!.Panel = new PanelStyle(28, 6, Color.Black, 12, Color.Hex("#150b26"), 0.2f);
        column.AddComponent(new LinearLayout { Axis = LayoutAxis.Column, Spacing = 10 });
        column.AddComponent(new Mask { CornerRadius = 20 });
        for (var i = 0; i < 12; i++)
        {
            var row = UiBuilder.Box($"Row{i}", new Rect(0, 0, 900, 120), Color.Hex("#6fd05a"));
            var label = new SceneObject("Label");
            label.AddComponent(new RectTransform()).Stretch();
            label.AddComponent(new Label { Text = $"Row <color=#ffcf40>{i}</color> of gear", OutlineWidth = 5, ShrinkToFit = true });
            var icon = new SceneObject("Icon");
            icon.AddComponent(new RectTransform()).Place(new Vector2(0, 0.5f), new Vector2(90, 90));
            icon.AddComponent(new Image { Picture = "Test/icon", Color = Color.Hex("#ffcf40"), Grey = i % 2 == 0, Shine = i == 3, Flash = i == 5 ? 0.5f : 0 });
            // Locked rows are faded and greyed as one, each in a layer of its own size.
            if (i % 4 == 1)
                row.AddComponent(new TransparencyGroup { Alpha = 0.6f, Grey = true });
            // Rows drawn as one raster, and one whose shine keeps it from resting in one.
            if (i is 2 or 3 or 6)
                row.AddComponent(new StillGroup());
            column.Add(row.Add(label, icon));
        }
        UiBuilder.Layer(engine).Add(column);
        var world = new SceneObject("World");
        world.Add(new SceneObject("Camera").With(new Camera()));
        world.Add(new SceneObject("Grass").With(new Ground { Picture = "Test/icon" }));
        for (var i = 0; i < 20; i++)
        {
            var unit = new SceneObject($"Unit{i}").With(new Sprite { Picture = "Test/icon", ShadowWidth = 1, Outline = 3, FlipX = i % 2 == 0 });
            unit.Transform.LocalPosition = new Vector3(i % 5 - 2, 0, 3 + i);
            world.Add(unit);
        }
        world.MakePersistent();
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        void Frame()
        {
            engine.Run();
            engine.App.Renderer.Render(surface.Canvas, new SKSizeI(540, 960));
        }
        // Enough frames for what rests to have its raster made.
        for (var i = 0; i < 10; i++)
            Frame();
        var shaped = engine.App.Renderer.Text.ShapeCount;
        var rasters = engine.App.Renderer.Pictures.RasterCount;
        var stillRasters = engine.App.Renderer.StillRasterCount;

        var framesAllocate = FrameAllocations(engine);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            engine.App.Renderer.Render(surface.Canvas, new SKSizeI(540, 960));
        var drawingAllocates = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((shaped, rasters, stillRasters), (engine.App.Renderer.Text.ShapeCount, engine.App.Renderer.Pictures.RasterCount, engine.App.Renderer.StillRasterCount));
        Assert.Equal(0, drawingAllocates);

        // The frame's other passes (physics among them) are measured on an empty application: the screen adds nothing.
        using var bare = new EngineFixture();
        bare.Run(10);
        Assert.Equal(FrameAllocations(bare), framesAllocate);
    }

    private static long FrameAllocations(EngineFixture fixture)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Run(20);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
