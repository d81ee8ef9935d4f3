/*
 * Builds the gallery's list of clan screens, from choosing and ranking clans to founding and
 * editing one. Shot joins each entry's steps to Online, which waits for sign-in and freezes time,
 * and by default also seeds the demonstration world and opens the clan features. The steps then
 * fetch or found a clan through the shared CloudClanController, open the panel and wait for the
 * content that arrives late.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Playtest.Seed;
using static Quenfold.Playtest.Gallery.GallerySteps;

namespace Quenfold.Playtest.Gallery;

/// <summary>The clan screens, most of them in the demonstration world: a stranger's clan, a full one, one's own.</summary>
public static class ClanShots
{
    /// <summary>
    /// An unseeded entry shows a world without the demonstration clans, which is how the same
    /// leaderboard steps give both the filled and the empty ranking.
    /// </summary>
    public static IReadOnlyList<GalleryShot> All { get; } =
    [
        Shot(nameof(ClanChoiceScreen), null, game => Open(game, () => ClanChoiceScreen.Instance!.Display()), seeded: false),
        Shot(nameof(ClanLeaderbaordPanel), "power", game => Leaderboard(game, byTier: false)),
        Shot(nameof(ClanLeaderbaordPanel), "tier", game => Leaderboard(game, byTier: true)),
        Shot(nameof(ClanLeaderbaordPanel), "empty", game => Leaderboard(game, byTier: false), seeded: false),
        Shot(nameof(ClanInfoPanel), "joinable", game => Info(game, DemoWorld.ClanId(4))),
        Shot(nameof(ClanInfoPanel), "too weak", game => Info(game, DemoWorld.ClanId(1))),
        Shot(nameof(ClanInfoPanel), "clans locked", game => Info(game, DemoWorld.ClanId(4)), unlocked: false),
        Shot(nameof(ClanInfoPanel), "full", game => Info(game, DemoWorld.ClanId(0))),
        Shot(nameof(ClanInfoPanel), "odd writing", game => Info(game, DemoWorld.EdgeClanId)),
        Shot(nameof(ClanInfoPanel), "own clan", game =>
        {
            // The founding sets PlayerClan, which the next line passes on as not null, so it has
            // to be finished first.
            Found(game);
            Open(game, () => ClanInfoPanel.Instance!.Display(CloudClanController.Instance.PlayerClan!, 0));
            game.WaitUntil(() => ClanInfoPanel.Instance!.ClanCastleButton.Owner.ActiveSelf, "The clan's castle", 600);
        }),
        Shot(nameof(ClanCreatePanel), "too weak", game => Open(game, () => ClanCreatePanel.Instance!.Display()), seeded: false),
        Shot(nameof(ClanCreatePanel), "founding", game =>
        {
            // Must come before the panel opens; the "too weak" shot is the same panel without this
            // step. The name field is tapped first so that the typed text goes into it.
            Strengthen(game);
            Open(game, () => ClanCreatePanel.Instance!.Display());
            game.Tap(ClanCreatePanel.Instance!.ClanNameField.Owner);
            game.Type("Ember Wardens");
        }, seeded: false),
        Shot(nameof(ClanCreatePanel), "editing", game =>
        {
            // The panel is opened just as for founding; already having a clan is what turns it to
            // editing.
            Found(game);
            Open(game, () => ClanCreatePanel.Instance!.Display());
        }, seeded: false),
    ];

    /// <summary>
    /// The two switches are independent: "clans locked" keeps the seeded world and only leaves the
    /// player's progress alone.
    /// </summary>
    private static GalleryShot Shot(string screen, string? state, Action<HeadlessGame> bringTo, bool seeded = true, bool unlocked = true) =>
        new GalleryShot(screen, state, game => bringTo(Online(game, unlocked))) with
        {
            Scene = SceneFlow.GameScene,
            Prepare = seeded ? Seed : null,
        };

    private static void Seed(string folder) =>
        DemoWorld.SeedAsync(folder, ContentLocator.Find(), HeadlessHost.DefaultStart).GetAwaiter().GetResult();

    /// <summary>The game scene, signed in, with clans open to the player unless asked otherwise.</summary>
    private static HeadlessGame Online(HeadlessGame game, bool unlocked)
    {
        WaitForGameScene(game, () => ClanInfoPanel.Instance is not null);
        game.WaitUntil(() => SocialController.Current?.IsSignedIn() == true, "The sign-in", 60);
        // The fight stands still, so no drop comes over the clan screens.
        game.App.Time.TimeScale = 0;
        // Returns after the freeze but before the progress is raised, so a locked player keeps the
        // campaign position and tavern section of a new game.
        if (!unlocked)
            return game;
        if (Game.Model.Campaign.Current is CampaignPosition position)
            position.AdvanceFurthestPositionReached(int.MaxValue);
        Database.Instance.SetData(TavernPanel.HighestSectionKey, 60, true);
        return game;
    }

    private static void Leaderboard(HeadlessGame game, bool byTier)
    {
        Open(game, () => ClanLeaderbaordPanel.Instance!.Display());
        if (byTier)
            Await(game, () => ClanLeaderbaordPanel.Instance!.OnTier(), "The tier ranking");
        // Either outcome ends the wait, cards or the note for an empty ranking. Waiting for cards
        // alone would run out of time in the unseeded world.
        game.WaitUntil(() => ClanLeaderbaordPanel.Instance!.Cards.Count > 0 || ClanLeaderbaordPanel.Instance.EmptyNote.ActiveSelf, "The ranking", 600);
    }

    private static void Info(HeadlessGame game, string clanId)
    {
        Clan? clan = null;
        Await(game, async () => clan = (await CloudClanController.Instance.FetchClanAsync(clanId)).Clan, "The clan");
        Open(game, () => ClanInfoPanel.Instance!.Display(clan!, 0));
        // The castle button turns active only after the panel has opened, so a picture taken right
        // after Open could lack it.
        game.WaitUntil(() => ClanInfoPanel.Instance!.ClanCastleButton.Owner.ActiveSelf, "The clan's castle", 600);
    }

    private static void Found(HeadlessGame game)
    {
        // Founds the clan through the controller and not through the panel, so no form has to be
        // filled in.
        Await(game, () => CloudClanController.Instance.CreateClanAsync("Ember Wardens", "Friendly, daily sieges and contracts for everyone.", 5, 3, 2, 12000), "The founding");
        game.RunSeconds(1);
    }

    /// <summary>A champion's blade lifts the team's power past what founding asks.</summary>
    private static void Strengthen(HeadlessGame game)
    {
        // Changes the first active hero only. The short run afterwards gives the game frames to
        // take in the new gear before the panel is opened.
        var hero = PlayerDeckController.Instance.GetProfile(PlayerDeckController.Instance.ActiveHeroes[0])!;
        hero.EquipGear(new GearInstance("mainhand_10") { Level = 900, Stats = [new StatInfo("damage", 40000)] });
        game.RunSeconds(0.2);
    }
}
