using Newtonsoft.Json;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Online;

/// <summary>One level of a member's house in the castle.</summary>
public sealed class ClanHouseLevel
{
    public int ContributionForNext;
    public string Visual = "";
    public string Name = "";
}

/// <summary>One stage of a clan siege, passed at its threshold.</summary>
public sealed class ClanSiegeStage
{
    public int Threshold;
    public RewardMap[] Reward = [];
}

/// <summary>One way of earning clan war points.</summary>
public sealed class ClanWarActivity
{
    public string Id = "";
    public string Loca = "";
    public string Rarity = "";
    public int Points;
}

/// <summary>Every fixed number of the clan features, and the small rules that turn them into results.</summary>
public sealed class ClanConfig
{
    public const string FilePath = "Config/ClanConfig.json";

    public int ClanCreationPowerRequirement = 20000;
    public int ClanCreationCostMult = 30;
    public int MaxClanMembers;
    public string[] ClanAffinities = [];
    public string[] ClanIcons = [];
    public string[] ClanBackgrounds = [];
    public RewardMap[] ClanWarWinReward = [];
    public RewardMap[] ClanWarLoseReward = [];
    public float RewardMultPerTier = 0.5f;
    public ClanWarActivity[] ClanWarActivities = [];
    public float MultiplierPerArena = 1f;
    public float MultiplierPerPrestige = 15f;
    public int[] LevelXpThresholds = [];
    public ClanHouseLevel[] Houses = [];
    public ClanSiegeStage[] SiegeStages = [];
    public int SiegeAttemptsPerDay = 3;
    public int SiegePointsPerHero = 5;
    public int SiegePointsForWin = 5;
    public int MinClanMembersForSiege = 12;

    private Dictionary<string, int>? _clanWarActivitiesDict;

    /// <summary>The application's configuration, read from content on first use; null when content has none.</summary>
    public static ClanConfig? Instance => Application.Current.Services.Find<ClanConfig>() ?? LoadShipped(Application.Current);

    public static ClanConfig Parse(string json) =>
        JsonConvert.DeserializeObject<ClanConfig>(json) ?? throw new InvalidDataException($"{FilePath} holds no clan configuration");

    private static ClanConfig? LoadShipped(Application app)
    {
        var path = Path.Combine(ContentLocator.Find(), FilePath);
        if (!File.Exists(path))
            return null;
        var config = Parse(File.ReadAllText(path));
        app.Services.Set(config);
        return config;
    }

    /// <summary>The emblem of an index read from the cloud, clamped into the list; null only for an empty list.</summary>
    public string? IconAt(int index) => Clamped(ClanIcons, index);

    public string? BackgroundAt(int index) => Clamped(ClanBackgrounds, index);

    /// <summary>The text key of an affinity index, clamped into the list.</summary>
    public string? AffinityAt(int index) => Clamped(ClanAffinities, index);

    public float GetMultiplierForLocalPlayer() => GetArenaMultiplier() + GetPrestigeMultiplier();

    public float GetArenaMultiplier()
    {
        var sum = ArenaController.Instance.ArenaIndex + PrestigeController.Instance.Level * DataLoader.Instance.Arenas.Count + 1;
        return MultiplierPerArena * sum;
    }

    public float GetPrestigeMultiplier() => MultiplierPerPrestige * PrestigeController.Instance.Level;

    public int GetTierRewardScale(int rewardAmount, int offset)
    {
        var tier = CloudClanController.Instance.PlayerClan!.tier + offset;
        var share = RewardMultPerTier * tier;
        if (share < 0)
            share = 0;
        var value = (share + 1f) * rewardAmount;
        return (int)Math.Round((double)value, MidpointRounding.ToEven);
    }

    public RewardMap[] ScaleRewardByTier(RewardMap[] originalReward, int offset) =>
        originalReward.Select(r => new RewardMap(r.id, GetTierRewardScale(r.amount, offset))).ToArray();

    public int GetPointsPerActivity(string action)
    {
        if (_clanWarActivitiesDict is null)
        {
            _clanWarActivitiesDict = [];
            foreach (var activity in ClanWarActivities)
                _clanWarActivitiesDict[activity.Id] = activity.Points;
        }
        return _clanWarActivitiesDict.GetValueOrDefault(action);
    }

    public int GetXpForLevel(int index) => LevelXpThresholds[Math.Clamp(index, 0, LevelXpThresholds.Length - 1)];

    public int GetHouseLevelForContribution(long contribution) => FirstAbove(Houses.Select(h => (long)h.ContributionForNext), contribution, Houses.Length);

    public ClanHouseLevel GetHouseLevelDataForContribution(long contribution) => Houses[GetHouseLevelForContribution(contribution)];

    public int GetSiegeStageForPoints(long points) => FirstAbove(SiegeStages.Select(s => (long)s.Threshold), points, SiegeStages.Length);

    public int GetSiegeMaxPoints() => SiegeStages[^1].Threshold;

    public RewardMap[] GetSiegeRewardForPoints(long points) => SiegeStages[GetSiegeStageForPoints(points)].Reward;

    private static string? Clamped(string[] items, int index) => items.Length == 0 ? null : items[Math.Clamp(index, 0, items.Length - 1)];

    // A value equal to a threshold belongs to the next entry; at or past every threshold, the last one.
    private static int FirstAbove(IEnumerable<long> thresholds, long value, int count)
    {
        var index = 0;
        foreach (var threshold in thresholds)
        {
            if (value < threshold)
                return index;
            index++;
        }
        return count - 1;
    }
}
