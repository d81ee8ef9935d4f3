/*
 * Seeds a world, starts a headless game on it and plays by touch: a swipe on the invitation card,
 * a tap on a suggested clan, a tap on Join. Between touches it polls the game's state until the
 * expected screen or clan appears. Game time is stopped except from the swipe until the tavern is
 * open, so the campaign does not play on under the screens.
 */
using System.Numerics;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.ClanTab;
using Quenfold.Playtest.Seed;

namespace Quenfold.Playtest.Tests;

/// <summary>A new player in the demonstration world takes the clan invitation and joins a clan it suggests.</summary>
public sealed class SeededClanJourney() : ScratchFolder("quenfold-seeded-")
{
    private const double CloudSeconds = 600;

    [Fact]
    public async Task The_clan_invitation_swiped_right_leads_to_a_suggested_clan_and_joining_it()
    {
        // Seeding has to finish before the game opens the same folder.
        await DemoWorld.SeedAsync(Folder, ContentLocator.Find(), HeadlessHost.DefaultStart);
        using var game = SeededGame.StartFarAlong(Folder);
        // StartFarAlong ends by loading the game scene again, so sign-in and the card are awaited
        // anew before any screen is picked up.
        game.WaitUntil(() => game.OnMainThread(() => SocialController.Current?.IsSignedIn() == true && ClanChoiceScreen.Instance is not null), "The game again", 90);
        game.OnMainThread(() => game.App.Time.TimeScale = 0);
        var clans = game.OnMainThread(() => CloudClanController.Instance);

        // The invitation, as the path brings it; a right swipe opens the tavern on its clan tab.
        var card = game.OnMainThread(() => ClanChoiceScreen.Instance!);
        game.OnMainThread(card.Display);
        game.RunSeconds(1);
        game.OnMainThread(() => game.App.Time.TimeScale = 1);
        game.Drag(card.SwipeComponent.Owner, new Vector2(700, 0));
        var tavern = game.OnMainThread(() => TavernPanel.Instance!);
        game.WaitUntil(() => !card.IsOpen() && tavern.IsOpen(), "The tavern", CloudSeconds);
        game.OnMainThread(() => game.App.Time.TimeScale = 0);
        var tab = (ClanTab)tavern.ClanTab;
        Assert.True(tab.IsOpen());

        // It suggests clans of the world; one that takes anyone, tapped, shows Join, and joining makes it his.
        ClanCard? Open() => game.OnMainThread(() => game.App.Scenes.FindAll<ClanCard>()
            .FirstOrDefault(c => c.Owner.ActiveInHierarchy && c.Clan is { powerRequirement: 0 } clan && clan.members.Count < DemoWorld.MaxMembers));
        // Each poll searches the scene afresh. A card that is inactive, has no clan, asks for
        // power or belongs to a full clan is passed over.
        game.WaitUntil(() => Open() is not null, "A joinable suggestion", CloudSeconds);
        game.RunSeconds(1);
        var chosen = Open()!;
        // Noted before the tap, so the join is compared with the clan that was chosen.
        var clanId = chosen.Clan!.id;
        game.Tap(chosen);
        var info = game.OnMainThread(() => ClanInfoPanel.Instance!);
        game.WaitUntil(() => info.IsOpen() && info.ClanCastleButton.Owner.ActiveSelf, "The clan's sheet", CloudSeconds);
        game.RunSeconds(1);
        Assert.True(info.JoinButton.Owner.ActiveSelf);
        game.Tap(info.JoinButton);
        game.WaitUntil(() => clans.PlayerClan?.id == clanId, "The join", CloudSeconds);
        game.WaitUntil(() => tab.HasClanContainer.ActiveSelf, "The clan tab with his clan", CloudSeconds);
        Assert.Empty(game.Journal.Errors);
    }
}
