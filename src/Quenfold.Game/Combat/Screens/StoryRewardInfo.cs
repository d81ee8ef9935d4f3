using Quenfold.Engine.Drawing;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.Forge;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Screens;

/// <summary>How a story reward shows on its card: an item with its amount, a gear with its slot and rarity, or nothing.</summary>
public sealed record StoryRewardInfo(string? Icon, Color Background, string Amount, string Name, Color NameColour)
{
    public static readonly StoryRewardInfo None = new(null, new Color(0, 0, 0, 0), "", "", Color.White);

    public static StoryRewardInfo GetInfo(RewardMap reward)
    {
        var data = DataLoader.Instance;
        if (data.GetItemData(reward.id) is { } item)
        {
            // A forge material takes the colour of the rarity it forges.
            var rarity = data.OrderedRarities.FirstOrDefault(r => r.ForgeMaterial == item.id);
            return new StoryRewardInfo(IconNames.Picture(item.image), item.color.ToColor(), "x" + ConversionUtils.ToAA(reward.amount, 2),
                item.localizedName.ToUpperInvariant(), rarity is null ? Color.White : rarity.Color.ToColor());
        }
        if (data.GetGearType(reward.id) is { } gear && data.GetRarity(gear.Rarity) is { } gearRarity)
        {
            return new StoryRewardInfo(gear.Image, gearRarity.SecondaryColor.ToColor(), Texts.Get(ForgeSlots.NameKey(gear.Slot)).ToUpperInvariant(),
                gearRarity.Name.ToUpperInvariant(), gearRarity.Color.ToColor());
        }
        return None;
    }

}
