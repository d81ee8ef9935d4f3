/*
 * Asks AdsUtils for rewarded and interstitial videos on a fixture built without a store, and
 * checks what each request does to rewards, failures, the skip count and the stored daily values.
 * Callbacks only bump local counters, and the tests run game time forward where the answer comes
 * later than the call. Each test has its own fixture, because xUnit builds the class anew for
 * every test and disposes it afterwards.
 */
using Quenfold.Game.Debug;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shop.Ads;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Shop;

/// <summary>The skip allowance of ad-free players, the fake ads of test users, and the failures without a video.</summary>
public sealed class AdsUtilsTests : IDisposable
{
    private readonly ShopFixture game = new(startStore: false);

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_ad_free_player_skips_three_videos_then_meets_a_real_one()
    {
        Brixel.EnablePremium();
        var left = new List<int>();
        // The event passes the skips left after the one just spent, so three calls record 2, 1, 0.
        AdsUtils.onRVSkipSuccessful += left.Add;
        var rewards = 0;
        var failures = 0;
        for (var i = 0; i < 3; i++)
            AdsUtils.ShowRewardedAd("bonus_gold", () => rewards++, () => failures++, true);
        Assert.Equal(3, rewards);
        Assert.Equal([2, 1, 0], left);
        Assert.Equal(3, AdsUtils.GetTotalRVCount());

        // No video is loaded here: the fourth asks the network, says so and fails after the curtain.
        AdsUtils.ShowRewardedAd("bonus_gold", () => rewards++, () => failures++, true);
        // Zero here and one two seconds later pins down that the failure callback comes after the
        // call has returned, not inside it.
        Assert.Equal(0, failures);
        game.RunSeconds(2);
        Assert.Equal((3, 1), (rewards, failures));
        Assert.True(game.Dialog.IsOpen);
        Assert.Equal(0, AdsUtils.GetRVSkipCount());
    }

    [Fact]
    public void A_test_users_fake_video_counts_as_watched_but_spends_no_skip()
    {
        Brixel.EnablePremium();
        CheatsAds.IsTestUser = true;
        var rewards = 0;
        AdsUtils.ShowRewardedAd("bonus_dice", () => rewards++, null, true);
        game.RunUntil(() => rewards > 0 || CheatsAds.GetFakeAds() is null, 5);
        Assert.Equal(3, AdsUtils.GetRVSkipCount());
        // Nothing was persisted under the key, so the three skips read above are the full
        // allowance of a player with no stored count.
        Assert.False(Database.Instance.IsPersisted(AdsUtils.DAILY_RV_SKIPS));
    }

    [Fact]
    public void A_player_who_is_not_ad_free_never_spends_a_skip()
    {
        // Five is more than the usual allowance of three, so reading 5 at the end shows the stored
        // value untouched rather than a fresh default.
        Database.Instance.SetData(AdsUtils.DAILY_RV_SKIPS, 5, true);
        var rewards = 0;
        AdsUtils.ShowRewardedAd("bonus_mana", () => rewards++, null, true);
        game.RunSeconds(2);
        Assert.Equal(0, rewards);
        Assert.Equal(5, AdsUtils.GetRVSkipCount());
    }

    [Fact]
    public void An_interstitial_without_an_ad_fails_quietly()
    {
        var failed = false;
        AdsUtils.ShowInterstitialAd("forge", null, () => failed = true, true);
        // No game time runs between the request and this check, so the failure must be reported
        // within the call itself.
        Assert.True(failed);
        Assert.False(game.Dialog.IsOpen);
    }

    [Fact]
    public void The_day_roll_over_compares_the_day_of_the_month_only()
    {
        AdsUtils.RegisterRVWatched();
        AdsUtils.OnGameEnter();
        Assert.Equal(1, Database.Instance.GetData(AdsUtils.RV_AT_DAY_START, -1));
        AdsUtils.RegisterRVWatched();
        AdsUtils.OnGameEnter();
        // Two videos are watched by now, but the second entry falls on the same day, so the count
        // of 1 stored by the first is kept.
        Assert.Equal(1, Database.Instance.GetData(AdsUtils.RV_AT_DAY_START, -1));
    }
}
