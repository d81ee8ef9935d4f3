using Quenfold.Game.Data;

namespace Quenfold.Game.Model;

/// <summary>Battle-time stat changes of one unit, applied by abilities and stat choices; never saved.</summary>
public sealed class TemporaryStats
{
    private readonly Dictionary<string, long> stats = new(StringComparer.Ordinal);

    public event Action<string>? onTemporaryStatChange;

    public void Apply(string statId, long value)
    {
        stats[statId] = stats.GetValueOrDefault(statId) + value;
        onTemporaryStatChange?.Invoke(statId);
    }

    public long GetStat(string statId) => stats.GetValueOrDefault(statId);

    /// <summary>Zeroes the entry but keeps it, so it still counts in the power score.</summary>
    public void Clear(string statId)
    {
        if (!stats.ContainsKey(statId))
            return;
        stats[statId] = 0;
        onTemporaryStatChange?.Invoke(statId);
    }

    public void Clear()
    {
        stats.Clear();
        onTemporaryStatChange?.Invoke("");
    }

    /// <summary>Every entry counts at least 1, also one at 0 or below.</summary>
    public long GetPowerScore()
    {
        var data = DataLoader.Instance;
        long total = 0;
        foreach (var (stat, delta) in stats)
            total += ModelMath.StatPower(delta, data.GetStat(stat)?.PowerScoreStatMult ?? 0f);
        return total;
    }
}
