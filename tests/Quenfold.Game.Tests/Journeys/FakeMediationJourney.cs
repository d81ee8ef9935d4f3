/*
 * Drives three ads in a row through the static Brixel calls in one running game: a video watched,
 * a video skipped and an interstitial closed. Each result lands in the same answers list, so every
 * check compares the whole history and the steps can't be reordered alone. The publisher signals
 * are read last, when all three showings are in them.
 */
using Newtonsoft.Json.Linq;
using Quenfold.Desktop.Wiring;
using Quenfold.Game.Shell.Boot;
using Quenfold.Publisher;
using Quenfold.Publisher.Ads;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The `variants` configuration shows the fake mediation's ads, with the ad network beside it for the signals only.</summary>
public sealed class FakeMediationJourney
{
    [Fact]
    public void Under_variants_the_fake_mediation_rewards_a_watched_video_closes_an_interstitial_and_the_signals_see_both() => Journey.Play(game =>
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game", 60);
        var services = BrixelServices.Of(game.App);
        var ads = Assert.IsType<NuboAdService>(services.Ads);
        Assert.Equal(NuboSetupMode.WithMediation, ads.Mode);
        // Loading takes game time, so both kinds must be ready before the first show.
        game.WaitUntil(() => ads.IsRewardedVideoAvailable() && ads.IsInterstitialAvailable(), "The fake ads loaded");
        Assert.DoesNotContain(services.HouseAds!.Calls, c => c.Method == "initialize");

        var answers = new List<bool>();
        Brixel.ShowRewardedVideo(answers.Add, "bonus_gold");
        game.RunSeconds(0.2);
        // The open ad holds the time scale at 0, and closing it must bring back 1.
        Assert.Equal(0f, game.App.Time.TimeScale);
        Assert.False(Brixel.IsRewardedVideoAvailable());
        game.TapText("Watched");
        game.RunSeconds(0.2);
        Assert.Equal([true], answers);
        Assert.Equal(1f, game.App.Time.TimeScale);

        // The first showing used up the loaded video, so the second must wait for another.
        game.WaitUntil(ads.IsRewardedVideoAvailable, "The next video loaded");
        Brixel.ShowRewardedVideo(answers.Add, "bonus_gold");
        game.RunSeconds(0.2);
        game.TapText("Skip");
        game.RunSeconds(0.2);
        Assert.Equal([true, false], answers);

        Brixel.ShowInterstitial(answers.Add, ignoreConditions: true, "idle");
        game.RunSeconds(0.2);
        game.TapText("Close");
        game.RunSeconds(0.2);
        Assert.Equal([true, false, true], answers);
        Assert.Equal(1f, game.App.Time.TimeScale);

        // Entries with is_shown other than 1 are dropped; the ordinal sort makes the check
        // independent of their order. The skipped video gives "rv:1", the watched one "rv:0".
        var shown = ((JArray)JObject.Parse(services.HouseAds.PublisherSignals)["last_x_session_desc"]!).Where(a => (int)a["is_shown"]! == 1).ToList();
        Assert.Equal(["fs:0", "rv:0", "rv:1"], shown.Select(a => $"{a["placement"]}:{a["is_skipped"]}").Order(StringComparer.Ordinal));
    }, build: (host, options) => GameAssembly.Build(host, options with { Scene = SceneFlow.GameScene, Config = "variants" }));
}
