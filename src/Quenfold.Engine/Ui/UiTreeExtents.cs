using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using SkiaSharp;

namespace Quenfold.Engine.Ui;

/// <summary>Where the nodes of a layer's tree lie: their placed rectangles, their transforms, and what they draw on.</summary>
internal static class UiTreeExtents
{
    internal static Rect Place(SceneObject node, RectTransform? rectTransform, Rect parent)
    {
        if (rectTransform is null)
            return parent;
        var rect = node.GetComponent<UiLayer>() is null ? rectTransform.Within(parent) : Canvas.Bounds;
        rectTransform.Rect = rect;
        return rect;
    }

    /// <summary>Canvas units around the placed rectangles for what is drawn past them: outlines, shadows, smoothed edges.</summary>
    internal const float OverflowMargin = 32;

    /// <summary>The union of the rectangles of a node and of its drawn descendants, in the node's own drawing space, but for the children in <paramref name="skip"/>.</summary>
    internal static SKRect Extent(SceneObject node, Rect rect, ulong skip = 0)
    {
        var bounds = DrawContext.ToSkia(rect);
        // A mask clips what lies below it to its own rectangle.
        if (node.GetComponent<Mask>() is { IsActiveAndEnabled: true })
            return bounds;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || child.GetComponent<TransparencyGroup>() is { IsActiveAndEnabled: true, Alpha: <= 0 } || i < 64 && (skip & 1UL << i) != 0)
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

    /// <summary>What a child's placed rectangles that hold a graphic span, in its parent's drawing space.</summary>
    internal static SKRect ChildExtent(SceneObject child, Rect parent)
    {
        var childTransform = child.GetComponent<RectTransform>();
        var childRect = childTransform is null ? parent : child.GetComponent<UiLayer>() is null ? childTransform.Within(parent) : Canvas.Bounds;
        var extent = DrawnExtent(child, childRect);
        if (extent.IsEmpty)
            return extent;
        if (LocalMatrix(child, childRect) is { } matrix)
            extent = matrix.MapRect(extent);
        return extent;
    }

    /// <summary>The union of the rectangles of a node and its descendants that hold a graphic: empty where none draws.</summary>
    private static SKRect DrawnExtent(SceneObject node, Rect rect)
    {
        var bounds = SKRect.Empty;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true })
            {
                bounds = DrawContext.ToSkia(rect);
                break;
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || child.GetComponent<TransparencyGroup>() is { IsActiveAndEnabled: true, Alpha: <= 0 })
                continue;
            var extent = ChildExtent(child, rect);
            if (extent.IsEmpty)
                continue;
            if (bounds.IsEmpty)
                bounds = extent;
            else
                bounds.Union(extent);
        }
        // A mask clips what lies below it to its own rectangle.
        if (node.GetComponent<Mask>() is { IsActiveAndEnabled: true } && !bounds.IsEmpty)
            bounds.Intersect(DrawContext.ToSkia(rect));
        return bounds;
    }

    /// <summary>The scale and roll of a node about its pivot, or null when it has none.</summary>
    internal static SKMatrix? LocalMatrix(SceneObject node, Rect rect)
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
