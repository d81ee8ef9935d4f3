/*
 * Builds the ordered list of gallery shots, each a screen name, an optional state and an action
 * that drives a headless game until that screen is in view. Building the list runs none of these
 * actions; they wait for a caller to hand them a game. Most actions follow one pattern: wait until
 * the game scene and the screen's instance exist, set up data or flags, display the screen, then
 * run the game a little so motion can settle. The helpers at the end hold that pattern for chests,
 * video cards, ads and the debugger.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Analytics.Privacy;
using Quenfold.Game.Combat.Drops;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Screens;
using Quenfold.Game.Data;
using Quenfold.Game.Debug;
using Quenfold.Game.Debug.Options;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Hud.WalletBar;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shop.Ads;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.Shop.GearSets;
using Quenfold.Game.Shop.Panel;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Shop.Videos;
using Quenfold.Game.Shop.Vip;
using Quenfold.Game.SocialUi.Blocked;
using Quenfold.Game.SocialUi.Chat;
using Quenfold.Game.SocialUi.ClanTab;
using Quenfold.Game.SocialUi.Profile;
using Quenfold.Game.Theme;
using Quenfold.Publisher;
using Quenfold.Publisher.Ads;
using Quenfold.Publisher.Debugging;

namespace Quenfold.Playtest.Gallery;

/// <summary>
/// Every screen and state the gallery pictures, in the order of the contact sheets: first the theme's sheets of
/// every widget in every state, then the game's screens. Adding a screen is one line: its class, a state name if
/// it has several, and the steps that bring a new game to it.
/// </summary>
public static class GalleryScreens
{
    /// <summary>
    /// Filled once, when the class is first used. Own runs first, and its file names then go to
    /// GamePageShots so that a page pictured here is not added twice. The names are compared
    /// ordinally, so a difference in case counts as a different file.
    /// </summary>
    public static IReadOnlyList<GalleryShot> All { get; } = WithGamePages(Own());

    /// <summary>The game's own pages join after these, unless a shot here already pictures the same file.</summary>
    private static IReadOnlyList<GalleryShot> WithGamePages(IReadOnlyList<GalleryShot> own) =>
        [.. own, .. GamePageShots.All(own.Select(shot => shot.FileName).ToHashSet(StringComparer.Ordinal))];

    /// <summary>
    /// The order of entries is the order of the pictures, and a spread puts its whole group at that
    /// place. Shot knows nothing of scenes, so an entry that needs the game scene adds it using
    /// "with", which copies the shot. The splash, the story slides and the sheets leave Scene
    /// alone. Entries that need seeded social data also set Prepare.
    /// </summary>
    private static IReadOnlyList<GalleryShot> Own() =>
    [
        .. WidgetGallery.Sheets.Select(sheet => Sheet(sheet.Name, sheet.Build)),
        Shot(nameof(SplashAnimation), game => game.WaitUntil(() => game.Shown<SplashAnimation>() is not null, "The splash")),
        Shot(nameof(IntroSlidesPanel), game => game.WaitUntil(() => game.Shown<IntroSlidesPanel>() is not null, "The first slide of the story", 60)),
        Shot(nameof(SettingsPanel), game =>
        {
            // The button can exist before it can be tapped, so the wait asks for both. The pattern
            // also covers a panel or button that is still null, which only means waiting longer.
            game.WaitUntil(() => game.Shown<SettingsPanel>()?.SettingsHUDButton is { } button && game.CanTap(button.Owner), "The settings button", 60);
            // The panel is opened by tapping its button and not by calling Display, so this shot
            // also depends on the button working. The null-forgiving marks rest on the wait above.
            game.Tap(game.Shown<SettingsPanel>()!.SettingsHUDButton!);
            // The tap only starts the opening, so the shot goes on once the panel itself reports
            // that it is open.
            game.WaitUntil(() => game.Shown<SettingsPanel>()!.IsOpen(), "The settings panel opening");
        }) with { Scene = SceneFlow.GameScene },
        Shot(nameof(NuboAdView), "interstitial", game => ShowAd(game, rewarded: false)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(NuboAdView), "rewarded", game => ShowAd(game, rewarded: true)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(PrivacyScreen), game =>
        {
            // The request below goes through the publisher's static entry point, so the scene has
            // to be active before it is made.
            game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game scene", 60);
            Brixel.ShowGDPRSettings();
            // A missing screen compares as not open, so the wait covers both its creation and its
            // opening.
            game.WaitUntil(() => game.Shown<PrivacyScreen>()?.IsOpen == true, "The privacy screen");
        }) with { Scene = SceneFlow.GameScene },
        Shot(nameof(FakeMediationBehaviour), game =>
        {
            game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game scene", 60);
            // The rewarded ad comes first because the next line counts on GetFakeAds returning an
            // object. The banner is shown on that same object, so one picture holds both.
            CheatsAds.ShowFakeRewarded(null, null);
            CheatsAds.GetFakeAds()!.ShowBanner();
            game.RunSeconds(0.5);
        }) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ChestOpeningScreen), "mixed", game => ShowChest(game,
            [new GearInstance("mainhand_10") { Level = 4, Stats = [new StatInfo("damage", 40)] }],
            [new RewardMap("contract", 12), new RewardMap("material_rare", 30), new RewardMap("hero_1", 5)])) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ChestOpeningScreen), "shaking", game => OpenChestFor(game, 0.45)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ChestOpeningScreen), "cards flying out", game => OpenChestFor(game, 0.85)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ChestOpeningScreen), "ten pets", game => ShowChest(game,
            [.. Enumerable.Range(0, 10).Select(i => new GearInstance("pet_" + i % 3) { Level = 1 + i })], [])) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ChestOpeningScreen), "many heroes", game => ShowChest(game, [],
            [.. Enumerable.Range(1, 6).Select(i => new RewardMap("hero_" + i, 3 * i))])) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ChestOpeningScreen), "shards of a hero with stars", game =>
        {
            // ShowChest has this same wait, but here the deck is changed before ShowChest is
            // called, so the scene must be ready earlier. The second wait then passes at once.
            game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && ChestOpeningScreen.Instance is not null, "The game scene", 60);
            // The stars are set before the chest is displayed, and the reward below takes its id
            // from this same hero. With another hero's id the card would not belong to the hero
            // with stars.
            PlayerDeckController.Instance.AllHeroes[0].StarLevel = 2;
            ShowChest(game, [], [new RewardMap(PlayerDeckController.Instance.AllHeroes[0].HeroId, 4)]);
        }) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ChestOpeningScreen), "four with ores", game => ShowChest(game,
            [new GearInstance("mainhand_10") { Level = 2, Stats = [new StatInfo("damage", 20)] }],
            [new RewardMap("material_uncommon", 20), new RewardMap("material_common", 40)])) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ShopPanel), game =>
        {
            // Besides the scene and the panel, the purchase manager must have finished
            // initialising before the shop is displayed. The other store shots wait for it as
            // well.
            game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && IAPManager.Initialized && ShopPanel.Instance is not null, "The store", 60);
            ShopPanel.Instance!.Display();
            game.RunSeconds(1);
        }) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ShopPanel), "gear sets", game =>
        {
            game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && IAPManager.Initialized && ShopPanel.Instance is not null, "The store", 60);
            ShopPanel.Instance!.Display();
            // The tiles are looked up only after the panel has been open for a second, because the
            // search below accepts only a tile that is active in the hierarchy.
            game.RunSeconds(1);
            // First throws when no gear set tile is active, so the shot fails instead of picturing
            // some other part of the shop.
            var tile = game.App.Scenes.FindAll<GearSetShopComponent>().First(t => t.Owner.ActiveInHierarchy);
            // The list is found by climbing from the tile, so the shot does not depend on where in
            // the panel the gear sets are placed.
            tile.Owner.GetComponentInParent<ScrollList>()!.ScrollTo(tile.Owner);
            // Another second passes after the scroll, so the picture is not taken at the moment
            // the list is told to move.
            game.RunSeconds(1);
        }) with { Scene = SceneFlow.GameScene },
        Shot(nameof(VIPPanel), game =>
        {
            game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && IAPManager.Initialized && VIPPanel.Instance is not null, "The store", 60);
            VIPPanel.Instance!.Display();
            game.RunSeconds(1);
        }) with { Scene = SceneFlow.GameScene },
        Shot(nameof(RVDiceChoice), game => ShowVideoCard(game, () => RVDiceChoice.Instance)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(RVGoldChoice), game => ShowVideoCard(game, () => RVGoldChoice.Instance)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(GoldDoubleBoostHUD), game =>
        {
            game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game scene", 60);
            // No panel is displayed here: the shot switches the boost on and leaves the HUD half a
            // second to react.
            RVGoldEncounter.ActivateBoost();
            game.RunSeconds(0.5);
        }) with { Scene = SceneFlow.GameScene },
        Shot(nameof(RVUpgradeGearChoice), "default", game =>
        {
            // The card's instance is awaited here although ShowVideoCard waits for it too, because
            // the hero must be given the gear before that call.
            game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && RVUpgradeGearChoice.Instance is not null, "The game scene", 60);
            var hero = PlayerDeckController.Instance.GetProfile(PlayerDeckController.Instance.ActiveHeroes[0])!;
            // The hero wears this strong weapon before the card is displayed, so the card opens on
            // a known piece of gear. The compare shot uses the same values, which leaves the flag
            // as the only difference between the two.
            hero.EquipGear(new GearInstance("mainhand_10") { Level = 300, Stats = [new StatInfo("damage", 400)] });
            ShowVideoCard(game, () => RVUpgradeGearChoice.Instance);
        }) with { Scene = SceneFlow.GameScene },
        Shot(nameof(RVUpgradeGearChoice), "compare", game =>
        {
            game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && RVUpgradeGearChoice.Instance is not null, "The game scene", 60);
            // The flag is set before the card is displayed and is not set back afterwards. The
            // default shot does not touch it and so shows whatever a new game is configured with.
            RvUpgradeABConfig.Instance.EnableRvUpgradeAB = true;
            var hero = PlayerDeckController.Instance.GetProfile(PlayerDeckController.Instance.ActiveHeroes[0])!;
            hero.EquipGear(new GearInstance("mainhand_10") { Level = 300, Stats = [new StatInfo("damage", 400)] });
            ShowVideoCard(game, () => RVUpgradeGearChoice.Instance);
        }) with { Scene = SceneFlow.GameScene },
        Shot(nameof(RVManaChoice), game => ShowVideoCard(game, () => RVManaChoice.Instance)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(StorePurchaseSheet), game =>
        {
            // No panel instance is part of this wait, because the purchase is started directly on
            // the manager and not from the shop.
            game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && IAPManager.Initialized, "The store", 60);
            // The callback ignores its result: the shot ends while the store's sheet is open and
            // does not wait for the purchase to finish.
            IAPManager.Purchase("contracts", new PurchaseReward("contracts", "contract_shop") { Items = [new RewardMap("contract", 10)] }, (_, _) => { }, "shop");
            game.WaitUntil(() => game.Shown<StorePurchaseSheet>()?.IsOpen == true, "The store's sheet");
        }) with { Scene = SceneFlow.GameScene },
        Shot(nameof(DebuggerView), "menu", game => OpenDebugger(game, null)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(NuboSdkDebuggerScreen), game => OpenDebugger(game, new NuboSdkDebuggerScreen())) with { Scene = SceneFlow.GameScene },
        Shot(nameof(NuboAmbientSDKDebuggerScreen), game => OpenDebugger(game, new NuboAmbientSDKDebuggerScreen())) with { Scene = SceneFlow.GameScene },
        Shot(nameof(MediationDebuggerScreen), game => OpenDebugger(game, new MediationDebuggerScreen())) with { Scene = SceneFlow.GameScene },
        Shot(nameof(DebugOptionsPanel), game => OpenDebugger(game, new DebugOptionsPanel())) with { Scene = SceneFlow.GameScene },
        Shot(nameof(KestroDebugger), game => OpenDebugger(game, new KestroDebugger())) with { Scene = SceneFlow.GameScene },
        Shot(nameof(DebuggerView), "refusal", game =>
        {
            game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game scene", 60);
            // The refusal is shown straight on the view, without Debugger.Open, so the debugger's
            // menu is not opened by this shot.
            BrixelServices.Of(game.App).DebuggerView!.ShowRefusal(Debugger.VersionTooLow);
            game.RunSeconds(0.2);
        }) with { Scene = SceneFlow.GameScene },
        Shot(nameof(SectionHUD), game => CombatHudShots.Section(game)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(PlayerPowerLabel), "rising", game => CombatHudShots.PowerDelta(game, 0.1f)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(PlayerPowerLabel), "risen", game => CombatHudShots.PowerDelta(game, 0.6f)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(CombatFeedback), game => CombatHudShots.Feedback(game)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(InventoryHUDController), game => CombatHudShots.Equipment(game, false, false)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(InventoryHUDController), "die", game => CombatHudShots.Equipment(game, true, false)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(HeroDeckHUDController), game => CombatHudShots.HeroDeck(game)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(InventoryHUDController), "power_ab", game => CombatHudShots.Equipment(game, true, true)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ReviewChoiceScreen), game => CombatHudShots.Open(game, () => ReviewChoiceScreen.Instance)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(CombatFeedback), "legacy", game => CombatHudShots.FloatingTexts(game)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(InventoryHUD), game => game.WaitUntil(() => game.Shown<InventoryHUD>() is not null, "The wallet bar", 60)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(CombatScene), "first person", StageShots.FirstPersonFight) with { Scene = SceneFlow.GameScene },
        Shot(nameof(CombatScene), "team view", StageShots.TeamViewFight) with { Scene = SceneFlow.GameScene },
        Shot("FirstPersonHeroController", "walk", game => HandShots.Walk(game, team: false)) with { Scene = SceneFlow.GameScene },
        Shot("FirstPersonHeroController", "walk, team view", game => HandShots.Walk(game, team: true)) with { Scene = SceneFlow.GameScene },
        Shot("FirstPersonHeroController", "hammer", HandShots.Hammer) with { Scene = SceneFlow.GameScene },
        Shot("FirstPersonHeroController", "lowered", HandShots.Lowered) with { Scene = SceneFlow.GameScene },
        Shot(nameof(HeroDeckHUDController), "without the die", TeamHudShots.PlainRow) with { Scene = SceneFlow.GameScene },
        Shot(nameof(GearChoicePanel), "drop", StageShots.Drop) with { Scene = SceneFlow.GameScene },
        .. PathShots.Offers.Select(id => Shot("PathEncounter", id, game => PathShots.Offer(game, id)) with { Scene = SceneFlow.GameScene }),
        Shot("PathEncounter", "elite", PathShots.Elite) with { Scene = SceneFlow.GameScene },
        .. PathShots.Biomes.Select(id => Shot("ParallaxSpawner", id, game => PathShots.Biome(game, id)) with { Scene = SceneFlow.GameScene }),
        Shot(nameof(StoryChoicePanel), "face down", game => PathShots.Story(game, turned: false)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(StoryChoicePanel), "turned", game => PathShots.Story(game, turned: true)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(SpecialEncounterScreen), PathShots.Special) with { Scene = SceneFlow.GameScene },
        Shot(nameof(DefeatScreenIdle), game => CombatHudShots.Open(game, () => DefeatScreenIdle.Instance)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(LootVFX), "drop", game => PathShots.Drop(game, dice: false)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(LootVFX), "die", game => PathShots.Drop(game, dice: true)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(SoulVFX), PathShots.Soul) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ChatTab), "locked", SocialShots.ChatLocked) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ChatTab), "empty", SocialShots.ChatEmpty) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ChatTab), "filled", SocialShots.ChatFull) with { Scene = SceneFlow.GameScene, Prepare = SocialShots.SeedDemo },
        Shot(nameof(ChatTab), "request filled", SocialShots.RequestFilled) with { Scene = SceneFlow.GameScene, Prepare = SocialShots.SeedDemo },
        Shot(nameof(MiniChatController), "compact", game => SocialShots.MiniChat(game, false)) with { Scene = SceneFlow.GameScene, Prepare = SocialShots.SeedDemo },
        Shot(nameof(MiniChatController), "expanded", game => SocialShots.MiniChat(game, true)) with { Scene = SceneFlow.GameScene, Prepare = SocialShots.SeedDemo },
        Shot(nameof(MiniChatController), "empty", SocialShots.MiniChatEmpty) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ChatPlayerProfilePanel), SocialShots.Profile) with { Scene = SceneFlow.GameScene, Prepare = SocialShots.SeedDemo },
        Shot(nameof(ShamePanel), "empty", game => SocialShots.Blocked(game, false)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ShamePanel), "filled", game => SocialShots.Blocked(game, true)) with { Scene = SceneFlow.GameScene, Prepare = SocialShots.SeedDemo },
        Shot(nameof(ClanTab), "locked", SocialShots.ClanLocked) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ClanTab), "none found", SocialShots.ClanSuggestions) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ClanTab), "suggestions", SocialShots.ClanSuggestions) with { Scene = SceneFlow.GameScene, Prepare = SocialShots.SeedDemo },
        Shot(nameof(ClanTab), "member", SocialShots.ClanMember) with { Scene = SceneFlow.GameScene, Prepare = SocialShots.SeedDemo },
        .. FightShots.Abilities.Select(id => Shot("AbilityCast", id, game => FightShots.Cast(game, id)) with { Scene = SceneFlow.GameScene }),
        Shot(nameof(Quenfold.Game.Combat.Abilities.QuickTimeEventPanel), FightShots.QuickTime) with { Scene = SceneFlow.GameScene },
        Shot(nameof(SuddenDeathPanel), FightShots.SuddenDeath) with { Scene = SceneFlow.GameScene },
        Shot(nameof(HPBarContextUI), "enemy heroes", FightShots.EnemyHeroes) with { Scene = SceneFlow.GameScene },
        Shot(nameof(CombatScene), "feedback texts", game => FightShots.Texts(game, true)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(CombatScene), "plain texts", game => FightShots.Texts(game, false)) with { Scene = SceneFlow.GameScene },
        Shot(nameof(CombatScene), "team view, a group of three", FightShots.Group) with { Scene = SceneFlow.GameScene },
        Shot(nameof(ItemSlotComponent), FightShots.ItemSlot) with { Scene = SceneFlow.GameScene },
        .. MinigameShots.All,
        .. SagaShots.All,
        .. ClanShots.All,
        .. CastleShots.All,
        .. ShopShots.All,
        .. ModeShots.All,
        .. DiceShots.All,
        Sheet(nameof(BenchmarkScenes), BenchmarkScenes.BusyBattle),
        Shot(nameof(Quenfold.Game.Shell.Tavern.TavernPanel), "clan tooltip", game =>
        {
            // Input must be enabled too, which no other wait in this class asks for directly.
            game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && Quenfold.Game.Shell.Tavern.TavernPanel.Instance is not null && game.App.Input.Enabled, "The game scene", 60);
            // The highest section reached is set exactly TooltipSectionsAhead short of the clan
            // unlock. With an unlock at 12 and a lead of 3, for example, it would be 9.
            var clans = ZindleGameConfig.Instance.ClanUnlockSection - Quenfold.Game.Shell.Tavern.TavernPanel.TooltipSectionsAhead;
            // The section is stored before the tavern is displayed, so that the value is already
            // there when the panel opens.
            Quenfold.Game.Shell.Saving.Database.Instance.SetData(Quenfold.Game.Shell.Tavern.TavernPanel.HighestSectionKey, clans, true);
            Quenfold.Game.Shell.Tavern.TavernPanel.Instance!.Display<Quenfold.Game.HeroesUi.Heroes.HeroListTab>();
            game.RunSeconds(2);
        }) with { Scene = SceneFlow.GameScene },
    ];

    /// <summary>
    /// Takes a getter and not the card itself, because the instance may still be null when the shot
    /// starts. The wait calls the getter again on each check, and Display goes to whatever it
    /// returns afterwards.
    /// </summary>
    private static void ShowVideoCard(HeadlessGame game, Func<Quenfold.Game.Shell.Panels.IGamePanelController?> card)
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && card() is not null, "The game scene", 60);
        card()!.Display();
        // The card has a second and a half to arrive, since nothing here asks it whether it has
        // finished opening.
        game.RunSeconds(1.5);
    }

    /// <summary>A chest of a gear, an item and a gold card, caught that many seconds into its opening.</summary>
    private static void OpenChestFor(HeadlessGame game, double seconds)
    {
        // Nothing may be displayed before the screen's instance exists, and the time below must
        // count only the opening, not the loading of the scene.
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && ChestOpeningScreen.Instance is not null, "The game scene", 60);
        // The contents are fixed, so the two shots that use this method differ only in their
        // moment. They match the mixed chest without its hero_1 reward.
        ChestOpeningScreen.Instance!.Display([new GearInstance("mainhand_10") { Level = 4, Stats = [new StatInfo("damage", 40)] }],
            [new RewardMap("contract", 12), new RewardMap("material_rare", 30)], "boss_reward", false);
        // Time counts from Display and there is no wait for the reveal, so the argument alone
        // picks the moment: 0.45 catches the shaking, 0.85 the cards flying out. If the opening's
        // timing changes, these numbers must follow.
        game.RunSeconds(seconds);
    }

    /// <summary>
    /// Brings a chest to the end of its reveal, whereas OpenChestFor stops in the middle. Either
    /// list may be empty: the ten pets come without rewards and the many heroes without gear.
    /// </summary>
    private static void ShowChest(HeadlessGame game, List<GearInstance> gear, List<RewardMap> rewards)
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && ChestOpeningScreen.Instance is not null, "The game scene", 60);
        ChestOpeningScreen.Instance!.Display(gear, rewards, "boss_reward", false);
        // The close button becoming active serves as the sign that the reveal is over. Waiting for
        // it, and not for a fixed time, suits a chest of three cards as well as one of ten.
        game.WaitUntil(() => ChestOpeningScreen.Instance!.CloseButton.Owner.ActiveSelf, "The chest's reveal", 60);
        game.RunSeconds(0.5);
    }

    /// <summary>Opens the publisher's debugger on its menu or on one of its screens.</summary>
    private static void OpenDebugger(HeadlessGame game, CustomDebugger? screen)
    {
        // A screen passed in is created inside the shot's action, so it is new for that run and
        // not made along with the list.
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game scene", 60);
        // The debugger is opened before its view is asked for a screen. With a null screen nothing
        // more happens, and the menu stays in the picture.
        Debugger.Open(game.App);
        if (screen is not null)
            BrixelServices.Of(game.App).DebuggerView!.Open(screen);
        game.RunSeconds(0.3);
    }

    /// <summary>Waits for the house ad to load, shows it, and lets its countdown run out.</summary>
    private static void ShowAd(HeadlessGame game, bool rewarded)
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game scene", 60);
        // Each kind of ad has its own availability check, so the flag must pick the same kind here
        // as in the call below. This wait is kept apart from the scene's, so each has its own
        // description.
        game.WaitUntil(() => rewarded ? Brixel.IsRewardedVideoAvailable() : Brixel.IsInterstitialAvailable(), "A house ad to load", 60);
        // The callbacks discard the ad's result, as only the look of the ad matters here. The
        // interstitial is told to ignore its conditions, so that these do not keep it from showing
        // in a new game.
        if (rewarded)
            Brixel.ShowRewardedVideo(_ => { }, "bonus_gold");
        else
            Brixel.ShowInterstitial(_ => { }, ignoreConditions: true, "idle");
        // The time runs from the show call: 1.2 seconds for a rewarded ad, 3.2 for an
        // interstitial.
        game.RunSeconds(rewarded ? 1.2 : 3.2);
    }

    /// <summary>
    /// For a screen with a single picture: the state stays null. A second shot of the same screen
    /// needs the overload with a state to tell the two apart.
    /// </summary>
    private static GalleryShot Shot(string screen, Action<HeadlessGame> bringTo) => new(screen, null, bringTo);

    private static GalleryShot Shot(string screen, string state, Action<HeadlessGame> bringTo) => new(screen, state, bringTo);

    /// <summary>
    /// The action ignores the game it is given, because WidgetGallery.Show needs only the build
    /// step. The shot is marked for the bare stage and has no state, so a sheet is known by its
    /// name alone.
    /// </summary>
    private static GalleryShot Sheet(string name, Action<SceneObject> build) =>
        new(name, null, _ => WidgetGallery.Show(build), OnBareStage: true);
}
