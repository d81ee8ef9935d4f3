using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Game.Minigames;
using Quenfold.Game.Minigames.Base;
using Quenfold.Game.Minigames.Base.Buildings;
using Quenfold.Game.Minigames.Base.Characters;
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
            // The player stands meanwhile, without a stick.
            Assert.True(player.DisableControl);
            Assert.False(BaseHud.Instance!.Joystick.OuterCircle.Owner.ActiveSelf);
            game.WaitUntil(() => !CameraHighlightController.Instance.IsAnimating(), "the way back", 10);
            game.RunSeconds(1);
            Assert.True(Vector3.Distance(CameraController.Instance!.Transform.Position, player.Transform.Position) < 1);
            Assert.True(BaseHud.Instance.Joystick.OuterCircle.Owner.ActiveSelf);
        });

    [Fact]
    public void The_stick_rests_low_follows_a_drag_with_its_knob_a_third_out_and_a_release_stops_the_player_at_once() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            game.RunSeconds(1);
            var stick = BaseHud.Instance!.Joystick;
            var rest = stick.OuterCircle.AnchoredPosition;
            Assert.Equal(JoystickHUD.RestHeight, rest.Y);
            var player = PlayerController.Current!;
            var from = player.Transform.Position;
            var press = new Vector2(400, 600);
            var viewport = game.App.Renderer.Viewport;
            game.App.Input.Enqueue(new Quenfold.Engine.Ui.PointerEvent(Quenfold.Engine.Ui.PointerPhase.Down, viewport.CanvasToPixel(press)));
            game.RunSeconds(0.1);
            // A short drag straight up the screen runs the player towards +z, at full speed.
            game.App.Input.Enqueue(new Quenfold.Engine.Ui.PointerEvent(Quenfold.Engine.Ui.PointerPhase.Move, viewport.CanvasToPixel(press + new Vector2(0, 30))));
            game.RunSeconds(0.5);
            Assert.Equal(press, stick.OuterCircle.AnchoredPosition);
            Assert.Equal(new Vector2(0, 2 * JoystickHUD.Radius / 3), stick.InnerCircle.AnchoredPosition);
            Assert.True(player.NPCController.Animator!.GetBool(CharacterAnimator.Run));
            var moved = player.Transform.Position - from;
            Assert.True(moved.Z > 1.5f && MathF.Abs(moved.X) < 0.1f, $"moved {moved}");
            game.App.Input.Enqueue(new Quenfold.Engine.Ui.PointerEvent(Quenfold.Engine.Ui.PointerPhase.Up, viewport.CanvasToPixel(press + new Vector2(0, 30))));
            game.RunSeconds(0.1);
            var stopped = player.Transform.Position;
            game.RunSeconds(0.5);
            Assert.Equal(stopped, player.Transform.Position);
            Assert.False(player.NPCController.Animator.GetBool(CharacterAnimator.Run));
            Assert.Equal(Vector3.Zero, player.Look.Transform.LocalPosition);
            Assert.Equal(rest, stick.OuterCircle.AnchoredPosition);
        });
}
