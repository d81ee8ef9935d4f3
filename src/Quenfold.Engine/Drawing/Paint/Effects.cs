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

    /// <summary>A soft ellipse, darkest in the middle and fading out at its rim; stretched under each sprite's feet.</summary>
    public static readonly SKImage SoftShadow = MakeSoftShadow();

    private static SKImage MakeSoftShadow()
    {
        const int width = 128;
        const int height = 40;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var ink = new SKColor(21, 11, 38);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1,
            [ink.WithAlpha(110), ink.WithAlpha(70), ink.WithAlpha(0)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Translate(width / 2f, height / 2f);
        surface.Canvas.Scale(width / 2f, height / 2f);
        surface.Canvas.DrawCircle(0, 0, 1, paint);
        return surface.Snapshot();
    }
}
