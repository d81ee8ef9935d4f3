/*
 * Shows adverts in a running game, through the publisher's calls or by handing the view a showing
 * directly, and checks what can be pressed and what the caller is told. The constructor builds the
 * view while the game starts and lets 2.5 seconds pass before a test begins. The tests that wait
 * for an answer move the clock with Run, press Close, and expect the callback within another tenth
 * of a second.
 */
using Quenfold.Engine;
using Quenfold.Game.Shop.Ads;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Shop;

public sealed class NuboAdViewTests : IDisposable
{
    private readonly PublisherGameFixture game;
    private readonly NuboAdView view;

    public NuboAdViewTests()
    {
        NuboAdView? built = null;
        // The callback has to run inside the fixture's constructor, since the next line takes the
        // view it built as not null.
        game = new PublisherGameFixture(app => built = NuboAdViewBuilder.Build(app));
        view = built!;
        Run(2.5);
    }

    private Application app => game.App;

    public void Dispose() => game.Dispose();

    private void Run(double seconds) => game.Run(seconds);

    [Theory]
    [InlineData(4.0, false)]
    [InlineData(5.1, true)]
    public void A_video_rewards_only_after_its_countdown(double watchedSeconds, bool rewarded)
    {
        var answers = new List<bool>();
        Brixel.ShowRewardedVideo(answers.Add, "bonus_gold");
        Run(watchedSeconds);
        Assert.True(view.Root.ActiveSelf);
        // The game's time stands still under the advert, yet the countdown must go on: 5.1 seconds
        // earn the reward at a time scale of zero, 4.0 do not.
        Assert.Equal(0f, app.Time.TimeScale);
        view.Close.Click();
        Run(0.1);
        Assert.Equal([rewarded], answers);
        Assert.False(view.Root.ActiveSelf);
        Assert.Equal(1f, app.Time.TimeScale);
    }

    [Theory]
    [InlineData("house-1", 0)]
    [InlineData("house-2", 1)]
    [InlineData("house-3", 2)]
    public void An_ads_id_picks_the_same_ware_in_every_run(string adId, int ware)
    {
        view.Show(new Publisher.Nubo.HouseAdShowing(Publisher.Nubo.HouseAdKind.Interstitial, adId, () => { }, _ => { }));
        Assert.Equal("Ads/house_ad_" + ware, view.Ware.Picture);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_three_seconds_and_a_click_opens_nothing_but_says_so()
    {
        var answers = new List<bool>();
        Brixel.ShowInterstitial(answers.Add, ignoreConditions: true, "idle");
        Run(1);
        Assert.False(view.Close.Interactable);
        var demo = view.Demo.Label.Text;
        view.Visit.Click();
        Assert.Equal(1, view.Clicks);
        Assert.NotEqual(demo, view.Demo.Label.Text);
        // With the second above this makes 3.1, just past the three-second lock.
        Run(2.1);
        Assert.True(view.Close.Interactable);
        view.Close.Click();
        Run(0.1);
        Assert.Equal([true], answers);
        Assert.Equal(0, app.Log.ErrorCount);
        // The next advert is marked as a demonstration again.
        Brixel.ShowRewardedVideo(answers.Add, "bonus_gold");
        Run(0.1);
        Assert.True(view.Root.ActiveSelf);
        Assert.Equal(demo, view.Demo.Label.Text);
    }
}
