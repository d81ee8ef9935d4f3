using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Game.Minigames;
using Quenfold.Game.Minigames.Base;

namespace Quenfold.Game.Tests.Minigames;

/// <summary>The base camera widens while the player runs and settles back at rest.</summary>
public sealed class BaseCameraJourneyTests
{
    [Fact]
    public void Running_widens_the_view_and_standing_still_brings_it_back() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            game.RunSeconds(3);
            var camera = Camera.Main!;
            Assert.Equal(BaseScene.CameraSize, camera.OrthographicSize, 1);
            game.DragAt(new Vector2(540, 420), new Vector2(0, 160), 150);
            Assert.True(camera.OrthographicSize > BaseScene.CameraSize + 0.8f, $"at {camera.OrthographicSize} while running");
            game.RunSeconds(5);
            Assert.Equal(BaseScene.CameraSize, camera.OrthographicSize, 1);
        });
}
