using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Encounters.Offers;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Screens;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shop.Catalogue;

namespace Quenfold.Playtest.Gallery;

/// <summary>The path's pictures: every biome, and each thing the walk brings standing in front of the heroes.</summary>
public static class PathShots
{
    /// <summary>The templates of everything the walk brings besides fights, each pictured on the path.</summary>
    public static IReadOnlyList<string> Offers { get; } =
    [
        "rv_dice", "rv_gold", "rv_gear_upgrade", "rv_mana", "pvp_encounter", "clan_encounter", "review_encounter", OfferTemplates.Story,
        OfferTemplates.EndChest, .. OfferTemplates.PaidOffers.Keys,
    ];

    public static IReadOnlyList<string> Biomes { get; } = ["forest_biome", "desert_biome", "swamp_biome", "snow_biome", "crypt_biome", "volcano_biome", "coast_biome", "heaven_biome"];

    /// <summary>Seconds a figure takes to walk the whole combat path, and a little more.</summary>
    private const double WalkUp = 2.3;

    public static void Biome(HeadlessGame game, string biome)
    {
        ClearPath(game);
        ParallaxSpawner.Instance!.SpawnBiome(biome);
        ParallaxController.Instance!.SetValue(0);
        // A few steps of walking, so the scenery stands along the whole path.
        game.RunSeconds(2.5);
    }

    /// <summary>The offer made from its template, as the campaign makes it, walked up to the heroes.</summary>
    public static void Offer(HeadlessGame game, string templateId)
    {
        ClearPath(game);
        var made = PrefabConfig.Cache[templateId][0]();
        var encounter = made.GetComponent<PathEncounter>()!;
        if (encounter is IAPEncounter paid)
            paid.EncounterIAPItem = IAPConfig.Current!.Items.OfType<EncounterIAPItem>().First(i => i.EncounterPrefabId == templateId);
        if (encounter is StoryEncounter story)
            story.Setup(DataLoader.Instance.OrderedStories[0]);
        CombatScene.Instance!.EncounterParent.Add(made);
        ParallaxSpawner.Instance!.RegisterObject(made);
        game.RunSeconds(WalkUp);
    }

    /// <summary>A section elite of the next arena's biome, walked up to the heroes.</summary>
    public static void Elite(HeadlessGame game)
    {
        var controller = ClearPath(game);
        var elite = MonsterGroupFactory.Create(game.App, CombatScene.Instance!.EncounterParent, controller.Position, elite: true, special: false);
        ParallaxSpawner.Instance!.RegisterObject(elite.Owner);
        game.RunSeconds(WalkUp);
    }

    public static void Story(HeadlessGame game, bool turned)
    {
        ClearPath(game);
        var panel = StoryChoicePanel.Instance!;
        panel.Display(DataLoader.Instance.OrderedStories[0]);
        game.RunSeconds(0.8);
        if (!turned)
            return;
        game.Tap(panel.Components[1].Button);
        game.RunSeconds(1.5);
    }

    /// <summary>The special group met as the campaign brings it, past the section where it starts.</summary>
    public static void Special(HeadlessGame game)
    {
        var controller = ClearPath(game);
        controller.JumpToSection(GameConfig.Instance.SpecialEncounterStartAtSection, 0);
        var screen = SpecialEncounterScreen.Instance!;
        for (var waited = 0.0; !screen.IsOpen(); waited += 0.5)
        {
            if (waited > 300)
                throw new GameDriveException("The fight-or-run question did not come");
            game.RunSeconds(0.5);
            // The fights on the way are won at once, and their drops taken.
            if (CombatScene.Instance!.ActiveEncounter is MultiMonsterEncounter { IsHidden: false } group)
                group.EnemyControllers.ToList().ForEach(unit => unit.HPController!.Hit(long.MaxValue / 2, null));
            if (GearChoicePanel.Instance is { } choice && choice.IsOpen() && choice.IsOpeningAnimationDone && !choice.HasTakenDrop)
                choice.Autochoose();
        }
        game.RunSeconds(0.8);
    }

    /// <summary>A won fight's drop popping up on the path, or the die an elite drops.</summary>
    public static void Drop(HeadlessGame game, bool dice)
    {
        var controller = ClearPath(game);
        var loot = controller.Loot!;
        if (dice)
            controller.StartRoutine(loot.PresentDiceDrop(GameConfig.Instance.DiceDropSprite));
        else
            loot.Show(DataLoader.Instance.GetGearType("mainhand_10")!, true);
        game.RunSeconds(0.8);
    }

    /// <summary>The boss soul a won fight drops, waiting on the path.</summary>
    public static void Soul(HeadlessGame game)
    {
        ClearPath(game).Soul!.Show();
        game.RunSeconds(0.8);
    }

    /// <summary>The game scene with the campaign's own queue taken off the path, so the picture holds one thing.</summary>
    private static CombatControllerIdle ClearPath(HeadlessGame game)
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && CombatControllerIdle.Instance is not null
            && ParallaxSpawner.Instance is not null, "The campaign on the path", 90);
        game.RunSeconds(0.5);
        var controller = CombatControllerIdle.Instance!;
        // The campaign drops what was destroyed on its way and walks on.
        foreach (var queued in controller.QueuedEncounters)
            queued.Owner.Destroy();
        game.Run();
        return controller;
    }
}
