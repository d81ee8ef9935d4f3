using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Theme;

/// <summary>A gear slot: a picture on its rarity's colour with its level, or a dim silhouette when empty.</summary>
public sealed class CardView : Component
{
    public required Image Face { get; init; }
    public required Image Picture { get; init; }
    public required Label Level { get; init; }

    /// <summary>Shown faded when the slot is empty, so the player sees what belongs there.</summary>
    public string? EmptyPicture { get; set; }

    public void Show(string picture, Rarity rarity, string level)
    {
        Face.Color = RarityColors.Face(rarity);
        Face.Panel = ThemeStyles.Raised(RarityColors.Shade(rarity), ThemeSizes.SmallCorner + 4);
        Picture.Picture = picture;
        Picture.Color = Engine.Drawing.Color.White;
        // An empty slot without a faded icon hid the picture; a filled one always shows it.
        Picture.Owner.SetActive(true);
        Level.Text = level;
        Level.Owner.SetActive(level.Length > 0);
    }

    public void ShowEmpty()
    {
        Face.Color = Palette.Well;
        Face.Panel = ThemeStyles.Sunken(ThemeSizes.SmallCorner + 4);
        Picture.Picture = EmptyPicture;
        Picture.Color = Palette.Panel;
        Picture.Owner.SetActive(EmptyPicture is not null);
        Level.Owner.SetActive(false);
    }
}
