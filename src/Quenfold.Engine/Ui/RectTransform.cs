using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Ui;

/// <summary>
/// Places a UI object inside its parent's rectangle. The anchors are fractions of the parent; the pivot is the
/// fraction of this rectangle that sits at the anchored position and that scale turns about. Y is up.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);

    /// <summary>Bumped on every change, so layouts and caches can tell.</summary>
    public int Version { get; private set; }

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    /// <summary>Size beyond the anchors' span; with both anchors at one point it is the size.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>The rectangle last placed by drawing or hit testing, in canvas units.</summary>
    public Rect Rect { get; internal set; }

    /// <summary>Fills the parent, less the given margins.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-left - right, -bottom - top);
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>A fixed size at one anchor point of the parent, with the pivot at that same point.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>This rectangle inside the given parent rectangle.</summary>
    public Rect Within(Rect parent)
    {
        var low = parent.PointAt(anchorMin);
        var high = parent.PointAt(anchorMax);
        var size = high - low + sizeDelta;
        var pivotPoint = low + (high - low) * pivot + anchoredPosition;
        var min = pivotPoint - size * pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Computes the rectangle now by walking up to the layer; for code outside the draw pass.</summary>
    public Rect ComputeRect()
    {
        var parent = Owner.Parent?.GetComponent<RectTransform>();
        var parentRect = parent is null ? Canvas.Bounds : parent.ComputeRect();
        Rect = Owner.GetComponent<UiLayer>() is null ? Within(parentRect) : Canvas.Bounds;
        return Rect;
    }

    /// <summary>The pivot's point on the canvas in the last placed rectangle.</summary>
    public Vector2 PivotPoint => Rect.PointAt(pivot);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Version++;
    }
}
