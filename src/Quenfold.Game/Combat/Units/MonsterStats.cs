using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// A monster's fighting stats from its sheet row: scaled by level like gear under legacy pacing, or multiplied by
/// the plan's power boost (attack speed excepted) under the section plan; prestige strengthens both.
/// </summary>
public static class MonsterStats
{
    /// <summary>The stats a monster profile takes from its row, in this order; missing ones stay absent and read 0.</summary>
    public static readonly IReadOnlyList<string> StatOrder =
        [Stat.Damage, Stat.Health, Stat.Armor, Stat.AttackSpeed, Stat.Crit, Stat.Toughness, Stat.Dodge, Stat.Accuracy, Stat.Lifesteal, Stat.Bleed];

    /// <summary>A hidden special monster fights at a multiple of the group's level.</summary>
    public static int LegacyLevel(GameConfig config, int level, bool isSpecialEncounter)
    {
        var scaled = (isSpecialEncounter ? config.ScalePowerForSpecialEncounters : 1f) * level;
        return ModelMath.RoundHalfEven(scaled);
    }

    public static MonsterProfileInstance GenerateProfile(MonsterData data, int level, float powerBoost, int prestigeLevel) =>
        Build(data, (stat, baseValue) => StatValue(stat, baseValue, level, powerBoost, prestigeLevel));

    /// <summary>A saga boss scales by its level alone: no prestige, with the clan castle's boost.</summary>
    public static MonsterProfileInstance GenerateBossProfile(MonsterData data, int level) =>
        Build(data, (stat, baseValue) => GearGenerator.Instance.GenerateStatValue(stat, baseValue, level, 0, ignoreCastleBoost: false));

    public static long StatValue(string stat, long baseValue, int level, float powerBoost, int prestigeLevel)
    {
        if (powerBoost <= 0)
            return GearGenerator.Instance.GenerateStatValue(stat, baseValue, level, prestigeLevel, ignoreCastleBoost: true);
        if (stat == Stat.AttackSpeed)
            return baseValue;
        var prestige = prestigeLevel > 0 ? GameConfig.Instance.PrestigeStatMult * prestigeLevel : 1f;
        return ModelMath.RoundToLong((double)(prestige * baseValue) * powerBoost);
    }

    private static MonsterProfileInstance Build(MonsterData data, Func<string, long, long> value)
    {
        var profile = new MonsterProfileInstance();
        foreach (var stat in StatOrder)
        {
            if (data.BaseStats.TryGetValue(stat, out var info))
                profile.Stats[stat] = value(stat, info.Value);
        }
        return profile;
    }
}
