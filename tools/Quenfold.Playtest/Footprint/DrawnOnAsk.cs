using Quenfold.Engine.Drawing;
using Quenfold.Engine.Platform;
using SkiaSharp;

namespace Quenfold.Playtest.Footprint;

/// <summary>The window as a display that draws only the frames asked for, so a long tour of screens keeps moving.</summary>
internal sealed class DrawnOnAsk(IDisplay window) : IDisplay
{
    private bool asked;
    private string? picture;
    private SKSurface? drawing;

    public PixelSize PixelSize => window.PixelSize;
    public bool WantsFrame => asked && window.WantsFrame;

    /// <summary>The next frame is drawn and shown in the window, and written as a PNG to the path if one is given.</summary>
    public void Ask(string? picturePath = null)
    {
        asked = true;
        picture = picturePath;
    }

    /// <summary>The GL context of the last frame drawn, or null before one or on a CPU surface.</summary>
    public GRContext? Gpu { get; private set; }

    public SKSurface? BeginFrame()
    {
        drawing = WantsFrame ? window.BeginFrame() : null;
        Gpu = drawing?.Context as GRContext ?? Gpu;
        return drawing;
    }

    public void EndFrame()
    {
        if (picture is not null && drawing is not null)
            Save(drawing, picture);
        asked = false;
        picture = null;
        drawing = null;
        window.EndFrame();
    }

    /// <summary>What the frame drew, read back from the window's surface before it is shown.</summary>
    private void Save(SKSurface surface, string path)
    {
        var info = new SKImageInfo(PixelSize.Width, PixelSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        surface.Flush();
        if (!surface.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
