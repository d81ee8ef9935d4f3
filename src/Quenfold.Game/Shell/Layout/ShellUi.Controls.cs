/*
 * Builds the shell's larger form widgets: full-screen sheets, switches, drop-down lists, text
 * entries and wide buttons. A builder composes a small tree of nodes, attaches the drawing and
 * input components, returns the root and hands out the live component, so that the caller can wire
 * its behaviour. The rows are meant for the column made by Sheet, which sets their width.
 * WideButton reshapes what Button makes, and ValueButton in turn builds on WideButton.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.Layout;

public static partial class ShellUi
{
    public static readonly Color Off = Color.Hex("#9a8c7a");
    public static readonly Color Field = Color.Hex("#fffaf0");
    /// <summary>
    /// The base look for the controls here; they vary it using "with". A corner radius of half the
    /// height gives round ends: 55 on the 110 close button makes a circle, 50 on the 100 high
    /// switch a pill.
    /// </summary>
    private static readonly PanelStyle SheetStyle = new(CornerRadius: 44, OutlineWidth: 6, OutlineColor: Ink, LipHeight: 14, LipColor: Color.Hex("#b99a6a"), GlossAlpha: 0.1f);

    /// <summary>A full-screen panel: a sheet with a title, a close button in its corner and a column of content.</summary>
    public static SceneObject Sheet(string name, int drawOrder, string titleKey, out SceneObject container, out Button close, params SceneObject[] content)
    {
        var layer = UiLayer.Create(name, drawOrder);
        // The backdrop and the sheet both hang under the container, so a caller can hide or show
        // them together while the layer itself stays.
        container = Nodes.Full("Container");
        container.AddComponent(new Image { Color = Dim });
        var sheet = Nodes.Full("Sheet");
        sheet.GetComponent<RectTransform>()!.Stretch(40, 260, 40, 160);
        sheet.AddComponent(new Image { Color = Card, Panel = SheetStyle });
        var title = Nodes.Placed("Title", new Vector2(0.5f, 1), new Vector2(800, 120), new Vector2(0, -30));
        title.AddComponent(new Label { Text = Texts.Get(titleKey), Size = 64, Color = Ink });
        var closeNode = Nodes.Placed("Close", new Vector2(1, 1), new Vector2(110, 110), new Vector2(-24, -24));
        closeNode.AddComponent(new Image { Color = ToneColor(Tone.Danger), Panel = SheetStyle with { CornerRadius = 55, LipHeight = 6 } });
        close = closeNode.AddComponent(new Button { Sound = "button_click" });
        var cross = Nodes.Full("Cross");
        cross.AddComponent(new Label { Text = "X", Size = 56, Color = Color.White, OutlineWidth = 4, OutlineColor = Ink, Literal = true });
        closeNode.Add(cross);
        var column = Nodes.Full("Content");
        // The last inset, 170, keeps the content below the title, which takes up 30 + 120 = 150
        // from the top edge of the sheet.
        column.GetComponent<RectTransform>()!.Stretch(50, 50, 50, 170);
        column.AddComponent(new LinearLayout { Axis = LayoutAxis.Column, Align = LayoutAlign.Start, Spacing = 24, StretchAcross = true });
        column.Add(content);
        sheet.Add(title, column, closeNode);
        container.Add(sheet);
        layer.Add(container);
        return layer;
    }

    /// <summary>A labelled on/off switch whose knob colour follows its state.</summary>
    public static SceneObject ToggleRow(string textKey, out Toggle toggle)
    {
        // The width is zero because a column with StretchAcross, as in Sheet, supplies it; only
        // the height of 110 counts.
        var row = Nodes.Placed("Toggle", new Vector2(0.5f, 0.5f), new Vector2(0, 110));
        var text = Nodes.Full("Text");
        // The 260 on the right reserves room for the 220 wide switch and a gap of 40, so a long
        // text does not run under it.
        text.GetComponent<RectTransform>()!.Stretch(0, 0, 260, 0);
        text.AddComponent(new Label { Text = Texts.Get(textKey), Size = 46, Color = Ink, Align = Engine.Text.HorizontalAlign.Left });
        var knob = Nodes.Placed("Switch", new Vector2(1, 0.5f), new Vector2(220, 100));
        var image = knob.AddComponent(new Image { Color = Off, Panel = SheetStyle with { CornerRadius = 50, LipHeight = 6 } });
        var state = Nodes.Full("State");
        var label = state.AddComponent(new Label { Size = 40, Color = Color.White, OutlineWidth = 4, OutlineColor = Ink });
        knob.Add(state);
        var made = knob.AddComponent(new Toggle { Sound = "button_click" });
        // Redraws the switch from the state passed in. The word is looked up on each call, not
        // once when the row is built.
        void Show(bool on)
        {
            image.Color = on ? ToneColor(Tone.Confirm) : Off;
            label.Text = Texts.Get(on ? "UI.Label.On" : "UI.Label.Off");
        }
        // Both events lead to the same redraw. Changed passes the new value along, while
        // StateChanged carries none, so its handler reads IsOn.
        made.Changed += Show;
        made.StateChanged += () => Show(made.IsOn);
        // Neither event has fired yet and the label has no text, so the first look is drawn by
        // hand, as off.
        Show(false);
        toggle = made;
        return row.Add(text, knob);
    }

    /// <summary>A list to pick one entry from.</summary>
    public static SceneObject Choice(out Dropdown dropdown)
    {
        var node = Nodes.Placed("Choice", new Vector2(0.5f, 0.5f), new Vector2(0, 110));
        node.AddComponent(new Image { Color = Field, Panel = SheetStyle with { CornerRadius = 24, LipHeight = 6 } });
        var caption = Nodes.Full("Caption");
        var label = caption.AddComponent(new Label { Size = 44, Color = Ink, Literal = true });
        node.Add(caption);
        // The dropdown receives the caption label to write to; the label starts empty, and the
        // entries are left to the caller.
        dropdown = node.AddComponent(new Dropdown { Caption = label, Sound = "button_click" });
        return node;
    }

    /// <summary>A one-line text entry with a hint shown while it is empty.</summary>
    public static SceneObject Entry(string hintKey, out TextField field)
    {
        var node = Nodes.Placed("Entry", new Vector2(0.5f, 0.5f), new Vector2(560, 110));
        node.AddComponent(new Image { Color = Field, Panel = SheetStyle with { CornerRadius = 24, LipHeight = 6 } });
        var text = Nodes.Full("Text");
        text.GetComponent<RectTransform>()!.Stretch(24, 0, 24, 0);
        var label = text.AddComponent(new Label { Size = 42, Color = Ink, Align = Engine.Text.HorizontalAlign.Left });
        var hint = Nodes.Full("Hint");
        // The same insets as the typed text, so the hint stands exactly where the first letters
        // will appear.
        hint.GetComponent<RectTransform>()!.Stretch(24, 0, 24, 0);
        var placeholder = hint.AddComponent(new Label { Text = Texts.Get(hintKey), Size = 42, Color = Off, Align = Engine.Text.HorizontalAlign.Left });
        node.Add(hint, text);
        field = node.AddComponent(new TextField { Label = label, Placeholder = placeholder, CaretColor = Ink });
        return node;
    }

    /// <summary>A wide button that fills its column.</summary>
    public static SceneObject WideButton(string textKey, Tone tone, out Button button)
    {
        var node = Button(textKey, tone, out button);
        // Replaces the 340 by 130 size given by Button; the zero width leaves the column to
        // stretch it.
        node.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0, 120);
        return node;
    }

    /// <summary>A button whose text is set by its behaviour, such as the player's id.</summary>
    public static SceneObject ValueButton(out Button button, out Label text)
    {
        // An empty key makes Button skip the text lookup and leave the label blank.
        var node = WideButton("", Tone.Neutral, out button);
        // Button does not hand out its label, so it is fetched from the tree. The lookup relies on
        // Button adding a Label below its node.
        text = node.GetComponentInChildren<Label>(includeInactive: true)!;
        text.ShrinkToFit = true;
        return node;
    }
}
