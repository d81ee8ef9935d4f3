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

    /// <summary>A unit disc that is darkest in the middle and fades out at its rim; scaled into a shadow's ellipse.</summary>
    public static readonly SKShader SoftShadow = SKShader.CreateRadialGradient(
        new SKPoint(0, 0), 1, [new SKColor(21, 11, 38, 110), new SKColor(21, 11, 38, 70), new SKColor(21, 11, 38, 0)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
}
