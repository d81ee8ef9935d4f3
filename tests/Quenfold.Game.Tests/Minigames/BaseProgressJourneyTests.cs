/*
 * Plays the base from its start to the last player level by repeatedly choosing a building and
 * moving it one stage on. The test loop asks NextBuilding for a candidate and hands it to Advance,
 * which clears a block, collects a finished construction or delivers to an order. Nothing is
 * remembered between steps: the choice is made anew from the live scene, so a building comes up
 * again until it has no stage left. Walking and gathering helpers come from BaseJourneyTests.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Game.Minigames;
using Quenfold.Game.Minigames.Base;
using Quenfold.Game.Minigames.Base.Blocks;
using Quenfold.Game.Minigames.Base.Buildings;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Levels;
using Quenfold.Game.Minigames.Base.Panels;
using Quenfold.Game.Model;
using static Quenfold.Game.Tests.Minigames.BaseJourneyTests;

namespace Quenfold.Game.Tests.Minigames;

/// <summary>The shipped map played to its end by the stick alone: every level is reachable.</summary>
public sealed class BaseProgressJourneyTests
{
    [Fact]
    public void Building_what_opens_next_reaches_the_last_player_level_on_the_shipped_map() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            game.RunSeconds(1);
            var player = PlayerLevelXPController.Instance;
            for (var step = 0; !player.isMax; step++)
            {
                // The cap turns a base that stops progressing into a failure naming the level
                // reached, instead of an endless loop. Clearing, delivering and collecting each
                // use up a step of their own.
                Assert.True(step < 80, $"stuck at level {player.level} after {step} steps");
                var next = NextBuilding();
                Assert.True(next is not null, $"nothing left to build at level {player.level}");
                Advance(game, next);
            }
            Assert.Equal(7, player.level);
        });

    /// <summary>The nearest building that can move on: a construction to collect, a cleared block or an open order.</summary>
    private static BuildingController? NextBuilding()
    {
        var at = PlayerController.Current!.Transform.Position;
        // A hidden building qualifies only if it is under construction or is a block. Running
        // constructions sort as 0 and the rest as 1, so one 30 units away is chosen before an open
        // order 2 units away; distance decides only within the same group.
        return Scene().FindAll<BuildingController>()
            .Where(b => !b.isMaxLevel && b.IsUnlocked() && (b.isUpgradeOngoing || b is BuildingBlockController || !b.IsHidden()))
            .OrderBy(b => b.isUpgradeOngoing ? 0 : 1)
            .ThenBy(b => System.Numerics.Vector3.Distance(b.Transform.Position, at))
            .FirstOrDefault();
    }

    private static void Advance(HeadlessGame game, BuildingController building)
    {
        // Clearing takes the whole step. Once its harvestables are depleted, the block skips this
        // branch when picked again and is handled by the construction or order code below.
        if (building is BuildingBlockController block && !block.AreHarvestablesDepleted())
        {
            // Iterates over a copy, so the loop does not depend on the block's own list staying
            // unchanged while boulders are harvested away.
            foreach (var boulder in block.Harvestables.ToList())
            {
                WalkTo(game, boulder.Transform.Position, 1.6f);
                game.WaitUntil(() => !boulder.IsAlive, "the boulder harvested away", 60);
            }
            return;
        }
        if (building.isUpgradeOngoing)
        {
            game.WaitUntil(() => building.IsConstructionDone, "the construction's end", 200);
            WalkTo(game, building.OrderBox!.Transform.Position, 0.4f);
            var panel = Scene().FindAll<BuildingInfoContextUI>().Single(p => p.BuildingController == building);
            game.WaitUntil(() => game.CanTap(panel.ConstructionCompleteButton.Owner), "the collect button", 10);
            // Read before the tap, because collecting can itself bring the last level, and the
            // check below concerns the state at the moment of tapping.
            var burst = !PlayerLevelXPController.Instance.isMax;
            game.Tap(panel.ConstructionCompleteButton);
            // Experience flies into the level badge while there is a level to grow.
            Assert.Equal(burst, PlayerLevelHUD.Instance!.LevelIcon.Parent!.GetComponentsInChildren<Quenfold.Game.Shell.Motion.IconController>().Count > 0);
            game.WaitUntil(() => !building.isAnimating && !CircleLandController.IsCircleAnimating(), "the new look and the land", 60);
            return;
        }
        var wallet = InventoryController.Instance;
        // Only the missing part is requested: a line at 4 of 10 asks for 6.
        foreach (var line in building.CachedCurrentOrder!.Where(l => !l.IsFilled()).ToList())
            GatherUntil(game, line.itemId, line.targetAmount - line.currentAmount);
        // Delivery also counts when the order is still open but nothing it lacks is left in the
        // wallet: wood at 6 of 10 with 0 carried is done for this step, and a later step gathers
        // the other 4.
        bool Delivered() => building.isUpgradeOngoing || building.CachedCurrentOrder!.Where(l => !l.IsFilled()).All(l => wallet.GetAmount(l.itemId) == 0);
        // A pickup still flying in or a nudge can leave the player beside the pad: step on it again.
        for (var attempt = 0; attempt < 3 && !Delivered(); attempt++)
        {
            WalkTo(game, building.OrderBox!.Transform.Position, 0.4f);
            // Each attempt runs at most 600 frames, 1800 over all three. Running out only ends the
            // attempt; the assertion after the loop decides the failure.
            for (var frame = 0; frame < 10 * 60 && !Delivered(); frame++)
                game.Run();
        }
        // The message is built even when the assertion passes, so the order, the pad and the
        // player must still be there after construction has begun.
        Assert.True(Delivered(), $"the delivery to {building.Id} at level {building.level} (" + string.Join(", ", building.CachedCurrentOrder!.Select(l => $"{l.itemId} {l.currentAmount}/{l.targetAmount}, carried {wallet.GetAmount(l.itemId)}")) + $"), hidden {building.IsHidden()}, pad {building.OrderBox!.Owner.ActiveInHierarchy}, distance {System.Numerics.Vector3.Distance(PlayerController.Current!.Transform.Position, building.OrderBox.Transform.Position)}, can {building.CanInteract()}");
    }
}
