using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>
/// A mask's rectangle in canvas units (y down), its corner radius, and the canvas's matrix where it was met, which
/// turns nothing: the window's pixels that its four corner squares take.
/// </summary>
internal readonly struct DeferredCorners(SKRect rect, float radius, SKMatrix matrix)
{
    public SKRect Rect { get; } = rect;
    public float Radius { get; } = radius;
    public SKMatrix Matrix { get; } = matrix;

    private readonly SKRect device = matrix.MapRect(rect);
    private readonly float across = radius * matrix.ScaleX + 1;
    private readonly float down = radius * matrix.ScaleY + 1;

    /// <summary>Whether window pixels of <paramref name="bounds"/> lie in a corner square, where the rounding clips.</summary>
    public bool Reach(SKRect bounds) =>
        (bounds.Left < device.Left + across || bounds.Right > device.Right - across)
        && (bounds.Top < device.Top + down || bounds.Bottom > device.Bottom - down);
}
