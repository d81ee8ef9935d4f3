using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using SkiaSharp;

namespace Quenfold.Engine.Ui;

/// <summary>A shown text that does not fit: where it is, what it says, and by how much it spills.</summary>
public readonly record struct CutText(string Path, string Text, string Reason)
{
    public override string ToString() => $"'{Text}' at {Path} {Reason}";
}

/// <summary>
/// Finds the texts on screen that a reader would see cut off or spilling: larger than their label's box, or
/// reaching past the screen's edge or the mask that holds them. Pictures and tests ask it after a frame, so that a
/// longer translation cannot slip out of its button unseen.
/// </summary>
public static class TextFit
{
    /// <summary>Canvas units a text may pass its box sideways: antialiasing and rounding, not a letter.</summary>
    public const float SideSlack = 4;

    /// <summary>Part of the font size a text may pass its box up or down: a line's spacing holds no ink.</summary>
    public const float LineSlack = 0.3f;

    public static IReadOnlyList<CutText> Find(Application app)
    {
        var cuts = new List<CutText>();
        foreach (var shown in Shown(app))
        {
            if (Check(shown.Label, shown.Rect, shown.Clip) is { } reason)
                cuts.Add(new CutText(shown.Path, shown.Label.Text, reason));
        }
        return cuts;
    }

    /// <summary>A label on screen with text, its box, and the part of the screen its mask leaves it.</summary>
    public readonly record struct ShownLabel(Label Label, Rect Rect, Rect Clip, string Path);

    /// <summary>Every label that the last frame drew with some text, in draw order.</summary>
    public static IReadOnlyList<ShownLabel> Shown(Application app)
    {
        var shown = new List<ShownLabel>();
        foreach (var layer in app.Renderer.Layers.InOrder)
            Walk(layer.Owner, Canvas.Bounds, Canvas.Bounds, masked: false, shown);
        return shown;
    }

    private static void Walk(SceneObject node, Rect parent, Rect clip, bool masked, List<ShownLabel> shown)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.GetComponent<TransparencyGroup>() is { IsActiveAndEnabled: true, Alpha: <= 0 })
            return;
        var rectTransform = node.GetComponent<RectTransform>();
        var rect = rectTransform is null ? parent : node.GetComponent<UiLayer>() is null ? rectTransform.Within(parent) : Canvas.Bounds;
        // A row scrolled half out of its list is meant to be clipped; only a text whose box is shown whole counts.
        // The screen's edge is no such list: what passes it is lost.
        if (masked && !Inside(rect, clip))
            return;
        if (node.GetComponent<Label>() is { IsActiveAndEnabled: true } label && IsVisible(label))
            shown.Add(new ShownLabel(label, rect, clip, PathOf(node)));
        if (node.GetComponent<Mask>() is { IsActiveAndEnabled: true })
            (clip, masked) = (clip.Intersect(rect), true);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], rect, clip, masked, shown);
    }

    // A box of no width or height still has its text drawn, shrunk to the least size and spilling: it counts.
    private static bool IsVisible(Label label) => label.Text.Length > 0 && label.Color.A > 0 && label.VisibleCharacters != 0;

    private static string? Check(Label label, Rect rect, Rect clip)
    {
        var layout = label.Layout(rect);
        var origin = label.Origin(layout, rect);
        var text = new SKRect(origin.X, origin.Y, origin.X + layout.Width, origin.Y + layout.Height);
        var vertical = label.Size * LineSlack;
        var box = DrawContext.ToSkia(rect);
        if (Spill(text, box, vertical) is { } spill)
            return $"spills out of its {rect.Width:0}x{rect.Height:0} box by {spill:0}";
        var shown = DrawContext.ToSkia(clip);
        // Wholly outside is out of view, such as a bar slid off the screen; only a text shown in part is cut.
        if (!shown.IntersectsWith(text))
            return null;
        if (Spill(text, shown, vertical) is { } cut)
            return $"is cut off by {cut:0} at the edge of the screen or its mask";
        return null;
    }

    /// <summary>The largest amount by which the text passes the box beyond the slack, or null when it fits.</summary>
    private static float? Spill(SKRect text, SKRect box, float vertical)
    {
        var sideways = MathF.Max(box.Left - text.Left, text.Right - box.Right) - SideSlack;
        var upright = MathF.Max(box.Top - text.Top, text.Bottom - box.Bottom) - vertical;
        var worst = MathF.Max(sideways, upright);
        return worst > 0 ? worst : null;
    }

    private static bool Inside(Rect rect, Rect clip) =>
        rect.Left >= clip.Left - SideSlack && rect.Right <= clip.Right + SideSlack
        && rect.Bottom >= clip.Bottom - SideSlack && rect.Top <= clip.Top + SideSlack;

    private static string PathOf(SceneObject node)
    {
        var names = new List<string>();
        for (var at = node; at is not null; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
