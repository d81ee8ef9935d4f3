using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>A rasterised picture; <see cref="Padding"/> pixels of outline lie around the picture's own size.</summary>
public sealed record Raster(SKImage Image, int Padding)
{
    /// <summary>The pixel size of the whole raster, outline included, before any trimming.</summary>
    public SKSizeI Whole { get; init; }

    /// <summary>Where <see cref="Image"/> lies within the whole raster: all of it, unless it was trimmed.</summary>
    public SKRectI Content { get; init; }

    /// <summary>Every pixel fully opaque, so that what it is drawn over does not show; false when not asked for (<see cref="PictureLibrary.Get"/>).</summary>
    public bool Opaque { get; init; }

    /// <summary>
    /// In a trimmed raster, the part of <see cref="Image"/>, in its pixels, that is opaque all along: the longest run
    /// of rows opaque from the second column to the last but one. Empty for none, and in a raster not trimmed.
    /// </summary>
    public SKRectI OpaqueRows { get; init; }

    /// <summary>The part of <paramref name="whole"/>, where the whole raster would be drawn, that the image covers.</summary>
    public SKRect Place(SKRect whole)
    {
        var x = whole.Width / Whole.Width;
        var y = whole.Height / Whole.Height;
        return new SKRect(whole.Left + Content.Left * x, whole.Top + Content.Top * y, whole.Left + Content.Right * x, whole.Top + Content.Bottom * y);
    }
}
