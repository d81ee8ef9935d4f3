namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>
/// The one scale that every sound and piece is pitched to, such as "C major". Notes are written as a letter, an
/// optional sharp or flat and an octave ("E5", "F#3"); C4 is middle C, MIDI note 60.
/// </summary>
public sealed class Scale
{
    private static readonly Dictionary<string, int[]> Modes = new()
    {
        ["major"] = [0, 2, 4, 5, 7, 9, 11],
        ["minor"] = [0, 2, 3, 5, 7, 8, 10],
        ["pentatonic"] = [0, 2, 4, 7, 9],
    };

    private readonly int root;
    private readonly int[] intervals;

    private Scale(string name, int root, int[] intervals)
    {
        Name = name;
        this.root = root;
        this.intervals = intervals;
    }

    public string Name { get; }
    public int Length => intervals.Length;

    /// <summary>Parses "root mode", such as "C major"; the modes are major, minor and pentatonic.</summary>
    public static Scale Parse(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 2 || !Modes.TryGetValue(words[1], out var intervals))
            throw new FormatException($"'{text}' is not a scale; write a root and one of {string.Join(", ", Modes.Keys)}, such as \"C major\"");
        return new Scale(text, PitchClass(words[0], text), intervals);
    }

    /// <summary>The MIDI number of a note name; the note need not be in the scale.</summary>
    public static int Midi(string note)
    {
        var octaveStart = note.IndexOfAny("-0123456789".ToCharArray());
        if (octaveStart <= 0 || !int.TryParse(note.AsSpan(octaveStart), out var octave))
            throw new FormatException($"'{note}' is not a note; write a letter and an octave, such as \"E5\"");
        return PitchClass(note[..octaveStart], note) + 12 * (octave + 1);
    }

    public static double Frequency(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    public bool Contains(int midi) => intervals.Contains(Mod(midi - root, 12));

    /// <summary>The note <paramref name="steps"/> scale steps above a note of the scale (below when negative).</summary>
    public int Step(int midi, int steps)
    {
        var (octave, index) = Place(midi);
        var position = index + steps;
        return root + 12 * (octave + FloorDiv(position, Length)) + intervals[Mod(position, Length)];
    }

    /// <summary>The note at a degree of the scale (0 the root) within the octave that holds <paramref name="rootOctave"/>'s root.</summary>
    public int Degree(int degree, int rootOctave) => Step(root + 12 * (rootOctave + 1), degree);

    private (int Octave, int Index) Place(int midi)
    {
        var fromRoot = midi - root;
        var index = Array.IndexOf(intervals, Mod(fromRoot, 12));
        if (index < 0)
            throw new ArgumentException($"MIDI note {midi} is not in {Name}", nameof(midi));
        return (FloorDiv(fromRoot, 12), index);
    }

    private static int PitchClass(string name, string context)
    {
        var letter = name.Length > 0 ? "C D EF G A B".IndexOf(name[0]) : -1;
        var accidental = name.Length == 1 ? 0 : name[1..] switch { "#" => 1, "b" => -1, _ => int.MinValue };
        if (letter < 0 || name[0] == ' ' || accidental == int.MinValue)
            throw new FormatException($"'{context}' has no note letter A to G (with an optional # or b)");
        return letter + accidental;
    }

    private static int Mod(int a, int m) => ((a % m) + m) % m;
    private static int FloorDiv(int a, int m) => (int)Math.Floor((double)a / m);
}
