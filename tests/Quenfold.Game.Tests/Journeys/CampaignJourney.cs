/*
 * Plays the campaign loop in a headless game and checks its outcomes: win, defeat, drop, saved
 * position, team view and the section plan. Each test hands its steps to Journey.Play, reaches the
 * game screen first, and then waits for a controller's Instance to appear before using it. Some
 * steps go through the pointer; others set hit points, deck or database directly to force a result
 * quickly. The plan tests run under the "pacing-v2" config and share ReachPlanElite, which loads
 * the scene again, so controllers have to be looked up after it.
 */
using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Wiring;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Screens;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The heroes on the real game: they walk the path, meet monsters, fight, win and are offered the drop.</summary>
public sealed class CampaignJourney
{
    /// <summary>
    /// Null while the variable is unset, which turns each Snap into a no-op.
    /// </summary>
    private static string? PictureFolder => Environment.GetEnvironmentVariable("QUENFOLD_JOURNEY_PICTURES");

    /// <summary>
    /// The path is built from the folder and the name alone, with no test or config in it.
    /// </summary>
    private static void Snap(HeadlessGame game, string name)
    {
        if (PictureFolder is { } folder)
        {
            // Does nothing when the folder is already there, so it can run before each picture.
            Directory.CreateDirectory(folder);
            game.SavePicture(Path.Combine(folder, name + ".png"));
        }
    }

    /// <summary>
    /// The whole loop with one hero and no help: the fight is won without input, and the pointer is
    /// needed only to take the drop.
    /// </summary>
    [Fact]
    public void A_new_player_walks_meets_a_monster_wins_and_is_offered_the_drop() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop", 30);
        game.RunSeconds(1);
        Snap(game, "walk");
        var controller = CombatControllerIdle.Instance!;
        // One group is already on its way while the heroes still walk.
        Assert.Single(controller.QueuedEncounters);
        GearInstance? dropped = null;
        // Subscribed before the fight starts, because the event comes with the win and a later
        // handler would miss the gear.
        controller.onGearDropped += gear => dropped = gear;

        game.WaitUntil(() => CombatScene.Instance!.IsEncounterActive, "A monster in front of the heroes", 60);
        game.RunSeconds(1);
        Snap(game, "fight");
        // A lone hero fights in first person, so the third-person figures stay inactive; the team
        // view below is the opposite case.
        Assert.All(ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes, h => Assert.False(h.Owner.ActiveSelf));

        game.WaitUntil(() => GearChoicePanel.Instance!.IsOpen(), "The gear choice of the drop", 120);
        Assert.Equal(1, controller.Wins);
        Assert.Equal(1, controller.Drops);
        var choice = GearChoicePanel.Instance!;
        // The panel counts as open before its card has settled, and a drag begun earlier could
        // miss the moving card.
        game.WaitUntil(() => choice.IsOpeningAnimationDone, "The drop's card in place", 10);
        Snap(game, "drop");
        Assert.NotNull(dropped);

        // A swipe to the right wears the drop; the checks after it prove this by finding the gear
        // in the hero's slot.
        game.Drag(choice.DroppedCard.Owner, new Vector2(500, 0));
        game.WaitUntil(() => !choice.IsOpen(), "The drop equipped", 10);
        var hero = PlayerDeckController.Instance.FocusedHero!;
        var type = dropped!.GetGearType()!;
        // Same instance, not merely equal gear: the object announced by the event is the one worn.
        Assert.Same(dropped, hero.GetGear(type.Slot));
        var hands = FirstPersonHeroController.Instance!;
        // An empty slot gives null on the left and so matches only a hand that shows no picture;
        // both hands have to agree at once.
        game.WaitUntil(() => hero.GetGear(Slot.MainHand)?.GetGearType()?.Image == hands.RightGearPicture
            && hero.GetGear(Slot.OffHand)?.GetGearType()?.Image == hands.LeftGearPicture, "The drop in hand", 5);

        // Any story that opens after the win is tapped through here, since it would otherwise hold
        // up the walk.
        GameScreen.WaitReading(game, () => !CombatScene.Instance!.IsEncounterActive, "The heroes walking on", 10);
        // The beaten monsters' chain counters went with the passed encounter.
        Assert.Empty(VirtualCombatantResolver.Instance.ProfileCombatantCaches);
        game.RunSeconds(1);
        Snap(game, "walk_on");

        var sword = GearGenerator.Instance.Generate("mainhand_0", 1, 0);
        // Equipped on the profile directly, without the gear choice, so the hand has to follow the
        // model and not the panel.
        hero.EquipGear(sword);
        // The right hand lowers, takes the sword out of sight and comes back up with it.
        game.WaitUntil(() => hands.RightGearPicture == sword.GetGearType()!.Image, "The sword in hand", 5);
        Snap(game, "armed");
    });

    /// <summary>
    /// Runs with and without a section plan, because the defeat text is worded differently in each.
    /// </summary>
    [Theory]
    [InlineData("default")]
    [InlineData("pacing-v2")]
    public void A_defeat_shows_the_respawn_point_and_the_heroes_walk_on_healed(string config) => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        // At least one enemy is required, since the loop over the enemies below would pass over an
        // empty list and leave the fight as it was.
        game.WaitUntil(() => CombatScene.Instance is { ActiveEncounter: MultiEnemyEncounter { IsAlive: true, EnemyControllers.Count: > 0 } },
            "A monster in front of the heroes", 60);
        var team = ThirdPersonHeroTeam.Instance!;
        // With one hit point left, the first blow that lands fells a hero. Only the current value
        // is overridden, not the baseline.
        foreach (var hero in Bound(team))
            hero.HPController!.OverrideHP(1, overrideCurrent: true, overrideBaseline: false);
        // Monsters that cannot fall first, so that the defeat comes however the first fights are tuned.
        foreach (var enemy in ((MultiEnemyEncounter)CombatScene.Instance!.ActiveEncounter!).EnemyControllers)
            enemy.Owner.GetComponent<HPController>()!.OverrideHP(1_000_000, overrideCurrent: true, overrideBaseline: false);

        game.WaitUntil(() => game.Shown<DefeatScreenIdle>() is { } shown && shown.IsOpen(), "The defeat panel", 60);
        Snap(game, "defeat");
        var controller = CombatControllerIdle.Instance!;
        // The planned text takes two numbers and the other only one. They count from 1 while
        // Position.Section counts from 0, so a defeat at the very start is told as 1.
        var respawn = controller.Position.HasSectionPlan ? Texts.Get("UI.Label.YouDiedDescV2", 1, 1) : Texts.Get("UI.Label.YouDiedDesc", 1);
        Assert.Equal(respawn, DefeatScreenIdle.Instance!.DefeatText.Text);
        // One defeat, no win, and still the first section: losing does not move the heroes on to
        // another section.
        Assert.Equal((1, 0, 0), (controller.Defeats, controller.Wins, controller.Position.Section));

        game.WaitUntil(() => !CombatScene.Instance!.IsEncounterActive, "The heroes walking again", 10);
        // Each hero was at 1 hit point or dead, so a current value equal to the maximum shows a
        // full heal by the time the walk resumes.
        Assert.All(Bound(team), h => Assert.Equal(h.HPController!.GetCurrentMaxHP(), h.HPController.GetCurrentHP()));
        // Nothing was tapped since the panel opened, so it has closed by itself.
        Assert.False(DefeatScreenIdle.Instance.IsOpen());
    }, build: (host, options) => GameAssembly.Build(host, options with { Config = config }), name: $"A_defeat_under_{config}");

    /// <summary>
    /// Covers saving as well as play: the position reached by pointer has to survive a restart.
    /// </summary>
    [Fact]
    public void A_new_player_finishes_the_first_section_by_pointer_and_a_restart_walks_on_from_the_saved_position() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop", 30);
        // The condition also acts: each check answers whatever the walk offers and then looks at
        // the section, so the wait itself plays the game. Its long limit covers all the fights of
        // a section.
        game.WaitUntil(() =>
        {
            GameScreen.AnswerWalk(game);
            return CombatControllerIdle.Instance!.Position.Section == 1;
        }, "The first section finished", 600);
        var before = CombatControllerIdle.Instance!.Position;
        // Copied out as plain numbers, so that the comparison does not depend on an object of the
        // run about to end.
        var saved = (before.Section, before.Subsection, before.Encounter);

        game.Restart();
        // The restarted game needs a scope of its own, held until the test ends.
        using var scope = game.App.Enter();
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign after the restart", 60);
        var after = CombatControllerIdle.Instance!.Position;
        // Compared as soon as the campaign exists, before a new win can move the position on.
        Assert.Equal(saved, (after.Section, after.Subsection, after.Encounter));
        game.WaitUntil(() =>
        {
            GameScreen.AnswerWalk(game);
            return CombatControllerIdle.Instance!.Wins > 0;
        }, "A fight won after the restart", 120);
    });

    /// <summary>
    /// Starts from BarScreen because the tavern is opened from a game with its bar, and its level
    /// 80 heroes win without help.
    /// </summary>
    [Fact]
    public void A_fight_goes_on_behind_an_open_screen_and_its_drop_waits_for_the_screen_to_close() => Journey.Play(game =>
    {
        using var scope = BarScreen.Reach(game);
        var controller = CombatControllerIdle.Instance!;
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true }, "A monster in front of the heroes", 60);
        // Fights may already have been won on the way here, so the win is measured against this
        // count and not against zero.
        var wins = controller.Wins;
        var tab = HeroJourney.OpenHeroes(game);

        game.WaitUntil(() => controller.Wins > wins, "The fight won behind the tavern", 120);
        // Time in which a drop that ignored the open screen would have shown itself.
        game.RunSeconds(2);
        Assert.True(tab.IsOpen());
        Assert.False(GearChoicePanel.Instance!.IsOpen());

        game.Tap(Game.Shell.Tavern.TavernPanel.Instance!.CloseButton!);
        game.WaitUntil(() => GearChoicePanel.Instance!.IsOpen(), "The drop offered once the tavern closed", 30);
    });

    /// <summary>
    /// Monsters fall first and heroes second with no game time in between, so both results are due
    /// together; the win came first and has to be the only one counted.
    /// </summary>
    [Fact]
    public void The_first_result_of_a_fight_stands_when_the_heroes_fall_as_the_last_monster_does() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true }, "A monster in front of the heroes", 60);
        // The cast fails the test at once if the first encounter is of another kind.
        var encounter = (MultiMonsterEncounter)CombatScene.Instance!.ActiveEncounter!;
        // Half of long.MaxValue is far beyond the hit points in play, yet leaves room for
        // arithmetic on the damage before a long overflows.
        foreach (var monster in encounter.EnemyControllers)
            monster.HPController!.Hit(long.MaxValue / 2, null);
        foreach (var hero in Bound(ThirdPersonHeroTeam.Instance!))
            hero.HPController!.Hit(long.MaxValue / 2, null);

        var controller = CombatControllerIdle.Instance!;
        game.WaitUntil(() => GearChoicePanel.Instance!.IsOpen(), "The drop of the win", 20);
        Assert.Equal((1, 0), (controller.Wins, controller.Defeats));
        Assert.False(DefeatScreenIdle.Instance!.IsOpen());

        // The fallen team rises with the win, so the walk goes on.
        GearChoicePanel.Instance!.Autochoose();
        GameScreen.WaitReading(game, () => !CombatScene.Instance!.IsEncounterActive, "The heroes walking on", 20);
        Assert.False(ThirdPersonHeroTeam.Instance!.AreAllHeroesDead);
        // Checked again after the walk resumes, so a defeat counted late would show here.
        Assert.Equal((1, 0), (controller.Wins, controller.Defeats));
    });

    /// <summary>
    /// Three heroes turn the fight to the team view; the hands vanish for its length and return
    /// with the walk.
    /// </summary>
    [Fact]
    public void From_the_second_hero_on_the_fight_is_seen_whole_and_the_walk_returns_to_first_person() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var deck = PlayerDeckController.Instance;
        // The count is read on each pass, so each hero goes behind the last: hero_1 at index 1,
        // then hero_2 at index 2.
        foreach (var id in new[] { "hero_1", "hero_2" })
        {
            var profile = deck.GetProfile(id)!;
            profile.IsUnlocked = true;
            deck.SetActive(id, deck.ActiveHeroes.Count);
        }
        // Lets the team take up the new deck before its heroes are counted.
        game.Run();
        Assert.Equal(3, Bound(ThirdPersonHeroTeam.Instance!).Count);
        var sword = GearGenerator.Instance.Generate("mainhand_0", 1, 0);
        var first = ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes[0];
        first.Profile!.EquipGear(sword);
        game.Run();
        // The hero wears what it was given, over its own picture.
        var doll = first.Visual;
        Assert.Contains(doll.Pieces, piece => piece.Picture == sword.GetGearType()!.Image);

        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true }, "A monster in front of the heroes", 60);
        // The first monsters fall fast to three heroes, so the view is caught as soon as it turns.
        game.WaitUntil(() => CombatScene.Instance!.ActiveView == View.Team, "The fight seen whole", 10);
        Snap(game, "team_view");
        // Only controllers with a profile are checked, as the team may also hold places without a
        // hero.
        Assert.All(Bound(ThirdPersonHeroTeam.Instance!), h => Assert.True(h.Owner.ActiveSelf));
        Assert.False(FirstPersonHeroController.Instance!.RightHand!.ActiveSelf);

        game.WaitUntil(() => GearChoicePanel.Instance!.IsOpen(), "The drop of the win", 120);
        GearChoicePanel.Instance!.Autochoose();
        GameScreen.WaitReading(game, () => !CombatScene.Instance!.IsEncounterActive, "The heroes walking on", 20);
        Assert.Equal(View.FirstPerson, CombatScene.Instance!.ActiveView);
        Assert.True(FirstPersonHeroController.Instance.RightHand!.ActiveSelf);
    });

    /// <summary>
    /// The encounter's object is destroyed behind the controller's back, which must neither stop
    /// the walk nor start a fight with nothing.
    /// </summary>
    [Fact]
    public void A_queued_encounter_destroyed_on_its_way_is_dropped_and_the_heroes_walk_on_to_the_next() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        // Caught while the group is still queued; once it has met the heroes this would test
        // another case.
        game.WaitUntil(() => CombatControllerIdle.Instance is { QueuedEncounters.Count: 1 }, "A monster group on its way", 30);
        var controller = CombatControllerIdle.Instance!;
        var doomed = controller.QueuedEncounters[0];
        doomed.Owner.Destroy();
        game.RunSeconds(1);

        Assert.False(CombatScene.Instance!.IsEncounterActive);
        Assert.DoesNotContain(doomed, controller.QueuedEncounters);
        // The destroyed group has left the queue, so a living encounter here is a later one.
        game.WaitUntil(() => CombatScene.Instance.ActiveEncounter is { IsAlive: true }, "The next group in front of the heroes", 30);
    });

    [Fact]
    public void A_deck_change_brings_a_fallen_hero_back_to_fight() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => ThirdPersonHeroTeam.Instance is { FocusedHero: not null }, "The hero team", 30);
        var deck = PlayerDeckController.Instance;
        var second = deck.GetProfile("hero_1")!;
        second.IsUnlocked = true;
        // Index 1 is the place behind the starting hero, and the same index picks its controller
        // from the team below.
        deck.SetActive("hero_1", 1);
        var team = ThirdPersonHeroTeam.Instance!;
        var fallen = team.ThirdPersonHeroes[1];
        fallen.HPController!.Hit(long.MaxValue / 2, null);
        Assert.True(fallen.IsDead);

        // The same hero goes to the same place again: the deck ends up as it was, yet the call
        // alone has to revive the fallen.
        deck.SetActive("hero_1", 1);
        game.Run();
        Assert.All(Bound(team), h => Assert.False(h.IsDead));
        Assert.Equal(fallen.HPController.GetCurrentMaxHP(), fallen.HPController.GetCurrentHP());
        // It stands in view again: no skull, its picture shown.
        Assert.Null(fallen.SkullHead);
        Assert.True(fallen.Container.ActiveSelf);
    });

    /// <summary>
    /// Index 9 is the tenth fight, where several things meet: a fixed drop, a page's heal, a
    /// first-win chest and the end of an analytics level.
    /// </summary>
    [Fact]
    public void Under_the_plan_an_elite_drops_its_fixed_weapon_the_team_is_healed_and_a_first_win_opens_the_boss_chest() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop", 30);
        var position = CombatControllerIdle.Instance!.Position;
        Assert.True(position.HasSectionPlan);
        // The static entry point and the controller share one position object, so gates and
        // campaign cannot disagree.
        Assert.Same(position, Campaign.Current);
        // The plan answers the gates now: the shop waits for section 2 whatever the caller's own condition says.
        Assert.False(Campaign.CheckFeatureUnlock("shop", legacyCondition: true));

        GearInstance? dropped = null;
        // The scene is loaded anew in here, so the drop handler is attached only afterwards, to
        // the controller then in place.
        var encounter = ReachPlanElite(game, 9);
        var gateway = game.App.Services.Find<Quenfold.Publisher.BrixelServices>()!.LocalGateway!;
        int Finishes() => gateway.Records.Count(r => (string?)r["name"] == "game_finish");
        // Taken after the elite is reached, so that records sent on the way do not count.
        var finishesBefore = Finishes();
        CombatControllerIdle.Instance!.onGearDropped += gear => dropped = gear;
        var hero = ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes[0].HPController!;
        // Half the maximum wounds without killing; the next line makes sure there is something to
        // heal, or the later check would prove nothing.
        hero.Hit(hero.GetCurrentMaxHP() / 2, null);
        Assert.True(hero.GetCurrentHP() < hero.GetCurrentMaxHP());
        foreach (var monster in encounter.EnemyControllers)
            monster.HPController!.Hit(long.MaxValue / 2, null);

        game.WaitUntil(() => GearChoicePanel.Instance!.IsOpen(), "The elite's drop", 20);
        // The tenth fight closes a page of five, so the team is healed.
        Assert.Equal(hero.GetCurrentMaxHP(), hero.GetCurrentHP());
        var type = dropped!.GetGearType()!;
        Assert.Equal((Slot.MainHand, "uncommon"), (type.Slot, type.Rarity));
        GearChoicePanel.Instance!.Autochoose();

        var chest = ChestOpeningScreen.Instance!;
        game.WaitUntil(() => chest.IsOpen(), "The boss chest", 20);
        Snap(game, "boss_chest");
        // The win at index 9 moves the furthest position to 10.
        Assert.Equal(10, CombatControllerIdle.Instance!.Position.FurthestPositionReached);
        // The heal ended an analytics level inside the section: it is reported once the heroes walk on.
        Assert.Equal(finishesBefore, Finishes());
        // The close button appears only with the reveal, so both its presence and its being
        // tappable are awaited.
        game.WaitUntil(() => chest.CloseButton.Owner.ActiveSelf && game.CanTap(chest.CloseButton.Owner), "The chest's reveal", 30);
        game.Tap(chest.CloseButton);
        // The chest's story line is read to its end.
        var story = Game.Shell.Story.DialogPanelController.Instance!;
        game.RunSeconds(1);
        // At most 20 taps half a second apart, about ten seconds; if no story opened, the loop is
        // skipped.
        for (var taps = 0; story.Container.ActiveSelf && taps < 20; taps++)
        {
            game.TapAt(new Vector2(Engine.Ui.Canvas.Width / 2, Engine.Ui.Canvas.Height / 2));
            game.RunSeconds(0.5);
        }
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: false }, "The walk resumed", 30);
        // Exactly one more record than before, so a level reported twice fails too.
        game.WaitUntil(() => Finishes() == finishesBefore + 1, "The level's end reported", 30);
    }, build: (host, options) => GameAssembly.Build(host, options with { Config = "pacing-v2" }));

    [Fact]
    public void Under_the_plan_the_elite_at_the_loot_die_drops_the_die_instead_of_gear() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop", 30);
        // Makes sure the die is still locked, or the wait for it below would pass before the elite
        // had fallen.
        Assert.False(LootProgressionController.IsUnlocked);
        var encounter = ReachPlanElite(game, 19);
        foreach (var monster in encounter.EnemyControllers)
            monster.HPController!.Hit(long.MaxValue / 2, null);

        game.WaitUntil(() => LootProgressionController.IsUnlocked, "The loot die won", 20);
        // Leaves time for a wrongly offered piece of gear to open before its absence is checked.
        game.RunSeconds(3);
        Assert.Equal(0, CombatControllerIdle.Instance!.Drops);
        Assert.False(GearChoicePanel.Instance!.IsOpen());
        // The die was shown and flown, not refused by the still hidden loot.
        Assert.DoesNotContain("A routine cannot start", game.Journal.ToString());
    }, build: (host, options) => GameAssembly.Build(host, options with { Config = "pacing-v2" }));

    /// <summary>The slots that hold a hero of the deck.</summary>
    /// <summary>
    /// The debug jump, or skip to the next subsection, lands on a fresh place whatever the campaign was settling where
    /// it left: a win's drop and walk, a defeat, or a boss being summoned.
    /// </summary>
    [Theory]
    [InlineData("win", false)]
    [InlineData("defeat", false)]
    [InlineData("summon", false)]
    [InlineData("win", true)]
    public void A_jump_while_a_result_is_settled_starts_afresh_at_the_new_place(string settling, bool skip) => Journey.Play(game =>
    {
        // Each case interrupts a different kind of settling, then watches the new place for any
        // late effect of the one left behind.
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true }, "A monster in front of the heroes", 60);
        var controller = CombatControllerIdle.Instance!;
        var team = ThirdPersonHeroTeam.Instance!;
        if (settling == "win")
        {
            foreach (var monster in ((MultiMonsterEncounter)CombatScene.Instance!.ActiveEncounter!).EnemyControllers)
                monster.HPController!.Hit(long.MaxValue / 2, null);
        }
        else if (settling == "defeat")
        {
            foreach (var hero in Bound(team))
                hero.HPController!.Hit(long.MaxValue / 2, null);
        }
        else
        {
            // Into the summoner's shake.
            Assert.True(controller.SummonBossAnimation());
            game.RunSeconds(1);
        }
        game.WaitUntil(() => controller.IsSettling, "The result being settled", 10);
        // Within the win's pause, before its fight is counted where it was won.
        Assert.Equal(0, controller.Position.Encounter);
        // Counts at the moment of leaving; whatever is added later is measured from here.
        var (wins, defeats) = (controller.Wins, controller.Defeats);

        if (skip)
            controller.GoUpSubsection();
        else
            controller.JumpToSection(0, 1);
        // Long enough for the settling left behind to have ended: the boss intro, the longest, takes seven seconds.
        for (var step = 0; step < 30; step++)
        {
            GameScreen.AnswerWalk(game);
            var position = controller.Position;
            // A slot of the new place is passed only by a fight won there.
            Assert.Equal((0, 1), (position.Section, position.Subsection));
            // The position may trail the wins since the jump but not exceed them: with one win
            // since then, encounter 0 or 1 is allowed, and 2 would mean that the old fight was
            // counted here.
            Assert.InRange(position.Encounter, 0, controller.Wins - wins);
            Assert.False(position.IsBossFight);
            Assert.False(DefeatScreenIdle.Instance!.IsOpen());
            // A defeat that was being settled must not be counted again after the jump.
            Assert.Equal(defeats, controller.Defeats);
        }
        Assert.False(team.AreAllHeroesDead);
        // A camera without a shake component passes as well; only a shake still running fails.
        Assert.False(Quenfold.Game.Shell.CameraRig.CameraController.Instance!.Camera.Owner.GetComponent<Quenfold.Game.Shell.Motion.ObjectShake>() is { IsShaking: true });
        // Not left off: a drop that has just begun to arrive holds it off until its card is shown.
        game.WaitUntil(() => game.App.Input.Enabled, "Input on", 1);
    }, name: (skip ? "Skip" : "Jump") + "_while_settling_" + settling);

    private static List<ThirdPersonHeroController> Bound(ThirdPersonHeroTeam team) => team.GetHeroController(h => h.Profile is not null);

    /// <summary>The game restarted in front of a plan elite, with every earlier fight of the section won.</summary>
    internal static MultiMonsterEncounter ReachPlanElite(HeadlessGame game, int encounterIndex)
    {
        // The position is written to the database first and the scene loaded after it, so that the
        // campaign starts from the stored numbers. Both keys get the same index, which marks the
        // fights before it as passed and the elite itself as not yet won.
        var database = Database.Instance;
        database.SetData(CampaignKeys.Encounter, encounterIndex, true);
        database.SetData(CampaignKeys.FurthestPositionReached, encounterIndex, true);
        game.App.Scenes.Load(SceneFlow.GameScene);
        game.WaitUntil(() => CombatControllerIdle.Instance?.Position.Encounter == encounterIndex, "The campaign at the elite", 30);
        // The features unlocked by the earlier fights introduce themselves first.
        for (var taps = 0; CombatScene.Instance is not { IsEncounterActive: true } && taps < 30; taps++)
        {
            // At most 30 rounds of two seconds, a minute of game time, and fewer when the fight
            // starts sooner. A fight that never comes is then reported by the wait below.
            game.RunSeconds(2);
            game.TapAt(new Vector2(540, 1300));
        }
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true }, "The elite in front of the heroes", 60);
        var encounter = (MultiMonsterEncounter)CombatScene.Instance!.ActiveEncounter!;
        // Guards the caller's index: a number that is not an elite's place in the plan fails here
        // and not in some later check.
        Assert.True(encounter.isSectionElite);
        return encounter;
    }
}
