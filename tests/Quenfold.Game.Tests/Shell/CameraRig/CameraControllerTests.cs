/*
 * Drives a camera rig with queued pointer events and checks its taps, drags, holds, boundary and
 * the input switch, as well as the visibility test for world points. The constructor loads a scene
 * in which the camera hangs under the rig, subscribes to the rig's events and runs a frame. Each
 * test then sends pointer phases one frame at a time and reads the shared event log or the rig's
 * position.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Tests.Shell.CameraRig;

public sealed class CameraControllerTests : IDisposable
{
    private readonly ShellFixture game = new();
    private readonly List<string> events = [];
    private readonly CameraController rig;

    public CameraControllerTests()
    {
        var camera = new Camera { Projection = Projection.Orthographic, OrthographicSize = 5 };
        rig = new CameraController { Camera = camera, worldBoundary = new Rect(0, 0, 1000, 1000) };
        game.App.Scenes.Register("World", scene =>
        {
            var lens = new SceneObject(scene.App, "Camera").With(camera);
            lens.Transform.LocalPosition = new Vector3(0, 10, 0);
            // A quarter turn about X makes the lens look along the vertical axis, so a drag across
            // the screen moves the rig over the X axis of the ground.
            lens.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            scene.Add(new SceneObject(scene.App, "Rig").With(rig).Add(lens));
        });
        game.App.Scenes.LoadNow("World");
        rig.onTapDown += () => events.Add("down");
        rig.onTapUp += () => events.Add("up");
        rig.onDrag += () => events.Add("drag");
        rig.onDragEnd += () => events.Add("end");
        rig.onTapHoldDown += () => events.Add("hold");
        game.Run();
    }

    public void Dispose() => game.Dispose();

    private Vector2 Pixel(float canvasX, float canvasY) => game.App.Renderer.Viewport.CanvasToPixel(new Vector2(canvasX, canvasY));

    /// <summary>
    /// Runs a frame after every event, so the rig sees each phase of a gesture in a frame of its
    /// own.
    /// </summary>
    private void Send(PointerPhase phase, float x, float y = 960)
    {
        game.App.Input.Enqueue(new PointerEvent(phase, Pixel(x, y)));
        game.Run();
    }

    [Fact]
    public void A_still_tap_is_a_tap_down_and_a_tap_up()
    {
        Send(PointerPhase.Down, 540);
        Send(PointerPhase.Up, 540);
        Assert.Equal(["down", "up"], events);
    }

    [Fact]
    public void A_drag_pans_the_rig_and_ends_one_frame_after_the_release_without_a_tap_up()
    {
        Send(PointerPhase.Down, 540);
        Send(PointerPhase.Move, 640);
        Send(PointerPhase.Move, 740);
        var moved = rig.Transform.Position.X;
        Assert.NotEqual(0, moved);
        Send(PointerPhase.Up, 740);
        Assert.DoesNotContain("end", events);
        game.Run();
        // Two moves leave a single "drag" in the log, and the exact list also proves that no "up"
        // came with the release.
        Assert.Equal(["down", "drag", "end"], events);
    }

    [Fact]
    public void Without_control_a_drag_holds_instead_of_panning()
    {
        rig.disableControl = true;
        Send(PointerPhase.Down, 540);
        Send(PointerPhase.Move, 640);
        Send(PointerPhase.Move, 740);
        Send(PointerPhase.Move, 760);
        Assert.Equal(0, rig.Transform.Position.X);
        Assert.Contains("hold", events);
    }

    [Fact]
    public void The_input_switch_stops_taps_and_drags_at_once()
    {
        Utils.SetInputState(false);
        Send(PointerPhase.Down, 540);
        Send(PointerPhase.Move, 740);
        Send(PointerPhase.Up, 740);
        Assert.Empty(events);
        Assert.False(rig.dragging);
    }

    [Fact]
    public void A_boundary_of_no_width_pins_the_rig_on_its_centre_line()
    {
        // With x 3 and width 0 the left and right edges coincide, so the centre is 3 + 0 / 2 = 3.
        rig.worldBoundary = new Rect(3, 0, 0, 1000);
        game.Run();
        Assert.Equal(3, rig.Transform.Position.X, 3);
    }

    [Fact]
    public void A_world_point_off_the_view_is_not_visible()
    {
        Assert.True(Utils.IsVisible(Vector3.Zero));
        // An orthographic size of 5 gives a view 10 units tall, so a point 500 units to the side
        // lies far outside it.
        Assert.False(Utils.IsVisible(new Vector3(500, 0, 0)));
    }
}
