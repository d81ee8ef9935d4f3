/*
 * Pins down the chat rules that need no scene: the send limit, the order and filtering of the
 * lists, the state of the request strip and the shortening of mini chat lines. The times are plain
 * numbers handed in by the tests, so every case gives the same result on each run.
 */
using Quenfold.Game.Online;
using Quenfold.Game.SocialUi.Chat;

namespace Quenfold.Game.Tests.SocialUi;

public sealed class ChatRulesTests
{
    [Fact]
    public void Six_sends_pass_in_any_minute_and_a_refused_one_does_not_lengthen_the_wait()
    {
        // One guard is used from start to finish, and each accepted call changes what the later
        // ones see, so the order of the calls matters.
        var guard = new ChatSendGuard();
        // Six in the first seconds, shared by whoever sends: the tab and the mini chat hold the same guard.
        Assert.All(Enumerable.Range(0, 6), i => Assert.False(guard.IsSpamming(i)));
        Assert.True(guard.IsSpamming(30), "the seventh within a minute of the first");
        Assert.True(guard.IsSpamming(60), "a minute on the dot is still inside the window");
        Assert.False(guard.IsSpamming(60.5), "the first has left the window; the refusals were not counted");
        // The window now holds the sends at 1 to 5 and the one at 60.5, six again, so this one is
        // refused. At 61.5 the send at 1 is more than 60 seconds old, which frees a place.
        Assert.True(guard.IsSpamming(60.6));
        Assert.False(guard.IsSpamming(61.5));
    }

    private static ChatMessageLog Message(string user, long time, bool dev = false) =>
        new() { UserId = user, Timestamp = time, Text = user + time, Metadata = new SocialMetadata { IsDev = dev } };

    [Fact]
    public void The_tab_lists_messages_and_requests_oldest_first_and_the_mini_chat_newest_first_without_muted_senders()
    {
        // Both "troll" and "dev" are muted, but the message flagged IsDev is still listed; the
        // mute only removes the troll's message and request.
        var muted = new HashSet<string> { "troll", "dev" };
        ChatMessageLog[] messages = [Message("ann", 30), Message("troll", 20), Message("dev", 10, dev: true), Message("bob", 50)];
        ItemRequestLog[] requests = [new() { UserId = "cat", Timestamp = 40 }, new() { UserId = "troll", Timestamp = 45 }];

        var tab = ChatListItems.ForTab(messages, requests, muted);
        // Messages and requests are merged by time: dev at 10, ann at 30, cat's request at 40, bob
        // at 50. The mini chat below takes messages only, so cat is missing there.
        Assert.Equal([10L, 30, 40, 50], tab.Select(item => item.ReadableTimestamp));

        var mini = ChatListItems.ForMiniChat(messages, muted);
        Assert.Equal(["bob", "ann", "dev"], mini.Select(m => m.UserId));
    }

    /// <summary>
    /// With now at 100, a cooldown end of 101 is still running and 0 is long past. A complete,
    /// uncollected request wins even over a running cooldown, so the reward stays reachable.
    /// Otherwise a running cooldown hides an active request, and a collected request counts as
    /// none.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0, ChatRequestState.Ready)]
    [InlineData(true, false, false, 0, ChatRequestState.Active)]
    [InlineData(true, true, false, 0, ChatRequestState.Complete)]
    [InlineData(true, true, true, 0, ChatRequestState.Ready)]
    [InlineData(true, true, false, 101, ChatRequestState.Complete)]
    [InlineData(true, true, true, 101, ChatRequestState.Cooldown)]
    [InlineData(true, false, false, 101, ChatRequestState.Cooldown)]
    [InlineData(false, false, false, 101, ChatRequestState.Cooldown)]
    public void The_request_strip_shows_the_state_of_the_request_and_the_cooldown(bool asked, bool complete, bool collected, long cooldownEnd, ChatRequestState state)
    {
        var request = asked ? new ItemRequestLog { IsComplete = complete, Collected = collected } : null;
        Assert.Equal(state, ChatRequestComponent.StateFor(request, now: 100, cooldownEnd));
    }

    /// <summary>
    /// Line breaks become spaces, and a long text keeps its first 44 characters followed by an
    /// ellipsis, even if that cuts a word, as "of" becomes "o…" here.
    /// </summary>
    [Theory]
    [InlineData("short", "short")]
    [InlineData("two\nlines", "two lines")]
    [InlineData("a message much longer than one compact row of the mini chat holds", "a message much longer than one compact row o…")]
    public void A_compact_row_holds_one_line(string text, string shown) => Assert.Equal(shown, MiniChatLogEntry.OneLine(text));
}
