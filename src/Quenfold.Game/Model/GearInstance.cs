using Newtonsoft.Json;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Model;

/// <summary>
/// One piece of gear: a gear type rolled at a level, its stat values fixed when it was made. Only the five listed
/// members are saved; stored values are never recomputed when the sheets change.
/// </summary>
[SavedType]
[JsonObject(MemberSerialization.OptIn)]
public sealed class GearInstance
{
    [JsonProperty] public string Id = "";
    [JsonProperty] public int Level;
    [JsonProperty] public int PrestigeLevel;

    /// <summary>One per stat option, in option order; older saves may hold fewer.</summary>
    [JsonProperty] public List<int> PrestigeGearLevels = [];
    [JsonProperty] public List<StatInfo> Stats = [];

    public GearInstance() { }

    public GearInstance(string id) => Id = id;

    /// <summary>
    /// Another player's gear, its stats worked out from the local gear type without a random draw. A missing
    /// prestige gear level is the gear's own level.
    /// </summary>
    public GearInstance(SocialGearData social, GearTypeData type)
    {
        Id = social.Id;
        Level = social.Level;
        PrestigeLevel = social.PrestigeLevel;
        PrestigeGearLevels = social.PrestigeGearLevels is null ? [] : [.. social.PrestigeGearLevels];
        for (var i = 0; i < type.StatOptions.Count; i++)
        {
            var option = type.StatOptions[i];
            var prestigeGearLevel = i < PrestigeGearLevels.Count ? PrestigeGearLevels[i] : Level;
            Stats.Add(GearGenerator.GenerateSocialStat(option.Stat, option.Value, Level, PrestigeLevel, prestigeGearLevel));
        }
    }

    public GearTypeData? GetGearType() => DataLoader.Instance.GetGearType(Id);

    public long GetStatValue(string statId)
    {
        long total = 0;
        foreach (var stat in Stats)
        {
            if (stat.Stat == statId)
                total += stat.Value;
        }
        return total;
    }

    /// <summary>Every stat entry counts at least 1.</summary>
    public long GetPowerScore()
    {
        var data = DataLoader.Instance;
        long total = 0;
        foreach (var stat in Stats)
            total += ModelMath.StatPower(stat.Value, data.GetStat(stat.Stat)?.PowerScoreStatMult ?? 0f);
        return total;
    }

    /// <summary>Gold for selling: the rarity's price for the player's state now; 0 for an unknown type or rarity.</summary>
    public long GetSellPrice()
    {
        var data = DataLoader.Instance;
        var type = data.GetGearType(Id);
        var rarity = type is null ? null : data.GetRarity(type.Rarity);
        return rarity is null ? 0 : SellPrice.Of(rarity);
    }

    /// <summary>The same gear at another level; the source is unchanged.</summary>
    public GearInstance Copy(int newLevel) => GearGenerator.Instance.GenerateUpgrade(this, newLevel);
}
