using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Ui;

public sealed class DrawOrderTests : IDisposable
{
    private static readonly Color Red = Color.Hex("#ff0000");
    private static readonly Color Blue = Color.Hex("#0000ff");
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    private Color CentrePixel() => FrameCapture.PixelAt(FrameCapture.Take(engine.Host, engine.App), 540, 960);

    [Fact]
    public void Later_siblings_draw_over_earlier_ones_and_reordering_changes_it()
    {
        var red = UiBuilder.Box("Red", new Rect(440, 860, 200, 200), Red);
        var blue = UiBuilder.Box("Blue", new Rect(440, 860, 200, 200), Blue);
        UiBuilder.Layer(engine).Add(red, blue);

        Assert.Equal(Blue, CentrePixel());
        Assert.Equal("Blue", engine.App.Input.HitTest(new Vector2(540, 960))?.Name);

        blue.SetAsFirstSibling();
        Assert.Equal(Red, CentrePixel());
        Assert.Equal("Red", engine.App.Input.HitTest(new Vector2(540, 960))?.Name);
    }

    [Fact]
    public void Layers_draw_by_sort_order_not_by_creation_and_ties_keep_their_arrival()
    {
        var high = UiBuilder.Layer(engine, sortOrder: 10, "High").Add(UiBuilder.Box("Red", new Rect(0, 0, 1080, 1920), Red));
        UiBuilder.Layer(engine, sortOrder: 0, "Low").Add(UiBuilder.Box("Blue", new Rect(0, 0, 1080, 1920), Blue));
        Assert.Equal(Red, CentrePixel());

        high.GetComponent<UiLayer>()!.SortOrder = -1;
        Assert.Equal(Blue, CentrePixel());

        UiBuilder.Layer(engine, sortOrder: 0, "Later").Add(UiBuilder.Box("Red2", new Rect(0, 0, 1080, 1920), Red));
        Assert.Equal(Red, CentrePixel());
        Assert.Equal(["High", "Low", "Later"], engine.App.Renderer.Layers.InOrder.Select(l => l.Owner.Name));
    }

    [Fact]
    public void A_transparency_group_fades_its_subtree_as_one_and_an_inactive_object_draws_nothing()
    {
        var group = UiBuilder.Box("Group", new Rect(440, 860, 200, 200), Red, UiBuilder.Box("Child", new Rect(0, 0, 200, 200), Blue));
        group.AddComponent(new TransparencyGroup { Alpha = 0.5f });
        UiBuilder.Layer(engine).Add(group);
        engine.App.Renderer.BackgroundColor = Color.Black;

        // The child covers the parent inside the layer, so only blue shows, at half strength (127 or 128 by rounding).
        var faded = CentrePixel();
        Assert.Equal((0, 0), (faded.R, faded.G));
        Assert.InRange(faded.B, 127, 128);

        group.SetActive(false);
        Assert.Equal(Color.Black, CentrePixel());
    }

    [Fact]
    public void A_grey_group_greys_its_subtree_as_one_and_once_but_not_what_lies_beneath()
    {
        // Left: half-transparent blue over red. Middle: a grey image. Right: a faded grey group. All inside one grey group.
        var over = UiBuilder.Box("Red", new Rect(0, 0, 100, 100), Red, UiBuilder.Box("Blue", new Rect(0, 0, 100, 100), Blue.WithAlpha(0.5f)));
        var greyImage = UiBuilder.Box("GreyImage", new Rect(200, 0, 100, 100), Red);
        greyImage.GetComponent<Image>()!.Grey = true;
        var faded = UiBuilder.Box("Faded", new Rect(400, 0, 100, 100), Red);
        faded.AddComponent(new TransparencyGroup { Alpha = 0.5f, Grey = true });
        var group = UiBuilder.Box("Group", new Rect(100, 100, 600, 100), Color.Clear, over, greyImage, faded);
        group.AddComponent(new TransparencyGroup { Grey = true });
        UiBuilder.Layer(engine).Add(group);
        engine.App.Renderer.BackgroundColor = Color.Hex("#00ff00");

        var frame = FrameCapture.Take(engine.Host, engine.App);
        Color At(float x, float y) => FrameCapture.PixelAt(frame, (int)x, (int)(Canvas.Height - y));
        void AssertGrey(Color pixel, int low, int high)
        {
            Assert.True(pixel.R == pixel.G && pixel.G == pixel.B, $"{pixel} is not grey");
            Assert.InRange(pixel.R, low, high);
        }

        // The blend greyed as a whole: 0.3 of red's 127 and 0.11 of blue's 128, plus the filter's lift of 10.
        AssertGrey(At(150, 150), 61, 64);
        // Red greyed once is 87; greyed twice it would be lifted again, to 97.
        AssertGrey(At(350, 150), 86, 88);
        Assert.InRange(At(550, 150).R, 0.5 * 86, 0.5 * 88 + 1);
        Assert.InRange(At(550, 150).G, 127, 175);
        Assert.Equal(Color.Hex("#00ff00"), At(800, 150));
    }

    [Fact]
    public void A_faded_group_still_draws_what_its_subtree_puts_outside_its_own_rectangle()
    {
        // The group's layer is cut to its subtree: a child scaled past its edge, and one placed beside it, must both show.
        var grown = UiBuilder.Box("Grown", new Rect(0, 0, 100, 100), Red);
        grown.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        grown.Transform.LocalScale = new Vector3(5, 1, 1);
        var beside = UiBuilder.Box("Beside", new Rect(300, 0, 100, 100), Blue);
        var group = UiBuilder.Box("Group", new Rect(100, 100, 100, 100), Color.Black, grown, beside);
        group.AddComponent(new TransparencyGroup { Alpha = 0.5f });
        UiBuilder.Layer(engine).Add(group);
        engine.App.Renderer.BackgroundColor = Color.Black;

        var frame = FrameCapture.Take(engine.Host, engine.App);
        Color At(float x, float y) => FrameCapture.PixelAt(frame, (int)x, (int)(Canvas.Height - y));

        Assert.InRange(At(450, 150).B, 127, 128);
        Assert.InRange(At(20, 80).R, 127, 128);
        Assert.InRange(At(300, 80).R, 127, 128);
    }

    [Fact]
    public void A_faded_group_whose_drawings_lie_apart_fades_each_without_a_layer_and_looks_as_through_one()
    {
        // A half-transparent veil of one panel, a tinted picture below it and a greyed panel beside that, each faded.
        var veil = UiBuilder.Box("Veil", new Rect(0, 1000, 1080, 920), Red.WithAlpha(0.5f));
        engine.App.Renderer.Pictures.Register("Test/mark", 8, 8, canvas =>
        {
            canvas.Clear(new SKColor(255, 200, 0));
            using var half = new SKPaint { Color = new SKColor(0, 0, 255, 128) };
            canvas.DrawRect(new SKRect(0, 0, 4, 8), half);
        });
        var mark = UiBuilder.Box("Mark", new Rect(100, 300, 400, 400), Color.Hex("#80ffc0"));
        mark.GetComponent<Image>()!.Picture = "Test/mark";
        var grey = UiBuilder.Box("Grey", new Rect(600, 300, 300, 300), Blue);
        grey.AddComponent(new TransparencyGroup { Grey = true });
        var group = UiBuilder.Box("Group", new Rect(0, 0, 1080, 1920), Color.Clear);
        group.GetComponent<Image>()!.Enabled = false;
        group.Add(veil, mark, grey);
        group.AddComponent(new TransparencyGroup { Alpha = 0.4f });
        UiBuilder.Layer(engine).Add(group);
        engine.App.Renderer.BackgroundColor = Color.Hex("#203040");
        SKBitmap Frame() => SKBitmap.FromImage(Drawing.Pixels.Frame(engine));

        var apart = Frame();
        Assert.Equal(0, engine.App.Renderer.GroupLayers);

        // A clear panel over them all shows nothing, but now they overlap: the group is blended through its layer.
        group.Add(UiBuilder.Box("Over", new Rect(0, 0, 1080, 1920), Color.Clear));
        var layered = Frame();
        Assert.Equal(1, engine.App.Renderer.GroupLayers);
        var (differing, largest) = Drawing.Pixels.Difference(apart, layered);
        Assert.True(largest <= 1, $"{differing} pixels differ, by {largest} at most");
        Assert.InRange(FrameCapture.PixelAt(FrameCapture.Take(engine.Host, engine.App), 540, 400).R, 0x20 + 40, 0x20 + 60);

        // An outlined panel draws its outline over its face, so it keeps the layer even alone.
        group.Children[^1].SetActive(false);
        veil.GetComponent<Image>()!.Panel = new PanelStyle(OutlineWidth: 6, OutlineColor: Color.Black);
        Frame();
        Assert.Equal(1, engine.App.Renderer.GroupLayers);
    }

    [Fact]
    public void A_faded_outlined_label_alone_needs_no_group_layer_and_looks_as_blended_through_one()
    {
        // A number with a thick outline, as a fight's rising damage, faded out with its group.
        var number = new SceneObject("Number");
        number.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(600, 140), new Vector2(300, 800));
        number.AddComponent(new Label { Text = "-1284", Size = 84, OutlineWidth = 8, Color = Color.Hex("#ffcf40") });
        var group = new SceneObject("Group");
        group.AddComponent(new RectTransform()).Stretch();
        group.AddComponent(new TransparencyGroup { Alpha = 0.5f });
        UiBuilder.Layer(engine).Add(group.Add(number));
        engine.App.Renderer.BackgroundColor = Color.Hex("#203040");
        SKBitmap Frame() => SKBitmap.FromImage(Drawing.Pixels.Frame(engine));

        var alone = Frame();
        Assert.Equal(0, engine.App.Renderer.GroupLayers);
        // A clear panel over it shows nothing, but the group now blends through its layer: the outline under the
        // letters must not show through them either way.
        group.Add(UiBuilder.Box("Over", new Rect(0, 0, 1080, 1920), Color.Clear));
        var layered = Frame();
        Assert.Equal(1, engine.App.Renderer.GroupLayers);
        var (differing, largest) = Drawing.Pixels.Difference(alone, layered);
        Assert.True(largest <= 1, $"{differing} pixels differ, by {largest} at most");
    }

    [Fact]
    public void A_scaled_card_in_a_clipped_list_keeps_a_child_that_reaches_past_its_edge_but_not_past_the_list()
    {
        // Unscaled, the ribbon would stand above the list's top; drawn at half size it lies inside the list.
        var ribbon = UiBuilder.Box("Ribbon", new Rect(150, 510, 100, 190), Blue);
        var outside = UiBuilder.Box("Outside", new Rect(300, 1100, 100, 100), Blue);
        var card = UiBuilder.Box("Card", new Rect(340, 500, 400, 400), Red, ribbon, outside);
        card.Transform.LocalScale = new Vector3(0.5f);
        var list = UiBuilder.Box("List", new Rect(0, 0, 1080, 1000), Color.Black, card);
        list.AddComponent(new Mask());
        UiBuilder.Layer(engine).Add(list);
        engine.App.Renderer.BackgroundColor = Color.Hex("#00ff00");

        var frame = FrameCapture.Take(engine.Host, engine.App);
        Color At(float x, float y) => FrameCapture.PixelAt(frame, (int)x, (int)(Canvas.Height - y));
        Assert.Equal(Red, At(440, 600));
        Assert.Equal(Blue, At(440, 800));
        // The list's clip still holds: the part past its top is not drawn.
        Assert.Equal(Color.Hex("#00ff00"), At(515, 1075));
    }

    /// <summary>How the red fill of a rounded list is held: by the list, under a node of no graphics, or as a still card at rest.</summary>
    public static TheoryData<string> RoundedListContents => ["direct", "under a holder", "still card"];

    [Theory]
    [MemberData(nameof(RoundedListContents))]
    public void A_rounded_mask_rounds_what_reaches_into_its_corners_and_clips_the_rest_to_its_edges(string contents)
    {
        // The list stands at (100, 100) to (900, 1100) with corners of 100; a fill reaches into all four and past its
        // edges, and a small box in the middle of its top edge sticks out past it.
        // The fill holds a child of its own, so it is not taken for a node that only holds others.
        var fill = UiBuilder.Box("Fill", new Rect(-50, -50, 900, 1100), Red, UiBuilder.Box("Spot", new Rect(400, 500, 50, 50), Red));
        var middle = UiBuilder.Box("Middle", new Rect(350, 950, 100, 100), Blue);
        var held = contents == "direct" ? fill : Holder(fill);
        if (contents == "still card")
            held.AddComponent(new StillGroup());
        var list = UiBuilder.Box("List", new Rect(100, 100, 800, 1000), Color.Clear, held, middle);
        list.AddComponent(new Mask { CornerRadius = 100 });
        UiBuilder.Layer(engine).Add(list);
        engine.App.Renderer.BackgroundColor = Color.Hex("#00ff00");
        // A still card is drawn from its raster once it has rested.
        for (var i = 0; i < 12; i++)
            FrameCapture.Take(engine.Host, engine.App);
        Assert.Equal(contents == "still card", engine.App.Renderer.StillRasterCount > 0);

        var frame = FrameCapture.Take(engine.Host, engine.App);
        Color At(float x, float y) => FrameCapture.PixelAt(frame, (int)x, (int)(Canvas.Height - y));
        var background = Color.Hex("#00ff00");
        // Inside the rectangle but outside the rounding, at each corner.
        Assert.Equal([background, background, background, background], new[] { At(110, 110), At(890, 110), At(110, 1090), At(890, 1090) });
        // Inside the rounding near each corner, along the edges, and past them.
        Assert.Equal([Red, Red, Red, Red], new[] { At(140, 140), At(860, 1060), At(105, 600), At(500, 105) });
        Assert.Equal([background, background], new[] { At(95, 600), At(500, 1105) });
        Assert.Equal(Blue, At(500, 1095));
    }

    private static SceneObject Holder(SceneObject child)
    {
        var holder = new SceneObject("Holder");
        holder.AddComponent(new RectTransform()).Stretch();
        return holder.Add(child);
    }

    [Fact]
    public void A_persistent_layer_outlives_a_scene_load_and_a_scene_layer_goes_with_its_scene()
    {
        engine.App.Scenes.Register("First", scene => scene.Add(UiLayer.Create("SceneLayer", 0).Add(UiBuilder.Box("Blue", new Rect(0, 0, 1080, 1920), Blue))));
        engine.App.Scenes.Register("Second", _ => { });
        UiBuilder.Layer(engine, sortOrder: 5, "Overlay").Add(UiBuilder.Box("Red", new Rect(0, 0, 100, 100), Red));
        engine.App.Scenes.LoadNow("First");
        Assert.Equal(["SceneLayer", "Overlay"], engine.App.Renderer.Layers.InOrder.Select(l => l.Owner.Name));

        engine.App.Scenes.LoadNow("Second");
        engine.Run();

        Assert.Equal(["Overlay"], engine.App.Renderer.Layers.InOrder.Select(l => l.Owner.Name));
        Assert.Equal("Red", engine.App.Input.HitTest(new Vector2(50, 50))?.Name);
    }

    [Fact]
    public void The_canvas_is_letterboxed_into_a_window_of_other_proportions()
    {
        var viewport = Viewport.Fit(1000, 1000);

        Assert.Equal(1000 / 1920f, viewport.Scale, 4);
        Assert.Equal(new Vector2(0, 0), viewport.PixelToCanvas(new Vector2(viewport.OffsetX, 1000)), new Vector2Comparer());
        Assert.Equal(new Vector2(1080, 1920), viewport.PixelToCanvas(new Vector2(1000 - viewport.OffsetX, 0)), new Vector2Comparer());
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
