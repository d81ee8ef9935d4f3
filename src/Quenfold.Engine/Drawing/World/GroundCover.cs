using SkiaSharp;

namespace Quenfold.Engine.Drawing.World;

/// <summary>
/// Where an opaque ground hides the grounds drawn before it, as the path hides the grass under it: whole-pixel
/// rectangles inside its outline on the window, a few pixels clear of its smoothed edges, so that what is drawn
/// before it can leave them out and still come out the same, pixel for pixel.
/// </summary>
internal static class GroundCover
{
    /// <summary>Window pixels kept between a hidden rectangle and the edge of the ground over it, which is smoothed.</summary>
    private const float Margin = 2;

    /// <summary>Window pixels, about, of one strip: the outline narrows toward the horizon, and each strip follows it.</summary>
    private const int StripHeight = 48;

    /// <summary>Most strips for one ground: each costs the ground under it two more drawings.</summary>
    public const int MostStrips = 6;

    /// <summary>Narrower strips are not worth the drawings they cost.</summary>
    private const int LeastWidth = 32;

    /// <summary>
    /// Strips of <paramref name="clip"/> that lie inside the convex <paramref name="outline"/> (window pixels, in
    /// order round it), at least <see cref="Margin"/> from its edges, from the top down; how many were written.
    /// </summary>
    public static int Strips(ReadOnlySpan<SKPoint> outline, SKRectI clip, Span<SKRectI> strips)
    {
        var (top, bottom) = (float.MaxValue, float.MinValue);
        foreach (var point in outline)
            (top, bottom) = (MathF.Min(top, point.Y), MathF.Max(bottom, point.Y));
        var first = Math.Max(clip.Top, (int)MathF.Ceiling(top + Margin));
        var last = Math.Min(clip.Bottom, (int)MathF.Floor(bottom - Margin));
        if (last <= first)
            return 0;
        var count = Math.Clamp((last - first) / StripHeight, 1, Math.Min(MostStrips, strips.Length));
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (first + (last - first) * i / count, first + (last - first) * (i + 1) / count);
            // The outline is convex: what both ends of the strip, widened by the margin, hold lies inside it all along.
            if (!Across(outline, from - Margin, out var left, out var right) || !Across(outline, to + Margin, out var left2, out var right2))
                continue;
            var strip = new SKRectI(Math.Max(clip.Left, (int)MathF.Ceiling(MathF.Max(left, left2) + Margin)), from,
                Math.Min(clip.Right, (int)MathF.Floor(MathF.Min(right, right2) - Margin)), to);
            if (strip.Width >= LeastWidth)
                strips[written++] = strip;
        }
        return written;
    }

    /// <summary>
    /// The pieces of <paramref name="clip"/> that the <paramref name="strips"/> (from the top down, none overlapping
    /// another's rows) leave: each pixel outside them in exactly one piece; how many were written.
    /// </summary>
    public static int Around(SKRectI clip, ReadOnlySpan<SKRectI> strips, Span<SKRectI> pieces)
    {
        var written = 0;
        var y = clip.Top;
        foreach (var strip in strips)
        {
            Add(new SKRectI(clip.Left, y, clip.Right, strip.Top), pieces, ref written);
            Add(new SKRectI(clip.Left, strip.Top, strip.Left, strip.Bottom), pieces, ref written);
            Add(new SKRectI(strip.Right, strip.Top, clip.Right, strip.Bottom), pieces, ref written);
            y = strip.Bottom;
        }
        Add(new SKRectI(clip.Left, y, clip.Right, clip.Bottom), pieces, ref written);
        return written;
    }

    /// <summary>Pieces that <see cref="Around"/> can make of one clip.</summary>
    public const int MostPieces = MostStrips * 3 + 1;

    private static void Add(SKRectI piece, Span<SKRectI> pieces, ref int written)
    {
        if (piece.Width > 0 && piece.Height > 0)
            pieces[written++] = piece;
    }

    /// <summary>Where the row at <paramref name="y"/> crosses the convex outline; false when it misses it.</summary>
    private static bool Across(ReadOnlySpan<SKPoint> outline, float y, out float left, out float right)
    {
        (left, right) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            if (y < MathF.Min(a.Y, b.Y) || y > MathF.Max(a.Y, b.Y))
                continue;
            // A level edge holds the row from end to end.
            var x0 = a.Y == b.Y ? a.X : a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            var x1 = a.Y == b.Y ? b.X : x0;
            (left, right) = (MathF.Min(left, MathF.Min(x0, x1)), MathF.Max(right, MathF.Max(x0, x1)));
        }
        return right > left;
    }
}
