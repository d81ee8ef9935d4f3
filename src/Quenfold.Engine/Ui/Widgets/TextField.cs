/*
 * Takes typing, pointer presses and drags, and input-method composition for one line of text, and
 * keeps the label showing the result. A press or Focus claims the keyboard; key and text handlers
 * then pass their edits to a TextEditing, which owns text, caret and selection. Refresh copies
 * that text into the label with any uncommitted composition spliced in at the caret, so the label
 * can be longer than Text. OnLateFrame slides the label to keep the caret in view, and Draw paints
 * the selection and caret from the label's layout.
 */
using Quenfold.Engine.Drawing;
using SkiaSharp;

namespace Quenfold.Engine.Ui.Widgets;

/// <summary>
/// One line of text typed by the player: a caret, a selection by drag or shift, copy, cut and paste, and the
/// input method's composition shown at the caret until it is committed. The text is always drawn literally.
/// </summary>
public sealed class TextField : Graphic, IPointerDownHandler, IDragHandler, IKeyboardHandler
{
    private const float BlinkPeriod = 1.0f;
    private const float CaretWidth = 4;

    private readonly TextEditing editing = new();
    private string composition = "";
    /// <summary>
    /// Offset within the composition, 0 to its length; added to the editing caret to find where the
    /// caret is drawn.
    /// </summary>
    private int compositionCursor;
    /// <summary>
    /// Start of the blink cycle. Presses and handled keys move it too, not just gaining focus.
    /// </summary>
    private float focusTime;
    /// <summary>
    /// How far the label is currently slid left. The label is moved by differences from this, so
    /// the two must change together.
    /// </summary>
    private float scroll;

    public TextField() => Color = Color.Clear;

    /// <summary>Shows the text; made literal and unwrapped by the field.</summary>
    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty and nothing is being composed.</summary>
    public Label? Placeholder { get; init; }

    public Color CaretColor { get; set; } = Color.Black;
    public Color SelectionColor { get; set; } = new(74, 168, 255, 110);
    public bool Interactable { get; set; } = true;

    public int CharacterLimit
    {
        get => editing.Limit;
        // Text already present is not shortened; the new limit applies from the next insert or
        // set.
        set => editing.Limit = value;
    }

    public string Text
    {
        get => editing.Text;
        set
        {
            // Puts the caret at the end and cuts to the limit. Changed is not raised for text set
            // by code.
            editing.SetText(value);
            Refresh();
        }
    }

    public bool IsFocused => App.Input.Focus == this;

    /// <summary>Raised with the text after every edit.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when Enter is pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>The caret and selection, for tests and views.</summary>
    public TextEditing Editing => editing;

    protected internal override void OnCreate()
    {
        Label.Literal = true;
        Label.Wrap = false;
        Refresh();
    }

    public void Focus()
    {
        if (!Interactable || IsFocused)
            return;
        App.Input.SetFocus(this);
        focusTime = (float)App.Time.RealTime;
        App.Host.Desktop.StartTextInput();
    }

    void IPointerDownHandler.OnPointerDown(PointerData pointer)
    {
        if (!Interactable)
            return;
        Focus();
        // Collapses the selection at the press point, which becomes the fixed end if a drag
        // follows.
        editing.MoveTo(IndexAt(pointer), extend: false);
        focusTime = (float)App.Time.RealTime;
    }

    bool IDragHandler.OnBeginDrag(PointerData pointer)
    {
        var moved = pointer.Position - pointer.PressPosition;
        // Only a mostly sideways drag selects: 30 across and 10 up is taken, 10 across and 30 up
        // is declined.
        return IsFocused && MathF.Abs(moved.X) >= MathF.Abs(moved.Y);
    }

    void IDragHandler.OnDrag(PointerData pointer) => editing.MoveTo(IndexAt(pointer), extend: true);

    void IDragHandler.OnEndDrag(PointerData pointer) { }

    void IKeyboardHandler.OnKey(KeyEvent key)
    {
        // While a composition is showing, keys are ignored here, so Backspace or an arrow cannot
        // alter the committed text around it.
        if (!key.Down || composition.Length > 0)
            return;
        var shift = key.Modifiers.HasFlag(KeyModifiers.Shift);
        var control = key.Modifiers.HasFlag(KeyModifiers.Control);
        var edited = false;
        // Only editing keys are handled; a plain A, C, X or V matches no case, as typed characters
        // arrive through OnText.
        switch (key.Key)
        {
            case Key.Left: editing.Step(-1, shift); break;
            case Key.Right: editing.Step(1, shift); break;
            case Key.Home: editing.MoveTo(0, shift); break;
            case Key.End: editing.MoveTo(editing.Text.Length, shift); break;
            case Key.Backspace: edited = editing.Delete(-1); break;
            case Key.Delete: edited = editing.Delete(1); break;
            case Key.A when control: editing.SelectAll(); break;
            case Key.C when control && editing.HasSelection: App.Host.Desktop.SetClipboardText(editing.Selected); break;
            case Key.X when control && editing.HasSelection:
                App.Host.Desktop.SetClipboardText(editing.Selected);
                // Direction 0 is enough because the case requires a selection, which Delete
                // removes without stepping the caret.
                edited = editing.Delete(0);
                break;
            case Key.V when control: edited = editing.Insert(App.Host.Desktop.GetClipboardText() ?? ""); break;
            case Key.Enter: Submitted?.Invoke(editing.Text); break;
            case Key.Escape: App.Input.SetFocus(null); break;
        }
        focusTime = (float)App.Time.RealTime;
        if (edited)
            Edited();
        else
            Refresh();
    }

    void IKeyboardHandler.OnText(string text)
    {
        // Cleared before inserting, or Refresh would show the composition beside the text that was
        // just committed.
        composition = "";
        if (editing.Insert(text))
            Edited();
        else
            Refresh();
    }

    void IKeyboardHandler.OnComposition(string text, int cursor)
    {
        composition = text;
        compositionCursor = Math.Clamp(cursor, 0, text.Length);
        Refresh();
    }

    void IKeyboardHandler.OnFocusLost()
    {
        composition = "";
        editing.MoveTo(editing.Caret, extend: false);
        App.Host.Desktop.StopTextInput();
        Refresh();
    }

    /// <summary>Slides a text longer than the field so the caret stays in view; the field's mask hides the rest.</summary>
    protected internal override void OnLateFrame()
    {
        var rect = Label.Rect;
        var width = rect.Rect.Width;
        var wanted = 0f;
        if (IsFocused && Label.Text.Length > 0 && width > CaretWidth)
        {
            var caret = Label.Layout(rect.Rect).CaretAt(editing.Caret + compositionCursor).X;
            // Moves the least that keeps the caret visible. With width 200, scroll 0 and the caret
            // at 250, the range is 54 to 250, so wanted is 54 and the label shifts left by 54. The
            // width check above keeps the lower bound below the upper, without which Clamp throws.
            wanted = Math.Clamp(scroll, caret - width + CaretWidth, caret);
        }
        if (wanted == scroll)
            return;
        rect.AnchoredPosition += new System.Numerics.Vector2(scroll - wanted, 0);
        scroll = wanted;
    }

    /// <summary>Unfocused, the field draws nothing of its own; focused, its caret blinks by the clock.</summary>
    internal override void Describe(SubtreeRecord record)
    {
        if (IsFocused)
            record.Moving();
        record.Add(4);
    }

    protected internal override void Draw(DrawContext context, Rect rect)
    {
        if (!IsFocused)
            return;
        var labelRect = Label.Rect.Within(rect);
        var layout = Label.Layout(labelRect);
        var origin = Label.Origin(layout, labelRect);
        var canvas = context.Canvas;
        if (editing.HasSelection)
        {
            var from = layout.CaretAt(editing.SelectionStart);
            var to = layout.CaretAt(editing.SelectionEnd);
            var paint = context.Paint;
            paint.Color = SelectionColor.ToSkia();
            // One rectangle suffices because the label never wraps.
            canvas.DrawRect(new SKRect(origin.X + from.X, origin.Y + from.Top, origin.X + to.X, origin.Y + from.Top + from.Height), paint);
        }
        // The caret shows for the first half of each period: visible 0.3 after focusTime, hidden
        // at 0.7. The selection is painted before this return, so it does not blink.
        if ((context.Time - focusTime) % BlinkPeriod >= BlinkPeriod / 2)
            return;
        var caret = layout.CaretAt(editing.Caret + compositionCursor);
        var caretPaint = context.Paint;
        caretPaint.Color = CaretColor.ToSkia();
        // Trims 15% off each end: a caret height of 40 loses 6 above and below, leaving 28.
        var inset = caret.Height * 0.15f;
        canvas.DrawRect(new SKRect(origin.X + caret.X - CaretWidth / 2, origin.Y + caret.Top + inset,
            origin.X + caret.X + CaretWidth / 2, origin.Y + caret.Top + caret.Height - inset), caretPaint);
    }

    private int IndexAt(PointerData pointer)
    {
        var labelRect = Label.Rect.Rect;
        var layout = Label.Layout(labelRect);
        var origin = Label.Origin(layout, labelRect);
        var at = DrawContext.ToSkia(pointer.Position);
        // The layout may include composition characters, so its index can exceed the committed
        // text and is capped.
        return Math.Min(layout.IndexAt(at.X - origin.X, at.Y - origin.Y), editing.Text.Length);
    }

    private void Edited()
    {
        // Refreshed first so that Changed handlers find the label already up to date.
        Refresh();
        Changed?.Invoke(editing.Text);
    }

    private void Refresh()
    {
        var caret = editing.Caret;
        // With "abcd", the caret at 2 and "xy" being composed, the label reads "abxycd" while Text
        // stays "abcd".
        Label.Text = composition.Length == 0 ? editing.Text : editing.Text[..caret] + composition + editing.Text[caret..];
        Placeholder?.Owner.SetActive(Label.Text.Length == 0);
    }
}
