using Quenfold.Engine;

namespace Quenfold.Game.Data;

/// <summary>Rarity drop tables: lists of rarity id to weight.</summary>
public static class RarityTable
{
    /// <summary>The non-empty ids, highest rarity first; equal ranks keep no defined order.</summary>
    public static List<string> Sort(IEnumerable<RewardMap> drops, DataLoader data)
    {
        var ids = drops.Where(d => !string.IsNullOrEmpty(d.id)).Select(d => d.id).ToList();
        ids.Sort((a, b) => IndexOf(data, b).CompareTo(IndexOf(data, a)));
        return ids;
    }

    /// <summary>
    /// Draws one id with the amounts as weights; all weights 0 give the last entry. An empty table is an error
    /// naming <paramref name="table"/>.
    /// </summary>
    public static string Draw(IReadOnlyList<RewardMap> drops, GameRandom random, string table)
    {
        if (drops.Count == 0)
            throw new InvalidOperationException("The rarity table " + table + " is empty");
        var total = drops.Sum(d => d.amount);
        var r = random.Range(0, total);
        var running = 0;
        foreach (var drop in drops)
        {
            running += drop.amount;
            if (running > r)
                return string.IsNullOrEmpty(drop.id) ? drops[^1].id : drop.id;
        }
        return drops[^1].id;
    }

    private static int IndexOf(DataLoader data, string id) => data.GetRarity(id)?.Index ?? -1;
}
