/*
 * Builds small trees of boxes with column, row and grid layouts, lets the engine run a frame or
 * rebuilds by hand, and checks the resulting sizes and positions against sums of child sizes,
 * spacing and padding. Rectangles are in canvas units with y counted up from the bottom, so what
 * hangs from the top is written as 1920 minus its depth. A last test clones an object and checks
 * that the copy's references lead to its own children.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;

namespace Quenfold.Engine.Tests.Ui;

public sealed class LayoutTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    private static SceneObject Sized(string name, float width, float height) =>
        UiBuilder.Box(name, new Rect(0, 0, width, height), Color.White);

    [Fact]
    public void A_fitting_column_stacks_from_the_top_and_grows_when_a_row_inside_it_grows()
    {
        // The row comes to 100 + 10 + 50 = 160 wide and 60 high. The column then takes its widest
        // child plus padding, 300 + 10 = 310, and a height of 5 + 100 + 20 + 60 + 5 = 190.
        var row = Sized("Row", 0, 0).With(new LinearLayout { Axis = LayoutAxis.Row, Spacing = 10, FitContent = true });
        row.Add(Sized("A", 100, 40), Sized("B", 50, 60));
        var column = Sized("Column", 0, 0).With(new LinearLayout { Axis = LayoutAxis.Column, Spacing = 20, Padding = Padding.All(5), FitContent = true });
        // Hangs the column from the canvas's top left corner, so growing moves its bottom edge and
        // not its top.
        column.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), Vector2.Zero);
        column.Add(Sized("Top", 300, 100), row);
        UiBuilder.Layer(engine).Add(column);
        engine.Run();

        Assert.Equal(new Rect(0, 1920 - 190, 310, 190), column.GetComponent<RectTransform>()!.ComputeRect());
        Assert.Equal(new Rect(5, 1920 - 105, 300, 100), column.Find("Top")!.GetComponent<RectTransform>()!.ComputeRect());
        // The row is centred across the column, and its children across the row.
        Assert.Equal(new Rect(75, 1745, 100, 40), row.Find("A")!.GetComponent<RectTransform>()!.ComputeRect());

        // A child added to the inner row resizes both in the same frame, innermost first.
        row.Add(Sized("C", 200, 80));
        engine.Run();
        // The row is now 100 + 10 + 50 + 10 + 200 = 370 wide and as high as C. It overtakes Top as
        // the widest child, so the column needs the row's new size first to reach 380.
        Assert.Equal(new Vector2(370, 80), row.GetComponent<RectTransform>()!.SizeDelta);
        Assert.Equal(new Vector2(380, 210), column.GetComponent<RectTransform>()!.SizeDelta);
    }

    [Fact]
    public void Inactive_children_take_no_place_and_a_rebuild_applies_at_once()
    {
        var column = Sized("Column", 200, 0).With(new LinearLayout { Axis = LayoutAxis.Column, Align = LayoutAlign.Start, FitContent = true });
        var first = Sized("First", 200, 50);
        var second = Sized("Second", 200, 70);
        column.Add(first, second);
        UiBuilder.Layer(engine).Add(column);

        first.SetActive(false);
        // No frame is run before the asserts, so the size and position can only come from this
        // call.
        column.GetComponent<LinearLayout>()!.Rebuild();

        Assert.Equal(70, column.GetComponent<RectTransform>()!.SizeDelta.Y);
        Assert.Equal(Vector2.Zero, second.GetComponent<RectTransform>()!.AnchoredPosition);

        // Siblings of one size that swap places swap positions by the next frame.
        first.SetActive(true);
        var third = Sized("Third", 200, 70);
        column.Add(third);
        // Settles the column with three children first, leaving the swap as the only change for
        // the next frame.
        engine.Run();
        third.SiblingIndex = 1;
        engine.Run();
        // Third now follows the 50 of First, and Second comes 70 further down. The column's total
        // height stays the same, so only the changed order can tell the layout to move them.
        Assert.Equal((-50f, -120f), (third.GetComponent<RectTransform>()!.AnchoredPosition.Y, second.GetComponent<RectTransform>()!.AnchoredPosition.Y));
    }

    [Fact]
    public void A_grid_fills_rows_left_to_right_and_fits_its_height()
    {
        // Three cells of 100 with two gaps of 10 fill the width of 320 exactly.
        var grid = Sized("Grid", 320, 0).With(new GridLayout { Columns = 3, CellSize = new Vector2(100, 50), Spacing = 10, RowSpacing = 5, FitContent = true });
        grid.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(320, 0));
        for (var i = 0; i < 5; i++)
            grid.Add(Sized($"Cell{i}", 1, 1));
        UiBuilder.Layer(engine).Add(grid);
        engine.Run();

        // Five cells need two rows: 50 + 5 + 50 = 105. Cell4 is second in the lower row, at x =
        // 110 and y = 0, and Cell2 ends the upper one.
        Assert.Equal(105, grid.GetComponent<RectTransform>()!.SizeDelta.Y);
        Assert.Equal(new Rect(110, 0, 100, 50), grid.Find("Cell4")!.GetComponent<RectTransform>()!.ComputeRect());
        Assert.Equal(new Rect(220, 55, 100, 50), grid.Find("Cell2")!.GetComponent<RectTransform>()!.ComputeRect());
    }

    [Fact]
    public void A_clone_is_wired_to_its_own_parts_and_shares_no_state_with_the_original()
    {
        var label = UiBuilder.Box("Label", new Rect(0, 0, 10, 10), Color.White);
        var original = UiBuilder.Box("Row", new Rect(0, 0, 100, 100), Color.White, label);
        var field = original.AddComponent(new Quenfold.Engine.Ui.Widgets.TextField { Label = label.AddComponent(new Label()) });
        UiBuilder.Layer(engine).Add(original);
        // Set before cloning, so the copy starts from a field already in use and has to part from
        // it.
        field.Text = "first";

        var copy = original.Clone(original.Parent);
        var copied = copy.GetComponent<Quenfold.Engine.Ui.Widgets.TextField>()!;
        copied.Text = "second";

        // The copied field must point at the label inside the copy; if it kept the original's,
        // writing "second" would change the first row's text.
        Assert.Same(copy.Find("Label")!.GetComponent<Label>(), copied.Label);
        Assert.Equal(("first", "second"), (field.Text, copied.Text));
        Assert.Equal(("first", "second"), (field.Label.Text, copied.Label.Text));
        Assert.True(copy.ActiveInHierarchy);
    }
}
