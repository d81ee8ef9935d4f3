/*
 * Holds one loot-die level: its cost and its weighted rarities. ReadPlain takes a ready reward
 * list from one column, while ReadDice builds the list from one percentage column per rarity. Both
 * store the loader, which SortedRarities passes to RarityTable and Drops depends on in turn.
 */
using System.Globalization;
using Quenfold.Engine;

namespace Quenfold.Game.Data;

/// <summary>One loot-die level from 0, from LOOT_PROGRESSION or, where a folder has it, DICE_STATS.</summary>
public sealed class LootProgressionLevelData
{
    internal DataLoader Data = null!;

    public int Cost;
    public List<RewardMap> RarityDrop = [];
    /// <summary>
    /// Neither reader sets this, so it stays false until other code assigns it.
    /// </summary>
    public bool IsMaxLevel;

    public List<string> SortedRarities() => RarityTable.Sort(RarityDrop, Data);

    public string GetRandomRarity(GameRandom random) => RarityTable.Draw(RarityDrop, random, "of a loot-die level");

    /// <summary>The level's drop table, highest rarity first, without weights of 0.</summary>
    public List<RewardMap> Drops()
    {
        var drops = new List<RewardMap>();
        foreach (var id in SortedRarities())
        {
            // The sort returns only ids, so the weight is looked up again in the unsorted list.
            var entry = RarityDrop.First(d => d.id == id);
            if (entry.amount > 0)
                drops.Add(entry);
        }
        return drops;
    }

    public static LootProgressionLevelData ReadPlain(SheetRow row, DataLoader data) => new()
    {
        Data = data,
        Cost = row.Int("cost"),
        RarityDrop = row.RewardList("rarityDrop"),
    };

    /// <summary>
    /// A DICE_STATS row: a cost that does not read as a number is 0, and "12.5%" weighs 125.
    /// </summary>
    public static LootProgressionLevelData ReadDice(SheetRow row, IEnumerable<RarityData> rarities, DataLoader data)
    {
        var level = new LootProgressionLevelData { Data = data };
        // Commas go first because NumberStyles.Integer rejects them: "1,500" becomes 1500, while
        // "-" or a number beyond int gives 0.
        var cost = row.Text("Upgrade Cost (Gold)").Replace(",", "", StringComparison.Ordinal);
        level.Cost = int.TryParse(cost, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        foreach (var rarity in rarities)
        {
            // A sheet may lack a column for a rarity; that rarity then gets no entry at this
            // level.
            if (!row.Has(rarity.Id))
                continue;
            var raw = row.Text(rarity.Id).TrimEnd('%');
            if (!float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var percent))
                throw row.Error(rarity.Id, "'" + raw + "' is not a percentage");
            // Weights are whole tenths of a percent, with halves rounded to even: "0.25%" gives
            // 2.5 and so 2. "0.04%" gives 0 and is left out.
            var weight = (int)Math.Round((double)(percent * 10f), MidpointRounding.ToEven);
            if (weight > 0)
                level.RarityDrop.Add(new RewardMap(rarity.Id, weight));
        }
        return level;
    }
}
