/*
 * Builds the gallery's list of castle, siege and war screens, each entry pairing a screen and
 * state with the steps that bring a headless game there. Two factories make the entries, both
 * seeding the demonstration rounds first. Shot goes through Online, which waits for sign-in, opens
 * up progress and freezes time; SiegeShot leaves time running, because its fight has to play out.
 * The steps then call Join, since the panels read the player's clan, castle, war and siege from
 * the shared CloudClanController, and set stored keys or items before opening a panel, which shows
 * what it finds at that moment.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Siege;
using Quenfold.Game.Online;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.SocialUi.Castle;
using Quenfold.Game.SocialUi.War;
using Quenfold.Playtest.Seed;
using static Quenfold.Playtest.Gallery.GallerySteps;

namespace Quenfold.Playtest.Gallery;

/// <summary>
/// The castle, siege and war screens in the demonstration world, as a newcomer who joined its siege-sized clan
/// sees them: its castle, its running siege and war, and the results of the last ones.
/// </summary>
public static class CastleShots
{
    /// <summary>
    /// Building the list only stores delegates; no game is touched until a shot's steps are run.
    /// Steps that take arguments lie in the helpers below, so two states of a screen differ by a
    /// value, such as 3 or 0 siege attempts.
    /// </summary>
    public static IReadOnlyList<GalleryShot> All { get; } =
    [
        Shot(nameof(ClanCastlePanel), "own", game => Castle(game, scroll: 0)),
        Shot(nameof(ClanCastlePanel), "houses", game => Castle(game, scroll: 1500)),
        Shot(nameof(ClanCastlePanel), "another clan", game => OtherCastle(game, DemoRounds.SiegeDefender, scroll: 0)),
        // The world's clan of the longest names, markup, emoji and broken member cards, down at its houses.
        Shot(nameof(ClanCastlePanel), "odd writing", game => OtherCastle(game, DemoWorld.EdgeClanId, scroll: 1500)),
        Shot(nameof(ClanCastlePanel), "not loaded", game =>
        {
            // Only the clan is fetched, and a fresh ClanCastle without loaded contents stands in
            // for its castle, which gives the panel its state before the data has come.
            Join(game);
            Clan? clan = null;
            Await(game, async () => clan = (await CloudClanController.Instance.FetchClanAsync(DemoRounds.WarEnemy)).Clan, "Another clan");
            Open(game, () => ClanCastlePanel.Instance!.Display(clan!, new ClanCastle()));
        }),
        Shot(nameof(ClanCastleInfo), game =>
        {
            Join(game);
            // Online has set this key to true to keep the explanation away. Setting it back to
            // false before the castle opens is what lets the explanation come up here.
            Database.Instance.SetData(ClanCastlePanel.InfoShownKey, false, true);
            Open(game, () => ClanCastlePanel.Instance!.Display(CloudClanController.Instance.PlayerClan!, CloudClanController.Instance.PlayerClanCastle));
        }),
        Shot(nameof(ClanHousePanel), "palace", game => House(game, 0)),
        Shot(nameof(ClanHousePanel), "hut", game => House(game, 11)),
        Shot(nameof(ClanBuildingPanel), "contributing", game => Building(game, "great_hall", contracts: 250)),
        Shot(nameof(ClanBuildingPanel), "no contracts", game => Building(game, "moon_shrine", contracts: 0)),
        Shot(nameof(ClanBuildingPanel), "locked", game => Building(game, "training_yard", contracts: 40)),
        Shot(nameof(ClanBuildingPanel), "max", game => Building(game, "war_forge", contracts: 40)),
        Shot(nameof(Quenfold.Game.Shop.Offers.CastleContractsOfferPanel), game =>
        {
            Join(game);
            Open(game, () => Quenfold.Game.Shop.Offers.CastleContractsOfferPanel.Instance!.Display());
        }),
        Shot(nameof(ClanSiegePanel), "running", game => Siege(game, attempts: 3)),
        Shot(nameof(ClanSiegePanel), "no attempts", game => Siege(game, attempts: 0)),
        Shot(nameof(ClanSiegePanel), "finished", game =>
        {
            Join(game);
            // Set after joining and before opening, so that the panel finds no reward collected
            // yet for the finished siege.
            Database.Instance.SetData(CloudClanController.SiegeRewardCollectedKey, 0L, true);
            Open(game, () => ClanSiegePanel.Instance!.Display());
        }),
        Shot(nameof(ClanSiegeRewardPanel), game =>
        {
            Join(game);
            Open(game, () => ClanSiegeRewardPanel.Instance!.Display());
        }),
        SiegeShot(nameof(ClanSiegeHUD), null, game =>
        {
            // SiegeShot ends once the HUD exists, which is earlier than its start container
            // becomes active, so the shot waits for that and then lets it settle for 0.3 s.
            game.WaitUntil(() => ClanSiegeHUD.Instance!.StartFightContainer.Owner.ActiveSelf, "The fight's start", 60);
            game.RunSeconds(0.3);
        }),
        SiegeShot(nameof(ClanSiegeBattlePanel), "won", game =>
        {
            // An active encounter alone is not enough: input must be enabled too before the
            // defenders are struck.
            game.WaitUntil(() => CombatScene.Instance is { ActiveEncounter: not null } && game.App.Input.Enabled, "The defenders", 60);
            game.RunSeconds(1);
            // Strikes the defenders directly instead of playing the fight. The damage is half of
            // long.MaxValue, about 4.6 × 10^18, so even doubled it still fits in a long. The
            // picture then waits until the result panel has finished counting.
            foreach (var unit in CombatControllerSiege.Instance!.Encounter!.EnemyControllers)
                unit.HPController?.Hit(long.MaxValue / 2, null);
            game.WaitUntil(() => ClanSiegeBattlePanel.Instance!.IsCounted, "The count", 60);
        }),
        Shot(nameof(ClanWarPanel), "activities", game => War(game, members: false)),
        Shot(nameof(ClanWarPanel), "members", game => War(game, members: true)),
        Shot(nameof(ClanWarPanel), "result", game =>
        {
            Join(game);
            Database.Instance.SetData(CloudClanController.WarRewardCollectedKey, 0L, true);
            // Marks the war's explanation as already displayed, so it does not cover the result.
            // The enemy clan is loaded after the panel opens, hence the wait on CompleteRefresh.
            Database.Instance.SetData(ClanWarInfoPanel.DisplayedKey, true, true);
            Open(game, () => ClanWarPanel.Instance!.Display());
            game.WaitUntil(() => ClanWarPanel.Instance!.CompleteRefresh?.IsCompleted == true, "The enemy clan", 30);
        }),
        Shot(nameof(ClanWarInfoPanel), game =>
        {
            // The displayed key is left unset here, unlike in War, so opening the war panel brings
            // up its explanation.
            Join(game);
            Open(game, () => ClanWarPanel.Instance!.Display());
        }),
        Shot(nameof(ClanWarRewardsPanel), game =>
        {
            Join(game);
            Open(game, () => ClanWarRewardsPanel.Instance!.Display());
        }),
        Shot(nameof(ClanWarHUD), "war", game => Join(game)),
        Shot(nameof(ClanWarHUD), "reward", game =>
        {
            Join(game);
            // The HUD is already on screen when the key changes, so Refresh is called by hand to
            // make it read the new value.
            Database.Instance.SetData(CloudClanController.WarRewardCollectedKey, 0L, true);
            game.OnMainThread(() => game.App.Scenes.FindFirst<ClanWarHUD>()!.Refresh());
        }),
    ];

    private static GalleryShot Shot(string screen, Action<HeadlessGame> bringTo) => Shot(screen, null, bringTo);

    /// <summary>
    /// The seeding is attached as Prepare, and Online runs before the shot's own steps, so those
    /// may count on a signed-in game with time standing still.
    /// </summary>
    private static GalleryShot Shot(string screen, string? state, Action<HeadlessGame> bringTo) =>
        new GalleryShot(screen, state, game => bringTo(Online(game))) with { Scene = SceneFlow.GameScene, Prepare = Seed };

    /// <summary>The siege fight itself, against a defender of the demonstration world, by a member of its attacker.</summary>
    private static GalleryShot SiegeShot(string screen, string? state, Action<HeadlessGame> bringTo) =>
        new GalleryShot(screen, state, game =>
        {
            // Repeats the waits of Online but not its freeze, as a time scale of 0 would hold the
            // fight still.
            WaitForGameScene(game, () => ClanSiegePanel.Instance is not null);
            game.WaitUntil(() => SocialController.Current?.IsSignedIn() == true, "The sign-in", 60);
            Join(game);
            var siege = ClanSiegePanel.Instance!;
            game.OnMainThread(siege.Display);
            // The cards must be there before FightCards[0] is read below; an open panel may still
            // have none.
            game.WaitUntil(() => siege.IsOpen() && siege.FightCards.Count > 0, "The siege screen", 30);
            game.RunSeconds(1);
            // The campaign walks on behind the screen, and its first drop may come up over the fight button.
            game.OnMainThread(() => GearChoicePanel.Instance?.Close());
            // Closing the drop does not uncover the button at once, and a tap before then would
            // land on whatever lies above it.
            game.WaitUntil(() => game.CanTap(siege.FightCards[0].FightButton.Owner), "The fight button uncovered", 10);
            game.Tap(siege.FightCards[0].FightButton);
            // Both conditions are needed: the scene's name shows that the switch was made, the
            // instance that its HUD can be used by the steps that follow.
            game.WaitUntil(() => game.App.Scenes.Active?.Name == FightScenes.SiegeScene && ClanSiegeHUD.Instance is not null, "The siege fight", 60);
            bringTo(game);
        }) with
        { Scene = SceneFlow.GameScene, Prepare = Seed };

    /// <summary>
    /// Blocks until the seeding is done, because Prepare is a synchronous step and the game must
    /// find the world in its folder.
    /// </summary>
    private static void Seed(string folder) =>
        DemoRounds.SeedAsync(folder, ContentLocator.Find(), HeadlessHost.DefaultStart).GetAwaiter().GetResult();

    private static HeadlessGame Online(HeadlessGame game)
    {
        WaitForGameScene(game, () => ClanCastlePanel.Instance is not null);
        game.WaitUntil(() => SocialController.Current?.IsSignedIn() == true, "The sign-in", 60);
        // Moves the furthest campaign position as far as it goes, so that progress does not keep
        // the clan features closed. Any other kind of campaign is left as it is.
        if (Game.Model.Campaign.Current is CampaignPosition position)
            position.AdvanceFurthestPositionReached(int.MaxValue);
        Database.Instance.SetData(TavernPanel.HighestSectionKey, 60, true);
        Database.Instance.SetData(ClanCastlePanel.InfoShownKey, true, true);
        // The campaign stands still, so no drop covers the screens.
        game.App.Time.TimeScale = 0;
        // Comes after the freeze: a drop already on screen is closed, and with time at 0 no new
        // one follows it.
        game.OnMainThread(() => GearChoicePanel.Instance?.Close());
        return game;
    }

    /// <summary>Joins the demonstration clan and waits for its castle, war and siege.</summary>
    private static void Join(HeadlessGame game)
    {
        var clans = CloudClanController.Instance;
        Await(game, () => clans.JoinClanAsync(DemoRounds.HomeClan), "Joining");
        // The end of JoinClanAsync does not mean that the rounds are loaded. Callers use these
        // properties with a null-forgiving operator, so the wait covers clan, war, siege and at
        // least one castle building.
        game.WaitUntil(() => clans.PlayerClan is not null && clans.PlayerClanWar is not null && clans.PlayerClanSiege is not null && clans.PlayerClanCastle.Buildings.Count > 0,
            "The clan's rounds", 60);
        game.RunSeconds(0.5);
    }

    private static void Castle(HeadlessGame game, float scroll)
    {
        Join(game);
        // Added before the panel opens, so that the castle is shown with contracts in hand.
        InventoryController.Instance.AddItem(GameConfig.CONTRACT_ITEM_ID, 250);
        Open(game, () => ClanCastlePanel.Instance!.Display(CloudClanController.Instance.PlayerClan!, CloudClanController.Instance.PlayerClanCastle));
        Scroll(game, scroll);
    }

    private static void OtherCastle(HeadlessGame game, string clanId, float scroll)
    {
        // The player still joins the home clan first, so the other castle is seen by a member of a
        // different clan.
        Join(game);
        Clan? clan = null;
        ClanCastle? castle = null;
        Await(game, async () =>
        {
            clan = (await CloudClanController.Instance.FetchClanAsync(clanId)).Clan;
            castle = await CloudClanController.Instance.FetchOrCreateClanCastleAsync(clanId);
        }, "Another clan's castle");
        Open(game, () => ClanCastlePanel.Instance!.Display(clan!, castle!));
        Scroll(game, scroll);
    }

    private static void Scroll(HeadlessGame game, float by)
    {
        // A scroll of 0 leaves the list at its top and skips the settling time. Otherwise the
        // amount is added to the current position, so calling this twice with 1500 moves it by
        // 3000.
        if (by <= 0)
            return;
        game.OnMainThread(() => ClanCastlePanel.Instance!.ScrollListParent.AnchoredPosition += new System.Numerics.Vector2(0, by));
        game.RunSeconds(0.5);
    }

    private static void House(HeadlessGame game, int member)
    {
        Join(game);
        var clans = CloudClanController.Instance;
        // The member is looked up by its seeded id, not by its place in the list, so the order of
        // members does not matter. First throws when the clan lacks that id.
        var who = clans.PlayerClan!.members.First(m => m.UserId == DemoRounds.Member(12, member));
        Open(game, () => ClanHousePanel.Instance!.Display(who, clans.PlayerClanCastle.GetContribution(who.UserId!)));
    }

    private static void Building(HeadlessGame game, string id, long contracts)
    {
        Join(game);
        InventoryController.Instance.AddItem(GameConfig.CONTRACT_ITEM_ID, contracts);
        var clans = CloudClanController.Instance;
        Open(game, () => ClanCastlePanel.Instance!.Display(clans.PlayerClan!, clans.PlayerClanCastle));
        // Opens the building through its tile in the castle, as the tile knows which building to
        // show. An id without a tile makes First throw.
        var tile = ClanCastlePanel.Instance!.Buildings.First(b => b.Id == id);
        game.OnMainThread(tile.OpenPanel);
        game.RunSeconds(1);
    }

    private static void Siege(HeadlessGame game, int attempts)
    {
        Join(game);
        // Set after Join, so that loading the siege cannot replace it, and before the panel opens
        // and reads it.
        CloudClanController.SiegeAttempts = attempts;
        Open(game, () => ClanSiegePanel.Instance!.Display());
    }

    private static void War(HeadlessGame game, bool members)
    {
        Join(game);
        // Without this the war's explanation would lie over the panel and over the button tapped
        // below for the members' view.
        Database.Instance.SetData(ClanWarInfoPanel.DisplayedKey, true, true);
        Open(game, () => ClanWarPanel.Instance!.Display());
        if (members)
            game.Tap(ClanWarPanel.Instance!.ContributionsButton);
        game.RunSeconds(0.5);
    }
}
