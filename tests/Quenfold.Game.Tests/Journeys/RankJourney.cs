/*
 * Plays the rank ladder through the headless game: paying to enter, picking heroes, winning,
 * losing, continuing and collecting the event's rewards. Each test runs inside Journey.Play and
 * begins with OpenRank, which unlocks the ladder and leaves its panel open. Tests that fight then
 * tap the enter button, wait for the rank scene and let PickHeroes, WinTheMatch or LoseTheMatch
 * drive the match, felling units by direct hits. Results are read from the game's shared
 * instances, such as the inventory, the ladder and the combat controller. A lower rank index is a
 * higher place: 99 at the start, 0 at the top.
 */
using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Rank;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The rank ladder on the real game: from the bar's rank button up the ladder, through wins, a defeat and its continue, and back.</summary>
public sealed class RankJourney
{
    /// <summary>
    /// Follows one purse of 100 mana: 50 pays the entry, 50 buys the first continue, and the second
    /// continue finds 0. The rank moves once, from 99 to 98 on the win, and neither the defeats nor
    /// quitting take it back.
    /// </summary>
    [Fact]
    public void Pay_win_carry_the_wounds_lose_continue_and_quit() => Journey.Play(game =>
    {
        OpenRank(game);
        var panel = RankPanelController.Instance!;
        Assert.Equal(100, Mana);
        game.Tap(panel.EnterMode);
        game.WaitUntil(() => RankOpponentStart.Instance?.IsLoading == true, "The opponent intro", 10);
        Assert.Equal(50, Mana);
        // The button can't be tapped once the entry is paid, so a second tap during the intro
        // can't charge another 50.
        Assert.False(game.CanTap(panel.EnterMode.Owner));
        game.WaitUntil(() => game.App.Scenes.Active?.Name == FightScenes.RankScene, "The rank fight", 30);
        Assert.Equal(50, Mana);

        PickHeroes(game);
        // A team place can lack a profile, so the first hero that has one is wounded. The hero's
        // id is kept as well, because the next match looks the hero up again by id.
        var hero = ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes.First(h => h.Profile is not null);
        var heroId = hero.Profile!.HeroId;
        hero.HPController!.Hit(hero.HPController.GetCurrentMaxHP() / 2, null);
        // The health is read back after the hit rather than computed, so the later comparisons
        // don't depend on how damage is rounded or reduced.
        var carried = hero.HPController.GetCurrentHP();
        // The heroes are already picked, so the PickHeroes call inside WinTheMatch finds the match
        // started and returns at once.
        WinTheMatch(game);
        var ladder = RankModeController.Instance;
        Assert.Equal(98, ladder.GetPlayerRankIndex());
        Assert.Equal(carried, ladder.GetPlayerHeroHealth(heroId));
        game.WaitUntil(() => game.Shown<RankClimbingPanel>()?.IsOpen() == true, "The climb", 20);
        // The win is counted before the victory and the climb have played out, so the open choice
        // panel is awaited too; it tells that the next pick can begin.
        game.WaitUntil(() => CombatControllerRank.Instance!.WinCount == 1 && RankHeroChoicePanel.Instance!.IsOpen(), "The next match's pick", 30);
        PickHeroes(game);
        // The hero enters the next match wounded as the last one left it.
        Assert.Equal(carried, ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes.First(h => h.Profile?.HeroId == heroId).HPController!.GetCurrentHP());

        LoseTheMatch(game);
        var defeat = RankDefeatPanel.Instance!;
        game.Tap(defeat.ContinueMana);
        Assert.Equal(0, Mana);
        // The paid continue leads back to the hero pick, which the next LoseTheMatch answers by
        // itself.
        game.WaitUntil(() => !defeat.IsOpen() && RankHeroChoicePanel.Instance!.IsOpen(), "The match again", 30);

        LoseTheMatch(game);
        game.Tap(defeat.ContinueMana);
        // With 0 mana the tap must change nothing; the half second gives a wrongly accepted
        // continue time to close the panel.
        game.RunSeconds(0.5);
        Assert.True(defeat.IsOpen());
        Assert.Equal(0, Mana);
        game.Tap(defeat.CloseButton);
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && game.App.Input.Enabled, "The campaign again", 60);
        Assert.Equal(98, RankModeController.Instance.GetPlayerRankIndex());
        Assert.Empty(SceneCache.Instance.OpponentProfiles);
    });

    [Fact]
    public void The_next_opponents_mark_stands_whole_in_the_ladders_window() => Journey.Play(game =>
    {
        OpenRank(game);
        game.RunSeconds(1);
        // Single is a check of its own: it throws if no node, or more than one, shows an active
        // mark.
        var node = game.App.Scenes.FindAll<RankNodeController>().Single(n => n.NextRankContainer[0].ActiveInHierarchy);
        var window = node.Owner.GetComponentInParent<Quenfold.Engine.Ui.Widgets.ScrollList>()!.GetComponent<Quenfold.Engine.Ui.RectTransform>()!.ComputeRect();
        var mark = node.NextRankContainer[0].GetComponent<Quenfold.Engine.Ui.RectTransform>()!.ComputeRect();
        // The mark is whole when it is at least 56 wide, its right edge lies inside the scroll
        // window and its left edge starts at or beyond the right edge of the node's own container.
        Assert.True(mark.Width >= 56 && mark.Right <= window.Right && mark.Left >= node.Container.ComputeRect().Right, $"the mark {mark} is cut by the window {window}");
    });

    [Fact]
    public void Too_little_mana_says_so_and_spends_nothing() => Journey.Play(game =>
    {
        OpenRank(game);
        var panel = RankPanelController.Instance!;
        var cost = Quenfold.Game.Data.GameConfig.Instance.RankManaCost;
        // Leaves the purse one short of the price: with 100 mana and a price of 50, it removes 51
        // and leaves 49.
        InventoryController.Instance.RemoveItems("mana", Mana - (cost - 1));
        // The mana was taken straight from the inventory, so the panel is refreshed before the
        // colour of its price is read.
        panel.RefreshUI();
        Assert.Equal(RankPanelController.TooDear, panel.ManaCost.Color);
        game.Tap(panel.EnterMode);
        game.FindText(Quenfold.Game.Shell.Utilities.Texts.Get("UI.Label.NotEnoughMana"));
        // Two seconds let a wrongly started intro or scene change show itself before the checks
        // below.
        game.RunSeconds(2);
        Assert.Equal(cost - 1, Mana);
        Assert.False(RankOpponentStart.Instance!.IsOpen());
        Assert.Equal(SceneFlow.GameScene, game.App.Scenes.Active?.Name);
    });

    [Fact]
    public void A_match_won_as_the_last_hero_falls_stays_won() => Journey.Play(game =>
    {
        OpenRank(game);
        game.Tap(RankPanelController.Instance!.EnterMode);
        game.WaitUntil(() => game.App.Scenes.Active?.Name == FightScenes.RankScene, "The rank fight", 30);
        PickHeroes(game);
        // The scene keeps its own sky, whatever the arena.
        Assert.Equal(CombatControllerRank.Instance!.Biome, Quenfold.Game.Combat.Path.ParallaxSpawner.Instance!.CurrentBiome!.Name);
        game.WaitUntil(() => CombatControllerRank.Instance is { Encounter: not null }, "A match", 60);
        var rank = CombatControllerRank.Instance!;
        // Half of long.MaxValue is about 4.6 quintillion, which the tests rely on to fell a unit
        // in one hit; it can still be doubled without overflowing a long.
        foreach (var unit in rank.Encounter!.EnemyControllers)
            unit.HPController?.Hit(long.MaxValue / 2, null);
        // The heroes may fall only after the win is counted. Hitting them sooner would test a
        // fight in which both sides go down together, not a win already earned.
        game.WaitUntil(() => rank.WinCount == 1, "The win raised", 20);
        foreach (var hero in ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes)
            hero.HPController?.Hit(long.MaxValue / 2, null);
        game.WaitUntil(() => game.Shown<RankVictoryPanel>()?.IsOpen() == true, "The victory", 20);
        Assert.False(RankDefeatPanel.Instance!.IsOpen());
        Assert.Equal(98, RankModeController.Instance.GetPlayerRankIndex());
    });

    [Fact]
    public void The_third_win_opens_the_victory_chest() => Journey.Play(game =>
    {
        OpenRank(game);
        // Starts the chest at two wins so that a single match makes the third.
        Database.Instance.SetData(RankVictoryPanel.ChestFillKey, 2, true);
        game.Tap(RankPanelController.Instance!.EnterMode);
        game.WaitUntil(() => game.App.Scenes.Active?.Name == FightScenes.RankScene, "The rank fight", 30);
        WinTheMatch(game);
        game.WaitUntil(() => ChestOpeningScreen.Instance?.IsOpen() == true && ChestOpeningScreen.Instance.CloseButton.Owner.ActiveInHierarchy && game.App.Input.Enabled, "The victory chest", 30);
        game.Tap(ChestOpeningScreen.Instance!.CloseButton);
        // The chest's gear is answered in the gear choice; the victory waits for it, then closes.
        for (var turns = 0; turns < 40 && RankVictoryPanel.Instance!.IsOpen(); turns++)
        {
            // The panel is looked up afresh each turn and answered only when its opening animation
            // is done. The loop gives up after 40 turns of half a second, about 20 seconds, and
            // the check after it then fails.
            if (GearChoicePanel.Instance is { } choice && choice.IsOpen() && choice.IsOpeningAnimationDone)
                choice.Autochoose();
            game.RunSeconds(0.5);
        }
        Assert.False(RankVictoryPanel.Instance!.IsOpen());
        // The fallback of -1 keeps a missing key from passing as an emptied chest.
        Assert.Equal(0, Database.Instance.GetData(RankVictoryPanel.ChestFillKey, -1));
    });

    [Fact]
    public void Reaching_the_top_ends_the_event_and_the_rewards_wait_for_the_player() => Journey.Play(game =>
    {
        OpenRank(game);
        var ladder = RankModeController.Instance;
        // 98 steps bring the index from 99 to 1, so the one win below makes the last step to 0.
        for (var i = 0; i < 98; i++)
            ladder.MovePlayerUpRank();
        game.Tap(RankPanelController.Instance!.EnterMode);
        game.WaitUntil(() => game.App.Scenes.Active?.Name == FightScenes.RankScene, "The rank fight", 30);
        WinTheMatch(game);
        // The climb to the top marks nobody as the next opponent.
        game.WaitUntil(() => game.Shown<RankClimbingPanel>()?.IsOpen() == true, "The climb to the top", 20);
        // The missing mark means something only once the climb has had time to play, so 2.5
        // seconds pass before looking.
        game.RunSeconds(2.5);
        Assert.DoesNotContain(RankClimbingPanel.Instance!.Board.Nodes, n => n.NextRankContainer.Any(m => m.ActiveInHierarchy));
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && game.App.Input.Enabled, "The campaign after the top", 60);
        Assert.True(RankModeController.Instance.CanCollectRewards);

        // The rewards waiting open the rank screen by themselves, on its podium.
        var panel = RankPanelController.Instance!;
        game.WaitUntil(() => panel.IsOpen() && panel.EventCompleteContainer.ActiveInHierarchy && game.App.Input.Enabled && game.CanTap(panel.CollectReward.Owner), "The podium", 20);
        game.Tap(panel.CollectReward);
        game.WaitUntil(() => ChestOpeningScreen.Instance?.IsOpen() == true, "The reward of first place", 20);
        // Collecting starts the next ladder at once: with the reward chest still open, the event
        // is running again and the player is back at 99.
        Assert.True(RankModeController.Instance.HasStarted);
        Assert.Equal(99, RankModeController.Instance.GetPlayerRankIndex());
    });

    [Fact]
    public void A_week_later_the_ladder_is_over_and_collecting_starts_a_new_one() => Journey.Play(game =>
    {
        OpenRank(game);
        var ladder = RankModeController.Instance;
        // Moving up to 98 first gives the later check for 99 its meaning; from an untouched 99 it
        // would pass without any reset.
        ladder.MovePlayerUpRank();
        var first = ladder.Profiles[0].Name;
        var panel = RankPanelController.Instance!;

        // With too little mana the climb says so and spends nothing.
        InventoryController.Instance.RemoveItems("mana", 51);
        game.Tap(panel.EnterMode);
        game.RunSeconds(1);
        Assert.Equal(49, Mana);
        Assert.False(RankOpponentStart.Instance!.IsOpen());

        // Eight days outlast the week. No tap or refresh follows, so the open panel has to notice
        // the end by itself.
        game.MoveClock(TimeSpan.FromDays(8));
        game.WaitUntil(() => panel.EventCompleteContainer.ActiveInHierarchy, "The podium after the week", 10);
        game.Tap(panel.CollectReward);
        game.WaitUntil(() => ChestOpeningScreen.Instance?.IsOpen() == true, "The reward of the place held", 20);
        Assert.Equal(99, ladder.GetPlayerRankIndex());
        // A different first name shows that the ladder got new opponents and didn't merely move
        // the player back down.
        Assert.NotEqual(first, ladder.Profiles[0].Name);
        Assert.True(ladder.GetRankTimer() > 0);
    });

    /// <summary>
    /// Asks the inventory on every use, so checks before and after a tap see the current amount.
    /// </summary>
    private static long Mana => InventoryController.Instance.GetAmount("mana");

    /// <summary>From the game scene: the arena and the rank unlocked by the campaign's progress, the bar's rank button, and the rules read once.</summary>
    private static void OpenRank(HeadlessGame game)
    {
        GameScreen.Reach(game);
        // The unlocks are written before the buttons refresh their states, so the rank button can
        // be tapped further down.
        Database.Instance.SetData(NavBarKeys.RaidUnlocked, true, true);
        Database.Instance.SetData(NavBarKeys.CombatSection, Quenfold.Game.Data.ZindleGameConfig.Instance.RankUnlockSection, true);
        var bar = NavBarController.Instance!;
        foreach (var each in bar.Buttons)
            each.RefreshStates();
        bar.Show();
        var button = bar.GetButton(NavBarButtonType.Rank)!;
        game.RunSeconds(1);
        // The greetings of what just opened are read before the bar is pressed.
        for (var taps = 0; Quenfold.Game.Shell.Story.DialogPanelController.Instance?.IsActive() == true && taps < 30; taps++)
        {
            // One tap every 0.6 seconds, 30 at most, so a dialog that won't close holds the loop
            // for about 18 seconds and then shows up as a failure in a later step.
            game.TapAt(new Vector2(540, 600));
            game.RunSeconds(0.6);
        }
        GameScreen.TapToOpen(game, () => button.Button, () => RankPanelController.Instance, "The bar's rank button", 30);
        // The rules are expected to open, so a game in which they were already read would time out
        // here.
        game.WaitUntil(() => RankInfoPanel.Instance?.IsOpen() == true && game.App.Input.Enabled, "The rules, shown once", 10);
        game.RunSeconds(0.6);
        game.Tap(RankInfoPanel.Instance!.CloseButton);
        game.WaitUntil(() => RankPanelController.Instance!.IsOpen() && !RankInfoPanel.Instance.IsOpen() && game.App.Input.Enabled, "The ladder", 10);
        game.RunSeconds(0.6);
    }

    /// <summary>Each pick takes the first hero card offered, until the fight begins.</summary>
    private static void PickHeroes(HeadlessGame game)
    {
        // Gives the pick 120 turns of half a second, one minute of game time. A missing combat
        // controller counts as not started, so this can be called before the match exists, while a
        // match already running skips the loop.
        for (var turns = 0; turns < 120 && CombatControllerRank.Instance is not { IsStarted: true }; turns++)
        {
            // A card is tapped once its scale passes 0.99, which leaves out cards still growing or
            // shrinking.
            if (game.Shown<RankHeroChoicePanel>() is { } choice && choice.IsOpen() && game.App.Input.Enabled
                && choice.HeroCards.FirstOrDefault(c => c.Owner.ActiveInHierarchy && c.Transform.LocalScale.X > 0.99f) is { } card)
                game.Tap(card.Button);
            game.RunSeconds(0.5);
        }
        // Running out of turns fails here, close to the cause, instead of in some later wait.
        Assert.True(CombatControllerRank.Instance!.IsStarted);
    }

    /// <summary>
    /// Works from the hero pick or from a match already running, and returns with the victory panel
    /// open. Waiting for the climb, the chest or the next pick is left to the caller.
    /// </summary>
    private static void WinTheMatch(HeadlessGame game)
    {
        PickHeroes(game);
        // A started match may not have its encounter yet, and the enemies are reached through it.
        game.WaitUntil(() => CombatControllerRank.Instance is { IsStarted: true, Encounter: not null }, "A match", 60);
        foreach (var unit in CombatControllerRank.Instance!.Encounter!.EnemyControllers)
            unit.HPController?.Hit(long.MaxValue / 2, null);
        game.WaitUntil(() => game.Shown<RankVictoryPanel>()?.IsOpen() == true, "The victory", 20);
    }

    private static void LoseTheMatch(HeadlessGame game)
    {
        PickHeroes(game);
        game.WaitUntil(() => CombatControllerRank.Instance is { IsStarted: true, Encounter: not null }, "A match", 60);
        foreach (var hero in ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes)
            hero.HPController?.Hit(long.MaxValue / 2, null);
        // Input is awaited as well because callers tap the defeat panel straight afterwards.
        game.WaitUntil(() => game.Shown<RankDefeatPanel>()?.IsOpen() == true && game.App.Input.Enabled, "The defeat", 20);
    }
}
