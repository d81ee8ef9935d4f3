/*
 * Checks that two engines living side by side keep their pictures, layers and input apart.
 * SceneObjectIn puts the same white box in each, dressed as a red picture in the first and as a
 * button in the second. Frames are then run for one application at a time, inside its own Enter
 * scope.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Tests.Ui;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Drawing;

public sealed class SideBySideTests
{
    [Fact]
    public void Two_applications_draw_and_route_their_own_ui_with_their_own_caches()
    {
        using var first = new EngineFixture();
        using var second = new EngineFixture();
        first.App.Renderer.Pictures.Register("Test/mark", 4, 4, canvas => canvas.Clear(new SKColor(255, 0, 0)));
        SceneObjectIn(first, box => box.GetComponent<Image>()!.Picture = "Test/mark");
        var clicks = 0;
        SceneObjectIn(second, box => box.AddComponent(new Button()).Clicked += () => clicks++);

        using (first.App.Enter())
            Assert.Equal(new Color(255, 0, 0), FrameCapture.PixelAt(FrameCapture.Take(first.Host, first.App), 540, 960));
        using (second.App.Enter())
        {
            Assert.False(second.App.Renderer.Pictures.Exists("Test/mark"));
            second.App.Input.Enqueue(new PointerEvent(PointerPhase.Down, new Vector2(540, 960)));
            second.App.Input.Enqueue(new PointerEvent(PointerPhase.Up, new Vector2(540, 960)));
            second.Run();
        }
        using (first.App.Enter())
            first.Run();

        Assert.Equal(1, clicks);
        Assert.Equal(1, first.App.Renderer.Layers.Count);
        Assert.Equal(1, second.App.Renderer.Layers.Count);
        // The second box names no picture, so a raster counted here would have come from the first
        // application.
        Assert.Equal(0, second.App.Renderer.Pictures.RasterCount);
    }

    private static void SceneObjectIn(EngineFixture fixture, Action<Quenfold.Engine.Scenes.SceneObject> dress)
    {
        // The scope lasts until the method returns, so the box, its dressing and its layer are all
        // made with this application entered.
        using var scope = fixture.App.Enter();
        // It spans 440 to 640 across and 860 to 1060 down, so (540, 960), where the tests look and
        // click, is its centre.
        var box = UiBuilder.Box("Box", new Rect(440, 860, 200, 200), Color.White);
        dress(box);
        UiBuilder.Layer(fixture).Add(box);
    }
}
