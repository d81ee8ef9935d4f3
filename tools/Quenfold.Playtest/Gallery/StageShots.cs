/*
 * Brings a game to a chosen moment of combat and leaves it there for a picture. The public methods
 * share one path: they prepare the heroes, let WaitForFight hold until a monster group is active,
 * then act on the monsters or let some game time pass. Gear and team changes come before that
 * wait, so the fight opens with them. Monsters can be reached only after it, because
 * ActiveEncounter is dereferenced and cast without a check.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;

namespace Quenfold.Playtest.Gallery;

/// <summary>The gallery's pictures of the combat stage, each reached from a new save on the game scene.</summary>
public static class StageShots
{
    public static void FirstPersonFight(HeadlessGame game)
    {
        game.WaitUntil(() => ThirdPersonHeroTeam.Instance is { FocusedHero: not null }, "The hero team", 60);
        var hero = PlayerDeckController.Instance.HeroAt(0)!;
        hero.EquipGear(GearGenerator.Instance.Generate("mainhand_3", 12, 0));
        hero.EquipGear(GearGenerator.Instance.Generate("offhand_1", 9, 0));
        WaitForFight(game);
        // The fight lasts long enough to be seen.
        foreach (var monster in ((MultiMonsterEncounter)CombatScene.Instance!.ActiveEncounter!).EnemyControllers)
            monster.Profile!.TemporaryStats.Apply(Stat.Health, 5000);
        game.RunSeconds(1.4);
        // Time stops 1.4 seconds after the wait ended and is not started again here, so whatever
        // runs next on this game finds it frozen.
        game.App.Time.TimeScale = 0;
    }

    /// <summary>Three heroes, the first of them armed, facing the first group.</summary>
    public static void TeamViewFight(HeadlessGame game)
    {
        game.WaitUntil(() => ThirdPersonHeroTeam.Instance is { FocusedHero: not null }, "The hero team", 60);
        var deck = PlayerDeckController.Instance;
        foreach (var id in new[] { "hero_1", "hero_2" })
        {
            deck.GetProfile(id)!.IsUnlocked = true;
            // The count is read anew on each turn, so each hero goes behind the last: with one
            // hero active, hero_1 takes index 1 and hero_2 index 2.
            deck.SetActive(id, deck.ActiveHeroes.Count);
        }
        deck.HeroAt(0)!.EquipGear(GearGenerator.Instance.Generate("mainhand_0", 1, 0));
        WaitForFight(game);
        game.RunSeconds(1);
    }

    /// <summary>The won fight's drop, offered on the gear choice.</summary>
    public static void Drop(HeadlessGame game)
    {
        WaitForFight(game);
        foreach (var monster in ((MultiMonsterEncounter)CombatScene.Instance!.ActiveEncounter!).EnemyControllers)
            monster.HPController!.Hit(long.MaxValue / 2, null);
        game.WaitUntil(() => GearChoicePanel.Instance is { } panel && panel.IsOpen() && panel.IsOpeningAnimationDone, "The drop's card in place", 30);
    }

    /// <summary>
    /// Both conditions must hold in the same check, since callers use the active encounter right
    /// after this returns.
    /// </summary>
    private static void WaitForFight(HeadlessGame game) =>
        game.WaitUntil(() => CombatControllerIdle.Instance is not null && CombatScene.Instance is { IsEncounterActive: true }, "A monster group in front of the heroes", 90);
}
