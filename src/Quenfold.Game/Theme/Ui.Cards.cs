using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Theme;

public static partial class Ui
{
    /// <summary>How far a card's picture stands inside its face: clear of the frame's outline.</summary>
    public const float CardPictureInset = ThemeSizes.Outline + 4;

    /// <summary>How small a card's level may shrink: the widest, "Niv. 999", fills the face of the smallest card at this size.</summary>
    public const float CardLevelMinSize = 20;

    /// <summary>A pressable gear slot; fill it through <paramref name="card"/>.</summary>
    public static SceneObject Card(out CardView card, out Button button, float size = ThemeSizes.CardSize)
    {
        var root = Pressable("Card", new Vector2(size, size), Palette.Well, Palette.PanelLip, button = new Button(), out var body);
        var face = body.GetComponent<Image>()!;
        var picture = Picture("", Vector2.Zero, out var image);
        // The gear fills the face inside its frame and the level is written, outlined, across its foot: on the small
        // cards of a gear row a picture kept clear of the level was a third of the card.
        picture.GetComponent<RectTransform>()!.Stretch(CardPictureInset, ThemeSizes.Lip + 2, CardPictureInset, CardPictureInset);
        var level = Text("", ThemeSizes.SmallSize - 2, out var label);
        label.MinSize = CardLevelMinSize;
        level.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(size - 12, 40), new Vector2(0, ThemeSizes.Lip - 8));
        body.Add(picture, level);
        card = root.AddComponent(new CardView { Face = face, Picture = image, Level = label });
        return root;
    }

    /// <summary>
    /// The large frame of one piece of gear: its rarity's colour around a deep picture well, with the rarity's name
    /// on a ribbon across the top.
    /// </summary>
    public static SceneObject RarityFrame(Rarity rarity, Vector2 size, out Image picture, out Label ribbon)
    {
        var face = RarityColors.Face(rarity);
        var shade = RarityColors.Shade(rarity);
        var frame = Surface("RarityFrame", size, face, ThemeStyles.Raised(shade, ThemeSizes.Corner + 8, 16));
        var well = Surface("Well", Vector2.Zero, shade, ThemeStyles.Flat(ThemeSizes.Corner));
        well.GetComponent<RectTransform>()!.Stretch(22, 38, 22, 22);
        var glow = Surface("Glow", Vector2.Zero, face.WithAlpha(0.35f), new PanelStyle(size.X));
        glow.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.55f), new Vector2(size.X * 0.7f, size.X * 0.7f));
        glow.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        var art = Picture("", Vector2.Zero, out picture);
        art.GetComponent<RectTransform>()!.Stretch(44, 60, 44, 44);
        well.Add(glow, art);
        var tag = Surface("Ribbon", new Vector2(size.X * 0.62f, 76), face, ThemeStyles.Raised(shade, 26, 10));
        tag.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(size.X * 0.62f, 76), new Vector2(0, 34));
        var words = Text("", ThemeSizes.SmallSize + 2, out ribbon);
        words.GetComponent<RectTransform>()!.Stretch(8, 10, 8, 2);
        tag.Add(words);
        return frame.Add(well, tag);
    }
}
