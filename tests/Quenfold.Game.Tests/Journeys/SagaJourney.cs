/*
 * Plays the saga through the headless game: souls are given to one of two factions, the balance
 * between them opens a boss fight, and the fight is won or lost. ReachSaga brings the game to the
 * campaign, and OpenBossScreen gets to the boss panel from there. Most waiting goes through
 * AnswerEverything, which clears dialogs, chests, gear and ads while the heroes walk, and adds the
 * report from Standing when it times out. A positive balance leans to faction 1, the upper boss,
 * and a negative one to faction 2, the lower boss.
 */
using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Saga;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The saga on the real game: souls given by swipe, the boss screen, and boss fights won and lost.</summary>
public sealed class SagaJourney
{
    /// <summary>
    /// The centre of the canvas, where taps move the story's dialogs along.
    /// </summary>
    private static readonly Vector2 Middle = new(Canvas.Width / 2, Canvas.Height / 2);

    /// <summary>
    /// The returned scope belongs to the caller; both journeys hold it with a using declaration
    /// until they end. The boss section is set after the campaign is reached.
    /// </summary>
    private static Engine.Application.Scope ReachSaga(HeadlessGame game)
    {
        var scope = BarScreen.Reach(game);
        ZindleGameConfig.Instance.BossEncounterStartAtSection = 1;
        return scope;
    }

    /// <summary>Where the heroes stand: under legacy pacing a subsection starts again from its first encounter.</summary>
    private static (int, int, int) Place(CampaignPosition position) =>
        (position.Section, position.Subsection, position.HasSectionPlan ? position.Encounter : 0);

    /// <summary>
    /// Goes by the list of active panels in the scene cache, not by the panel's own IsOpen.
    /// </summary>
    private static bool IsOpen(IGamePanelController panel) => SceneCache.Instance.ActivePanels.Contains(panel);

    /// <summary>Taps through the story, takes the chest, sells what it holds and closes an interstitial, until nothing stands over the walk.</summary>
    internal static void AnswerEverything(HeadlessGame game, Func<bool> done, double seconds = 60, string what = "The rewards answered")
    {
        try
        {
            // Every poll takes at most one action and then asks done, so a panel that opens behind
            // another is met on a later poll.
            game.WaitUntil(() =>
            {
                // The first match wins: a dialog is tapped away before a chest, a chest before the
                // gear choice, and an interstitial is looked for when none of these can be
                // answered. A chest or card that can't be tapped yet is left for a later poll.
                if (DialogPanelController.Instance?.IsActive() == true)
                    game.TapAt(Middle);
                else if (ChestOpeningScreen.Instance is { } chest && chest.IsOpen() && chest.CloseButton.Owner.ActiveSelf && game.CanTap(chest.CloseButton.Owner))
                    game.Tap(chest.CloseButton);
                else if (GearChoicePanel.Instance is { } choice && choice.IsOpen() && choice.IsOpeningAnimationDone && game.CanTap(choice.DroppedCard.Owner))
                    game.Drag(choice.DroppedCard.Owner, new Vector2(500, 0));
                else
                    HouseAds.CloseInterstitial(game);
                // The caller's condition alone ends the wait. It is asked even right after a tap,
                // so a caller who needs a clear screen must say so in it.
                return done();
            }, what, seconds);
        }
        catch (GameDriveException stuck)
        {
            // A bare timeout tells little about a walk with many possible obstacles, so the
            // message gains the state of the game at that moment.
            throw new GameDriveException($"{stuck.Message}; {Standing(game)}");
        }
    }

    /// <summary>What holds the walk: the open panels, a house ad, the campaign's flow, the fight, and the game's last warnings.</summary>
    internal static string Standing(HeadlessGame game) => game.OnMainThread(() =>
    {
        // Writes current and maximum health per unit, with a dash for a missing controller: a unit
        // at 30 of 120 beside a missing one reads "30/120 -".
        static string Units(IEnumerable<HPController?> units) =>
            string.Join(" ", units.Select(u => u is null ? "-" : $"{u.GetCurrentHP()}/{u.GetCurrentMaxHP()}"));
        var panels = string.Join(", ", SceneCache.Instance.ActivePanels.Select(p => p.GetType().Name));
        var campaign = CombatControllerIdle.Instance is { } c
            ? $"boss fight {c.Position.IsBossFight}, intro {c.IsBossIntroRunning}, settling {c.IsSettling}"
            : "no campaign";
        // Enemies no longer alive are passed on as null, so they show as dashes and the living
        // stand out.
        var fight = CombatScene.Instance is { } scene
            ? $"encounter active {scene.IsEncounterActive}: {scene.ActiveEncounter?.GetType().Name ?? "none"}"
                + (scene.ActiveEncounter is MultiEnemyEncounter group ? $" [{Units(group.EnemyControllers.Select(e => e.IsAlive ? e.HPController : null))}] ready {group.IsReadyToInteract()}" : "")
            : "no fight scene";
        var heroes = ThirdPersonHeroTeam.Instance is { } team ? Units(team.ThirdPersonHeroes.Where(h => h.Profile is not null).Select(h => h.HPController)) : "none";
        // The last eight journal entries of warning level or above, oldest first.
        var said = game.Journal.AtLeast(Engine.Platform.LogLevel.Warning).TakeLast(8).Select(e => $"{e.Level}: {e.Message}");
        var ad = HouseAds.Shown(game) is { Showing: { } shown } ? $", a house ad ({shown.Kind}) shown" : "";
        return $"panels [{panels}]{ad}, input {game.App.Input.Enabled}, {campaign}; {fight}; heroes [{heroes}]; said [{string.Join(" | ", said)}]";
    });

    private static void OpenBossScreen(HeadlessGame game)
    {
        var button = NavBarController.Instance!.GetButton(NavBarButtonType.Boss)!;
        // A dialog or disabled input would swallow the tap, so both must be gone before the bar's
        // button is pressed.
        AnswerEverything(game, () => DialogPanelController.Instance?.IsActive() != true && game.App.Input.Enabled && game.CanTap(button.Button.Owner), 30, "The bar's boss button");
        GameScreen.TapToOpen(game, () => button.Button, () => BossPanel.Instance, "The bar's boss button", 30);
        game.WaitUntil(() => IsOpen(BossPanel.Instance!), "The boss screen", 10);
        // Opening the screen can bring up a dialog or an animation, and callers tap its buttons
        // next, so both are waited out.
        AnswerEverything(game, () => !BossPanel.Instance!.IsAnimating && game.App.Input.Enabled && DialogPanelController.Instance?.IsActive() != true, 20);
    }

    [Fact]
    public void Souls_swiped_to_the_threshold_open_the_fight_and_a_beaten_boss_makes_way_for_the_next() => Journey.Play(game =>
    {
        using var scope = ReachSaga(game);
        var saga = SagaController.Instance;
        var config = GameConfig.Instance;
        var controller = CombatControllerIdle.Instance!;
        // One soul for each share of the threshold: if the threshold were 100 and a soul gave 20,
        // five souls would fill it.
        for (var soul = 0; soul < config.BossPointThreshold / config.BossPointPerEncounter; soul++)
        {
            // The soul's timer is written anew in every round, before the walk is given up to 120
            // seconds to bring the card.
            Database.Instance.SetData(EncounterTimers.BossSoul, 1L, true);
            AnswerEverything(game, () => IsOpen(SoulChoicePanel.Instance!), 120, "A boss soul after a win");
            game.RunSeconds(0.6);
            // The soul waits on the path while the card is up, and the card has the hands put away.
            Assert.True(controller.Soul!.IsShown);
            Assert.True(FirstPersonHeroController.Instance!.IsHidden);
            // Every other soul goes by a click on the first faction's side rather than a swipe towards it.
            var card = SoulChoicePanel.Instance!;
            SwipeCards.Answer(game, card.Swipe, card.ObjectAPercentage, card.ObjectBPercentage, toRight: false, byClick: soul % 2 == 1);
            game.WaitUntil(() => !IsOpen(SoulChoicePanel.Instance!), "The soul given", 10);
            AnswerEverything(game, () => !controller.Soul.IsShown, 30, "The soul display put away");
            Assert.False(FirstPersonHeroController.Instance.IsHidden);
            // Both ways of giving must count the same: after the first soul, swiped, the balance
            // is one share, and after the second, clicked, it is two.
            Assert.Equal((soul + 1) * config.BossPointPerEncounter, saga.CurrentBalance);
        }
        Assert.True(saga.IsFaction1BossFightReady());
        // The walk must be at rest before the boss is called, so that the place noted below is
        // where the heroes really stand.
        AnswerEverything(game, () => !controller.IsSettling && !CombatScene.Instance!.IsEncounterActive, 60, "The walk after the last soul");

        OpenBossScreen(game);
        var panel = BossPanel.Instance!;
        // The balance leans to faction 1, so the upper fight is offered and the lower one isn't.
        Assert.True(panel.UpperBossFightButton.Owner.ActiveSelf);
        Assert.False(panel.LowerBossFightButton.Owner.ActiveSelf);
        game.Tap(panel.UpperBossInfoButton);
        // The boss is kept now because the saga moves on to the next one after the win, and the
        // later checks still need this one's id.
        var boss = saga.GetCurrentFaction1Boss();
        var rows = panel.UpperBossStatInfo.StatHolders.Where(h => h.Owner.ActiveSelf).Select(h => h.Stat).ToList();
        // The rows follow the game's own stat order, cut down to the stats this boss has: with an
        // order of A, B, C and a boss holding C and A, the rows are A, C.
        Assert.Equal(DataLoader.Instance.OrderedStats.Select(s => s.Id).Where(boss.MonsterData!.BaseStats.ContainsKey), rows);
        game.Tap(panel.UpperBossInfoButton);

        var before = Place(controller.Position);
        game.Tap(panel.UpperBossFightButton);
        // The points are spent on the tap, before the boss reaches the path.
        Assert.Equal(0, saga.CurrentBalance);
        // A summons is already under way, so asking for another is refused.
        Assert.False(controller.SummonBossAnimation());
        // The summoner's hand shows the faction's own, and the hero's hands come back for the fight.
        var hands = FirstPersonHeroController.Instance!;
        game.WaitUntil(() => hands.SummonerHand.ActiveSelf, "The summoner's hand", 10);
        Assert.Equal(saga.CurrentSaga.Faction1.HandIcon, hands.SummonerHand.GetComponent<Quenfold.Engine.Ui.Image>()!.Picture);
        Assert.False(hands.RightHand?.ActiveSelf == true);
        // Both the position and the encounter are awaited, since the cast below needs the
        // encounter to be the boss's own.
        game.WaitUntil(() => controller.Position.IsBossFight && CombatScene.Instance!.ActiveEncounter is MultiMonsterEncounter, "The boss on the path", 60);
        var fought = (MultiMonsterEncounter)CombatScene.Instance!.ActiveEncounter!;
        // Assert.Single demands exactly one enemy and hands it on, and IsType accepts no derived
        // class.
        Assert.IsType<BossController>(Assert.Single(fought.EnemyControllers));
        Assert.False(hands.SummonerHand.ActiveSelf);
        game.WaitUntil(() => hands.RightHand?.ActiveSelf == true, "The hero's hands back", 5);
        foreach (var unit in fought.EnemyControllers)
            unit.HPController!.Hit(long.MaxValue / 2, null);

        game.WaitUntil(() => IsOpen(BossDefeatedOverlay.Instance!), "The beaten boss", 30);
        AnswerEverything(game, () => !controller.Position.IsBossFight && !SceneCache.Instance.IsAnyPanelOpen, 90);
        // The boss fight is a detour: the heroes resume at the place noted before it, while the
        // saga's index moves from 0 to 1.
        Assert.Equal(before, Place(controller.Position));
        Assert.Equal(1, saga.Faction1BossIndex);
        Assert.Contains(boss.Id, saga.DefeatedBosses);
        Assert.Null(SceneCache.Instance.OngoingBoss);

        // The next opening slides the beaten boss out and the next one in, and the list marks both.
        OpenBossScreen(game);
        // Until the slide ends, the panel may still name the beaten boss, so the new name is what
        // tells that it is over.
        game.WaitUntil(() => panel.UpperBossName.Text == saga.GetCurrentFaction1Boss().Name && game.App.Input.Enabled, "The next boss slid in", 10);
        Assert.Contains(saga.GetCurrentFaction1Boss().Id, saga.UnlockedBosses);
        game.Tap(panel.BossListButton);
        game.WaitUntil(() => IsOpen(BossListPanel.Instance!), "The boss list", 10);
        var cells = BossListPanel.Instance!.Bosses;
        Assert.True(cells.Single(c => c.Data!.Id == boss.Id).DefeatedContainer.ActiveSelf);
        Assert.True(cells.Single(c => c.Data!.Id == saga.GetCurrentFaction1Boss().Id).UnlockedContainer.ActiveSelf);
        Assert.Contains(cells, c => c.LockedContainer.ActiveSelf);
    });

    [Fact]
    public void A_lost_boss_fight_changes_nothing_of_the_saga_and_the_heroes_go_back_where_they_stood() => Journey.Play(game =>
    {
        using var scope = ReachSaga(game);
        var saga = SagaController.Instance;
        var controller = CombatControllerIdle.Instance!;
        // Takes the balance from 0 to minus the threshold in one step, which makes faction 2's
        // boss ready without giving any souls.
        saga.AddPoints(-GameConfig.Instance.BossPointThreshold);
        OpenBossScreen(game);
        var panel = BossPanel.Instance!;
        // Noted before the tap, because the position changes once the boss fight begins.
        var before = Place(controller.Position);
        game.Tap(panel.LowerBossFightButton);
        game.WaitUntil(() => controller.Position.IsBossFight && CombatScene.Instance!.ActiveEncounter is not null, "The boss on the path", 60);
        Assert.True(SceneCache.Instance.IsOngoingBossFaction2);

        // A second fight asked for meanwhile is refused and leaves the saga, the flags and the fight as they were.
        saga.AddPoints(GameConfig.Instance.BossPointThreshold);
        var ongoing = SceneCache.Instance.OngoingBoss;
        // The panel is shown and its upper fight asked for by direct calls, so the refusal is
        // tested in the panel's own method and not in whether a button can be tapped.
        panel.Display();
        game.WaitUntil(() => panel.IsOpen() && !panel.IsAnimating, "The boss screen over the fight", 10);
        panel.FightUpper();
        // The first fight had spent the balance down to 0, so a full threshold still standing
        // shows that the refused one took nothing.
        Assert.Equal(GameConfig.Instance.BossPointThreshold, saga.CurrentBalance);
        Assert.Same(ongoing, SceneCache.Instance.OngoingBoss);
        Assert.True(SceneCache.Instance.IsOngoingBossFaction2);
        Assert.False(saga.CurrentSaga.Faction1.IsComplete);
        // Clears the points added for the refused fight; otherwise the closing check for a balance
        // of 0 would fail.
        saga.ResetPoints();

        // Leaves each hero one point of health with the maximum untouched, so that the fight
        // itself deals the last blow and the defeat takes its usual course.
        foreach (var hero in ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes.Where(h => h.Profile is not null))
            hero.HPController!.OverrideHP(1, overrideCurrent: true, overrideBaseline: false);

        game.WaitUntil(() => !controller.Position.IsBossFight && !CombatScene.Instance!.IsEncounterActive, "The heroes back on their path", 60);
        // A lost boss fight sends the heroes back without the campaign's own defeat screen.
        Assert.False(Game.Combat.Screens.DefeatScreenIdle.Instance!.IsOpen());
        Assert.Equal(before, Place(controller.Position));
        // Nothing was gained by losing: faction 2 is still at its first boss, no boss is marked
        // beaten, and the balance is 0.
        Assert.Equal((0, 0, 0), (saga.Faction2BossIndex, saga.DefeatedBosses.Count, saga.CurrentBalance));
        Assert.Null(SceneCache.Instance.OngoingFaction);
        Assert.True(NavBarController.Instance!.IsShown);
    });
}
