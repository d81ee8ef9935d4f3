/*
 * Pairs a stat id with a value, both changeable after construction.
 */
namespace Quenfold.Game.Data;

public sealed class StatInfo(string stat, long value)
{
    public string Stat = stat;
    public long Value = value;
}
