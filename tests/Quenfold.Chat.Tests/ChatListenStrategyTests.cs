/*
 * Pins down how many messages a global chat listener asks for under two strategies: one follows
 * the needs its owners register, the other a fixed configured count. Calls that may move the count
 * return whether it really changed, so the tests check that answer together with
 * DesiredMessageCount. ChatListenNeeds is also tested directly, for how it tells owners apart.
 */
namespace Quenfold.Chat.Tests;

public sealed class ChatListenStrategyTests
{
    [Fact]
    public void Demand_follows_the_largest_need_and_the_pause()
    {
        // The configured 99 plays no part when the strategy is demand driven.
        var strategy = GlobalChatListenStrategyFactory.Create(true, 99);
        var tab = new object();
        var mini = new object();
        // The count is the largest registered need, or 0 while paused. Registering an owner again
        // replaces its need, so when the tab goes from 10 to 3 the mini's 5 wins. Pausing at 0
        // reports no change.
        Assert.True(strategy.Activate() is false && strategy.DesiredMessageCount == 0);
        (Func<bool> Step, bool Changed, int Count)[] steps =
        [
            (() => strategy.Register(tab, 30), true, 30),
            (() => strategy.Register(mini, 5), false, 30),
            (() => strategy.Release(tab), true, 5),
            (() => strategy.SetPaused(true), true, 0),
            (() => strategy.Register(tab, 10), false, 0),
            (() => strategy.SetPaused(false), true, 10),
            (() => strategy.Register(tab, 3), true, 5),
            (() => strategy.Register(new object(), 0), false, 5),
            (() => strategy.Release(tab), false, 5),
            (() => strategy.Release(mini), true, 0),
            (() => strategy.SetPaused(true), false, 0),
        ];
        foreach (var (step, changed, count) in steps)
        {
            Assert.Equal(changed, step());
            Assert.Equal(count, strategy.DesiredMessageCount);
        }
    }

    [Fact]
    public void Needs_registered_before_activation_count_from_it()
    {
        var strategy = new DemandDrivenGlobalChatListenStrategy();
        Assert.False(strategy.Register(new object(), 12));
        Assert.Equal(0, strategy.DesiredMessageCount);
        Assert.True(strategy.Activate());
        Assert.Equal(12, strategy.DesiredMessageCount);
    }

    [Fact]
    public void Owners_are_told_apart_by_identity()
    {
        var needs = new ChatListenNeeds();
        needs.Register("same", 8);
        // The copy has equal text but is another object, so releasing it finds no need and the 8
        // stays.
        Assert.False(needs.Release(new string("same".ToCharArray())));
        Assert.Equal(8, needs.DesiredMessageCount);
    }

    [Theory]
    [InlineData(50, true, 50)]
    [InlineData(0, false, 0)]
    [InlineData(-4, false, 0)]
    public void Always_on_follows_its_count_once_active(int configured, bool changes, int count)
    {
        var strategy = GlobalChatListenStrategyFactory.Create(false, configured);
        Assert.Equal(changes, strategy.Activate());
        Assert.False(strategy.Activate());
        // Each operand runs only if those before it returned false, so a single true fails the
        // assertion.
        Assert.False(strategy.Register(new object(), 5) || strategy.Release(new object()) || strategy.SetPaused(true));
        Assert.Equal(count, strategy.DesiredMessageCount);
    }

    [Fact]
    public void A_null_owner_is_refused_by_name_and_ignored_on_release()
    {
        foreach (var strategy in new[] { GlobalChatListenStrategyFactory.Create(true, 0), GlobalChatListenStrategyFactory.Create(false, 5) })
        {
            Assert.Equal("owner", Assert.Throws<ArgumentNullException>(() => strategy.Register(null!, 5)).ParamName);
            Assert.False(strategy.Release(null!));
        }
    }
}
