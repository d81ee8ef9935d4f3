using Quenfold.Desktop.Headless;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.DiceOnboarding;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;

namespace Quenfold.Playtest.Gallery;

/// <summary>The first die upgrade's finger, at the die and then at the upgrade of the opened sheet.</summary>
public static class DiceShots
{
    public static IReadOnlyList<GalleryShot> All { get; } =
    [
        new(nameof(DiceUpgradeOnboarding), "at the die", game => Arm(game)) { Scene = SceneFlow.GameScene },
        new(nameof(DiceUpgradeOnboarding), "at the upgrade", AtUpgrade) { Scene = SceneFlow.GameScene },
    ];

    /// <summary>A player in a fight with the die unlocked, a charge and the gold for its first level.</summary>
    private static void Arm(HeadlessGame game)
    {
        GallerySteps.WaitForGameScene(game, () => DiceUpgradeOnboarding.Instance is not null);
        CoreGamePacingV2.Instance.EnableCoreGamePacingV2 = true;
        LootProgressionConfig.Instance.EnableLootProgression = true;
        LootProgressionController.UnlockWithoutSectionWin();
        InventoryController.Instance.AddItem(GameConfig.LOOT_CHARGE_ITEM_ID, 3);
        InventoryController.Instance.AddItem(GameConfig.SC_ITEM_ID, LootProgressionController.UpgradeCost * 2L);
        game.WaitUntil(() => DiceUpgradeOnboarding.Instance!.Step == DiceOnboardingStep.PointAtDice, "The finger at the die", 60);
        game.RunSeconds(DiceUpgradeOnboarding.FingerSettleSeconds + 0.5);
    }

    private static void AtUpgrade(HeadlessGame game)
    {
        Arm(game);
        game.Tap(LootProgressionIcon.Visible!);
        game.WaitUntil(() => DiceUpgradeOnboarding.Instance!.Step == DiceOnboardingStep.PointAtUpgrade, "The finger at the upgrade", 30);
        game.RunSeconds(DiceUpgradeOnboarding.FingerSettleSeconds + 0.5);
    }
}
