using System.Numerics;

namespace Quenfold.Engine.Particles;

/// <summary>
/// One living particle, as a renderer draws it. <see cref="Position"/> is in the emitter's simulation space (see
/// <see cref="ParticleEmitter.ToWorld"/>); <see cref="Size"/> and <see cref="Color"/> already carry the lifetime
/// curves.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Vector4 StartColor;
    public float Size;
    public Vector4 Color;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? Age / Lifetime : 1;
}
