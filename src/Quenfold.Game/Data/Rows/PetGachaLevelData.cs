/*
 * Holds one pet gacha level's roll count, cost and rarity weights, and hands RarityDrop to
 * RarityTable for sorting or drawing; sorting also needs Data for the rarity order.
 */
using Quenfold.Engine;

namespace Quenfold.Game.Data;

/// <summary>A PET_GACHA row, one gacha level from 0.</summary>
public sealed class PetGachaLevelData
{
    internal DataLoader Data = null!;

    public int Rolls;
    public int Cost;
    public List<RewardMap> RarityDrop = [];
    /// <summary>
    /// Read does not fill this, so it is false on a freshly read row.
    /// </summary>
    public bool IsMaxLevel;

    public List<string> SortedRarities() => RarityTable.Sort(RarityDrop, Data);

    public string GetRandomRarity(GameRandom random) => RarityTable.Draw(RarityDrop, random, "of a pet gacha level");

    public static PetGachaLevelData Read(SheetRow row, DataLoader data) => new()
    {
        Data = data,
        Rolls = row.Int("rolls"),
        Cost = row.Int("cost"),
        RarityDrop = row.RewardList("rarityDrop"),
    };
}
