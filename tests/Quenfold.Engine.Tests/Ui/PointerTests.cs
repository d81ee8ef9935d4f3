/*
 * Drives the UI with queued pointer and wheel events and checks which button, slider, list or
 * group answers. Each test builds a small tree with UiBuilder, adds it to a layer and sends events
 * at canvas points, converted to window pixels on the way. The engine runs after each event, so
 * the widgets have reacted before the next line looks at them. Canvas y grows upwards, so dragging
 * to a larger y pulls list content up and raises the list's offset.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Engine.Tests.Ui;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own engine,
    /// and Dispose ends it.
    /// </summary>
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Sends one phase and runs the engine for it alone, so state that exists only between Down and
    /// Up, such as IsPressed, can be checked. The point is in canvas units; the input queue expects
    /// window pixels.
    /// </summary>
    private void Pointer(PointerPhase phase, Vector2 canvasPoint)
    {
        engine.App.Input.Enqueue(new PointerEvent(phase, UiBuilder.Pixel(engine.App, canvasPoint)));
        engine.Run();
    }

    private void Tap(Vector2 at)
    {
        Pointer(PointerPhase.Down, at);
        Pointer(PointerPhase.Up, at);
    }

    private static SceneObject ButtonBox(string name, Rect rect, out Button button, params SceneObject[] children)
    {
        var box = UiBuilder.Box(name, rect, Color.White, children);
        button = box.AddComponent(new Button());
        return box;
    }

    [Fact]
    public void A_tap_reaches_the_nearest_button_above_the_topmost_hit_and_nothing_under_a_covering_panel()
    {
        // Child rectangles count from the parent's lower left corner: the icon covers 110 to 160
        // on both axes, so a tap at (130, 130) hits the icon first and has to climb to the outer
        // button.
        var icon = UiBuilder.Box("Icon", new Rect(10, 10, 50, 50), Color.Black);
        var outer = ButtonBox("Outer", new Rect(100, 100, 300, 300), out var outerButton, icon);
        var cover = UiBuilder.Box("Cover", new Rect(600, 100, 300, 300), Color.Black);
        var under = ButtonBox("Under", new Rect(600, 100, 300, 300), out var underButton);
        // Later siblings lie on top, so the cover must come after the button it hides. The cover
        // has no button on it or above it, so a tap there is lost instead of falling through.
        UiBuilder.Layer(engine).Add(outer, under, cover);
        var clicks = new List<string>();
        outerButton.Clicked += () => clicks.Add("outer");
        underButton.Clicked += () => clicks.Add("under");

        Tap(new Vector2(130, 130));
        Tap(new Vector2(700, 200));
        // The same tap as the first, now with the button disabled: the list of clicks must not
        // grow.
        outerButton.Interactable = false;
        Tap(new Vector2(130, 130));

        Assert.Equal(["outer"], clicks);
    }

    [Fact]
    public void Moving_ten_units_makes_a_drag_which_cancels_the_click_and_passes_to_the_enclosing_list()
    {
        var row = ButtonBox("Row", new Rect(0, 0, 400, 100), out var rowButton);
        var content = new SceneObject("Content");
        // Stretched across the viewport and hung from its top edge by the pivot. At 1000 units
        // tall in a viewport of 300, it leaves plenty to scroll, so the drag below never meets an
        // end.
        var contentRect = content.AddComponent(new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 1000) });
        // Box anchors at the lower left; this moves the row to the top of the content, canvas y
        // 700 to 800, where the presses at y 750 land.
        row.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(400, 100));
        content.Add(row);
        var viewport = UiBuilder.Box("Viewport", new Rect(100, 500, 400, 300), Color.White, content);
        var list = viewport.AddComponent(new ScrollList { Content = contentRect });
        UiBuilder.Layer(engine).Add(viewport);
        var clicks = 0;
        rowButton.Clicked += () => clicks++;

        // Nine units is still a tap.
        Pointer(PointerPhase.Down, new Vector2(200, 750));
        Pointer(PointerPhase.Move, new Vector2(200, 759));
        Assert.True(rowButton.IsPressed);
        Pointer(PointerPhase.Up, new Vector2(200, 759));
        Assert.Equal((1, 0f), (clicks, list.Offset));

        // Past ten units the row pops up, the list follows the pointer, and the release clicks nothing.
        Pointer(PointerPhase.Down, new Vector2(200, 750));
        Pointer(PointerPhase.Move, new Vector2(200, 765));
        Assert.False(rowButton.IsPressed);
        Pointer(PointerPhase.Move, new Vector2(200, 850));
        // The offset counts from the press and not from where the drag was recognised: 850 - 750 =
        // 100, with the first ten units included.
        Assert.Equal(100, list.Offset, 1);
        Pointer(PointerPhase.Up, new Vector2(200, 850));
        Assert.Equal(1, clicks);

        // Let go while moving, it coasts on a little and comes to rest.
        engine.Run(120);
        // Two equal readings ten runs apart show that the glide has ended. The lower bound of
        // 100.5 shows that it did move beyond the 100 units dragged.
        var rest = list.Offset;
        engine.Run(10);
        Assert.InRange(rest, 100.5f, list.MaxOffset);
        Assert.Equal(rest, list.Offset);
    }

    [Fact]
    public void The_list_stops_at_its_ends_for_drags_and_the_wheel()
    {
        var content = new SceneObject("Content");
        // Content of 500 in a viewport of 300 leaves 200 units of travel, which is the upper end
        // expected below.
        var contentRect = content.AddComponent(new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 500) });
        var viewport = UiBuilder.Box("Viewport", new Rect(100, 500, 400, 300), Color.White, content);
        var list = viewport.AddComponent(new ScrollList { Content = contentRect });
        UiBuilder.Layer(engine).Add(viewport);

        // A negative wheel delta scrolls towards the end of the list. One notch moves exactly
        // WheelStep; five more would overshoot and are held at 200.
        engine.App.Input.Enqueue(new WheelEvent(UiBuilder.Pixel(engine.App, new Vector2(300, 600)), -1));
        engine.Run();
        Assert.Equal(ScrollList.WheelStep, list.Offset, 1);
        engine.App.Input.Enqueue(new WheelEvent(UiBuilder.Pixel(engine.App, new Vector2(300, 600)), -5));
        engine.Run();
        Assert.Equal(200, list.Offset, 1);

        Pointer(PointerPhase.Down, new Vector2(300, 600));
        // Dragging down 500 units from an offset of 200 would give -300, so the list has to stop
        // at 0. The runs after the release give any leftover motion time to settle before the
        // check.
        Pointer(PointerPhase.Move, new Vector2(300, 100));
        Pointer(PointerPhase.Up, new Vector2(300, 100));
        engine.Run(60);
        Assert.Equal(0, list.Offset, 1);
        Assert.Equal(0, contentRect.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_sideways_drag_moves_a_slider_in_a_list_and_an_upward_one_scrolls_the_list()
    {
        var sliderBox = UiBuilder.Box("Slider", new Rect(0, 0, 400, 60), Color.White);
        // Hangs the slider 20 units below the top of the content, so it spans canvas y 720 to 780
        // and x 100 to 500. Both presses at (150, 750) therefore land on it.
        sliderBox.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(400, 60), new Vector2(0, -20));
        var slider = sliderBox.AddComponent(new Slider());
        var content = new SceneObject("Content");
        var contentRect = content.AddComponent(new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 1000) });
        content.Add(sliderBox);
        var viewport = UiBuilder.Box("Viewport", new Rect(100, 500, 400, 300), Color.White, content);
        var list = viewport.AddComponent(new ScrollList { Content = contentRect });
        UiBuilder.Layer(engine).Add(viewport);

        Pointer(PointerPhase.Down, new Vector2(150, 750));
        // 150 units sideways against 2 upwards, so the slider keeps the drag: (300 - 100) / 400 =
        // 0.5, and the list stays at 0.
        Pointer(PointerPhase.Move, new Vector2(300, 752));
        Pointer(PointerPhase.Up, new Vector2(300, 752));
        Assert.Equal((0.5f, 0f), (slider.Value, list.Offset));

        Pointer(PointerPhase.Down, new Vector2(150, 750));
        // 50 units upwards against 2 sideways, so the list takes the drag. The slider keeps (150 -
        // 100) / 400 = 0.125 from the press; had it followed the move to x 152 it would read 0.13.
        Pointer(PointerPhase.Move, new Vector2(152, 800));
        // The press set the value where it landed; the drag upward went to the list, not the slider.
        Assert.Equal((0.125f, 50f), (slider.Value, MathF.Round(list.Offset)));
    }

    [Fact]
    public void Switching_input_off_silences_the_ui_but_not_the_listeners()
    {
        var box = ButtonBox("Button", new Rect(100, 100, 300, 300), out var button);
        UiBuilder.Layer(engine).Add(box);
        var clicks = 0;
        var heard = 0;
        button.Clicked += () => clicks++;
        // Received fires per event, not per tap: two taps of Down and Up make four, including the
        // pair sent while the UI was switched off.
        engine.App.Input.Received += _ => heard++;

        engine.App.Input.Enabled = false;
        Tap(new Vector2(200, 200));
        engine.App.Input.Enabled = true;
        Tap(new Vector2(200, 200));

        Assert.Equal((1, 4), (clicks, heard));
    }

    [Fact]
    public void Input_held_open_answers_while_switched_off_and_then_obeys_the_switch_as_last_set()
    {
        var box = ButtonBox("Button", new Rect(100, 100, 300, 300), out var button);
        UiBuilder.Layer(engine).Add(box);
        var clicks = 0;
        button.Clicked += () => clicks++;
        var input = engine.App.Input;
        var at = new Vector2(200, 200);

        input.Enabled = false;
        input.HeldOpen = true;
        // First click: HeldOpen outweighs Enabled being false.
        Tap(at);
        // Switched off and on again while held open, a press in progress goes on to its click.
        Pointer(PointerPhase.Down, at);
        input.Enabled = true;
        input.Enabled = false;
        Pointer(PointerPhase.Up, at);
        Assert.Equal((2, true), (clicks, input.Answers));

        // Enabled was last set to false while held open, and that value takes effect now: this tap
        // clicks nothing until the switch is turned on again.
        input.HeldOpen = false;
        Tap(at);
        Assert.Equal((2, false), (clicks, input.Answers));
        input.Enabled = true;
        Tap(at);
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void A_group_can_let_the_pointer_through_or_hold_its_widgets_still()
    {
        var under = ButtonBox("Under", new Rect(100, 100, 300, 300), out var underButton);
        var over = ButtonBox("Over", new Rect(100, 100, 300, 300), out var overButton);
        // The group starts out blocking but not interactive, so the first tap is swallowed: the
        // upper button may not click and the lower one is covered. With blocking off, the tap
        // reaches "under"; with both settings on, it clicks "over".
        var group = over.AddComponent(new TransparencyGroup { Interactable = false });
        UiBuilder.Layer(engine).Add(under, over);
        var clicks = new List<string>();
        underButton.Clicked += () => clicks.Add("under");
        overButton.Clicked += () => clicks.Add("over");

        Tap(new Vector2(200, 200));
        group.BlocksPointer = false;
        Tap(new Vector2(200, 200));
        group.BlocksPointer = true;
        group.Interactable = true;
        Tap(new Vector2(200, 200));

        Assert.Equal(["under", "over"], clicks);
    }
}
