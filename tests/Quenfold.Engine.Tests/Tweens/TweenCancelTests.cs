/*
 * Checks what cancelling or replacing a tween does to its value, its callbacks and other tweens.
 * The tests start tweens through the application's Tweens and move time on with
 * TestGame.RunSeconds.
 */
using System.Numerics;
using Quenfold.Engine.Tweens;

namespace Quenfold.Engine.Tests.Tweens;

public sealed class TweenCancelTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Cancelling_by_id_stops_the_tween_and_completes_it_only_when_asked(bool complete, int completions)
    {
        var done = 0;
        var value = 0f;
        var tween = game.App.Tweens.Value(null, 0f, 1f, 1f, v => value = v).OnComplete(() => done++);
        game.RunSeconds(0.5);

        Assert.True(game.App.Tweens.Cancel(tween.Id, complete));
        // Read after the cancel, so the later comparison holds whatever value completion leaves;
        // it only proves that nothing writes afterwards.
        var kept = value;
        game.RunSeconds(1);

        Assert.Equal(completions, done);
        Assert.Equal(kept, value);
        Assert.False(game.App.Tweens.Cancel(tween.Id, complete));
        Assert.Equal(completions, done);
    }

    [Fact]
    public void A_punch_cut_short_by_the_next_settles_where_the_first_began_and_leaves_other_kinds_be()
    {
        var target = game.Spawn("Target").Transform;
        var tweens = game.App.Tweens;
        var rotation = tweens.PunchRotation(target, new Vector3(0, 0, 10), 5f);
        for (var repeat = 0; repeat < 12; repeat++)
        {
            tweens.PunchScale(target, new Vector3(1.5f, 1.5f, 1), 0.5f);
            tweens.PunchPosition(target, new Vector3(20, 0, 0), 0.5f);
            // The pauses grow from 0.1 to 0.43 seconds, always under the punch's 0.5, so each
            // punch is cut at a different point. They add up to 3.18 seconds, which leaves the
            // five-second rotation running; the two seconds below finish it.
            game.RunSeconds(0.1 + 0.03 * repeat);
        }
        Assert.True(rotation.IsRunning);
        game.RunSeconds(2);

        // Exact equality: a punch that took a half-swung value as its resting place would drift
        // over the twelve rounds.
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.Equal(Vector3.Zero, target.LocalPosition);
        Assert.True(rotation.IsCompleted);
    }

    [Fact]
    public void Cancelling_by_owner_leaves_the_children_unless_asked()
    {
        var parent = game.Spawn("Parent");
        var child = game.Spawn("Child");
        child.SetParent(parent);
        var tweens = game.App.Tweens;
        var parentTween = tweens.Value(parent, 0f, 1f, 1f, _ => { });
        var childTween = tweens.Value(child, 0f, 1f, 1f, _ => { });
        var childCompleted = false;
        childTween.OnComplete(() => childCompleted = true);

        Assert.Equal(1, tweens.Cancel(parent));
        Assert.False(tweens.IsTweening(parent));
        Assert.True(tweens.IsTweening(child));

        // Returns 1 for the child's tween alone, as the parent's went in the first call. That one
        // was cancelled without completion, so it never counts as completed.
        Assert.Equal(1, tweens.Cancel(parent, complete: true, includeChildren: true));
        Assert.True(childCompleted);
        Assert.False(parentTween.IsCompleted);
        Assert.Equal(0, tweens.Count);
    }
}
