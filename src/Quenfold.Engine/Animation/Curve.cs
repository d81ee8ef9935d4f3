using Newtonsoft.Json;

namespace Quenfold.Engine.Animation;

/// <summary>How a curve passes between two keys.</summary>
public enum CurveMode
{
    /// <summary>Cubic through the keys, with the keys' tangents.</summary>
    Smooth,
    Linear,

    /// <summary>Holds each key's value until the next key, as a sprite frame index wants.</summary>
    Step,
}

/// <summary>
/// A keyed float curve, for easing tweens and animating clip properties. Before the first key it holds the first
/// value and after the last key the last value. A curve without keys is 0 everywhere.
/// </summary>
public sealed class Curve
{
    private readonly Keyframe[] keys;

    [JsonConstructor]
    public Curve(IEnumerable<Keyframe> keys, CurveMode mode = CurveMode.Smooth)
    {
        this.keys = keys.OrderBy(static k => k.Time).ToArray();
        Mode = mode;
        for (var i = 1; i < this.keys.Length; i++)
        {
            if (this.keys[i].Time == this.keys[i - 1].Time)
                throw new ArgumentException($"Two keys of a curve share the time {this.keys[i].Time}", nameof(keys));
        }
    }

    public Curve(params Keyframe[] keys)
        : this(keys, CurveMode.Smooth) { }

    public IReadOnlyList<Keyframe> Keys => keys;
    public CurveMode Mode { get; }

    /// <summary>Time of the last key; 0 without keys.</summary>
    public float Length => keys.Length == 0 ? 0 : keys[^1].Time;

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue) =>
        new([new Keyframe(startTime, startValue), new Keyframe(endTime, endValue)], CurveMode.Linear);

    /// <summary>A new curve on the same keys, so that copies never share one.</summary>
    public Curve Copy() => new(keys, Mode);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var next = 1;
        while (keys[next].Time < time)
            next++;
        var a = keys[next - 1];
        var b = keys[next];
        if (time == b.Time)
            return b.Value;
        var span = b.Time - a.Time;
        var u = (time - a.Time) / span;
        return Mode switch
        {
            CurveMode.Step => a.Value,
            CurveMode.Linear => a.Value + (b.Value - a.Value) * u,
            _ => Hermite(a.Value, OutTangent(next - 1) * span, b.Value, InTangent(next) * span, u),
        };
    }

    private float OutTangent(int index) => keys[index].OutTangent ?? AutoTangent(index);

    private float InTangent(int index) => keys[index].InTangent ?? AutoTangent(index);

    /// <summary>Slope through the neighbours; an end key takes the slope to its one neighbour.</summary>
    private float AutoTangent(int index)
    {
        var before = keys[Math.Max(index - 1, 0)];
        var after = keys[Math.Min(index + 1, keys.Length - 1)];
        return after.Time == before.Time ? 0 : (after.Value - before.Value) / (after.Time - before.Time);
    }

    private static float Hermite(float p0, float m0, float p1, float m1, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * p0 + (u3 - 2 * u2 + u) * m0 + (-2 * u3 + 3 * u2) * p1 + (u3 - u2) * m1;
    }
}
