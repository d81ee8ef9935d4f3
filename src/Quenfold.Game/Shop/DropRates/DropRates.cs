using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shop.DropRates;

/// <summary>The odds the drop-rate panel lists, with no scene: hero summons, and the rarities and pets of a pet gacha level.</summary>
public static class DropRates
{
    /// <summary>Every hero that can still gain stars, equally likely.</summary>
    public static List<(HeroData Hero, float Rate)> Heroes()
    {
        var heroes = PlayerDeckController.Instance.AllHeroes.Where(h => !h.IsMaxStarLevel()).Select(h => h.GetData()).OfType<HeroData>().ToList();
        return [.. heroes.Select(h => (h, 1f / heroes.Count))];
    }

    /// <summary>
    /// One header per rarity that has a weight and pets, each followed by its pets sharing its chance. A rarity
    /// with a weight but no pets is not listed, and still counts in the total.
    /// </summary>
    public static List<(RarityData Rarity, float Rate, List<GearTypeData> Pets)> Pets(PetGachaLevelData level)
    {
        var data = DataLoader.Instance;
        float total = level.RarityDrop.Sum(d => d.amount);
        var result = new List<(RarityData, float, List<GearTypeData>)>();
        var pets = data.GetGearTypePerSlot(Slot.Pet) ?? [];
        foreach (var rarity in data.OrderedRarities)
        {
            var weight = level.RarityDrop.FirstOrDefault(d => d.id == rarity.Id);
            var ofRarity = pets.Where(p => p.Rarity == rarity.Id).ToList();
            if (weight is null || ofRarity.Count == 0)
                continue;
            result.Add((rarity, total <= 0 ? 0 : weight.amount / total, ofRarity));
        }
        return result;
    }

    /// <summary>Each stat of the pet from the arena's lowest to its highest gear level, one number when they agree.</summary>
    public static string[] GetStatRanges(GearTypeData pet, int prestige, (int Low, int High) levels, (int Low, int High) prestigeLevels) =>
    [
        .. pet.StatOptions.Select(option =>
        {
            var low = GearGenerator.GenerateStatValue(option.Stat, option.Value, levels.Low, prestige, prestigeLevels.Low);
            var high = GearGenerator.GenerateStatValue(option.Stat, option.Value, levels.High, prestige, prestigeLevels.High);
            return low == high ? ConversionUtils.ToAA(low, 2) : ConversionUtils.ToAA(low, 2) + " - " + ConversionUtils.ToAA(high, 2);
        }),
    ];

    /// <summary>A rate as a percentage with two decimals.</summary>
    public static string Format(float rate) => string.Format("{0:f2}%", rate * 100);
}
