using Quenfold.Engine.Animation;

namespace Quenfold.Engine.Particles;

/// <summary>
/// A start value of new particles: a constant, a random pick between two constants, or a curve over the emitter's
/// play (0 at its start, 1 at its duration).
/// </summary>
public sealed record ParticleValue
{
    private ParticleValue(float min, float max, Curve? curve)
    {
        Min = min;
        Max = max;
        Curve = curve;
    }

    public float Min { get; }
    public float Max { get; }
    public Curve? Curve { get; }

    /// <summary>The largest value a particle can start with; null for a curve, whose span is not known ahead.</summary>
    public float? Largest => Curve is null ? Math.Max(Min, Max) : null;

    public static ParticleValue Constant(float value) => new(value, value, null);

    public static ParticleValue Between(float min, float max) => new(min, max, null);

    public static ParticleValue OverPlay(Curve curve) => new(0, 0, curve);

    public static implicit operator ParticleValue(float value) => Constant(value);

    /// <summary>A value for a particle born at <paramref name="playFraction"/> of the emitter's play.</summary>
    public float Pick(Random random, float playFraction) =>
        Curve is not null ? Curve.Evaluate(playFraction)
        : Min == Max ? Min
        : Min + (Max - Min) * random.NextSingle();
}
