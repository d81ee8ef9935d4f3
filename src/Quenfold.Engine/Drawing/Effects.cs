using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>Colour filters shared by every drawer; made once per process, they hold no state.</summary>
internal static class Effects
{
    /// <summary>Luminance to all three channels, slightly lifted so greyed things stay readable.</summary>
    public static readonly SKColorFilter Greyscale = SKColorFilter.CreateColorMatrix(
    [
        0.30f, 0.59f, 0.11f, 0, 0.04f,
        0.30f, 0.59f, 0.11f, 0, 0.04f,
        0.30f, 0.59f, 0.11f, 0, 0.04f,
        0, 0, 0, 1, 0,
    ]);
}
