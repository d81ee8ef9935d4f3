/*
 * Checks how JSON event texts from the ad plug-in become typed C# events. Each test subscribes to
 * the static NuboSdkCallbacks events, pushes a text in through ForwardEvent or
 * HandleEventBackgroundCallback, and then runs the fixture's frames, since handlers other than the
 * impression one fire during Run. xUnit builds a new instance, and so a new fixture, for each test
 * case. The last test leaves events aside and checks the logger's level filter.
 */
using Quenfold.Publisher.Nubo;

namespace Quenfold.Publisher.Tests.Nubo;

public sealed class NuboEventTests : IDisposable
{
    private readonly PublisherFixture publisher = new();

    public void Dispose() => publisher.Dispose();

    [Theory]
    [InlineData("""{"name":"OnSdkInitializedEvent"}""", false)]
    [InlineData("""{"name":"OnSdkInitializedEvent","isSuccessfullyInitialized":"True"}""", true)]
    [InlineData("""{"name":"OnSdkInitializedEvent","isSuccessfullyInitialized":true}""", true)]
    public void Sdk_start_reads_its_flag_typed_or_as_text(string text, bool expected)
    {
        bool? received = null;
        NuboSdkCallbacks.OnSdkInitialized += success => received = success;
        NuboSdkCallbacks.ForwardEvent(text);
        // Still null because the event is only queued until frames run. The nullable bool keeps
        // "not called" apart from a received false, which is what a missing flag gives.
        Assert.Null(received);
        publisher.Run(0.05);
        Assert.Equal(expected, received);
    }

    [Fact]
    public void Event_values_arrive_with_their_defaults_and_invariant_numbers()
    {
        (bool RewardUser, NuboAdInfo Info)? hidden = null;
        NuboErrorInfo? failed = null;
        NuboAdInfo? impression = null;
        NuboSdkCallbacks.Rewarded.OnAdHidden += h => hidden = h;
        NuboSdkCallbacks.Interstitial.OnAdLoadFailed += e => failed = e;
        NuboSdkCallbacks.Interstitial.OnAdImpression += i => impression = i;

        // The hidden event has no reward flag or revenue and reads as RewardUser true and revenue
        // 0; the failed load has no errorCode and reads as -1. The impression's revenue is text,
        // and its date-like id must come through as the same text.
        NuboSdkCallbacks.ForwardEvent("""{"name":"OnRewardedAdHiddenEvent","id":"a7"}""");
        NuboSdkCallbacks.ForwardEvent("""{"name":"OnInterstitialLoadFailedEvent","errorMessage":"none"}""");
        NuboSdkCallbacks.ForwardEvent("""{"name":"OnInterstitialImpressionEvent","revenue":"0.25","id":"2026-12-18T07:58:16Z"}""");

        // Impressions run at once on the plug-in's thread; the others wait for the main thread.
        Assert.Equal(0.25, impression!.Revenue);
        Assert.Equal("2026-12-18T07:58:16Z", impression.Id);
        Assert.Null(hidden);
        publisher.Run(0.05);
        Assert.True(hidden!.Value.RewardUser);
        Assert.Equal("OnRewardedAdHiddenEvent", hidden.Value.Info.Name);
        Assert.Equal("a7", hidden.Value.Info.Id);
        Assert.Equal(0, hidden.Value.Info.Revenue);
        Assert.Equal(-1, failed!.Code);

        NuboSdkCallbacks.ForwardEvent("""{"name":"OnInterstitialLoadFailedEvent","errorCode":"12"}""");
        publisher.Run(0.05);
        Assert.Equal(12, failed.Code);
    }

    [Fact]
    public void Bad_events_are_logged_and_the_next_one_still_arrives()
    {
        var loaded = 0;
        NuboSdkCallbacks.Interstitial.OnAdLoaded += _ => loaded++;
        var log = publisher.App.Log;
        var errors = log.ErrorCount;

        // Four texts that reach no handler here go in before the good one, yet the log gains three
        // errors, so the count is not one per undelivered text.
        NuboSdkBase.HandleEventBackgroundCallback("not json");
        NuboSdkBase.HandleEventBackgroundCallback("null");
        NuboSdkBase.HandleEventBackgroundCallback("""{"id":"x"}""");
        NuboSdkBase.HandleEventBackgroundCallback("""{"name":"OnBannerLoadedEvent"}""");
        NuboSdkBase.HandleEventBackgroundCallback("""{"name":"OnInterstitialLoadedEvent"}""");
        publisher.Run(0.05);

        Assert.Equal(errors + 3, log.ErrorCount);
        Assert.Equal(1, loaded);
    }

    [Fact]
    public void A_failing_handler_does_not_stop_the_others_queued_with_it()
    {
        var calls = new List<string>();
        NuboSdkCallbacks.Interstitial.OnAdClicked += _ => throw new InvalidOperationException("test exception");
        NuboSdkCallbacks.Interstitial.OnAdHidden += _ => calls.Add("hidden");
        NuboSdkCallbacks.ForwardEvent("""{"name":"OnInterstitialClickedEvent"}""");
        NuboSdkCallbacks.ForwardEvent("""{"name":"OnInterstitialHiddenEvent"}""");
        // Read after both texts are queued and before Run, so the one added error comes from the
        // handler that throws during delivery.
        var errors = publisher.App.Log.ErrorCount;
        publisher.Run(0.05);
        Assert.Equal(["hidden"], calls);
        Assert.Equal(errors + 1, publisher.App.Log.ErrorCount);
    }

    [Fact]
    public void The_log_level_filters_and_a_custom_logger_takes_everything_that_passes()
    {
        var custom = new List<(string Tag, NuboLogLevel Level)>();
        NuboLogger.CustomLogger = new Collecting(custom);
        NuboLogger.CurrentLogLevel = NuboLogLevel.Warning;
        NuboLogger.LogDebug("dropped");
        NuboLogger.LogWarning("kept");
        // With None even an error is dropped, so the single warning stays the only entry.
        NuboLogger.CurrentLogLevel = NuboLogLevel.None;
        NuboLogger.LogError("dropped too");
        Assert.Equal([("[NuboSdk]", NuboLogLevel.Warning)], custom);
    }

    private sealed class Collecting(List<(string, NuboLogLevel)> into) : INuboCustomLogger
    {
        public void Log(string tag, string message, NuboLogLevel level) => into.Add((tag, level));
    }
}
