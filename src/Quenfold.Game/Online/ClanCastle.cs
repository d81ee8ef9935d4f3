/*
 * Holds a clan castle and adds up the boosts its buildings give. FromDocument reads just level and
 * xp; Buildings and Contributions start empty and are filled by the caller. The boost getters
 * return sums cached by RefreshCache, so it has to run again after a building is added or its
 * level changes.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>One building of a clan castle: completed upgrades and contracts towards the next.</summary>
public sealed class ClanBuilding
{
    public string? Id;
    public int Level;
    public long Progress;

    public static ClanBuilding FromDocument(CloudDocument document) => new()
    {
        Id = document.Id,
        Level = NetUtils.GetInt(document.Fields, "level"),
        Progress = NetUtils.GetLong(document.Fields, "progress"),
    };
}

/// <summary>A clan's castle: its level, buildings and members' contributions, with the boosts they give.</summary>
public sealed class ClanCastle
{
    public int Level;
    public int XP;
    public Dictionary<string, long> Contributions = [];
    public List<ClanBuilding> Buildings = [];
    private float speedBoost;
    private float statBoost;
    private float goldBoost;

    public static ClanCastle FromDocument(CloudDocument document) => new()
    {
        Level = NetUtils.GetInt(document.Fields, "level"),
        XP = NetUtils.GetInt(document.Fields, "xp"),
    };

    public void RefreshCache()
    {
        // Reset first, so repeated calls do not add up. Buildings without an id or without game
        // data contribute nothing.
        speedBoost = statBoost = goldBoost = 0;
        foreach (var building in Buildings)
        {
            if (building.Id is null || DataLoader.Instance.GetBuilding(building.Id) is not { } data)
                continue;
            var row = data.GetLevel(building.Level);
            speedBoost += row.BoostSpeed;
            statBoost += row.BoostStats;
            goldBoost += row.BoostGold;
        }
    }

    public float GetSpeedBoost() => speedBoost;

    public float GetStatBoost() => statBoost;

    public float GetGoldBoost() => goldBoost;

    public long GetContribution(string playerId) => Contributions.GetValueOrDefault(playerId);

    public ClanBuilding GetBuilding(string? id)
    {
        // An empty or unknown id gives a blank building that is not in the list, so changes to it
        // are lost to the castle. A known id that is not listed yet is added, so later calls
        // return the same object.
        if (string.IsNullOrEmpty(id))
            return new ClanBuilding();
        if (Buildings.FirstOrDefault(b => b.Id == id) is { } listed)
            return listed;
        if (DataLoader.Instance.GetBuilding(id) is null)
            return new ClanBuilding { Id = id };
        var added = new ClanBuilding { Id = id };
        Buildings.Add(added);
        return added;
    }

    /// <summary>
    /// True for an empty list. One building without an id or game data makes it false. With 10
    /// levels in the data, level 10 counts as maxed and 9 does not.
    /// </summary>
    public bool AreBuildingMaxed() =>
        Buildings.All(b => b.Id is not null && DataLoader.Instance.GetBuilding(b.Id) is { } data && b.Level >= data.Levels.Count);
}
