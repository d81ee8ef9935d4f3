using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Tweens;

/// <summary>Move, scale and rotate tweens of a transform, owned by its object. Rotations go through Euler degrees.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> Move(this TweenRunner tweens, Transform transform, Vector3 to, float duration) =>
        tweens.To(transform.Owner, () => transform.Position, v => transform.Position = v, to, duration);

    public static ValueTween<Vector3> MoveLocal(this TweenRunner tweens, Transform transform, Vector3 to, float duration) =>
        tweens.To(transform.Owner, () => transform.LocalPosition, v => transform.LocalPosition = v, to, duration);

    /// <summary>Moves one local axis (0 x, 1 y, 2 z), leaving the others free to change meanwhile.</summary>
    public static ValueTween<float> MoveLocalAxis(this TweenRunner tweens, Transform transform, int axis, float to, float duration) =>
        tweens.To(transform.Owner, () => transform.LocalPosition[axis], v => transform.LocalPosition = With(transform.LocalPosition, axis, v), to, duration);

    public static ValueTween<Vector3> Scale(this TweenRunner tweens, Transform transform, Vector3 to, float duration) =>
        tweens.To(transform.Owner, () => transform.LocalScale, v => transform.LocalScale = v, to, duration);

    public static ValueTween<Vector3> Scale(this TweenRunner tweens, Transform transform, float to, float duration) =>
        tweens.Scale(transform, new Vector3(to), duration);

    public static ValueTween<float> ScaleAxis(this TweenRunner tweens, Transform transform, int axis, float to, float duration) =>
        tweens.To(transform.Owner, () => transform.LocalScale[axis], v => transform.LocalScale = With(transform.LocalScale, axis, v), to, duration);

    /// <summary>Turns the local rotation to Euler angles in degrees, each angle tweened on its own.</summary>
    public static ValueTween<Vector3> RotateLocal(this TweenRunner tweens, Transform transform, Vector3 toDegrees, float duration) =>
        tweens.To(transform.Owner, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, toDegrees, duration);

    public static ValueTween<Vector3> Rotate(this TweenRunner tweens, Transform transform, Vector3 toDegrees, float duration) =>
        tweens.To(transform.Owner, () => WorldEuler(transform), v => transform.Rotation = Transform.FromEuler(v), toDegrees, duration);

    /// <summary>Turns one world Euler angle (0 x, 1 y, 2 z).</summary>
    public static ValueTween<float> RotateAxis(this TweenRunner tweens, Transform transform, int axis, float toDegrees, float duration) =>
        tweens.To(transform.Owner, () => WorldEuler(transform)[axis],
            v => transform.Rotation = Transform.FromEuler(With(WorldEuler(transform), axis, v)), toDegrees, duration);

    /// <summary>
    /// Swings the scale out towards <paramref name="to"/> and settles back where it started. A punch of the same
    /// transform that is still swinging is cut short at the scale it started from, so quick repeats never drift.
    /// </summary>
    public static Tween PunchScale(this TweenRunner tweens, Transform transform, Vector3 to, float duration) =>
        Punch(tweens, transform, ScalePunch, v => transform.LocalScale = v, () => tweens.Scale(transform, to, duration));

    public static Tween PunchPosition(this TweenRunner tweens, Transform transform, Vector3 to, float duration) =>
        Punch(tweens, transform, PositionPunch, v => transform.LocalPosition = v, () => tweens.MoveLocal(transform, to, duration));

    public static Tween PunchRotation(this TweenRunner tweens, Transform transform, Vector3 toDegrees, float duration) =>
        Punch(tweens, transform, RotationPunch, v => transform.LocalEulerAngles = v, () => tweens.RotateLocal(transform, toDegrees, duration));

    // The kinds of punch, each a channel of its own: a scale punch leaves a running rotation punch be.
    private static readonly object ScalePunch = new();
    private static readonly object PositionPunch = new();
    private static readonly object RotationPunch = new();

    private static Tween Punch(TweenRunner tweens, Transform transform, object channel, Action<Vector3> restore, Func<ValueTween<Vector3>> start)
    {
        foreach (var swinging in tweens.Live(transform.Owner, channel))
        {
            tweens.Cancel(swinging.Id);
            if (swinging.HasBegun && swinging is ValueTween<Vector3> punch)
                restore(punch.From);
        }
        var tween = start();
        tween.Channel = channel;
        return tween.SetEase(Ease.Punch);
    }

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on each side and ends where it started.</summary>
    public static Tween Shake(this TweenRunner tweens, Transform transform, Vector3 strength, float duration) =>
        tweens.Start(new ValueTween<Vector3>(transform.Owner, () => transform.LocalPosition, v => transform.LocalPosition = v,
            start => start + strength, duration, Lerp.Vector3)).SetEase(Ease.Shake);

    private static Vector3 WorldEuler(Transform transform) => Transform.ToEuler(transform.Rotation);

    private static Vector3 With(Vector3 vector, int axis, float value)
    {
        vector[axis] = value;
        return vector;
    }
}
