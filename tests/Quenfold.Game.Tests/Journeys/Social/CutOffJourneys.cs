/*
 * Cuts only the host's line, at one screen after another, while the guest stays connected and
 * supplies the clan and the message to look for. Each stage brings the screen to where it needs
 * the cloud, cuts, acts, checks what the failure shows, and calls Settled; most then mend the line
 * and try again. The stages share both games and run in order, so each must leave the line and the
 * panels as the next one expects.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.SocialUi.Blocked;
using Quenfold.Game.SocialUi.Chat;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.ClanTab;
using Quenfold.Game.SocialUi.Profile;
using static Quenfold.Game.Tests.Journeys.Social.TwoPlayers;

namespace Quenfold.Game.Tests.Journeys.Social;

/// <summary>The cloud cut off at each step that waits on it: nothing is charged, nothing stays covered, input comes back.</summary>
public sealed class CutOffJourneys
{
    /// <summary>
    /// Passes when the loading curtain is down, and a curtain that does not exist counts as down.
    /// Input is then checked at once, so a curtain that lifts but leaves input off fails.
    /// </summary>
    internal static void Settled(HeadlessGame game)
    {
        Until(game, () => In(game, () => FadeoutScreen.Instance is not { } curtain || !curtain.Overlay.ActiveSelf), "The loading curtain lifted");
        Assert.True(In(game, () => game.App.Input.Enabled), "input is back");
    }

    [Fact]
    public void A_player_cut_off_while_waiting_is_charged_nothing_and_finds_every_screen_working_again()
    {
        using var players = new TwoPlayers();
        var (host, guest) = (players.Host, players.Guest);
        Task? founding = null;
        Do(guest, () => founding = CloudClanController.Instance.CreateClanAsync("Night Owls", "Late raiders", 1, 1, 1, 0));
        players.WaitBoth(() => founding!.IsCompleted, "The guest's clan");

        // The clan tab's suggestions and search fail, show that no clan was found, and search again once back.
        SharedCloudGames.Cut(host, true);
        // The line is already cut when the tab first opens, so its first request for suggestions
        // is one that fails.
        Do(host, () => TavernPanel.Instance!.Display<ClanTab>());
        host.RunSeconds(2);
        var clanTab = In(host, () => (ClanTab)TavernPanel.Instance!.ClanTab);
        Until(host, () => In(host, () => clanTab.NoClanFound.ActiveSelf), "No clan found while cut off");
        Settled(host);
        TapWhenFree(host, clanTab.ClanSearchInputField);
        host.Type("Night");
        TapWhenFree(host, clanTab.SearchButton);
        Until(host, () => In(host, () => clanTab.NoClanFound.ActiveSelf), "A failed search");
        Settled(host);
        SharedCloudGames.Cut(host, false);
        // The search text is still in the field, so pressing the button alone repeats the search
        // that failed.
        TapWhenFree(host, clanTab.SearchButton);
        // "Night" is only part of the name, so the card is matched by the clan's full name.
        players.WaitBoth(() => In(host, () => host.App.Scenes.FindAll<ClanCard>().Any(r => r.Owner.ActiveInHierarchy && r.Clan?.name == "Night Owls")), "The search working again");

        // The blocked list comes back empty with its note, and the curtain lifts.
        var chatTab = ChatJourneys.OpenChat(host);
        // The chat is opened with the line whole, so the cut touches only the blocked list.
        SharedCloudGames.Cut(host, true);
        TapWhenFree(host, chatTab.ShameButton);
        var shame = In(host, () => ShamePanel.Instance!);
        Until(host, () => In(host, () => shame.EmptyNote.ActiveSelf), "The empty blocked list");
        Settled(host);
        TapWhenFree(host, shame.CloseButton);

        // A request asked while cut off is not sent; the strip asks again once back.
        var strip = In(host, () => ChatRequestComponent.Instance!);
        SharedCloudGames.Cut(host, false);
        // The strip must first be ready with its button free; cut off any earlier, there might be
        // no request to press.
        Do(host, strip.Refresh);
        Until(host, () => In(host, () => strip.State == ChatRequestState.Ready && strip.RequestButton.IsInteractable), "The request strip");
        SharedCloudGames.Cut(host, true);
        TapWhenFree(host, strip.RequestButton);
        // Gives the failed request time to run its course before the line is mended, so it fails
        // instead of getting through late.
        host.RunSeconds(2);
        SharedCloudGames.Cut(host, false);
        Do(host, strip.Refresh);
        Until(host, () => In(host, () => strip.State == ChatRequestState.Ready && strip.RequestButton.IsInteractable), "The request strip ready again");
        // Zero is also the default for a missing entry, so this holds whether nothing was stored
        // or the value was reset: no cooldown runs for a request that was not sent.
        Assert.Equal(0L, In(host, () => Database.Instance.GetData(ChatRequestComponent.CooldownEndKey, 0L)));
        Settled(host);

        // A profile opened while cut off shows no clan and closes; once back, it shows the guest's.
        ChatJourneys.Say(guest, ChatJourneys.OpenChat(guest), "owls by night");
        // Looks the row up afresh at each use, since it is tapped twice with a cut between. The
        // IgnoreButton test leaves out the copy in the expanded mini chat.
        ChatMessageLogEntry? Row() => In(host, () => host.App.Scenes.FindAll<ChatMessageLogEntry>()
            .FirstOrDefault(r => r.Owner.ActiveInHierarchy && r.Message.Text == "owls by night" && !r.IgnoreButton));
        players.WaitBoth(() => Row() is not null, "The guest's message");
        var profile = In(host, () => ChatPlayerProfilePanel.Instance!);
        SharedCloudGames.Cut(host, true);
        TapWhenFree(host, Row()!);
        // The profile must open without an answer from the cloud; only its clan part depends on
        // one.
        Until(host, () => In(host, () => profile.IsOpen()), "The profile, cut off");
        host.RunSeconds(2);
        // Two seconds after the failed call the clan button is still hidden, so no clan is shown
        // that could not be fetched.
        Assert.False(In(host, () => profile.ClanButton.Owner.ActiveSelf));
        Settled(host);
        TapWhenFree(host, profile.CloseButton);
        Until(host, () => In(host, () => !profile.IsOpen()), "The profile closed");
        SharedCloudGames.Cut(host, false);
        host.RunSeconds(1);
        // The same row is tapped again, so the profile must ask anew and not keep the empty answer
        // from the cut.
        TapWhenFree(host, Row()!);
        players.WaitBoth(() => In(host, () => profile.IsOpen() && profile.ClanButton.Owner.ActiveSelf && profile.ClanNameLabel.Text == "Night Owls"), "The guest's clan on his profile");
    }
}
