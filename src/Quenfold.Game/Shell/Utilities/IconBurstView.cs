using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Utilities;

/// <summary>The flying icon of a burst: a picture, and a highlighted text under it when there is one.</summary>
public static class IconBurstView
{
    public static SceneObject Build()
    {
        var root = new SceneObject("icon_prefab");
        root.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(96, 96));
        root.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        var picture = Ui.Picture("", new Vector2(96, 96), out var image);
        var highlight = Ui.Surface("Highlight", new Vector2(160, 48), Palette.Price, ThemeStyles.Flat(ThemeSizes.SmallCorner));
        highlight.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(160, 48), new Vector2(0, -40));
        var text = Ui.Text("", ThemeSizes.SmallSize, out var label, box: new Vector2(150, 44));
        highlight.Add(text);
        root.Add(picture, highlight);
        return root.With(new IconController { Icon = image, Highlight = highlight, HighlightText = label });
    }
}
