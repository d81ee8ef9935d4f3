/*
 * Checks small components that move or remove an object over time: AutoDestroy, ObjectShake,
 * StepRotateAnimation and IdleAnimation. The constructor loads a scene holding an
 * AutoDestroyController, and Place adds a fresh target with the components under test to that
 * scene. Tests run frames to just before and just after a deadline, taking a frame as a sixtieth
 * of a second.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Motion;

namespace Quenfold.Game.Tests.Shell.Motion;

public sealed class MotionTests : IDisposable
{
    private readonly ShellFixture game = new();

    public MotionTests()
    {
        game.App.Scenes.Register("Motion", scene => scene.Add(new SceneObject(scene.App, "Driver").With(new AutoDestroyController())));
        game.App.Scenes.LoadNow("Motion");
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Components are attached before the object joins the scene, so they enter it with their
    /// settings in place. Needs the active scene that the constructor loads; without arguments it
    /// gives a bare object.
    /// </summary>
    private SceneObject Place(params Component[] components)
    {
        var target = new SceneObject(game.App, "Target");
        foreach (var component in components)
            target.AddComponent(component);
        game.App.Scenes.Active!.Add(target);
        return target;
    }

    [Fact]
    public void A_timed_destroy_counts_real_time_while_game_time_stands_still()
    {
        var target = Place(new AutoDestroy { destroyAfter = 1 });
        game.App.Time.TimeScale = 0;
        // 55 frames are about 0.92 s and 65 about 1.08 s, on either side of the 1 s limit. With a
        // time scale of 0, a countdown on game time would never end.
        game.Run(55);
        Assert.True(target.IsAlive);
        game.Run(10);
        Assert.False(target.IsAlive);
    }

    [Fact]
    public void A_pooled_object_is_deactivated_and_counts_down_again_when_reused()
    {
        var target = Place(new AutoDestroy { destroyAfter = 0.5f, disableInsteadOfDestroy = true });
        game.Run(35);
        Assert.True(target.IsAlive);
        Assert.False(target.ActiveSelf);
        // Activating the object again must restart the full 0.5 s: 20 frames (0.33 s) leave it
        // active and 35 (0.58 s) do not.
        target.SetActive(true);
        game.Run(20);
        Assert.True(target.ActiveSelf);
        game.Run(15);
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void A_timed_destroy_that_waits_for_visibility_never_starts_where_nothing_is_seen()
    {
        // The target has nothing to draw, so it is never seen. Without the wait, 0.1 s would have
        // ended after about 6 of the 60 frames.
        var target = Place(new AutoDestroy { destroyAfter = 0.1f, startWhenVisible = true });
        game.Run(60);
        Assert.True(target.IsAlive);
    }

    [Fact]
    public void A_shake_jitters_for_its_time_and_comes_back_to_rest()
    {
        var target = Place();
        // Set before the shake starts, as this is the rest position the object must return to
        // exactly, with no drift left over.
        target.Transform.LocalPosition = new Vector3(3, 4, 0);
        var shake = ObjectShake.ShakeObject(target)!;
        game.Run(3);
        Assert.NotEqual(new Vector3(3, 4, 0), target.Transform.LocalPosition);
        game.Run(10);
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector3(3, 4, 0), target.Transform.LocalPosition);
    }

    [Fact]
    public void A_step_rotation_turns_whole_steps_once_per_delay()
    {
        var target = Place(new StepRotateAnimation { Delay = 1, Rotation = new Vector3(0, 0, 90) });
        // No part of the turn may show before the delay is up: 59 frames still read 0, and 62 read
        // the whole 90 degrees.
        game.Run(59);
        Assert.Equal(0, target.Transform.LocalEulerAngles.Z, 3);
        game.Run(3);
        Assert.Equal(90, target.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void An_idle_motion_without_tilt_or_breath_never_moves()
    {
        var target = Place(new IdleAnimation { tiltAngle = 0, breathHeight = 0 });
        target.Transform.LocalPosition = new Vector3(1, 2, 3);
        game.Run(30);
        Assert.Equal(new Vector3(1, 2, 3), target.Transform.LocalPosition);
    }
}
