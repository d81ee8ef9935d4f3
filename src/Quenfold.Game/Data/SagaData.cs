/*
 * Builds a saga from one sheet row, whose columns end in 1 or 2 to tell the two factions apart.
 * Each faction keeps the loader, so that it can later turn a boss id into that boss's hero reward.
 */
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

    /// <summary>
    /// An index past either end gives the first or last boss: with three bosses, 7 gives the third.
    /// Clamp throws on an empty array, but Split in Read yields at least one entry.
    /// </summary>
    public string GetBoss(int index) => Bosses[Math.Clamp(index, 0, Bosses.Length - 1)];

    /// <summary>
    /// Null once the faction is complete, and also when the loader finds no such boss.
    /// </summary>
    public RewardMap? GetHeroReward(int index) => IsComplete ? null : Data.GetBoss(GetBoss(index))?.HeroRewardMap;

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
