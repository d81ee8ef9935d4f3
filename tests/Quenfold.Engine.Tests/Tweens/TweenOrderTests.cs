/*
 * Pins down when tweens step, read their start, call back and die, counted in frames of the test
 * game. Creating a tween changes nothing by itself; the next tween pass takes the first step, and
 * frames last 1/60 s, which turns frame counts into times. Callbacks record what happened in
 * locals, and the asserts compare those with the state the tween system reports by id.
 */
using System.Numerics;
using Quenfold.Engine.Tweens;

namespace Quenfold.Engine.Tests.Tweens;

public sealed class TweenOrderTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tween_steps_in_the_next_pass_reads_its_start_at_the_delay_end_and_completes_once_on_the_exact_end()
    {
        var box = game.Spawn().Transform;
        var completions = 0;
        var tween = game.App.Tweens.MoveLocal(box, new Vector3(10, 0, 0), 0.5f).SetDelay(0.1f).OnComplete(() => completions++);

        Assert.Equal(Vector3.Zero, box.LocalPosition);
        // Three frames are 0.05 s, half of the delay, so the box is moved before the tween reads
        // its start.
        game.Run(3);
        box.LocalPosition = new Vector3(4, 0, 0);
        // A tween that is still waiting out its delay already counts as running.
        Assert.True(game.App.Tweens.IsRunning(tween.Id));
        game.RunSeconds(0.1);
        // About 0.15 s have passed, 0.05 s of them after the delay, a tenth of the way: 4 + 6 *
        // 0.1 = 4.6 at a linear pace. A start read at creation would give about 1.
        Assert.InRange(box.LocalPosition.X, 4f, 5f);
        game.RunSeconds(1);

        Assert.Equal(new Vector3(10, 0, 0), box.LocalPosition);
        Assert.Equal(1, completions);
        Assert.True(tween.IsCompleted);
        Assert.False(game.App.Tweens.IsRunning(tween.Id));
    }

    [Fact]
    public void The_first_step_takes_the_frame_it_runs_in()
    {
        var values = new List<float>();
        game.App.Tweens.Value(null, 0f, 1f, 1f, values.Add);

        game.Run();

        Assert.Equal((float)(1 / 60.0), Assert.Single(values), 4);
    }

    [Fact]
    public void A_tween_started_by_a_callback_waits_for_the_next_pass()
    {
        var tweens = game.App.Tweens;
        var second = new List<float>();
        // Zero means the call has not come yet; the frame number it stores ends the wait below.
        long completedOnFrame = 0;
        tweens.DelayedCall(null, 0.05f, () =>
        {
            completedOnFrame = game.Time.FrameCount;
            tweens.Value(null, 0f, 1f, 1f, second.Add);
        });

        game.RunUntilTrue(() => completedOnFrame > 0);
        // The run stops once the callback has fired, so an empty list shows that the pass that
        // fired it did not step the new tween as well.
        Assert.Empty(second);
        game.Run();
        Assert.Single(second);
    }

    [Fact]
    public void Tweens_run_on_inactive_owners_and_die_silently_with_them()
    {
        var owner = game.Spawn();
        owner.SetActive(false);
        var events = new List<string>();
        var tween = game.App.Tweens.Value(owner, 0f, 1f, 1f, _ => events.Add("update")).OnComplete(() => events.Add("complete"));

        game.Run(2);
        Assert.Equal(["update", "update"], events);

        // Destruction takes effect at the end of the frame, after that frame's tween pass.
        owner.Destroy();
        // Two seconds outlast the tween's one second, so a survivor would have added more updates
        // and a completion.
        game.Run(120);

        Assert.Equal(["update", "update", "update"], events);
        Assert.False(game.App.Tweens.IsRunning(tween.Id));
        Assert.Equal(0, game.App.Tweens.Count);
    }

    [Fact]
    public void Ownerless_tweens_outlive_a_scene_load_and_owned_ones_do_not()
    {
        var owned = game.App.Tweens.Value(game.Spawn(), 0f, 1f, 1f, _ => { });
        var completed = false;
        var free = game.App.Tweens.Value(null, 0f, 1f, 1f, _ => { }).OnComplete(() => completed = true);

        game.Run(10);
        game.App.Scenes.Load("Second");
        // Gives the load two frames to take effect; at 12 frames the free tween is still far from
        // its end at 60.
        game.Run(2);
        Assert.False(game.App.Tweens.IsRunning(owned.Id));
        Assert.True(game.App.Tweens.IsRunning(free.Id));

        game.RunSeconds(1);
        Assert.True(completed);
    }

    [Fact]
    public void Callbacks_may_cancel_other_tweens_and_exceptions_end_only_the_call()
    {
        var tweens = game.App.Tweens;
        var victimCompleted = false;
        var victim = tweens.Value(null, 0f, 1f, 1f, _ => { }).OnComplete(() => victimCompleted = true);
        var killerCompleted = false;
        tweens.DelayedCall(null, 0.1f, () =>
        {
            tweens.Cancel(victim.Id);
            // Thrown after the cancel, so the test shows that the cancel holds, that the call's
            // own completion still fires and that one error is logged.
            throw new InvalidOperationException("a faulty completion");
        }).OnComplete(() => killerCompleted = true);

        // Runs past the victim's full second, so a cancel that did not hold would show as a
        // completion.
        game.RunSeconds(2);

        Assert.False(victimCompleted);
        Assert.False(victim.IsRunning);
        Assert.True(killerCompleted);
        Assert.Equal(1, game.App.Log.ErrorCount);
    }
}
