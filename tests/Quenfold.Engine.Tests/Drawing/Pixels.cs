using SkiaSharp;

namespace Quenfold.Engine.Tests.Drawing;

internal static class Pixels
{
    /// <summary>How many pixels of two pictures of one size differ by more than <paramref name="by"/>, and by how much at most in any channel.</summary>
    public static (int Differing, int Largest) Difference(SKBitmap a, SKBitmap b, int by = 0)
    {
        var (differing, largest) = (0, 0);
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                var most = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha)));
                if (most > by)
                    differing++;
                largest = Math.Max(largest, most);
            }
        }
        return (differing, largest);
    }

    /// <summary>How many drawings filled each of <paramref name="points"/> (pixels of a 540x960 window) in one more frame.</summary>
    public static byte[] Overdrawn(Application app, params SKPointI[] points)
    {
        var info = new SKImageInfo(540, 960, SKColorType.Alpha8, SKAlphaType.Premul);
        using var counts = SKSurface.Create(info);
        counts.Canvas.Clear(SKColors.Transparent);
        using (var counting = new SKOverdrawCanvas(counts.Canvas))
            app.Renderer.Render(counting, new SKSizeI(540, 960));
        using var image = counts.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return points.Select(point => bitmap.GetPixel(point.X, point.Y).Alpha).ToArray();
    }
}
