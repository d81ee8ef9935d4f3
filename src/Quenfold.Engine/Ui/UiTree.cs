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
        if (context.InStillGroup || node.GetComponent<StillGroup>() is not { IsActiveAndEnabled: true } still)
            DrawContent(context, node, rect);
        else if (!DrawStill(context, node, rect, still))
            DrawRecording(context, node, rect, still);
        context.Cull = previousCull;
        context.Grey = previousGrey;
        context.InGroupLayer = previousLayer;
        canvas.RestoreToCount(saved);
    }

    /// <summary>A node's own graphics and its children, within its transform and group.</summary>
    private static void DrawContent(DrawContext context, SceneObject node, Rect rect)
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
            context.ClipRoundRect(DrawContext.ToSkia(rect), mask.CornerRadius);
            context.Cull = context.Cull is { } outer ? outer.Intersect(rect) : rect;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Draw(context, children[i], rect);
    }

    /// <summary>
    /// Draws a still group's subtree from its raster once it has been drawn the same for some frames; false while it
    /// changes, for it to be drawn as usual. It takes the place in the drawing order that its graphics would.
    /// </summary>
    private static bool DrawStill(DrawContext context, SceneObject node, Rect rect, StillGroup group)
    {
        var record = group.Record;
        record.Begin();
        DescribeContent(node, rect, record);
        if (!record.Still || !record.SameAsLast())
            group.Version++;
        var bounds = Extent(node, rect);
        bounds.Inflate(OverflowMargin, OverflowMargin);
        var order = context.Order;
        var look = new SubtreeLook(group, group.Version, context.Grey);
        if (!context.App.Renderer.Subtrees.TryDraw(context, bounds, look, ref group.Mark, (node, rect), DrawRaster))
            return false;
        context.CoveredAgain(group.Covers, group.Version, order);
        context.Order = order + record.Graphics;
        return true;
    }

    /// <summary>
    /// A still group drawn as usual, keeping the opaque panels inside it for its raster to tell of. It takes as many
    /// places in the order as from its raster, though what a mask culls is not drawn, so what follows keeps its place.
    /// </summary>
    private static void DrawRecording(DrawContext context, SceneObject node, Rect rect, StillGroup group)
    {
        var order = context.Order;
        context.BeginRecording(group.Covers, group.Version);
        try
        {
            DrawContent(context, node, rect);
        }
        finally
        {
            context.EndRecording();
        }
        context.Order = order + group.Record.Graphics;
    }

    private static readonly Func<DrawContext, SKCanvas, (SceneObject Node, Rect Rect), bool> DrawRaster = (context, canvas, subtree) =>
    {
        var pictures = context.App.Renderer.Pictures;
        var misses = pictures.Misses;
        var was = context.BeginElsewhere(canvas);
        try
        {
            DrawContent(context, subtree.Node, subtree.Rect);
        }
        finally
        {
            context.EndElsewhere(was);
        }
        // A picture that was not there to draw would stay missing from the raster.
        return pictures.Misses == misses;
    };

    /// <summary>Writes out what <see cref="DrawContent"/> would draw, placing the rectangles as it would.</summary>
    private static void DescribeContent(SceneObject node, Rect rect, SubtreeRecord record)
    {
        record.Add(rect);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            record.Graphics++;
            graphic.Describe(record);
        }
        record.Add(node.GetComponent<Mask>() is { IsActiveAndEnabled: true } mask ? mask.CornerRadius : -1);
        var children = node.Children;
        record.Add(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            record.Add(child.ActiveInHierarchy);
            if (!child.ActiveInHierarchy)
                continue;
            var childRect = Place(child, child.GetComponent<RectTransform>(), rect);
            var transform = child.Transform;
            record.Add(transform.LocalScale.X);
            record.Add(transform.LocalScale.Y);
            record.Add(transform.LocalEulerAngles.Z);
            if (child.GetComponent<TransparencyGroup>() is { IsActiveAndEnabled: true } group)
            {
                record.Add(group.Alpha);
                record.Add(group.Grey);
            }
            else
                record.Add(-1);
            DescribeContent(child, childRect, record);
        }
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
