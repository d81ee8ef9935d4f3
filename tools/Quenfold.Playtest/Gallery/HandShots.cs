using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Playtest.Gallery;

/// <summary>The gallery's pictures of the walk and of the first-person hands' own moves, nothing in the game triggers.</summary>
public static class HandShots
{
    /// <summary>The armed hero striding along the path, in its own eyes or, with three heroes, seen whole.</summary>
    public static void Walk(HeadlessGame game, bool team)
    {
        game.WaitUntil(() => ThirdPersonHeroTeam.Instance is { FocusedHero: not null } && FirstPersonHeroController.Instance?.RightHand is not null, "The hands", 60);
        var deck = PlayerDeckController.Instance;
        if (team)
        {
            foreach (var id in new[] { "hero_1", "hero_2" })
            {
                deck.GetProfile(id)!.IsUnlocked = true;
                deck.SetActive(id, deck.ActiveHeroes.Count);
            }
        }
        var hero = deck.HeroAt(0)!;
        hero.EquipGear(GearGenerator.Instance.Generate("mainhand_3", 12, 0));
        hero.EquipGear(GearGenerator.Instance.Generate("offhand_1", 9, 0));
        // The first group is beaten at once and its drop taken, so the picture catches the heroes on their way on.
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: MultiMonsterEncounter }, "The first group", 60);
        foreach (var unit in ((MultiMonsterEncounter)CombatScene.Instance!.ActiveEncounter!).EnemyControllers)
            unit.HPController!.Hit(long.MaxValue / 2, null);
        game.WaitUntil(() => GearChoicePanel.Instance is { } choice && choice.IsOpen() && choice.IsOpeningAnimationDone, "The drop", 30);
        GearChoicePanel.Instance!.Autochoose();
        // The first weapon taken is told about by the story; the picture is of the walk.
        game.WaitUntil(() =>
        {
            if (Quenfold.Game.Shell.Story.DialogPanelController.Instance?.IsActive() == true)
                Quenfold.Game.Shell.Story.DialogPanelController.Instance.CloseDialog(false);
            return !CombatScene.Instance!.IsEncounterActive && !SceneCache.Instance.IsAnyPanelOpen;
        }, "The heroes walking on", 30);
        if (team)
            CombatScene.Instance!.ChangeView(View.Team);
        game.RunSeconds(0.9);
        game.App.Time.TimeScale = 0;
    }

    /// <summary>The right hand mid-stroke with the forge's hammer.</summary>
    public static void Hammer(HeadlessGame game)
    {
        Walk(game, false);
        game.App.Time.TimeScale = 1;
        FirstPersonHeroController.Instance!.AnimateHammer();
        game.RunSeconds(0.12 / Game.Data.GameConfig.GameSpeed);
        game.App.Time.TimeScale = 0;
    }

    /// <summary>The hands lowered half out of sight by the hide animation.</summary>
    public static void Lowered(HeadlessGame game)
    {
        Walk(game, false);
        game.App.Time.TimeScale = 1;
        FirstPersonHeroController.Instance!.HideAnimated();
        game.RunSeconds(0.15);
        game.App.Time.TimeScale = 0;
    }
}
