using System.Numerics;

namespace Quenfold.Engine.Ui.Layout;

/// <summary>Children in equal cells, a fixed number to a row, filled left to right and top to bottom, centred across.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns { get; set; } = 4;
    public Vector2 CellSize { get; set; } = new(200, 200);

    /// <summary>Gap between rows; <see cref="LayoutGroup.Spacing"/> is the gap between columns.</summary>
    public float RowSpacing { get; set; }

    protected override int SettingsSignature() => HashCode.Combine(Columns, CellSize, RowSpacing);

    protected override void Arrange(IReadOnlyList<RectTransform> children)
    {
        var columns = Math.Max(1, Columns);
        var rows = (children.Count + columns - 1) / columns;
        if (FitContent)
            Rect.SizeDelta = Rect.SizeDelta with { Y = Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * RowSpacing };
        var rowWidth = columns * CellSize.X + (columns - 1) * Spacing;
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var x = -rowWidth / 2 + column * (CellSize.X + Spacing) + (Padding.Left - Padding.Right) / 2;
            var y = -Padding.Top - row * (CellSize.Y + RowSpacing);
            var child = children[i];
            PlaceAt(child, new Vector2(0.5f, 1), new Vector2(0, 1), new Vector2(x, y));
            child.SizeDelta = CellSize;
        }
    }
}
