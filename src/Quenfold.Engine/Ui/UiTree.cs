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
    private static void DrawContent(DrawContext context, SceneObject node, Rect rect, ulong skip = 0)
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

    /// <summary>
    /// Draws a still group's subtree from its raster once it has been drawn the same for some frames; false while it
    /// changes, for it to be drawn as usual. It takes the place in the drawing order that its graphics would. A child
    /// that keeps changing, as a bar that fills, is left out of the raster and drawn over it as usual, where nothing
    /// drawn after it in the group lies over it, so the rest still rests.
    /// </summary>
    private static bool DrawStill(DrawContext context, SceneObject node, Rect rect, StillGroup group)
    {
        var record = group.Record;
        record.Begin();
        DescribeContent(node, rect, record, parts: true);
        if (!record.SameOutside(out var changed))
        {
            group.Version++;
            group.Live = 0;
        }
        else if ((changed | group.Live) != 0)
        {
            var wanted = group.Wanted(changed, context.App.Time.FrameCount);
            var live = wanted == 0 ? 0 : wanted & Apart(node, rect, wanted);
            if ((changed & ~live) != 0 || live != group.Live)
                group.Version++;
            group.Live = live;
        }
        // The raster holds the rest only, so a child drawn over it that moves leaves it where it was.
        var bounds = Extent(node, rect, group.Live);
        bounds.Inflate(OverflowMargin, OverflowMargin);
        var order = context.Order;
        var look = new SubtreeLook(group, group.Version, context.Grey);
        if (!context.App.Renderer.Subtrees.TryDraw(context, bounds, look, ref group.Mark, (node, rect, group.Live), DrawRaster))
            return false;
        context.CoveredAgain(group.Covers, group.Version, order, record, group.Live);
        if (group.Live != 0)
            DrawLive(context, node, rect, group);
        context.Order = order + record.Graphics;
        return true;
    }

    /// <summary>The children of a still group that its raster leaves out, drawn over it in their places in the order.</summary>
    private static void DrawLive(DrawContext context, SceneObject node, Rect rect, StillGroup group)
    {
        var order = context.Order;
        if (node.GetComponent<Mask>() is { IsActiveAndEnabled: true } mask)
        {
            context.ClipRoundRect(DrawContext.ToSkia(rect), mask.CornerRadius);
            context.Cull = context.Cull is { } outer ? outer.Intersect(rect) : rect;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count && i < 64; i++)
        {
            if ((group.Live & 1UL << i) == 0)
                continue;
            context.Order = order + group.Record.GraphicsBefore(i);
            Draw(context, children[i], rect);
        }
    }

    /// <summary>
    /// Of the children in <paramref name="wanted"/>, those that can be drawn over the raster of the rest: no child
    /// drawn after them and left in the raster touches what they draw.
    /// </summary>
    private static ulong Apart(SceneObject node, Rect rect, ulong wanted)
    {
        var children = node.Children;
        var count = Math.Min(children.Count, 64);
        Span<SKRect> extents = stackalloc SKRect[count];
        for (var i = 0; i < count; i++)
        {
            extents[i] = children[i].ActiveInHierarchy ? ChildExtent(children[i], rect) : SKRect.Empty;
            if (!extents[i].IsEmpty)
                extents[i].Inflate(OverflowMargin, OverflowMargin);
        }
        var apart = 0UL;
        for (var i = 0; i < count; i++)
        {
            if ((wanted & 1UL << i) == 0)
                continue;
            var clear = true;
            for (var j = i + 1; j < count && clear; j++)
                clear = (wanted & 1UL << j) != 0 || extents[j].IsEmpty || extents[i].IsEmpty || !extents[i].IntersectsWith(extents[j]);
            if (clear)
                apart |= 1UL << i;
        }
        return apart;
    }

    /// <summary>What a child's placed rectangles that hold a graphic span, in its parent's drawing space.</summary>
    private static SKRect ChildExtent(SceneObject child, Rect parent)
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

    private static readonly Func<DrawContext, SKCanvas, (SceneObject Node, Rect Rect, ulong Live), bool> DrawRaster = (context, canvas, subtree) =>
    {
        var pictures = context.App.Renderer.Pictures;
        var misses = pictures.Misses;
        var was = context.BeginElsewhere(canvas);
        try
        {
            DrawContent(context, subtree.Node, subtree.Rect, subtree.Live);
        }
        finally
        {
            context.EndElsewhere(was);
        }
        // A picture that was not there to draw would stay missing from the raster.
        return pictures.Misses == misses;
    };

    /// <summary>Writes out what <see cref="DrawContent"/> would draw, placing the rectangles as it would.</summary>
    private static void DescribeContent(SceneObject node, Rect rect, SubtreeRecord record, bool parts = false)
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
            if (parts)
                record.BeginPart();
            DescribeChild(child, rect, record);
            if (parts)
                record.EndPart();
        }
    }

    private static void DescribeChild(SceneObject child, Rect rect, SubtreeRecord record)
    {
        record.Add(child.ActiveInHierarchy);
        if (!child.ActiveInHierarchy)
            return;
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

    private static Rect FromSkia(SKRect rect) => new(rect.Left, Canvas.Height - rect.Bottom, rect.Width, rect.Height);

    private static bool Overlaps(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    private static Vector2 ToLocal(SceneObject node, Rect rect, Vector2 point)
    {
        var scale = node.Transform.LocalScale;
        if (scale.X == 1 && scale.Y == 1 || scale.X == 0 || scale.Y == 0)
            return point;
        var pivot = rect.PointAt(node.GetComponent<RectTransform>()?.Pivot ?? new Vector2(0.5f));
        return pivot + (point - pivot) / new Vector2(scale.X, scale.Y);
    }

    /// <summary>Graphics a faded group may hold and still be drawn without a layer; more are seldom apart.</summary>
    private const int MostFadedAlone = 4;

    /// <summary>
    /// Whether a faded group looks the same drawn without a layer: its subtree draws at most a few graphics, each
    /// filling its pixels once at <see cref="DrawContext.Fade"/>, that touch none of the others, with no still group
    /// (drawn from a raster) and no faded group (a layer of its own) inside.
    /// </summary>
    private static bool FadesWithoutLayer(SceneObject node, Rect rect)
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
    private static void BeginGroup(DrawContext context, TransparencyGroup group, SKRect bounds)
    {
        context.GroupLayers++;
        var paint = context.Paint;
        paint.Color = SKColors.White.WithAlpha((byte)(Math.Clamp(group.Alpha, 0, 1) * 255));
        // Inside a grey group the subtree's drawings are grey already; greying their sum again would lighten it.
        paint.ColorFilter = group.Grey && !context.Grey ? Effects.Greyscale : null;
        bounds.Inflate(OverflowMargin, OverflowMargin);
        context.Canvas.SaveLayer(bounds, paint);
    }

    /// <summary>Canvas units around the placed rectangles for what is drawn past them: outlines, shadows, smoothed edges.</summary>
    private const float OverflowMargin = 32;

    /// <summary>The union of the rectangles of a node and of its drawn descendants, in the node's own drawing space, but for the children in <paramref name="skip"/>.</summary>
    private static SKRect Extent(SceneObject node, Rect rect, ulong skip = 0)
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

    /// <summary>The scale and roll of a node about its pivot, or null when it has none.</summary>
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
