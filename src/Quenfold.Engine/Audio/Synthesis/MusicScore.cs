/*
 * Walks the form section by section and, within each section, part by part, taking melody notes as
 * written and making chord notes by running a pattern over each bar. All parts of a section start
 * on the same beat, and the number of chords alone moves the beat on to the next section. The list
 * is thus grouped by section and part, not sorted by time. MusicRenderer draws each note's level
 * and seed by its place in the list, so a change of order changes the sound.
 */
namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>One note of a piece: which part plays it, its pitch, and when it starts and how long it lasts, in beats.</summary>
internal readonly record struct ScoreNote(int Part, int Midi, double Beat, double Beats);

/// <summary>Turns a piece's sections, form and parts into the notes its parts play, checking them as it goes.</summary>
internal static class MusicScore
{
    private const int DefaultChordOctave = 3;

    public static List<ScoreNote> Notes(MusicRecipe recipe, Scale scale)
    {
        var notes = new List<ScoreNote>();
        var beat = 0.0;
        foreach (var name in recipe.Form)
        {
            // A name without a section would throw KeyNotFoundException here; RecipeCheck.Music
            // tests the names before it calls this.
            var section = recipe.Sections[name];
            var chords = section.ChordList;
            for (var p = 0; p < recipe.Parts.Length; p++)
            {
                var part = recipe.Parts[p];
                if (part.Play == PartSource.Melody)
                    AddMelody(notes, recipe, section, name, scale, p, beat);
                else
                    for (var bar = 0; bar < chords.Length; bar++)
                        AddChordBar(notes, recipe, part, p, Root(recipe, name, chords[bar], part, scale), scale, beat + bar * recipe.BeatsPerBar);
            }
            beat += chords.Length * recipe.BeatsPerBar;
        }
        return notes;
    }

    private static void AddMelody(List<ScoreNote> notes, MusicRecipe recipe, SectionRecipe section, string name, Scale scale, int part, double start)
    {
        var shift = 12 * (recipe.Parts[part].Octave ?? 0);
        var beat = start;
        foreach (var token in section.Melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var slash = token.IndexOf('/');
            // The invariant culture reads "0.5" alike on any machine. A slash at index 0 means
            // that the pitch is missing.
            if (slash <= 0 || !double.TryParse(token.AsSpan(slash + 1), System.Globalization.CultureInfo.InvariantCulture, out var beats) || beats <= 0)
                throw new SoundRecipeException(recipe.Id, $"section {name}: '{token}' is not a note with its beats, such as \"E5/1\"");
            var pitch = token[..slash];
            // The pitch is checked as written, before the shift; whole octaves cannot take it out
            // of the scale.
            if (pitch != "-")
                notes.Add(new ScoreNote(part, InScale(recipe, scale, pitch, $"section {name}") + shift, beat, beats));
            beat += beats;
        }
        var wanted = section.ChordList.Length * recipe.BeatsPerBar;
        // An empty melody passes and stays silent. Otherwise notes and rests together must fill
        // the bars: 4 chords of 4 beats want 16.
        if (beat > start && Math.Abs(beat - start - wanted) > 1e-6)
            throw new SoundRecipeException(recipe.Id, $"section {name}: the melody lasts {beat - start} beats, but its {section.ChordList.Length} bars hold {wanted}");
    }

    private static void AddChordBar(List<ScoreNote> notes, MusicRecipe recipe, PartRecipe part, int p, int root, Scale scale, double start)
    {
        var tokens = part.Pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var steps = (int)Math.Round(recipe.BeatsPerBar / part.Step);
        for (var j = 0; j < steps; j++)
        {
            // The pattern starts afresh in each bar and repeats when it has fewer tokens than the
            // bar has steps.
            var token = tokens[j % tokens.Length];
            if (token == ".")
                continue;
            if (token == "-")
            {
                // A hold lengthens the last note only if it is this part's and ends where this
                // step begins, so a hold after a rest adds nothing. With a step of 1, "0 - . 2"
                // gives a root of 2 beats, a silent beat and a fifth on the last.
                if (notes.Count > 0 && notes[^1].Part == p && Math.Abs(notes[^1].Beat + notes[^1].Beats - (start + j * part.Step)) < 1e-6)
                    notes[^1] = notes[^1] with { Beats = notes[^1].Beats + part.Step };
                continue;
            }
            if (!int.TryParse(token, out var tone) || tone < 0)
                throw new SoundRecipeException(recipe.Id, $"part {part.Name}: pattern token '{token}' is not a chord tone, '-' or '.'");
            // Tone 4 on C3 (48) in C major is 2 scale steps up, 52, plus one octave: 64.
            var midi = scale.Step(root, 2 * (tone % 3)) + 12 * (tone / 3);
            notes.Add(new ScoreNote(p, midi, start + j * part.Step, part.Step));
        }
    }

    private static int Root(MusicRecipe recipe, string section, string chord, PartRecipe part, Scale scale)
    {
        if (!int.TryParse(chord, out var degree) || degree < 1 || degree > scale.Length)
            throw new SoundRecipeException(recipe.Id, $"section {section}: chord '{chord}' is not a scale degree from 1 to {scale.Length}");
        // Degrees climb from the root of the octave: in C major at octave 3, chord 6 is Step(48,
        // 5), A3 or 57.
        return scale.Degree(degree - 1, part.Octave ?? DefaultChordOctave);
    }

    internal static int InScale(MusicRecipe recipe, Scale scale, string note, string where)
    {
        int midi;
        try
        {
            midi = Scale.Midi(note);
        }
        catch (FormatException e)
        {
            throw new SoundRecipeException(recipe.Id, $"{where}: {e.Message}");
        }
        if (!scale.Contains(midi))
            throw new SoundRecipeException(recipe.Id, $"{where}: {note} is not in {scale.Name}");
        return midi;
    }
}
