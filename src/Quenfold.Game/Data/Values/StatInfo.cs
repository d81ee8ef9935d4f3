using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Data;

/// <summary>A stat id with a value: a gear type's stat option (its base value) or a rolled gear stat.</summary>
[SavedType]
public sealed class StatInfo(string stat, long value)
{
    public string Stat = stat;
    public long Value = value;
}
