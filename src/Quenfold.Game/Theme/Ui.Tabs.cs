using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Theme;

public static partial class Ui
{
    /// <summary>One tab of a tab bar: an icon over its name. Tabs that share the group are chosen one at a time.</summary>
    public static SceneObject Tab(string key, string icon, ToggleGroup group, out Toggle tab, float width = 200)
    {
        var root = Node("Tab", new Vector2(width, ThemeSizes.TabHeight));
        root.AddComponent(new Image { Color = Color.Clear });
        tab = root.AddComponent(new Toggle { Sound = ClickSound, Group = group });
        var body = Fill("Body");
        var face = body.AddComponent(new Image { RaycastTarget = false });
        var iconSize = ThemeSizes.TabHeight * 0.5f;
        var picture = Picture(icon, new Vector2(iconSize, iconSize), out _);
        picture.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(iconSize, iconSize), new Vector2(0, -22));
        var caption = Text(key, ThemeSizes.SmallSize, out var label);
        caption.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(width - 16, 48), new Vector2(0, 26));
        body.Add(picture, caption);
        root.Add(body);
        root.AddComponent(new TabView { Tab = tab, Face = face, Body = body.GetComponent<RectTransform>()!, Caption = label, Icon = picture.GetComponent<RectTransform>()! });
        return root;
    }

    /// <summary>The bar of tabs along the bottom of the screen, on a dark strip.</summary>
    public static SceneObject TabBar(params SceneObject[] tabs)
    {
        var bar = Surface("TabBar", new Vector2(Engine.Ui.Canvas.Width, ThemeSizes.TabHeight), Palette.Well, ThemeStyles.Flat(0) with { OutlineWidth = ThemeSizes.Outline });
        var row = Fill("Tabs");
        row.AddComponent(new LinearLayout { Axis = LayoutAxis.Row, Spacing = 8, StretchAcross = true });
        return bar.Add(row.Add(tabs));
    }

    /// <summary>One tab of a segmented strip across the top of a screen, for its pages.</summary>
    public static SceneObject SegmentTab(string key, ToggleGroup group, out Toggle tab, float width = 240)
    {
        var height = ThemeSizes.PillHeight + 8;
        var root = Node("SegmentTab", new Vector2(width, height));
        root.AddComponent(new Image { Color = Color.Clear });
        tab = root.AddComponent(new Toggle { Sound = ClickSound, Group = group });
        var face = root.AddComponent(new Image { Color = Palette.Selected, Panel = ThemeStyles.Raised(Palette.SelectedLip, height / 2, 8), RaycastTarget = false });
        var caption = Text(key, ThemeSizes.SmallSize, out var label);
        caption.GetComponent<RectTransform>()!.Stretch(12, 8, 12, 0);
        root.Add(caption);
        root.AddComponent(new SegmentView { Tab = tab, Face = face, Caption = label });
        return root;
    }

    /// <summary>The dark strip that holds segment tabs side by side.</summary>
    public static SceneObject SegmentBar(params SceneObject[] tabs)
    {
        var strip = Surface("SegmentBar", Vector2.Zero, Palette.Well, ThemeStyles.Flat(ThemeSizes.PillHeight / 2 + 10));
        strip.AddComponent(new LinearLayout { Axis = LayoutAxis.Row, Spacing = 4, Padding = Padding.All(6), FitContent = true });
        return strip.Add(tabs);
    }
}
