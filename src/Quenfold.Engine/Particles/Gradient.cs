using System.Numerics;

namespace Quenfold.Engine.Particles;

/// <summary>One colour of a <see cref="Gradient"/>: red, green, blue and alpha from 0 to 1.</summary>
public readonly record struct GradientKey(float Time, Vector4 Color);

/// <summary>
/// Colours keyed over [0, 1], blended linearly between keys and held beyond the ends. Without keys it is white, so
/// it leaves what it multiplies alone.
/// </summary>
public sealed class Gradient
{
    private readonly GradientKey[] keys;

    public Gradient(params GradientKey[] keys)
    {
        this.keys = keys.OrderBy(static k => k.Time).ToArray();
    }

    public IReadOnlyList<GradientKey> Keys => keys;

    /// <summary>From one colour to another, as a fade from opaque to clear is written.</summary>
    public static Gradient Between(Vector4 from, Vector4 to) => new(new GradientKey(0, from), new GradientKey(1, to));

    public Vector4 Evaluate(float time)
    {
        if (keys.Length == 0)
            return Vector4.One;
        if (time <= keys[0].Time)
            return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time)
                continue;
            var a = keys[i - 1];
            var b = keys[i];
            return Vector4.Lerp(a.Color, b.Color, (time - a.Time) / (b.Time - a.Time));
        }
        return keys[^1].Color;
    }
}
