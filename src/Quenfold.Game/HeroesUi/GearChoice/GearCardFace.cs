using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>
/// The look of a gear card: its rarity's colour all round, the rarity's name on the ribbon, a glow behind the
/// picture that grows with rarity, level, name and the prestige badge. Rare gear and better shines.
/// </summary>
public sealed class GearCardFace : Component
{
    /// <summary>From this rarity up the frame shines.</summary>
    public const int ShineFromRarity = 2;

    public required Image RarityBorder { get; init; }
    public required Image RarityBackground { get; init; }
    public required Image Ribbon { get; init; }
    public required Image Glow { get; init; }
    public required Image GearIcon { get; init; }
    public required Label RarityText { get; init; }
    public required Label NameText { get; init; }
    public required Label LevelText { get; init; }
    public required SceneObject EquippedTag { get; init; }
    public required SceneObject PrestigeIcon { get; init; }
    public required Label PrestigeLevel { get; init; }

    public void Show(GearTypeData type, RarityData? rarity, GearInstance gear, bool equipped)
    {
        var index = Math.Clamp(rarity?.Index ?? 0, 0, (int)Rarity.Relic);
        var look = RarityColors.FromIndex(index);
        var face = RarityColors.Face(look);
        var shade = RarityColors.Shade(look);
        RarityBorder.Color = face;
        RarityBorder.Panel = ThemeStyles.Raised(shade, ThemeSizes.Corner + 8, 16) with { GlossAlpha = 0.12f };
        RarityBorder.Shine = index >= ShineFromRarity;
        RarityBackground.Color = shade;
        Ribbon.Color = face;
        Ribbon.Panel = ThemeStyles.Raised(shade, 26, 10);
        Glow.Color = face.WithAlpha(0.3f + 0.05f * index);
        Glow.Owner.Transform.LocalScale = new System.Numerics.Vector3(0.85f + 0.05f * index, 0.85f + 0.05f * index, 1);
        RarityText.Text = rarity?.Name ?? type.Rarity;
        NameText.Text = type.LocalizedName;
        LevelText.Text = Texts.Get("UI.Label.LevelCounter", gear.Level + 1);
        GearIcon.Picture = type.Image;
        EquippedTag.SetActive(equipped);
        PrestigeIcon.SetActive(gear.PrestigeLevel > 0);
        PrestigeLevel.Text = gear.PrestigeLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
