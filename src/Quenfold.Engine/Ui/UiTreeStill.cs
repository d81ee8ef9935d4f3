using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using SkiaSharp;
using static Quenfold.Engine.Ui.UiTree;
using static Quenfold.Engine.Ui.UiTreeExtents;

namespace Quenfold.Engine.Ui;

/// <summary>
/// Still groups in a layer's tree: drawn from one raster while they look the same, with the children that keep
/// changing drawn over it, and described so that a change is seen.
/// </summary>
internal static class UiTreeStill
{
    /// <summary>
    /// Draws a still group's subtree from its raster once it has been drawn the same for some frames; false while it
    /// changes, for it to be drawn as usual. It takes the place in the drawing order that its graphics would. A child
    /// that keeps changing, as a bar that fills, is left out of the raster and drawn over it as usual, where nothing
    /// drawn after it in the group lies over it, so the rest still rests.
    /// </summary>
    internal static bool DrawStill(DrawContext context, SceneObject node, Rect rect, StillGroup group)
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

    /// <summary>
    /// A still group drawn as usual, keeping the opaque panels inside it for its raster to tell of. It takes as many
    /// places in the order as from its raster, though what a mask culls is not drawn, so what follows keeps its place.
    /// </summary>
    internal static void DrawRecording(DrawContext context, SceneObject node, Rect rect, StillGroup group)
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

    /// <summary>Writes out what <see cref="UiTree.DrawContent"/> would draw, placing the rectangles as it would.</summary>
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
}
