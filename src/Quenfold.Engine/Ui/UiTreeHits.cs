/*
 * Walks the tree against its drawing order, carrying the point into each node's unscaled space, so
 * that the first hit found is the topmost.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using static Quenfold.Engine.Ui.UiTreeExtents;

namespace Quenfold.Engine.Ui;

/// <summary>Finds the topmost raycast target of a layer's tree under a point.</summary>
internal static class UiTreeHits
{
    /// <summary>The topmost object under <paramref name="point"/> that has a raycast target, or null.</summary>
    public static SceneObject? HitTest(SceneObject node, Rect parent, Vector2 point)
    {
        if (!node.ActiveInHierarchy)
            return null;
        var rectTransform = node.GetComponent<RectTransform>();
        var rect = Place(node, rectTransform, parent);
        // Null drops the whole subtree, and the caller's loop goes on to the siblings beneath.
        if (node.GetComponent<TransparencyGroup>() is { IsActiveAndEnabled: true } group && (!group.BlocksPointer || group.Alpha <= 0))
            return null;
        var local = ToLocal(node, rect, point);
        if (node.GetComponent<Mask>() is { IsActiveAndEnabled: true } && !rect.Contains(local))
            return null;
        var children = node.Children;
        // Later siblings draw over earlier ones, and children over their parent's own graphics, so
        // they are asked in that order.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(children[i], rect, local);
            if (hit is not null)
                return hit;
        }
        // Tested only after the children, so without a mask a child reaching past this rectangle
        // can still be hit.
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

    private static Vector2 ToLocal(SceneObject node, Rect rect, Vector2 point)
    {
        var scale = node.Transform.LocalScale;
        if (scale.X == 1 && scale.Y == 1 || scale.X == 0 || scale.Y == 0)
            return point;
        var pivot = rect.PointAt(node.GetComponent<RectTransform>()?.Pivot ?? new Vector2(0.5f));
        // With the pivot at 100 and a scale of 2, a point at 120 becomes 110.
        return pivot + (point - pivot) / new Vector2(scale.X, scale.Y);
    }
}
