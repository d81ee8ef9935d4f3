namespace Quenfold.Engine.Particles;

/// <summary>Emits <see cref="Count"/> particles at once when the play reaches <see cref="Time"/> seconds, every loop.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
