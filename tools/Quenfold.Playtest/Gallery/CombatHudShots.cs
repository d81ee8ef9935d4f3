using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shell.WorldUi;

namespace Quenfold.Playtest.Gallery;

/// <summary>The steps that bring the combat HUD's widgets into a gallery picture.</summary>
public static class CombatHudShots
{
    /// <summary>The section bar three fights into an elite subsection, its last node badged.</summary>
    public static void Section(HeadlessGame game)
    {
        GallerySteps.WaitForGameScene(game, () => game.App.Scenes.FindFirst<SectionHUD>() is not null);
        RemoteItems.Current.Get<CoreGamePacingV1>().EnableCoreGamePacingV1 = true;
        var position = new CampaignPosition(Database.Instance, GameConfig.Instance, null);
        position.JumpToSection(0, 1);
        for (var i = 0; i < 3; i++)
            position.PassEncounter(true, out _);
        game.App.Scenes.FindFirst<SectionHUD>()!.Position = () => position;
        game.RunSeconds(0.3);
    }

    /// <summary>
    /// The deck power's green delta the given seconds after a gain, on its way up from the number: the gain comes
    /// that long before the end of the gallery's settling second.
    /// </summary>
    public static void PowerDelta(HeadlessGame game, float seconds)
    {
        GallerySteps.WaitForGameScene(game, () => game.App.Scenes.FindFirst<PlayerPowerLabel>() is not null);
        var label = game.App.Scenes.FindFirst<PlayerPowerLabel>()!;
        game.App.Tweens.Value(label.Owner, 0f, 1f, 1 - seconds, _ => { }).OnComplete(() => label.PlayDeltaText(24));
    }

    /// <summary>The equipment strip rebuilt in one of its layouts, which it picks only when it is made.</summary>
    public static void Equipment(HeadlessGame game, bool lootDie, bool powerScoreAB)
    {
        GallerySteps.WaitForGameScene(game, () => InventoryHUDController.Instance is not null);
        LootProgressionConfig.Instance.EnableLootProgression = lootDie;
        PowerScoreABConfig.Instance.EnablePowerScoreAB = powerScoreAB;
        InventoryHUDController.Instance!.Owner.Destroy();
        game.RunSeconds(0.1);
        game.App.Scenes.Active!.Add(EquipmentHUDView.Build(out _));
        var hero = PlayerDeckController.Instance.FocusedHero!;
        var sheets = DataLoader.Instance;
        var slots = new[] { Slot.MainHand, Slot.OffHand, Slot.Boots, Slot.Helm, Slot.Ring };
        for (var i = 0; i < slots.Length; i++)
        {
            var ofSlot = sheets.GearTypes.Values.Where(t => t.Slot == slots[i]).ToList();
            var type = ofSlot.FirstOrDefault(t => sheets.GetRarity(t.Rarity)?.Index == i + 1) ?? ofSlot.FirstOrDefault();
            if (type is not null)
                hero.EquipGear(new GearInstance(type.Id) { Level = 3 + 3 * i });
        }
        game.RunSeconds(0.5);
    }

    /// <summary>The team view's hero cards, the first hero hurt a moment ago.</summary>
    public static void HeroDeck(HeadlessGame game)
    {
        GallerySteps.WaitForGameScene(game, () => HeroDeckHUDController.Instance is not null && CombatScene.Instance is not null);
        CombatScene.Instance!.ChangeView(View.Team);
        game.RunSeconds(0.5);
        var hit = ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes[0].HPController!;
        hit.Hit(hit.GetCurrentHP() * 2 / 5, null);
        game.RunSeconds(0.3);
    }

    /// <summary>Every kind of combat text at once, frozen mid-motion: a crit on the monster, hits, a dodge, a bleed, a heal, a combo.</summary>
    public static void Feedback(HeadlessGame game)
    {
        GallerySteps.WaitForGameScene(game, () => ContextUIController.Instance is not null);
        var feedback = CombatFeedback.Instance;
        var monster = new SceneObject(game.App, "Monster");
        var hero = new SceneObject(game.App, "Hero");
        game.App.Scenes.Active!.Add(monster, hero);
        // The texts follow their anchors through the camera: the monster's above the path, the hero's low at the left.
        var onMonster = new CombatTextAnchor(monster, OnScreen(new Vector2(0, -250)), false);
        var onHero = new CombatTextAnchor(hero, OnScreen(new Vector2(-200, 480)), true);
        feedback.ShowBleed(36, onMonster);
        feedback.ShowAbilityHit(new CombatResult { FinalDamage = 1250 }, "Frost Nova", onMonster);
        feedback.ShowAttack(new CombatResult { FinalDamage = 120, LifestealAmount = 24 }, hero, onHero, onMonster, false);
        feedback.ShowAttack(new CombatResult { FinalDamage = 428, IsCrit = true }, hero, onHero, onMonster, false);
        feedback.ShowAttack(new CombatResult { FinalDamage = 85 }, monster, onMonster, onHero, true);
        feedback.ShowDodge(onHero, null);
        for (var i = 0; i < 3; i++)
        {
            feedback.TrackAttack(hero, new CombatResult { FinalDamage = 90, RepeatAttack = true });
        }
        feedback.ShowAttack(new CombatResult { FinalDamage = 90 }, hero, onHero, onMonster, false);
        game.RunSeconds(0.3);
        game.App.Time.TimeScale = 0;
    }

    /// <summary>The legacy floating texts, frozen as they rise.</summary>
    public static void FloatingTexts(HeadlessGame game)
    {
        GallerySteps.WaitForGameScene(game, () => ContextUIController.Instance is not null);
        // These end themselves after real seconds, which the picture's settling time would outlast.
        foreach (var text in new[]
        {
            Utils.DisplayFloatingText("428", new Vector3(560, 1240, 0), FloatingTextViews.FloatingTextDamage, true),
            Utils.DisplayFloatingText(Texts.Get("UI.Label.Dodge"), new Vector3(330, 800, 0), FloatingTextViews.FloatingText, true),
        })
        {
            if (text?.Owner.GetComponent<AutoDestroy>() is { } ending)
                ending.Enabled = false;
        }
        game.RunSeconds(0.3);
        game.App.Time.TimeScale = 0;
    }

    /// <summary>The world point that the camera shows this far from where it shows the world's origin.</summary>
    private static Vector3 OnScreen(Vector2 shift)
    {
        var camera = CameraController.Instance!.Camera;
        return camera.ScreenToWorld(camera.WorldToScreen(Vector3.Zero) + new Vector3(shift, 0));
    }

    /// <summary>Opens a combat screen of the game scene and lets it arrive.</summary>
    public static void Open(HeadlessGame game, Func<IGamePanelController?> screen)
    {
        GallerySteps.WaitForGameScene(game, () => screen() is not null);
        screen()!.Display();
        game.RunSeconds(0.6);
    }
}
