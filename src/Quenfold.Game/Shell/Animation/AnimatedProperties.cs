/*
 * Holds the data of one animation step, with no behaviour beyond copying itself. UIAnimation reads
 * it: the type picks the property, the vector or single-number pair gives start and end, and the
 * loop, ease and curve settings shape the tween. IsPlaying is written back by UIAnimation while
 * the tween runs.
 */
using System.Numerics;
using Quenfold.Engine.Animation;
using Quenfold.Engine.Tweens;

namespace Quenfold.Game.Shell.Animation;

/// <summary>The kinds of step; the numbers are stored with the screens that use them.</summary>
public enum AnimationType
{
    Scale = 0,
    Position = 1,
    Fade = 2,
    LocalRotate = 3,
    WorldRotate = 21,
    PunchScale = 4,
    PunchRotation = 5,
    PunchPosition = 6,
    /// <summary>
    /// X, Y and Z must stay consecutive here and in the rotation and scale groups: UIAnimation
    /// subtracts the X member to get the axis, so PositionZ gives 9 - 7 = 2.
    /// </summary>
    PositionX = 7,
    PositionY = 8,
    PositionZ = 9,
    RotationX = 10,
    RotationY = 11,
    RotationZ = 12,
    ScaleX = 13,
    ScaleY = 14,
    ScaleZ = 15,
    SetScale = 16,
    SetPosition = 17,
    SetRotation = 18,
    Delay = 19,
    Jump = 20,
}

public enum TweenLoopType
{
    Restart = 0,
    Yoyo = 1,
}

/// <summary>One step of a tween sequence.</summary>
public sealed class AnimatedProperties
{
    public AnimationType AnimationType { get; set; } = AnimationType.Scale;
    public bool IsRelative { get; set; }
    public Ease EaseType { get; set; } = Ease.Linear;
    public int LoopCount { get; set; }
    public float Duration { get; set; } = 1;
    public TweenLoopType LoopType { get; set; } = TweenLoopType.Restart;
    /// <summary>
    /// When true, the sequence waits for the running tweens, this one included, before the next
    /// step; false lets the next step overlap.
    /// </summary>
    public bool blockNext { get; set; } = true;
    public bool hasStartValue { get; set; } = true;
    public Vector3 startVector { get; set; }
    public float startValue { get; set; }
    public Vector3 endVector { get; set; }
    public float endValue { get; set; }
    public float power { get; set; } = 1;
    public int numberOfJumps { get; set; } = 1;
    public bool UseCustomCurve { get; set; }
    public Curve? CustomCurve { get; set; }
    public bool IsPlaying { get; set; }
    public string uniqueID { get; } = Guid.NewGuid().ToString();

    /// <summary>A copy that shares no curve with this step.</summary>
    public AnimatedProperties Copy()
    {
        var copy = (AnimatedProperties)MemberwiseClone();
        copy.CustomCurve = CustomCurve is null ? null : new Curve(CustomCurve.Keys.ToArray());
        return copy;
    }
}
