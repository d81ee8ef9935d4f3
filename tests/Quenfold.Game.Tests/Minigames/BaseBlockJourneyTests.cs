using System.Numerics;
using Quenfold.Game.Minigames;
using Quenfold.Game.Minigames.Base;
using Quenfold.Game.Minigames.Base.Blocks;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Levels;
using Quenfold.Game.Shell.CameraRig;
using static Quenfold.Game.Tests.Minigames.BaseJourneyTests;

namespace Quenfold.Game.Tests.Minigames;

/// <summary>The well stands once the boulders on its ground are harvested away; the orchard's ground clears itself.</summary>
public sealed class BaseBlockJourneyTests
{
    [Fact]
    public void Harvesting_the_boulders_away_raises_the_well_which_the_camera_visits_once_and_which_stays_after_a_restart() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            game.RunSeconds(1);
            var well = Scene().FindAll<BuildingBlockController>().Single();
            var marker = Scene().FindAll<BuildingBlockContextUI>().Single();
            Assert.Equal(2, well.GetHarvestablesCount());
            Assert.True(well.IsHidden());
            Assert.False(well.OrderBox!.Owner.ActiveSelf);
            Assert.All(well.LevelRenders, look => Assert.False(look.ActiveSelf));
            // Both boulders lie in the healed land: the marker asks to clear them.
            Assert.True(marker.ClearAreaActive);
            Assert.Equal("2", marker.Counter.Text);
            // From afar a marker near the middle of the screen points the way to the well; beside it, it goes.
            PlayerController.Current!.Transform.Position = well.Transform.Position + new Vector3(-11, 0, 5);
            game.RunSeconds(1);
            Assert.True(marker.Marker.Owner.ActiveSelf);
            Assert.InRange(marker.MarkerTurn.Transform.LocalEulerAngles.Z, -45, 45);

            var visits = 0;
            var camera = CameraHighlightController.Instance!;
            foreach (var boulder in well.Harvestables.ToList())
            {
                WalkTo(game, boulder.Transform.Position, 1.6f);
                game.WaitUntil(() => !boulder.IsAlive, "the boulder harvested away", 40);
                if (camera.IsAnimating())
                    visits++;
            }
            Assert.Equal(0, well.GetHarvestablesCount());
            Assert.False(marker.Marker.Owner.ActiveSelf);
            Assert.True(well.OrderBox.Owner.ActiveSelf);
            Assert.True(well.LevelRenders[0].ActiveSelf);
            game.WaitUntil(() => !camera.IsAnimating(), "the camera's visit", 20);
            // One pop-in only: a second would have started from nothing and left the well flat.
            Assert.Equal(1, visits);
            Assert.Equal(Vector3.One, well.Transform.LocalScale);
            Assert.False(marker.ClearAreaActive);

            game.Restart();
            using var again = game.App.Enter();
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player again");
            game.RunSeconds(1);
            var reloaded = Scene().FindAll<BuildingBlockController>().Single();
            Assert.True(reloaded.AreHarvestablesDepleted());
            Assert.True(reloaded.OrderBox!.Owner.ActiveSelf);
            Assert.Equal(Vector3.One, reloaded.Transform.LocalScale);
        });

    [Fact]
    public void The_orchards_ground_keeps_its_bushes_until_its_order_opens_and_loses_them_at_that_level_up() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            var orchard = Building("orchard");
            var disabler = orchard.Owner.GetComponent<BuildingResourceDisabler>()!;
            Assert.Equal(2, disabler.HarvestableControllers.Count);
            PlayerLevelXPController.Instance.AddXP(10);
            game.RunSeconds(0.2);
            Assert.All(disabler.HarvestableControllers, node => Assert.True(node.Owner.ActiveSelf));
            // Level 2 opens the orchard's order.
            PlayerLevelXPController.Instance.AddXP(20);
            game.RunSeconds(0.2);
            Assert.True(orchard.IsUnlocked());
            Assert.All(disabler.HarvestableControllers, node => Assert.False(node.Owner.ActiveSelf || node.CanHarvest()));
        });
}
