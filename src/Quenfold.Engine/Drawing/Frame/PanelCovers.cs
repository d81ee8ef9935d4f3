using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>
/// Opaque panels hide what was drawn under them. A pass (a layer, or the world) drawn before the layer of the
/// largest such panel is drawn only around it, in up to four bands, and around the next largest that reaches beyond
/// it, as the bar under a window, so what they hide is not filled at all; so is a
/// large drawing of the panel's own layer that comes before it, such as the dim behind a window. The covers leant
/// on are those that the last two frames drew alike, so one that moves is not; each frame confirms them as it
/// draws, and one that has gone, moved or turned see-through has the frame drawn again without any.
/// </summary>
internal sealed class PanelCovers
{
    /// <summary>Share of the canvas below which a panel, or a drawing under one, is not worth the bands around it.</summary>
    private const float LeastShare = 0.1f;

    private List<Cover> before = [];
    private List<Cover> last = [];
    private List<Cover> found = [];
    private readonly List<(Cover Cover, bool InPass)> leant = [];
    private bool leaning;

    /// <summary>Starts a frame that leans on the covers found in the last one.</summary>
    public void Begin()
    {
        (before, last, found) = (last, found, before);
        found.Clear();
        leant.Clear();
        leaning = true;
    }

    /// <summary>Starts the frame again, leaning on nothing.</summary>
    public void Restart()
    {
        found.Clear();
        leant.Clear();
        leaning = false;
    }

    /// <summary>
    /// An opaque rectangle, in canvas units with y down, drawn in this pass by its <paramref name="order"/>th drawing,
    /// counted from the pass's start.
    /// </summary>
    public void Offer(int pass, int order, SKRect rect)
    {
        if (!Large(rect))
            return;
        var cover = new Cover(pass, order, rect);
        if (!found.Contains(cover))
            found.Add(cover);
    }

    /// <summary>
    /// The largest cover that a later pass drew alike in the last two frames, which this pass need not draw under, and
    /// the largest other one that reaches beyond it, as a bar under a window, or none.
    /// </summary>
    public (SKRect? Largest, SKRect? Next) For(int pass)
    {
        if (!leaning)
            return (null, null);
        var largest = Largest(pass, null);
        return (Lean(largest, inPass: false), largest is { } first ? Lean(Largest(pass, first.Rect), inPass: false) : null);
    }

    /// <summary>The largest cover of a later pass drawn alike in the last two frames, that <paramref name="outside"/> does not hold.</summary>
    private Cover? Largest(int pass, SKRect? outside)
    {
        Cover? best = null;
        foreach (var cover in last)
        {
            if (cover.Pass > pass && (best is not { } chosen || Area(cover.Rect) > Area(chosen.Rect))
                && !(outside is { } held && held.Contains(cover.Rect)) && HasPanel(before, cover))
                best = cover;
        }
        return best;
    }

    /// <summary>
    /// The largest cover that a later drawing of this pass laid over <paramref name="drawn"/> alike in the last two
    /// frames, which the <paramref name="order"/>th drawing need not fill under; none for a drawing too small to be
    /// worth its bands.
    /// </summary>
    public SKRect? Within(int pass, int order, SKRect drawn)
    {
        if (!leaning || !Large(drawn))
            return null;
        Cover? best = null;
        foreach (var cover in last)
        {
            if (cover.Pass == pass && cover.Order > order && cover.Rect.IntersectsWith(drawn)
                && (best is not { } chosen || Area(cover.Rect) > Area(chosen.Rect)) && before.Contains(cover))
                best = cover;
        }
        return Lean(best, inPass: true);
    }

    private SKRect? Lean(Cover? cover, bool inPass)
    {
        if (cover is not { } chosen)
            return null;
        if (!leant.Contains((chosen, inPass)))
            leant.Add((chosen, inPass));
        return chosen.Rect;
    }

    /// <summary>
    /// Whether every cover leant on in this frame was drawn again, the same; one leant on within its pass must also
    /// come at the same place in the order, or what was left undrawn may lie above it.
    /// </summary>
    public bool Confirmed()
    {
        foreach (var (cover, inPass) in leant)
        {
            if (inPass ? !found.Contains(cover) : !HasPanel(found, cover))
                return false;
        }
        return true;
    }

    /// <summary>The part of the canvas around <paramref name="cover"/>: above, below, left and right of it; empty where it reaches the edge.</summary>
    public static SKRect Band(SKRect cover, int index) => Band(new SKRect(0, 0, Ui.Canvas.Width, Ui.Canvas.Height), cover, index);

    /// <summary>
    /// The part of <paramref name="within"/> around <paramref name="cover"/>: above, below, left and right of it; empty
    /// where it reaches the edge. The four together are all of it that the cover leaves, each pixel in one of them.
    /// </summary>
    public static SKRect Band(SKRect within, SKRect cover, int index)
    {
        if (!within.IntersectsWith(cover))
            return index == 0 ? within : SKRect.Empty;
        var top = MathF.Max(within.Top, cover.Top);
        var bottom = MathF.Min(within.Bottom, cover.Bottom);
        return index switch
        {
            0 => new SKRect(within.Left, within.Top, within.Right, top),
            1 => new SKRect(within.Left, bottom, within.Right, within.Bottom),
            2 => new SKRect(within.Left, top, MathF.Min(cover.Left, within.Right), bottom),
            _ => new SKRect(MathF.Max(cover.Right, within.Left), top, within.Right, bottom),
        };
    }

    public const int Bands = 4;

    /// <summary>Whether <paramref name="covers"/> holds the same panel in the same pass, wherever it came in the pass's order.</summary>
    private static bool HasPanel(List<Cover> covers, Cover cover)
    {
        foreach (var other in covers)
        {
            if (other.Pass == cover.Pass && other.Rect == cover.Rect)
                return true;
        }
        return false;
    }

    private static bool Large(SKRect rect) => rect.Width * rect.Height >= LeastShare * Ui.Canvas.Width * Ui.Canvas.Height;

    private static float Area(SKRect rect) => rect.Width * rect.Height;

    private readonly record struct Cover(int Pass, int Order, SKRect Rect);
}
