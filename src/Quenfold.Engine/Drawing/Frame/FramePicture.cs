using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>The picture of one headless frame. The display owns it: it holds until the next capture.</summary>
public sealed class FramePicture
{
    internal FramePicture(SKImage image) => Image = image;

    internal SKImage Image { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;
}
