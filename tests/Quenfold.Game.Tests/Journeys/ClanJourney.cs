using Quenfold.Desktop.Headless;
using Quenfold.Engine.Platform;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Castle;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.Tests.Journeys.Social;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>Two players on one service found, find, join and leave a clan by pointer, and the lone player's cut-offs.</summary>
public sealed class ClanJourney
{
    private const long Gold = 50_000;

    // The service answers on its own threads in real time while frames run as fast as they can: a wait on it gets
    // frames enough for a busy machine.
    private const double CloudSeconds = 600;

    [Fact]
    public void One_founds_a_clan_with_one_charge_the_other_finds_it_on_the_ranking_joins_and_is_kicked()
    {
        using var world = new TwoPlayers();
        var ann = world.Host;
        var bob = world.Guest;
        Ready(ann);
        Ready(bob);
        var annClans = ann.OnMainThread(() => CloudClanController.Instance);
        var bobClans = bob.OnMainThread(() => CloudClanController.Instance);

        // Two presses in one frame found one clan and charge once.
        var form = OpenForm(ann);
        Write(ann, form, "  Ember Wardens ", "Daily sieges.");
        var cost = form.ClanCost;
        Assert.True(cost > 0 && cost % ClanFounding.CostStep == 0, $"a founding cost of {cost}");
        ann.OnMainThread(() =>
        {
            form.Create();
            form.Create();
        });
        ann.WaitUntil(() => annClans.PlayerClan is not null && !form.IsOpen(), "The founding", CloudSeconds);
        Assert.Equal("Ember Wardens", annClans.PlayerClan!.name);
        Assert.Equal(Gold - cost, ann.OnMainThread(() => InventoryController.Instance.GetAmount("sc")));
        var clanId = annClans.PlayerClan.id!;

        // Bob finds it on the ranking, opens it from its card and joins.
        var ranking = bob.OnMainThread(() => ClanLeaderbaordPanel.Instance!);
        bob.OnMainThread(ranking.Display);
        bob.WaitUntil(() => ranking.Cards.Count > 0, "The ranking", CloudSeconds);
        Assert.Single(ranking.Cards);
        bob.RunSeconds(1);
        bob.Tap(ranking.Cards[0]);
        var info = bob.OnMainThread(() => ClanInfoPanel.Instance!);
        bob.WaitUntil(() => info.IsOpen() && info.ClanCastleButton.Owner.ActiveSelf, "The clan's information", CloudSeconds);
        Assert.Equal(ranking.Owner.SiblingIndex + 1, info.Owner.SiblingIndex);
        bob.RunSeconds(1);

        // Cut off, the join fails: the sheet closes and he has no clan; back online he joins from the card again.
        SharedCloudGames.Cut(bob, true);
        bob.Tap(info.JoinButton);
        bob.WaitUntil(() => !info.IsOpen(), "The failed join to close the sheet", CloudSeconds);
        Settled(bob);
        Assert.Null(bobClans.PlayerClan);
        SharedCloudGames.Cut(bob, false);
        bob.Tap(ranking.Cards[0]);
        bob.WaitUntil(() => info.IsOpen() && info.ClanCastleButton.Owner.ActiveSelf, "The clan's information again", CloudSeconds);
        bob.RunSeconds(1);
        bob.Tap(info.JoinButton);
        bob.WaitUntil(() => bobClans.PlayerClan?.id == clanId && !info.IsOpen(), "The join", CloudSeconds);
        Assert.Equal(2, bobClans.PlayerClan!.members.Count);

        // Having lost his clan locally, Bob gets it back by looking at it.
        bob.OnMainThread(() =>
        {
            Database.Instance.RemoveData(CloudClanController.ClanIdKey);
            _ = bobClans.FetchPlayerClanAsync();
        });
        bob.WaitUntil(() => bobClans.PlayerClan is null, "Bob's clan forgotten", CloudSeconds);
        Clan? fresh = null;
        bob.OnMainThread(async () => fresh = (await bobClans.FetchClanAsync(clanId)).Clan);
        bob.WaitUntil(() => fresh is not null, "The clan read again", CloudSeconds);
        bob.OnMainThread(() => info.Display(fresh!, 0));
        bob.WaitUntil(() => bobClans.PlayerClan?.id == clanId, "The clan adopted again", CloudSeconds);
        Assert.Equal(clanId, bob.OnMainThread(() => Database.Instance.GetData(CloudClanController.ClanIdKey, "")));
        bob.OnMainThread(info.Close);

        // From his clan's sheet Bob reaches the castle and gives contracts until a building rises, on both screens.
        bob.OnMainThread(() =>
        {
            Database.Instance.SetData(ClanCastlePanel.InfoShownKey, true, true);
            info.Display(bobClans.PlayerClan!, 0);
        });
        bob.WaitUntil(() => info.ClanCastleButton.Owner.ActiveSelf, "The castle button", CloudSeconds);
        bob.RunSeconds(1);
        bob.Tap(info.ClanCastleButton);
        var castle = bob.OnMainThread(() => ClanCastlePanel.Instance!);
        bob.WaitUntil(() => castle.IsOpen(), "The castle", CloudSeconds);
        bob.RunSeconds(1);
        var tile = castle.Buildings.First(b => b.Button is not null && b.Building?.Level == 0 && b.ProgressBarContainer.ActiveSelf);
        var need = bob.OnMainThread(() => DataLoader.Instance.GetBuilding(tile.Id)!.GetLevel(0).ContributionToUpgrade);
        bob.OnMainThread(() => InventoryController.Instance.AddItem(GameConfig.CONTRACT_ITEM_ID, need));
        bob.Tap(tile.Button!);
        var building = bob.OnMainThread(() => ClanBuildingPanel.Instance!);
        bob.WaitUntil(() => building.IsOpen(), "The building", CloudSeconds);
        bob.RunSeconds(1);
        bob.Tap(building.ContributeButton);
        bob.WaitUntil(() => bob.OnMainThread(() => bobClans.PlayerClanCastle.GetBuilding(tile.Id).Level) == 1, "The building to rise", CloudSeconds);
        ann.OnMainThread(() => _ = annClans.FetchPlayerClanCastle());
        ann.WaitUntil(() => ann.OnMainThread(() => annClans.PlayerClanCastle.GetBuilding(tile.Id).Level) == 1, "The building risen for Ann", CloudSeconds);
        bob.RunSeconds(2);
        bob.OnMainThread(() =>
        {
            building.Close();
            castle.Close();
        });

        // Ann sees him on her clan's sheet and removes him.
        // The refresh goes on to the war, castle and own card after the clan; the line is cut only once it is done.
        var refresh = ann.OnMainThread(annClans.FetchPlayerClanAsync);
        ann.WaitUntil(() => refresh.IsCompleted && annClans.PlayerClan?.members.Count == 2, "Bob in Ann's clan", CloudSeconds);
        var sheet = ann.OnMainThread(() => ClanInfoPanel.Instance!);
        ann.OnMainThread(() => sheet.Display(annClans.PlayerClan!, 0));
        ann.RunSeconds(1);
        var bobId = bob.OnMainThread(() => SocialController.Current!.PlayerId);
        var row = CardOf(sheet, bobId);
        Assert.True(row.KickButton.Owner.ActiveSelf);
        Assert.False(CardOf(sheet, ann.OnMainThread(() => SocialController.Current!.PlayerId)).KickButton.Owner.ActiveSelf);
        var dialog = ann.OnMainThread(() => YesNoPanel.Instance!);

        // A kick that fails leaves the row: the clan still lists him.
        SharedCloudGames.Cut(ann, true);
        Kick(ann, row, dialog);
        Settled(ann);
        Assert.True(row.IsAlive && row.PlayerData?.UserId == bobId);
        SharedCloudGames.Cut(ann, false);

        Kick(ann, row, dialog);
        Assert.Contains(NetUtils.CleanName(bobClans.PlayerClan!.members.Single(m => m.UserId == bobId).UserName)!, dialog.Description.Text);
        ann.WaitUntil(() => !row.IsAlive, "The kicked row to go", CloudSeconds);
        Assert.Single(annClans.PlayerClan!.members);
        bob.OnMainThread(() => _ = bobClans.FetchPlayerClanAsync());
        bob.WaitUntil(() => bobClans.PlayerClan is null, "Bob out of the clan", CloudSeconds);
        Assert.All(bob.Journal.Errors, e => Assert.Contains("[CLAN] Failed to join clan", e.Message, StringComparison.Ordinal));
        Assert.All(ann.Journal.Errors, e => Assert.Contains("[CLAN] Failed to kick player", e.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void Cut_off_at_each_wait_a_lone_player_is_charged_nothing_and_nothing_sticks()
    {
        using var world = new TwoPlayers();
        var ann = world.Host;
        Ready(ann);
        var clans = ann.OnMainThread(() => CloudClanController.Instance);

        // Blanks are no name: the form says so and founds nothing.
        var blank = OpenForm(ann);
        Write(ann, blank, "    ", "A pack of one.");
        ann.Tap(blank.CreateButton);
        var notice = ann.OnMainThread(() => ConfirmationPanel.Instance!);
        ann.WaitUntil(() => notice.IsOpen, "The notice to fill every field", CloudSeconds);
        Assert.Equal(ann.OnMainThread(() => Texts.Get(ClanCreatePanel.FillAllFieldsKey)), notice.Description.Text);
        ann.Tap(notice.ConfirmationButton);
        ann.OnMainThread(blank.Close);
        Assert.Null(clans.PlayerClan);

        SharedCloudGames.Cut(ann, true);
        var ranking = ann.OnMainThread(() => ClanLeaderbaordPanel.Instance!);
        ann.OnMainThread(ranking.Display);
        ann.WaitUntil(() => ranking.EmptyNote.ActiveSelf, "The empty ranking", CloudSeconds);
        Settled(ann);
        ann.Tap(ranking.CloseButton);

        var form = OpenForm(ann);
        Write(ann, form, "Lone Wolves", "Just me.");
        ann.Tap(form.CreateButton);
        ann.WaitUntil(() => !form.IsOpen(), "The failed founding to close the form", CloudSeconds);
        Settled(ann);
        Assert.Null(clans.PlayerClan);
        Assert.Equal(Gold, ann.OnMainThread(() => InventoryController.Instance.GetAmount("sc")));

        // Mended, the same form founds; cut again, editing and disbanding change nothing and close.
        SharedCloudGames.Cut(ann, false);
        form = OpenForm(ann);
        Write(ann, form, "Lone Wolves", "Just me.");
        ann.Tap(form.CreateButton);
        ann.WaitUntil(() => clans.PlayerClan is not null && !form.IsOpen(), "The founding", CloudSeconds);
        SharedCloudGames.Cut(ann, true);
        form = OpenForm(ann);
        Assert.True(form.EditButton.Owner.ActiveSelf);
        ann.Tap(form.ClanNameField.Owner);
        ann.Type(" Pack");
        ann.Tap(form.EditButton);
        ann.WaitUntil(() => !form.IsOpen(), "The failed edit to close the form", CloudSeconds);
        Settled(ann);
        Assert.Equal("Lone Wolves", clans.PlayerClan!.name);

        var sheet = ann.OnMainThread(() => ClanInfoPanel.Instance!);
        ann.OnMainThread(() => sheet.Display(clans.PlayerClan!, 0));
        ann.WaitUntil(() => sheet.ClanCastleButton.Owner.ActiveSelf, "The castle button, from an empty castle", CloudSeconds);
        Settled(ann);

        // Opened again on another clan, the sheet shows that one, then again her own.
        ann.OnMainThread(() => sheet.Display(new Clan { id = "elsewhere", name = "Elsewhere", managerId = "someone" }, 0));
        Assert.Equal("Elsewhere", sheet.NameLabel.Text);
        Assert.False(sheet.DisbandButton.Owner.ActiveSelf);
        ann.OnMainThread(() => sheet.Display(clans.PlayerClan!, 0));
        ann.RunSeconds(1);
        Assert.True(sheet.DisbandButton.Owner.ActiveSelf);
        ann.Tap(sheet.DisbandButton);
        var dialog = ann.OnMainThread(() => YesNoPanel.Instance!);
        ann.WaitUntil(() => dialog.IsOpen, "The disband question", CloudSeconds);
        ann.Tap(dialog.YesButton);
        ann.WaitUntil(() => !sheet.IsOpen(), "The failed disband to close the sheet", CloudSeconds);
        Settled(ann);
        Assert.NotNull(clans.PlayerClan);
        Assert.Contains(ann.Journal.Errors, e => e.Message.Contains("[CLAN] Failed to create clan", StringComparison.Ordinal));
    }

    [Fact]
    public void The_clan_card_swiped_left_only_goes_and_swiped_right_opens_the_tavern_on_its_clan_tab() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var card = game.OnMainThread(() => ClanChoiceScreen.Instance!);
        var tavern = game.OnMainThread(() => TavernPanel.Instance!);
        foreach (var right in new[] { false, true })
        {
            game.OnMainThread(card.Display);
            game.RunSeconds(1);
            // Going is a click on its word, the clans a swipe.
            SwipeCards.Answer(game, card.SwipeComponent, card.LeftPercentage, card.RightPercentage, right, byClick: !right);
            game.WaitUntil(() => !card.IsOpen(), "The card to go", CloudSeconds);
            game.RunSeconds(1);
            Assert.Equal(right, tavern.IsOpen());
        }
        Assert.True(tavern.ClanTab.IsOpen() && !tavern.HeroListTab.IsOpen());
    });

    /// <summary>Clans open, a strong team and gold to found with; the fight stands still, so no drop covers the clan screens.</summary>
    private static void Ready(HeadlessGame game)
    {
        // A drop that came before the fight stands still is answered by a tester's autochoose.
        game.OnMainThread(() => Quenfold.Game.Debug.Cheats.CheatsGame.SetAutochoose(true));
        game.WaitUntil(() => game.OnMainThread(() => GearChoicePanel.Instance?.IsOpen() != true), "no drop waiting", 30);
        Steady(game);
    }

    private static void Steady(HeadlessGame game) => game.OnMainThread(() =>
    {
        game.App.Time.TimeScale = 0;
        if (Game.Model.Campaign.Current is CampaignPosition position)
            position.AdvanceFurthestPositionReached(int.MaxValue);
        Database.Instance.SetData(TavernPanel.HighestSectionKey, 60, true);
        var hero = PlayerDeckController.Instance.GetProfile(PlayerDeckController.Instance.ActiveHeroes[0])!;
        hero.EquipGear(new GearInstance("mainhand_10") { Level = 900, Stats = [new StatInfo("damage", 40000)] });
        InventoryController.Instance.AddItem("sc", Gold);
    });

    private static void Kick(HeadlessGame game, ClanPlayerCard row, YesNoPanel dialog)
    {
        game.Tap(row.KickButton);
        game.WaitUntil(() => dialog.IsOpen, "The kick's question", CloudSeconds);
        game.Tap(dialog.YesButton);
    }

    /// <summary>Types a name and a description into the form, as the player does.</summary>
    private static void Write(HeadlessGame game, ClanCreatePanel form, string name, string description)
    {
        game.Tap(form.ClanNameField.Owner);
        game.Type(name);
        game.Tap(form.ClanDescriptionField.Owner);
        game.Type(description);
    }

    private static ClanCreatePanel OpenForm(HeadlessGame game)
    {
        var form = game.OnMainThread(() => ClanCreatePanel.Instance!);
        game.OnMainThread(form.Display);
        game.RunSeconds(1);
        return form;
    }

    /// <summary>No loading curtain is left up and the pointer reaches the game again.</summary>
    private static void Settled(HeadlessGame game)
    {
        game.RunSeconds(1.5);
        Assert.False(game.OnMainThread(() => FadeoutScreen.Instance!.Overlay.ActiveSelf), "the loading curtain is down");
        Assert.True(game.App.Input.Enabled, "input is on");
    }

    private static ClanPlayerCard CardOf(ClanInfoPanel sheet, string userId) =>
        sheet.PlayerCardParent.Children.Select(c => c.GetComponent<ClanPlayerCard>()!).Single(c => c.IsAlive && c.Owner.ActiveSelf && c.PlayerData?.UserId == userId);
}
