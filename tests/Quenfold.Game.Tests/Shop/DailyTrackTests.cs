/*
 * Walks the daily reward track through a whole cycle of seven slots and into the next, on a clock
 * moved by hand. The day counter moves on by one slot, and only when a later day follows a
 * collected one. Every step goes through NextDays and Collect, so the track is refreshed and the
 * rewards have arrived before anything is read.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Shop.Daily;

namespace Quenfold.Game.Tests.Shop;

/// <summary>The daily track: one slot a day in order, a missed day waits, and the end starts a new cycle.</summary>
public sealed class DailyTrackTests : IDisposable
{
    private readonly ShopFixture game = new(startStore: false);

    public void Dispose() => game.Dispose();

    private DailyShopComponent Track => game.Shop.Daily;

    private void NextDays(int days)
    {
        // The clock goes first, so that the refresh already sees the new date.
        game.Shell.Host.ManualClock.Advance(TimeSpan.FromDays(days));
        Track.Refresh();
    }

    private void Collect()
    {
        Track.OnCollect();
        game.PlayOutDeliveries();
    }

    [Fact]
    public void A_whole_cycle_with_a_missed_day_collects_each_slot_once_and_starts_over()
    {
        game.UnlockFirstHero();
        Track.Refresh();
        Assert.True(game.Shop.IsNotifActive());
        Collect();
        Assert.Equal(500, game.Amount(GameConfig.SC_ITEM_ID));
        Assert.False(Track.CanReward());
        // A second try on the same day pays nothing, and the gold stays at 500.
        Collect();
        Assert.Equal(500, game.Amount(GameConfig.SC_ITEM_ID));

        NextDays(1);
        Assert.Equal(1, DailyShopComponent.CurrentDayCounter);
        Collect();
        // Three days pass but the counter goes only from 1 to 2. The day after, with slot 2 still
        // uncollected, it does not move at all.
        NextDays(3);
        Assert.Equal(2, DailyShopComponent.CurrentDayCounter);
        NextDays(1);
        Assert.Equal(2, DailyShopComponent.CurrentDayCounter);
        Collect();
        Assert.Equal(5, game.Amount("contract"));
        for (var day = 3; day < 7; day++)
        {
            NextDays(1);
            Assert.Equal(day, DailyShopComponent.CurrentDayCounter);
            Collect();
        }
        Assert.Equal(200, game.Amount("pet_currency"));
        Assert.All(Track.DailyRewardSlotComponents, slot => Assert.True(slot.HasCollected));

        NextDays(1);
        Assert.Equal(0, DailyShopComponent.CurrentDayCounter);
        Assert.All(Track.DailyRewardSlotComponents, slot => Assert.False(slot.HasCollected));
        // Read anew because other slots may have paid gold too; only the 500 of the first slot is
        // added after this.
        var gold = game.Amount(GameConfig.SC_ITEM_ID);
        Collect();
        Assert.Equal(gold + 500, game.Amount(GameConfig.SC_ITEM_ID));
    }
}
