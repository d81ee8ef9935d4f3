using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using SkiaSharp;
using static Quenfold.Engine.Ui.UiTreeExtents;

namespace Quenfold.Engine.Ui;

/// <summary>Faded groups in a layer's tree: drawn through a layer of their own, or without one where nothing in them overlaps.</summary>
internal static class UiTreeFading
{
    /// <summary>Graphics a faded group may hold and still be drawn without a layer; more are seldom apart.</summary>
    private const int MostFadedAlone = 4;

    /// <summary>
    /// Whether a faded group looks the same drawn without a layer: its subtree draws at most a few graphics, each
    /// filling its pixels once at <see cref="DrawContext.Fade"/>, that touch none of the others, with no still group
    /// (drawn from a raster) and no faded group (a layer of its own) inside.
    /// </summary>
    internal static bool FadesWithoutLayer(SceneObject node, Rect rect)
    {
        Span<SKRect> drawn = stackalloc SKRect[MostFadedAlone];
        var count = 0;
        return GatherAlone(node, rect, null, drawn, ref count);
    }

    private static bool GatherAlone(SceneObject node, Rect rect, SKMatrix? toGroup, Span<SKRect> drawn, ref int count)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is StillGroup { IsActiveAndEnabled: true })
                return false;
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            if (!graphic.TakesFade || count == drawn.Length)
                return false;
            // Letters reach past their box, and smoothed edges a little past the rectangle.
            var extent = DrawContext.ToSkia(rect);
            extent.Inflate(graphic.Reach, graphic.Reach);
            if (toGroup is { } matrix)
                extent = matrix.MapRect(extent);
            extent.Inflate(2, 2);
            for (var j = 0; j < count; j++)
            {
                if (drawn[j].IntersectsWith(extent))
                    return false;
            }
            drawn[count++] = extent;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy)
                continue;
            if (child.GetComponent<TransparencyGroup>() is { IsActiveAndEnabled: true } inner)
            {
                if (inner.Alpha <= 0)
                    continue;
                if (inner.Alpha < 1)
                    return false;
            }
            var childTransform = child.GetComponent<RectTransform>();
            var childRect = childTransform is null ? rect : child.GetComponent<UiLayer>() is null ? childTransform.Within(rect) : Canvas.Bounds;
            var local = LocalMatrix(child, childRect);
            var matrix = local is { } own ? toGroup is { } outer ? outer.PreConcat(own) : own : toGroup;
            if (!GatherAlone(child, childRect, matrix, drawn, ref count))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The group's layer covers only what its subtree can draw on, not the whole window: a layer the window's size for
    /// each faded button costs more than everything else on a screen.
    /// </summary>
    internal static void BeginGroup(DrawContext context, TransparencyGroup group, SKRect bounds)
    {
        context.GroupLayers++;
        var paint = context.Paint;
        paint.Color = SKColors.White.WithAlpha((byte)(Math.Clamp(group.Alpha, 0, 1) * 255));
        // Inside a grey group the subtree's drawings are grey already; greying their sum again would lighten it.
        paint.ColorFilter = group.Grey && !context.Grey ? Effects.Greyscale : null;
        bounds.Inflate(OverflowMargin, OverflowMargin);
        context.Canvas.SaveLayer(bounds, paint);
    }
}
