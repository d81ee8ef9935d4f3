using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Wiring;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.HeroesUi.DiceOnboarding;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The loot die on the real game, by pointer: won at the elite, then shown by the finger once.</summary>
public sealed class DieJourney
{
    private static void TapThroughStory(HeadlessGame game)
    {
        if (Game.Shell.Story.DialogPanelController.Instance?.IsActive() == true)
            game.TapAt(new System.Numerics.Vector2(540, 960));
    }

    [Fact]
    public void The_onboarding_holds_the_die_sheet_open_for_one_upgrade_then_lets_go_and_never_returns() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop", 30);
        var encounter = CampaignJourney.ReachPlanElite(game, 19);
        foreach (var monster in encounter.EnemyControllers)
            monster.HPController!.Hit(long.MaxValue / 2, null);
        game.WaitUntil(() => LootProgressionController.IsUnlocked, "The loot die won", 20);
        // The finger waits for gold enough for the first level and a charge on the die.
        InventoryController.Instance.AddItem(Quenfold.Game.Data.GameConfig.SC_ITEM_ID, LootProgressionController.UpgradeCost);
        var gold = InventoryController.Instance.GetAmount(Quenfold.Game.Data.GameConfig.SC_ITEM_ID);

        // The finger points at the die; its sheet then cannot be left before the upgrade.
        var onboarding = DiceUpgradeOnboarding.Instance!;
        game.WaitUntil(() =>
        {
            TapThroughStory(game);
            return onboarding.Step == DiceOnboardingStep.PointAtDice && LootProgressionIcon.Visible is { } icon && game.CanTap(icon.TapTarget.Owner);
        }, "The finger at the die", 60);
        Assert.True(DiceUpgradeOnboarding.IsBlocking);
        // Meanwhile the heroes do not walk on.
        var position = CombatControllerIdle.Instance!.Position.Encounter;
        game.RunSeconds(5);
        Assert.Equal(position, CombatControllerIdle.Instance!.Position.Encounter);
        Assert.True(Game.Shell.Panels.SceneCache.Instance.IsAnyPanelOpen);
        game.Tap(LootProgressionIcon.Visible!.TapTarget);
        var panel = LootProgressionPanel.Instance!;
        game.WaitUntil(() => onboarding.Step == DiceOnboardingStep.PointAtUpgrade && game.CanTap(panel.UpgradeButton.Owner), "The finger at the upgrade", 15);
        Assert.False(panel.CloseButton.Owner.ActiveInHierarchy);
        game.RunSeconds(DiceUpgradeOnboarding.FingerSettleSeconds + 0.2);
        game.Tap(panel.UpgradeButton);
        game.WaitUntil(() => onboarding.Step == DiceOnboardingStep.PointAtClose && game.CanTap(panel.CloseButton.Owner), "The finger at the close", 15);
        Assert.Equal(1, LootProgressionController.Level);
        Assert.True(LootProgressionController.OnboardingCompleted);
        Assert.True(InventoryController.Instance.GetAmount(Quenfold.Game.Data.GameConfig.SC_ITEM_ID) <= gold);
        game.RunSeconds(DiceUpgradeOnboarding.FingerSettleSeconds + 0.2);
        game.Tap(panel.CloseButton);
        game.WaitUntil(() => !panel.IsOpen() && !DiceUpgradeOnboarding.IsBlocking && game.App.Input.Enabled, "The campaign let go", 15);

        // After a restart the finger stays away.
        game.Restart();
        using var scope = game.App.Enter();
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign again", 60);
        for (var i = 0; i < 10; i++)
        {
            TapThroughStory(game);
            game.RunSeconds(1);
            Assert.False(DiceUpgradeOnboarding.IsBlocking);
        }
        Assert.Equal(1, LootProgressionController.Level);
    }, build: (host, options) => GameAssembly.Build(host, options with { Config = "pacing-v2" }));
}
