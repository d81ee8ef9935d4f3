using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Utilities;

/// <summary>The flying icon of a burst: a picture, and a highlighted text under it when there is one.</summary>
public static class IconBurstView
{
    private static readonly Vector2 HighlightSize = new(160, 48);
    private static readonly Vector2 TextInset = new(5, 2);

    public static SceneObject Build()
    {
        var root = new SceneObject("icon_prefab");
        root.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(96, 96));
        root.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        var picture = Ui.Picture("", new Vector2(96, 96), out var image);
        var highlight = Ui.Surface("Highlight", HighlightSize, Palette.Price, ThemeStyles.Flat(ThemeSizes.SmallCorner));
        highlight.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), HighlightSize, new Vector2(0, -40));
        var text = Ui.Text("", ThemeSizes.SmallSize, out var label, box: HighlightSize - 2 * TextInset);
        text.GetComponent<RectTransform>()!.Stretch(TextInset.X, TextInset.Y, TextInset.X, TextInset.Y);
        // A boost's words ("+10 Attack speed") are longer than the pill's least width in every language.
        highlight.AddComponent(new FitWidthToText { Text = label, Margin = TextInset.X });
        highlight.Add(text);
        root.Add(picture, highlight);
        return root.With(new IconController { Icon = image, Highlight = highlight, HighlightText = label });
    }
}
