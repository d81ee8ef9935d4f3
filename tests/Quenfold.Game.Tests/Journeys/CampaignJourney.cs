using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Screens;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.HeroesUi.GearChoice;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The heroes on the real game: they walk the path, meet monsters, fight, win and are offered the drop.</summary>
public sealed class CampaignJourney
{
    private static string? PictureFolder => Environment.GetEnvironmentVariable("QUENFOLD_JOURNEY_PICTURES");

    private static void Snap(HeadlessGame game, string name)
    {
        if (PictureFolder is { } folder)
        {
            Directory.CreateDirectory(folder);
            game.SavePicture(Path.Combine(folder, name + ".png"));
        }
    }

    [Fact]
    public void A_new_player_walks_meets_a_monster_wins_and_is_offered_the_drop() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop", 30);
        game.RunSeconds(1);
        Snap(game, "walk");
        var controller = CombatControllerIdle.Instance!;
        Assert.Single(controller.QueuedEncounters);
        GearInstance? dropped = null;
        controller.onGearDropped += gear => dropped = gear;

        game.WaitUntil(() => CombatScene.Instance!.IsEncounterActive, "A monster in front of the heroes", 60);
        game.RunSeconds(1);
        Snap(game, "fight");
        Assert.All(ThirdPersonHeroTeam.Instance!.Heroes, h => Assert.False(h.Owner.ActiveSelf));

        game.WaitUntil(() => GearChoicePanel.Instance!.IsOpen(), "The gear choice of the drop", 120);
        Assert.Equal(1, controller.Wins);
        Assert.Equal(1, controller.Drops);
        var choice = GearChoicePanel.Instance!;
        game.WaitUntil(() => choice.IsOpeningAnimationDone, "The drop's card in place", 10);
        Snap(game, "drop");
        Assert.NotNull(dropped);

        game.Drag(choice.DroppedCard.Owner, new Vector2(500, 0));
        game.WaitUntil(() => !choice.IsOpen(), "The drop equipped", 10);
        var hero = PlayerDeckController.Instance.FocusedHero!;
        var type = dropped!.GetGearType()!;
        Assert.Same(dropped, hero.GetGear(type.Slot));
        var hands = FirstPersonHeroController.Instance!;
        Assert.Equal(hero.GetGear(Slot.MainHand)?.GetGearType()?.Image, hands.RightGearPicture);
        Assert.Equal(hero.GetGear(Slot.OffHand)?.GetGearType()?.Image, hands.LeftGearPicture);

        game.WaitUntil(() => !CombatScene.Instance!.IsEncounterActive, "The heroes walking on", 10);
        game.RunSeconds(1);
        Snap(game, "walk_on");

        var sword = GearGenerator.Instance.Generate("mainhand_0", 1, 0);
        hero.EquipGear(sword);
        game.Run();
        Assert.Equal(sword.GetGearType()!.Image, hands.RightGearPicture);
        Snap(game, "armed");
    });

    [Fact]
    public void A_defeat_shows_the_respawn_point_and_the_heroes_walk_on_healed() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true }, "A monster in front of the heroes", 60);
        var team = ThirdPersonHeroTeam.Instance!;
        foreach (var hero in team.Heroes)
            hero.HitPoints.OverrideHP(1, overrideCurrent: true, overrideBaseline: false);

        game.WaitUntil(() => game.Shown<DefeatScreenIdle>() is { } shown && shown.IsOpen(), "The defeat panel", 60);
        Snap(game, "defeat");
        Assert.Equal(Texts.Get("UI.Label.YouDiedDesc", 1), DefeatScreenIdle.Instance!.DefeatText.Text);
        var controller = CombatControllerIdle.Instance!;
        Assert.Equal((1, 0, 0), (controller.Defeats, controller.Wins, controller.Position.Section));

        game.WaitUntil(() => !CombatScene.Instance!.IsEncounterActive, "The heroes walking again", 10);
        Assert.All(team.Heroes, h => Assert.Equal(h.HitPoints.GetCurrentMaxHP(), h.HitPoints.GetCurrentHP()));
        Assert.False(DefeatScreenIdle.Instance.IsOpen());
    });

    [Fact]
    public void The_first_result_of_a_fight_stands_when_the_heroes_fall_as_the_last_monster_does() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true }, "A monster in front of the heroes", 60);
        var encounter = (MultiMonsterEncounter)CombatScene.Instance!.ActiveEncounter!;
        foreach (var monster in encounter.Units)
            monster.HitPoints.Hit(long.MaxValue / 2, null);
        foreach (var hero in ThirdPersonHeroTeam.Instance!.Heroes)
            hero.HitPoints.Hit(long.MaxValue / 2, null);

        var controller = CombatControllerIdle.Instance!;
        game.WaitUntil(() => GearChoicePanel.Instance!.IsOpen(), "The drop of the win", 20);
        Assert.Equal((1, 0), (controller.Wins, controller.Defeats));
        Assert.False(DefeatScreenIdle.Instance!.IsOpen());

        // The fallen team rises with the win, so the walk goes on.
        GearChoicePanel.Instance!.Autochoose();
        game.WaitUntil(() => !CombatScene.Instance!.IsEncounterActive, "The heroes walking on", 20);
        Assert.False(ThirdPersonHeroTeam.Instance!.AreAllHeroesDead);
        Assert.Equal((1, 0), (controller.Wins, controller.Defeats));
    });

    [Fact]
    public void From_the_second_hero_on_the_fight_is_seen_whole_and_the_walk_returns_to_first_person() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var deck = PlayerDeckController.Instance;
        foreach (var id in new[] { "hero_1", "hero_2" })
        {
            var profile = deck.GetProfile(id)!;
            profile.IsUnlocked = true;
            deck.SetActive(id, deck.ActiveHeroes.Count);
        }
        game.Run();
        Assert.Equal(3, ThirdPersonHeroTeam.Instance!.Heroes.Count);

        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true }, "A monster in front of the heroes", 60);
        game.RunSeconds(1);
        Snap(game, "team_view");
        Assert.Equal(View.Team, CombatScene.Instance!.ActiveView);
        Assert.All(ThirdPersonHeroTeam.Instance.Heroes, h => Assert.True(h.Owner.ActiveSelf));
        Assert.False(FirstPersonHeroController.Instance!.Container.ActiveSelf);

        game.WaitUntil(() => GearChoicePanel.Instance!.IsOpen(), "The drop of the win", 120);
        GearChoicePanel.Instance!.Autochoose();
        game.WaitUntil(() => !CombatScene.Instance.IsEncounterActive, "The heroes walking on", 20);
        Assert.Equal(View.FirstPerson, CombatScene.Instance.ActiveView);
        Assert.True(FirstPersonHeroController.Instance.Container.ActiveSelf);
    });

    [Fact]
    public void A_queued_encounter_destroyed_on_its_way_is_dropped_and_the_heroes_walk_on_to_the_next() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is { QueuedEncounters.Count: 1 }, "A monster group on its way", 30);
        var controller = CombatControllerIdle.Instance!;
        var doomed = controller.QueuedEncounters[0];
        doomed.Owner.Destroy();
        game.RunSeconds(1);

        Assert.False(CombatScene.Instance!.IsEncounterActive);
        Assert.DoesNotContain(doomed, controller.QueuedEncounters);
        game.WaitUntil(() => CombatScene.Instance.ActiveEncounter is { IsAlive: true }, "The next group in front of the heroes", 30);
    });

    [Fact]
    public void A_deck_change_brings_a_fallen_hero_back_to_fight() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => ThirdPersonHeroTeam.Instance is { Heroes.Count: > 0 }, "The hero team", 30);
        var deck = PlayerDeckController.Instance;
        var second = deck.GetProfile("hero_1")!;
        second.IsUnlocked = true;
        deck.SetActive("hero_1", 1);
        var team = ThirdPersonHeroTeam.Instance!;
        team.Heroes[1].HitPoints.Hit(long.MaxValue / 2, null);
        Assert.True(team.Heroes[1].IsDead);

        deck.SetActive("hero_1", 1);
        game.Run();
        Assert.All(team.Heroes, h => Assert.False(h.IsDead));
        Assert.Equal(team.Heroes[1].HitPoints.GetCurrentMaxHP(), team.Heroes[1].HitPoints.GetCurrentHP());
    });
}
