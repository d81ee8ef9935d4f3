/*
 * Plays UIAnimation sequences in a small scene and checks transforms and callbacks after a number
 * of frames. Steps and callbacks are set up first, then Play registers and loads a scene holding
 * one object with the animation, and game.Run moves time on. Reordering steps is tested on the
 * list alone, without a scene.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Animation;

namespace Quenfold.Game.Tests.Shell.Animation;

public sealed class UIAnimationTests : IDisposable
{
    private readonly ShellFixture game = new();

    public void Dispose() => game.Dispose();

    private UIAnimation Play(UIAnimation animation)
    {
        game.App.Scenes.Register("Anim", scene => scene.Add(new SceneObject(scene.App, "Target").With(animation)));
        game.App.Scenes.LoadNow("Anim");
        return animation;
    }

    [Fact]
    public void A_new_step_starts_from_zero_scale_and_grows_to_its_target_in_its_duration()
    {
        var animation = new UIAnimation();
        animation.AddNewAnimation();
        // Only the target is set, so the zero start and the duration checked below are the new
        // step's defaults.
        animation.Animations[0].endVector = Vector3.One;
        Play(animation);
        // No frame has been run by the test yet, so loading the scene must already apply the start
        // value.
        Assert.Equal(Vector3.Zero, animation.Transform.LocalScale);
        game.Run(62);
        Assert.Equal(Vector3.One, animation.Transform.LocalScale);
    }

    [Fact]
    public void Steps_that_do_not_block_run_together_and_a_set_step_waits_its_duration()
    {
        var completes = 0;
        // ScaleX does not block, so PositionX starts together with it. SetScale comes after
        // PositionX, which keeps the default blocking.
        var animation = new UIAnimation
        {
            OnComplete = () => completes++,
            Animations =
            [
                new AnimatedProperties { AnimationType = AnimationType.ScaleX, startValue = 1, endValue = 2, Duration = 0.5f, blockNext = false },
                new AnimatedProperties { AnimationType = AnimationType.PositionX, startValue = 0, endValue = 10, Duration = 0.5f },
                new AnimatedProperties { AnimationType = AnimationType.SetScale, startVector = new Vector3(3, 3, 3), Duration = 0.5f },
            ],
        };
        Play(animation);
        game.Run(20);
        // Both values are part way, which shows the overlap: one after the other, the position
        // would still be 0 while the scale was growing.
        Assert.InRange(animation.Transform.LocalScale.X, 1.4f, 1.9f);
        Assert.InRange(animation.Transform.LocalPosition.X, 4f, 9f);
        game.Run(20);
        // SetScale applies its vector at once and then holds for its 0.5 seconds, so the scale is
        // already 3 while OnComplete has not fired.
        Assert.Equal(new Vector3(3, 3, 3), animation.Transform.LocalScale);
        Assert.Equal(0, completes);
        game.Run(40);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void An_endless_sequence_repeats_its_cycles_until_disabled()
    {
        var starts = 0;
        // A loop count of -1 repeats without end, and OnStartCycle fires once for each 0.1 second
        // cycle.
        var animation = new UIAnimation
        {
            LoopCount = -1,
            OnStartCycle = () => starts++,
            Animations = [new AnimatedProperties { AnimationType = AnimationType.Delay, Duration = 0.1f }],
        };
        Play(animation);
        game.Run(40);
        Assert.InRange(starts, 5, 8);
        animation.Owner.SetActive(false);
        var stopped = starts;
        game.Run(30);
        Assert.Equal(stopped, starts);
    }

    [Fact]
    public void Moving_the_first_step_up_or_the_last_down_changes_nothing()
    {
        var animation = new UIAnimation();
        animation.AddNewAnimation();
        animation.AddNewAnimation();
        var first = animation.Animations[0];
        // Nothing lies above index 0 or below index 1, so both calls must keep the order. The
        // MoveDown(0) that follows shows a valid move swapping the two.
        animation.MoveUp(0);
        animation.MoveDown(1);
        Assert.Same(first, animation.Animations[0]);
        animation.MoveDown(0);
        Assert.Same(first, animation.Animations[1]);
    }
}
