/*
 * Follows a host who joins the guest's clan by pointer, from the suggestions in the clan tab
 * through the clan sheet to a member's profile. The guest founds the clan by a direct call, since
 * only the host's screens are under test. Shown finds what is visible in one game, and Under
 * narrows it to one panel. Each tap waits for its target, because the clan, its members and the
 * sheet's buttons depend on answers from the service while both games run.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.ClanTab;
using Quenfold.Game.SocialUi.Profile;
using static Quenfold.Game.Tests.Journeys.Social.TwoPlayers;

namespace Quenfold.Game.Tests.Journeys.Social;

public sealed class ClanTabJourneys
{
    /// <summary>
    /// Opens the tavern, moves to the clan tab by its button, and returns the tab only once it
    /// reports itself open.
    /// </summary>
    private static ClanTab OpenClanTab(HeadlessGame game)
    {
        Do(game, () => TavernPanel.Instance!.Display());
        Until(game, () => In(game, () => TavernPanel.Instance!.IsOpen()), "The tavern");
        TapWhenFree(game, In(game, () => TavernPanel.Instance!.ClanButton));
        var tab = In(game, () => (ClanTab)TavernPanel.Instance!.ClanTab);
        Until(game, () => In(game, () => tab.IsOpen()), "The clan tab");
        return tab;
    }

    /// <summary>
    /// Gives the first matching component that is active with all its ancestors, or null, so a wait
    /// can poll it until one appears.
    /// </summary>
    private static T? Shown<T>(HeadlessGame game, Func<T, bool> which) where T : Engine.Scenes.Component =>
        In(game, () => game.App.Scenes.FindAll<T>().FirstOrDefault(c => c.Owner.ActiveInHierarchy && which(c)));

    /// <summary>
    /// Walks up from the parent to the root, so a node does not count as under itself. It picks out
    /// the guest's card on the clan sheet from any card of his elsewhere.
    /// </summary>
    private static bool Under(Engine.Scenes.SceneObject node, Engine.Scenes.SceneObject ancestor)
    {
        for (var o = node.Parent; o is not null; o = o.Parent)
        {
            if (o == ancestor)
                return true;
        }
        return false;
    }

    [Fact]
    public void A_player_finds_a_suggested_clan_joins_it_and_opens_a_members_profile_above_the_clan_sheet()
    {
        using var players = new TwoPlayers();
        var (host, guest) = (players.Host, players.Guest);
        var guestId = Id(guest);
        // The task is started inside the guest's game and polled while both games run; blocking on
        // it here would stop the frames.
        Task? founding = null;
        // The colour tags in the name give the later check that it is drawn literally something to
        // catch.
        Do(guest, () => founding = CloudClanController.Instance.CreateClanAsync("Night <color=#f00>Owls</color>", "Late raiders", 3, 2, 1, 0));
        players.WaitBoth(() => founding!.IsCompleted, "The guest's clan");
        // A task that failed is completed too, so the clan itself is checked.
        Assert.NotNull(In(guest, () => CloudClanController.Instance.PlayerClan?.id));

        var tab = OpenClanTab(host);
        // The card is known by its manager: the guest founded the clan, so his id marks it
        // whatever the name looks like.
        players.WaitBoth(() => Shown<ClanCard>(host, c => c.Clan?.managerId == guestId) is not null, "The guest's clan among the suggestions");
        TapWhenFree(host, Shown<ClanCard>(host, c => c.Clan?.managerId == guestId)!);
        var info = In(host, () => ClanInfoPanel.Instance!);
        players.WaitBoth(() => In(host, () => info.IsOpen() && info.JoinButton.IsInteractable), "The clan sheet with its join button");
        TapWhenFree(host, info.JoinButton);
        // Waits for the member count and for the tab's display, as the label is read right after.
        players.WaitBoth(() => In(host, () => CloudClanController.Instance.PlayerClan?.members.Count == 2 && tab.HasClanContainer.ActiveInHierarchy), "The host in the clan");
        // The sheet closes itself after a join; a player would close it otherwise.
        players.WaitBoth(() => In(host, () => !info.IsOpen()) || host.CanTap(info.CloseButton.Owner), "The sheet closed or closable");
        // Asked again because the wait ends in either case: a sheet that has closed itself has no
        // button to tap.
        if (In(host, () => info.IsOpen()))
            host.Tap(info.CloseButton);
        // The maximum is taken from the game's configuration; were it 20, the label would have to
        // read "2/20".
        Assert.Equal("2/" + In(host, () => ClanConfig.Instance!.MaxClanMembers), In(host, () => tab.ClanMembersLabel.Text));
        Assert.True(In(host, () => tab.ClanNameLabel.Literal), "the clan's name is drawn as written");
        Assert.True(In(host, () => tab.LockedSiegeContainer.ActiveSelf), "two members cannot besiege");
        Assert.True(In(host, () => tab.NoWarContainer.ActiveSelf), "no war without a second clan");

        // The sheet opens above the tab, and a member's profile above the sheet, where it takes the taps.
        TapWhenFree(host, tab.ClanInfoButton);
        players.WaitBoth(() => In(host, () => info.IsOpen()) && Shown<ClanPlayerCard>(host, c => c.PlayerData?.UserId == guestId && Under(c.Owner, info.Owner)) is not null, "The guest's card on the sheet");
        TapWhenFree(host, Shown<ClanPlayerCard>(host, c => c.PlayerData?.UserId == guestId && Under(c.Owner, info.Owner))!);
        var profile = In(host, () => ChatPlayerProfilePanel.Instance!);
        // An open profile is not enough: its close button must be within the pointer's reach,
        // which fails if the sheet covers it.
        players.WaitBoth(() => In(host, () => profile.IsOpen()) && host.CanTap(profile.CloseButton.Owner), "The guest's profile on top");
        Assert.Equal(guestId, In(host, () => profile.ShownUserId));
        host.Tap(profile.CloseButton);
        players.AssertNoErrors();
    }
}
