namespace Quenfold.Game.Data;

/// <summary>A MONSTERS row; bosses are monsters too.</summary>
public sealed class MonsterData
{
    private const int StatColumns = 8;

    public string Id = "";
    public string Prefab = "";
    public Dictionary<string, StatInfo> BaseStats = new(StringComparer.Ordinal);

    /// <summary>Stats end at the first empty stat column.</summary>
    public static MonsterData Read(SheetRow row)
    {
        var monster = new MonsterData { Id = row.Text("id"), Prefab = row.Text("prefab") };
        for (var i = 0; i < StatColumns; i++)
        {
            var stat = row.Text("stat" + i);
            if (stat.Length == 0)
                break;
            if (!monster.BaseStats.TryAdd(stat, new StatInfo(stat, row.Long("value" + i))))
                throw row.Error("stat" + i, "the stat '" + stat + "' is named twice");
        }
        return monster;
    }

    /// <summary>The same monster with other stats, for a boss scaled to the prestige level.</summary>
    public MonsterData CopyWithStats(Dictionary<string, StatInfo> stats) => new() { Id = Id, Prefab = Prefab, BaseStats = stats };
}
