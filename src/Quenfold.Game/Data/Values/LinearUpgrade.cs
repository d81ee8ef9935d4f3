/*
 * Computes a linear value: base 10 with 5 per level gives 25 at level 3.
 */
namespace Quenfold.Game.Data;

public sealed class LinearUpgrade(long baseValue, long valuePerLevel)
{
    public long BaseValue = baseValue;
    public long ValuePerLevel = valuePerLevel;

    public long GetValue(int level) => BaseValue + ValuePerLevel * level;
}
