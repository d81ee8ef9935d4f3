using Quenfold.Engine.Platform.Headless;
using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>Pictures of headless frames, for tests and the gallery.</summary>
public static class FrameCapture
{
    /// <summary>Runs one frame with drawing on and returns its picture (owned by the display until the next capture).</summary>
    public static FramePicture Take(HeadlessHost host, Application app)
    {
        host.HeadlessDisplay.RequestFrame();
        host.Run(app);
        return new FramePicture(host.HeadlessDisplay.LastFrame ?? throw new InvalidOperationException("The frame drew nothing"));
    }

    public static void SavePng(FramePicture picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = picture.Image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>The colour of one pixel, for tests that look at what was drawn.</summary>
    public static Color PixelAt(FramePicture picture, int x, int y)
    {
        // A frame drawn without a window lies in memory, and is read in place.
        using var pixels = picture.Image.PeekPixels();
        if (pixels is not null)
            return From(pixels.GetPixelColor(x, y));
        using var bitmap = SKBitmap.FromImage(picture.Image);
        return From(bitmap.GetPixel(x, y));
    }

    private static Color From(SKColor pixel) => new(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
}
