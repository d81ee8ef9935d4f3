/*
 * Exercises the static Brixel ad calls on a new publisher fixture for each test, with the house ad
 * plug-in supplying ads and the fixture's ad screen showing them. Tests step time with
 * publisher.Run; the network's start and the first load take about a second each, so 2.5 seconds
 * leaves a video ready. The plug-in's switches make loads come back empty or cut a video off, and
 * must be set before the load or show they are to affect.
 */
using Quenfold.Publisher.Ads;
using Quenfold.Publisher.Nubo;

namespace Quenfold.Publisher.Tests.Nubo;

public sealed class AdServiceTests : IDisposable
{
    private readonly PublisherFixture publisher = new();

    public void Dispose() => publisher.Dispose();

    private HouseAdPlugin Plugin => publisher.Services.HouseAds!;

    /// <summary>
    /// The returned list stays live: it is empty while the video shows, and the callback adds the
    /// answer once the ad closes. A refused or cut-off show has already answered false when this
    /// returns.
    /// </summary>
    private List<bool> ShowVideo()
    {
        var answers = new List<bool>();
        Brixel.ShowRewardedVideo(answers.Add, "bonus_gold");
        publisher.Run(0.1);
        return answers;
    }

    [Fact]
    public void Ads_load_about_a_second_after_the_network_starts()
    {
        Assert.False(Brixel.IsRewardedVideoAvailable());
        publisher.Run(1.2);
        Assert.True(NuboSdk.IsSdkInitialized());
        Assert.False(Brixel.IsRewardedVideoAvailable());
        publisher.Run(1.2);
        Assert.True(Brixel.IsRewardedVideoAvailable());
        Assert.True(Brixel.IsInterstitialAvailable());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_video_rewards_only_when_watched_and_stops_game_time_and_sound_meanwhile(bool watched, bool rewarded)
    {
        // A scale other than 1 lets the check after the close tell restoring the earlier value
        // from resetting to normal speed.
        publisher.App.Time.TimeScale = 1.5f;
        publisher.Run(2.5);
        var answers = ShowVideo();
        Assert.Equal(0f, publisher.App.Time.TimeScale);
        Assert.True(publisher.App.Audio.Paused);
        Assert.Empty(answers);

        // A second request while the first shows is refused at once.
        var second = ShowVideo();
        Assert.Equal([false], second);
        // The refused request never reached the ad screen.
        Assert.Single(publisher.AdScreen.Shown);

        publisher.AdScreen.Close(watched);
        publisher.Run(0.1);
        Assert.Equal([rewarded], answers);
        Assert.Equal(1.5f, publisher.App.Time.TimeScale);
        Assert.False(publisher.App.Audio.Paused);

        // The next video loads again after the close.
        publisher.Run(1.2);
        Assert.True(Brixel.IsRewardedVideoAvailable());
    }

    [Fact]
    public void An_unfilled_or_cut_off_video_gives_nothing_and_play_goes_on()
    {
        Plugin.Switches.NoFill = true;
        publisher.Run(2.5);
        Assert.False(Brixel.IsRewardedVideoAvailable());
        Assert.Equal([false], ShowVideo());

        Plugin.Switches.NoFill = false;
        // Longer than a plain load needs, which leaves time for another attempt after the empty
        // one.
        publisher.Run(4);
        Assert.True(Brixel.IsRewardedVideoAvailable());
        // Set once a video is loaded, so the show begins and then ends without a reward, and game
        // time is running again.
        Plugin.Switches.CutOff = true;
        Assert.Equal([false], ShowVideo());
        Assert.Equal(1f, publisher.App.Time.TimeScale);
        Assert.Equal(0, publisher.App.Log.ErrorCount);
    }

    [Fact]
    public void A_show_that_cannot_be_made_is_reported_as_failed_and_reaches_the_signals()
    {
        var failed = new List<(NuboAdFormat Format, string? AdId)>();
        PublisherAdEvents.Of(publisher.App).ShowFailed += (format, adId) => failed.Add((format, adId));
        Plugin.Switches.NoFill = true;
        publisher.Run(2.5);
        Assert.Equal([false], ShowVideo());
        // No video was loaded, so the failure carries no ad id.
        Assert.Equal([(NuboAdFormat.RewardedVideo, null)], failed);

        Plugin.Switches.NoFill = false;
        publisher.Run(4);
        var answers = ShowVideo();
        var showing = publisher.AdScreen.Current!.AdId;
        // Neither the same video again nor an interstitial over it can show.
        Assert.Equal([false], ShowVideo());
        var interstitial = new List<bool>();
        // Ignoring the conditions rules out pacing as the cause: the refusal comes from the video
        // already on screen, and at once, without a Run.
        Brixel.ShowInterstitial(interstitial.Add, ignoreConditions: true, "level_end");
        Assert.Equal([false], interstitial);
        // The repeated request reports the id of the video still showing, while the interstitial
        // below reports a house ad of its own.
        Assert.Equal((NuboAdFormat.RewardedVideo, showing), failed[1]);
        Assert.Equal(NuboAdFormat.Interstitial, failed[2].Format);
        Assert.StartsWith("house-", failed[2].AdId);
        Assert.Equal("interstitial", NuboAmbientSDK.LatestPlacement);

        // A video cut off once shown was shown: it rewards nothing but is no failed show.
        publisher.AdScreen.Close(watched: false);
        publisher.Run(1.2);
        Plugin.Switches.CutOff = true;
        Assert.Equal([false], ShowVideo());
        Assert.Equal([false], answers);
        Assert.Equal(3, failed.Count);
    }

    [Fact]
    public void Offline_the_network_never_starts_and_no_ad_loads()
    {
        using var offline = new PublisherFixture(offline: true);
        // Over twice the time an online start needs to have a video ready, so the absence is not
        // just an early look.
        offline.Run(5);
        Assert.False(Brixel.IsRewardedVideoAvailable());
        Assert.DoesNotContain(offline.Services.HouseAds!.Calls, c => c.Method == "loadRewardedAd");
    }

    [Fact]
    public void Interstitials_wait_for_the_first_minutes_then_for_time_and_levels_and_never_come_when_premium()
    {
        var config = new AdsPacingConfig();
        // The default limits, traced: 299 seconds is too early and 300 is enough, with no levels
        // needed before the first ad. After an ad at 400, a gap of 100 seconds fails despite 5
        // levels; a gap of 200 fails with 2 levels and passes with 3.
        Assert.False(InterstitialPacing.ConditionsMet(config, premium: false, runSeconds: 299, lastAdAt: null, levelsSinceLastAd: 9));
        Assert.True(InterstitialPacing.ConditionsMet(config, premium: false, runSeconds: 300, lastAdAt: null, levelsSinceLastAd: 0));
        Assert.False(InterstitialPacing.ConditionsMet(config, premium: false, runSeconds: 500, lastAdAt: 400, levelsSinceLastAd: 5));
        Assert.False(InterstitialPacing.ConditionsMet(config, premium: false, runSeconds: 600, lastAdAt: 400, levelsSinceLastAd: 2));
        Assert.True(InterstitialPacing.ConditionsMet(config, premium: false, runSeconds: 600, lastAdAt: 400, levelsSinceLastAd: 3));
        Assert.False(InterstitialPacing.ConditionsMet(config, premium: true, runSeconds: 9000, lastAdAt: null, levelsSinceLastAd: 9));

        publisher.Run(301);
        Assert.True(Brixel.InterstitialCanBeShown());
        var answers = new List<bool>();
        Brixel.ShowInterstitial(answers.Add, ignoreConditions: false, "level_end");
        publisher.Run(0.1);
        publisher.AdScreen.Close(watched: false);
        publisher.Run(0.1);
        // Unlike a rewarded video, an interstitial answers true even when closed unwatched.
        Assert.Equal([true], answers);
        Assert.False(Brixel.AreInterstitialDisplayConditionsMet());

        Brixel.EnablePremium();
        publisher.Run(400);
        // Premium outranks ignoreConditions: the request is answered false at once.
        Brixel.ShowInterstitial(answers.Add, ignoreConditions: true, "level_end");
        Assert.Equal([true, false], answers);
    }

    [Fact]
    public void The_plug_in_remembers_only_its_latest_calls_however_long_the_game()
    {
        // Fifty calls beyond the limit push out the oldest; numbering from 0, the newest is
        // CallsKept + 49.
        for (var i = 0; i < HouseAdPlugin.CallsKept + 50; i++)
            Plugin.CallStatic("setPublisherSignals", $"signals {i}");
        var calls = Plugin.Calls;
        Assert.Equal(HouseAdPlugin.CallsKept, calls.Count);
        Assert.Equal($"signals {HouseAdPlugin.CallsKept + 49}", calls[^1].Args[0]);
        Assert.Equal(Plugin.PublisherSignals, calls[^1].Args[0]);
    }
}
