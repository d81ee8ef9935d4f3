/*
 * Builds debugger screens in memory and checks the rules of their widgets. Radio buttons and
 * foldouts depend on call order: an open group or foldout takes in the widgets made until it is
 * closed. The last test covers the attributes used on the publisher settings.
 */
using Quenfold.Publisher.Debugging;
using Quenfold.Publisher.Utilities;

namespace Quenfold.Publisher.Tests.Debugging;

public sealed class ScreenTests
{
    [Fact]
    public void A_radio_button_needs_an_open_group_and_a_group_keeps_one_selected()
    {
        var screen = new Screen("Test", 0);
        var error = Assert.Throws<InvalidOperationException>(() => screen.RadioButton("a", null));
        Assert.Equal("Trying to create a new radio button without a group. Call 'CreateRadioGroup' before", error.Message);

        var heard = new List<string>();
        screen.CreateRadioGroup();
        var a = screen.RadioButton("a", on => heard.Add("a " + on));
        var b = screen.RadioButton("b", on => heard.Add("b " + on));
        screen.CloseRadioGroup();
        Assert.Throws<InvalidOperationException>(() => screen.RadioButton("c", null));

        a.Value = true;
        b.Value = true;
        Assert.False(a.IsOn);
        Assert.True(b.IsOn);
        // Selecting b turned a off without calling a's callback, or "a False" would stand between
        // the two entries.
        Assert.Equal(["a True", "b True"], heard);
        b.SetValueWithoutCallingCallback(false);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void Widgets_after_a_closed_foldout_sit_on_the_screen_and_live_rows_refresh()
    {
        var screen = new Screen("Test", 0);
        var count = 0;
        var foldout = screen.OpenFoldout("Section", opened: true);
        // The getter counts its own calls: "1" and then "2" show that Value keeps the text it read
        // until Refresh reads again.
        var inside = screen.Label("inside", () => (++count).ToString(System.Globalization.CultureInfo.InvariantCulture));
        screen.CloseFoldout();
        var outside = screen.Button("outside", () => { });

        Assert.Same(foldout, inside.Parent);
        Assert.Null(outside.Parent);
        // Only top-level widgets are listed; the label is tied to the screen through its foldout.
        Assert.Equal([foldout, outside], screen.Widgets);
        Assert.Equal("1", inside.Value);
        screen.Refresh();
        Assert.Equal("2", inside.Value);
    }

    [Fact]
    public void Spacers_exist_only_in_the_settings_editor()
    {
        Assert.Throws<NotImplementedException>(() => new MediumSpacerAttribute());
        Assert.Equal(20, MediumSpacerAttribute.SIZE);
        var annotated = typeof(PublisherSettings).GetProperty(nameof(PublisherSettings.SigningKey))!;
        // GetCustomAttributes constructs what it returns, so an attribute with a throwing
        // constructor on SigningKey would fail here.
        Assert.Contains(annotated.GetCustomAttributes(false), a => a is WarningMessageAttribute);
    }
}
