namespace Quenfold.Game.Model;

/// <summary>What every fighting unit answers: its stats and its power score.</summary>
public abstract class ProfileInstance
{
    public TemporaryStats TemporaryStats = new();

    /// <summary>The unit's ability definition, or null.</summary>
    public abstract IHeroAbility? GetAbility();

    public abstract long GetStatValue(string statId, bool includeGear = true, bool includeTempStat = true);

    public abstract long GetPowerScore(IReadOnlyList<GearInstance>? tempGear = null, bool includeTempStat = false);

    public virtual long GetDisplayPowerScore(IReadOnlyList<GearInstance>? tempGear = null, bool includeTempStat = false) =>
        GetPowerScore(tempGear, includeTempStat);

    /// <summary>All ten stats with gear and temporary stats, for a virtual combatant built from this unit.</summary>
    public Dictionary<string, long> CopyStats()
    {
        var stats = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var stat in Stat.All)
            stats[stat] = GetStatValue(stat, includeGear: true, includeTempStat: true);
        return stats;
    }

    /// <summary>The power of extra gear counted on top of a unit's own.</summary>
    protected static long GearPower(IReadOnlyList<GearInstance>? gear)
    {
        long total = 0;
        if (gear is not null)
        {
            foreach (var piece in gear)
                total += piece.GetPowerScore();
        }
        return total;
    }
}
