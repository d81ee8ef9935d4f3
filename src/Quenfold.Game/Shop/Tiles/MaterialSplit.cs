using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shop.Catalogue;

namespace Quenfold.Game.Shop.Tiles;

/// <summary>
/// What a forge-material pack holds: each row is counted from the current arena's best drop rarity, clamped into
/// the rarity table, and rows that land on one rarity add up.
/// </summary>
public static class MaterialSplit
{
    public static List<(RarityData Rarity, int Amount)> Of(MaterialIAPItem pack)
    {
        var data = DataLoader.Instance;
        var best = ArenaController.Instance.CurrentArena.SortedRarities();
        var baseIndex = best.Count == 0 ? 0 : data.GetRarity(best[0])?.Index ?? 0;
        var split = new List<(RarityData Rarity, int Amount)>();
        foreach (var row in pack.Rewards)
        {
            var rarity = data.GetRarity(baseIndex + row.Offset);
            var at = split.FindIndex(e => e.Rarity == rarity);
            if (at < 0)
                split.Add((rarity, row.Amount));
            else
                split[at] = (rarity, split[at].Amount + row.Amount);
        }
        return split;
    }

    public static List<RewardMap> Rewards(MaterialIAPItem pack) =>
        Of(pack).Select(e => new RewardMap(e.Rarity.ForgeMaterial, e.Amount)).ToList();

    /// <summary>A rarity's share of the pack as a whole percent, halves to even.</summary>
    public static int Percent(int amount, int total) =>
        total <= 0 ? 0 : (int)Math.Round(amount * 100.0 / total, MidpointRounding.ToEven);
}
