using Quenfold.Game.Debug;

namespace Quenfold.Game.Tests.Debug;

public sealed class CheatsAdsTests : IDisposable
{
    private readonly PublisherGameFixture game = new();

    public CheatsAdsTests() => FakeMediationView.Register(game.App);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Requests_made_while_a_fake_interstitial_shows_are_each_answered_once_when_it_closes()
    {
        // A scale other than 1 proves that closing restores the earlier speed instead of setting
        // the normal one.
        game.App.Time.TimeScale = 2f;
        var closed = new List<int>();
        var revenue = 0;
        var fake = CheatsAds.GetFakeAds()!;
        fake.Callbacks.OnInterstitialAdRevenuePaidEvent += () => revenue++;
        CheatsAds.ShowFakeInterstitial(() => closed.Add(1));
        CheatsAds.ShowFakeInterstitial(() => closed.Add(2));
        game.Run(0.1);
        Assert.Equal(2, revenue);
        Assert.Empty(closed);
        Assert.Equal(0f, game.App.Time.TimeScale);

        // One click closes both requests, and their callbacks run in the order they were made.
        fake.interstitialAd.Close!.Click();
        Assert.Equal([1, 2], closed);
        Assert.Equal(2f, game.App.Time.TimeScale);
        Assert.Same(fake, CheatsAds.GetFakeAds());
    }

    [Theory]
    [InlineData(true, "watched")]
    [InlineData(false, "skipped")]
    public void A_fake_video_reports_whether_it_was_watched(bool watch, string expected)
    {
        var outcome = "";
        CheatsAds.ShowFakeRewarded(() => outcome = "watched", () => outcome = "skipped");
        game.Run(0.1);
        var fake = CheatsAds.GetFakeAds()!;
        (watch ? fake.rewardedAd.Close! : fake.rewardedAd.CloseWithoutReward!).Click();
        Assert.Equal(expected, outcome);
        Assert.Equal(1f, game.App.Time.TimeScale);
    }

    [Fact]
    public void A_destroyed_fake_is_made_again_and_without_its_template_the_ad_counts_as_watched()
    {
        var first = CheatsAds.GetFakeAds()!;
        first.Owner.Destroy();
        game.Run(0.1);
        Assert.NotSame(first, CheatsAds.GetFakeAds());

        // This fixture has no fake view registered, so the reward callback runs inside the call,
        // before any frame.
        using var bare = new PublisherGameFixture();
        var watched = false;
        CheatsAds.ShowFakeRewarded(() => watched = true, null);
        Assert.True(watched);
    }
}
