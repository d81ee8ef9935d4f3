/*
 * Turns the debugger's widget models into themed scene rows. For picks a builder by the widget's
 * type, and foldouts call it again for their children, so nesting follows the model. Input travels
 * from a control to its model through click and change handlers. Values travel back through
 * LiveRow, whose Show action DebuggerView runs each frame after refreshing the screen, so a
 * builder that shows a changing value has to attach one.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Theme;
using Quenfold.Publisher.Debugging;

namespace Quenfold.Game.Debug;

/// <summary>
/// One themed row for each debugger widget. The debugger's texts are the testers' own words, drawn literally,
/// never as text keys.
/// </summary>
public static class DebuggerRows
{
    /// <summary>The marks before a foldout's title, in characters the shipped font draws.</summary>
    public const string OpenedMark = "[-] ", ClosedMark = "[+] ";

    private const float Width = ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding - 24;
    private static readonly Vector2 RowSize = new(Width, 96);

    /// <summary>
    /// A widget type without a builder becomes a visible line with its type name instead of an
    /// exception, so the rest of the page still draws.
    /// </summary>
    public static SceneObject For(DebugWidget widget) => widget switch
    {
        DebugFoldout foldout => Foldout(foldout),
        DebugTextPair pair => TextPair(pair),
        DebugButton button => Button(button.Label, button.Press),
        DebugToggle toggle => Toggle(toggle),
        DebugInputField field => InputField(field),
        DebugRadioButton radio => Radio(radio),
        _ => Literal("Unsupported: " + widget.GetType().Name, ThemeSizes.BodySize),
    };

    public static void Clear(SceneObject rows)
    {
        // Loops over a copy, so the loop stays valid if destroying a child alters the list.
        foreach (var child in rows.Children.ToList())
            child.Destroy();
    }

    public static SceneObject Literal(string text, float size, bool onParchment = false)
    {
        // The node starts empty and is marked literal before it gets its words, so they are never
        // taken for a text key. The box is 1.6 times the text size high: 40 gives 64.
        var node = Ui.Text("", size, out var label, onParchment, new Vector2(Width, size * 1.6f));
        label.Literal = true;
        label.Text = text;
        return node;
    }

    public static SceneObject LiteralButton(string text, Tone tone, out Button button, float width = ThemeSizes.ButtonWidth)
    {
        var node = Ui.Button("", tone, out button, width: width, height: 104);
        // The label is looked up inside the finished button, inactive nodes included, because
        // Ui.Button hands out only the button.
        var label = node.GetComponentInChildren<Label>(includeInactive: true)!;
        label.Literal = true;
        label.Text = text;
        return node;
    }

    public static SceneObject Button(string text, Action press)
    {
        var node = LiteralButton(text, Tone.Neutral, out var button, Width);
        button.Clicked += press;
        return node;
    }

    private static SceneObject Foldout(DebugFoldout foldout)
    {
        // Children are built even when the foldout is closed; opening and closing only shows or
        // hides them.
        var children = Ui.Column(12, foldout.Children.Select(For).ToArray());
        children.SetActive(foldout.Opened);
        var header = LiteralButton((foldout.Opened ? OpenedMark : ClosedMark) + foldout.Title, Tone.Selected, out var toggle, Width);
        var label = header.GetComponentInChildren<Label>(includeInactive: true)!;
        // The state is kept in the model, so a page drawn again from the same widgets keeps its
        // foldouts as the tester left them.
        toggle.Clicked += () =>
        {
            foldout.Opened = !foldout.Opened;
            children.SetActive(foldout.Opened);
            label.Text = (foldout.Opened ? OpenedMark : ClosedMark) + foldout.Title;
        };
        return Ui.Column(12, header, children);
    }

    private static SceneObject TextPair(DebugTextPair pair)
    {
        // A title is a bare heading: its Value is not drawn and it gets no live update.
        if (pair.IsTitle)
            return Literal(pair.Text, ThemeSizes.HeadingSize);
        var name = Literal(pair.Text, ThemeSizes.SmallSize, onParchment: true);
        // Name and value take 45% and 50% of the width, leaving 5% free in the row.
        name.GetComponent<RectTransform>()!.SizeDelta = new Vector2(Width * 0.45f, 80);
        name.GetComponent<Label>()!.Align = HorizontalAlign.Left;
        var value = Literal(pair.Value ?? "", ThemeSizes.SmallSize, onParchment: true);
        value.GetComponent<RectTransform>()!.SizeDelta = new Vector2(Width * 0.5f, 80);
        value.GetComponent<Label>()!.Align = HorizontalAlign.Right;
        var row = Ui.ParchmentRow("Pair", RowSize, Ui.Row(name, value));
        // A null value is shown as empty text, both here and when the row is first built.
        return row.With(new LiveRow { Show = () => value.GetComponent<Label>()!.Text = pair.Value ?? "" });
    }

    private static SceneObject Toggle(DebugToggle toggle)
    {
        var name = Literal(toggle.Label, ThemeSizes.SmallSize, onParchment: true);
        name.GetComponent<RectTransform>()!.SizeDelta = new Vector2(Width - 200, 80);
        name.GetComponent<Label>()!.Align = HorizontalAlign.Left;
        var switchNode = Ui.Switch(out var control);
        // The control is set silently, before the handler is attached and again on each live
        // update, so showing a value never calls toggle.Set; only the tester's own change does.
        control.SetWithoutNotify(toggle.Value);
        control.Changed += toggle.Set;
        return Ui.ParchmentRow("Toggle", RowSize, Ui.Row(name, switchNode))
            .With(new LiveRow { Show = () => control.SetWithoutNotify(toggle.Value) });
    }

    private static SceneObject InputField(DebugInputField field)
    {
        var name = Literal(field.Label, ThemeSizes.SmallSize, onParchment: true);
        var input = Ui.TextField("", out var text, Width - 260);
        text.Text = field.Text;
        if (text.Placeholder is { } placeholder)
            placeholder.Text = field.Placeholder;
        var confirm = LiteralButton("OK", Tone.Confirm, out var ok, 220);
        // Shared by the OK button and the field's own submit. The typed text must reach the model
        // before Confirm runs, or Confirm would act on the old text.
        void Submit()
        {
            field.Text = text.Text;
            field.Confirm();
        }
        ok.Clicked += Submit;
        text.Submitted += _ => Submit();
        // The live update skips a focused field, since it would otherwise overwrite the tester's
        // typing each frame.
        return Ui.Column(8, name, Ui.Row(input, confirm))
            .With(new LiveRow { Show = () => { if (!text.IsFocused) text.Text = field.Text; } });
    }

    private static SceneObject Radio(DebugRadioButton radio)
    {
        var node = LiteralButton(Marked(radio), Tone.Neutral, out var button, Width);
        var label = node.GetComponentInChildren<Label>(includeInactive: true)!;
        // A press only ever turns the radio on. The marks are not changed here: each radio's live
        // row reads IsOn again, so a radio that lost the choice redraws itself too.
        button.Clicked += () => radio.Value = true;
        return node.With(new LiveRow { Show = () => label.Text = Marked(radio) });
    }

    private static string Marked(DebugRadioButton radio) => (radio.IsOn ? "(•) " : "( ) ") + radio.Label;

    /// <summary>Shows a widget's live value again each frame while its screen is up.</summary>
    public sealed class LiveRow : Component
    {
        /// <summary>
        /// Runs every frame, so it should only copy the model into the control and not trigger the
        /// control's change handlers.
        /// </summary>
        public required Action Show { get; init; }
    }
}
