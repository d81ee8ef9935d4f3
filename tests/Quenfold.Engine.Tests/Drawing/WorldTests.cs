/*
 * Checks how the world renderer places, orders, cuts and rasterises sprites, through the camera's
 * mapping between world and screen. Each test sets up one camera and a few sprites in a headless
 * engine, draws frames, then reads pixels, the list of drawn sprites or the raster counter. The
 * camera's screen coordinates rise upward while image rows run downward, so pixel reads turn Y
 * over with Canvas.Height. A frame must be drawn before pixels or DrawnSprites say anything about
 * a change.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Drawing;

public sealed class WorldTests : IDisposable
{
    /// <summary>
    /// The fixture has already entered its application's scope, which is why the helpers can create
    /// scene objects without passing an application. xUnit makes a new instance of the class for
    /// each test, so cameras and pictures do not leak between tests.
    /// </summary>
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    private Camera AddCamera(Projection projection)
    {
        var node = new SceneObject("Camera");
        // Above the ground and behind the origin, pitched down 25 degrees, so the view axis meets
        // the ground and both mappings are tested on a slanted view.
        node.Transform.LocalPosition = new Vector3(0, 6, -10);
        node.Transform.LocalRotation = Transform.FromEuler(new Vector3(25, 0, 0));
        var camera = node.AddComponent(new Camera { Projection = projection, OrthographicSize = 8 });
        // No scene is loaded in these tests, so the object is kept by making it persistent instead
        // of adding it to one.
        node.MakePersistent();
        return camera;
    }

    private SceneObject AddSprite(string name, Vector3 at, Action<Sprite>? set = null)
    {
        var node = new SceneObject(name);
        node.Transform.LocalPosition = at;
        var sprite = node.AddComponent(new Sprite { Picture = "Test/block", Height = 2 });
        // Runs after the defaults are set, so a test can replace the picture as well as add
        // settings, and before the object is made persistent.
        set?.Invoke(sprite);
        node.MakePersistent();
        return node;
    }

    private void RegisterBlock() =>
        engine.App.Renderer.Pictures.Register("Test/block", 10, 10, canvas => canvas.Clear(new SKColor(255, 0, 0)));

    [Theory]
    [InlineData(Projection.Perspective)]
    [InlineData(Projection.Orthographic)]
    public void World_points_go_to_the_screen_and_back(Projection projection)
    {
        var camera = AddCamera(projection);
        var ahead = camera.Transform.Position + camera.Transform.Forward * 12;

        // A point straight along the view axis must land in the middle of the canvas, whatever the
        // projection.
        Assert.Equal(new Vector2(Canvas.Width / 2, Canvas.Height / 2), Flat(camera.WorldToScreen(ahead)), Near);
        foreach (var point in new[] { new Vector3(3, 0, 4), new Vector3(-2, 1.5f, 20), new Vector3(0, 0, 0) })
        {
            var screen = camera.WorldToScreen(point);
            // The screen point's Z carries the depth, which is what lets a flat position lead back
            // to one world point.
            Assert.Equal(point, camera.ScreenToWorld(screen), NearWorld);
            // ScreenToGround drops the depth and meets the plane at height 0 instead, so only
            // points lying on that plane can come back unchanged.
            if (point.Y == 0)
                Assert.Equal(point, camera.ScreenToGround(Flat(screen))!.Value, NearWorld);
        }
        // Looking down, the top of the screen reaches the ground far away, or not at all in perspective.
        var far = camera.ScreenToGround(new Vector2(540, 1900));
        // In orthographic, taking size 8 as half the view height, the line through 1900 starts
        // about 7.8 units up from the axis and meets the ground near Z 21, just past the bound.
        Assert.True(far is null || far.Value.Z > 20);
    }

    [Fact]
    public void A_sprite_cut_at_the_ground_shows_only_what_stands_above_it_as_it_sinks()
    {
        AddCamera(Projection.Orthographic);
        RegisterBlock();
        // A sprite's position is its foot, so at -1 with a height of 2 it spans -1 to 1 and the
        // ground cuts it through the middle.
        AddSprite("Sinking", new Vector3(-3, -1, 4), s => s.ClipAtGround = true);
        AddSprite("Plain", new Vector3(3, -1, 4));
        engine.App.Renderer.BackgroundColor = Color.Black;

        var image = FrameCapture.Take(engine.Host, engine.App);

        var camera = Camera.Main!;
        // The picture is pure red and the background black, so a red channel over 200 means the
        // sprite was drawn at that world point.
        bool Red(Vector3 world)
        {
            var at = camera.WorldToScreen(world);
            return FrameCapture.PixelAt(image, (int)at.X, (int)(Canvas.Height - at.Y)).R > 200;
        }
        // Both stand a unit deep: above the ground both show, below it only the uncut one.
        Assert.True(Red(new Vector3(-3, 0.5f, 4)));
        Assert.False(Red(new Vector3(-3, -0.5f, 4)));
        Assert.True(Red(new Vector3(3, 0.5f, 4)));
        Assert.True(Red(new Vector3(3, -0.5f, 4)));
    }

    [Fact]
    public void A_later_layer_draws_over_a_nearer_sprite_and_an_unknown_layer_draws_with_the_first()
    {
        AddCamera(Projection.Perspective);
        RegisterBlock();
        // The order of this list is the drawing order, and it outranks depth.
        engine.App.Renderer.World.SortingLayers = ["Default", "Front"];
        AddSprite("FarFront", new Vector3(0, 0, 20), s => s.SortingLayer = "Front");
        AddSprite("Near", new Vector3(0, 0, 2));
        // Treated as part of the first layer, this sprite sorts by depth with Near: 10 is drawn
        // before 2, and FarFront comes last although it is the farthest.
        AddSprite("Unlisted", new Vector3(0, 0, 10), s => s.SortingLayer = "Nowhere");

        // The image is not needed; drawing the frame is what fills DrawnSprites.
        FrameCapture.Take(engine.Host, engine.App);

        Assert.Equal(["Unlisted", "Near", "FarFront"], engine.App.Renderer.World.DrawnSprites.Select(s => s.Owner.Name));
    }

    [Fact]
    public void Sprites_draw_far_to_near_and_nearer_ones_draw_bigger_and_cover_the_far()
    {
        AddCamera(Projection.Perspective);
        RegisterBlock();
        AddSprite("Far", new Vector3(0, 0, 20));
        AddSprite("Near", new Vector3(0, 0, 2), s => s.Tint = new Color(0, 0, 255));
        AddSprite("Middle", new Vector3(0, 0, 10));
        engine.App.Renderer.BackgroundColor = Color.Black;

        var image = FrameCapture.Take(engine.Host, engine.App);

        Assert.Equal(["Far", "Middle", "Near"], engine.App.Renderer.World.DrawnSprites.Select(s => s.Owner.Name));
        var camera = Camera.Main!;
        var nearFoot = camera.WorldToScreen(new Vector3(0, 0.5f, 2));
        var pixel = FrameCapture.PixelAt(image, (int)nearFoot.X, (int)(Canvas.Height - nearFoot.Y));
        Assert.Equal((0, 0), (pixel.R, pixel.G));
        // ScaleAt takes a view depth, which WorldToScreen gives as Z. Measured along the tilted
        // axis the two depths are about 13.4 and 29.7, so the near scale must be the larger.
        Assert.True(camera.ScaleAt(camera.WorldToScreen(new Vector3(0, 0, 2)).Z) > camera.ScaleAt(camera.WorldToScreen(new Vector3(0, 0, 20)).Z));
    }

    [Fact]
    public void Flash_grey_and_flip_change_the_pixels_and_a_still_world_rasterises_nothing_again()
    {
        AddCamera(Projection.Orthographic);
        // Only the left five of ten columns are painted, so a flip moves the red to the other
        // side.
        engine.App.Renderer.Pictures.Register("Test/half", 10, 10, canvas =>
        {
            using var paint = new SKPaint { Color = new SKColor(255, 0, 0) };
            canvas.DrawRect(0, 0, 5, 10, paint);
        });
        var node = AddSprite("Unit", new Vector3(0, 0, 0), s => s.Picture = "Test/half");
        var sprite = node.GetComponent<Sprite>()!;
        engine.App.Renderer.BackgroundColor = Color.Black;
        var camera = Camera.Main!;
        // The sprite stands on 0 and is 2 high, so its middle is at height 1.
        var centre = camera.WorldToScreen(new Vector3(0, 1, 0));
        // Two world units turned into canvas pixels. The picture is square, so this is the width
        // as well, and an offset of 0.25 lands in the middle of the right half.
        var height = 2 * camera.ScaleAt(centre.Z);
        // Draws a fresh frame on each call, so a property set just before it is already visible in
        // the colour returned.
        Color At(float dx) => FrameCapture.PixelAt(FrameCapture.Take(engine.Host, engine.App), (int)(centre.X + dx * height), (int)(Canvas.Height - centre.Y));

        Assert.Equal(new Color(255, 0, 0), At(-0.25f));
        sprite.FlipX = true;
        Assert.Equal(new Color(255, 0, 0), At(0.25f));
        // Read after the picture has been drawn both ways, so any later rise could only come from
        // the flash or the grey.
        var rasters = engine.App.Renderer.Pictures.RasterCount;
        sprite.Flash = 1;
        Assert.Equal(Color.White, At(0.25f));
        sprite.Flash = 0;
        sprite.Grey = true;
        var grey = At(0.25f);
        // Equal channels are what makes a grey; its brightness is left open.
        Assert.True(grey.R == grey.G && grey.G == grey.B);
        Assert.Equal(rasters, engine.App.Renderer.Pictures.RasterCount);
    }

    [Fact]
    public void Sprites_rasterise_in_steps_not_every_frame_and_not_at_all_off_the_canvas()
    {
        AddCamera(Projection.Perspective);
        RegisterBlock();
        var pictures = engine.App.Renderer.Pictures;
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        // Calls the step before each render and returns how many rasters the whole run added, so
        // the first raster of a new sprite is counted too.
        int RastersWhile(Action<int> step, int frames = 40)
        {
            var before = pictures.RasterCount;
            for (var i = 0; i < frames; i++)
            {
                step(i);
                engine.App.Renderer.Render(surface.Canvas, new SKSizeI(540, 960));
            }
            return pictures.RasterCount - before;
        }

        // Past the side of the view, scenery costs nothing.
        var aside = AddSprite("Aside", new Vector3(40, 0, 0));
        // Moving from Z 0 to -3.9 changes the depth on each frame, so a count of zero shows that a
        // sprite out of view is skipped before it is rasterised.
        Assert.Equal(0, RastersWhile(i => aside.Transform.LocalPosition = new Vector3(40, 0, -i * 0.1f)));
        // Switched off so that it cannot add to the counts below.
        aside.SetActive(false);

        // Stretching a little in width, as it breathes, a unit keeps its raster.
        var unit = AddSprite("Unit", new Vector3(0, 0, 5));
        // The width grows by at most 39 * 0.002, under 8 percent. The first frame has to
        // rasterise, and one more is tolerated.
        Assert.InRange(RastersWhile(i => unit.Transform.LocalScale = new Vector3(1 + i * 0.002f, 1, 1)), 1, 2);

        // Coming toward the camera it rasterises once a step, and once taller than the window, no more.
        Assert.InRange(RastersWhile(i => unit.Transform.LocalPosition = new Vector3(0, 0, 30 - i * 0.75f)), 3, 24);
        // Forty times a height of 2 is 80 units, taller than the window at the depths that follow.
        // The new size costs one raster, and moving closer must then cost none.
        unit.Transform.LocalScale = new Vector3(1, 40, 1);
        Assert.Equal(1, RastersWhile(i => unit.Transform.LocalPosition = new Vector3(0, 0, 2 - i * 0.1f)));
    }

    [Fact]
    public void A_sprite_with_a_clear_border_and_an_outline_lands_where_its_whole_picture_would()
    {
        // Only the coloured middle is kept of the raster; it must still sit, outlined, where the picture puts it.
        AddCamera(Projection.Orthographic);
        // The red covers 2 to 6 across and 2 to 8 down, off centre sideways, so a wrong flip or a
        // lost margin would move it visibly.
        engine.App.Renderer.Pictures.Register("Test/middle", 10, 10, canvas =>
        {
            using var paint = new SKPaint { Color = new SKColor(255, 0, 0) };
            canvas.DrawRect(2, 2, 4, 6, paint);
        });
        var ink = new Color(0, 0, 255);
        AddSprite("Unit", new Vector3(0, 0, 0), s => (s.Picture, s.Outline, s.OutlineColor, s.FlipX) = ("Test/middle", 12, ink, true));
        engine.App.Renderer.BackgroundColor = Color.Black;
        var camera = Camera.Main!;
        var foot = camera.WorldToScreen(Vector3.Zero);
        // Canvas pixels in a tenth of the sprite's height, the same step as one pixel of the 10 by
        // 10 picture.
        var unit = 2 * camera.ScaleAt(foot.Z) / 10;
        var frame = FrameCapture.Take(engine.Host, engine.App);
        // Flipped, the square spans 4 to 8 tenths from the left, 2 to 8 from the top.
        Color At(float x, float y) => FrameCapture.PixelAt(frame, (int)(foot.X + (x - 5) * unit), (int)(Canvas.Height - foot.Y - (10 - y) * unit));

        Assert.Equal(new Color(255, 0, 0), At(6, 5));
        // Dividing by the unit turns six pixels into tenths, so this looks six pixels past the
        // right edge, inside an outline of 12.
        Assert.Equal(ink, At(8 + 6 / unit, 5));
        Assert.Equal(ink, At(4 - 6 / unit, 5));
        // These points must stay clear. With a tenth being 24 pixels, they lie 48 and 36 pixels
        // from the square's nearest edge, well beyond the outline.
        Assert.Equal(Color.Black, At(2, 5));
        Assert.Equal(Color.Black, At(6, 0.5f));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Tolerances for the round trips: 0.05 of a pixel on the screen, 0.01 of a unit in the world.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Near = new Comparer2();
    private static readonly IEqualityComparer<Vector3> NearWorld = new Comparer3();

    private sealed class Comparer2 : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.05f;
        /// <summary>
        /// Values that count as equal must share a hash, and nearness can chain from any value to
        /// any other, so only a constant keeps that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    private sealed class Comparer3 : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
