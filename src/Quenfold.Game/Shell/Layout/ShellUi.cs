using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.Layout;

/// <summary>The tone of a button: what pressing it does.</summary>
public enum Tone
{
    Neutral,
    Confirm,
    Danger,
}

/// <summary>
/// The few widgets the shell's screens are composed of: a modal card, a title, a paragraph, a row and a button.
/// Colours and sizes are kept here, in one place.
/// </summary>
public static partial class ShellUi
{
    public static readonly Color Dim = Color.Hex("#0b0812b8");
    public static readonly Color Card = Color.Hex("#f3e6c8");
    public static readonly Color Ink = Color.Hex("#3a2618");
    public static readonly Color Curtain = Color.Hex("#17121f");
    private static readonly PanelStyle CardStyle = new(CornerRadius: 36, OutlineWidth: 6, OutlineColor: Ink, LipHeight: 12, LipColor: Color.Hex("#b99a6a"), GlossAlpha: 0.15f);

    /// <summary>A dimmed full-screen layer that catches touches, with a card in the middle holding the children.</summary>
    public static SceneObject Modal(string name, int drawOrder, out SceneObject container, params SceneObject[] children)
    {
        var layer = UiLayer.Create(name, drawOrder);
        container = Nodes.Full("Container");
        container.AddComponent(new Image { Color = Dim });
        var card = Nodes.Placed("Card", new Vector2(0.5f, 0.5f), new Vector2(900, 0));
        card.AddComponent(new Image { Color = Card, Panel = CardStyle });
        card.AddComponent(new LinearLayout { Axis = LayoutAxis.Column, Spacing = 28, Padding = Padding.All(48), FitContent = true, StretchAcross = true });
        card.Add(children);
        container.Add(card);
        layer.Add(container);
        return layer;
    }

    public static SceneObject Title(out Label label) => Text("Title", 60, 90, out label);

    public static SceneObject Paragraph(out Label label) => Text("Description", 40, 220, out label);

    public static SceneObject Row(params SceneObject[] children)
    {
        var row = Nodes.Placed("Row", new Vector2(0.5f, 0.5f), new Vector2(800, 130));
        row.AddComponent(new LinearLayout { Axis = LayoutAxis.Row, Spacing = 40 });
        row.Add(children);
        return row;
    }

    /// <summary>A pressable slab with a text; the key is looked up when the view is built.</summary>
    public static SceneObject Button(string textKey, Tone tone, out Button button)
    {
        var node = Nodes.Placed("Button", new Vector2(0.5f, 0.5f), new Vector2(340, 130));
        node.AddComponent(new Image { Color = ToneColor(tone), Panel = CardStyle with { CornerRadius = 28, LipColor = Color.Hex("#00000055") } });
        button = node.AddComponent(new Button { Sound = "button_click" });
        var text = Nodes.Full("Text");
        text.AddComponent(new Label { Text = textKey.Length > 0 ? Texts.Get(textKey) : "", Size = 46, Color = Color.White, OutlineWidth = 5, OutlineColor = Ink });
        node.Add(text);
        return node;
    }

    /// <summary>A pressable picture.</summary>
    public static SceneObject IconButton(string name, string picture, Vector2 size, out Button button)
    {
        var node = Nodes.Picture(Nodes.Placed(name, new Vector2(0.5f, 0.5f), size), picture);
        node.GetComponent<Image>()!.RaycastTarget = true;
        button = node.AddComponent(new Button { Sound = "button_click" });
        return node;
    }

    public static Color ToneColor(Tone tone) => tone switch
    {
        Tone.Confirm => Color.Hex("#5fae3e"),
        Tone.Danger => Color.Hex("#c9483b"),
        _ => Color.Hex("#4f86c6"),
    };

    private static SceneObject Text(string name, float size, float height, out Label label)
    {
        var node = Nodes.Placed(name, new Vector2(0.5f, 0.5f), new Vector2(800, height));
        label = node.AddComponent(new Label { Size = size, Color = Ink, ShrinkToFit = true });
        return node;
    }
}
