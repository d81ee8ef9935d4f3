using System.Numerics;
using Quenfold.Engine.Animation;

namespace Quenfold.Engine.Particles;

/// <summary>
/// How an emitter plays, as content authors it: the play's length, emission by rate and bursts, the start values of
/// new particles, where and which way they leave, gravity, and curves over each particle's life. Emission lies in the
/// xy plane, as everything in the game is drawn as sprites facing the camera.
/// </summary>
public sealed record ParticleSettings
{
    /// <summary>Seconds of one play; a looping emitter starts again after it.</summary>
    public float Duration { get; init; } = 1;

    public bool Loop { get; init; }

    /// <summary>Particles a second while the play runs.</summary>
    public float Rate { get; init; } = 10;

    public IReadOnlyList<ParticleBurst> Bursts { get; init; } = [];

    /// <summary>Living particles at most; new ones beyond it are not born.</summary>
    public int MaxParticles { get; init; } = 200;

    public ParticleValue Lifetime { get; init; } = 1f;
    public ParticleValue Speed { get; init; } = 1f;
    public ParticleValue Size { get; init; } = 1f;

    /// <summary>Start colour, red, green, blue and alpha from 0 to 1; code may change it before a replay.</summary>
    public Vector4 Color { get; init; } = Vector4.One;

    /// <summary>Particles are born anywhere within this distance of the emitter.</summary>
    public float Radius { get; init; }

    /// <summary>The way particles leave, in the emitter's own axes.</summary>
    public Vector2 Direction { get; init; } = Vector2.UnitY;

    /// <summary>Degrees either side of <see cref="Direction"/>; 180 sprays all round.</summary>
    public float Spread { get; init; }

    /// <summary>Acceleration in units a second squared, in the simulation space.</summary>
    public Vector3 Gravity { get; init; }

    /// <summary>Multiplies the start size over each particle's life (0 to 1).</summary>
    public Curve? SizeOverLife { get; init; }

    /// <summary>Multiplies the start colour over each particle's life.</summary>
    public Gradient? ColorOverLife { get; init; }

    /// <summary>Multiplies the velocity over each particle's life; gravity still adds to it.</summary>
    public Curve? SpeedOverLife { get; init; }

    public SimulationSpace Space { get; init; } = SimulationSpace.Local;

    /// <summary>Faults a person can make in content, empty when the settings are sound.</summary>
    public List<string> Validate()
    {
        var errors = new List<string>();
        if (Duration <= 0)
            errors.Add($"the duration {Duration} is not above 0");
        if (Rate < 0)
            errors.Add($"the rate {Rate} is below 0");
        if (MaxParticles <= 0)
            errors.Add($"room for {MaxParticles} particles is none");
        if (Math.Min(Lifetime.Min, Lifetime.Max) <= 0)
            errors.Add("a particle's lifetime can be 0 or less");
        foreach (var burst in Bursts.Where(b => b.Count < 0 || b.Time < 0 || b.Time > Duration))
            errors.Add($"the burst of {burst.Count} at {burst.Time} s lies outside the play");
        return errors;
    }
}
