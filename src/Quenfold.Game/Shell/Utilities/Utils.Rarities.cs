using System.Globalization;
using Quenfold.Engine;
using Quenfold.Game.Data;

namespace Quenfold.Game.Shell.Utilities;

public static partial class Utils
{
    public static List<string> SortRarities(IReadOnlyList<RewardMap> rarityDrops) => RarityTable.Sort(rarityDrops, DataLoader.Instance);

    public static string GetRandomRarity(IReadOnlyList<RewardMap> rarityDrops) =>
        RarityTable.Draw(rarityDrops, Application.Current.Random, "given to the rarity draw");

    /// <summary>The share of a rarity in the total weight, 0 to 1; 0 for an id not listed or a total of 0.</summary>
    public static float GetDropShare(IReadOnlyList<RewardMap> rarityDrops, string rarityId)
    {
        float total = rarityDrops.Sum(d => d.amount);
        if (total <= 0)
            return 0;
        return rarityDrops.FirstOrDefault(d => d.id == rarityId) is { } entry ? entry.amount / total : 0;
    }

    /// <summary>A share as a percentage: "50%", "12.5%", "0.12%".</summary>
    public static string FormatShare(float share) => FormatShare(share, CultureInfo.CurrentCulture);

    /// <summary>A share as a percentage, one decimal from one percent up and two below it, written the way of a culture.</summary>
    public static string FormatShare(float share, IFormatProvider culture)
    {
        var p = share * 100;
        if (p <= 0)
            return "0%";
        return p.ToString(p >= 1 ? "0.#" : "0.0#", culture) + "%";
    }
}
