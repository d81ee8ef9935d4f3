using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Theme;

public static partial class Ui
{
    /// <summary>
    /// One tab: a button over a lit face and a dim one. The screen shows the lit face while the tab's page is open.
    /// With an icon, the icon stands over the name; without, the name sits on a pill. The button makes no sound of its
    /// own, so a screen can give it the one it wants.
    /// </summary>
    public static SceneObject Tab(string key, string? icon, Vector2 size, out Button button, out SceneObject active, out SceneObject inactive)
    {
        var root = Node(key, size);
        root.AddComponent(new Image { Color = Color.Clear });
        button = root.AddComponent(new Button());
        active = TabFace("Active", key, icon, size, Palette.Selected, Palette.SelectedLip);
        inactive = TabFace("Inactive", key, icon, size, Palette.Well, Palette.PanelLip);
        return root.Add(active, inactive);
    }

    private static SceneObject TabFace(string name, string key, string? icon, Vector2 size, Color face, Color lip)
    {
        var style = icon is null ? ThemeStyles.Raised(lip, size.Y / 2, 8) : ThemeStyles.Raised(lip);
        var surface = Surface(name, Vector2.Zero, face, style);
        surface.GetComponent<RectTransform>()!.Stretch();
        surface.GetComponent<Image>()!.RaycastTarget = false;
        if (icon is null)
            return surface.Add(Text(key, ThemeSizes.ButtonTextSize - 4, out _, box: size - new Vector2(40, 20)).Moved(new Vector2(0.5f), new Vector2(0, 4)));
        return surface.Add(Picture(icon, new Vector2(ThemeSizes.TabIconSize, ThemeSizes.TabIconSize), out _).Moved(new Vector2(0.5f, 1), new Vector2(0, -18)),
            Text(key, ThemeSizes.SmallSize, out _, box: new Vector2(size.X - 20, 48)).Moved(new Vector2(0.5f, 0), new Vector2(0, 24)));
    }
}
