/*
 * Builds up a base with several kinds of state in flight, lets time pass while the game is paused,
 * then restarts twice and compares what was loaded with the values noted earlier. The sawmill
 * supplies a full box, two workers and a running construction, the quarry supplies production
 * during absence, and the town hall a partly filled order. The setup order matters, as each forced
 * upgrade or land growth is waited out before the next step builds on it.
 */
using Quenfold.Game.Minigames;
using Quenfold.Game.Minigames.Base;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Levels;
using Quenfold.Game.Minigames.Base.Workers;
using static Quenfold.Game.Tests.Minigames.BaseJourneyTests;

namespace Quenfold.Game.Tests.Minigames;

/// <summary>What a long-played base holds comes back whole after restarts, and time away is paid once.</summary>
public sealed class BaseRestartJourneyTests
{
    [Fact]
    public void A_half_filled_order_the_workers_a_large_full_box_and_a_running_construction_survive_two_restarts() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            game.RunSeconds(1);
            // The sawmill two levels up holds 20 in its box and two workers; its next level takes 70 s to build.
            var sawmill = (BuildingHarvestController)Building("sawmill");
            sawmill.ForceCompleteUpgrade();
            game.WaitUntil(() => !sawmill.isAnimating, "the first look");
            sawmill.ForceCompleteUpgrade();
            game.WaitUntil(() => !sawmill.isAnimating, "the second look");
            // Its second worker waits in the pool until the second slot is bought.
            Quenfold.Game.Model.InventoryController.Instance.AddItem(BuildingsSlotController.SlotCurrency, 40);
            // Slot indexes count from zero, so 1 is the second slot.
            Assert.True(BuildingsSlotController.Instance.PurchaseSlot(sawmill.Id, sawmill.Owner.GetComponent<UniqueID>()!.ID, 1), "the second slot bought");
            game.WaitUntil(() => sawmill.ActiveWorkerControllers.Count == 2, "both workers", 20);
            var box = sawmill.StackBox!;
            Assert.Equal(20, box.MaxSize);
            var wood = Quenfold.Game.Data.DataLoader.Instance.GetItemData("wood")!;
            while (!box.IsMax())
                box.Add3DStack(wood);
            game.WaitUntil(() => !CircleLandController.IsCircleAnimating(), "the circle's growth", 60);
            sawmill.ForceCompleteOrder();
            Assert.True(sawmill.isUpgradeOngoing, "the sawmill building");
            // Kept so that the restarts can prove the construction resumes with its old end time
            // and is not started afresh.
            var end = sawmill.upgradeEndTime;

            // The quarry's miner works while the player is away; the town hall's order is left half filled.
            var quarry = (BuildingHarvestController)Building("quarry");
            PlayerLevelXPController.Instance.AddXP(10);
            game.WaitUntil(() => !CircleLandController.IsCircleAnimating(), "the circle's growth", 60);
            quarry.ForceCompleteUpgrade();
            game.WaitUntil(() => quarry.ActiveWorkerControllers.Count == 1 && !quarry.isAnimating, "the quarry's miner", 20);
            var hall = Building("townhall");
            hall.AddToOrder("wood", 4);
            WalkTo(game, new System.Numerics.Vector3(2, 0, 0), 1.5f);
            var quarryBox = quarry.StackBox!;
            var before = quarryBox.CurrentStack;
            // The clock is moved while the app is paused, so the 150 seconds pass as time away and
            // not as played frames.
            game.App.SetPaused(true);
            game.MoveClock(TimeSpan.FromSeconds(150));
            game.App.SetPaused(false);
            // A short run lets the payment for the absence arrive while leaving the miner little
            // time to add stacks by ordinary work.
            game.RunSeconds(0.1);
            var paid = quarryBox.CurrentStack;
            Assert.True(paid >= before + 2, $"paid {paid - before} for the time away");

            // The second round loads a save made by a game that was itself loaded, which catches
            // state that survives only one trip.
            for (var restart = 0; restart < 2; restart++)
            {
                game.Restart();
                using var again = game.App.Enter();
                game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player again");
                game.RunSeconds(1);
                // Buildings are looked up again after each restart, since the earlier references
                // belong to the previous run.
                var mill = (BuildingHarvestController)Building("sawmill");
                // The construction still counts as ongoing although 150 seconds exceed its 70,
                // because the flag outlasts the end time until the result is collected.
                Assert.Equal((2, true, end), (mill.level, mill.isUpgradeOngoing, mill.upgradeEndTime));
                Assert.Equal((20, 20), (mill.StackBox!.CurrentStack, mill.StackBox.MaxSize));
                Assert.Equal(2, mill.ActiveWorkerControllers.Count);
                Assert.Single(((BuildingHarvestController)Building("quarry")).ActiveWorkerControllers);
                // The miner goes on filling his box, but no start pays the time away again.
                var reloadedBox = ((BuildingHarvestController)Building("quarry")).StackBox!;
                Assert.True(reloadedBox.CurrentStack >= paid);
                // A small elapsed time shows that the box's time mark is recent; a value near 150
                // would leave the same absence open to a second payment.
                Assert.InRange(reloadedBox.GetSaveStackElapseTime(), 0, 5);
                Assert.Equal(4, Building("townhall").CachedCurrentOrder!.Single(l => l.itemId == "wood").currentAmount);
            }
        });
}
