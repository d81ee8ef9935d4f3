using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Game.Minigames;
using Quenfold.Game.Minigames.Base;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Tests.Minigames;

/// <summary>The base camera widens while the player runs, settles back at rest, and is the one the shell looks through.</summary>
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

    [Fact]
    public void The_shell_sees_through_the_base_camera_and_glides_it_to_a_highlighted_building() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            game.RunSeconds(1);
            var player = PlayerController.Current!;
            Assert.True(Utils.IsVisible(player.Transform.Position));
            Assert.False(Utils.IsVisible(player.Transform.Position + new Vector3(60, 0, 0)));
            var far = game.App.Scenes.Active!.FindAll<BuildingController>().MaxBy(b => Vector3.Distance(b.Transform.Position, player.Transform.Position))!;
            Assert.False(Utils.IsVisible(far.Transform.Position));
            CameraHighlightController.Instance!.Highlight(far, 1);
            game.WaitUntil(() => Vector3.Distance(CameraController.Instance!.Transform.Position, far.Transform.Position) < 0.5f, "the camera at the building", 10);
            Assert.True(Utils.IsVisible(far.Transform.Position));
            game.WaitUntil(() => !CameraHighlightController.Instance.IsAnimating(), "the way back", 10);
            game.RunSeconds(1);
            Assert.True(Vector3.Distance(CameraController.Instance!.Transform.Position, player.Transform.Position) < 1);
        });
}
