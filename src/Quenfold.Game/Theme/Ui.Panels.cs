using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Theme;

public static partial class Ui
{
    /// <summary>
    /// A dialogue over a dimmed screen: a panel in the middle whose parts stand in a column and whose height
    /// follows them. A press on the dimmer goes nowhere. <paramref name="container"/> is the panel, for showing it.
    /// </summary>
    public static SceneObject Modal(string name, out RectTransform container, params SceneObject[] content)
    {
        var root = Dimmed(name);
        var panel = Panel("Panel", new Vector2(ThemeSizes.ModalWidth, 0));
        panel.AddComponent(new LinearLayout
        {
            Axis = LayoutAxis.Column,
            Spacing = ThemeSizes.Gap + 8,
            Padding = new Padding(ThemeSizes.Padding, ThemeSizes.Padding + ThemeSizes.Lip, ThemeSizes.Padding, ThemeSizes.Padding),
            FitContent = true,
        });
        foreach (var part in content)
        {
            // A part with no breadth of its own, such as a title, takes the panel's; rows and paragraphs keep theirs.
            var rect = part.GetComponent<RectTransform>()!;
            if (rect.SizeDelta.X == 0 && part.GetComponent<Engine.Ui.Layout.LayoutGroup>() is null)
                rect.SizeDelta = rect.SizeDelta with { X = ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding };
            panel.Add(part);
        }
        container = panel.GetComponent<RectTransform>()!;
        return root.Add(panel);
    }

    /// <summary>An object that fills its parent under the theme's dimmer, which takes every press that reaches it.</summary>
    public static SceneObject Dimmed(string name)
    {
        var root = Fill(name);
        root.AddComponent(new Image { Color = Palette.Dimmer });
        return root;
    }

    /// <summary>The round close button on a panel's top right corner, standing out of the panel's layout.</summary>
    public static SceneObject CornerClose(RectTransform panel, out Button close)
    {
        var node = IconButton("Icons/sign_close", Tone.Danger, out close, 96);
        node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(96, 96), new Vector2(24, 24));
        node.AddComponent(new LayoutIgnore());
        panel.Owner.Add(node);
        return node;
    }

    /// <summary>
    /// A clipped list in a well that scrolls by drag and wheel; add rows to <paramref name="content"/>. A list
    /// <paramref name="fromEnd"/> hangs from the bottom and starts on its last rows, as a chat.
    /// </summary>
    public static SceneObject ScrollList(Vector2 size, out ScrollList list, out SceneObject content, float spacing = 16, bool fromEnd = false)
    {
        var well = Well("ScrollList", size);
        var viewport = Fill("Viewport", ThemeSizes.Outline);
        viewport.AddComponent(new Mask { CornerRadius = ThemeSizes.SmallCorner - ThemeSizes.Outline });
        // The viewport takes the pointer between rows, so a drag there still scrolls.
        viewport.AddComponent(new Image { Color = Engine.Drawing.Color.Clear });
        content = new SceneObject("Content");
        var rect = content.AddComponent(fromEnd
            ? new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = Vector2.Zero }
            : new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = Vector2.Zero });
        content.AddComponent(new LinearLayout
        {
            Axis = LayoutAxis.Column,
            Align = LayoutAlign.Start,
            Spacing = spacing,
            Padding = Padding.All(spacing),
            FitContent = true,
            StretchAcross = true,
        });
        list = viewport.AddComponent(new ScrollList { Content = rect, FromEnd = fromEnd });
        viewport.Add(content);
        return well.Add(viewport);
    }

    /// <summary>What an empty list shows instead of rows: why it is empty.</summary>
    public static SceneObject EmptyNote(string key, out Label note)
    {
        var node = Text(key, ThemeSizes.BodySize, out note, box: new Vector2(0, 120));
        note.Color = Palette.Parchment.WithAlpha(0.75f);
        note.OutlineWidth = 0;
        note.Wrap = true;
        return node;
    }

    /// <summary>What a locked tab says under its picture: where it unlocks, as large as a heading and as plain.</summary>
    public static SceneObject LockedNote(out Label note, Vector2 box)
    {
        var node = Text("", ThemeSizes.HeadingSize, out note, box: box);
        note.Wrap = true;
        return node;
    }

    /// <summary>A parchment row with a name on the left and its value on the right, as the stats of a piece of gear.</summary>
    public static SceneObject StatRow(string nameKey, out Label value, float width = 0, float height = 64)
    {
        var row = ParchmentRow("StatRow", new Vector2(width, height));
        var name = Text(nameKey, ThemeSizes.SmallSize, out var nameLabel, onParchment: true);
        name.GetComponent<RectTransform>()!.Stretch(20, 0, 150, 0);
        nameLabel.Align = Engine.Text.HorizontalAlign.Left;
        nameLabel.Color = Palette.InkSoft;
        var amount = Text("", ThemeSizes.BodySize - 2, out value, onParchment: true);
        amount.GetComponent<RectTransform>()!.Stretch(140, 0, 20, 0);
        value.Align = Engine.Text.HorizontalAlign.Right;
        return row.Add(name, amount);
    }
}
