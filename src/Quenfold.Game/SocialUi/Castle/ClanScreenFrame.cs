using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>
/// The frame the clan's big screens share: a dimmed screen, a tall panel with a title ribbon and the corner close.
/// </summary>
public static class ClanScreenFrame
{
    public static readonly Vector2 PanelSize = new(Canvas.Width - 2 * ThemeSizes.Gap, Canvas.Height - 200);

    /// <summary>The root to place, with the panel the screen fills and its close button.</summary>
    public static SceneObject Screen(string name, string titleKey, out SceneObject panel, out Button close, Vector2? size = null)
    {
        var root = Ui.Dimmed(name);
        var extent = size ?? PanelSize;
        panel = Ui.Panel("Panel", extent);
        panel.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), extent, new Vector2(0, -20));
        var ribbon = Ui.Surface("Ribbon", new Vector2(560, 100), Palette.Selected, ThemeStyles.Raised(Palette.SelectedLip, 30));
        ribbon.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(560, 100), new Vector2(0, 40));
        var title = Ui.Text(titleKey, ThemeSizes.HeadingSize, out _);
        title.GetComponent<RectTransform>()!.Stretch(20, 14, 20, 4);
        ribbon.Add(title);
        panel.Add(ribbon);
        Ui.CornerClose(panel.GetComponent<RectTransform>()!, out close);
        return root.Add(panel);
    }
}
