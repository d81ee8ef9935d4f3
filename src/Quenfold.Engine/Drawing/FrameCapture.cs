using Quenfold.Engine.Platform.Headless;
using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>Pictures of headless frames, for tests and the gallery.</summary>
public static class FrameCapture
{
    /// <summary>Runs one frame with drawing on and returns its picture (owned by the display until the next capture).</summary>
    public static SKImage Take(HeadlessHost host, Application app)
    {
        host.HeadlessDisplay.RequestFrame();
        host.Run(app);
        return host.HeadlessDisplay.LastFrame ?? throw new InvalidOperationException("The frame drew nothing");
    }

    public static void SavePng(SKImage image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>The colour of one pixel, for tests that look at what was drawn.</summary>
    public static Color PixelAt(SKImage image, int x, int y)
    {
        using var bitmap = SKBitmap.FromImage(image);
        var pixel = bitmap.GetPixel(x, y);
        return new Color(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }
}
