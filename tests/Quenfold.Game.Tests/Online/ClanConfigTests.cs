/*
 * Checks the lookups of ClanConfig, first on a small hand-made table and then on the configuration
 * the game ships with. The small table makes boundary values and clamping easy to trace. The
 * shipped one is loaded through a headless application and compared with the building data, to
 * prove that castle progress cannot get stuck.
 */
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Data;
using Quenfold.Game.Online;

namespace Quenfold.Game.Tests.Online;

public sealed class ClanConfigTests
{
    /// <summary>
    /// The activity id appears twice on purpose: the later row, worth 7, must win over the 3.
    /// </summary>
    private static ClanConfig Config() => new()
    {
        Houses = [new() { ContributionForNext = 100 }, new() { ContributionForNext = 300 }],
        SiegeStages = [new() { Threshold = 50 }, new() { Threshold = 150 }, new() { Threshold = 300 }],
        LevelXpThresholds = [10, 20, 30],
        ClanWarActivities = [new() { Id = "defeat_raid", Points = 3 }, new() { Id = "defeat_raid", Points = 7 }],
    };

    /// <summary>
    /// The stage is the number of thresholds reached, capped at the last index. With 50, 150 and
    /// 300, 299 points pass two and give 2; 100000 pass all three and still give 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 1)]
    [InlineData(299, 2)]
    [InlineData(100000, 2)]
    public void Siege_stages_pass_at_their_threshold(long points, int stage) => Assert.Equal(stage, Config().GetSiegeStageForPoints(points));

    [Fact]
    public void Lookups_clamp_and_the_later_activity_row_counts()
    {
        var config = Config();
        // Levels outside the table use its nearest end: -3 reads 10 and 99 reads 30.
        Assert.Equal((10, 30), (config.GetXpForLevel(-3), config.GetXpForLevel(99)));
        Assert.Equal((0, 1, 1), (config.GetHouseLevelForContribution(99), config.GetHouseLevelForContribution(100), config.GetHouseLevelForContribution(5000)));
        Assert.Equal((7, 0), (config.GetPointsPerActivity("defeat_raid"), config.GetPointsPerActivity("unknown")));
        Assert.Equal(300, config.GetSiegeMaxPoints());
    }

    [Fact]
    public void The_shipped_configuration_lets_every_castle_level_be_reached()
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-clanconfig-").FullName;
        using var host = new HeadlessHost(new DiskFileSystem(folder));
        var app = new Application(host);
        using var scope = app.Enter();
        app.Services.Set(new RemoteItems(new OnlinePlayer.RemoteValues()));
        Quenfold.Game.Shell.Config.TuningAsset.RegisterShipped(app);
        var config = ClanConfig.Instance!;
        Assert.Equal((30, 6, 8), (config.MaxClanMembers, config.ClanAffinities.Length, config.Houses.Length));
        Assert.Equal(5, config.SiegeStages.Length);
        var buildings = DataLoader.Instance.Buildings.Values;
        var maxLevel = buildings.SelectMany(b => b.Levels).Max(l => l.CastleLevelRequirement);
        // Sums the XP of the building levels that require exactly this castle level. XP left over
        // from lower levels is not counted, so each castle level must pay for its own step.
        for (var level = 0; level < maxLevel; level++)
        {
            var reachable = buildings.SelectMany(b => b.Levels).Where(l => l.CastleLevelRequirement == level).Sum(l => l.XP);
            Assert.True(reachable >= config.GetXpForLevel(level), $"castle level {level} gives {reachable} xp, {config.GetXpForLevel(level)} needed");
        }
        Directory.Delete(folder, recursive: true);
    }
}
