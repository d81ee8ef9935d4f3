using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Playtest.Campaign;

namespace Quenfold.Playtest.Tests;

/// <summary>The campaign bot on the arena screen, as a free player who raids for the chests it shows.</summary>
public sealed class ArenaVisitsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-arena-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void An_arena_that_shows_its_refill_timer_is_left_by_its_close_when_the_bar_is_out_of_reach()
    {
        using var game = new HeadlessGame(folder, scene: SceneFlow.GameScene);
        using (game.App.Enter())
        {
            game.WaitUntil(() => CombatControllerIdle.Instance is not null && ArenaPanel.Instance is not null, "The campaign", 60);
            var chests = ArenaController.Instance;
            chests.TotalChestRewards = 0;
            chests.ChestRewardResetTime = ModelSeams.Current.TrustedUnixNow() + 3600;
            // The bar hidden stands for a bar that cannot be pressed, as when the arena came up by itself after a raid.
            NavBarController.Instance!.Hide(false);
            var arena = ArenaPanel.Instance!;
            arena.Display();
            game.WaitUntil(() => arena.IsOpen() && !arena.IsScrollSettling && game.App.Input.Enabled, "The arena screen settled", 20);
            Assert.True(arena.ArenaChestTimerContainer.ActiveInHierarchy);

            var visits = new ArenaVisits(game, PlayerHabits.Raider);
            for (var look = 0; look < 10 && arena.IsOpen(); look++)
            {
                visits.Answer(arena);
                game.RunSeconds(1);
            }

            // A raid would win no chest: the screen is closed and the walk goes on.
            Assert.False(arena.IsOpen());
            Assert.Equal(0, visits.Raids);
            Assert.Equal(SceneFlow.GameScene, game.App.Scenes.Active?.Name);
        }
    }
}
