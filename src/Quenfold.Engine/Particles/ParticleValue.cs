namespace Quenfold.Engine.Particles;

/// <summary>A start value of new particles: a constant, or a random pick between two constants.</summary>
public sealed record ParticleValue
{
    private ParticleValue(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public float Min { get; }
    public float Max { get; }

    /// <summary>The largest value a particle can start with.</summary>
    public float Largest => Math.Max(Min, Max);

    public static ParticleValue Constant(float value) => new(value, value);

    public static ParticleValue Between(float min, float max) => new(min, max);

    public static implicit operator ParticleValue(float value) => Constant(value);

    /// <summary>A value for a new particle.</summary>
    public float Pick(Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();
}
