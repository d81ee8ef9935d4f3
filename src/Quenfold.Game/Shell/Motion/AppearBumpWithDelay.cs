/*
 * Plays an entrance whenever the object is activated: it turns transparent at once, waits, then
 * Appear starts one tween for alpha and one for position. Settle cancels whatever is still running
 * and restores the resting values, both on deactivation and before a repeated entrance.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.Motion;

/// <summary>Each time its object is shown it rises into place from below with an overshoot while fading in, after a delay.</summary>
public sealed class AppearBumpWithDelay : Component
{
    private TransparencyGroup? cg;
    private Vector3 originalPos;
    private float originalAlpha;
    private bool init;
    /// <summary>
    /// Holds the delayed call first and the alpha tween afterwards, so cancelling it covers both
    /// the wait and the fade.
    /// </summary>
    private Tween? fade;
    private Tween? move;

    public float Delay { get; init; } = 0.3f;
    public Vector3 Offset { get; init; } = new(0, -75, 0);

    protected override void OnActivate()
    {
        if (!init)
        {
            cg = Owner.GetComponent<TransparencyGroup>() ?? Owner.AddComponent(new TransparencyGroup());
            originalAlpha = cg.Alpha;
            init = true;
        }
        else
        {
            Settle();
        }
        if (cg is null)
            return;
        cg.Alpha = 0;
        // The frame's own time is added, so even a Delay of 0 asks for a short wait.
        fade = App.Tweens.DelayedCall(Owner, Delay + App.Time.DeltaTime, Appear);
    }

    protected override void OnDeactivate() => Settle();

    private void Appear()
    {
        if (!IsAlive || cg is null || !Owner.ActiveInHierarchy)
            return;
        // Read only now, after the wait, so a place given to the object in the meantime is kept.
        // With a resting y of 100 it starts at 25 and overshoots 100 before settling.
        originalPos = Transform.LocalPosition;
        Transform.LocalPosition = originalPos + Offset;
        var group = cg;
        fade = App.Tweens.Value(Owner, 0f, originalAlpha, 0.35f, a => group.Alpha = a).OnComplete(() => fade = null);
        move = App.Tweens.Value(Owner, Transform.LocalPosition, originalPos, 0.5f, p => Transform.LocalPosition = p)
            .SetEase(Ease.OutBack).OnComplete(() =>
            {
                move = null;
                Transform.LocalPosition = originalPos;
            });
    }

    // Cut short, the element stands at its full alpha and place.
    private void Settle()
    {
        if (fade is not null)
        {
            App.Tweens.Cancel(fade.Id);
            if (cg is not null)
                cg.Alpha = originalAlpha;
            fade = null;
        }
        // The position is restored only if the move has begun; before that originalPos has not
        // been read for this entrance.
        if (move is not null)
        {
            App.Tweens.Cancel(move.Id);
            Transform.LocalPosition = originalPos;
            move = null;
        }
    }
}
