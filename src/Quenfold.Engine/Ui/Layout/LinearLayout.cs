using System.Numerics;

namespace Quenfold.Engine.Ui.Layout;

public enum LayoutAxis
{
    /// <summary>Left to right.</summary>
    Row,

    /// <summary>Top to bottom.</summary>
    Column,
}

public enum LayoutAlign
{
    Start,
    Center,
    End,
}

/// <summary>
/// Children one after another along a row or a column, each keeping its own length. Across the layout they are
/// centred, or stretched to its full breadth.
/// </summary>
public sealed class LinearLayout : LayoutGroup
{
    public LayoutAxis Axis { get; set; } = LayoutAxis.Column;

    /// <summary>Where the run of children sits along the layout when it is shorter than the layout.</summary>
    public LayoutAlign Align { get; set; } = LayoutAlign.Center;

    /// <summary>Stretches every child across the layout, less the padding.</summary>
    public bool StretchAcross { get; set; }

    protected override int SettingsSignature() => HashCode.Combine(Axis, Align, StretchAcross);

    protected override void Arrange(IReadOnlyList<RectTransform> children)
    {
        var row = Axis == LayoutAxis.Row;
        var total = 0f;
        foreach (var child in children)
            total += row ? SizeOf(child).X : SizeOf(child).Y;
        total += Spacing * Math.Max(0, children.Count - 1);
        var padStart = row ? Padding.Left : Padding.Top;
        var padEnd = row ? Padding.Right : Padding.Bottom;
        if (FitContent)
            Fit(children, row, total + padStart + padEnd);
        // Along the layout, positions count from its start edge (left, or top going down) or from its middle.
        var (anchorAlong, start) = Align switch
        {
            LayoutAlign.Start => (0f, padStart),
            LayoutAlign.End => (1f, -total - padEnd),
            _ => (0.5f, -total / 2 + (padStart - padEnd) / 2),
        };
        var at = start;
        foreach (var child in children)
        {
            var size = SizeOf(child);
            if (row)
                PlaceInRow(child, anchorAlong, at, size);
            else
                PlaceInColumn(child, anchorAlong, at, size);
            at += (row ? size.X : size.Y) + Spacing;
        }
    }

    /// <summary>The run's length along, and unless stretching them, the broadest child across.</summary>
    private void Fit(IReadOnlyList<RectTransform> children, bool row, float length)
    {
        var size = Rect.SizeDelta;
        if (row)
            size.X = length;
        else
            size.Y = length;
        if (!StretchAcross)
        {
            var broadest = 0f;
            foreach (var child in children)
                broadest = MathF.Max(broadest, row ? SizeOf(child).Y : SizeOf(child).X);
            if (row)
                size.Y = broadest + Padding.Bottom + Padding.Top;
            else
                size.X = broadest + Padding.Left + Padding.Right;
        }
        Rect.SizeDelta = size;
    }

    private void PlaceInRow(RectTransform child, float anchorX, float at, Vector2 size)
    {
        var crossOffset = (Padding.Bottom - Padding.Top) / 2;
        PlaceAt(child, new Vector2(anchorX, 0.5f), new Vector2(0, 0.5f), new Vector2(at, crossOffset));
        if (!StretchAcross)
            return;
        child.AnchorMin = new Vector2(anchorX, 0);
        child.AnchorMax = new Vector2(anchorX, 1);
        child.SizeDelta = new Vector2(size.X, -Padding.Bottom - Padding.Top);
    }

    private void PlaceInColumn(RectTransform child, float anchorAlong, float at, Vector2 size)
    {
        // Columns run downwards from the top, so the along-anchor counts from the top edge.
        var anchorY = 1 - anchorAlong;
        var crossOffset = (Padding.Left - Padding.Right) / 2;
        PlaceAt(child, new Vector2(0.5f, anchorY), new Vector2(0.5f, 1), new Vector2(crossOffset, -at));
        if (!StretchAcross)
            return;
        child.AnchorMin = new Vector2(0, anchorY);
        child.AnchorMax = new Vector2(1, anchorY);
        child.SizeDelta = new Vector2(-Padding.Left - Padding.Right, size.Y);
    }
}
