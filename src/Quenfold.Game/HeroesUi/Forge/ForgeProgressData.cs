using Newtonsoft.Json;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>
/// One forge order: the slot it forges, its chances per rarity in the order they were first added, and from
/// confirmation on its end time and the prestige level the gear will carry. At most 100 chances.
/// </summary>
[SavedType]
[JsonObject(MemberSerialization.OptIn)]
public sealed class ForgeProgressData
{
    public const int MAX_CHANCE = 100;

    [JsonProperty] public Slot GearSlot;
    [JsonProperty] public List<RewardMap> Chances = [];
    [JsonProperty] public long EndTime;
    [JsonProperty] public int Prestige;

    /// <summary>The running sum of <see cref="Chances"/>; only the record changes it, and the save brings it back.</summary>
    [JsonProperty] public int TotalChances { get; private set; }

    public int AddChance(string rarity, int amount)
    {
        var entry = Chances.Find(c => c.id == rarity);
        if (entry is null)
            Chances.Add(entry = new RewardMap(rarity, 0));
        entry.amount += amount;
        TotalChances += amount;
        return entry.amount;
    }

    public int GetChance(string rarity) => Chances.Find(c => c.id == rarity)?.amount ?? 0;

    public bool IsFull() => TotalChances >= MAX_CHANCE;

    public void Reset()
    {
        Chances.Clear();
        TotalChances = 0;
        EndTime = 0;
    }
}
