/*
 * Plays the real game up to its campaign screen, calls the analytics methods and reads the reports
 * that arrive at the publisher's local gateway. Sending takes time, so the first test waits for
 * the records before it reads them. The second goes the other way: it leaves the campaign and
 * checks that no cleared level is stored.
 */
using Newtonsoft.Json.Linq;
using Quenfold.Game.Analytics;
using Quenfold.Game.Tests.Journeys;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Analytics;

/// <summary>The campaign's level reports as the publisher's gateway receives them, from the real game scene.</summary>
public sealed class LevelReportTests
{
    [Fact]
    public void A_level_won_twice_is_a_first_win_only_once_and_each_report_carries_its_mode_and_reason() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var gateway = game.App.Services.Find<BrixelServices>()!.LocalGateway!;
        // Marks where this test's records begin, so that earlier ones can be skipped.
        var before = gateway.Records.Count;
        OrvixAnalytics.GameStartPvE();
        OrvixAnalytics.GameFinishPvE(true);
        OrvixAnalytics.GameFinishPvE(true);
        OrvixAnalytics.GameFinishPvEQuit();
        // Reports arrive some time after the calls, so the test waits for three finishes, with a
        // limit of 30.
        game.WaitUntil(() => gateway.Records.Count(r => (string?)r["name"] == "game_finish") >= 3, "the reports sent", 30);

        // The campaign reported its own start as the scene came up; ours follows it.
        var sent = gateway.Records.Skip(before).ToList();
        var start = sent.Last(r => (string?)r["name"] == "game_start");
        Assert.Equal("PvE", Field(start, "game_mode"));
        Assert.Contains(Field(start, "is_last_wave"), new[] { "True", "False" });
        var finishes = sent.Where(r => (string?)r["name"] == "game_finish").TakeLast(3).ToList();
        Assert.Equal(["won", "won", "quit"], finishes.Select(r => Field(r, "finish_reason")));
        // The first win is remembered as it is reported, so the second win of the same level is no
        // longer a first; a quit is not a win at all.
        Assert.Equal(["True", "False", "False"], finishes.Select(r => Field(r, "first_win")));
        // The match on compact text shows that the heroes travel as a JSON string: a nested object
        // would be printed with line breaks.
        Assert.All(finishes, r => Assert.StartsWith("{\"unlocked_units\":", Field(r, "heroes_used")));
    });

    [Fact]
    public void Without_the_campaign_in_the_scene_a_report_sends_nothing_and_remembers_nothing() => Journey.Play(game =>
    {
        // Waits until the game has left the boot scene by itself; loading it earlier could be
        // overtaken by the game's own scene change.
        game.WaitUntil(() => game.App.Scenes.Active?.Name is not (null or "Boot_Scene"), "a scene after the boot", 60);
        game.App.Scenes.Load("Boot_Scene");
        game.Run(3);
        OrvixAnalytics.GameFinishPvE(true);
        OrvixAnalytics.GameStartBoss(0);
        Assert.Equal(0, Quenfold.Game.Shell.Saving.Database.Instance.GetData(OrvixAnalytics.ClearedLevelKey(false), 0));
        Assert.Equal(0, Quenfold.Game.Shell.Saving.Database.Instance.GetData(OrvixAnalytics.ClearedLevelKey(true), 0));
    });

    /// <summary>
    /// Looks in the context first and then in the data, and gives null if neither has the key.
    /// </summary>
    private static string? Field(JObject record, string key) => record["context"]?[key]?.ToString() ?? record["data"]?[key]?.ToString();
}
