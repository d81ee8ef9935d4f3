namespace Quenfold.Game.Data;

/// <summary>A BOSSES row: a saga boss fights as its monster row.</summary>
public sealed class BossData
{
    public string Id = "";
    public string Name = "";
    public MonsterData? MonsterData;
    /// <summary>None on the copy of a boss whose faction is complete.</summary>
    public RewardMap? HeroRewardMap = new("", 0);

    public static BossData Read(SheetRow row, IReadOnlyDictionary<string, MonsterData> monsters) => new()
    {
        Id = row.Text("id"),
        Name = row.Text("name"),
        MonsterData = monsters.GetValueOrDefault(row.Text("monsterId")),
        HeroRewardMap = new RewardMap(row.Text("heroIdReward"), row.Int("heroShardAmountReward")),
    };
}
