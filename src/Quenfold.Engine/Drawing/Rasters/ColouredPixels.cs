using System.Numerics;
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

    /// <summary>
    /// The longest run of rows of <paramref name="content"/> whose pixels are all opaque, but for the first and last
    /// columns, which trimming leaves clear: so much of the raster hides what lies under it. Empty for none.
    /// </summary>
    public static SKRectI OpaqueRows(SKSurface surface, SKRectI content)
    {
        using var pixmap = surface.PeekPixels();
        var rowPixels = pixmap.RowBytes / 4;
        var pixels = pixmap.GetPixelSpan<uint>();
        var (left, right) = (content.Left + 1, content.Right - 1);
        var (best, bestLength, start) = (0, 0, -1);
        for (var y = content.Top; y <= content.Bottom; y++)
        {
            var opaque = y < content.Bottom && right > left && Opaque(pixels.Slice(y * rowPixels + left, right - left));
            if (opaque && start < 0)
                start = y;
            else if (!opaque && start >= 0)
            {
                if (y - start > bestLength)
                    (best, bestLength) = (start, y - start);
                start = -1;
            }
        }
        return bestLength == 0 ? SKRectI.Empty : new SKRectI(1, best - content.Top, content.Width - 1, best - content.Top + bestLength);
    }

    /// <summary>Whether every pixel of the surface is fully opaque.</summary>
    public static bool AllOpaque(SKSurface surface)
    {
        using var pixmap = surface.PeekPixels();
        var rowPixels = pixmap.RowBytes / 4;
        var pixels = pixmap.GetPixelSpan<uint>();
        for (var y = 0; y < pixmap.Height; y++)
        {
            if (!Opaque(pixels.Slice(y * rowPixels, pixmap.Width)))
                return false;
        }
        return true;
    }

    /// <summary>Alpha is the top byte of a pixel read as a little-endian number, in either order of the colours.</summary>
    private static readonly uint Alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0xFFu;

    /// <summary>Whether every pixel of the row is opaque, looked at several at a time.</summary>
    private static bool Opaque(ReadOnlySpan<uint> row)
    {
        var alpha = new Vector<uint>(Alpha);
        var i = 0;
        for (; i + Vector<uint>.Count <= row.Length; i += Vector<uint>.Count)
        {
            if (!Vector.EqualsAll(new Vector<uint>(row.Slice(i, Vector<uint>.Count)) & alpha, alpha))
                return false;
        }
        for (; i < row.Length; i++)
        {
            if ((row[i] & Alpha) != Alpha)
                return false;
        }
        return true;
    }

    // Premultiplied, a clear pixel is zero in every channel.
    private static int FirstColoured(ReadOnlySpan<uint> row) => row.IndexOfAnyExcept(0u);

    private static int LastColoured(ReadOnlySpan<uint> row) => row.LastIndexOfAnyExcept(0u);
}
