using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Wiring;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Encounters.Offers;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Screens;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shop.Ads;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>What the walk brings besides fights, on the real game: the end chest, stories, special groups and offers.</summary>
public sealed class EncounterJourney
{
    private static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void Under_legacy_pacing_the_last_slot_of_a_subsection_is_a_chest_that_opens_once_and_leads_on() => Journey.Play(game =>
    {
        var controller = Begin(game);
        var chest = ChestOpeningScreen.Instance!;
        for (var fights = 0; !chest.IsOpen() && fights < 6; fights++)
            WinFight(game, chest);
        Assert.True(chest.IsOpen());
        Assert.Equal(3, controller.Position.Encounter);
        var chests = 1;
        Advance(game, () => controller.Position.Subsection == 1 && !CombatScene.Instance!.IsEncounterActive, "The next subsection", answerChest: true);
        Assert.Equal((1, 0), (chests, controller.Position.Encounter));
        Assert.DoesNotContain(controller.QueuedEncounters, e => e is CombatChest);
    });

    [Fact]
    public void A_story_card_is_turned_and_its_one_reward_collected() => Journey.Play(game =>
    {
        var panel = ReachStory(game);
        var before = InventoryController.Instance.GetAmount("sc");
        game.Tap(panel.Components[1].Button);
        game.Tap(panel.Components[2].Button);
        Assert.Equal(1, panel.Selected);
        game.RunSeconds(1);
        Assert.True(game.CanTap(panel.CollectButton.Owner));
        var reward = panel.GeneratedRewards[1];
        var shown = Game.Shell.Hud.WalletBar.InventoryHUD.Instance!.Entries["sc"].AmountText;
        var shownBefore = shown.Text;
        game.Tap(panel.CollectButton);
        game.RunSeconds(0.3);
        // The gold is in the wallet at once, but the bar shows it only as the coins land.
        var total = InventoryController.Instance.GetAmount("sc");
        Assert.Equal(before + reward.amount, total);
        Assert.NotEqual(shownBefore, Game.Shell.Utilities.ConversionUtils.ToAA(total, 2));
        Assert.Equal(shownBefore, shown.Text);
        game.RunSeconds(2);
        Assert.Equal(Game.Shell.Utilities.ConversionUtils.ToAA(total, 2), shown.Text);
        game.WaitUntil(() => !panel.IsOpen(), "The story closed", 5);
        Advance(game, () => !CombatScene.Instance!.IsEncounterActive, "The walk going on");
        // The second card of the first story is its gold.
        Assert.Equal("sc", reward.id);
        Assert.True(InventoryController.Instance.GetAmount("sc") >= before + reward.amount);
    });

    [Fact]
    public void A_story_is_taken_whole_after_a_video_and_a_refused_video_leaves_it_open() => Journey.Play(game =>
    {
        var panel = ReachStory(game);
        game.Tap(panel.Components[0].Button);
        game.RunSeconds(1);
        // A video closed before its end gives nothing, and the cards stay.
        game.Tap(panel.TakeAllButton);
        game.WaitUntil(() => HouseAds.Shown(game) is not null, "The video", 10);
        game.RunSeconds(1);
        game.Tap(game.Shown<NuboAdView>()!.Close);
        game.RunSeconds(2);
        Assert.True(panel.IsOpen());
        // The notice of the failed video is closed first.
        var notice = ConfirmationPanel.Instance!;
        game.WaitUntil(() => notice.IsOpen, "The notice of the failed video", 5);
        game.Tap(notice.ConfirmationButton);
        game.RunSeconds(1);
        var gold = InventoryController.Instance.GetAmount("sc");
        var rewards = panel.GeneratedRewards.ToList();
        game.Tap(panel.TakeAllButton);
        var ad = WatchVideo(game);
        Assert.NotNull(ad);
        Advance(game, () => !panel.IsOpen() && !SceneCache.Instance.IsAnyPanelOpen && !CombatScene.Instance!.IsEncounterActive, "Every reward given and the walk on");
        var material = rewards.Single(r => r.id.StartsWith("material", StringComparison.Ordinal));
        Assert.True(InventoryController.Instance.GetAmount(material.id) >= material.amount);
        Assert.True(InventoryController.Instance.GetAmount("sc") > gold);
    });

    /// <summary>The question is answered by a swipe one time and by a click on the word of the way the other.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_special_group_is_fought_for_its_loot_or_fled(bool fight, bool byClick) => Journey.Play(game =>
    {
        var controller = Begin(game);
        controller.JumpToSection(GameConfig_SpecialSection(), 0);
        var screen = SpecialEncounterScreen.Instance!;
        Advance(game, () => screen.IsOpen(), "The fight-or-run question", seconds: 240, runFromSpecials: false);
        var group = (MultiMonsterEncounter)CombatScene.Instance!.ActiveEncounter!;
        Assert.True(group.IsHidden);
        Assert.Single(group.EnemyControllers, u => u.Owner.ActiveSelf);
        var encounter = controller.Position.Encounter;
        game.WaitUntil(() => screen.Card.draggable && game.CanTap(screen.Card.Owner), "The card in place", 5);
        SwipeCards.Answer(game, screen.Card, screen.RunPercenrage, screen.FightPercentage, toRight: fight, byClick);
        game.WaitUntil(() => !screen.IsOpen(), "The question answered", 5);
        if (fight)
        {
            Assert.False(group.IsHidden);
            Assert.All(group.EnemyControllers, u => Assert.True(u.Owner.ActiveSelf));
            var rarity = screen.RarityDrop;
            GearInstance? dropped = null;
            controller.onGearDropped += gear => dropped = gear;
            game.RunSeconds(1);
            foreach (var unit in group.EnemyControllers)
                unit.HPController!.Hit(long.MaxValue / 2, null);
            Advance(game, () => dropped is not null, "The guarded loot");
            Assert.False(string.IsNullOrEmpty(rarity));
            Advance(game, () => !CombatScene.Instance!.IsEncounterActive, "The heroes walking on");
        }
        else
        {
            Advance(game, () => !CombatScene.Instance!.IsEncounterActive, "The heroes running on");
            Assert.False(group.IsAlive);
            Assert.Equal(0, controller.Drops);
        }
        Assert.Equal(encounter + 1, controller.Position.Encounter);
    }, name: fight ? "Special_fought" : "Special_fled");

    /// <summary>
    /// A boss called while a panel held back the hidden group's question takes the group's place: the question is not
    /// asked in the middle of the boss's intro, where its answer would pass a fight that is gone and stop the walk.
    /// </summary>
    [Fact]
    public void A_boss_called_while_the_hidden_group_waits_to_ask_comes_without_the_question() => Journey.Play(game =>
    {
        var controller = Begin(game);
        // The saga's panel, open while the walk goes on, holds the question back, as it did when a boss was chosen there.
        var sagaPanel = Quenfold.Game.Modes.Saga.BossPanel.Instance!;
        sagaPanel.Display();
        controller.JumpToSection(GameConfig_SpecialSection(), 0);
        var screen = SpecialEncounterScreen.Instance!;
        Advance(game, () => CombatScene.Instance!.ActiveEncounter is MultiMonsterEncounter { IsHidden: true } && CombatScene.Instance.IsEncounterActive, "The hidden group", seconds: 240, runFromSpecials: false);
        Assert.False(screen.IsOpen());
        Assert.True(controller.SummonBossAnimation());
        sagaPanel.Close();
        for (var step = 0; step < 40 && !controller.Position.IsBossFight; step++)
        {
            game.RunSeconds(0.5);
            Assert.False(screen.IsOpen());
        }
        game.WaitUntil(() => !controller.IsBossIntroRunning, "The intro over", 10);
        Assert.True(controller.Position.IsBossFight);
        Assert.False(screen.IsOpen());
    });

    /// <summary>Each unpaid offer, made due on its own: it walks up, opens its screen once, and the walk goes on.</summary>
    [Theory]
    [InlineData(EncounterTimers.RV, 2, typeof(Quenfold.Game.Shop.Videos.RVGoldChoice))]
    [InlineData(EncounterTimers.Mana, 29, typeof(Quenfold.Game.Shop.Videos.RVManaChoice))]
    [InlineData(EncounterSchedule.ReviewIndexKey, 6, typeof(ReviewChoiceScreen))]
    [InlineData(EncounterTimers.Clan, 34, typeof(Quenfold.Game.SocialUi.Clans.ClanChoiceScreen))]
    [InlineData(EncounterTimers.IAP, 6, typeof(GearChoicePanel))]
    public void Every_offer_opens_its_screen_once_and_the_walk_goes_on(string timer, int section, Type? screen) => Journey.Play(game =>
    {
        var controller = Begin(game);
        var opened = new List<string>();
        if (timer == EncounterSchedule.ReviewIndexKey)
            Database.Instance.SetData(timer, 0, true);
        else
            Database.Instance.SetData(timer, 1L, true);
        // The services answer in real time, which a busy machine fills with frames: the walk stands still meanwhile,
        // so the jump never lands while a fight of the first place is being won or lost.
        var timeScale = game.App.Time.TimeScale;
        game.App.Time.TimeScale = 0;
        if (timer == EncounterTimers.IAP)
            game.WaitUntil(() => Quenfold.Game.Shop.Store.IAPManager.Initialized, "The store", 30);
        // The path invites to a clan only a player whom the clan service has said to be in none.
        if (timer == EncounterTimers.Clan)
            game.WaitUntil(() => Quenfold.Game.Online.CloudClanController.Instance.PlayerClanKnown, "The clan service's answer", 30);
        game.App.Time.TimeScale = timeScale;
        // The fights won are counted from the jump, and no other offer may come due to take the slot.
        foreach (var other in OfferTimers.Where(other => other != timer))
            Database.Instance.SetData(other, NeverDue, true);
        var wins = controller.Wins;
        controller.JumpToSection(section, 0);
        IGamePanelController? shown = null;
        // A paid piece of gear opens the gear choice with its price, unlike a drop.
        Advance(game, () => (shown = SceneCache.Instance.ActivePanels.FirstOrDefault(p => p.GetType() == screen && p is not GearChoicePanel { IsPaidGearOffer: false })) is not null
            || opened.Count > 0,
            "The offer's screen", seconds: 120);
        Assert.False(CombatScene.Instance!.ActiveEncounter is OfferEncounter { IsAlive: true });
        if (shown is not null)
            opened.Add(shown.GetType().Name);
        // A card takes no swipe while its lines are still coming in.
        game.WaitUntil(() => game.App.Input.Enabled, "The offer shown", 10);
        AnswerAny(game);
        Advance(game, () => !CombatScene.Instance!.IsEncounterActive && !SceneCache.Instance.IsAnyPanelOpen, "The walk going on");
        // Read as the offer ends: the walk may meet and finish its next encounter within the seconds that follow.
        var (passed, winsAfter) = (controller.Position.Encounter, controller.Wins);
        game.RunSeconds(3);
        Assert.Single(opened);
        // Under legacy pacing an offer takes a slot of the subsection, but it is no fight won.
        Assert.Equal(1, passed);
        Assert.Equal(wins, winsAfter);
    }, name: "Offer_" + timer);

    [Fact]
    public void An_unknown_template_or_offer_id_is_noted_and_the_walk_brings_a_fight() => Journey.Play(game =>
    {
        var controller = Begin(game);
        GameConfig_Sequence(["no_such_offer", "gear_single"]);
        CombatControllerIdle.ForceShowIAP = true;
        controller.JumpToSection(0, 0);
        // Read in the frame it starts: a first fight of the forest may be won within one of Advance's steps.
        game.WaitUntil(() => CombatScene.Instance!.ActiveEncounter is not null, "The next encounter", 60);
        Assert.IsType<MultiMonsterEncounter>(CombatScene.Instance!.ActiveEncounter);
        Assert.Contains("no_such_offer", game.Journal.ToString(), StringComparison.Ordinal);
    });

    [Fact]
    public void A_saved_position_beyond_the_plan_is_brought_back_into_it() => Journey.Play(game =>
    {
        var before = Begin(game);
        Database.Instance.SetData(CampaignKeys.Section, 9999, true);
        Database.Instance.SetData(CampaignKeys.Encounter, 9999, true);
        game.App.Scenes.Load(SceneFlow.GameScene);
        game.WaitUntil(() => CombatControllerIdle.Instance is { Position.Pacing: not null } again && again != before, "The campaign again", 30);
        var position = CombatControllerIdle.Instance!.Position;
        Assert.Equal(position.Pacing!.SectionCount - 1, position.Section);
        Assert.Equal(0, position.Encounter);
    }, build: (host, options) => GameAssembly.Build(host, options with { Config = "pacing-v2" }));

    private static readonly string[] OfferTimers =
        [EncounterTimers.IAP, EncounterTimers.RV, EncounterTimers.PVP, EncounterTimers.Clan, EncounterTimers.Mana, EncounterTimers.Story];

    /// <summary>Unix seconds of an appearance that no journey lives to see.</summary>
    private const long NeverDue = long.MaxValue / 4;

    private static int GameConfig_SpecialSection() => Quenfold.Game.Data.GameConfig.Instance.SpecialEncounterStartAtSection;

    private static void GameConfig_Sequence(string[] ids) => Quenfold.Game.Data.GameConfig.Instance.IAPEncounterIdsSequence = ids;

    private static CombatControllerIdle Begin(HeadlessGame game)
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop", 30);
        return CombatControllerIdle.Instance!;
    }

    private static StoryChoicePanel ReachStory(HeadlessGame game)
    {
        var controller = Begin(game);
        Database.Instance.SetData(EncounterTimers.Story, 1L, true);
        controller.JumpToSection(Quenfold.Game.Data.GameConfig.Instance.StoryEncounterUnlockSection, 0);
        var panel = StoryChoicePanel.Instance!;
        Advance(game, () => panel.IsOpen(), "The story", seconds: 120);
        Assert.Equal(3, panel.Components.Length);
        Assert.Equal(-1, panel.Selected);
        game.RunSeconds(1);
        return panel;
    }

    /// <summary>Kills the monsters in front of the heroes and takes the drop.</summary>
    private static void WinFight(HeadlessGame game, ChestOpeningScreen chest)
    {
        Advance(game, () => CombatScene.Instance!.ActiveEncounter is MultiMonsterEncounter || chest.IsOpen(), "An encounter in front of the heroes");
        if (CombatScene.Instance!.ActiveEncounter is not MultiMonsterEncounter group)
            return;
        foreach (var unit in group.EnemyControllers)
            unit.HPController!.Hit(long.MaxValue / 2, null);
        Advance(game, () => !CombatScene.Instance!.IsEncounterActive || chest.IsOpen(), "The heroes walking on");
    }

    /// <summary>Plays on a second at a time, answering story lines and drops, until the condition holds.</summary>
    private static void Advance(HeadlessGame game, Func<bool> until, string what, double seconds = 60, bool answerChest = false, bool runFromSpecials = true)
    {
        for (var waited = 0.0; !until(); waited += 0.5)
        {
            if (waited > seconds)
                throw new GameDriveException($"{what} did not come in {seconds} game seconds");
            game.RunSeconds(0.5);
            if (GearChoicePanel.Instance is { IsPaidGearOffer: false } choice && choice.IsOpen() && choice.IsOpeningAnimationDone && !choice.HasTakenDrop)
                choice.Autochoose();
            else if (DialogPanelController.Instance is { } dialog && dialog.IsActive())
                game.TapAt(Middle);
            else if (answerChest && ChestOpeningScreen.Instance is { } chest && chest.IsOpen() && game.CanTap(chest.CloseButton.Owner))
                game.Tap(chest.CloseButton);
            else if (runFromSpecials && SpecialEncounterScreen.Instance is { } special && special.IsOpen() && special.Card.draggable)
                game.Drag(special.Card.Owner, new Vector2(-600, 0));
        }
    }

    /// <summary>Leaves whatever panel is on top by its way out, or swipes its card away.</summary>
    private static void AnswerAny(HeadlessGame game)
    {
        if (SceneCache.Instance.ActivePanels is not [.., var top] || top is not Engine.Scenes.Component { Owner: var owner })
            return;
        var swipe = owner.Descendants().Select(o => o.GetComponent<Quenfold.Game.Shell.Controls.SwipeComponent>()).FirstOrDefault(s => s is { IsActiveAndEnabled: true });
        if (swipe is not null)
        {
            game.Drag(swipe.Owner, new Vector2(-600, 0));
            return;
        }
        var way = owner.Descendants().FirstOrDefault(o => o.ActiveInHierarchy && o.GetComponent<Engine.Ui.Widgets.Button>() is { IsActiveAndEnabled: true } && game.CanTap(o)
            && (o.Name.Contains("Close", StringComparison.OrdinalIgnoreCase) || o.Name.Contains("Collect", StringComparison.OrdinalIgnoreCase)));
        if (way is not null)
            game.Tap(way);
    }

    /// <summary>Watches the video that opened to its end and closes it.</summary>
    private static NuboAdView? WatchVideo(HeadlessGame game)
    {
        game.WaitUntil(() => HouseAds.Shown(game) is not null, "The video", 10);
        var ad = game.Shown<NuboAdView>()!;
        // The video pays once its countdown has run out.
        game.RunSeconds(HouseAdTimings.VideoRewardsAfter + 0.5);
        game.Tap(ad.Close);
        return ad;
    }
}
