namespace Quenfold.Game.Data;

/// <summary>A SAGAS row: two factions, each with its bosses in fight order.</summary>
public sealed class SagaData
{
    public string Id = "";
    public FactionData Faction1 = new();
    public FactionData Faction2 = new();

    public static SagaData Read(SheetRow row, DataLoader data) => new()
    {
        Id = row.Text("id"),
        Faction1 = FactionData.Read(row, "1", data),
        Faction2 = FactionData.Read(row, "2", data),
    };
}

public sealed class FactionData
{
    internal DataLoader Data = null!;

    public string Name = "";
    public string Icon = "";
    public string HandIcon = "";
    public Rgba Color;
    public string[] Bosses = [];
    public string Biome = "";

    /// <summary>Set by the saga screens from the saga's completion; false after loading.</summary>
    public bool IsComplete;

    public string GetBoss(int index) => Bosses[Math.Clamp(index, 0, Bosses.Length - 1)];

    public RewardMap? GetHeroReward(int index) => IsComplete ? null : Data.GetBoss(GetBoss(index))?.HeroRewardMap;

    /// <summary>
    /// The two gear types offered for beating a boss: one above the arena's best rarity, then one of it. They are
    /// drawn on first asking and kept, so they stay the same across restarts.
    /// </summary>
    public List<string> GetRewards(int index, int faction)
    {
        var key = string.Format(System.Globalization.CultureInfo.InvariantCulture, RewardsKey, faction, index);
        var store = Shell.Saving.Database.Instance;
        var stored = store.GetData(key, new List<string>());
        if (stored.Count > 0)
            return stored;
        var best = Data.GetRarity(Model.ArenaController.Instance.CurrentArena.SortedRarities()[0])!;
        var higher = Data.GetRarity(best.Index + 1);
        var generator = Model.GearGenerator.Instance;
        var higherGear = generator.GenerateByRarityDrop(higher.Id, 0).Id;
        List<string> rewards = [higherGear, generator.GenerateByRarityDrop(best.Id, 0).Id];
        store.SetData(key, rewards, true);
        return rewards;
    }

    public const string RewardsKey = "faction_{0}_gear_rewards_{1}";

    internal static FactionData Read(SheetRow row, string side, DataLoader data) => new()
    {
        Data = data,
        Name = row.Text("faction" + side),
        Icon = row.Text("icon" + side),
        HandIcon = row.Text("handIcon" + side),
        Color = row.Color("color" + side),
        Bosses = row.Text("bosses" + side).Split(':'),
        Biome = row.Text("biome" + side),
    };
}
