using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>
/// The opaque rectangles that a still group's subtree told of when last drawn as usual, so that its raster, which
/// hides the same, tells of them again and what lies under it stays undrawn. They hold for the version of the subtree
/// they were found in, drawn through the same matrix.
/// </summary>
internal sealed class StillCovers
{
    private readonly List<(SKRect Rect, int Order)> covers = [];

    /// <summary>The subtree's version they were found in; none before the first.</summary>
    public long Version { get; private set; } = -1;

    /// <summary>The canvas's matrix at the subtree when they were found.</summary>
    public SKMatrix Matrix { get; private set; }

    public int Count => covers.Count;

    public (SKRect Rect, int Order) this[int index] => covers[index];

    public void Begin(long version, SKMatrix matrix)
    {
        covers.Clear();
        (Version, Matrix) = (version, matrix);
    }

    /// <summary>A rectangle in canvas units, y down, drawn by the subtree's <paramref name="order"/>th graphic, counted from 1.</summary>
    public void Add(SKRect rect, int order) => covers.Add((rect, order));
}
