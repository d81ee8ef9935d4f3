using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>What opaque panels hide: told as they are drawn, kept by still groups, and drawn around by what lies under them.</summary>
public sealed partial class DrawContext
{
    /// <summary>The layer being drawn, or the world, counted in drawing order.</summary>
    internal int Pass { get; set; }

    /// <summary>The graphics drawn so far in this pass: the place in it of the one being drawn.</summary>
    internal int Order { get; set; }

    private PanelCovers? covers;
    private SKMatrix? toCanvas;
    private SKMatrix frameMatrix;

    /// <summary>The still groups being drawn as usual, innermost last, each keeping the covers found inside it.</summary>
    private readonly List<Recording> recordings = [];

    /// <summary>
    /// Tells that <paramref name="rect"/> (canvas units, y down, in the current drawing space) was filled opaquely and
    /// unclipped, so what earlier passes drew under it is hidden.
    /// </summary>
    internal void Covered(SKRect rect)
    {
        var matrix = Canvas.TotalMatrix;
        if (InStillGroup || toCanvas is not { } inverse || rect.Width <= 0 || rect.Height <= 0
            || matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0)
            return;
        Offer(inverse.MapRect(matrix.MapRect(rect)), Order);
    }

    /// <summary>
    /// An opaque rectangle in canvas units, y down, filled by the <paramref name="order"/>th drawing of the pass: it
    /// covers unless a mask clips it or a faded group blends it, and each still group being drawn as usual keeps it
    /// where neither came between the group and the drawing, to tell of it again from its raster.
    /// </summary>
    private void Offer(SKRect rect, int order)
    {
        if (Cull is null && !InGroupLayer)
            covers?.Offer(Pass, order, rect);
        foreach (var recording in recordings)
        {
            if (recording.Cull == Cull && recording.InGroupLayer == InGroupLayer)
                recording.Covers.Add(rect, order - recording.From);
        }
    }

    /// <summary>Keeps the covers found from here until <see cref="EndRecording"/> in <paramref name="found"/>, for a still group drawn as usual.</summary>
    internal void BeginRecording(StillCovers found, long version)
    {
        found.Begin(version, Canvas.TotalMatrix);
        recordings.Add(new Recording(found, Order, Cull, InGroupLayer));
    }

    internal void EndRecording() => recordings.RemoveAt(recordings.Count - 1);

    /// <summary>
    /// A still group's raster, drawn in the place of its graphics from the (<paramref name="from"/> + 1)th on, hides
    /// what they did: the covers they told of are told again, if found in this version and through this matrix, but
    /// for those of the children drawn over it as usual (<paramref name="live"/>), which tell of their own.
    /// </summary>
    internal void CoveredAgain(StillCovers found, long version, int from, Ui.SubtreeRecord record, ulong live)
    {
        if (InStillGroup || found.Version != version || found.Matrix != Canvas.TotalMatrix)
            return;
        for (var i = 0; i < found.Count; i++)
        {
            if (live == 0 || !record.InParts(live, found[i].Order))
                Offer(found[i].Rect, from + found[i].Order);
        }
    }

    private readonly record struct Recording(StillCovers Covers, int From, Rect? Cull, bool InGroupLayer);

    /// <summary>
    /// Where a later drawing of this pass hides what the current one fills in <paramref name="rect"/> (canvas units,
    /// y down, in the current drawing space), leaning on the last frames: null when none does, or the drawing is small.
    /// </summary>
    internal SKRect? CoveredLater(SKRect rect)
    {
        if (covers is null || toCanvas is not { } inverse)
            return null;
        return covers.Within(Pass, Order, inverse.MapRect(Canvas.TotalMatrix.MapRect(rect)));
    }

    /// <summary>
    /// Draws <paramref name="graphic"/> once for each band around <paramref name="cover"/> (canvas units, y down, as
    /// the frame began), clipped to it, so nothing is filled under the cover.
    /// </summary>
    internal void DrawAround(SKRect cover, Graphic graphic, Rect rect)
    {
        var matrix = Canvas.TotalMatrix;
        for (var band = 0; band < PanelCovers.Bands; band++)
        {
            var around = PanelCovers.Band(cover, band);
            if (around.Width <= 0 || around.Height <= 0)
                continue;
            var saved = Canvas.Save();
            Canvas.SetMatrix(frameMatrix);
            Canvas.ClipRect(around);
            Canvas.SetMatrix(matrix);
            graphic.Draw(this, rect);
            Canvas.RestoreToCount(saved);
        }
    }
}
