using System.Numerics;
using Quenfold.Engine.Ui;

namespace Quenfold.Engine.Drawing;

/// <summary>
/// Where the canvas sits in the window: scaled to fit and centred, the rest a border. Converts window pixels
/// (origin top left) to canvas units (origin lower left, y up) and back.
/// </summary>
public readonly record struct Viewport(float Scale, float OffsetX, float OffsetY)
{
    public static Viewport Fit(int pixelWidth, int pixelHeight)
    {
        var scale = MathF.Min(pixelWidth / Canvas.Width, pixelHeight / Canvas.Height);
        if (scale <= 0)
            scale = 1;
        return new Viewport(scale, (pixelWidth - Canvas.Width * scale) / 2, (pixelHeight - Canvas.Height * scale) / 2);
    }

    public Vector2 PixelToCanvas(Vector2 pixel) =>
        new((pixel.X - OffsetX) / Scale, Canvas.Height - (pixel.Y - OffsetY) / Scale);

    public Vector2 CanvasToPixel(Vector2 point) =>
        new(OffsetX + point.X * Scale, OffsetY + (Canvas.Height - point.Y) * Scale);
}
