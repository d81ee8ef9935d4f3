namespace Quenfold.Game.Data;

/// <summary>A clan castle building: one BUILDINGS row per level, in sheet order.</summary>
public sealed class BuildingData
{
    public string Id = "";
    public List<BuildingLevelData> Levels = [];

    public BuildingLevelData GetLevel(int index) => Levels[Math.Clamp(index, 0, Levels.Count - 1)];
}

/// <summary>One building level; its boosts are totals at that level, not steps.</summary>
public sealed class BuildingLevelData
{
    public int CastleLevelRequirement;
    public long ContributionToUpgrade;
    public float BoostSpeed;
    public float BoostStats;
    public float BoostGold;
    public int XP;

    public static BuildingLevelData Read(SheetRow row) => new()
    {
        CastleLevelRequirement = row.Int("castleLevel"),
        ContributionToUpgrade = row.Int("contribution"),
        BoostSpeed = row.Float("boostSpeed"),
        BoostStats = row.Float("boostStats"),
        BoostGold = row.Float("boostGold"),
        XP = row.Int("xp"),
    };
}
