using Newtonsoft.Json;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Game.Shell.Profile;

namespace Quenfold.Game.Modes.League;

/// <summary>
/// The leagues from lowest to highest, the gold bands they share and the board's size and period. Bands are listed
/// widest first; a league multiplies every band's gold by its own <see cref="LeagueData.RewardMult"/>.
/// </summary>
public sealed class LeaderboardConfig
{
    public const string FilePath = "Config/LeaderboardConfig.json";

    public LeagueData[] LeagueDatas = [];
    public LeagueRewardThreshold[] RewardThresholds = [];
    public int RanksPerLeagues = 100;
    public float LeaderboardTimer = 259200;

    /// <summary>Every picture a player or an invented entrant may show; an icon index points into it.</summary>
    [JsonIgnore]
    public IReadOnlyList<string> ProfileIcons => Shell.Profile.ProfileIcons.All;

    /// <summary>The application's configuration, read from content on first use.</summary>
    public static LeaderboardConfig Instance =>
        Application.Current.Services.Find<LeaderboardConfig>() ?? Application.Current.Services.Get(static () => Load(ContentLocator.Find()));

    public static LeaderboardConfig Load(string contentFolder) => Parse(File.ReadAllText(Path.Combine(contentFolder, FilePath)));

    public static LeaderboardConfig Parse(string json) =>
        JsonConvert.DeserializeObject<LeaderboardConfig>(json) ?? throw new InvalidDataException(FilePath + " holds no league configuration");

    public LeagueData? GetLeagueData(string id) => LeagueDatas.FirstOrDefault(l => l.Id == id);

    /// <summary>The league <paramref name="offset"/> places on; the last league when the id is unknown or the place lies outside.</summary>
    public LeagueData GetLeagueOffset(string currentId, int offset)
    {
        var index = Array.FindIndex(LeagueDatas, l => l.Id == currentId);
        var target = index + offset;
        return index < 0 || target < 0 || target >= LeagueDatas.Length ? LeagueDatas[^1] : LeagueDatas[target];
    }

    public LeagueRewardThreshold? GetLeagueRewardThreshold(int exactRank) => RewardThresholds.FirstOrDefault(t => t.Rank == exactRank);

    public string GetProfileIcon(int index) => Shell.Profile.ProfileIcons.At(index);

    /// <summary>
    /// The gold of a 0-based place: the last listed band still wider than the place, times the league's multiplier,
    /// a single-precision product truncated to a whole number; 0 outside every band.
    /// </summary>
    public int GetRankReward(string leagueId, int rank)
    {
        LeagueRewardThreshold? band = null;
        foreach (var threshold in RewardThresholds)
        {
            if (threshold.Rank > rank)
                band = threshold;
        }
        return band is null ? 0 : BandGold(leagueId, band);
    }

    public int BandGold(string leagueId, LeagueRewardThreshold band)
    {
        var mult = GetLeagueData(leagueId)?.RewardMult ?? 0f;
        var gold = mult * band.SCReward;
        return (int)gold;
    }

    public sealed class LeagueData
    {
        public string Id = "";

        /// <summary>Text key of the league's name.</summary>
        public string Name = "";

        public string Icon = "";
        public float RewardMult = 1;
    }

    public sealed class LeagueRewardThreshold
    {
        /// <summary>How many top places the band covers: places 0 to Rank - 1.</summary>
        public int Rank;

        public int SCReward;
    }
}
