/*
 * Builds the campaign's scene by adding its objects one after another, in an order that later
 * parts rely on. The basics, Main and the combat stage come first, then the HUDs, the tavern with
 * its tabs, the social panels and the bar, then shop, offers, modes and confirmations, with the
 * curtain last. Two values steer the build: the settings object that the HUD hands to the settings
 * panel, and the shop catalogue, without which the panels that need it are left out. GameScenes
 * registers Build under SceneFlow.GameScene, the scene a finished fight loads again.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Screens;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.HeroesUi.AutoSell;
using Quenfold.Game.HeroesUi.DiceOnboarding;
using Quenfold.Game.HeroesUi.Forge;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.HeroesUi.Prestige;
using Quenfold.Game.Modes.League;
using Quenfold.Game.Modes.Saga;
using Quenfold.Game.Modes.Siege;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Hud;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.Shop.Panel;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Shop.Vip;
using Quenfold.Game.SocialUi;
using Quenfold.Game.SocialUi.Blocked;
using Quenfold.Game.SocialUi.Castle;
using Quenfold.Game.SocialUi.Chat;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.ClanTab;
using Quenfold.Game.SocialUi.Profile;
using Quenfold.Game.SocialUi.War;

namespace Quenfold.Game.Scenes;

/// <summary>
/// The game scene. Its curtain starts closed and Main opens it. The bar comes after the tavern and the dialog box,
/// which it asks while it is created.
/// </summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        var app = scene.App;
        SceneBasics.Add(scene);
        // LevelId names this same scene; the fight scenes give their Main the same value, so they
        // too point back to the campaign.
        scene.Add(new SceneObject(app, nameof(Main)).With(new Main { LevelId = SceneFlow.GameScene }));
        // The stage comes before any HUD, which asks the campaign loop what is unlocked.
        scene.Add(CombatStageView.Camera(app));
        scene.Add(new SceneObject(app, nameof(CameraHighlightController)).With(new CameraHighlightController()));
        // The world goes in whole, with its CombatControllerIdle, the campaign loop. FightStage
        // takes the same world but filters that part out and remakes the path and the fight with
        // its own pace and view, so a change to CombatStageView.World reaches the fight scenes
        // too.
        scene.Add(CombatStageView.World(app));
        scene.Add(new SceneObject(app, "Music").With(new BackgroundAudio { SFX = "music_journey" }));
        scene.Add(SectionHUDView.Build(out _), PowerLabelView.Build(out _));
        scene.Add(EquipmentHUDView.Build(out _), HeroDeckHUDView.Build(out _));
        scene.Add(Combat.Fight.SuddenDeathPanelView.Build(), RedScreenView.Build(), Combat.Abilities.QuickTimeEventPanelView.Build());
        // The HUD must be built before the settings panel, because its out value is what
        // SettingsPanelView.Build receives below.
        scene.Add(HudView.Build(out var settings));
        scene.Add(MiniChatView.Build());
        scene.Add(Shell.Hud.WalletBar.InventoryHUDView.BuildLayer());
        scene.Add(PlayerProfileViews.Badge());
        scene.Add(SettingsPanelView.Build(settings));
        scene.Add(PlayerProfileViews.Panel());
        // The tavern receives factories for the hero, forge, chat and clan tabs, not finished
        // views, so creating the tabs is left to it.
        scene.Add(TavernPanelView.Build(
            HeroListTabView.Factory,
            ForgeViews.TabFactory,
            ChatTabView.Factory,
            ClanTabView.Factory));
        SocialLayers.Add(scene, ShamePanelView.Build(), ChatPlayerProfilePanelView.Build());
        SocialLayers.Add(scene, ClanSiegePanelView.Build(), ClanWarPanelView.Build());
        SocialLayers.Add(scene, ClanCastlePanelView.Build(), ClanBuildingPanelView.Build(), ClanHousePanelView.Build(), ClanCastleInfoView.Build());
        SocialLayers.Add(scene, ClanSiegeRewardPanelView.Build(), ClanWarInfoPanelView.Build(), ClanWarRewardsPanelView.Build());
        scene.Add(ClanWarHUDView.Build());
        // The dialog box takes its DialogDataManager from the shared scene assets, so that asset
        // has to be registered before this scene is built.
        scene.Add(DialogPanelView.Build(SceneAssets.Current.Get<DialogDataManager>()));
        scene.Add(NavBarView.Build(out _));
        scene.Add(HeroInfoPanelView.Build(), StatsInfoPanelView.Build(), LootProgressionPanelView.Build(), AutoSellPanelView.Build());
        // Without a catalogue the scene is still built, only with no shop panel; code that opens
        // the shop has to allow for its absence.
        if (IAPConfig.Current is { } catalogue)
            scene.Add(ShopPanelView.Build(catalogue));
        scene.Add(VIPPanelView.Build(), VIPSpeedToggleView.Build(), VIPHUDView.Build());
        scene.Add(Shop.Videos.RVChoiceCardView.Dice(), Shop.Videos.RVChoiceCardView.Gold(), Shop.Videos.RVChoiceCardView.Mana(), Shop.Videos.RVChoiceCardView.Upgrade());
        scene.Add(Shop.Videos.GoldDoubleBoostHUDView.Build());
        scene.Add(Shop.Ads.NoAdsHUDView.Build());
        // The chest screen, and the gear choice panel further down, are also added by
        // FightStage.AddRewards, so a change to either view shows in the raid and rank scenes as
        // well.
        scene.Add(ChestOpeningScreenView.Build());
        scene.Add(Shop.GearSets.GearSetViews.Popup());
        scene.Add(Shop.Offers.OfferPopupViews.HeroSummon(), Shop.Offers.OfferPopupViews.Contract(), Shop.Offers.OfferPopupViews.HeroUnlock(), Shop.Offers.OfferPopupViews.NoAds());
        // Only these two popups are built from the catalogue. The four offers above take none and
        // are present even when it is null.
        if (IAPConfig.Current is { } offers)
            scene.Add(Shop.Offers.OfferPopupViews.CastleContracts(offers), Shop.Offers.OfferPopupViews.ForgeMaterials(offers));
        // The lists and odds open from the offers, so they come after them.
        scene.Add(Shop.GearSets.GearSetViews.Info(), Shop.Pets.PetViews.DropInfo(), Shop.DropRates.DropRateViews.Panel());
        scene.Add(PrestigeViews.Panel(), PrestigeViews.Overlay());
        scene.Add(ForgeViews.Panel(), ForgeViews.Info(), DiceUpgradeOnboardingView.Build());
        scene.Add(GearChoicePanelView.Build());
        scene.Add(DefeatScreenIdleView.Build());
        // The raid scene builds the first two of these views as well; the reward panel is added
        // here and not there.
        scene.Add(LeaderboardContainerView.Build(), LeaderboardLeagueOverlayView.Build(), LeaderboardRewardPanelView.Build());
        scene.Add(BossPanelView.Build(), BossListPanelView.Build(), BossDefeatedOverlayView.Build(), SoulChoicePanelView.Build());
        scene.Add(ReviewChoiceScreenView.Build());
        scene.Add(StoryChoicePanelView.Build(), SpecialEncounterScreenView.Build());
        SocialLayers.Add(scene, ClanLeaderbaordPanelView.Build(), ClanInfoPanelView.Build(), ClanCreatePanelView.Build(), ClanChoiceScreenView.Build());
        scene.Add(Modes.Arena.ArenaPanelView.Build(), Modes.Arena.MatchStartScreenView.Build(), Modes.Arena.NewArenaOverlayView.Build(), Modes.Arena.PVPEncounterScreenView.Build());
        scene.Add(Modes.Rank.RankPanelView.Build(), Modes.Rank.RankOpponentStartView.Build(), Modes.Rank.RankRewardsPanelView.Build(), Modes.Rank.RankInfoPanelView.Build());
        // All three confirmations are present here, while a fight scene gets the yes/no panel only
        // when it asks for it, as the rank scene does.
        scene.Add(ConfirmationPanelViews.Confirmation(), ConfirmationPanelViews.YesNo(), ConfirmationPanelViews.RewardedVideo());
        scene.Add(StorePurchaseSheetView.Build());
        scene.Add(OverlayViews.Black(), OverlayViews.Waiting());
        // The curtain is added last, as in the fight scenes, and starts closed, unlike the boot
        // scene's. A new panel belongs above this line to keep that order.
        scene.Add(LoadingScreenView.Build(startsClosed: true));
    }
}
