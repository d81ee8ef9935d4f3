namespace Quenfold.Engine.Audio.Synthesis;

public enum Wave { Sine, Triangle, Square, Saw, Noise }

public enum FilterKind { Lowpass, Highpass, Bandpass }

/// <summary>
/// One layer of a sound: an oscillator or noise with an amplitude envelope, an optional pitch bend, vibrato,
/// frequency modulation (bells, metal) and a filter whose cutoff sweeps over the note. Times are in seconds.
/// </summary>
public sealed class VoiceRecipe
{
    public Wave Wave { get; init; } = Wave.Sine;

    /// <summary>Note name in the bank's scale; noise needs none.</summary>
    public string? Note { get; init; }

    public float Start { get; init; }

    /// <summary>How long the note is held before its release.</summary>
    public float Length { get; init; } = 0.1f;

    public float Attack { get; init; } = 0.005f;
    public float Decay { get; init; } = 0.05f;
    public float Sustain { get; init; } = 0.7f;
    public float Release { get; init; } = 0.05f;

    /// <summary>Level of this layer in decibels, relative to the others.</summary>
    public float Gain { get; init; }

    /// <summary>Pitch bend as (seconds, semitones) points, straight between them and held after the last.</summary>
    public float[][]? Bend { get; init; }

    /// <summary>Vibrato as (rate in hertz, depth in semitones).</summary>
    public float[]? Vibrato { get; init; }

    /// <summary>Frequency modulation as (ratio of the modulator, index), the index fading with <see cref="FmDecay"/>.</summary>
    public float[]? Fm { get; init; }

    /// <summary>Seconds for the modulation index to fall to a third; 0 keeps it.</summary>
    public float FmDecay { get; init; }

    public FilterRecipe? Filter { get; init; }

    /// <summary>Plays the layer this many times, <see cref="Every"/> seconds apart.</summary>
    public int Repeat { get; init; } = 1;

    public float Every { get; init; } = 0.1f;

    /// <summary>Level change of each repeat after the first, in decibels.</summary>
    public float RepeatGain { get; init; }

    /// <summary>Scale steps that each repeat climbs (an arpeggio) or falls when negative.</summary>
    public int RepeatSteps { get; init; }

    /// <summary>-1 left to 1 right; used by the music's stereo mix.</summary>
    public float Pan { get; init; }

    public float End => Start + (Repeat - 1) * Every + Length + Release;
}

/// <summary>A resonant filter; the cutoff moves from <see cref="Cutoff"/> to <see cref="To"/> over the held note.</summary>
public sealed class FilterRecipe
{
    public FilterKind Type { get; init; } = FilterKind.Lowpass;
    public float Cutoff { get; init; } = 4000f;
    public float? To { get; init; }

    /// <summary>Resonance; 0.7 is flat, higher rings at the cutoff.</summary>
    public float Q { get; init; } = 0.7f;
}
