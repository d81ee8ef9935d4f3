using Quenfold.Engine.Drawing;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Drawing;

internal static class Pixels
{
    /// <summary>Draws a frame and returns it as Skia holds it, to read it whole or keep it beside the next.</summary>
    public static SKImage Frame(EngineFixture engine)
    {
        FrameCapture.Take(engine.Host, engine.App);
        return engine.Host.HeadlessDisplay.LastFrame!;
    }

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
}
