/*
 * Checks the arithmetic that turns anchors, pivot, position and size into a rectangle inside a
 * parent. No engine is needed, since Within takes the parent rectangle directly.
 */
using System.Numerics;
using Quenfold.Engine.Ui;

namespace Quenfold.Engine.Tests.Ui;

public sealed class RectTransformTests
{
    /// <summary>
    /// Anchors are fractions of the parent, and sizeDelta is added to the span between them. In the
    /// third row the parent's upper right corner is (1100, 550); moved by -10 it is (1090, 540),
    /// and a 100 square pivoted there starts at (990, 440). In the fourth the span is the whole
    /// parent, so the size is 1000 - 40 by 500 - 20.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta => rect in a 1000x500 parent at (100, 50)
        { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100), new Rect(500, 250, 200, 100) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(50, 60), new Rect(110, 70, 50, 60) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 100), new Rect(990, 440, 100, 100) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40, -20), new Rect(120, 60, 960, 480) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -5), new(0, 80), new Rect(100, 465, 1000, 80) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_rectangle_is_placed_by_its_anchors_pivot_position_and_size(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        var rect = new RectTransform { AnchorMin = min, AnchorMax = max, Pivot = pivot, AnchoredPosition = position, SizeDelta = size };

        Assert.Equal(expected, rect.Within(new Rect(100, 50, 1000, 500)));
    }

    [Fact]
    public void Stretch_with_margins_keeps_each_margin_from_its_own_edge()
    {
        // Left and bottom become the corner, while each size loses both of its margins: 10 + 30 in
        // width and 20 + 40 in height.
        var rect = new RectTransform().Stretch(left: 10, bottom: 20, right: 30, top: 40);

        Assert.Equal(new Rect(10, 20, 1080 - 40, 1920 - 60), rect.Within(Canvas.Bounds));
    }
}
