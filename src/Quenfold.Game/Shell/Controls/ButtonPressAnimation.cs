using System.Numerics;
using Quenfold.Engine.Animation;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Shell.Controls;

/// <summary>A squash of a pressed button: wider and flatter for a moment, settling back at its size.</summary>
public sealed class ButtonPressAnimation : Component
{
    private bool isAnimating;
    private bool wasPressed;

    public required Selectable Target { get; init; }

    public void SquishAnimation()
    {
        if (!IsAlive || !Owner.IsAlive)
            return;
        isAnimating = true;
        App.Tweens.Cancel(Owner);
        Transform.LocalScale = Vector3.One;
        App.Tweens.Value(Owner, 0f, 1f, 0.6f, t => Transform.LocalScale = Transform.LocalScale with { X = 1 + 0.2f * Punch(t) })
            .OnComplete(() =>
            {
                isAnimating = false;
                Transform.LocalScale = Vector3.One;
            });
        App.Tweens.Value(Owner, 0f, 1f, 0.4f, t => Transform.LocalScale = Transform.LocalScale with { Y = 1 - 0.1f * Punch(t) });
    }

    protected override void OnCreate() => Target.StateChanged += OnStateChanged;

    protected override void OnDestroyed() => Target.StateChanged -= OnStateChanged;

    // A press squashes; a release squashes again only once the first one is over.
    private void OnStateChanged()
    {
        var pressed = Target.IsPressed;
        if (pressed == wasPressed)
            return;
        wasPressed = pressed;
        if (pressed || !isAnimating)
            SquishAnimation();
    }

    /// <summary>Swings towards the punch and settles back: a damped wave that starts and ends at 0.</summary>
    private static float Punch(float t) => t >= 1 ? 0 : MathF.Sin(t * MathF.PI * 3) * (1 - t);
}
