using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Model;

/// <summary>
/// Turns progress into gear: gear levels from the arena and the encounters passed, stat values from level and
/// prestige, single pieces and their copies. Draws come from the shared generator; their order is part of each rule.
/// </summary>
public sealed partial class GearGenerator : Singleton<GearGenerator>
{
    public const string TotalEncountersKey = Combat.Campaign.CampaignKeys.TotalEncounters;
    public const int ArenaScaleMin = 18;
    public const int ArenaScaleMax = 22;
    public const int JitterMin = -3;
    public const int JitterMax = 3;

    private static GameRandom Random => Application.Current.Random;

    private static int LastArenaIndex => DataLoader.Instance.Arenas.Count - 1;

    /// <summary>The encounter term: encounters passed times the remote scaling, in single precision, halves to even.</summary>
    private static int EncounterTerm() =>
        ModelMath.RoundHalfEven(ZindleGameConfig.Instance.GearEncounterPowerScaling * Database.Instance.GetData(TotalEncountersKey, 0));

    public int ResolveGearLevel(int arenaIndex, int arenaScale, int jitter, bool ignoreCastleBoost)
    {
        var castle = ignoreCastleBoost ? 1f : 1f + ModelSeams.Current.CastleStatBoost();
        var n = arenaIndex * arenaScale + jitter + EncounterTerm();
        return Math.Max(0, ModelMath.RoundHalfEven(castle * n));
    }

    public int GetGearLevel(int arenaIndex, bool ignoreCastleBoost)
    {
        var scale = Random.Range(ArenaScaleMin, ArenaScaleMax);
        var jitter = Random.Range(JitterMin, JitterMax);
        return ResolveGearLevel(arenaIndex, scale, jitter, ignoreCastleBoost);
    }

    public int GetGearLevel() => GetGearLevel(ArenaController.Instance.ArenaIndex, false);

    public (int Lowest, int Highest) GetGearLevelRange(int arenaIndex, bool ignoreCastleBoost) =>
        (ResolveGearLevel(arenaIndex, ArenaScaleMin, JitterMin, ignoreCastleBoost),
         ResolveGearLevel(arenaIndex, ArenaScaleMax - 1, JitterMax - 1, ignoreCastleBoost));

    public int GetAnalyticsGearLevel(int arenaIndex) => Math.Max(0, EncounterTerm() + 20 * arenaIndex);

    /// <summary>
    /// (level + prestige x prestige gear level)^0.75 x the stat's level scaling, plus 1, times the base value and
    /// the prestige multiplier; halves to even. A negative level sum is worth nothing.
    /// </summary>
    public static long GenerateStatValue(string stat, long baseValue, int level, int prestigeLevel, int prestigeGearLevel)
    {
        var multiplier = prestigeLevel >= 1 ? (double)(GameConfig.Instance.PrestigeStatMult * prestigeLevel) : 1.0;
        var x = (float)(level + prestigeLevel * prestigeGearLevel);
        if (x < 0)
            return 0;
        var scaling = DataLoader.Instance.GetStat(stat)?.LevelScaling ?? 0f;
        var g = MathF.Pow(x, GameConfig.StatLevelScalingValue) * scaling;
        return ModelMath.RoundToLong((g + 1.0) * (multiplier * baseValue));
    }

    /// <summary>With a fresh prestige gear level drawn at the last arena; monsters and bosses are built so.</summary>
    public long GenerateStatValue(string stat, long baseValue, int level, int prestigeLevel, bool ignoreCastleBoost) =>
        GenerateStatValue(stat, baseValue, level, prestigeLevel, GetGearLevel(LastArenaIndex, ignoreCastleBoost));

    public StatInfo GenerateStat(string stat, long baseValue, int level, int prestigeLevel, bool ignoreCastleBoost) =>
        new(stat, GenerateStatValue(stat, baseValue, level, prestigeLevel, ignoreCastleBoost));

    public static StatInfo GenerateStat(string stat, long baseValue, int level, int prestigeLevel, int prestigeGearLevel) =>
        new(stat, GenerateStatValue(stat, baseValue, level, prestigeLevel, prestigeGearLevel));

    /// <summary>A published gear's stat; a negative prestige gear level stands for the gear's level.</summary>
    public static StatInfo GenerateSocialStat(string stat, long baseValue, int level, int prestigeLevel, int prestigeGearLevel) =>
        GenerateStat(stat, baseValue, level, prestigeLevel, prestigeGearLevel < 0 ? level : prestigeGearLevel);

    /// <summary>A new piece of a known type. Each option draws its prestige gear level, also without prestige.</summary>
    public GearInstance Generate(string id, int level, int prestigeLevel)
    {
        var type = RequireType(id);
        var gear = new GearInstance(id) { Level = level, PrestigeLevel = prestigeLevel };
        foreach (var option in type.StatOptions)
        {
            var prestigeGearLevel = GetGearLevel(LastArenaIndex, false);
            gear.PrestigeGearLevels.Add(prestigeGearLevel);
            gear.Stats.Add(GenerateStat(option.Stat, option.Value, level, prestigeLevel, prestigeGearLevel));
        }
        return gear;
    }

    /// <summary>
    /// A piece at least as good as what the deck wears in its slot, plus the offset. -1 as prestige means the
    /// player's own.
    /// </summary>
    public GearInstance GenerateWithLevelOffset(GearTypeData gearData, int levelOffset, int prestigeLevel = -1)
    {
        if (prestigeLevel == -1)
            prestigeLevel = PrestigeController.Instance.Level;
        var level = GetGearLevel();
        var deck = PlayerDeckController.Instance;
        for (var i = 0; i < deck.ActiveHeroes.Count; i++)
        {
            if (deck.HeroAt(i)?.GetGear(gearData.Slot) is { } worn)
                level = Math.Max(level, worn.Level);
        }
        return Generate(gearData.Id, level + levelOffset, prestigeLevel);
    }

    /// <summary>The source at a new level, keeping its prestige gear levels; no draw.</summary>
    public GearInstance GenerateUpgrade(GearInstance source, int level)
    {
        var type = RequireType(source.Id);
        var gear = new GearInstance(source.Id) { Level = level, PrestigeLevel = source.PrestigeLevel };
        for (var i = 0; i < type.StatOptions.Count; i++)
        {
            var option = type.StatOptions[i];
            var prestigeGearLevel = i < source.PrestigeGearLevels.Count ? source.PrestigeGearLevels[i] : ResolvePrestigeGearLevel(source, option, i);
            gear.PrestigeGearLevels.Add(prestigeGearLevel);
            gear.Stats.Add(GenerateStat(option.Stat, option.Value, level, source.PrestigeLevel, prestigeGearLevel));
        }
        return gear;
    }

    /// <summary>The prestige gear level that best explains an old save's stored stat, searched near its estimate.</summary>
    public static int ResolvePrestigeGearLevel(GearInstance source, StatInfo option, int statIndex)
    {
        var scaling = DataLoader.Instance.GetStat(option.Stat)?.LevelScaling ?? 0f;
        var a = GameConfig.Instance.PrestigeStatMult * source.PrestigeLevel;
        if (source.PrestigeLevel <= 0 || option.Value <= 0 || statIndex >= source.Stats.Count || scaling <= 0 || a <= 0)
            return 0;
        var stored = source.Stats[statIndex].Value;
        var y = ((double)(stored / (a * option.Value)) - 1.0) / scaling;
        if (y <= 0)
            return 0;
        var raw = Math.Round((Math.Pow(y, 4.0 / 3.0) - source.Level) / source.PrestigeLevel, MidpointRounding.ToEven);
        var estimate = (int)Math.Clamp(raw, 0, int.MaxValue);
        long Distance(int k) => Math.Abs(GenerateStatValue(option.Stat, option.Value, source.Level, source.PrestigeLevel, k) - stored);
        var best = estimate;
        var bestDistance = Distance(estimate);
        for (var k = Math.Max(0, estimate - 2); k <= estimate + 2 && k >= 0; k++)
        {
            var distance = Distance(k);
            if (distance < bestDistance)
            {
                best = k;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>Callers pass ids from the loaded sheets; any other id is a fault worth naming.</summary>
    private static GearTypeData RequireType(string id) =>
        DataLoader.Instance.GetGearType(id) ?? throw new InvalidOperationException("Gear type '" + id + "' is not in the GEAR_TYPE sheet");
}
