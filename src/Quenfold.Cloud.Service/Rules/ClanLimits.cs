using Newtonsoft.Json.Linq;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>
/// The clan numbers the rules enforce, read from the game's clan configuration in content so that server and game
/// agree; without that file the member cap and affinities take the game's defaults and emblem indices are only
/// checked to be non-negative.
/// </summary>
public sealed record ClanLimits(int MaxMembers, int Icons, int Backgrounds, int Affinities)
{
    /// <summary>Members a clan needs before it goes on sieges.</summary>
    public int MinMembersForSiege { get; init; } = 12;

    /// <summary>Siege points that pass each stage, rising; reaching the last stage gains a tier.</summary>
    public IReadOnlyList<int> SiegeThresholds { get; init; } = [50, 150, 300, 600, 1000];

    public const int MaxText = 120;
    public const string ConfigFile = "Config/ClanConfig.json";

    public static ClanLimits Default { get; } = new(30, int.MaxValue, int.MaxValue, 6);

    /// <summary>The limits of a content folder; a missing file gives <see cref="Default"/>, a broken one an error.</summary>
    public static ClanLimits Load(string contentFolder)
    {
        var file = Path.Combine(contentFolder, ConfigFile);
        if (!File.Exists(file))
            return Default;
        var config = JObject.Parse(File.ReadAllText(file));
        return new ClanLimits(
            (int?)config["MaxClanMembers"] ?? Default.MaxMembers,
            (config["ClanIcons"] as JArray)?.Count ?? Default.Icons,
            (config["ClanBackgrounds"] as JArray)?.Count ?? Default.Backgrounds,
            (config["ClanAffinities"] as JArray)?.Count ?? Default.Affinities)
        {
            MinMembersForSiege = (int?)config["MinClanMembersForSiege"] ?? Default.MinMembersForSiege,
            SiegeThresholds = (config["SiegeStages"] as JArray)?.Select(stage => (int)stage["Threshold"]!).ToList() is { Count: > 0 } stages
                ? stages
                : Default.SiegeThresholds,
        };
    }
}
