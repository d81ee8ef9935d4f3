using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Raid;

/// <summary>The raid's small sums, kept apart from its screens so they can be checked alone.</summary>
public static class RaidRules
{
    /// <summary>The path span an encounter walks, on which the raid's progress bar is measured.</summary>
    public const float EncounterPathSpan = 10.4f;

    /// <summary>The progress label never passes 101 %, the bar's own cap.</summary>
    public const int ProgressLabelCap = 101;

    /// <summary>A spared opponent pays three times the reward gear's sell price, to the nearest five.</summary>
    public static long SpareReward(long sellPrice) => ConversionUtils.MRound(ConversionUtils.RoundToLong(sellPrice * 3.0), 5);

    /// <summary>The path value at which the opponent's team is reached.</summary>
    public static float MaxProgress(int encountersPerSubsection) => (encountersPerSubsection - 1) * CombatControllerPvP.EncounterSpacing + EncounterPathSpan;

    public static int ProgressPercent(float value, float maxProgress) =>
        Math.Clamp(ModelMath.RoundHalfEven(value / maxProgress * 100), 0, ProgressLabelCap);

    /// <summary>A boost of a stat: the hero's value with gear times the entry's share, to the nearest five, never below the entry's floor.</summary>
    public static long BoostValue(StatModification entry, long heroValue) =>
        Math.Max(entry.MinValue, ConversionUtils.MRound(ConversionUtils.RoundToLong(heroValue * (double)entry.Multiplier), 5));

    /// <summary>Two different entries of the pool: the first at random, the second at random from the rest.</summary>
    public static (StatModification Left, StatModification Right) PickTwo(GameRandom random, IReadOnlyList<StatModification> pool)
    {
        if (pool.Count < 2)
            throw new InvalidOperationException("The raid's stat choice needs at least two boosts in the tuning asset");
        var rest = pool.ToList();
        var first = rest[random.Range(0, rest.Count)];
        rest.Remove(first);
        return (first, rest[random.Range(0, rest.Count)]);
    }
}
