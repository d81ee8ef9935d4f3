/*
 * Answers the stat and power questions of ProfileInstance from a plain dictionary plus the
 * temporary stats; a stat missing from the dictionary reads as 0.
 */
using Quenfold.Game.Data;

namespace Quenfold.Game.Model;

/// <summary>A monster's or boss's stats, filled by combat for one encounter.</summary>
public sealed class MonsterProfileInstance : ProfileInstance
{
    public Dictionary<string, long> Stats = new(StringComparer.Ordinal);

    public override IHeroAbility? GetAbility() => null;

    /// <summary>Monsters wear no gear, so <paramref name="includeGear"/> changes nothing.</summary>
    public override long GetStatValue(string statId, bool includeGear = true, bool includeTempStat = true)
    {
        var value = Stats.GetValueOrDefault(statId);
        if (includeTempStat)
            value += TemporaryStats.GetStat(statId);
        // Reductions may outweigh the base, so the sum stops at 0: 50 with a temporary -80 reads
        // 0, not -30.
        return Math.Max(0, value);
    }

    public override long GetPowerScore(IReadOnlyList<GearInstance>? tempGear = null, bool includeTempStat = false)
    {
        var data = DataLoader.Instance;
        long total = 0;
        // StatPower never goes below 1, so an entry adds 1 even when its value is 0 or the sheet
        // lacks the stat.
        foreach (var (stat, value) in Stats)
            total += ModelMath.StatPower(value, data.GetStat(stat)?.PowerScoreStatMult ?? 0f);
        total += GearPower(tempGear);
        if (includeTempStat)
            total += TemporaryStats.GetPowerScore();
        return total;
    }
}
