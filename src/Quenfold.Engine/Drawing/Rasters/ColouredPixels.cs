using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>Where a raster holds colour, so that only that part of it is kept and drawn: clear pixels cost as much to fill.</summary>
internal static class ColouredPixels
{
    /// <summary>The smallest rectangle holding every pixel that is not fully clear, with one clear pixel around it for smoothing; empty when every pixel is clear.</summary>
    public static SKRectI Bounds(SKSurface surface, SKRectI whole)
    {
        using var pixmap = surface.PeekPixels();
        return Bounds(pixmap.GetPixelSpan<uint>(), pixmap.RowBytes / 4, whole);
    }

    /// <summary>The same for pixels read out of a surface, <paramref name="rowPixels"/> to a row.</summary>
    public static SKRectI Bounds(ReadOnlySpan<uint> pixels, int rowPixels, SKRectI whole)
    {
        var (left, top, right, bottom) = (whole.Right, whole.Bottom, 0, 0);
        for (var y = 0; y < whole.Height; y++)
        {
            var row = pixels.Slice(y * rowPixels, whole.Width);
            var first = FirstColoured(row);
            if (first < 0)
                continue;
            var last = LastColoured(row);
            (left, right) = (Math.Min(left, first), Math.Max(right, last + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        if (right <= left)
            return SKRectI.Empty;
        return new SKRectI(Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(whole.Right, right + 1), Math.Min(whole.Bottom, bottom + 1));
    }

    // Premultiplied, a clear pixel is zero in every channel.
    private static int FirstColoured(ReadOnlySpan<uint> row) => row.IndexOfAnyExcept(0u);

    private static int LastColoured(ReadOnlySpan<uint> row) => row.LastIndexOfAnyExcept(0u);
}
