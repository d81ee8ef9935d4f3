using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Model;

/// <summary>The stored set of sold rarities, the switch (off at every start) and the rarities that can drop now.</summary>
public static class AutoSellSettings
{
    public const string SoldRaritiesKey = "auto_sell_sold_rarities";

    public static bool IsOn => Switch.IsOn;

    public static void SwitchOn() => Switch.IsOn = true;

    public static void SwitchOff() => Switch.IsOn = false;

    public static string[] StoredSoldRarities => Database.Instance.GetData(SoldRaritiesKey, Array.Empty<string>());

    public static bool IsSoldRarity(string? rarityId) =>
        !string.IsNullOrEmpty(rarityId) && StoredSoldRarities.Contains(rarityId, StringComparer.Ordinal);

    public static bool SellsAnything => StoredSoldRarities.Length > 0;

    public static HashSet<string> GetSoldRaritiesForEditing() => new(StoredSoldRarities, StringComparer.Ordinal);

    /// <summary>The rows as the rarity panel shows them; an empty map changes nothing.</summary>
    public static void CommitSoldRarities(IReadOnlyList<KeyValuePair<string, bool>>? sellsByRarityOnShow)
    {
        if (sellsByRarityOnShow is null || sellsByRarityOnShow.Count == 0)
            return;
        Store([.. sellsByRarityOnShow.Where(p => p.Value).Select(p => p.Key)]);
    }

    /// <summary>
    /// What can drop now, as (rarity, weight): with the die, its base rarity at weight 0 and then the level's
    /// table; without it, the arena's table best first.
    /// </summary>
    public static List<RewardMap> CurrentDrops()
    {
        var drops = new List<RewardMap>();
        if (LootProgressionController.IsAvailable)
        {
            var baseRarity = LootProgressionController.BaseRarity;
            drops.Add(new RewardMap(baseRarity, 0));
            drops.AddRange(LootProgressionController.CurrentLevel.Drops().Where(d => d.id != baseRarity));
            return drops;
        }
        if (DataLoader.Instance.Arenas.Count == 0)
            return drops;
        var arena = ArenaController.Instance.CurrentArena;
        foreach (var id in arena.SortedRarities())
        {
            var entry = arena.RarityDrop.First(d => d.id == id);
            if (entry.amount > 0)
                drops.Add(entry);
        }
        return drops;
    }

    /// <summary>Every die roll starts from the base rarity, so it always drops.</summary>
    public static string? AlwaysDroppedRarity => LootProgressionController.IsAvailable ? LootProgressionController.BaseRarity : null;

    public static float NormalisedDropChance(IReadOnlyList<RewardMap>? drops, int index)
    {
        if (drops is null || index < 0 || index >= drops.Count)
            return 0f;
        var total = drops.Sum(d => (long)d.amount);
        return total <= 0 ? 0f : drops[index].amount / (float)total;
    }

    public static void ForgetRaritiesThatNoLongerDrop() =>
        Store([.. CurrentDrops().Select(d => d.id).Where(IsSoldRarity)]);

    private static void Store(string[] rarities) => Database.Instance.SetData(SoldRaritiesKey, rarities, true);

    private static SwitchState Switch => Application.Current.Services.Get(static () => new SwitchState());

    private sealed class SwitchState
    {
        public bool IsOn;
    }
}
