/*
 * Builds the theme's bars and icon-with-amount rows as trees of scene objects, sized from the
 * height they are given. Each method returns the root for the caller to place and hands out the
 * part that changes later: the progress bar, or the label of the amount. The amounts start empty,
 * so the caller must fill them in.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Theme;

public static partial class Ui
{
    /// <summary>A rounded bar in a dark track: health, progress, experience. Set it through <paramref name="bar"/>.</summary>
    public static SceneObject Bar(Tone tone, out ProgressBar bar, float width, float height = ThemeSizes.BarHeight)
    {
        // Half the height rounds the ends fully: a bar 44 high gets corners of 22.
        var corner = height / 2;
        var track = Surface("Bar", new Vector2(width, height), Palette.Well, ThemeStyles.Flat(corner));
        var fill = Surface("Fill", Vector2.Zero, ToneColors.Face(tone), ThemeStyles.Raised(ToneColors.Lip(tone), corner - 3, height * 0.18f) with { OutlineWidth = 0, GlossAlpha = 0.3f });
        // The inset is 5, one unit less than the track's outline of 6, and the fill has no outline
        // of its own.
        fill.GetComponent<RectTransform>()!.Stretch(ThemeSizes.Outline - 1, ThemeSizes.Outline - 1, ThemeSizes.Outline - 1, ThemeSizes.Outline - 1);
        var image = fill.GetComponent<Image>()!;
        image.FillMethod = FillMethod.Horizontal;
        var figures = Text("", ThemeSizes.SmallSize, out var label);
        figures.GetComponent<RectTransform>()!.Stretch();
        bar = track.AddComponent(new ProgressBar { Fill = image, Figures = label });
        // A new bar starts full; going through the setter keeps the fill amount and the fill's
        // visibility in step.
        bar.Value = 1;
        return track.Add(fill, figures);
    }

    /// <summary>An amount beside its icon in a dark rounded pill, as the currencies at the top of the screen.</summary>
    public static SceneObject Pill(string icon, out Label amount, float width = 300, float height = ThemeSizes.PillHeight)
    {
        var pill = Node("Pill", new Vector2(width, height));
        var back = Surface("Back", Vector2.Zero, Palette.Well, ThemeStyles.Flat(height / 2));
        back.GetComponent<RectTransform>()!.Stretch(left: height * 0.4f);
        // The icon is taller than the pill, 82.8 against 72 at the default height, and the back
        // starts 28.8 in, so the icon stands out from it.
        var iconSize = height * 1.15f;
        var picture = Picture(icon, new Vector2(iconSize, iconSize), out _);
        picture.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(iconSize, iconSize), new Vector2(-6, 0));
        var text = Text("", ThemeSizes.BodySize, out amount);
        text.GetComponent<RectTransform>()!.Stretch(left: iconSize, right: 20);
        return pill.Add(back, picture, text);
    }

    /// <summary>An amount beside its icon with no pill behind, for prices and rewards written on a panel.</summary>
    public static SceneObject Amount(string icon, out Label amount, float width = 200, float height = 64)
    {
        var node = Node("Amount", new Vector2(width, height));
        var picture = Picture(icon, new Vector2(height, height), out _);
        picture.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(height, height));
        var text = Text("", ThemeSizes.BodySize, out amount);
        // The square icon takes the height as its width, so at 64 the text starts at 74 and has
        // 126 of the default 200 left.
        text.GetComponent<RectTransform>()!.Stretch(left: height + 10);
        amount.Align = Engine.Text.HorizontalAlign.Left;
        return node.Add(picture, text);
    }
}
