/*
 * Drives one log pile through a full cycle in the headless base scene: harvesting empties it, its
 * layers and bar follow, the logs reach the wallet, and it regrows once the player is gone. The
 * steps share one running game, and each wait brings about the state that the next assertions
 * read. Scene lookup and walking come from the statically imported BaseJourneyTests.
 */
using System.Numerics;
using Quenfold.Game.Minigames;
using Quenfold.Game.Minigames.Base;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Levels;
using Quenfold.Game.Minigames.Base.Piles;
using Quenfold.Game.Model;
using static Quenfold.Game.Tests.Minigames.BaseJourneyTests;

namespace Quenfold.Game.Tests.Minigames;

/// <summary>The rider gathers piles in the ring ahead of the horse; a pile's heap follows its fill.</summary>
public sealed class BasePileJourneyTests
{
    [Fact]
    public void The_rider_gathers_a_pile_in_the_ring_ahead_layer_by_layer_and_the_pile_grows_back() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            PlayerSpawnerController.Instance!.ForceSetMountInLevel();
            // The healed land reaches the western log pile at level 4.
            PlayerLevelXPController.Instance.AddXP(100);
            game.WaitUntil(() => !CircleLandController.IsCircleAnimating() && CircleLandController.Instance!.currentDiameter >= 46, "the land's growth", 90);
            game.RunSeconds(1);
            var rider = PlayerController.Current!;
            var harvester = Assert.IsType<HarvesterPileController>(rider.HarvesterController);
            var pile = Scene().FindAll<HarvestablePileController>().Single(p => p.Owner.Name == "pile_logs_west");
            var bar = Scene().FindAll<PileHarvestableContextUI>().Single(p => p.HarvestablePileController == pile);
            Assert.True(pile.CanHarvest());
            Assert.All(pile.PileRenders, layer => Assert.True(layer.ActiveSelf));

            // Taken before the walk, since harvesting starts on the way in and the wallet check
            // below counts from this amount.
            var wood = InventoryController.Instance.GetAmount("wood");
            WalkTo(game, pile.Transform.Position, 2.4f, until: () => pile.GetCurrentStacks() < pile.HarvestStacks);
            game.WaitUntil(() => pile.GetCurrentStacks() <= pile.HarvestStacks / 2, "half the pile taken", 20);
            // The ring lies ahead of the rider, at its reach.
            var ahead = harvester.CollectPivot - rider.Transform.Position;
            // Height is dropped by keeping only X and Z, so the reach is compared in the ground
            // plane, to two decimals.
            Assert.Equal(harvester.Reach, new Vector2(ahead.X, ahead.Z).Length(), 2);
            game.WaitUntil(() => !pile.CanHarvest(), "the pile emptied", 20);
            // An emptied pile still shows exactly one layer, the last of PileRenders; SkipLast(1)
            // covers the others, which must be off.
            Assert.All(pile.PileRenders.SkipLast(1), layer => Assert.False(layer.ActiveSelf));
            Assert.True(pile.PileRenders[^1].ActiveSelf);
            // The wallet can trail the pile, so the full load is awaited here instead of asserted
            // at once.
            game.WaitUntil(() => InventoryController.Instance.GetAmount("wood") >= wood + pile.HarvestStacks, "the logs in the wallet", 10);
            Assert.Equal(0, bar.Slider.Value, 3);

            // Ridden away, the pile builds up again within its regrowth and the clock's step.
            WalkTo(game, Vector3.Zero, 3);
            game.WaitUntil(() => pile.CanHarvest(), "the pile grown back", 60);
            Assert.All(pile.PileRenders, layer => Assert.True(layer.ActiveSelf));
        });
}
