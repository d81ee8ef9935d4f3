namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>
/// A looping piece: sections of bars, each with a chord per bar and a melody, played in the order of
/// <see cref="Form"/> by parts that take either the melody or the chords through a pattern.
/// </summary>
public sealed class MusicRecipe
{
    public required string Id { get; init; }
    public float Tempo { get; init; } = 90f;
    public int BeatsPerBar { get; init; } = 4;

    /// <summary>
    /// Level of the whole mix in decibels. A piece is rendered in chunks, so it cannot measure itself first: this is
    /// set by ear and by the check that every piece sits at <see cref="Levels.MusicLoudness"/>.
    /// </summary>
    public float Gain { get; init; }

    public int SampleRate { get; init; } = 32000;
    public string[] Form { get; init; } = [];
    public Dictionary<string, SectionRecipe> Sections { get; init; } = [];
    public PartRecipe[] Parts { get; init; } = [];
    public EchoRecipe? Echo { get; init; }

    public int Bars => Form.Sum(name => Sections.TryGetValue(name, out var section) ? section.ChordList.Length : 0);
    public double SecondsPerBeat => 60.0 / Tempo;
    public double Length => Bars * BeatsPerBar * SecondsPerBeat;
}

public sealed class SectionRecipe
{
    /// <summary>One scale degree a bar ("1 6 4 5"), each the triad built on it.</summary>
    public string Chords { get; init; } = "";

    /// <summary>Notes with their beats ("E5/1 G5/0.5"); "-" is a rest.</summary>
    public string Melody { get; init; } = "";

    internal string[] ChordList => Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}

public enum PartSource { Melody, Chords }

public sealed class PartRecipe
{
    public required string Name { get; init; }
    public PartSource Play { get; init; } = PartSource.Melody;

    /// <summary>For chords: a token a step, a chord tone (0 root, 1 third, 2 fifth, 3 and up the next octave), "-" holds, "." rests.</summary>
    public string Pattern { get; init; } = "0";

    /// <summary>Beats a pattern token lasts.</summary>
    public float Step { get; init; } = 1f;

    /// <summary>For chords, the octave of the chord roots (3 when unset); for the melody, octaves to move it.</summary>
    public int? Octave { get; init; }

    /// <summary>Fraction of its time that a note is held before its release.</summary>
    public float Legato { get; init; } = 0.9f;

    public float Gain { get; init; }
    public float Pan { get; init; }
    public required VoiceRecipe Voice { get; init; }
}

/// <summary>An echo that wraps around the loop, as long as <see cref="Beats"/>, each repeat <see cref="Feedback"/> as loud.</summary>
public sealed class EchoRecipe
{
    public float Beats { get; init; } = 0.75f;
    public float Feedback { get; init; } = 0.3f;
    public float Mix { get; init; } = 0.25f;
}
