/*
 * Plays a host and a guest who write to each other through the chat tab, the mini chat and the
 * profile panel. Both games keep their panels behind static Instance properties, so what is read
 * goes through In and what is called goes through Do, each naming the game it means. The guest
 * writes with OpenChat and Say, and the host's screens are then polled with WaitBoth until the
 * words have crossed the service. OpenChat and Say also serve the journeys about a lost
 * connection.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Ui;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.SocialUi.Chat;
using Quenfold.Game.SocialUi.Profile;
using static Quenfold.Game.Tests.Journeys.Social.TwoPlayers;

namespace Quenfold.Game.Tests.Journeys.Social;

public sealed class ChatJourneys
{
    /// <summary>
    /// Holds colour tags and a character outside the 16-bit range, so any step that obeys markup or
    /// harms the text breaks the exact comparisons below.
    /// </summary>
    private const string Words = "Hi all <color=#ff0000>red</color> 🍺";

    /// <summary>
    /// Leaves the tavern open on the chat tab and returns that tab once its unlocked state shows.
    /// With the tavern already open it only switches tabs, so it can be called from any tavern tab.
    /// </summary>
    internal static ChatTab OpenChat(HeadlessGame game)
    {
        // The bar hides while a fight's strip shows; the tavern opens as its button would open it.
        if (In(game, () => TavernPanel.Instance?.IsOpen() != true))
        {
            Do(game, () => TavernPanel.Instance!.Display());
            Until(game, () => In(game, () => TavernPanel.Instance!.IsOpen()), "The tavern");
            game.RunSeconds(1);
        }
        var tab = In(game, () => (ChatTab)TavernPanel.Instance!.ChatTab);
        TapWhenFree(game, In(game, () => TavernPanel.Instance!.SocialButton));
        Until(game, () => In(game, () => tab.UnlockedState.ActiveInHierarchy), "The unlocked chat");
        return tab;
    }

    /// <summary>
    /// Sends by keyboard: the tap puts the focus in the input, and Enter sends what was typed. The
    /// send button is only a sign that the tab can be reached; it is not pressed.
    /// </summary>
    internal static void Say(HeadlessGame game, ChatTab tab, string text)
    {
        Until(game, () => game.CanTap(tab.SendButton.Owner), "The send button in reach");
        game.Tap(tab.MessageInput);
        game.Type(text);
        game.PressKey(Key.Enter);
    }

    /// <summary>
    /// Finds an active row with exactly this text, or null, so it can be polled and can also prove
    /// a row's absence. Rows with IgnoreButton set are those of the expanded mini chat, as the
    /// second journey checks, and are left out.
    /// </summary>
    private static ChatMessageLogEntry? RowSaying(HeadlessGame game, string text) =>
        In(game, () => game.App.Scenes.FindAll<ChatMessageLogEntry>().FirstOrDefault(row =>
            row.Owner.ActiveInHierarchy && row.Message.Text == text && !row.IgnoreButton));

    [Fact]
    public void One_writes_the_other_reads_in_the_tab_and_the_mini_chat_opens_the_profile_and_mutes()
    {
        using var players = new TwoPlayers();
        var (host, guest) = (players.Host, players.Guest);
        var guestId = Id(guest);

        var guestTab = OpenChat(guest);
        Say(guest, guestTab, Words);
        Assert.Equal("", In(guest, () => guestTab.MessageInput.Text));

        // A compact row may cut the words short, so their start is enough here; the chat tab must
        // later show them whole.
        players.WaitBoth(() => In(host, () => host.App.Scenes.FindAll<MiniChatLogEntry>().Any(row => row.Owner.ActiveInHierarchy && ShowsTheStartOf(row.Message.Text, Words))),
            "The guest's words in the host's mini chat");
        var mini = In(host, () => host.App.Scenes.FindFirst<MiniChatLogEntry>()!);
        Assert.True(In(host, () => mini.Message.Literal), "the mini chat draws the words as typed");

        OpenChat(host);
        players.WaitBoth(() => RowSaying(host, Words) is not null, "The guest's words in the host's chat tab");
        var row = RowSaying(host, Words)!;
        Assert.True(In(host, () => row.Message.Literal), "a player's tags are drawn, not obeyed");
        // The host's copy of the row must not name the host as its writer.
        Assert.DoesNotContain("[You]", In(host, () => row.Header.PlayerName.Text));

        host.Tap(row);
        // The panel can be open before its mute button takes presses, and the button is tapped
        // next.
        players.WaitBoth(() => In(host, () => ChatPlayerProfilePanel.Instance!.IsOpen() && ChatPlayerProfilePanel.Instance.MuteButton.IsInteractable), "The guest's profile");
        var profile = In(host, () => ChatPlayerProfilePanel.Instance!);
        Assert.Equal(guestId, In(host, () => profile.ShownUserId));
        host.Tap(profile.MuteButton);
        Assert.Contains(guestId, In(host, () => CloudChatController.Instance.MutedUsers));
        Assert.True(In(host, () => profile.UnmuteContainer.ActiveSelf), "the profile offers to unmute");
        // Checked without a further wait: the mute must take the row away at once, not at the next
        // message.
        Assert.Null(RowSaying(host, Words));

        host.Tap(profile.CloseButton);
        players.AssertNoErrors();
    }

    [Fact]
    public void The_mini_chat_shows_the_newest_in_three_rows_and_expanded_every_message_newest_at_the_bottom()
    {
        using var players = new TwoPlayers();
        var (host, guest) = (players.Host, players.Guest);
        var mini = In(host, () => host.App.Scenes.FindFirst<MiniChatController>()!);
        // Seeing the note first gives meaning to the later check that it has gone.
        players.WaitBoth(() => In(host, () => mini.EmptyNotes[0].ActiveInHierarchy), "The empty mini chat saying that nobody has written");
        var tab = OpenChat(guest);
        string[] said = ["one", "two", "three", "four", "five"];
        foreach (var words in said)
        {
            // The clock moves two seconds and a second of frames runs after each message, so the
            // five are sent at clearly separate times and their order is not left to chance.
            Say(guest, tab, words);
            guest.MoveClock(TimeSpan.FromSeconds(2));
            guest.RunSeconds(1);
        }
        // Reads the rows anew at each call, leaving out inactive ones, so the wait and the
        // comparison both see the current state.
        string[] Compact() => In(host, () => mini.LogEntries.Where(r => r.Owner.ActiveSelf).Select(r => r.Message.Text).ToArray());
        players.WaitBoth(() => Compact().FirstOrDefault() == "five", "The newest in the first compact row");
        // Five messages for three rows: the newest comes first, and "one" and "two" have no row.
        Assert.Equal(["five", "four", "three"], Compact());
        Assert.False(In(host, () => mini.EmptyNotes[0].ActiveSelf));

        Do(host, mini.OpenExpandedChat);
        Assert.True(In(host, () => MiniChatController.IsMiniChatExpanded));
        // The children's order is the order in the list, so the result can be compared with the
        // order of writing.
        string[] Expanded() => In(host, () => mini.ChatMessageLogEntryParent.Children.Where(c => c.ActiveSelf)
            .Select(c => c.GetComponent<ChatMessageLogEntry>()!.Message.Text).ToArray());
        // The count is awaited first, so that a list still filling is not taken for a wrong order.
        players.WaitBoth(() => Expanded().Length == said.Length, "Every message in the expanded list");
        Assert.Equal(said, Expanded());
        // Covers inactive rows too: each row in this list carries the mark by which RowSaying
        // tells it from a row of the chat tab.
        Assert.All(In(host, () => mini.ChatMessageLogEntryParent.Children.Select(c => c.GetComponent<ChatMessageLogEntry>()!.IgnoreButton).ToArray()), Assert.True);

        host.Tap(mini.CloseButton);
        Assert.False(In(host, () => MiniChatController.IsMiniChatExpanded));
        players.AssertNoErrors();
    }

    /// <summary>A compact row shows the words as written, cut with an ellipsis where its width ends.</summary>
    private static bool ShowsTheStartOf(string shown, string words) =>
        shown == words || shown.EndsWith('…') && shown.Length > 10 && words.StartsWith(shown[..^1], StringComparison.Ordinal);
}
