/*
 * Runs tweens in a test game for measured stretches of time, then checks their state and the
 * values they delivered. Starting a tween only queues it; it moves while the game runs, so the
 * time bounds come from adding up leg lengths and delays. xUnit builds a new instance for each
 * test case and disposes it afterwards, so no tween or time scale carries over.
 */
using System.Numerics;
using Quenfold.Engine.Tweens;

namespace Quenfold.Engine.Tests.Tweens;

public sealed class TweenLoopTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(LoopStyle.Restart, 3, 1f)]
    [InlineData(LoopStyle.PingPong, 2, 0f)]
    [InlineData(LoopStyle.PingPong, 3, 1f)]
    public void Loops_play_their_count_and_end_on_the_exact_value_of_the_last_leg(LoopStyle style, int count, float end)
    {
        var values = new List<float>();
        var tween = game.App.Tweens.Value(null, 0f, 1f, 0.25f, values.Add).SetLoops(count, style);

        // Checks on both sides of the end: three legs of 0.25 s last 0.75 s, so the tween is
        // looked at after 0.70 s and again after 0.80 s.
        game.RunSeconds(0.25 * count - 0.05);
        Assert.True(tween.IsRunning);
        game.RunSeconds(0.1);

        Assert.True(tween.IsCompleted);
        Assert.Equal(end, values[^1]);
        // Two ping-pong legs end on 0, which a tween that never left its start would also give, so
        // the far end must have been seen.
        if (style == LoopStyle.PingPong)
            Assert.Contains(values, v => v > 0.9f);
    }

    [Fact]
    public void An_endless_loop_never_completes()
    {
        var tween = game.App.Tweens.Value(null, 0f, 1f, 0.1f, _ => { }).SetLoops(-1, LoopStyle.PingPong);
        game.RunSeconds(5);
        Assert.True(tween.IsRunning);
    }

    [Fact]
    public void With_time_stopped_only_real_time_tweens_and_delays_move()
    {
        game.Time.TimeScale = 0;
        var scaled = game.App.Tweens.Value(null, 0f, 1f, 0.5f, _ => { });
        var realCalled = false;
        // Even if the two spans of 0.2 s add up, the call falls due within the one second run
        // below.
        var real = game.App.Tweens.DelayedCall(null, 0.2f, () => realCalled = true).SetDelay(0.2f).SetRealTime();

        game.RunSeconds(1);

        Assert.True(realCalled);
        Assert.True(real.IsCompleted);
        Assert.True(scaled.IsRunning);
        Assert.Equal(0f, scaled.Ratio);
    }

    [Theory]
    [InlineData(Ease.Punch)]
    [InlineData(Ease.Shake)]
    public void Punch_and_shake_swing_out_and_end_on_their_start(Ease ease)
    {
        var box = game.Spawn().Transform;
        box.LocalScale = new Vector3(1.1f);
        var widest = 0f;
        var tween = game.App.Tweens.Scale(box, 2f, 0.5f).SetEase(ease).OnUpdate(() => widest = Math.Max(widest, box.LocalScale.X));

        game.RunSeconds(1);

        Assert.True(tween.IsCompleted);
        Assert.Equal(new Vector3(1.1f), box.LocalScale);
        // The swing starts at 1.1 and aims at 2, so 1.6 is a little over half of the way out.
        Assert.True(widest > 1.6f, $"It reached only {widest}");
    }

    [Fact]
    public void A_keyed_curve_eases_the_tween_and_its_last_value_gives_the_end()
    {
        var values = new List<float>();
        // On a range of 0 to 10 the middle key gives 15 and the last key 5, so the tween must end
        // on 5 and not on 10.
        var overshoot = new Quenfold.Engine.Animation.Curve(new(0, 0), new(0.5f, 1.5f), new(1, 0.5f));
        game.App.Tweens.Value(null, 0f, 10f, 0.5f, values.Add).SetCurve(overshoot);

        game.RunSeconds(1);

        Assert.Contains(values, v => v > 14f);
        Assert.Equal(5f, values[^1], 4);
    }
}
