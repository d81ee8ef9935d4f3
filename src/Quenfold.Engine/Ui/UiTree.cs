using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using SkiaSharp;

namespace Quenfold.Engine.Ui;

/// <summary>
/// Walks a layer's tree: places every rectangle, draws parents before children and siblings in order, and finds
/// the topmost raycast target under a point.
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
        var previousLayer = context.InGroupLayer;
        ApplyLocalTransform(canvas, node, rect);
        if (group is { IsActiveAndEnabled: true })
        {
            // Greying is the same whether done to each drawing or to their sum, so an opaque grey group needs no
            // layer: only fading must composite the subtree first, or its overlaps would show through.
            if (group.Alpha < 1)
            {
                BeginGroup(context, group, Extent(node, rect));
                context.InGroupLayer = true;
            }
            else if (group.Grey)
                context.Grey = true;
        }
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
            context.ClipRoundRect(DrawContext.ToSkia(rect), mask.CornerRadius);
            context.Cull = previousCull is { } outer ? outer.Intersect(rect) : rect;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Draw(context, children[i], rect);
        context.Cull = previousCull;
        context.Grey = previousGrey;
        context.InGroupLayer = previousLayer;
        canvas.RestoreToCount(saved);
    }

    /// <summary>The topmost object under <paramref name="point"/> that has a raycast target, or null.</summary>
    public static SceneObject? HitTest(SceneObject node, Rect parent, Vector2 point)
    {
        if (!node.ActiveInHierarchy)
            return null;
        var rectTransform = node.GetComponent<RectTransform>();
        var rect = Place(node, rectTransform, parent);
        if (node.GetComponent<TransparencyGroup>() is { IsActiveAndEnabled: true } group && (!group.BlocksPointer || group.Alpha <= 0))
            return null;
        var local = ToLocal(node, rect, point);
        if (node.GetComponent<Mask>() is { IsActiveAndEnabled: true } && !rect.Contains(local))
            return null;
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(children[i], rect, local);
            if (hit is not null)
                return hit;
        }
        if (rectTransform is null || !rect.Contains(local))
            return null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true })
                return node;
        }
        return null;
    }

    private static Rect Place(SceneObject node, RectTransform? rectTransform, Rect parent)
    {
        if (rectTransform is null)
            return parent;
        var rect = node.GetComponent<UiLayer>() is null ? rectTransform.Within(parent) : Canvas.Bounds;
        rectTransform.Rect = rect;
        return rect;
    }

    private static bool Overlaps(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    private static void ApplyLocalTransform(SKCanvas canvas, SceneObject node, Rect rect)
    {
        if (LocalMatrix(node, rect) is { } matrix)
            canvas.Concat(in matrix);
    }

    private static Vector2 ToLocal(SceneObject node, Rect rect, Vector2 point)
    {
        var scale = node.Transform.LocalScale;
        if (scale.X == 1 && scale.Y == 1 || scale.X == 0 || scale.Y == 0)
            return point;
        var pivot = rect.PointAt(node.GetComponent<RectTransform>()?.Pivot ?? new Vector2(0.5f));
        return pivot + (point - pivot) / new Vector2(scale.X, scale.Y);
    }

    /// <summary>
    /// The group's layer covers only what its subtree can draw on, not the whole window: a layer the window's size for
    /// each faded button costs more than everything else on a screen.
    /// </summary>
    private static void BeginGroup(DrawContext context, TransparencyGroup group, SKRect bounds)
    {
        var paint = context.Paint;
        paint.Color = SKColors.White.WithAlpha((byte)(Math.Clamp(group.Alpha, 0, 1) * 255));
        // Inside a grey group the subtree's drawings are grey already; greying their sum again would lighten it.
        paint.ColorFilter = group.Grey && !context.Grey ? Effects.Greyscale : null;
        bounds.Inflate(OverflowMargin, OverflowMargin);
        context.Canvas.SaveLayer(bounds, paint);
    }

    /// <summary>Canvas units around the placed rectangles for what is drawn past them: outlines, shadows, smoothed edges.</summary>
    private const float OverflowMargin = 32;

    /// <summary>The union of the rectangles of a node and of its drawn descendants, in the node's own drawing space.</summary>
    private static SKRect Extent(SceneObject node, Rect rect)
    {
        var bounds = DrawContext.ToSkia(rect);
        // A mask clips what lies below it to its own rectangle.
        if (node.GetComponent<Mask>() is { IsActiveAndEnabled: true })
            return bounds;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || child.GetComponent<TransparencyGroup>() is { IsActiveAndEnabled: true, Alpha: <= 0 })
                continue;
            var childTransform = child.GetComponent<RectTransform>();
            var childRect = childTransform is null ? rect : child.GetComponent<UiLayer>() is null ? childTransform.Within(rect) : Canvas.Bounds;
            var extent = Extent(child, childRect);
            if (LocalMatrix(child, childRect) is { } matrix)
                extent = matrix.MapRect(extent);
            bounds.Union(extent);
        }
        return bounds;
    }

    /// <summary>The matrix <see cref="ApplyLocalTransform"/> applies, or null when it applies none.</summary>
    private static SKMatrix? LocalMatrix(SceneObject node, Rect rect)
    {
        var transform = node.Transform;
        var scale = transform.LocalScale;
        var roll = transform.LocalEulerAngles.Z;
        if (scale == Vector3.One && roll == 0)
            return null;
        var pivot = DrawContext.ToSkia(rect.PointAt(node.GetComponent<RectTransform>()?.Pivot ?? new Vector2(0.5f)));
        return SKMatrix.CreateTranslation(pivot.X, pivot.Y)
            .PreConcat(SKMatrix.CreateRotationDegrees(-roll))
            .PreConcat(SKMatrix.CreateScale(scale.X, scale.Y))
            .PreConcat(SKMatrix.CreateTranslation(-pivot.X, -pivot.Y));
    }
}
