using Quenfold.Engine.Drawing;
using SkiaSharp;

namespace Quenfold.Game.Theme;

/// <summary>
/// Stand-in icons for the widget sheet, drawn in code so the sheet does not wait on the game's own icon art.
/// They follow the look: ink outline, a base tone and a hard shade.
/// </summary>
internal static class GallerySamples
{
    public const string Coin = "Gallery/coin";
    public const string Gem = "Gallery/gem";
    public const string Sword = "Gallery/sword";
    public const string Shield = "Gallery/shield";
    public const string Grass = "Gallery/grass";
    public const string Path = "Gallery/path";

    private static readonly SKColor Ink = new(0x24, 0x14, 0x2e);

    public static void Register(PictureLibrary pictures)
    {
        pictures.Register(Coin, 64, 64, canvas =>
        {
            using var paint = Fill(new SKColor(0xd9, 0x86, 0x1a));
            canvas.DrawCircle(32, 32, 28, paint);
            paint.Color = new SKColor(0xff, 0xcf, 0x40);
            canvas.DrawCircle(30, 30, 24, paint);
            paint.Color = new SKColor(0xd9, 0x86, 0x1a);
            canvas.DrawCircle(30, 30, 14, paint);
            paint.Color = new SKColor(0xff, 0xe8, 0x8a);
            canvas.DrawCircle(30, 30, 10, paint);
            using var ink = Outline(4);
            canvas.DrawCircle(32, 32, 28, ink);
        });
        pictures.Register(Gem, 64, 64, canvas =>
        {
            using var path = Polygon((32, 4), (58, 24), (32, 60), (6, 24));
            using var paint = Fill(new SKColor(0xb6, 0x6b, 0xff));
            canvas.DrawPath(path, paint);
            using var shade = Polygon((32, 60), (58, 24), (38, 26));
            paint.Color = new SKColor(0x7e, 0x3d, 0xc7);
            canvas.DrawPath(shade, paint);
            using var light = Polygon((32, 8), (14, 24), (28, 24));
            paint.Color = new SKColor(0xe6, 0xc8, 0xff);
            canvas.DrawPath(light, paint);
            using var ink = Outline(4);
            canvas.DrawPath(path, ink);
        });
        pictures.Register(Sword, 64, 64, canvas =>
        {
            using var blade = Polygon((52, 6), (58, 6), (58, 12), (26, 44), (20, 38));
            using var paint = Fill(new SKColor(0xcf, 0xe8, 0xff));
            canvas.DrawPath(blade, paint);
            using var guard = Polygon((12, 34), (18, 30), (34, 46), (30, 52));
            paint.Color = new SKColor(0xff, 0xcf, 0x40);
            canvas.DrawPath(guard, paint);
            using var grip = Polygon((18, 42), (22, 46), (12, 56), (8, 52));
            paint.Color = new SKColor(0x8a, 0x4b, 0x2a);
            canvas.DrawPath(grip, paint);
            using var ink = Outline(3.5f);
            canvas.DrawPath(blade, ink);
            canvas.DrawPath(guard, ink);
            canvas.DrawPath(grip, ink);
        });
        pictures.Register(Shield, 64, 64, canvas =>
        {
            using var path = Polygon((32, 4), (56, 12), (52, 40), (32, 60), (12, 40), (8, 12));
            using var paint = Fill(new SKColor(0xff, 0xcf, 0x40));
            canvas.DrawPath(path, paint);
            using var inner = Polygon((32, 12), (48, 17), (45, 38), (32, 51), (19, 38), (16, 17));
            paint.Color = new SKColor(0x4a, 0xa8, 0xff);
            canvas.DrawPath(inner, paint);
            using var ink = Outline(4);
            canvas.DrawPath(path, ink);
        });
    }

    /// <summary>Tiling ground textures: grass with tufts, and a sandy path with pebbles.</summary>
    public static void RegisterGround(PictureLibrary pictures)
    {
        pictures.Register(Grass, 128, 128, canvas =>
        {
            canvas.Clear(new SKColor(0x7c, 0xc8, 0x4e));
            using var paint = Fill(new SKColor(0x5f, 0xa8, 0x3c));
            foreach (var (x, y) in new[] { (20f, 24f), (84f, 14f), (52f, 70f), (110f, 96f), (14f, 104f), (76f, 118f) })
            {
                using var tuft = Polygon((x - 8, y + 6), (x - 4, y - 8), (x, y + 2), (x + 4, y - 10), (x + 8, y + 6));
                canvas.DrawPath(tuft, paint);
            }
        });
        pictures.Register(Path, 128, 128, canvas =>
        {
            canvas.Clear(new SKColor(0xf0, 0xd6, 0x9c));
            using var paint = Fill(new SKColor(0xd8, 0xb8, 0x7a));
            foreach (var (x, y, r) in new[] { (30f, 30f, 7f), (90f, 50f, 5f), (60f, 100f, 8f), (110f, 110f, 4f), (16f, 86f, 5f) })
                canvas.DrawOval(x, y, r * 1.6f, r, paint);
        });
    }

    private static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };

    private static SKPaint Outline(float width) => new()
    {
        Color = Ink,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private static SKPath Polygon(params (float X, float Y)[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1))
            builder.LineTo(x, y);
        builder.Close();
        return builder.Detach();
    }
}
