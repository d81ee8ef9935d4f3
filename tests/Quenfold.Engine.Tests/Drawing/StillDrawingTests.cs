using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tests.Ui;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Drawing;

public sealed class StillDrawingTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(540, 960));

    public void Dispose()
    {
        surface.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void Panels_and_labels_that_rest_come_from_their_rasters_and_look_the_same()
    {
        // Lipped, glossy and outlined panels at fractional places, greyed, faded, half transparent and under a rounded mask.
        var styled = new PanelStyle(28, 6, Color.Black, 12, Color.Hex("#150b26"), 0.2f);
        var root = UiBuilder.Box("Back", new Rect(31.3f, 47.7f, 1000, 1700), Color.Hex("#45336f"));
        root.GetComponent<Image>()!.Panel = styled;
        root.AddComponent(new Mask { CornerRadius = 40 });
        for (var i = 0; i < 6; i++)
        {
            var row = UiBuilder.Box($"Row{i}", new Rect(20.6f + i * 7.3f, 60 + i * 270.45f, 900, 200), i == 4 ? Color.Hex("#6fd05a80") : Color.Hex("#6fd05a"));
            row.GetComponent<Image>()!.Panel = styled with { GlossAlpha = 0.1f * i };
            var label = new SceneObject("Label");
            label.AddComponent(new RectTransform()).Stretch();
            label.AddComponent(new Label { Text = $"Row <color=#ffcf40>{i}</color> of gear, Äpfel", OutlineWidth = 5, Size = 40 + i * 3.3f });
            if (i == 1)
                row.AddComponent(new TransparencyGroup { Grey = true });
            if (i == 2)
                row.AddComponent(new TransparencyGroup { Alpha = 0.6f });
            root.Add(row.Add(label));
        }
        UiBuilder.Layer(engine).Add(root);

        var drawn = Frame();
        Rest();
        Assert.Equal(0, engine.App.Renderer.StillRasterCount);
        // The rasters are made a few in a frame: the back, six rows and six labels.
        for (var i = 0; i < 3; i++)
            Frame();
        var still = Frame();
        Assert.Equal(13, engine.App.Renderer.StillRasterCount);
        // Translucent strokes blended into a raster first round a little differently, by no more than the eye can tell.
        var (differing, largest) = Pixels.Difference(drawn, still);
        Assert.True(largest <= 8, $"{differing} pixels differ, by {largest} at most");
        Frame();
        Assert.Equal(13, engine.App.Renderer.StillRasterCount);
    }

    [Fact]
    public void What_changes_from_frame_to_frame_is_drawn_afresh_and_rasterised_once_it_rests()
    {
        var bar = UiBuilder.Box("Bar", new Rect(100, 100, 400, 80), Color.Hex("#ffcf40"));
        bar.GetComponent<Image>()!.Panel = new PanelStyle(20, 4, Color.Black);
        var count = new SceneObject("Count");
        count.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(400, 80), new Vector2(100, 300));
        var label = count.AddComponent(new Label { Text = "0", OutlineWidth = 4 });
        UiBuilder.Layer(engine).Add(bar, count);
        for (var i = 0; i < 10; i++)
        {
            bar.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(400 + i * 10, 80), new Vector2(100, 100));
            label.Text = $"{i * 37}";
            Frame();
        }
        Rest();
        Assert.Equal(0, engine.App.Renderer.StillRasterCount);
        Frame();
        Assert.Equal(2, engine.App.Renderer.StillRasterCount);
    }

    [Fact]
    public void Rasters_that_no_frame_drew_for_some_seconds_go_and_come_back_when_drawn_again()
    {
        var box = UiBuilder.Box("Box", new Rect(100, 100, 400, 300), Color.Hex("#45336f"));
        box.GetComponent<Image>()!.Panel = new PanelStyle(20, 4, Color.Black);
        UiBuilder.Layer(engine).Add(box);
        Frame();
        Rest();
        Frame();
        Assert.Equal(1, engine.App.Renderer.StillRasterCount);
        var held = engine.App.Renderer.StillRasterBytes;
        Assert.True(held > 0);
        // A screen closed for a few seconds keeps its raster; one closed for longer lets it go.
        box.SetActive(false);
        engine.Run(8 * 60);
        Frame();
        Assert.Equal(held, engine.App.Renderer.StillRasterBytes);
        engine.Run(6 * 60);
        Frame();
        Assert.Equal(0, engine.App.Renderer.StillRasterBytes);
        box.SetActive(true);
        Frame();
        Rest();
        Frame();
        Assert.Equal(2, engine.App.Renderer.StillRasterCount);
        Assert.Equal(held, engine.App.Renderer.StillRasterBytes);
    }

    [Fact]
    public void Turned_and_scaled_cards_rest_in_upright_rasters_while_they_turn_and_look_the_same()
    {
        // A fan of outlined cards at half size, turned as a chest lays them out, each with a label.
        var cards = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var card = UiBuilder.Box($"Card{i}", new Rect(160 + i * 260.3f, 700.6f, 400, 560), Color.Hex("#45336f"));
            card.GetComponent<Image>()!.Panel = new PanelStyle(28, 6, Color.Black, 12, Color.Hex("#150b26"), 0.2f);
            var label = new SceneObject("Label");
            label.AddComponent(new RectTransform()).Stretch();
            label.AddComponent(new Label { Text = $"Blade {i}", OutlineWidth = 5, Size = 56 });
            card.Transform.LocalScale = new Vector3(0.5f);
            card.Transform.LocalEulerAngles = new Vector3(0, 0, 15 - i * 15);
            cards.Add(card.Add(label));
        }
        UiBuilder.Layer(engine).Add([.. cards]);

        var drawn = Frame();
        Rest();
        for (var i = 0; i < 3; i++)
            Frame();
        var still = Frame();
        // The upright one is drawn pixel for pixel; the turned ones too come from rasters, smoothed once more at their edges.
        Assert.Equal(6, engine.App.Renderer.StillRasterCount);
        var (differing, largest) = Pixels.Difference(drawn, still);
        // Most differ by a rounding; only some pixels of the thin outlines, sampled once more, by more than a shade.
        var (plain, _) = Pixels.Difference(drawn, still, by: 32);
        Assert.True(plain < 1500 && largest < 192, $"{differing} pixels differ, {plain} by more than 32, by {largest} at most");
        // Turning further needs no new raster.
        cards[0].Transform.LocalEulerAngles = new Vector3(0, 0, 9);
        Frame();
        Assert.Equal(6, engine.App.Renderer.StillRasterCount);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.27f)]
    public void A_label_and_a_panel_that_keep_moving_come_from_one_raster_each_drawn_through_the_move_and_look_as_drawn_afresh(float scale)
    {
        // A number rising over a fight and the bar it follows, at a fractional place, maybe swollen.
        var bar = UiBuilder.Box("Bar", new Rect(300, 600.3f, 260, 40), Color.Hex("#e04040"));
        bar.GetComponent<Image>()!.Panel = new PanelStyle(20, 4, Color.Black, 6, Color.Hex("#802020"), 0.3f);
        var number = new SceneObject("Number");
        number.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(600, 140), new Vector2(100, 700.4f));
        number.AddComponent(new Label { Text = "-1284", Size = 84, OutlineWidth = 8, Color = Color.Hex("#ffcf40") });
        number.Transform.LocalScale = bar.Transform.LocalScale = new Vector3(scale, scale, 1);
        UiBuilder.Layer(engine).Add(bar, number);
        void Move(int frame)
        {
            number.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(100 + frame * 0.37f, 700.4f + frame * 3.3f);
            bar.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(300 + frame * 0.37f, 600.3f + frame * 3.3f);
        }

        for (var i = 0; i < 8; i++)
        {
            Move(i);
            Frame();
        }
        Assert.Equal(2, engine.App.Renderer.StillRasterCount);
        Move(40);
        var moving = Frame();
        Assert.Equal(2, engine.App.Renderer.StillRasterCount);
        // The same place drawn afresh: a new look for the number, then its own again.
        var text = number.GetComponent<Label>()!;
        text.Text = "-1285";
        Frame();
        text.Text = "-1284";
        var afresh = Frame();
        var (differing, largest) = Pixels.Difference(moving, afresh);
        var (plain, _) = Pixels.Difference(moving, afresh, by: 48);
        Assert.True(plain < 600 && largest < 160, $"{differing} pixels differ, {plain} by more than 48, by {largest} at most");
    }

    [Fact]
    public void What_an_opaque_window_hides_is_left_undrawn_and_the_rest_looks_the_same()
    {
        var modal = WindowOverTiles();
        var whole = Frame();
        Frame();
        var leaning = Frame();
        var (differing, largest) = Pixels.Difference(whole, leaning);
        Assert.True(largest <= 8, $"{differing} pixels differ, by {largest} at most");

        // Under the window's face neither the tiles of the layer below nor the dim before it in its own layer are
        // filled: a pixel there is drawn as often as with no dim at all, and the dim is drawn around the window.
        var (underWindow, besideWindow) = (new SKPointI(270, 260), new SKPointI(10, 260));
        var withDim = Overdrawn(underWindow, besideWindow);
        modal.FindChild("Dim")!.SetActive(false);
        for (var i = 0; i < 3; i++)
            Frame();
        var withoutDim = Overdrawn(underWindow, besideWindow);
        Assert.Equal(withoutDim[0], withDim[0]);
        Assert.Equal(withoutDim[1] + 1, withDim[1]);
    }

    [Fact]
    public void A_window_at_rest_in_one_raster_still_hides_what_lies_under_it_and_leaves_no_hole_when_it_moves()
    {
        var modal = WindowOverTiles();
        var window = modal.FindChild("Window")!;
        window.AddComponent(new StillGroup());
        // A text field draws nothing of its own until focused, so it lets the window rest.
        var typed = UiBuilder.Box("Typed", new Rect(100, 300, 760, 100), Color.Hex("#ffffff"));
        var field = window.Add(UiBuilder.Box("Field", new Rect(100, 300, 760, 100), Color.Hex("#ffffff"), typed))
            .FindChild("Field")!.AddComponent(new TextField { Label = typed.AddComponent(new Label { Text = "Hello" }) });
        var drawn = Frame();
        var (underWindow, besideWindow) = (new SKPointI(270, 260), new SKPointI(10, 260));
        var asShapes = Overdrawn(underWindow, besideWindow);
        for (var i = 0; i < 12; i++)
            Frame();
        var still = Frame();
        Assert.True(Pixels.Difference(drawn, still).Largest <= 8);
        var group = window.GetComponent<StillGroup>()!;
        var rested = Draws();
        group.Enabled = false;
        Frame();
        Assert.True(rested < Draws(), "the window rests in its raster");
        group.Enabled = true;
        Frame();

        // From its raster, the window tells of its face as its panel did: the dim before it is drawn only around it.
        var fromRaster = Overdrawn(underWindow, besideWindow);
        Assert.True(fromRaster[0] <= asShapes[0], $"{fromRaster[0]} drawings under the window at rest, {asShapes[0]} while drawn as shapes");
        Assert.Equal(asShapes[1], fromRaster[1]);
        engine.App.Input.SetFocus(field);
        Frame();
        Assert.NotEqual(0, Pixels.Difference(still, Frame()).Differing);
        engine.App.Input.SetFocus(null);

        // Moved while at rest, it is drawn as shapes where it is now, with nothing missing where it was.
        window.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(200, 0);
        Assert.Equal(0, Pixels.Difference(Frame(), Fresh()).Largest);
    }

    [Fact]
    public void What_a_bar_beside_the_window_hides_is_left_undrawn_too()
    {
        WindowOverTiles();
        UiBuilder.Layer(engine, 5, "Bar").Add(UiBuilder.Box("Bar", new Rect(0, 0, 1080, 300), Color.Hex("#2b1d45")));
        var whole = Frame();
        Frame();
        var leaning = Frame();
        Assert.True(Pixels.Difference(whole, leaning).Largest <= 8);

        // Under the bar, a pixel over a tile is filled as often as one between two tiles.
        var (overTile, betweenTiles) = (new SKPointI(300, 900), new SKPointI(270, 900));
        var counts = Overdrawn(overTile, betweenTiles);
        Assert.Equal(counts[1], counts[0]);
    }

    /// <summary>How many drawings filled each of <paramref name="points"/> (window pixels) in one more frame.</summary>
    private byte[] Overdrawn(params SKPointI[] points)
    {
        var info = new SKImageInfo(540, 960, SKColorType.Alpha8, SKAlphaType.Premul);
        using var counts = SKSurface.Create(info);
        counts.Canvas.Clear(SKColors.Transparent);
        using (var counting = new SKOverdrawCanvas(counts.Canvas))
            engine.App.Renderer.Render(counting, new SKSizeI(540, 960));
        using var image = counts.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return points.Select(point => bitmap.GetPixel(point.X, point.Y).Alpha).ToArray();
    }

    [Fact]
    public void A_window_that_closes_or_moves_leaves_no_hole_in_the_next_frame()
    {
        var modal = WindowOverTiles();
        Frame();
        Frame();
        Frame();
        modal.FindChild("Window")!.GetComponent<RectTransform>()!.AnchoredPosition += new System.Numerics.Vector2(200, 0);
        var moved = Frame();
        Assert.Equal(0, Pixels.Difference(moved, Fresh()).Largest);
        // A drawing that comes in ahead of the window moves it along its layer's order: the dim is drawn whole again.
        Frame();
        Frame();
        var badge = UiBuilder.Box("Badge", new Rect(20, 20, 100, 100), Color.Hex("#ff6b5e"));
        modal.Add(badge);
        badge.SetAsFirstSibling();
        var joined = Frame();
        Assert.Equal(0, Pixels.Difference(joined, Fresh()).Largest);
        modal.SetActive(false);
        var closed = Frame();
        Assert.Equal(0, Pixels.Difference(closed, Fresh()).Largest);
    }

    [Fact]
    public void Grounds_under_a_still_camera_come_from_one_raster_that_looks_the_same_until_a_ground_or_the_camera_moves()
    {
        var pictures = engine.App.Renderer.Pictures;
        pictures.Register("Test/grass", 64, 64, canvas =>
        {
            canvas.Clear(new SKColor(0x4c, 0xa8, 0x3a));
            using var flower = new SKPaint { Color = SKColors.Yellow, IsAntialias = true };
            canvas.DrawCircle(20, 24, 11, flower);
        });
        // A path whose stones let the grass show through, at their edges and between them.
        pictures.Register("Test/path", 64, 64, canvas =>
        {
            using var stone = new SKPaint { Color = new SKColor(0xd9, 0xa0, 0x6b, 0xc0), IsAntialias = true };
            canvas.DrawRoundRect(8, 4, 48, 40, 12, 12, stone);
        });
        var camera = new SceneObject("Camera").With(new Camera());
        camera.Transform.LocalPosition = new Vector3(0.3f, 2.5f, -4);
        camera.Transform.LocalEulerAngles = new Vector3(15, 0, 0);
        var path = new Ground { Picture = "Test/path", TileSize = new Vector2(2, 2), Min = new Vector2(-1.5f, -5), Max = new Vector2(1.5f, 60), Order = 1 };
        var world = new SceneObject("World");
        world.Add(camera, new SceneObject("Grass").With(new Ground { Picture = "Test/grass", TileSize = new Vector2(3, 3), Min = new Vector2(-40, -5), Max = new Vector2(40, 60) }),
            new SceneObject("Path").With(path));
        world.MakePersistent();

        var drawn = Frame();
        Assert.NotEqual(drawn.GetPixel(270, 900), drawn.GetPixel(270, 20));
        Assert.Equal(0, engine.App.Renderer.StillRasterCount);
        Rest();
        var still = Frame();
        Assert.Equal(1, engine.App.Renderer.StillRasterCount);
        Assert.True(Pixels.Difference(drawn, still).Largest <= 1);

        // The path scrolls: it is drawn as it is now, and rests in a raster of its own once it stops.
        path.Offset = new Vector2(0, 0.5f);
        var scrolled = Frame();
        Assert.NotEqual(0, Pixels.Difference(still, scrolled).Differing);
        Rest();
        var stopped = Frame();
        Assert.Equal(2, engine.App.Renderer.StillRasterCount);
        Assert.True(Pixels.Difference(scrolled, stopped).Largest <= 1);

        // A shake of the camera is drawn as it goes, and once the camera is back its raster serves at once.
        var place = camera.Transform.LocalPosition;
        camera.Transform.LocalPosition = place + new Vector3(0.2f, 0, 0);
        Assert.NotEqual(0, Pixels.Difference(stopped, Frame()).Differing);
        camera.Transform.LocalPosition = place;
        Assert.Equal(0, Pixels.Difference(stopped, Frame()).Largest);
        Assert.Equal(2, engine.App.Renderer.StillRasterCount);

        // A game that ends lets go of its rasters at once, on its own thread: under GL they are textures, which a
        // finalizer would free on another thread while the next game draws on the same context.
        var grounds = engine.App.Renderer.StillRasterBytes;
        var panel = UiBuilder.Box("Panel", new Rect(100, 100, 400, 300), Color.Hex("#45336f"));
        panel.GetComponent<Image>()!.Panel = new PanelStyle(20, 6, Color.Black);
        UiBuilder.Layer(engine).Add(panel);
        Frame();
        Rest();
        Frame();
        Assert.True(grounds > 0 && engine.App.Renderer.StillRasterBytes > grounds, "the panel and the grounds are not both in rasters");
        engine.App.End();
        Assert.Equal(0, engine.App.Renderer.StillRasterBytes);
    }

    [Fact]
    public void Scenery_that_stands_still_joins_the_grounds_raster_while_a_moving_sprite_and_what_lies_over_it_are_drawn_as_usual()
    {
        var pictures = engine.App.Renderer.Pictures;
        pictures.Register("Test/grass", 64, 64, canvas => canvas.Clear(new SKColor(0x4c, 0xa8, 0x3a)));
        pictures.Register("Test/tree", 40, 80, canvas =>
        {
            using var leaves = new SKPaint { Color = new SKColor(0x1f, 0x6b, 0x3a), IsAntialias = true };
            canvas.DrawCircle(20, 28, 19, leaves);
            canvas.DrawRect(17, 40, 6, 40, leaves);
        });
        pictures.Register("Test/fighter", 30, 40, canvas => canvas.DrawRoundRect(2, 2, 26, 36, 6, 6, new SKPaint { Color = SKColors.IndianRed, IsAntialias = true }));
        pictures.Register("Test/bush", 40, 30, canvas => canvas.DrawOval(20, 15, 19, 14, new SKPaint { Color = SKColors.Gold, IsAntialias = true }));
        var camera = new SceneObject("Camera").With(new Camera());
        camera.Transform.LocalPosition = new Vector3(0.3f, 2.5f, -4);
        camera.Transform.LocalEulerAngles = new Vector3(10, 0, 0);
        var world = new SceneObject("World");
        world.Add(camera, new SceneObject("Grass").With(new Ground { Picture = "Test/grass", TileSize = new Vector2(3, 3), Min = new Vector2(-40, -5), Max = new Vector2(40, 30) }));
        world.MakePersistent();
        Sprite Add(string name, string picture, Vector3 at, float height, Action<Sprite>? set = null)
        {
            var node = new SceneObject(name);
            node.Transform.LocalPosition = at;
            var sprite = node.AddComponent(new Sprite { Picture = picture, Height = height });
            set?.Invoke(sprite);
            world.Add(node);
            return sprite;
        }
        // A tall tree far off reaches above the grounds; the fighter steps to and fro in front of it, and a bush in
        // front of the fighter stands still, but over what moves.
        var tree = Add("Tree", "Test/tree", new Vector3(-1.5f, 0, 16), 9, tree =>
            (tree.FlipX, tree.Tint, tree.Outline, tree.ShadowWidth) = (true, Color.Hex("#c0e0ff"), 4, 3));
        var fighter = Add("Fighter", "Test/fighter", new Vector3(0.2f, 0, 5), 1.6f, fighter => fighter.ShadowWidth = 1);
        Add("Bush", "Test/bush", new Vector3(0.4f, 0, 4.2f), 0.6f);
        var steps = new[] { fighter.Transform.LocalPosition, fighter.Transform.LocalPosition + new Vector3(0.3f, 0, 0) };
        SKBitmap Step(int i)
        {
            fighter.Transform.LocalPosition = steps[i % 2];
            return Frame();
        }

        var drawn = Step(0);
        for (var i = 1; i < 10; i++)
            Step(i);
        // The grounds rest first; the tree joins them once it has stood still a while longer, and the raster grows to hold it.
        var grounds = engine.App.Renderer.StillRasterBytes;
        Assert.True(grounds > 0);
        for (var i = 10; i < 60; i++)
            Step(i);
        Assert.True(engine.App.Renderer.StillRasterBytes > grounds, $"the resting tree is not in the raster: {grounds} then {engine.App.Renderer.StillRasterBytes}");
        var still = Step(60);
        Assert.True(Pixels.Difference(drawn, still).Largest <= 1);

        // A change to the tree shows at once, and once it is undone the frame is as it was.
        tree.Tint = Color.White;
        Assert.NotEqual(0, Pixels.Difference(still, Step(62)).Differing);
        tree.Tint = Color.Hex("#c0e0ff");
        Assert.True(Pixels.Difference(still, Step(64)).Largest <= 1);

        // Out of sight for long enough, the raster goes, as the others do.
        world.SetActive(false);
        engine.Run(11 * 60);
        Frame();
        Assert.Equal(0, engine.App.Renderer.StillRasterBytes);
    }

    [Fact]
    public void A_camera_that_creeps_by_less_than_the_grounds_show_is_still_moving_while_what_stands_near_it_shifts()
    {
        var pictures = engine.App.Renderer.Pictures;
        pictures.Register("Test/grass", 64, 64, canvas => canvas.Clear(new SKColor(0x4c, 0xa8, 0x3a)));
        pictures.Register("Test/leaf", 20, 20, canvas => canvas.DrawCircle(10, 10, 9, new SKPaint { Color = new SKColor(0x1f, 0x6b, 0x3a), IsAntialias = true }));
        var camera = new SceneObject("Camera").With(new Camera());
        camera.Transform.LocalPosition = new Vector3(0.3f, 2.5f, -4);
        camera.Transform.LocalEulerAngles = new Vector3(10, 0, 0);
        // A leaf just in front of the camera shifts eight times as far as the nearest grass when the camera moves.
        var leaf = new SceneObject("Leaf");
        leaf.Transform.LocalPosition = new Vector3(0.35f, 2.4f, -3.4f);
        var world = new SceneObject("World");
        world.Add(camera, leaf.With(new Sprite { Picture = "Test/leaf", Height = 0.1f }),
            new SceneObject("Grass").With(new Ground { Picture = "Test/grass", TileSize = new Vector2(3, 3), Min = new Vector2(-40, -5), Max = new Vector2(40, 30) }));
        world.MakePersistent();
        for (var i = 0; i < 40; i++)
            Frame();
        var made = engine.App.Renderer.StillRasterCount;

        // The camera eases on by a tenth of a pixel a frame at the leaf: no raster is made of a view that keeps moving.
        for (var i = 0; i < 12; i++)
        {
            camera.Transform.LocalPosition += new Vector3(0.00004f, 0, 0);
            Frame();
        }
        Assert.Equal(made, engine.App.Renderer.StillRasterCount);
        var moving = Frame();
        Frame();
        Assert.Equal(made + 1, engine.App.Renderer.StillRasterCount);
        Assert.True(Pixels.Difference(moving, Frame()).Largest <= 1);
    }

    [Fact]
    public void Scenery_joins_the_raster_as_soon_as_a_camera_that_moved_rests_while_a_sprite_that_moved_with_it_waits()
    {
        var pictures = engine.App.Renderer.Pictures;
        pictures.Register("Test/grass", 64, 64, canvas => canvas.Clear(new SKColor(0x4c, 0xa8, 0x3a)));
        pictures.Register("Test/tree", 40, 80, canvas => canvas.DrawCircle(20, 40, 19, new SKPaint { Color = new SKColor(0x1f, 0x6b, 0x3a), IsAntialias = true }));
        pictures.Register("Test/fighter", 30, 40, canvas => canvas.DrawRoundRect(2, 2, 26, 36, 6, 6, new SKPaint { Color = SKColors.IndianRed, IsAntialias = true }));
        var camera = new SceneObject("Camera").With(new Camera());
        camera.Transform.LocalPosition = new Vector3(0.3f, 2.5f, -4);
        camera.Transform.LocalEulerAngles = new Vector3(10, 0, 0);
        var world = new SceneObject("World");
        world.Add(camera, new SceneObject("Grass").With(new Ground { Picture = "Test/grass", TileSize = new Vector2(3, 3), Min = new Vector2(-40, -5), Max = new Vector2(40, 30) }));
        foreach (var x in new[] { -2.5f, -1, 1.5f })
        {
            var tree = new SceneObject("Tree");
            tree.Transform.LocalPosition = new Vector3(x, 0, 14);
            world.Add(tree.With(new Sprite { Picture = "Test/tree", Height = 5, ShadowWidth = 2 }));
        }
        var fighter = new SceneObject("Fighter");
        fighter.Transform.LocalPosition = new Vector3(0.2f, 0, 5);
        world.Add(fighter.With(new Sprite { Picture = "Test/fighter", Height = 1.6f, ShadowWidth = 1 }));
        world.MakePersistent();
        SKBitmap Frames(int count)
        {
            for (var i = 1; i < count; i++)
                Frame();
            return Frame();
        }

        // The fighter steps once and stands: the grounds and trees are soon drawn from a raster, the fighter on its own.
        Frames(60);
        fighter.Transform.LocalPosition += new Vector3(0.3f, 0, 0);
        Frames(10);
        var fighterAlone = Draws();

        // The camera moves in, as for an ability, while the fighter steps again: once the camera rests, the trees,
        // which stood still in the world, join the grounds at once; the fighter waits as a sprite that moved does.
        camera.Transform.LocalPosition += new Vector3(0, -0.4f, 1.5f);
        fighter.Transform.LocalPosition += new Vector3(0.3f, 0, 0);
        var drawn = Frame();
        var rested = Frames(4);
        Assert.Equal(fighterAlone, Draws());
        Assert.True(Pixels.Difference(drawn, rested).Largest <= 1);
    }

    /// <summary>
    /// A busy layer below, and above it a dim and an opaque window with a see-through strip: what shows of the
    /// layer below must be drawn whether or not the window hides the rest.
    /// </summary>
    private SceneObject WindowOverTiles()
    {
        var below = UiBuilder.Layer(engine, 0, "Below");
        for (var i = 0; i < 40; i++)
            below.Add(UiBuilder.Box($"Tile{i}", new Rect(i % 8 * 135 + 3.3f, i / 8 * 384 + 7.1f, 120, 360), Color.Hex(i % 2 == 0 ? "#6fd05a" : "#ffcf40")));
        var modal = UiLayer.Create("Modal", 10, persistent: true);
        modal.Add(UiBuilder.Box("Dim", new Rect(0, 0, 1080, 1920), Color.Hex("#00000080")));
        var window = UiBuilder.Box("Window", new Rect(60.4f, 200.2f, 960, 1500), Color.Hex("#45336f"));
        window.GetComponent<Image>()!.Panel = new PanelStyle(28, 6, Color.Black, 12, Color.Hex("#150b26"), 0.2f);
        modal.Add(window.Add(UiBuilder.Box("Strip", new Rect(100, 600, 760, 100), Color.Hex("#ffffff40"))));
        return modal;
    }

    [Fact]
    public void A_still_group_at_rest_is_one_draw_and_any_change_inside_it_shows_at_once()
    {
        // A card of pictures at half-pixel places, a label and a panel.
        engine.App.Renderer.Pictures.Register("Test/icon", 64, 64, canvas => canvas.DrawCircle(32, 32, 30, new SKPaint { Color = SKColors.Gold, IsAntialias = true }));
        var bare = Draws();
        // Just short of opaque, so that it hides nothing below and only its own drawing is counted.
        var card = UiBuilder.Box("Card", new Rect(300.5f, 300.5f, 460, 700), Color.Hex("#45336ffe"));
        card.GetComponent<Image>()!.Panel = new PanelStyle(28, 6, Color.Black, 12, Color.Hex("#150b26"), 0.2f);
        Image? icon = null;
        for (var i = 0; i < 6; i++)
        {
            var picture = new SceneObject($"Icon{i}");
            picture.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(139, 139), new Vector2(20 + i % 3 * 141, 380 + i / 3 * 150));
            icon = picture.AddComponent(new Image { Picture = "Test/icon", Color = Color.Hex("#ffffffd0") });
            card.Add(picture);
        }
        var text = new SceneObject("Level");
        text.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(420, 100), new Vector2(20, 40));
        var level = text.AddComponent(new Label { Text = "Lvl 1", OutlineWidth = 4 });
        card.Add(text).AddComponent(new StillGroup());
        UiBuilder.Layer(engine).Add(card);

        var drawn = Frame();
        Assert.True(Draws() - bare > 10);
        for (var i = 0; i < 12; i++)
            Frame();
        var still = Frame();
        var (differing, largest) = Pixels.Difference(drawn, still);
        Assert.True(largest <= 8, $"{differing} pixels differ, by {largest} at most");
        // A panel, a label and six pictures, at rest, are one picture placed.
        Assert.InRange(Draws() - bare, 1, 4);

        // A hero levelled, a picture tinted: the first frame shows it, then it rests in a new raster that looks the same.
        level.Text = "Lvl 2";
        icon!.Color = Color.Hex("#ff8080");
        var changed = Frame();
        Assert.NotEqual(0, Pixels.Difference(still, changed).Differing);
        Assert.True(Draws() - bare > 10);
        for (var i = 0; i < 12; i++)
            Frame();
        (differing, largest) = Pixels.Difference(changed, Frame());
        Assert.True(largest <= 8, $"{differing} pixels differ, by {largest} at most");
        Assert.InRange(Draws() - bare, 1, 4);
    }

    [Theory]
    // A bar that fills through the fight, clear of all after it: drawn over the raster of the rest of the card.
    [InlineData(false, 1, 6)]
    // A label drawn over where the bar fills: the card is drawn as usual while the bar changes.
    [InlineData(true, 11, 40)]
    public void A_child_that_keeps_changing_is_drawn_over_the_raster_of_the_rest_where_nothing_lies_over_it(bool overlapped, int fewest, int most)
    {
        engine.App.Renderer.Pictures.Register("Test/icon", 64, 64, canvas => canvas.DrawCircle(32, 32, 30, new SKPaint { Color = SKColors.Gold, IsAntialias = true }));
        var bare = Draws();
        var card = UiBuilder.Box("Card", new Rect(300.5f, 300.5f, 460, 900), Color.Hex("#45336ffe"));
        card.GetComponent<Image>()!.Panel = new PanelStyle(28, 6, Color.Black, 12, Color.Hex("#150b26"), 0.2f);
        var fill = UiBuilder.Box("Fill", new Rect(20, 780, 10, 60), Color.Hex("#6fd05a"));
        card.Add(fill);
        for (var i = 0; i < 6; i++)
        {
            var picture = new SceneObject($"Icon{i}");
            picture.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(139, 139), new Vector2(20 + i % 3 * 141, 380 + i / 3 * 150));
            picture.AddComponent(new Image { Picture = "Test/icon" });
            card.Add(picture);
        }
        var text = new SceneObject("Level");
        text.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(420, 100), new Vector2(20, overlapped ? 770 : 40));
        text.AddComponent(new Label { Text = "Lvl 1", OutlineWidth = 4 });
        card.Add(text);
        var still = card.AddComponent(new StillGroup());
        UiBuilder.Layer(engine).Add(card);

        var size = fill.GetComponent<RectTransform>()!;
        for (var i = 0; i < 20; i++)
        {
            size.SizeDelta = new Vector2(10 + 20 * i, 60);
            var shown = Frame();
            // What the group shows is what the card drawn in full shows, in every frame.
            still.Enabled = false;
            var (differing, largest) = Pixels.Difference(Fresh(), shown);
            still.Enabled = true;
            Assert.True(largest <= 8, $"frame {i}: {differing} pixels differ, by {largest} at most");
        }
        Assert.InRange(Draws() - bare, fewest, most);
    }

    /// <summary>The drawing operations of the frame as it stands.</summary>
    private int Draws()
    {
        using var recorder = new SKPictureRecorder();
        engine.App.Renderer.Render(recorder.BeginRecording(new SKRect(0, 0, 540, 960)), new SKSizeI(540, 960));
        using var picture = recorder.EndRecording();
        return picture.ApproximateOperationCount;
    }

    /// <summary>The frames after the first drawing of a state in which it is still drawn as shapes.</summary>
    private void Rest()
    {
        for (var i = 0; i < 7; i++)
            Frame();
    }

    [Fact]
    public void A_panel_of_its_face_alone_stays_one_fill_however_long_it_rests()
    {
        // A window's dim: copying a raster of it would cost more than filling it.
        UiBuilder.Layer(engine).Add(UiBuilder.Box("Dim", new Rect(0, 0, 1080, 1920), Color.Hex("#00000080")));
        for (var i = 0; i < 20; i++)
            Frame();
        Assert.Equal(0, engine.App.Renderer.StillRasterCount);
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
