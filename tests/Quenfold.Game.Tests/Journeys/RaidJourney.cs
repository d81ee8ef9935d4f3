/*
 * Plays arena raids on the headless game and checks what each outcome leaves in the wallet, the
 * arena's counters, the league score and the active scene. The common path runs through private
 * helpers: EnterRaid goes from the game scene to the raid, WinTheFights kills the enemy teams and
 * takes the boosts, a swipe answers the win panel, OpenTheChest closes the reward, and
 * BackInTheCampaign checks that the match data is cleared. Each helper ends by waiting for the
 * state the next one starts from, so their order matters. Journeys about a loss, the chest video
 * or a single panel leave this path where they need to.
 */
using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Modes.Raid;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The arena raid on the real game: from the bar's arena button through the match, the fights and the boosts, to the outcome and back to the campaign.</summary>
public sealed class RaidJourney
{
    /// <summary>
    /// The two answers to a swipe card. On the win panel, left spares the opponent for gold and
    /// right kills it for its gear; on the boost panel they take the left or the right stat.
    /// </summary>
    private static readonly Vector2 SwipeLeft = new(-520, 0);
    private static readonly Vector2 SwipeRight = new(520, 0);

    [Fact]
    public void A_won_raid_kills_takes_a_chest_and_trophies_and_comes_back_without_the_boosts() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        // Kept in a local before the raid, because LeagueScore reads the leaderboard anew each
        // time and would give the new score at the end.
        var league = LeagueScore;
        EnterRaid(game);
        var boosted = WinTheFights(game, 3);
        Assert.True(CombatControllerPvP.Instance!.HasCastleSwitched);
        // The hall's sky darkened once, not again on every frame of the approach.
        var hall = game.App.Renderer.BackgroundColor;
        game.RunSeconds(2);
        Assert.Equal(hall, game.App.Renderer.BackgroundColor);
        // WinTheFights lists 0 for a boost that did not reach the focused hero, so a value above
        // zero shows that it did.
        Assert.All(boosted, stat => Assert.True(stat > 0));

        var win = game.Shown<PvPWinPanel>()!;
        Assert.True(Quenfold.Game.Combat.FirstPerson.FirstPersonHeroController.Instance!.IsHidden);
        // The raid's progress bar has left the screen rather than stopping over the win and the chest.
        game.RunSeconds(PvPNavBar.SlideSeconds + 0.1);
        Assert.True(PvPNavBar.Instance!.Body.ComputeRect().Bottom >= Engine.Ui.Canvas.Height, "the progress bar is off the screen");
        game.Drag(win.Swipe.Owner, SwipeRight);
        // The kill brings a gear choice before the chest, and the card can be dragged only once
        // its opening animation is done.
        game.WaitUntil(() => GearChoicePanel.Instance?.IsOpen() == true && GearChoicePanel.Instance.IsOpeningAnimationDone, "The slain opponent's gear", 20);
        game.Drag(GearChoicePanel.Instance!.DroppedCard.Owner, SwipeRight);
        OpenTheChest(game);
        // The league board shows the climb the raid's trophies bring.
        game.WaitUntil(() => Quenfold.Game.Modes.League.LeaderboardContainer.Instance?.IsOpen() == true, "The league board", 20);
        BackInTheCampaign(game);

        var arena = ArenaController.Instance;
        Assert.Equal(league + arena.GetArena(0).TrophyWin, LeagueScore);
        // The chest rewards count down from MAX_CHEST_REWARDS, so the one chest opened here leaves
        // one fewer.
        Assert.Equal((1, ArenaController.MAX_CHEST_REWARDS - 1), (arena.TotalWins, arena.TotalChestRewards));
        Assert.Equal(arena.GetArena(0).TrophyWin, arena.ArenaTrophyWins);
        // The boosts live in the heroes' temporary stats and must end with the raid; a power score
        // of 0 for the whole deck shows that nothing was carried into the campaign.
        Assert.All(PlayerDeckController.Instance.AllHeroes, hero => Assert.Equal(0, hero.TemporaryStats.GetPowerScore()));

        // The trophies fly in once, onto the arena screen's map or, without the trophy flow, onto the bar's button.
        game.WaitUntil(() => !arena.ShouldAnimateTrophies, "The trophies shown", 20);
        game.RunSeconds(4);
        Assert.True(game.App.Input.Enabled);
        // With the trophy flow on, the arena screen opens by itself and its slider shows the
        // trophies won over the arena's threshold. The other setting has a journey of its own,
        // built with the variants configuration.
        if (Quenfold.Game.Data.RemoteItems.Current.Get<Quenfold.Game.Data.ABTrophyFlowConfig>().EnableTrophyFlow)
        {
            Assert.True(ArenaPanel.Instance!.IsOpen());
            Assert.Equal(arena.ArenaTrophyWins + "/" + arena.CurrentArena.TrophyThreshold, ArenaPanel.Instance.Current!.TrophySlider.Figures.Text);
        }
    });

    /// <summary>
    /// Both ways an interstitial can end must bring the player back with input on. With completes
    /// true, the ad is shown and has to be closed by a tap. With false, the house ads are cut off
    /// before the raid is lost, so the ad is asked for and the journey goes on to the campaign with
    /// nothing to close.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_raid_reaches_the_campaign_with_input_on_whether_its_interstitial_completes_or_fails(bool completes) => Journey.Play(game =>
    {
        EnterRaid(game);
        var publisher = Quenfold.Publisher.BrixelServices.Of(game.App);
        var pacing = publisher.RemoteConfig;
        // The wrapper makes the ad pacing due at once and hands other values through to the real
        // provider, which stays in a local so that it can be put back.
        publisher.RemoteConfig = new AdsDue(pacing);
        publisher.HouseAds!.Switches.CutOff = !completes;
        game.WaitUntil(() => Quenfold.Publisher.Brixel.IsInterstitialAvailable(), "An interstitial loaded", 30);
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: not null }, "The first fight", 60);
        foreach (var hero in Quenfold.Game.Combat.Units.ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes)
            hero.HPController?.Hit(long.MaxValue / 2, null);
        game.WaitUntil(() => game.Shown<PVPDefeatOverlay>()?.IsOpen() == true, "The defeat banner", 20);
        // The call is waited for before the pacing is restored. Restored any sooner, the raid's
        // own interstitial might not be due when the game asks for it.
        game.WaitUntil(() => publisher.HouseAds.Calls.Any(call => call.Method == "showInterstitial"), "The interstitial on the way back", 60);
        // The campaign keeps its own pacing, so it does not answer with an ad of its own.
        publisher.RemoteConfig = pacing;
        if (completes)
        {
            // The close button can be on the screen before it accepts a press, so the wait asks
            // for Interactable as well as for a place that can be tapped.
            game.WaitUntil(() => game.Shown<Quenfold.Game.Shop.Ads.NuboAdView>() is { } ad && game.CanTap(ad.Close.Owner) && ad.Close.Interactable, "The interstitial, closable", 60);
            game.Tap(game.Shown<Quenfold.Game.Shop.Ads.NuboAdView>()!.Close);
        }
        BackInTheCampaign(game);
        // Passes both when the ad view is not shown and when it is there with nothing in it, so it
        // fits the two cases.
        Assert.Null(game.Shown<Quenfold.Game.Shop.Ads.NuboAdView>()?.Showing);
        game.RunSeconds(1);
        Assert.True(game.App.Input.Enabled);
    });

    [Fact]
    public void Under_the_variants_configuration_a_spared_raid_comes_back_with_its_trophies_on_the_bar() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        // Makes sure that the variants configuration, chosen where the game is built below, really
        // has the trophy flow off; otherwise the ending checked here would belong to the other
        // branch.
        Assert.False(Quenfold.Game.Data.RemoteItems.Current.Get<Quenfold.Game.Data.ABTrophyFlowConfig>().EnableTrophyFlow);
        EnterRaid(game);
        WinTheFights(game, 3);
        game.Drag(game.Shown<PvPWinPanel>()!.Swipe.Owner, SwipeLeft);
        OpenTheChest(game);
        BackInTheCampaign(game);
        var arena = ArenaController.Instance;
        // A spare brings the same arena trophies as a kill: the won raid above checks for this
        // same amount.
        Assert.Equal(arena.GetArena(0).TrophyWin, arena.ArenaTrophyWins);
        // Without the trophy flow the bar's arena button plays the gain, and the arena screen stays shut.
        game.WaitUntil(() => !arena.ShouldAnimateTrophies, "The trophies shown on the bar", 20);
        game.RunSeconds(3);
        Assert.False(ArenaPanel.Instance!.IsOpen());
        Assert.True(game.App.Input.Enabled);
    }, build: (host, options) => Quenfold.Desktop.Wiring.GameAssembly.Build(host, options with { Config = "variants" }));

    [Fact]
    public void A_spared_opponent_pays_its_gold_at_once() => Journey.Play(game =>
    {
        EnterRaid(game);
        WinTheFights(game, 3);
        var win = game.Shown<PvPWinPanel>()!;
        var gold = InventoryController.Instance.GetAmount("sc");
        // The price, the wallet's amount and the bar's text are all taken before the swipe,
        // because the swipe starts the payment.
        var reward = win.SellPrice;
        var shown = Game.Shell.Hud.WalletBar.InventoryHUD.Instance!.Entries["sc"].AmountText;
        var shownBefore = shown.Text;
        game.Drag(win.Swipe.Owner, SwipeLeft);
        game.WaitUntil(() => InventoryController.Instance.GetAmount("sc") != gold, "The spare's gold", 10);
        // The gold is in the wallet at once, but the bar shows it only as the coins land.
        Assert.Equal(gold + reward, InventoryController.Instance.GetAmount("sc"));
        // Guards the check after it. The bar shows shortened figures, so a small reward could
        // leave the text as it was, and an unchanged label would then say nothing about the coins
        // still flying.
        Assert.NotEqual(shownBefore, Game.Shell.Utilities.ConversionUtils.ToAA(gold + reward, 2));
        Assert.Equal(shownBefore, shown.Text);
        game.WaitUntil(() => game.Shown<PvPSpareOverlay>()?.IsOpen() == true, "The spare banner", 10);
        // Two seconds let the coins land; from then on the bar must show the full new amount.
        game.RunSeconds(2);
        Assert.Equal(Game.Shell.Utilities.ConversionUtils.ToAA(gold + reward, 2), shown.Text);
        OpenTheChest(game);
        BackInTheCampaign(game);
    });

    [Fact]
    public void A_lost_raid_counts_the_play_and_returns_with_the_offer_forced() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var league = LeagueScore;
        EnterRaid(game);
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: not null }, "The first fight", 60);
        foreach (var hero in Quenfold.Game.Combat.Units.ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes)
            hero.HPController?.Hit(long.MaxValue / 2, null);
        game.WaitUntil(() => game.Shown<PVPDefeatOverlay>()?.IsOpen() == true, "The defeat banner", 20);
        BackInTheCampaign(game);
        var arena = ArenaController.Instance;
        // No win, one raid played, no trophies: a defeat is counted as a play and brings nothing.
        Assert.Equal((0, 1, 0), (arena.TotalWins, arena.TotalPlayed, arena.ArenaTrophyWins));
        // The loss stops at zero. A score of 50 with a loss of 20 must read 30, but a score of 5
        // with the same loss must read 0 and not -15.
        Assert.Equal(Math.Max(0, league - arena.GetArena(0).TrophyLose), LeagueScore);
        Assert.True(Quenfold.Game.Combat.Campaign.CombatControllerIdle.ForceShowIAP);
    });

    /// <summary>
    /// The chests are used up before the raid, so the win meets an empty track that offers a video.
    /// Continue turns the offer down: the win is still counted, but with no chest opened the arena
    /// trophies stay at 0.
    /// </summary>
    [Fact]
    public void With_no_chest_left_a_cancelled_video_leaves_the_track_empty_and_the_raid_returns_without_trophies() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        EmptyTheChests();
        EnterRaid(game);
        WinTheFights(game, 3);
        game.Drag(game.Shown<PvPWinPanel>()!.Swipe.Owner, SwipeLeft);
        game.WaitUntil(() => PVPChestOverlay.Instance?.IsOpen() == true && PVPChestOverlay.Instance.OpenNowButton.Owner.ActiveInHierarchy, "The empty chest track", 20);
        game.Tap(PVPChestOverlay.Instance!.ContinueButton);
        BackInTheCampaign(game);
        var arena = ArenaController.Instance;
        Assert.Equal((0, 0, 1), (arena.TotalChestRewards, arena.ArenaTrophyWins, arena.TotalWins));
    });

    /// <summary>
    /// The same offer is answered twice in one raid. The video left after one second must pay
    /// nothing and keep the offer open, and the one left after six seconds must refill the track,
    /// so that the chest opens and the trophies are paid.
    /// </summary>
    [Fact]
    public void With_no_chest_left_a_video_cut_short_pays_nothing_and_one_watched_brings_two_chests() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        EmptyTheChests();
        EnterRaid(game);
        WinTheFights(game, 3);
        game.Drag(game.Shown<PvPWinPanel>()!.Swipe.Owner, SwipeLeft);
        var overlay = PVPChestOverlay.Instance!;
        game.WaitUntil(() => overlay.IsOpen() && overlay.OpenNowButton.Owner.ActiveInHierarchy && game.App.Input.Enabled, "The empty chest track", 20);

        WatchTheVideo(game, overlay, seconds: 1);
        game.WaitUntil(() => ConfirmationPanel.Instance?.IsOpen == true && game.App.Input.Enabled, "The video's failure", 10);
        game.RunSeconds(0.6);
        // The failure message lies over the track and has to be confirmed before the offer can be
        // tapped again.
        game.Tap(ConfirmationPanel.Instance!.ConfirmationButton);
        Assert.Equal(0, ArenaController.Instance.TotalChestRewards);
        // HasContinued still being false means that the raid has not moved on, so the second video
        // below can be started from the same overlay.
        Assert.True(overlay.IsOpen() && !overlay.HasContinued);

        WatchTheVideo(game, overlay, seconds: 6);
        OpenTheChest(game);
        BackInTheCampaign(game);
        var arena = ArenaController.Instance;
        // The video refills the track with CHEST_COUNT_PER_REFRESH chests and the raid's own chest
        // takes one of them. The refill also uses up one of the refreshes allowed before a reset,
        // hence the two subtractions.
        Assert.Equal((ArenaController.CHEST_COUNT_PER_REFRESH - 1, ArenaController.CHEST_REFRESHES_PER_RESET - 1), (arena.TotalChestRewards, arena.ChestRefreshes));
        Assert.Equal(arena.GetArena(0).TrophyWin, arena.ArenaTrophyWins);
    });

    [Fact]
    public void A_win_that_fills_the_arena_opens_the_next_one_and_the_finished_story_pays_once() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var arena = ArenaController.Instance;
        // Puts the arena exactly one win short of its threshold. With a threshold of 100 and 30
        // trophies for a win, the count starts at 70 and this raid brings it to 100.
        arena.ArenaTrophyWins = arena.GetArena(0).TrophyThreshold - arena.GetArena(0).TrophyWin;
        EnterRaid(game);
        WinTheFights(game, 3);
        game.Drag(game.Shown<PvPWinPanel>()!.Swipe.Owner, SwipeLeft);
        OpenTheChest(game);
        BackInTheCampaign(game);
        Assert.Equal(1, ArenaController.Instance.ArenaIndex);
        game.WaitUntil(() => game.Shown<NewArenaOverlay>()?.IsOpen() == true, "The new arena's banner", 20);
        // The banner must be over before the arena button is pressed, and having been shown it
        // must no longer count as unseen.
        game.WaitUntil(() => !NewArenaOverlay.Instance!.IsOpen() && game.App.Input.Enabled, "The banner's end", 20);
        Assert.False(ArenaController.Instance.IsNewArenaUnseen);

        TapArenaButton(game);
        var panel = ArenaPanel.Instance!;
        game.WaitUntil(() => panel.IsOpen() && !panel.IsScrollSettling && game.App.Input.Enabled, "The arena screen", 20);
        var first = panel.ArenaMapComponents.First(c => c.ArenaData.Index == 0);
        Assert.True(first.IsComplete);
        // The story is started through its handler and not by a tap, so the card need not be
        // scrolled into view.
        first.OnStoryPress();
        ReadTheDialog(game);
        OpenTheChest(game);
        // The second press plays the dialog again but must not open a chest. The arena is entered
        // in the claimed list once, and the two seconds give a wrongly paid chest time to appear
        // before the check.
        first.OnStoryPress();
        ReadTheDialog(game);
        game.RunSeconds(2);
        Assert.False(ChestOpeningScreen.Instance!.IsOpen());
        Assert.Single(Database.Instance.GetData(ArenaMapComponent.ClaimedStoriesKey, new List<int>()));
    });

    [Fact]
    public void The_story_of_an_arena_not_yet_done_says_so_and_pays_nothing() => Journey.Play(game =>
    {
        var panel = OpenArena(game);
        // Two cards refuse for the same reason: one arena is still locked, and the current one is
        // open but not yet complete.
        foreach (var card in new[] { panel.ArenaMapComponents.First(c => c.IsLocked), panel.Current! })
        {
            card.OnStoryPress();
            game.FindText(Quenfold.Game.Shell.Utilities.Texts.Get("UI.Label.CompletePreviousMap"));
            game.RunSeconds(2);
            // Written as not equal to true so that null passes too, for the case that no dialog
            // panel exists.
            Assert.NotEqual(true, Quenfold.Game.Shell.Story.DialogPanelController.Instance?.IsActive());
            Assert.False(ChestOpeningScreen.Instance!.IsOpen());
        }
        Assert.Empty(Database.Instance.GetData(ArenaMapComponent.ClaimedStoriesKey, new List<int>()));
    });

    [Fact]
    public void A_fight_won_as_the_last_hero_falls_stays_won() => Journey.Play(game =>
    {
        EnterRaid(game);
        // The pattern asks for the encounter's type as well as its presence, so that the cast on
        // the next line cannot fail.
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: MultiEnemyEncounter }, "The first fight", 90);
        foreach (var unit in ((MultiEnemyEncounter)CombatScene.Instance!.ActiveEncounter!).EnemyControllers)
            unit.HPController?.Hit(long.MaxValue / 2, null);
        // The encounter count reaching 1 marks the win as raised. The heroes must fall after this
        // moment and before the boost opens, or the journey would play a plain defeat or a plain
        // win.
        game.WaitUntil(() => CombatControllerPvP.Instance!.Encounter == 1, "The win raised", 20);
        // A bleed takes the last hero while the win is being settled.
        foreach (var hero in Quenfold.Game.Combat.Units.ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes)
            hero.HPController?.Hit(long.MaxValue / 2, null);
        game.WaitUntil(() => PvPChoicePanel.Instance!.IsOpen(), "The boost of the win", 20);
        Assert.False(PVPDefeatOverlay.Instance!.IsOpen());
        PvPChoicePanel.Instance!.OnSwipe(true);
        // The fallen team rises with the win and walks on to the next fight.
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: not null } && CombatControllerPvP.Instance!.Encounter == 1, "The next fight", 60);
        Assert.False(Quenfold.Game.Combat.Units.ThirdPersonHeroTeam.Instance!.AreAllHeroesDead);
        // A defeat raises TotalPlayed to 1, as the lost raid's journey checks, so 0 shows that
        // none was recorded.
        Assert.Equal(0, ArenaController.Instance.TotalPlayed);
    });

    [Fact]
    public void A_boost_is_chosen_without_the_hands_and_lands_on_the_focused_heros_picture_which_swells_once() => Journey.Play(game =>
    {
        EnterRaid(game);
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: MultiEnemyEncounter }, "The first fight", 90);
        foreach (var unit in ((MultiEnemyEncounter)CombatScene.Instance!.ActiveEncounter!).EnemyControllers)
            unit.HPController?.Hit(long.MaxValue / 2, null);
        game.WaitUntil(() => game.Shown<PvPChoicePanel>()?.IsOpen() == true && game.App.Input.Enabled, "The first boost", 20);
        var hands = Quenfold.Game.Combat.FirstPerson.FirstPersonHeroController.Instance!;
        Assert.True(hands.IsHidden);
        // The picture is taken before the drag, so that the swelling is followed from its start on
        // the same transform.
        var picture = Quenfold.Game.Combat.Hud.InventoryHUDController.Instance!.Layout.FocusedHeroIcon!.Transform;
        game.RunSeconds(0.6);
        game.Drag(PvPChoicePanel.Instance!.Swipe.Owner, SwipeLeft);
        game.WaitUntil(() => !PvPChoicePanel.Instance.IsOpen(), "The boost taken", 10);
        Assert.False(hands.IsHidden);
        var peak = 1f;
        // The condition keeps the largest scale seen so far each time it is asked, and passes once
        // that comes within 0.01 of the punch scale. The last wait then needs the scale back
        // within 0.001 of 1.
        game.WaitUntil(() => (peak = Math.Max(peak, picture.LocalScale.X)) >= PvPChoicePanel.IconPunchScale - 0.01f, "The picture swelling", 5);
        game.WaitUntil(() => Math.Abs(picture.LocalScale.X - 1) < 0.001f, "The picture back to its size", 2);
    });

    /// <summary>A swipe answers the path's invitation, and so does a click on the side that names the way.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_paths_invitation_joins_a_raid_to_the_right_and_walks_on_to_the_left(bool byClick) => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var offers = Quenfold.Game.Combat.Encounters.Offers.PathOfferScreens.Of(game.App);
        var invitation = PVPEncounterScreen.Instance!;
        // Gives one answer in either of two forms, a swipe of the card or a click on a side's
        // label, so that both cases run through the same steps.
        void Answer(bool right) => SwipeCards.Answer(game, invitation.SwipeComponent, invitation.LeftPercentage, invitation.RightPercentage, right, byClick);

        // The offer is opened directly and not met on the walk, so the journey does not depend on
        // when the path would bring one.
        Assert.True(offers.TryOpen(new Quenfold.Game.Combat.Encounters.Offers.PvPEncounter()));
        game.WaitUntil(() => invitation.IsOpen() && game.App.Input.Enabled, "The invitation", 10);
        game.RunSeconds(0.6);
        Answer(right: false);
        game.WaitUntil(() => !invitation.IsOpen(), "The invitation declined", 10);
        // Declining must not start a match. The offer is then made a second time, which also shows
        // that the same screen can be opened again after a refusal.
        Assert.False(MatchStartScreen.Instance!.IsOpen());

        offers.TryOpen(new Quenfold.Game.Combat.Encounters.Offers.PvPEncounter());
        game.WaitUntil(() => invitation.IsOpen() && game.App.Input.Enabled, "The invitation again", 10);
        game.RunSeconds(0.6);
        Answer(right: true);
        game.WaitUntil(() => game.App.Scenes.Active?.Name == FightScenes.RaidScene, "The raid it joined", 30);
    });

    /// <summary>The side a card is drawn toward grows by half; it must stay inside its own side, clear of the other and of the screen's edge.</summary>
    [Fact]
    public void A_side_drawn_toward_grows_within_itself_on_the_invitation_the_boost_and_the_win() => Journey.Play(game =>
    {
        // One raid serves for the three panels: accepting the invitation leads into it, the first
        // fight brings the boost, and the rest of the fights lead to the win.
        GameScreen.Reach(game);
        var invitation = PVPEncounterScreen.Instance!;
        Assert.True(Quenfold.Game.Combat.Encounters.Offers.PathOfferScreens.Of(game.App).TryOpen(new Quenfold.Game.Combat.Encounters.Offers.PvPEncounter()));
        game.WaitUntil(() => invitation.IsOpen() && game.App.Input.Enabled, "The invitation", 10);
        game.RunSeconds(0.6);
        GrowWithinTheirSides(invitation.OnSwipeUpdate, invitation.LeftPercentage, invitation.RightPercentage);
        SwipeCards.Answer(game, invitation.SwipeComponent, invitation.LeftPercentage, invitation.RightPercentage, toRight: true, byClick: false);
        game.WaitUntil(() => game.App.Scenes.Active?.Name == FightScenes.RaidScene && CombatControllerPvP.Instance is not null, "The raid", 30);

        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: MultiEnemyEncounter }, "The first fight", 90);
        foreach (var unit in ((MultiEnemyEncounter)CombatScene.Instance!.ActiveEncounter!).EnemyControllers)
            unit.HPController?.Hit(long.MaxValue / 2, null);
        game.WaitUntil(() => game.Shown<PvPChoicePanel>()?.IsOpen() == true && game.App.Input.Enabled, "The first boost", 20);
        var choice = PvPChoicePanel.Instance!;
        game.RunSeconds(0.6);
        // The panel is measured first and answered by a real drag afterwards, because the answer
        // closes it.
        GrowWithinTheirSides(choice.OnSwipeUpdate, choice.LeftChoice.Owner, choice.RightChoice.Owner);
        game.Drag(choice.Swipe.Owner, SwipeLeft);
        game.WaitUntil(() => !choice.IsOpen(), "The boost taken", 10);

        // One fight is won and one boost taken already, so two more boosts, with three more
        // fights, make up the same raid as WinTheFights with 3 from the start.
        WinTheFights(game, 2);
        var win = game.Shown<PvPWinPanel>()!;
        GrowWithinTheirSides(win.OnSwipeUpdate, win.SparePercenrage, win.KillPercentage);
    });

    private static void GrowWithinTheirSides(Action<float> swipe, Engine.Scenes.SceneObject left, Engine.Scenes.SceneObject right)
    {
        // The swipe's progress is positive toward the left: 1 draws the card fully to the left
        // side and -1 fully to the right.
        foreach (var (progress, grown) in new[] { (1f, left), (-1f, right) })
        {
            swipe(progress);
            var rect = grown.GetComponent<Engine.Ui.RectTransform>()!;
            var box = rect.ComputeRect();
            var pivot = box.PointAt(rect.Pivot);
            var scale = grown.Transform.LocalScale.X;
            // The right side is held to the left side's scale as well, so the two must grow by the
            // same amount.
            Assert.Equal(SwipeScaling.LeftScale(1), scale, 0.001f);
            // The box is scaled about its pivot by hand. A box from 100 to 300 with its pivot at
            // 200 and a scale of 1.5 runs from 200 - 100 × 1.5 = 50 to 200 + 100 × 1.5 = 350. Its
            // parent must then reach from 51 or less to 349 or more, as one unit of overhang is
            // let pass.
            var (from, to) = (pivot.X + (box.Left - pivot.X) * scale, pivot.X + (box.Right - pivot.X) * scale);
            var side = grown.Parent!.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect();
            Assert.True(from >= side.Left - 1 && to <= side.Right + 1, $"{grown.Name} grows to {from:0}..{to:0}, past its side's {side.Left:0}..{side.Right:0}");
        }
        // Puts the card back to the middle, so that the caller can go on to answer the panel from
        // its resting state.
        swipe(0);
    }

    [Fact]
    public void Quitting_in_a_raid_opens_the_campaign_next_time() => Journey.Play(game =>
    {
        EnterRaid(game);
        // The restart comes while the raid is the active scene, so a game that took up its last
        // scene again would fail here.
        game.Restart();
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The campaign after the restart", 60);
    });

    [Fact]
    public void The_arena_screen_closes_back_to_the_walk() => Journey.Play(game =>
    {
        var arena = OpenArena(game);
        game.Tap(arena.CloseButton!);
        // The panel being shut is not enough: the scene cache must count no open panel and input
        // must be back before the walk is expected to reach a fight.
        game.WaitUntil(() => !arena.IsOpen() && !SceneCache.Instance.IsAnyPanelOpen && game.App.Input.Enabled, "The arena closed", 10);
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true }, "The walk reaching a fight", 60);
    });

    [Fact]
    public void A_stray_tap_on_the_strip_as_it_leaves_for_the_boost_opens_no_card_and_a_card_left_open_goes_with_the_drop() => Journey.Play(game =>
    {
        var arena = OpenArena(game);
        var hero = PlayerDeckController.Instance.FocusedHero!;
        // The sword is worn before Battle is tapped, so that the raid's strip has a filled slot
        // for the search below.
        hero.EquipGear(new GearInstance("mainhand_10") { Stats = [new Quenfold.Game.Data.StatInfo("damage", 1)] });
        game.Tap(arena.BattleButton);
        game.WaitUntil(() => game.App.Scenes.Active?.Name == FightScenes.RaidScene && CombatControllerPvP.Instance is not null, "The raid", 30);
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: MultiEnemyEncounter }, "The first fight", 90);
        var hud = Quenfold.Game.Combat.Hud.InventoryHUDController.Instance!;
        var slot = hud.Layout.Slots.First(s => !s.IsEmpty());
        foreach (var unit in ((MultiEnemyEncounter)CombatScene.Instance!.ActiveEncounter!).EnemyControllers)
            unit.HPController?.Hit(long.MaxValue / 2, null);

        // The boost puts the strip away; taps on its sword while it slides out land, and open nothing.
        game.WaitUntil(() => !hud.Shown, "The strip put away for the boost", 20);
        // The count keeps the loop honest: had the strip been out of reach from the start, the
        // check inside would not have run once and the journey would have passed without testing a
        // tap.
        var landed = 0;
        while (game.CanTap(slot.Owner))
        {
            game.Click(slot.Owner);
            landed++;
            Assert.False(hud.IsTooltipShown, "a card opened over the boost");
        }
        Assert.True(landed > 0, "no tap reached the strip as it left");
        game.WaitUntil(() => game.Shown<PvPChoicePanel>()?.IsOpen() == true && game.App.Input.Enabled, "The boost", 20);
        game.RunSeconds(0.6);
        game.Drag(PvPChoicePanel.Instance!.Swipe.Owner, SwipeLeft);
        // The strip comes back with the same slot, so the object found before the boost is tapped
        // again here.
        game.WaitUntil(() => hud.Shown && game.CanTap(slot.Owner), "The strip back for the next fight", 20);
        game.RunSeconds(0.5);

        // A card the player did open goes when a drop's screen takes over, as every full screen takes it.
        game.Tap(slot.Owner);
        Assert.True(hud.IsTooltipShown);
        // The drop is shown by hand, on the game's main thread, so that it arrives while the card
        // is certain to be open.
        game.OnMainThread(() => GearChoicePanel.Instance!.Display(new GearInstance("mainhand_10") { Stats = [new Quenfold.Game.Data.StatInfo("damage", 2)] }));
        game.Run();
        Assert.False(hud.IsTooltipShown, "the worn piece's card stayed under the drop");
    });

    /// <summary>From the game scene: the raid unlocked, the bar's arena button, Battle, and the match card until the raid loads.</summary>
    private static void EnterRaid(HeadlessGame game)
    {
        var arena = OpenArena(game);
        game.Tap(arena.BattleButton);
        game.WaitUntil(() => game.Shown<MatchStartScreen>()?.IsOpen() == true, "The match card", 10);
        // The card covers the screen, so a second press goes nowhere.
        Assert.False(game.CanTap(arena.BattleButton.Owner));
        // The controller is waited for along with the scene, since callers read its Instance
        // straight away without a check of their own.
        game.WaitUntil(() => game.App.Scenes.Active?.Name == FightScenes.RaidScene && CombatControllerPvP.Instance is not null, "The raid", 30);
        // The profiles must be there during the raid; BackInTheCampaign checks the other half,
        // that they are gone afterwards.
        Assert.NotEmpty(SceneCache.Instance.OpponentProfiles);
    }

    [Fact]
    public void The_players_standing_on_the_arena_screen_is_filled_before_it_is_first_drawn() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        // The arena screen shows it as it opens, which can be before the row's first frame: it is filled as it shows.
        var layer = Layers.Of("Standing", DrawOrder.Hud, Quenfold.Game.Modes.League.LeaderboardPlayerProfileView.Build());
        // No frame is run between adding the row and reading it, so the icon and the name can only
        // have been filled as it was added. The picture is drawn after the checks for the same
        // reason.
        game.App.Scenes.Active!.Add(layer);
        var row = layer.GetComponentInChildren<Quenfold.Game.Modes.League.LeaderboardPlayerProfile>()!;
        Assert.NotEqual("", row.ProfileIcon.Picture);
        Assert.NotEqual("", row.NameText.Text);
        game.Picture();
    });

    /// <summary>From the game scene: the raid unlocked and the bar's arena button, until the arena screen has settled.</summary>
    internal static ArenaPanel OpenArena(HeadlessGame game)
    {
        GameScreen.Reach(game);
        // The unlock is written straight to the database, so the buttons are refreshed to take it
        // up before the bar is shown.
        Database.Instance.SetData(NavBarKeys.RaidUnlocked, true, true);
        var bar = NavBarController.Instance!;
        foreach (var button in bar.Buttons)
            button.RefreshStates();
        bar.Show();
        game.RunSeconds(0.5);
        // The arena greets its new player once; reading it to its end lets the bar be pressed.
        ReadTheDialog(game);
        // The first fight may end meanwhile: its drop is answered until the button can be pressed.
        TapArenaButton(game);
        var arena = ArenaPanel.Instance!;
        // The map scrolls to its place after opening, so callers get the panel only once it has
        // stopped and can be tapped.
        game.WaitUntil(() => arena.IsOpen() && !arena.IsScrollSettling && game.App.Input.Enabled, "The arena screen settled", 20);
        return arena;
    }

    /// <summary>
    /// The button and the panel are handed over as lookups and not as objects, so that they can be
    /// found afresh while the wait goes on; either may be null until its screen exists.
    /// </summary>
    private static void TapArenaButton(HeadlessGame game) =>
        GameScreen.TapToOpen(game, () => NavBarController.Instance?.GetButton(NavBarButtonType.Arena)?.Button, () => ArenaPanel.Instance, "The bar's arena button", 30);

    /// <summary>Every fight won at once as it begins, a boost taken after each but the last; answers the boosts seen.</summary>
    private static List<long> WinTheFights(HeadlessGame game, int boosts)
    {
        var seen = new List<long>();
        // Runs one fight more than there are boosts. With 3, fights 0, 1 and 2 are each followed
        // by a boost, and fight 3 leaves the loop for the win panel.
        for (var fight = 0; fight <= boosts; fight++)
        {
            game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: MultiEnemyEncounter }, "Fight " + (fight + 1), 90);
            // A hit of half the largest long, about 4.6 × 10^18, fells a unit in one blow, and
            // even doubled it would still fit into a long.
            foreach (var unit in ((MultiEnemyEncounter)CombatScene.Instance!.ActiveEncounter!).EnemyControllers)
                unit.HPController?.Hit(long.MaxValue / 2, null);
            if (fight == boosts)
            {
                // The opponent's team stands where the bar ends, give or take the last frame's step: the frames'
                // overshoots do not add up past it (a slow window's longer frames read 101 %).
                game.RunSeconds(0.1);
                Assert.Equal("100%", PvPNavBar.Instance!.ProgressLabel.Text);
                var path = Quenfold.Game.Combat.Path.ParallaxController.Instance!;
                // The way walked in one frame: ticks per second × seconds per frame × game speed.
                // With 10 ticks, frames of 0.02 s and a speed of 1 that is 0.2, so the path may
                // stand from the end up to 0.2 past it, but not short of it.
                var step = path.TickPerSecond * Engine.Platform.Headless.HeadlessHost.FrameStep * Quenfold.Game.Data.GameConfig.GameSpeed;
                var end = RaidRules.MaxProgress(Quenfold.Game.Data.GameConfig.Instance.EncountersPerSubsection);
                Assert.InRange(path.GetCurrentValue() - end, 0, step);
                break;
            }
            game.WaitUntil(() => game.Shown<PvPChoicePanel>()?.IsOpen() == true && game.App.Input.Enabled, "The boost after fight " + (fight + 1), 20);
            var choice = PvPChoicePanel.Instance!;
            game.RunSeconds(0.6);
            // Even fights take the left boost and odd ones the right, so both sides are used. The
            // stat read below is picked by the same parity, and the two must change together.
            game.Drag(choice.Swipe.Owner, fight % 2 == 0 ? SwipeLeft : SwipeRight);
            game.WaitUntil(() => !choice.IsOpen(), "The boost taken", 10);
            // The boost flies to the strip as its stat's own picture.
            var flying = game.App.Scenes.FindFirst<Quenfold.Game.Shell.Motion.IconController>();
            Assert.NotNull(flying);
            Assert.True(game.App.Renderer.Pictures.Exists(flying.Icon.Picture!), $"No picture '{flying.Icon.Picture}'");
            var (stat, value) = fight % 2 == 0 ? choice.LeftStat : choice.RightStat;
            // At least the value is asked for, not exactly the value, because boosts of the same
            // stat add up: after two of 5 the stat reads 10, and the second still counts. A boost
            // that did not arrive is listed as 0 for the caller to judge.
            seen.Add(PlayerDeckController.Instance.FocusedHero!.TemporaryStats.GetStat(stat) >= value ? value : 0);
        }
        game.WaitUntil(() => game.Shown<PvPWinPanel>()?.IsOpen() == true && game.App.Input.Enabled, "The beaten opponent", 30);
        game.RunSeconds(0.6);
        return seen;
    }

    /// <summary>The chest track's video, left after <paramref name="seconds"/>: watched to its end only after its countdown.</summary>
    private static void WatchTheVideo(HeadlessGame game, PVPChestOverlay overlay, double seconds)
    {
        game.WaitUntil(() => Quenfold.Publisher.Brixel.IsRewardedVideoAvailable() && game.CanTap(overlay.OpenNowButton.Owner), "A video to watch", 60);
        game.Tap(overlay.OpenNowButton);
        // Unlike the interstitial's wait, this one does not ask for the close button to be
        // Interactable, since one of the journeys means to leave before the countdown is over.
        game.WaitUntil(() => game.Shown<Quenfold.Game.Shop.Ads.NuboAdView>() is { } ad && game.CanTap(ad.Close.Owner), "The video", 30);
        game.RunSeconds(seconds);
        game.Tap(game.Shown<Quenfold.Game.Shop.Ads.NuboAdView>()!.Close);
    }

    private static void ReadTheDialog(HeadlessGame game)
    {
        game.RunSeconds(0.5);
        // Taps through the dialog line by line, for at most 30 taps or about 18 seconds. With no
        // dialog open after the first half second it returns without tapping, so it can be called
        // where one only may appear.
        for (var taps = 0; Quenfold.Game.Shell.Story.DialogPanelController.Instance?.IsActive() == true && taps < 30; taps++)
        {
            game.TapAt(new Vector2(540, 600));
            game.RunSeconds(0.6);
        }
    }

    private static void OpenTheChest(HeadlessGame game)
    {
        GameScreen.WaitReading(game, () => ChestOpeningScreen.Instance?.IsOpen() == true && ChestOpeningScreen.Instance.CloseButton.Owner.ActiveInHierarchy && game.App.Input.Enabled, "The arena chest", 40);
        game.Tap(ChestOpeningScreen.Instance!.CloseButton);
        // Gear from the chest comes as one choice after another, and each is answered
        // automatically. The second after an answer lets the next panel open; if none does, the
        // loop ends, and a chest without gear skips it.
        for (var i = 0; i < 10 && GearChoicePanel.Instance?.IsOpen() == true; i++)
        {
            game.WaitUntil(() => GearChoicePanel.Instance!.IsOpeningAnimationDone, "The chest's gear", 10);
            GearChoicePanel.Instance!.Autochoose();
            game.RunSeconds(1);
        }
    }

    private static void BackInTheCampaign(HeadlessGame game)
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && game.App.Input.Enabled, "The campaign again", 60);
        // An index of -1 stands for no opponent. Won and lost raids alike must clear it along with
        // the profiles, so that nothing of the last match is left for the next.
        Assert.Equal(-1, MatchStartScreen.OpponentRaidIndex);
        Assert.Empty(SceneCache.Instance.OpponentProfiles);
    }

    /// <summary>The publisher's remote values, with the interstitial pacing due at once.</summary>
    private sealed class AdsDue(Quenfold.Publisher.IRemoteConfigProvider inner) : Quenfold.Publisher.IRemoteConfigProvider
    {
        /// <summary>
        /// C# does not allow a direct cast from a class to an open type parameter, so the pacing
        /// goes through object; the comparison of types before it makes sure that the cast holds.
        /// </summary>
        public T GetItemOrDefault<T>() where T : class, new() =>
            typeof(T) == typeof(Quenfold.Publisher.Ads.AdsPacingConfig)
                ? (T)(object)new Quenfold.Publisher.Ads.AdsPacingConfig { FirstInterstitialDelay = 0, InterstitialInterval = 0, LevelsBetweenInterstitials = 0 }
                : inner.GetItemOrDefault<T>();

        /// <summary>
        /// Answers true for the pacing even when the inner provider has none, so that a caller who
        /// asks first still gets to the replaced values.
        /// </summary>
        public bool HasItem<T>() where T : class, new() => typeof(T) == typeof(Quenfold.Publisher.Ads.AdsPacingConfig) || inner.HasItem<T>();
    }

    private static int LeagueScore => Quenfold.Game.Modes.League.LeaderboardController.Instance.CurrentLeaderboard.GetPlayerRank().Score;

    private static void EmptyTheChests()
    {
        var arena = ArenaController.Instance;
        // The chests are taken through the arena's own collecting, one at a time, and the loop
        // relies on each call lowering the count. With the count at 0 already it does nothing.
        while (arena.TotalChestRewards > 0)
            arena.CollectChestReward();
    }
}
