using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>Rounded masks: their corners wiped after, rather than clipped to, where the canvas turns nothing.</summary>
public sealed partial class DrawContext
{
    /// <summary>
    /// A mask's rounded corners, not clipped to: under a mask drawn upright only its rectangle is clipped to, and what
    /// reaches into a corner is drawn into a layer whose pixels outside the rounding are wiped after. A GL driver builds
    /// a program anew for every kind of drawing under a rounded clip, which a software driver took 15 to 25 ms over in
    /// the frame that opened a list of cards.
    /// </summary>
    internal DeferredCorners? Corners { get; set; }

    /// <summary>Clips to a mask's rectangle and keeps its rounding in <see cref="Corners"/>, or, turned, clips to its rounded rectangle.</summary>
    internal void ClipMask(SKRect rect, float radius)
    {
        var matrix = Canvas.TotalMatrix;
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
        if (radius <= 0 || matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0)
        {
            ClipRoundRect(rect, radius);
            return;
        }
        // On whole pixels a smoothed edge covers nothing partly, and the unsmoothed clip is the GPU's cheapest.
        Canvas.ClipRect(rect, antialias: !OnWholePixels(matrix.MapRect(rect)));
        Corners = new DeferredCorners(rect, radius, matrix);
    }

    /// <summary>Pixels closer than this to a whole one are taken as on it.</summary>
    private const float PixelSlack = 1 / 64f;

    private static bool OnWholePixels(SKRect device) =>
        Whole(device.Left) && Whole(device.Top) && Whole(device.Right) && Whole(device.Bottom);

    private static bool Whole(float pixels) => MathF.Abs(pixels - MathF.Round(pixels)) < PixelSlack;

    /// <summary>
    /// Begins the layer that what lies within <paramref name="bounds"/> (the current canvas units) is drawn into, for
    /// <see cref="WipeCorners"/> to round before the save that holds it is restored; the corners then need no more care.
    /// </summary>
    internal void BeginCorners(SKRect bounds)
    {
        Canvas.SaveLayer(bounds, null);
        Corners = null;
    }

    /// <summary>Wipes the pixels of the layer begun by <see cref="BeginCorners"/> that lie outside the mask's rounding.</summary>
    internal void WipeCorners(in DeferredCorners corners)
    {
        var matrix = Canvas.TotalMatrix;
        Canvas.SetMatrix(corners.Matrix);
        wipeOuter.SetRect(corners.Rect);
        wipeInner.SetRect(corners.Rect, corners.Radius, corners.Radius);
        var wipe = Paint;
        wipe.ColorFilter = null;
        wipe.Color = SKColors.Black;
        wipe.BlendMode = SKBlendMode.DstOut;
        Canvas.DrawRoundRectDifference(wipeOuter, wipeInner, wipe);
        Canvas.SetMatrix(matrix);
    }

    private readonly SKRoundRect wipeOuter = new();
    private readonly SKRoundRect wipeInner = new();
}
