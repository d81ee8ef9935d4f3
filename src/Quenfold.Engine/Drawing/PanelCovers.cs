using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>
/// Opaque panels hide what was drawn under them. A pass (a layer, or the world) drawn before the layer of the
/// largest such panel is drawn only around it, in up to four bands, so what it hides is not filled at all. The
/// covers leant on are those that the last two frames drew alike, so one that moves is not; each frame confirms
/// them as it draws, and one that has gone, moved or turned see-through has the frame drawn again without any.
/// </summary>
internal sealed class PanelCovers
{
    /// <summary>Share of the canvas below which a panel is not worth the bands around it.</summary>
    private const float LeastShare = 0.1f;

    private List<Cover> before = [];
    private List<Cover> last = [];
    private List<Cover> found = [];
    private readonly List<Cover> leant = [];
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

    /// <summary>An opaque rectangle, in canvas units with y down, drawn in this pass.</summary>
    public void Offer(int pass, SKRect rect)
    {
        if (rect.Width * rect.Height < LeastShare * Ui.Canvas.Width * Ui.Canvas.Height)
            return;
        var cover = new Cover(pass, rect);
        if (!found.Contains(cover))
            found.Add(cover);
    }

    /// <summary>The largest cover that a later pass drew alike in the last two frames, which this pass need not draw under.</summary>
    public SKRect? For(int pass)
    {
        if (!leaning)
            return null;
        Cover? best = null;
        foreach (var cover in last)
        {
            if (cover.Pass > pass && (best is not { } chosen || Area(cover.Rect) > Area(chosen.Rect)) && before.Contains(cover))
                best = cover;
        }
        if (best is not { } chosenCover)
            return null;
        if (!leant.Contains(chosenCover))
            leant.Add(chosenCover);
        return chosenCover.Rect;
    }

    /// <summary>Whether every cover leant on in this frame was drawn again, the same.</summary>
    public bool Confirmed()
    {
        foreach (var cover in leant)
        {
            if (!found.Contains(cover))
                return false;
        }
        return true;
    }

    /// <summary>The part of the canvas around <paramref name="cover"/>: above, below, left and right of it; empty where it reaches the edge.</summary>
    public static SKRect Band(SKRect cover, int index) => index switch
    {
        0 => new SKRect(0, 0, Ui.Canvas.Width, cover.Top),
        1 => new SKRect(0, cover.Bottom, Ui.Canvas.Width, Ui.Canvas.Height),
        2 => new SKRect(0, cover.Top, cover.Left, cover.Bottom),
        _ => new SKRect(cover.Right, cover.Top, Ui.Canvas.Width, cover.Bottom),
    };

    public const int Bands = 4;

    private static float Area(SKRect rect) => rect.Width * rect.Height;

    private readonly record struct Cover(int Pass, SKRect Rect);
}
