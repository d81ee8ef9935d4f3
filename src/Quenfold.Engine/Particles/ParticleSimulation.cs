/*
 * Keeps the living particles in the first Count slots of a fixed buffer. Begin starts the clock
 * but leaves living particles in place; each Step then ages and moves them before any births, so
 * newborns first move on the following step. EndEmission halts births only and Clear empties the
 * buffer only, so a restart from nothing needs both before Begin.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Particles;

/// <summary>
/// The particles of one emitter: births by rate and bursts over the play, then motion, size and colour over each
/// particle's life. The buffer is made once at its largest, so a running effect allocates nothing.
/// </summary>
internal sealed class ParticleSimulation(ParticleSettings settings, Transform transform, Random random)
{
    private readonly Particle[] particles = new Particle[settings.MaxParticles];
    /// <summary>
    /// Fraction of a birth carried between steps: at rate 10 with steps of 0.04 s it reads 0.4,
    /// 0.8, then 1.2, which bears one particle and leaves 0.2.
    /// </summary>
    private float rateOwed;

    public int Count { get; private set; }
    public float PlayTime { get; private set; }
    public bool IsEmitting { get; private set; }

    /// <summary>True until the first step of a play, so bursts at 0 fire once.</summary>
    private bool atStart;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);

    public void Begin()
    {
        PlayTime = 0;
        rateOwed = 0;
        atStart = true;
        IsEmitting = true;
    }

    public void EndEmission() => IsEmitting = false;

    public void Clear() => Count = 0;

    public void Step(float seconds, Vector4 startColor)
    {
        Age(seconds);
        if (IsEmitting)
            Emit(seconds, startColor);
    }

    private void Age(float seconds)
    {
        // Survivors slide down over the dead in order, keeping the span oldest first; kept never
        // passes i, so no unread slot is overwritten.
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
                continue;
            var life = p.NormalizedAge;
            p.Velocity += settings.Gravity * seconds;
            // The curve scales only this displacement, not the stored velocity, otherwise its
            // factor would compound with every step.
            p.Position += p.Velocity * (settings.SpeedOverLife?.Evaluate(life) ?? 1) * seconds;
            Shade(ref p, life);
            particles[kept++] = p;
        }
        Count = kept;
    }

    private void Emit(float seconds, Vector4 startColor)
    {
        var from = PlayTime;
        var to = from + seconds;
        while (true)
        {
            var end = Math.Min(to, settings.Duration);
            rateOwed += settings.Rate * (end - from);
            var born = (int)rateOwed;
            rateOwed -= born;
            foreach (var burst in settings.Bursts)
            {
                // The window excludes its start and includes its end, so a burst on a step
                // boundary fires once; atStart lets in one at exactly 0.
                if (burst.Time <= end && (burst.Time > from || (atStart && burst.Time == from)))
                    born += burst.Count;
            }
            atStart = false;
            for (var i = 0; i < born; i++)
                Spawn(startColor);
            if (to < settings.Duration)
            {
                PlayTime = to;
                return;
            }
            if (!settings.Loop)
            {
                PlayTime = settings.Duration;
                IsEmitting = false;
                return;
            }
            // The next loop begins; a long frame may run through several.
            from = 0;
            // With duration 1, a 0.3 s step from 0.9 covers 0.9 to 1, then 0 to 0.2. A duration of
            // 0 would never leave this loop.
            to -= settings.Duration;
            atStart = true;
        }
    }

    private void Spawn(Vector4 startColor)
    {
        if (Count == particles.Length)
            return;
        var angle = MathF.Atan2(settings.Direction.Y, settings.Direction.X)
            + (random.NextSingle() * 2 - 1) * settings.Spread * (MathF.PI / 180f);
        var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        var around = random.NextSingle() * MathF.Tau;
        // The square root spreads births evenly over the disc's area; a plain draw would crowd the
        // centre.
        var distance = settings.Radius * MathF.Sqrt(random.NextSingle());
        var offset = new Vector3(MathF.Cos(around) * distance, MathF.Sin(around) * distance, 0);
        var velocity = direction * settings.Speed.Pick(random);
        if (settings.Space == SimulationSpace.World)
        {
            offset = Vector3.Transform(offset, transform.WorldMatrix);
            // Velocity takes the rotation alone, so the emitter's position and scale do not alter
            // it.
            velocity = Vector3.Transform(velocity, transform.Rotation);
        }
        ref var p = ref particles[Count++];
        p = new Particle
        {
            Position = offset,
            Velocity = velocity,
            Lifetime = settings.Lifetime.Pick(random),
            StartSize = settings.Size.Pick(random),
            StartColor = startColor,
        };
        Shade(ref p, 0);
    }

    private void Shade(ref Particle p, float life)
    {
        p.Size = p.StartSize * (settings.SizeOverLife?.Evaluate(life) ?? 1);
        p.Color = p.StartColor * (settings.ColorOverLife?.Evaluate(life) ?? Vector4.One);
    }
}
