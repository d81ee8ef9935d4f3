/*
 * Checks caret, selection and length limit on TextEditing alone, without a field or engine.
 * Positions and the limit count UTF-16 units, so an emoji takes two.
 */
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Engine.Tests.Ui;

public sealed class TextEditingTests
{
    [Fact]
    public void Typing_replaces_the_selection_keeps_to_the_limit_and_never_splits_a_pair()
    {
        var editing = new TextEditing { Limit = 8 };
        editing.SetText("Oak Hall");
        editing.MoveTo(4, extend: false);
        editing.MoveTo(8, extend: true);
        Assert.Equal("Hall", editing.Selected);

        // Replacing "Hall" leaves four kept units and room for four more under the limit of 8, so
        // only "Keep" goes in.
        Assert.True(editing.Insert("Keep\nsafe"));
        Assert.Equal(("Oak Keep", 8), (editing.Text, editing.Caret));

        // One unit of room cannot hold a two-unit character: nothing goes in.
        editing.Delete(-1);
        Assert.False(editing.Insert("😀"));
        editing.Delete(-1);
        // Six units are taken, so the emoji fills the last two and the x is dropped. Insert still
        // returns true because something went in.
        Assert.True(editing.Insert("😀x"));
        Assert.Equal("Oak Ke😀", editing.Text);
        // One step moves from 8 to 6, over both halves of the pair.
        editing.Step(-1, extend: false);
        Assert.Equal(6, editing.Caret);
    }

    [Fact]
    public void Arrows_collapse_a_selection_to_its_side_before_moving_and_delete_takes_one_character()
    {
        var editing = new TextEditing();
        editing.SetText("abcdef");
        editing.MoveTo(1, extend: false);
        editing.MoveTo(4, extend: true);

        // The caret is at 4 with 1 to 4 selected. The step goes to the left side, 1, and not to 3.
        editing.Step(-1, extend: false);
        Assert.Equal((1, false), (editing.Caret, editing.HasSelection));

        Assert.True(editing.Delete(1));
        Assert.Equal("acdef", editing.Text);
        editing.MoveTo(0, extend: false);
        // Nothing lies before position 0, so Delete reports that it changed nothing.
        Assert.False(editing.Delete(-1));
        editing.SelectAll();
        editing.Delete(-1);
        Assert.Equal("", editing.Text);
    }
}
