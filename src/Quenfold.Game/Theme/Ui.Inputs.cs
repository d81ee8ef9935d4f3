/*
 * Builds the theme's switch, slider, dropdown and text field out of plain scene objects. Each
 * public method makes a root, hangs styled shapes and words under it, adds the engine widget that
 * takes the input, and returns the root to place while handing out the widget. The widget, or for
 * the switch a SwitchView beside it, is given references to the parts it works with, so those are
 * built before it. DropdownItem makes no input of its own: Dropdown passes it on as the builder of
 * option rows.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Theme;

public static partial class Ui
{
    /// <summary>An on-off switch.</summary>
    public static SceneObject Switch(out Toggle toggle)
    {
        var size = new Vector2(ThemeSizes.ToggleWidth, ThemeSizes.ToggleHeight);
        // Half the height as corner radius rounds both ends fully, so the track stays a pill when
        // ToggleHeight changes.
        var root = Surface("Switch", size, Palette.Well, ThemeStyles.Flat(size.Y / 2));
        toggle = root.AddComponent(new Toggle { Sound = ClickSound });
        // 16 less than the track's height leaves 8 above and 8 below a centred knob.
        var knobSize = size.Y - 16;
        var knob = Surface("Knob", new Vector2(knobSize, knobSize), Palette.Parchment, ThemeStyles.Raised(Palette.ParchmentLip, knobSize / 2, 6));
        // The knob lets the pointer through, so a press on it lands on the track's image, which
        // shares its object with the Toggle.
        knob.GetComponent<Image>()!.RaycastTarget = false;
        var group = root.AddComponent(new TransparencyGroup());
        root.Add(knob);
        root.AddComponent(new SwitchView { Toggle = toggle, Track = root.GetComponent<Image>()!, Knob = knob.GetComponent<RectTransform>()!, Group = group });
        return root;
    }

    /// <summary>A slider with a blue fill and a cream knob.</summary>
    public static SceneObject Slider(out Slider slider, float width = 560)
    {
        var height = ThemeSizes.SliderKnob;
        var root = Node("Slider", new Vector2(width, height));
        // Unseen, but it takes the pointer over the whole root, as high as the knob. Track, fill
        // and knob all refuse the pointer, so without this image a press would find nothing to
        // land on.
        root.AddComponent(new Image { Color = Color.Clear });
        var track = Surface("Track", new Vector2(0, 30), Palette.Well, ThemeStyles.Flat(15));
        // Anchored to both sides at half height, the track follows the root's width; the SizeDelta
        // below adds nothing to that and makes it 30 high.
        track.GetComponent<RectTransform>()!.AnchorMin = new Vector2(0, 0.5f);
        track.GetComponent<RectTransform>()!.AnchorMax = new Vector2(1, 0.5f);
        track.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0, 30);
        track.GetComponent<Image>()!.RaycastTarget = false;
        var fill = Surface("Fill", Vector2.Zero, Palette.Neutral, ThemeStyles.Flat(15));
        var fillRect = fill.GetComponent<RectTransform>()!;
        // Both X anchors start at the track's left end, so the fill is only SizeDelta's 30 wide
        // and runs from -15 to 15 about that end. 30 is twice the corner radius, the least width
        // that keeps both ends round. With the right anchor at 0.5 of a 560 wide track, the same
        // numbers give -15 to 295.
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(0, 1);
        fillRect.Pivot = Vector2.Zero;
        fillRect.SizeDelta = new Vector2(30, 0);
        fillRect.AnchoredPosition = new Vector2(-15, 0);
        fill.GetComponent<Image>()!.RaycastTarget = false;
        track.Add(fill);
        var knob = Surface("Knob", new Vector2(height, height), Palette.Parchment, ThemeStyles.Raised(Palette.ParchmentLip, height / 2, 8));
        var knobRect = knob.GetComponent<RectTransform>()!;
        knobRect.Pivot = new Vector2(0.5f);
        knob.GetComponent<Image>()!.RaycastTarget = false;
        root.Add(track, knob);
        slider = root.AddComponent(new Slider { Fill = fillRect, Handle = knobRect });
        root.AddComponent(new GreyWhenIdle { Target = slider, Group = root.AddComponent(new TransparencyGroup()) });
        return root;
    }

    /// <summary>A cream box showing the chosen option, opening a list of them all.</summary>
    public static SceneObject Dropdown(IReadOnlyList<string> optionKeys, out Dropdown dropdown, float width = 480)
    {
        var height = ThemeSizes.FieldHeight;
        var root = Surface("Dropdown", new Vector2(width, height), Palette.Parchment, ThemeStyles.Raised(Palette.ParchmentLip, ThemeSizes.SmallCorner, 10) with { GlossAlpha = 0 });
        // The empty key keeps Text from adding a TextKey, so the words are left to the Dropdown,
        // which gets this label as its Caption.
        var caption = Text("", ThemeSizes.BodySize, out var label, onParchment: true);
        caption.GetComponent<RectTransform>()!.Stretch(28, 10, 90, 0);
        label.Align = HorizontalAlign.Left;
        var arrow = Node("Arrow", new Vector2(36, 24));
        arrow.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(36, 24), new Vector2(-30, 5));
        arrow.AddComponent(new Triangle { Color = Palette.Neutral, Outline = Palette.Ink, OutlineWidth = ThemeSizes.Outline });
        root.Add(caption, arrow);
        // Keys become words once, here, in the order given; a later change to optionKeys does not
        // reach the widget.
        var texts = optionKeys.Select(ThemeText.Resolve).ToList();
        // Rows and background are built with no size of their own. Both builders are passed as
        // functions, so each call makes fresh objects.
        dropdown = root.AddComponent(new Dropdown
        {
            Caption = label,
            Options = texts,
            ItemHeight = height,
            Sound = ClickSound,
            BuildItem = DropdownItem,
            BuildBackground = () => Parchment("Background", Vector2.Zero),
        });
        root.AddComponent(new GreyWhenIdle { Target = dropdown, Group = root.AddComponent(new TransparencyGroup()) });
        return root;
    }

    /// <summary>A cream box to type in, with a grey hint while it is empty.</summary>
    public static SceneObject TextField(string placeholderKey, out TextField field, float width = 640)
    {
        var root = Node("TextField", new Vector2(width, ThemeSizes.FieldHeight));
        root.AddComponent(new Image { Color = Palette.Parchment, Panel = ThemeStyles.Raised(Palette.ParchmentLip, ThemeSizes.SmallCorner, 8) with { GlossAlpha = 0 } });
        var textArea = Fill("Area");
        textArea.GetComponent<RectTransform>()!.Stretch(28, 8, 28, 0);
        textArea.AddComponent(new Mask());
        var hint = Text(placeholderKey, ThemeSizes.BodySize, out var hintLabel, onParchment: true, weight: FontWeight.SemiBold);
        hint.GetComponent<RectTransform>()!.Stretch();
        hintLabel.Align = HorizontalAlign.Left;
        hintLabel.Color = Palette.InkSoft.WithAlpha(0.7f);
        var typed = Node("Text", Vector2.Zero);
        typed.GetComponent<RectTransform>()!.Stretch();
        var label = typed.AddComponent(new Label { Align = HorizontalAlign.Left });
        ThemeStyles.OnParchment(label, ThemeSizes.BodySize, FontWeight.SemiBold);
        // The widget sits on the inner area, not on the returned root, so callers should keep the
        // out parameter.
        var area = textArea.AddComponent(new TextField { Label = label, Placeholder = hintLabel, CaretColor = Palette.Ink });
        textArea.Add(hint, typed);
        field = area;
        return root.Add(textArea);
    }

    private static SceneObject DropdownItem(string text, bool chosen)
    {
        // A row that is not chosen keeps a fully transparent image instead of none, so it still
        // takes the pointer across its whole breadth.
        var item = Surface(text, Vector2.Zero, chosen ? Palette.ParchmentRow : Palette.Parchment.WithAlpha(0), new PanelStyle(ThemeSizes.SmallCorner));
        var words = Node("Label", Vector2.Zero);
        words.GetComponent<RectTransform>()!.Stretch(28, 0, 28, 0);
        // The text is already resolved, so it goes straight into a Label; Ui.Text would treat it
        // as a key.
        var label = words.AddComponent(new Label { Text = text, Align = HorizontalAlign.Left, ShrinkToFit = true, Wrap = false });
        ThemeStyles.OnParchment(label, ThemeSizes.BodySize);
        return item.Add(words);
    }
}
