/*
 * Plays the loot die from winning it to rolling it, with taps on the die and its sheet and direct
 * hits on the monsters. The first journey earns the die at an elite and follows the onboarding
 * through die, upgrade and close, then restarts to see that it stays away. The roll journey skips
 * that road: ReachWonDie writes the won state into the database and restarts, and OpenDiePanel
 * opens the sheet to switch the die on. Waits often act as well as look, since story lines and
 * fights must be answered before the awaited state can come.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Wiring;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.DiceOnboarding;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The loot die on the real game, by pointer: won at the elite, then shown by the finger once.</summary>
public sealed class DieJourney
{
    /// <summary>
    /// Does nothing unless a dialog is active, so a wait may call it on each look. One call gives
    /// one tap, and a longer dialog takes several rounds.
    /// </summary>
    internal static void TapThroughStory(HeadlessGame game)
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
        // Half of long.MaxValue fells any monster in one hit, and even doubled it still fits in a
        // long.
        foreach (var monster in encounter.EnemyControllers)
            monster.HPController!.Hit(long.MaxValue / 2, null);
        game.WaitUntil(() => LootProgressionController.IsUnlocked, "The loot die won", 20);
        // The finger waits for gold enough for the first level and a charge on the die.
        InventoryController.Instance.AddItem(Quenfold.Game.Data.GameConfig.SC_ITEM_ID, LootProgressionController.UpgradeCost);
        // Read after the grant, so the upgrade's cost is included in the amount compared later.
        var gold = InventoryController.Instance.GetAmount(Quenfold.Game.Data.GameConfig.SC_ITEM_ID);

        // The finger points at the die; its sheet then cannot be left before the upgrade.
        var onboarding = DiceUpgradeOnboarding.Instance!;
        // The step alone is not enough: the die must also be visible and open to a tap, or the tap
        // below would miss. Story lines are tapped away on each look because they can cover it.
        game.WaitUntil(() =>
        {
            TapThroughStory(game);
            return onboarding.Step == DiceOnboardingStep.PointAtDice && LootProgressionIcon.Visible is { } icon && game.CanTap(icon.TapTarget.Owner);
        }, "The finger at the die", 60);
        Assert.True(DiceUpgradeOnboarding.IsBlocking);
        // Meanwhile the heroes do not walk on.
        var position = CombatControllerIdle.Instance!.Position.Encounter;
        // Five seconds pass with the encounter index unchanged, which shows that the onboarding
        // really holds the walk.
        game.RunSeconds(5);
        Assert.Equal(position, CombatControllerIdle.Instance!.Position.Encounter);
        Assert.True(Game.Shell.Panels.SceneCache.Instance.IsAnyPanelOpen);
        // The screen is dark and deaf but for the die.
        Assert.True(onboarding.Dimmer.Owner.ActiveInHierarchy);
        Assert.False(game.CanTap(Game.Shell.Profile.PlayerProfileHUD.Instance!.Button.Owner), "the profile badge under the dimmer");
        game.Tap(LootProgressionIcon.Visible!.TapTarget);
        var panel = LootProgressionPanel.Instance!;
        game.WaitUntil(() => onboarding.Step == DiceOnboardingStep.PointAtUpgrade && game.CanTap(panel.UpgradeButton.Owner), "The finger at the upgrade", 15);
        Assert.False(onboarding.Dimmer.Owner.ActiveSelf, "the die's sheet stands clear");
        // With the close button hidden, the upgrade is the way on; the button is expected back at
        // the PointAtClose step.
        Assert.False(panel.CloseButton.Owner.ActiveInHierarchy);
        // The tap waits until the finger's settling time is over, with 0.2 seconds to spare. The
        // close button below gets the same wait.
        game.RunSeconds(DiceUpgradeOnboarding.FingerSettleSeconds + 0.2);
        game.Tap(panel.UpgradeButton);
        game.WaitUntil(() => onboarding.Step == DiceOnboardingStep.PointAtClose && game.CanTap(panel.CloseButton.Owner), "The finger at the close", 15);
        Assert.Equal(1, LootProgressionController.Level);
        Assert.True(LootProgressionController.OnboardingCompleted);
        // An upper bound only: the upgrade must not leave more gold than there was before it.
        Assert.True(InventoryController.Instance.GetAmount(Quenfold.Game.Data.GameConfig.SC_ITEM_ID) <= gold);
        game.RunSeconds(DiceUpgradeOnboarding.FingerSettleSeconds + 0.2);
        game.Tap(panel.CloseButton);
        // The sheet closed, the block lifted and input enabled are three separate conditions, and
        // the restart waits for all of them.
        game.WaitUntil(() => !panel.IsOpen() && !DiceUpgradeOnboarding.IsBlocking && game.App.Input.Enabled, "The campaign let go", 15);
        Assert.False(onboarding.Dimmer.Owner.ActiveSelf);

        // After a restart the finger stays away.
        game.Restart();
        // The restart brings up the game anew, so its scope is entered before the controllers are
        // read, and is held to the end of the journey.
        using var scope = game.App.Enter();
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign again", 60);
        // Ten looks a second apart, with story lines tapped away so that a dialog cannot be what
        // keeps the finger off.
        for (var i = 0; i < 10; i++)
        {
            TapThroughStory(game);
            game.RunSeconds(1);
            Assert.False(DiceUpgradeOnboarding.IsBlocking);
        }
        Assert.Equal(1, LootProgressionController.Level);
    }, build: (host, options) => GameAssembly.Build(host, options with { Config = "pacing-v2" }));

    /// <summary>
    /// The game restarted past the die's elite with the die won, its onboarding done, at <paramref name="level"/> and
    /// with <paramref name="charges"/>; its switch is off, as after every start.
    /// </summary>
    internal static Engine.Application.Scope ReachWonDie(HeadlessGame game, int level, long charges)
    {
        // The caller owns the returned scope and disposes it. The order matters: the campaign must
        // be up before its saved values are changed, and the restart comes last so that the game
        // starts from them.
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop", 30);
        var database = Database.Instance;
        // Five encounters beyond the unlock, written as both the current and the furthest position
        // so that the two agree.
        var past = CoreGamePacingV2.DiceUnlockEncounter + 5;
        database.SetData(CampaignKeys.Encounter, past, true);
        database.SetData(CampaignKeys.FurthestPositionReached, past, true);
        database.SetData(GearGenerator.TotalEncountersKey, 100, true);
        database.SetData(LootProgressionController.UnlockedKey, true, true);
        database.SetData(LootProgressionController.OnboardingCompletedKey, true, true);
        database.SetData(LootProgressionController.LevelKey, level, true);
        var wallet = InventoryController.Instance;
        // Emptying the wallet first makes the count exact: with 3 charges held and 10 asked for, 3
        // - 3 + 10 leaves 10 and not 13.
        wallet.RemoveItems(GameConfig.LOOT_CHARGE_ITEM_ID, wallet.GetAmount(GameConfig.LOOT_CHARGE_ITEM_ID));
        wallet.AddItem(GameConfig.LOOT_CHARGE_ITEM_ID, charges);
        // The next charge is a full recharge away.
        LootProgressionController.RestartRecharge();
        game.Restart();
        var scope = game.App.Enter();
        game.WaitUntil(() =>
        {
            TapThroughStory(game);
            return CombatControllerIdle.Instance is not null && LootProgressionIcon.Visible is { } icon && game.CanTap(icon.TapTarget.Owner);
        }, "The die on the HUD", 60);
        // Callers rely on a die that is off, since one tap on the activate button has to turn it
        // on.
        Assert.False(LootProgressionController.IsOn);
        return scope;
    }

    /// <summary>The HUD's die, then its sheet.</summary>
    internal static LootProgressionPanel OpenDiePanel(HeadlessGame game)
    {
        // The die and the panel are passed as functions, so they can be looked up again while the
        // tap is awaited.
        GameScreen.TapToOpen(game, () => LootProgressionIcon.Visible?.TapTarget, () => LootProgressionPanel.Instance, "The die to tap", 30);
        var panel = LootProgressionPanel.Instance!;
        game.WaitUntil(() => panel.IsOpen() && game.CanTap(panel.CloseButton.Owner) && game.App.Input.Enabled, "The die's sheet", 10);
        return panel;
    }

    /// <summary>
    /// Each seed is a run of its own, so the result has to hold for different rolls.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_charged_drop_tumbles_and_comes_to_rest_on_the_rarity_it_grants(int seed) => Journey.Play(game =>
    {
        // A middle level, whose table spreads the drops over several rarities.
        using var scope = ReachWonDie(game, 13, 10);
        var panel = OpenDiePanel(game);
        game.Tap(panel.ActivateButton);
        Assert.True(LootProgressionController.IsOn);
        game.Tap(panel.CloseButton);
        game.WaitUntil(() => !panel.IsOpen() && game.App.Input.Enabled, "The sheet closed", 10);

        // Two drops in a row show that the die rolls again after coming to rest, one charge each:
        // 10, 9, 8.
        for (var drop = 0; drop < 2; drop++)
        {
            // Each frame of the roll: the faces it tumbles through, and the one it rests on once landed.
            var faces = new HashSet<string>();
            var rested = new HashSet<string>();
            var charges = LootProgressionController.Charges;
            var choice = GearChoicePanel.Instance!;
            // Each look does three jobs: it notes the face of a rolling die, ends once an untaken
            // drop has finished its opening, and otherwise drives the game on. The face is noted
            // first, so the last look of a roll counts too.
            game.WaitUntil(() =>
            {
                if (LootProgressionIcon.Visible is { IsRolling: true } icon)
                {
                    // At rest means that the rarity is shown and the face has no rotation left at
                    // all. A tumbling face is noted by its id, a resting one as id/name, so the
                    // name on the die is checked as well.
                    var still = icon.RarityComponent.ActiveInHierarchy && icon.FaceParent.Transform.LocalEulerAngles == System.Numerics.Vector3.Zero;
                    (still ? rested : faces).Add(still ? icon.ShownRarity + "/" + icon.RarityNameText.Text : icon.ShownRarity);
                }
                if (choice.IsOpen() && choice.IsOpeningAnimationDone && !choice.HasTakenDrop)
                    return true;
                TapThroughStory(game);
                // A running fight is won at once. Outside one, any other way out that can be
                // tapped is taken, so an encounter without monsters does not stop the walk.
                if (CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: MultiEnemyEncounter fight })
                {
                    foreach (var unit in fight.EnemyControllers)
                        unit.HPController?.Hit(long.MaxValue / 2, null);
                }
                else if (GearJourney.OtherWayOut(game) is { } way)
                    game.Tap(way);
                return false;
            }, "A rolled drop", 120);

            // It tumbled through several faces and came to rest on the granted rarity alone, named on the die.
            var granted = DataLoader.Instance.GetRarity(choice.DroppedInstance!.GetGearType()!.Rarity)!;
            Assert.True(faces.Count > 1, "The die showed one face only: " + string.Join(",", faces));
            // The set must hold this one entry and no other: resting on a second face, or under a
            // wrong name, fails here.
            Assert.Equal([granted.Id + "/" + granted.Name], rested);
            // Exactly one charge is spent. The recharge restarted in ReachWonDie keeps a new
            // charge from hiding the cost.
            Assert.Equal(charges - 1, LootProgressionController.Charges);
            // The choice is answered and closed before the next round, which would otherwise find
            // this panel still open.
            choice.Autochoose();
            game.WaitUntil(() => !choice.IsOpen() && game.App.Input.Enabled, "The drop answered", 10);
        }
    }, seed, build: (host, options) => GameAssembly.Build(host, options with { Config = "pacing-v2" }));
}
