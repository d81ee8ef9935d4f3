using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Particles;

/// <summary>
/// Plays particles on its object, in the world or in the UI. It starts whenever its object becomes active, and when
/// its play has ended and the last particle (also of the emitters below it) has died it does <see cref="WhenDone"/>.
/// Its draws come from a generator forked from the application's stream for effects, so a seed repeats an effect
/// exactly and making or playing one leaves the game's own draws where they were.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private readonly ParticleSettings settings = null!;
    private ParticleSimulation simulation = null!;
    private bool playing;

    /// <summary>The emitters below, found once the play has ended and kept until the next play.</summary>
    private List<ParticleEmitter>? below;

    public required ParticleSettings Settings
    {
        get => settings;
        init
        {
            var errors = value.Validate();
            if (errors.Count > 0)
                throw new ArgumentException("The particle settings are broken: " + string.Join("; ", errors), nameof(value));
            settings = value;
            StartColor = value.Color;
        }
    }

    /// <summary>The picture each particle is drawn with: an id of the content's pictures.</summary>
    public required string Picture { get; init; }

    /// <summary>Starts a fresh play each time the object becomes active.</summary>
    public bool PlaysOnActivate { get; init; } = true;

    /// <summary>What the effect's root does once the effect is over; emitters below the root leave it to the root.</summary>
    public WhenDone WhenDone { get; init; } = WhenDone.Deactivate;

    /// <summary>Plays on real seconds, for effects over a paused game.</summary>
    public bool UsesRealTime { get; init; }

    /// <summary>The colour new particles start with; existing ones keep theirs.</summary>
    public Vector4 StartColor { get; set; }

    /// <summary>The play is running and may still give birth.</summary>
    public bool IsEmitting => Simulation.IsEmitting;

    /// <summary>Emitting, or particles are still alive.</summary>
    public bool IsPlaying => playing && (IsEmitting || Simulation.Count > 0);

    /// <summary>The living particles, oldest first, as the renderer draws them.</summary>
    public ReadOnlySpan<Particle> Particles => Simulation.Particles;

    /// <summary>Seconds into the current play.</summary>
    public float PlayTime => Simulation.PlayTime;

    /// <summary>A particle position (in the simulation space) as a world position.</summary>
    public Vector3 ToWorld(Vector3 position) =>
        settings.Space == SimulationSpace.World ? position : Vector3.Transform(position, Transform.WorldMatrix);

    /// <summary>Starts a play from its beginning; nothing while one is emitting.</summary>
    public void Play()
    {
        if (IsEmitting)
            return;
        Simulation.Begin();
        playing = true;
        below = null;
    }

    /// <summary>Ends the birth of particles; the living ones play out, unless cleared too.</summary>
    public void Stop(bool clear = false)
    {
        Simulation.EndEmission();
        if (clear)
            Clear();
    }

    /// <summary>Removes every living particle.</summary>
    public void Clear() => Simulation.Clear();

    protected internal override void OnCreate() => _ = Simulation;

    protected internal override void OnActivate()
    {
        if (!PlaysOnActivate)
            return;
        Stop(clear: true);
        Play();
    }

    protected internal override void OnFrame()
    {
        if (!playing)
            return;
        var seconds = UsesRealTime ? App.Time.UnscaledDeltaTime : App.Time.DeltaTime;
        if (seconds > 0)
            Simulation.Step(seconds, StartColor);
        // The effect's root waits for the emitters below it before it switches the whole effect off.
        if (!IsPlaying && !OthersBelowPlaying())
            Finish();
    }

    private ParticleSimulation Simulation => simulation ??= new ParticleSimulation(settings, Transform, App.EffectsRandom.Fork());

    private bool OthersBelowPlaying()
    {
        below ??= Owner.GetComponentsInChildren<ParticleEmitter>();
        foreach (var emitter in below)
        {
            if (emitter != this && emitter.IsActiveAndEnabled && emitter.IsPlaying)
                return true;
        }
        return false;
    }

    private void Finish()
    {
        playing = false;
        // An emitter inside an effect leaves switching off to the effect's root, so a replay finds it where it was.
        if (Owner.Parent?.GetComponentInParent<ParticleEmitter>() is not null)
            return;
        switch (WhenDone)
        {
            case WhenDone.Deactivate:
                Owner.SetActive(false);
                break;
            case WhenDone.Destroy:
                Owner.Destroy();
                break;
        }
    }
}
