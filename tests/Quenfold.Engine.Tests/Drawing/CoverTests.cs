using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tests.Ui;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Drawing;

public sealed class CoverTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(540, 960));
    private readonly SceneObject modal;

    public CoverTests()
    {
        // A busy layer below, and above it a dim and an opaque window with a see-through strip: what shows of the
        // layer below must be drawn whether or not the window hides the rest.
        var below = UiBuilder.Layer(engine, 0, "Below");
        for (var i = 0; i < 40; i++)
            below.Add(UiBuilder.Box($"Tile{i}", new Rect(i % 8 * 135 + 3.3f, i / 8 * 384 + 7.1f, 120, 360), Color.Hex(i % 2 == 0 ? "#6fd05a" : "#ffcf40")));
        modal = UiLayer.Create("Modal", 10, persistent: true);
        modal.Add(UiBuilder.Box("Dim", new Rect(0, 0, 1080, 1920), Color.Hex("#00000080")));
        var window = UiBuilder.Box("Window", new Rect(60.4f, 200.2f, 960, 1500), Color.Hex("#45336f"));
        window.GetComponent<Image>()!.Panel = new PanelStyle(28, 6, Color.Black, 12, Color.Hex("#150b26"), 0.2f);
        modal.Add(window.Add(UiBuilder.Box("Strip", new Rect(100, 600, 760, 100), Color.Hex("#ffffff40"))));
    }

    public void Dispose()
    {
        surface.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void What_an_opaque_window_hides_is_left_undrawn_and_the_rest_looks_the_same()
    {
        var whole = Frame();
        Frame();
        var leaning = Frame();
        var (differing, largest) = Pixels.Difference(whole, leaning);
        Assert.True(largest <= 8, $"{differing} pixels differ, by {largest} at most");
    }

    [Fact]
    public void A_window_that_closes_or_moves_leaves_no_hole_in_the_next_frame()
    {
        Frame();
        Frame();
        Frame();
        modal.FindChild("Window")!.GetComponent<RectTransform>()!.AnchoredPosition += new System.Numerics.Vector2(200, 0);
        var moved = Frame();
        Assert.Equal(0, Pixels.Difference(moved, Fresh()).Largest);
        modal.SetActive(false);
        var closed = Frame();
        Assert.Equal(0, Pixels.Difference(closed, Fresh()).Largest);
    }

    private SKBitmap Frame()
    {
        engine.Run();
        engine.App.Renderer.Render(surface.Canvas, new SKSizeI(540, 960));
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }

    /// <summary>The same state drawn once more: covers that the last two frames did not draw alike are not leant on.</summary>
    private SKBitmap Fresh()
    {
        using var other = SKSurface.Create(new SKImageInfo(540, 960));
        engine.App.Renderer.Render(other.Canvas, new SKSizeI(540, 960));
        using var image = other.Snapshot();
        return SKBitmap.FromImage(image);
    }
}
