using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;

namespace Quenfold.Game.Theme;

/// <summary>
/// The widgets every screen is composed from. Each returns the object to place and hands out, through out
/// parameters, the parts a behaviour drives. Texts are keys of the text table.
/// </summary>
public static partial class Ui
{
    /// <summary>An empty object of a size, for grouping and spacing.</summary>
    public static SceneObject Node(string name, Vector2 size)
    {
        var node = new SceneObject(name);
        node.AddComponent(new RectTransform()).SizeDelta = size;
        return node;
    }

    /// <summary>An object that fills its parent, less margins.</summary>
    public static SceneObject Fill(string name, float margin = 0)
    {
        var node = new SceneObject(name);
        node.AddComponent(new RectTransform()).Stretch(margin, margin, margin, margin);
        return node;
    }

    /// <summary>White outlined words for on colour, or ink words for parchment.</summary>
    public static SceneObject Text(string key, float size, out Label label, bool onParchment = false, Vector2? box = null, FontWeight weight = FontWeight.ExtraBold)
    {
        var node = Node("Text", box ?? new Vector2(0, size * 1.5f));
        label = node.AddComponent(new Label { ShrinkToFit = true, Wrap = false });
        if (onParchment)
            ThemeStyles.OnParchment(label, size, weight);
        else
            ThemeStyles.OnColour(label, size);
        if (key.Length > 0)
            node.AddComponent(new TextKey { Label = label, Key = key });
        return node;
    }

    public static SceneObject Title(out Label title, string key = "") => Named("Title", Text(key, ThemeSizes.TitleSize, out title));

    /// <summary>A block of SemiBold ink on parchment that grows to hold its text.</summary>
    public static SceneObject Paragraph(out Label text, string key = "", float width = ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding)
    {
        var box = Surface("Paragraph", new Vector2(width, 120), Palette.Parchment, ThemeStyles.Raised(Palette.ParchmentLip, ThemeSizes.SmallCorner, 8) with { GlossAlpha = 0 });
        var inner = Fill("Text");
        inner.GetComponent<RectTransform>()!.Stretch(ThemeSizes.Gap, ThemeSizes.Gap + 8, ThemeSizes.Gap, ThemeSizes.Gap);
        text = inner.AddComponent(new Label { Wrap = true });
        ThemeStyles.OnParchment(text, ThemeSizes.BodySize, FontWeight.SemiBold);
        if (key.Length > 0)
            inner.AddComponent(new TextKey { Label = text, Key = key });
        box.AddComponent(new FitToText { Text = text, Width = width - 2 * ThemeSizes.Gap, Margin = 2 * ThemeSizes.Gap + 8 });
        return box.Add(inner);
    }

    public static SceneObject Row(params SceneObject[] children) => Row(ThemeSizes.Gap, children);

    public static SceneObject Row(float spacing, params SceneObject[] children)
    {
        var row = Node("Row", Vector2.Zero);
        row.AddComponent(new LinearLayout { Axis = LayoutAxis.Row, Spacing = spacing, FitContent = true });
        return row.Add(children);
    }

    public static SceneObject Column(params SceneObject[] children) => Column(ThemeSizes.Gap, children);

    public static SceneObject Column(float spacing, params SceneObject[] children)
    {
        var column = Node("Column", Vector2.Zero);
        column.AddComponent(new LinearLayout { Axis = LayoutAxis.Column, Spacing = spacing, FitContent = true });
        return column.Add(children);
    }

    public static SceneObject Grid(int columns, Vector2 cell, params SceneObject[] children) => Grid(columns, cell, ThemeSizes.Gap, children);

    public static SceneObject Grid(int columns, Vector2 cell, float spacing, params SceneObject[] children)
    {
        var width = columns * cell.X + (columns - 1) * spacing;
        var grid = Node("Grid", new Vector2(width, 0));
        grid.AddComponent(new GridLayout { Columns = columns, CellSize = cell, Spacing = spacing, RowSpacing = spacing, FitContent = true });
        return grid.Add(children);
    }

    /// <summary>A shape of the theme: face, lip, gloss and ink outline.</summary>
    public static SceneObject Surface(string name, Vector2 size, Color face, PanelStyle style)
    {
        var node = Node(name, size);
        node.AddComponent(new Image { Color = face, Panel = style });
        return node;
    }

    /// <summary>The purple panel that holds a screen's parts.</summary>
    public static SceneObject Panel(string name, Vector2 size, params SceneObject[] children) =>
        Surface(name, size, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip) with { GlossAlpha = 0.08f }).Add(children);

    /// <summary>A darker recess inside a panel, for lists and slots.</summary>
    public static SceneObject Well(string name, Vector2 size, params SceneObject[] children) =>
        Surface(name, size, Palette.Well, ThemeStyles.Sunken()).Add(children);

    /// <summary>Cream paper for reading: item texts, stats, dialogues.</summary>
    public static SceneObject Parchment(string name, Vector2 size, params SceneObject[] children) =>
        Surface(name, size, Palette.Parchment, ThemeStyles.Raised(Palette.ParchmentLip, ThemeSizes.Corner, 10) with { GlossAlpha = 0 }).Add(children);

    /// <summary>A row of parchment, a shade darker, for one stat or entry.</summary>
    public static SceneObject ParchmentRow(string name, Vector2 size, params SceneObject[] children) =>
        Surface(name, size, Palette.ParchmentRow, new PanelStyle(ThemeSizes.SmallCorner)).Add(children);

    /// <summary>A picture by id, kept in proportion, taking no pointer.</summary>
    public static SceneObject Picture(string id, Vector2 size, out Image image)
    {
        var node = Node("Picture", size);
        image = node.AddComponent(new Image { Picture = id, RaycastTarget = false });
        return node;
    }

    /// <summary>The red dot that says something new waits behind what it sits on.</summary>
    public static SceneObject Badge()
    {
        var badge = Surface("Badge", new Vector2(40, 40), Palette.Badge, new PanelStyle(20, 5, Palette.Ink));
        badge.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(40, 40), new Vector2(6, 6));
        badge.GetComponent<Image>()!.RaycastTarget = false;
        badge.AddComponent(new LayoutIgnore());
        return badge;
    }

    internal static SceneObject Named(string name, SceneObject node)
    {
        node.Name = name;
        return node;
    }
}
