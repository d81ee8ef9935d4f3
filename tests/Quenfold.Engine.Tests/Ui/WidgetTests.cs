/*
 * Checks toggles, dropdown and text field through real input: events are queued, the engine runs,
 * and the widgets' state is read back. Tap and Send are the only ways in, so focus has to be won
 * by a press before text or keys count. Rectangles are in canvas units with y growing upwards, and
 * the tap points are chosen to fall inside or outside them.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Engine.Tests.Ui;

public sealed class WidgetTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Runs the engine after each event, so the effect of one keystroke is in place before the next
    /// is sent.
    /// </summary>
    private void Send(InputEvent inputEvent)
    {
        engine.App.Input.Enqueue(inputEvent);
        engine.Run();
    }

    private void Tap(Vector2 at)
    {
        Send(new PointerEvent(PointerPhase.Down, UiBuilder.Pixel(engine.App, at)));
        Send(new PointerEvent(PointerPhase.Up, UiBuilder.Pixel(engine.App, at)));
    }

    [Fact]
    public void Tabs_in_a_group_are_on_one_at_a_time_and_the_chosen_one_stays_on_when_tapped()
    {
        var group = new ToggleGroup();
        var boxes = Enumerable.Range(0, 3).Select(i => UiBuilder.Box($"Tab{i}", new Rect(i * 200, 0, 200, 100), Color.White)).ToArray();
        // ToArray matters here: the query adds a component each time it is enumerated, so leaving
        // it lazy would put new toggles on the boxes at every later read.
        var tabs = boxes.Select(b => b.AddComponent(new Toggle { Group = group })).ToArray();
        UiBuilder.Layer(engine).Add(boxes);
        var sounds = new List<string>();
        UiSounds.Of(engine.App).Requested += sounds.Add;
        tabs[0].Sound = "button_click";
        tabs[0].IsOn = true;

        Tap(new Vector2(300, 50));
        Assert.Equal([false, true, false], tabs.Select(t => t.IsOn));
        // Tapping the active tab again must not switch it off, or the group would have no active
        // tab.
        Tap(new Vector2(300, 50));
        Assert.Same(tabs[1], group.Active);
        Tap(new Vector2(100, 50));
        Assert.Equal([true, false, false], tabs.Select(t => t.IsOn));
        // Only the first tab has a sound. It is switched on twice, by code and by the last tap,
        // yet just one request is expected.
        Assert.Equal(["button_click"], sounds);
    }

    [Fact]
    public void A_dropdown_opens_above_everything_takes_a_choice_and_closes_on_a_tap_beside_it()
    {
        var captionNode = UiBuilder.Box("Caption", new Rect(0, 0, 10, 10), Color.White);
        var caption = captionNode.AddComponent(new Label());
        var box = UiBuilder.Box("Dropdown", new Rect(300, 1500, 400, 100), Color.White, captionNode);
        var dropdown = box.AddComponent(new Dropdown { Caption = caption, Options = ["Low", "Medium", "High"], ItemHeight = 100 });
        var cover = UiBuilder.Box("Cover", new Rect(0, 0, 1080, 1400), Color.Black);
        // The high sort order makes the test stricter: the opened list has to rise above this
        // layer, not only above the default one.
        UiBuilder.Layer(engine, sortOrder: 5).Add(box, cover);
        // The caption is read before any input, so one run is needed for the dropdown to show its
        // starting option.
        engine.Run();
        Assert.Equal("Low", caption.Text);

        Tap(new Vector2(500, 1550));
        Assert.True(dropdown.IsOpen);
        // Rows run down from under the widget: Low, Medium, then High at 1200-1300, over the covering panel.
        Tap(new Vector2(500, 1250));
        Assert.Equal((2, "High", false), (dropdown.Value, caption.Text, dropdown.IsOpen));

        Tap(new Vector2(500, 1550));
        // This point is on the cover, outside both widget and list: the list closes and the choice
        // stays at 2.
        Tap(new Vector2(50, 50));
        Assert.Equal((false, 2), (dropdown.IsOpen, dropdown.Value));
    }

    [Fact]
    public void A_text_field_takes_typing_composition_paste_and_keys_once_focused_by_a_press()
    {
        var labelNode = UiBuilder.Box("Text", new Rect(0, 0, 600, 100), Color.White);
        var label = labelNode.AddComponent(new Label());
        var box = UiBuilder.Box("Field", new Rect(200, 900, 600, 100), Color.White, labelNode);
        var field = box.AddComponent(new TextField { Label = label, CharacterLimit = 20 });
        UiBuilder.Layer(engine).Add(box);
        var changes = new List<string>();
        field.Changed += changes.Add;

        // No field has focus yet, so this text must leave no trace; it is missing from the changes
        // checked at the end.
        Send(new TextEvent("ignored"));
        Tap(new Vector2(500, 950));
        Assert.True(field.IsFocused);
        Send(new TextEvent("Oak"));
        // Text being composed appears in the label only. Text keeps "Oak" and Changed stays silent
        // until the TextEvent commits the character.
        Send(new CompositionEvent("騎", 1));
        Assert.Equal(("Oak", "Oak騎"), (field.Text, label.Text));
        Send(new TextEvent("騎"));
        engine.Host.HeadlessDesktop.SetClipboardText("<b>士</b>\n");
        // The pasted line break becomes a space, and the markup stays as plain characters. The
        // result has 13 units, within the limit of 20.
        Send(new KeyEvent(Key.V, true, KeyModifiers.Control));
        Assert.Equal("Oak騎<b>士</b> ", field.Text);
        Assert.Equal(field.Text, label.Text);
        Send(new KeyEvent(Key.Home, true));
        // Home and Shift+Right select just the "O", which the cut removes from the text and puts
        // on the clipboard.
        Send(new KeyEvent(Key.Right, true, KeyModifiers.Shift));
        Send(new KeyEvent(Key.X, true, KeyModifiers.Control));
        Assert.Equal(("ak騎<b>士</b> ", "O"), (field.Text, engine.Host.HeadlessDesktop.GetClipboardText()));

        Tap(new Vector2(50, 50));
        Assert.False(field.IsFocused);
        Send(new TextEvent("x"));
        // One entry for each edit that altered the text: two typed, one pasted, one cut. Focus,
        // caret moves and composition add none.
        Assert.Equal(["Oak", "Oak騎", "Oak騎<b>士</b> ", "ak騎<b>士</b> "], changes);
    }

    [Fact]
    public void A_long_text_slides_so_the_caret_stays_inside_the_field()
    {
        var labelNode = UiBuilder.Box("Text", new Rect(0, 0, 300, 100), Color.White);
        var label = labelNode.AddComponent(new Label { Align = Quenfold.Engine.Text.HorizontalAlign.Left });
        var box = UiBuilder.Box("Field", new Rect(200, 900, 300, 100), Color.White, labelNode);
        var field = box.AddComponent(new TextField { Label = label });
        UiBuilder.Layer(engine).Add(box);
        Tap(new Vector2(250, 950));

        Send(new TextEvent("A name far too long to fit in the field"));
        var labelRect = label.Rect;
        // CaretAt gives x within the label, and the label itself has slid, so its position is
        // added to get x within the field, which is 300 wide.
        var caret = label.Layout(labelRect.Rect).CaretAt(field.Text.Length).X + labelRect.AnchoredPosition.X;
        Assert.InRange(caret, 0, 300);
        Assert.True(labelRect.AnchoredPosition.X < 0);

        Send(new KeyEvent(Key.Home, true));
        engine.Run();
        // With the caret back at the start there is no reason to slide, so the label returns to
        // its resting place.
        Assert.Equal(0, labelRect.AnchoredPosition.X);
    }
}
