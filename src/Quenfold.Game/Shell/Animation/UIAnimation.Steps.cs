/*
 * Turns one step into changes on the object's transform, rect, image or transparency group.
 * CreateTween first writes the step's start value through ApplyStart, then reads the live value
 * back as the tween's base, so the order of the two matters; ResolveTarget gives the end. Vector,
 * Axis, Fade and CreateJumpTween build the tween, and CreateTween then adds ease, loops and clock.
 * Position and WorldEuler hide where a value is stored, using the rect that IAnimate looks up
 * before it prepares the steps.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.Animation;

public sealed partial class UIAnimation
{
    /// <summary>Applies a step's start value; during the preparation a jump's start goes to the plain position.</summary>
    public void InitStates(AnimatedProperties step) => InitStates(step, preparing: true);

    /// <summary>Applies the start value and makes the step's tween; none for a step that only waits.</summary>
    public Tween? CreateTween(AnimatedProperties step)
    {
        var type = step.AnimationType;
        // A set step writes startVector whatever hasStartValue says, and endVector is not read.
        // The null result makes IAnimate wait for Duration before the next step.
        if (type is AnimationType.SetScale or AnimationType.SetPosition or AnimationType.SetRotation)
        {
            ApplyStart(step, preparing: false);
            return null;
        }
        // Without a start value the tween sets out from wherever the object is now, so a relative
        // Position step moves further on each cycle: an endVector X of 10 over three cycles ends
        // 30 away.
        if (step.hasStartValue)
            ApplyStart(step, preparing: false);
        var tween = type switch
        {
            AnimationType.Scale or AnimationType.PunchScale => Vector(Transform.LocalScale, step, v => Transform.LocalScale = v),
            AnimationType.Position or AnimationType.PunchPosition => Vector(Position, step, v => Position = v),
            AnimationType.LocalRotate or AnimationType.PunchRotation => Vector(Transform.LocalEulerAngles, step, v => Transform.LocalEulerAngles = v),
            AnimationType.WorldRotate => Vector(WorldEuler, step, v => WorldEuler = v),
            AnimationType.PositionX or AnimationType.PositionY or AnimationType.PositionZ => Axis(() => Position, (int)type - (int)AnimationType.PositionX, step, v => Position = v),
            AnimationType.RotationX or AnimationType.RotationY or AnimationType.RotationZ => Axis(() => WorldEuler, (int)type - (int)AnimationType.RotationX, step, v => WorldEuler = v),
            AnimationType.ScaleX or AnimationType.ScaleY or AnimationType.ScaleZ => Axis(() => Transform.LocalScale, (int)type - (int)AnimationType.ScaleX, step, v => Transform.LocalScale = v),
            AnimationType.Fade => Fade(step),
            AnimationType.Jump => CreateJumpTween(step),
            _ => null,
        };
        // Reached by Delay, and by a Fade on an object with neither an Image nor a
        // TransparencyGroup.
        if (tween is null)
            return null;
        // Punch types take their own ease, so EaseType and the custom curve have no effect on
        // them. A curve switched on but left null falls back to EaseType.
        if (type is AnimationType.PunchScale or AnimationType.PunchRotation or AnimationType.PunchPosition)
            tween.SetEase(Ease.Punch);
        else if (step.UseCustomCurve && step.CustomCurve is { } curve)
            tween.SetCurve(curve);
        else
            tween.SetEase(step.EaseType);
        if (step.LoopCount != 0)
        {
            // A yoyo count is doubled because the way out and the way back are separate ping-pong
            // loops: 3 becomes 6. A negative count is passed on unchanged.
            var yoyo = step.LoopType == TweenLoopType.Yoyo;
            tween.SetLoops(yoyo && step.LoopCount > 0 ? step.LoopCount * 2 : step.LoopCount, yoyo ? LoopStyle.PingPong : LoopStyle.Restart);
        }
        return tween.SetRealTime(IgnoreTimeScale);
    }

    public Tween CreateJumpTween(AnimatedProperties step)
    {
        var from = step.hasStartValue ? step.startVector : Position;
        var target = ResolveTarget(from, step);
        // Zero or a negative count still gives one arc.
        var arcs = Math.Max(1, step.numberOfJumps);
        return App.Tweens.Value(Owner, 0f, 1f, step.Duration, r =>
        {
            // Only the travel is clamped, so an ease that overshoots cannot carry the object past
            // its target, while the height goes on using r.
            var c = Math.Clamp(r, 0, 1);
            var p = from + c * (target - from);
            // Each arc is half a sine wave: with two jumps and power 10 the added height is 10 at
            // r = 0.25, back to 0 at 0.5, and 10 again at 0.75.
            p.Y += step.power * MathF.Abs(MathF.Sin(arcs * r * MathF.PI));
            Position = p;
        });
    }

    private void InitStates(AnimatedProperties step, bool preparing)
    {
        if (step.hasStartValue)
            ApplyStart(step, preparing);
    }

    private void ApplyStart(AnimatedProperties step, bool preparing)
    {
        switch (step.AnimationType)
        {
            case AnimationType.Scale or AnimationType.PunchScale or AnimationType.SetScale:
                Transform.LocalScale = step.startVector;
                break;
            case AnimationType.Position or AnimationType.PunchPosition or AnimationType.SetPosition:
                Position = step.startVector;
                break;
            case AnimationType.Jump:
                if (preparing)
                    Transform.LocalPosition = step.startVector;
                else
                    Position = step.startVector;
                break;
            case AnimationType.Fade:
                if (Owner.GetComponent<Image>() is { } image)
                    image.Color = image.Color.WithAlpha(step.startValue);
                if (Owner.GetComponent<TransparencyGroup>() is { } group)
                    group.Alpha = step.startValue;
                break;
            case AnimationType.LocalRotate or AnimationType.PunchRotation or AnimationType.SetRotation or AnimationType.WorldRotate:
                WorldEuler = step.startVector;
                break;
            case AnimationType.PositionX or AnimationType.PositionY or AnimationType.PositionZ:
                // The enum distance from the X member is the axis: PositionY gives 8 - 7 = 1, so
                // only Y changes.
                Position = WithAxis(Position, (int)(step.AnimationType - AnimationType.PositionX), step.startValue);
                break;
            case AnimationType.RotationX or AnimationType.RotationY or AnimationType.RotationZ:
                WorldEuler = WithAxis(WorldEuler, (int)(step.AnimationType - AnimationType.RotationX), step.startValue);
                break;
            case AnimationType.ScaleX or AnimationType.ScaleY or AnimationType.ScaleZ:
                Transform.LocalScale = WithAxis(Transform.LocalScale, (int)(step.AnimationType - AnimationType.ScaleX), step.startValue);
                break;
        }
    }

    private Tween Vector(Vector3 current, AnimatedProperties step, Action<Vector3> set)
    {
        var from = current;
        return App.Tweens.Value(Owner, from, ResolveTarget(from, step), step.Duration, set);
    }

    // One component is tweened onto whatever the others are at that moment.
    private Tween Axis(Func<Vector3> get, int axis, AnimatedProperties step, Action<Vector3> set)
    {
        // Base and target are fixed here, but get() runs again on each update, so PositionX and
        // PositionY steps can overlap without undoing each other.
        var from = Component(get(), axis);
        return App.Tweens.Value(Owner, from, ResolveTarget(from, step), step.Duration, v => set(WithAxis(get(), axis, v)));
    }

    private Tween? Fade(AnimatedProperties step)
    {
        var image = Owner.GetComponent<Image>();
        var group = Owner.GetComponent<TransparencyGroup>();
        if (image is not null)
        {
            // The colour's alpha is a byte and the tween works from 0 to 1, so 51 starts at 0.2.
            var from = image.Color.A / 255f;
            var imageTween = App.Tweens.Value(Owner, from, ResolveTarget(from, step), step.Duration, a => image.Color = image.Color.WithAlpha(a));
            if (group is null)
                return imageTween;
        }
        if (group is null)
            return null;
        var groupFrom = group.Alpha;
        return App.Tweens.Value(Owner, groupFrom, ResolveTarget(groupFrom, step), step.Duration, a => group.Alpha = a);
    }

    /// <summary>The anchored position on a UI element, with the local z; the local position elsewhere.</summary>
    private Vector3 Position
    {
        get => rect is not null ? new Vector3(rect.AnchoredPosition, Transform.LocalPosition.Z) : Transform.LocalPosition;
        set
        {
            if (rect is null)
            {
                Transform.LocalPosition = value;
                return;
            }
            // The z of the value is dropped here: LocalPosition is not written, so a z target has
            // no effect on a UI element.
            rect.AnchoredPosition = new Vector2(value.X, value.Y);
        }
    }

    private Vector3 WorldEuler
    {
        get => Transform.ToEuler(Transform.Rotation);
        set => Transform.Rotation = Transform.FromEuler(value);
    }

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 WithAxis(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
