using Newtonsoft.Json;
using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Model;

/// <summary>
/// The player's progress with one hero (level, shards, stars, unlock, worn gear) and its stats and power. Only the
/// seven listed members are saved. A profile whose HEROES row is gone keeps its saved state and counts as empty.
/// </summary>
[SavedType]
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class HeroProfileInstance : ProfileInstance
{
    public const string WarriorHeroId = "hero_0";

    [JsonProperty] public string HeroId = "";
    [JsonProperty] public int Level;
    [JsonProperty] public int Shards;
    [JsonProperty] public int StarLevel;
    [JsonProperty] public bool IsUnlocked;
    [JsonProperty] public bool IgnorePassiveMult;
    [JsonProperty] public List<GearInstance> Gears = [];

    private HeroData? data;
    private long? socialPowerScore;

    public HeroProfileInstance() { }

    public HeroProfileInstance(string heroId, int level, int starLevel, int shards)
    {
        HeroId = heroId;
        Level = level;
        StarLevel = starLevel;
        Shards = shards;
    }

    /// <summary>
    /// Another player's hero: its gear rebuilt from the local sheets and scaled toward the published power, which
    /// the profile then reports as its own. Gear of a type unknown here is left out.
    /// </summary>
    public HeroProfileInstance(SocialHeroData social)
    {
        HeroId = social.Id;
        Level = social.Level;
        StarLevel = social.StarLevel;
        var sheets = DataLoader.Instance;
        foreach (var gear in social.SocialGearDatas)
        {
            var type = sheets.GetGearType(gear.Id);
            if (type is not null)
                Gears.Add(new GearInstance(gear, type));
        }
        NormalizeSocialGearPower(social.PowerScore);
        if (social.PowerScore > 0)
            socialPowerScore = social.PowerScore;
    }

    public event Action? onUpgrade;
    public event Action<GearInstance, GearTypeData?>? onEquip;
    public event Action? onStarUpgrade;

    /// <summary>Raised for any profile of the application when it unlocks.</summary>
    public static event Action<HeroProfileInstance>? onUnlock
    {
        add => Shared.Unlocked += value;
        remove => Shared.Unlocked -= value;
    }

    /// <summary>Raised for any profile of the application when its shards change.</summary>
    public static event Action? onShardChange
    {
        add => Shared.ShardsChanged += value;
        remove => Shared.ShardsChanged -= value;
    }

    /// <summary>The hero row, looked up once; null for a hero no longer in the sheets.</summary>
    public HeroData? GetData() => data ??= DataLoader.Instance.GetHero(HeroId);

    public override IHeroAbility? GetAbility()
    {
        return GetData()?.GetAbility();
    }

    public override long GetStatValue(string statId, bool includeGear = true, bool includeTempStat = true)
    {
        var row = GetData();
        var total = row?.GetStat(statId, Level) ?? 0;
        if (includeGear)
        {
            var multiplier = row is not null && !IgnorePassiveMult && row.AffinityStatSet.Contains(statId) ? row.PassiveMult : 1f;
            // The ceiling is taken per piece, as the numbers were tuned.
            foreach (var gear in Gears)
                total += ModelMath.CeilToLong(gear.GetStatValue(statId) * (double)multiplier);
        }
        if (includeTempStat)
            total += TemporaryStats.GetStat(statId);
        return Math.Max(0, total);
    }

    /// <summary>The row's stats at this level; every stat of the row counts at least 1.</summary>
    public long GetBasePowerScore() => BasePower(GetData(), Level);

    public override long GetPowerScore(IReadOnlyList<GearInstance>? tempGear = null, bool includeTempStat = false)
    {
        if (tempGear is null && !includeTempStat && socialPowerScore is { } published)
            return published;
        var total = GetBasePowerScore() + GearPower(Gears) + GearPower(tempGear);
        if (includeTempStat)
            total += TemporaryStats.GetPowerScore();
        return total;
    }

    /// <summary>Under the V1 pacing the Warrior shows its power less its level-0 base, so it starts at 1.</summary>
    public override long GetDisplayPowerScore(IReadOnlyList<GearInstance>? tempGear = null, bool includeTempStat = false)
    {
        if (tempGear is null && !includeTempStat && socialPowerScore is { } published)
            return published;
        var power = GetPowerScore(tempGear, includeTempStat);
        return CoreGamePacingV1.Enabled && HeroId == WarriorHeroId ? Math.Max(0, power - GetWarriorPowerPenalty()) : power;
    }

    /// <summary>The Warrior's level-0 base power less 1, worked out once per run.</summary>
    public static long GetWarriorPowerPenalty()
    {
        var shared = Shared;
        return shared.WarriorPowerPenalty ??= BasePower(DataLoader.Instance.GetHero(WarriorHeroId), 0) - 1;
    }

    private static long BasePower(HeroData? row, int level)
    {
        if (row is null)
            return 0;
        var sheets = DataLoader.Instance;
        long total = 0;
        foreach (var (stat, growth) in row.Stats)
            total += ModelMath.StatPower(growth.GetValue(level), sheets.GetStat(stat)?.PowerScoreStatMult ?? 0f);
        return total;
    }

    private static SharedState Shared => Application.Current.Services.Get(static () => new SharedState());

    private sealed class SharedState
    {
        public Action<HeroProfileInstance>? Unlocked;
        public Action? ShardsChanged;
        public long? WarriorPowerPenalty;

        public void RaiseUnlocked(HeroProfileInstance profile) => Unlocked?.Invoke(profile);

        public void RaiseShardsChanged() => ShardsChanged?.Invoke();
    }
}
