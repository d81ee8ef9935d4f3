/*
 * Plays a block and an unblock between two headless games on one service: the host becomes a
 * moderator, blocks the guest from a chat row and later frees him from the blocked list. Both
 * actions are first tried with the host cut off, and the service's store is counted to show that
 * nothing changed before the action is repeated on line. The steps build on each other: the text
 * refused to the blocked guest stays in his input and is what he sends at the end. BackOnLine
 * stands between each failed attempt and its repeat.
 */
using Quenfold.Cloud.Service.Admin;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.SocialUi.Blocked;
using Quenfold.Game.SocialUi.Chat;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.Profile;
using static Quenfold.Game.Tests.Journeys.Social.TwoPlayers;

namespace Quenfold.Game.Tests.Journeys.Social;

public sealed class ModerationJourneys
{
    [Fact]
    public void A_moderator_blocks_a_player_who_is_refused_with_the_notice_and_unblocks_him_from_the_blocked_list()
    {
        using var players = new TwoPlayers();
        var (host, guest) = (players.Host, players.Guest);
        var guestId = Id(guest);
        // The role is stored at the service before the host's game is told to refresh; a refresh
        // begun sooner could read the state from before he was a moderator.
        var making = Moderators.SetAsync(players.Service, Id(host), true, default);
        players.WaitBoth(() => making.IsCompleted, "The host made a moderator");
        Task? refreshing = null;
        Do(host, () => refreshing = CloudModerationController.Instance.RefreshLocalStatus());
        players.WaitBoth(() => refreshing!.IsCompleted && In(host, () => CloudModerationController.Instance.IsModerator), "The host knows he moderates");

        var guestTab = ChatJourneys.OpenChat(guest);
        ChatJourneys.Say(guest, guestTab, "spam spam spam");
        ChatJourneys.OpenChat(host);
        // Searches afresh on each call, because rows can be remade while the games run and a kept
        // one may be gone by the time it is tapped.
        ChatMessageLogEntry? Row() => In(host, () => host.App.Scenes.FindAll<ChatMessageLogEntry>()
            .FirstOrDefault(r => r.Owner.ActiveInHierarchy && r.Message.Text == "spam spam spam" && !r.IgnoreButton));
        players.WaitBoth(() => Row() is not null, "The guest's message");
        TapWhenFree(host, Row()!);
        var profile = In(host, () => ChatPlayerProfilePanel.Instance!);
        players.WaitBoth(() => In(host, () => profile.IsOpen() && profile.ShameButton.IsInteractable), "The block button");
        // The profile offers one way at a time: the guest is not blocked yet, so the unblock
        // button is hidden. The blocked list's check further down is the mirror of this.
        Assert.False(In(host, () => profile.UnshameButton.Owner.ActiveSelf));
        var yesNo = In(host, () => YesNoPanel.Instance!);

        // Cut off, the block reaches nobody: the profile closes, the curtain lifts and input comes back.
        SharedCloudGames.Cut(host);
        // Blocking takes two taps, the button and then the yes of the question; the unblock
        // further down takes only one.
        TapWhenFree(host, profile.ShameButton);
        TapWhenFree(host, yesNo.YesButton);
        players.WaitBoth(() => In(host, () => !profile.IsOpen()), "The failed block to close the profile");
        CutOffJourneys.Settled(host);
        BackOnLine(players);
        Assert.Equal(0, BlockedRecords(players));
        TapWhenFree(host, Row()!);
        players.WaitBoth(() => In(host, () => profile.IsOpen() && profile.ShameButton.IsInteractable), "The block button again");

        TapWhenFree(host, profile.ShameButton);
        TapWhenFree(host, yesNo.YesButton);
        // Waits for the guest's own game to know, not just the host's, since a message said before
        // that could still go through.
        players.WaitBoth(() => In(guest, () => CloudModerationController.Instance.IsBlocked), "The guest learns he is blocked");
        players.WaitBoth(() => In(host, () => !profile.IsOpen()), "The profile closes");

        ChatJourneys.Say(guest, guestTab, "let me speak");
        var notice = In(guest, () => ConfirmationPanel.Instance!);
        Assert.True(In(guest, () => notice.IsOpen), "the blocked player is told");
        Assert.Equal(In(guest, () => Game.Shell.Utilities.Texts.Get(ChatSending.ShameTitleKey)), In(guest, () => notice.Title.Text));
        // The refused text must survive the notice, as the last send relies on finding it here.
        Assert.Equal("let me speak", In(guest, () => guestTab.MessageInput.Text));
        TapWhenFree(guest, notice.ConfirmationButton);

        var hostTab = In(host, () => (ChatTab)TavernPanel.Instance!.ChatTab);
        TapWhenFree(host, hostTab.ShameButton);
        var shame = In(host, () => ShamePanel.Instance!);
        ClanPlayerCard? BlockedRow() => In(host, () => host.App.Scenes.FindAll<ClanPlayerCard>().FirstOrDefault(r => r.Owner.ActiveInHierarchy && r.PlayerData?.UserId == guestId));
        players.WaitBoth(() => In(host, () => shame.IsOpen()) && BlockedRow() is not null, "The guest in the blocked list");
        TapWhenFree(host, BlockedRow()!);
        players.WaitBoth(() => In(host, () => profile.IsOpen() && profile.UnshameButton.IsInteractable), "The unblock button");
        Assert.False(In(host, () => profile.ShameButton.Owner.ActiveSelf));

        // Cut off, the unblock frees nobody: the profile closes, the curtain lifts, and the list still holds him.
        SharedCloudGames.Cut(host);
        TapWhenFree(host, profile.UnshameButton);
        players.WaitBoth(() => In(host, () => !profile.IsOpen()), "The failed unblock to close the profile");
        CutOffJourneys.Settled(host);
        BackOnLine(players);
        // One record from the block that succeeded, and none taken away by the unblock that was
        // cut off.
        Assert.Equal(1, BlockedRecords(players));
        players.WaitBoth(() => In(host, () => shame.IsOpen()) && BlockedRow() is not null, "The guest still in the blocked list");
        // The profile's closing runs out before it can open again.
        host.RunSeconds(1);
        TapWhenFree(host, BlockedRow()!);
        players.WaitBoth(() => In(host, () => profile.IsOpen() && profile.UnshameButton.IsInteractable), "The unblock button again");
        TapWhenFree(host, profile.UnshameButton);
        players.WaitBoth(() => In(guest, () => !CloudModerationController.Instance.IsBlocked), "The guest is free again");

        // Sends the text kept from the refusal. An emptied input means it was accepted, as a
        // refused one stays in place.
        TapWhenFree(guest, guestTab.SendButton);
        Assert.Equal("", In(guest, () => guestTab.MessageInput.Text));
        Assert.Empty(guest.Journal.Errors);
        // The host was cut off twice, so failed moderator checks are allowed in his journal and
        // nothing else is; an empty journal passes too. The guest was never cut off and may have
        // no errors.
        Assert.All(host.Journal.Errors, e => Assert.Contains("[MODERATION] Moderator check failed", e.Message, StringComparison.Ordinal));
    }

    /// <summary>
    /// Puts the host back on line and waits until he has heard his own blocked record again, as every listener does
    /// after a cut. The blocked list reloads on it and makes its rows anew, so a row tapped before that may vanish
    /// under the finger.
    /// </summary>
    private static void BackOnLine(TwoPlayers players)
    {
        var host = players.Host;
        var heard = 0;
        void Heard(bool blocked, BlockedPlayer? record) => heard++;
        // Listens before the line is mended, so that a record arriving at once is counted;
        // subscribing afterwards could miss it and wait in vain.
        Do(host, () => CloudModerationController.Instance.OnBlockedStatusChanged += Heard);
        SharedCloudGames.Cut(host, false);
        players.WaitBoth(() => In(host, () => heard > 0), "The host's own record heard again");
        Do(host, () => CloudModerationController.Instance.OnBlockedStatusChanged -= Heard);
    }

    /// <summary>
    /// Counts the whole collection, whoever the records are about, so the expected 0 and 1 hold
    /// only while the guest is the one player blocked.
    /// </summary>
    private static int BlockedRecords(TwoPlayers players) =>
        players.Service.Store.ReadCollectionAsync(CloudModerationController.BLOCKED_PLAYERS_COLLECTION, default).GetAwaiter().GetResult().Count;
}
