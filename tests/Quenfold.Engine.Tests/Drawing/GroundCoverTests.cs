using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Drawing;

/// <summary>Green grass under a red path, seen in perspective over black, as the walk's grounds are.</summary>
public sealed class GroundCoverTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    public static TheoryData<string, Color, string, int> Paths => new()
    {
        { "opaque", Color.White, "red", 1 },
        { "half clear", Color.White, "green", 2 },
        { "opaque", new Color(255, 255, 255, 128), "both", 2 },
    };

    /// <summary>
    /// Wherever the ground lies, each pixel is grass, path, or a blend of the two at the path's smoothed edge: black
    /// there means grass left out too near the edge. Counted through a canvas that tallies what each pixel was
    /// painted, the grass under an opaque path is not painted at all, nor any pixel twice by the grass; a path that
    /// does not hide the grass, being clear in places or tinted see-through, has it painted whole under it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paths))]
    public void Grass_under_a_path_is_left_out_only_where_the_path_hides_it(string path, Color tint, string seen, int paintedUnderPath)
    {
        Grounds(path, tint, far: 100);

        // Before the grounds have stood still long enough to be drawn from one raster.
        using var painted = Painted();
        using var frame = SKBitmap.FromImage(Pixels.Frame(engine));

        // What a pixel is painted besides the grounds, as the bare bottom row, nearer than they begin, shows.
        var before = painted.GetPixel(0, painted.Height - 1).Alpha;
        var lens = Camera.Main!;
        var (near, far) = (lens.WorldToScreen(new Vector3(0, 0, 2)), lens.WorldToScreen(new Vector3(0, 0, 40)));
        for (var y = (int)(Canvas.Height - near.Y); y > Canvas.Height - far.Y; y--)
        {
            for (var x = 0; x < Canvas.Width; x++)
            {
                var pixel = frame.GetPixel(x, y);
                Assert.True(pixel.Red + pixel.Green >= 250 && pixel.Blue == 0, $"{pixel} at ({x}, {y})");
                Assert.InRange(painted.GetPixel(x, y).Alpha - before, 1, 2);
            }
        }
        // The tile's left half starts at x = 0: the middle of the path's right side, clear when half the path is.
        var right = lens.WorldToScreen(new Vector3(0.75f, 0, 10));
        var (rightX, rightY) = ((int)right.X, (int)(Canvas.Height - right.Y));
        var middle = frame.GetPixel(rightX, rightY);
        Assert.Equal(seen, middle switch
        {
            { Red: 255, Green: 0 } => "red",
            { Red: 0, Green: 255 } => "green",
            { Red: > 0, Green: > 0 } => "both",
            _ => middle.ToString(),
        });
        Assert.Equal(before + paintedUnderPath, painted.GetPixel(rightX, rightY).Alpha);
        var grass = lens.WorldToScreen(new Vector3(-4.5f, 0, 20));
        Assert.Equal(before + 1, painted.GetPixel((int)grass.X, (int)(Canvas.Height - grass.Y)).Alpha);
    }

    [Fact]
    public void A_sprite_that_hides_the_far_end_of_the_grass_from_side_to_side_leaves_it_unpainted_there()
    {
        // A wall at 20 along, its lower half opaque and 1 high, hides the ground behind it up to 26 from the camera,
        // 6 high at -10: all of it here. Its upper half is clear.
        Grounds("opaque", Color.White, far: 25);
        engine.App.Renderer.Pictures.Register("Test/wall", 40, 4, canvas =>
        {
            using var fill = new SKPaint { Color = new SKColor(0, 0, 255) };
            canvas.DrawRect(0, 2, 40, 2, fill);
        });
        var wall = new SceneObject("Wall");
        wall.Transform.LocalPosition = new Vector3(0, 0, 20);
        wall.AddComponent(new Sprite { Picture = "Test/wall", Height = 2 });
        wall.MakePersistent();

        using var painted = Painted();
        using var frame = SKBitmap.FromImage(Pixels.Frame(engine));

        var before = painted.GetPixel(0, painted.Height - 1).Alpha;
        var lens = Camera.Main!;
        (int X, int Y) At(float x, float y, float z) => ((int)lens.WorldToScreen(new Vector3(x, y, z)).X, (int)(Canvas.Height - lens.WorldToScreen(new Vector3(x, y, z)).Y));
        // On the wall over the grass, only the wall; the path, seen whole, is not clipped.
        var (onWall, onWallY) = At(-4.5f, 0.5f, 20);
        Assert.Equal(before + 1, painted.GetPixel(onWall, onWallY).Alpha);
        Assert.Equal(new SKColor(0, 0, 255), frame.GetPixel(onWall, onWallY));
        // Just in front of its foot the grass is painted as before.
        var (inFront, inFrontY) = At(-4.5f, 0, 19.5f);
        Assert.True(inFrontY > onWallY + 3);
        Assert.Equal(before + 1, painted.GetPixel(inFront, inFrontY).Alpha);
        for (var y = At(0, 0, 19.5f).Y; y > At(0, 0, 20).Y; y--)
        {
            for (var x = 0; x < Canvas.Width; x++)
            {
                var pixel = frame.GetPixel(x, y);
                Assert.True(pixel.Red + pixel.Green + pixel.Blue >= 250, $"{pixel} at ({x}, {y})");
            }
        }
    }

    [Fact]
    public void A_camera_turned_aside_over_the_grass_with_its_corners_behind_it_sees_the_grass_whole()
    {
        Grounds("opaque", Color.White, far: 100);
        var eye = Camera.Main!.Transform;
        eye.LocalPosition = new Vector3(0, 6, 10);
        eye.LocalRotation = Transform.FromEuler(new Vector3(25, 60, 0));

        using var frame = SKBitmap.FromImage(Pixels.Frame(engine));

        for (var y = frame.Height * 3 / 4; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                var pixel = frame.GetPixel(x, y);
                Assert.True(pixel.Red + pixel.Green >= 250 && pixel.Blue == 0, $"{pixel} at ({x}, {y})");
            }
        }
    }

    /// <summary>Grass of one colour, and a path over it clear in places or not, from 0 to <paramref name="far"/> along.</summary>
    private void Grounds(string path, Color tint, float far)
    {
        var pictures = engine.App.Renderer.Pictures;
        pictures.Register("Test/path", 10, 10, canvas =>
        {
            using var fill = new SKPaint { Color = new SKColor(255, 0, 0) };
            canvas.DrawRect(path == "opaque" ? 0 : 5, 0, 10, 10, fill);
        });
        pictures.Register("Test/grass", 10, 10, canvas => canvas.Clear(new SKColor(0, 255, 0)));
        var camera = new SceneObject("Camera");
        camera.Transform.LocalPosition = new Vector3(0, 6, -10);
        camera.Transform.LocalRotation = Transform.FromEuler(new Vector3(25, 0, 0));
        camera.AddComponent(new Camera());
        camera.MakePersistent();
        new SceneObject("Grass").With(new Ground { Picture = "Test/grass", Max = new Vector2(20, far) }).MakePersistent();
        new SceneObject("Path").With(new Ground { Picture = "Test/path", Min = new Vector2(-3, 0), Max = new Vector2(3, far), Order = 1, Tint = tint })
            .MakePersistent();
        engine.App.Renderer.BackgroundColor = Color.Black;
    }

    /// <summary>The same frame, each pixel's alpha counting the drawings that painted it.</summary>
    private SKBitmap Painted()
    {
        var size = new SKSizeI((int)Canvas.Width, (int)Canvas.Height);
        var counts = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var target = new SKCanvas(counts);
        target.Clear(SKColors.Transparent);
        using (var overdraw = new SKOverdrawCanvas(target))
            engine.App.Renderer.Render(overdraw, size);
        return counts;
    }
}
