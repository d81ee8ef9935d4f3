using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Common;

/// <summary>
/// How a previewed reward shows: a gear type as its icon on its rarity, an item or a hero as its picture on its
/// colour with the amount; anything else shows nothing.
/// </summary>
public static class RewardTiles
{
    public const float Size = 132;

    /// <summary>A tile under the parent, or none for an id that is neither gear, item nor hero.</summary>
    public static SceneObject? Instantiate(RewardMap reward, SceneObject parent)
    {
        var data = DataLoader.Instance;
        // A preview: the tile answers no tap.
        var tile = Ui.Card(out var card, out _, Size);
        if (data.GetGearType(reward.id) is { } gear)
            card.Show(gear.Image, RarityColors.FromIndex(Math.Clamp(data.GetRarity(gear.Rarity)?.Index ?? 0, 0, (int)Rarity.Relic)), "");
        else if (data.GetItemData(reward.id) is { } item)
            Show(card, IconNames.Picture(item.image), Color.Hex(item.color.ToString()), reward.amount);
        else if (data.GetHero(reward.id) is { } hero)
            Show(card, hero.Profile, Color.Hex(hero.SkinColor.ToString()), reward.amount);
        else
        {
            tile.Destroy();
            return null;
        }
        parent.Add(tile);
        return tile;
    }

    private static void Show(CardView card, string picture, Color colour, int amount)
    {
        card.Show(picture, Rarity.Common, "+" + ConversionUtils.ToAA(amount, 2));
        card.Face.Color = colour;
        card.Face.Panel = ThemeStyles.Raised(colour.Darker(RarityColors.ShadeAmount), ThemeSizes.SmallCorner + 4);
    }
}
