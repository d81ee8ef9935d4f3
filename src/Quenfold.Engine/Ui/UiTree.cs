using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using SkiaSharp;
using static Quenfold.Engine.Ui.UiTreeExtents;
using static Quenfold.Engine.Ui.UiTreeFading;
using static Quenfold.Engine.Ui.UiTreeStill;

namespace Quenfold.Engine.Ui;

/// <summary>
/// Draws a layer's tree: places every rectangle, and draws parents before children and siblings in order, within
/// each node's transform, group, mask and rounded corners.
/// </summary>
internal static class UiTree
{
    public static void Draw(DrawContext context, SceneObject node, Rect parent)
    {
        if (!node.ActiveInHierarchy)
            return;
        var rectTransform = node.GetComponent<RectTransform>();
        var rect = Place(node, rectTransform, parent);
        if (rectTransform is not null && context.Cull is { } cull && !Overlaps(cull, rect))
            return;
        var group = node.GetComponent<TransparencyGroup>();
        if (group is { IsActiveAndEnabled: true, Alpha: <= 0 })
            return;
        var canvas = context.Canvas;
        var saved = canvas.Save();
        var previousCull = context.Cull;
        var previousGrey = context.Grey;
        var previousFade = context.Fade;
        var previousLayer = context.InGroupLayer;
        if (LocalMatrix(node, rect) is { } matrix)
        {
            canvas.Concat(in matrix);
            // The children are placed in the node's own unscaled space: the cull must be seen from there too, or a
            // child of a scaled card that reaches past the card's edge is culled while it still shows in the list.
            if (context.Cull is { } outer && matrix.TryInvert(out var inverse))
                context.Cull = FromSkia(inverse.MapRect(DrawContext.ToSkia(outer)));
        }
        if (group is { IsActiveAndEnabled: true })
        {
            // Greying is the same whether done to each drawing or to their sum, so an opaque grey group needs no
            // layer: only fading must composite the subtree first, or its overlaps would show through. Where nothing
            // overlaps, as a veil of one panel, each drawing takes the group's alpha and no layer is filled.
            if (group.Alpha < 1)
            {
                if (FadesWithoutLayer(node, rect))
                {
                    context.Fade *= group.Alpha;
                    context.Grey |= group.Grey;
                }
                else
                    BeginGroup(context, group, Extent(node, rect));
                context.InGroupLayer = true;
            }
            else if (group.Grey)
                context.Grey = true;
        }
        var previousCorners = context.Corners;
        var rounded = previousCorners is { } corners && MindCorners(context, node, rect, corners);
        if (context.InStillGroup || node.GetComponent<StillGroup>() is not { IsActiveAndEnabled: true } still)
            DrawContent(context, node, rect);
        else if (!DrawStill(context, node, rect, still))
            DrawRecording(context, node, rect, still);
        if (rounded)
            context.WipeCorners(previousCorners!.Value);
        context.Cull = previousCull;
        context.Corners = previousCorners;
        context.Grey = previousGrey;
        context.Fade = previousFade;
        context.InGroupLayer = previousLayer;
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Under a mask's deferred corners: a node that reaches into none of them, with all it draws, needs no rounding; one
    /// that does is drawn into a layer that is rounded after (true), unless it only holds children, which are then
    /// looked at each.
    /// </summary>
    private static bool MindCorners(DrawContext context, SceneObject node, Rect rect, in DeferredCorners corners)
    {
        var extent = Extent(node, rect);
        extent.Inflate(OverflowMargin, OverflowMargin);
        if (!corners.Reach(context.Canvas.TotalMatrix.MapRect(extent)))
        {
            context.Corners = null;
            return false;
        }
        if (node.Children.Count > 0 && node.GetComponent<Mask>() is null && node.GetComponent<StillGroup>() is null && !HasGraphic(node))
            return false;
        context.BeginCorners(extent);
        return true;
    }

    private static bool HasGraphic(SceneObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic)
                return true;
        }
        return false;
    }

    /// <summary>A node's own graphics and its children, within its transform and group, but for the children in <paramref name="skip"/>.</summary>
    internal static void DrawContent(DrawContext context, SceneObject node, Rect rect, ulong skip = 0)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            context.Order++;
            // A large drawing that a later opaque panel of the layer hides, such as a window's dim, fills only around it.
            if (context.CoveredLater(DrawContext.ToSkia(rect)) is { } cover)
                context.DrawAround(cover, graphic, rect);
            else
                graphic.Draw(context, rect);
        }
        if (node.GetComponent<Mask>() is { IsActiveAndEnabled: true } mask)
        {
            context.ClipMask(DrawContext.ToSkia(rect), mask.CornerRadius);
            context.Cull = context.Cull is { } outer ? outer.Intersect(rect) : rect;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (i >= 64 || (skip & 1UL << i) == 0)
                Draw(context, children[i], rect);
        }
    }

    private static Rect FromSkia(SKRect rect) => new(rect.Left, Canvas.Height - rect.Bottom, rect.Width, rect.Height);

    private static bool Overlaps(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
}
