/*
 * Tests a recipe's numbers and notes before rendering and throws SoundRecipeException at the first
 * rule broken; a recipe that passes returns nothing. Sound and Music are the ways in, and both
 * hand their voices to Voice, which differs only in whether a pitched wave must bring its own
 * note. The order of the checks matters, since later ones divide by, index or look up what earlier
 * ones have tested. Music ends with a trial run of MusicScore.Notes, which finds mistakes in the
 * text of melodies, chords and patterns.
 */
using System.Text.RegularExpressions;

namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>Proves that recipes can be rendered as they stand; every failure names the sound.</summary>
internal static partial class RecipeCheck
{
    private const int MaxTakes = 8;
    /// <summary>
    /// Lengths are in seconds and tempos in beats a minute. Both length limits are inclusive, so
    /// exactly 10 s is allowed for a sound and for music.
    /// </summary>
    private const float MaxLength = 10f, MinTempo = 30f, MaxTempo = 240f, MinMusicLength = 10f;

    [GeneratedRegex("^[a-z0-9_]+$")]
    private static partial Regex IdPattern();

    public static void Sound(SoundRecipe sound, Scale scale)
    {
        Id(sound.Id);
        Require(sound.Id, sound.Voices.Length > 0, "has no voices");
        Require(sound.Id, sound.Takes is >= 1 and <= MaxTakes, $"must have 1 to {MaxTakes} takes");
        Require(sound.Id, sound.Level is >= -60f and <= 0f, "must have a level from -60 to 0 dB");
        Require(sound.Id, sound.Vary is >= 0f and < 0.5f, "must vary by a fraction below 0.5");
        Require(sound.Id, sound.Length <= MaxLength, $"lasts longer than {MaxLength} s; make it music");
        // A sound without a duration of its own skips this test; one that sets it must leave room
        // for the tail after the last voice.
        Require(sound.Id, sound.Duration is null || sound.Duration >= sound.VoicesEnd + SoundRenderer.Tail,
            $"has a duration shorter than its voices, which end at {sound.VoicesEnd + SoundRenderer.Tail:0.###} s with their tail");
        for (var i = 0; i < sound.Voices.Length; i++)
            Voice(sound.Id, $"voice {i}", sound.Voices[i], scale, needsNote: true);
    }

    public static void Music(MusicRecipe music, Scale scale)
    {
        Id(music.Id);
        Require(music.Id, music.Tempo is >= MinTempo and <= MaxTempo, $"must have a tempo from {MinTempo} to {MaxTempo}");
        Require(music.Id, music.BeatsPerBar >= 1, "must have at least one beat a bar");
        Require(music.Id, music.SampleRate is >= 16000 and <= 96000, "must have a sample rate from 16000 to 96000");
        Require(music.Id, music.Gain is >= -40f and <= 20f, "must have a gain from -40 to 20 dB");
        Require(music.Id, music.Form.Length > 0, "has an empty form");
        Require(music.Id, music.Parts.Length > 0, "has no parts");
        foreach (var name in music.Form)
            Require(music.Id, music.Sections.ContainsKey(name), $"plays section '{name}', which it does not have");
        // Looks at all sections, even those that the form does not play.
        foreach (var (name, section) in music.Sections)
            Require(music.Id, section.ChordList.Length > 0, $"section {name} has no chords");
        foreach (var part in music.Parts)
        {
            // The test for a positive step comes first and guards the division. In a bar of 4
            // beats a step of 0.5 gives 8 steps and passes, while 0.75 gives 5.33 and fails.
            Require(music.Id, part.Step > 0 && Math.Abs(music.BeatsPerBar / part.Step - Math.Round(music.BeatsPerBar / part.Step)) < 1e-6,
                $"part {part.Name}: its step must divide a bar");
            // Above 1, a note is held on into the time of the next.
            Require(music.Id, part.Legato is > 0f and <= 2f, $"part {part.Name}: legato must be above 0 and at most 2");
            // The score gives a part its pitches, so its voice may leave the note out.
            Voice(music.Id, $"part {part.Name}", part.Voice, scale, needsNote: false);
        }
        // At tempo 90 with 4 beats a bar, 4 bars last 10.67 s and pass; 3 bars last 8 s and fail.
        Require(music.Id, music.Length >= MinMusicLength, $"lasts under {MinMusicLength} s");
        // Feedback below 1 makes each repeat quieter than the one before. A mix of 0 is allowed
        // and renders no repeats.
        if (music.Echo is { } echo)
            Require(music.Id, echo.Beats > 0 && echo.Feedback is >= 0f and < 1f && echo.Mix is >= 0f and <= 1f,
                "has an echo that needs beats above 0, feedback below 1 and a mix from 0 to 1");
        // The notes are thrown away; the call is made for the exceptions it raises. It reads only
        // the sections named in the form.
        MusicScore.Notes(music, scale);
    }

    private static void Voice(string id, string where, VoiceRecipe voice, Scale scale, bool needsNote)
    {
        Require(id, voice.Length >= 0 && voice.Start >= 0, $"{where}: start and length must not be negative");
        Require(id, voice.Attack >= 0 && voice.Decay >= 0 && voice.Release >= 0, $"{where}: attack, decay and release must not be negative");
        Require(id, voice.Sustain is >= 0f and <= 1f, $"{where}: sustain must be from 0 to 1");
        // The spacing matters only when there is more than one repeat, so a single one may leave
        // it at 0.
        Require(id, voice.Repeat >= 1 && (voice.Repeat == 1 || voice.Every > 0), $"{where}: repeat must be at least 1, every above 0");
        Require(id, voice.Gain <= 12f, $"{where}: gain must be at most 12 dB");
        Require(id, voice.Vibrato is null || voice.Vibrato.Length == 2, $"{where}: vibrato is [rate, depth]");
        Require(id, voice.Fm is null || voice.Fm.Length == 2 && voice.Fm[0] > 0, $"{where}: fm is [ratio above 0, index]");
        // The length of each point is tested before its time is read, and the point before it has
        // already passed. Equal times are allowed.
        if (voice.Bend is { } bend)
            for (var i = 0; i < bend.Length; i++)
                Require(id, bend[i].Length == 2 && (i == 0 || bend[i][0] >= bend[i - 1][0]), $"{where}: bend is a list of [seconds, semitones] in time order");
        if (voice.Filter is { } filter)
            Require(id, filter.Cutoff > 0 && filter.To is null or > 0 && filter.Q > 0, $"{where}: the filter needs a cutoff, end and q above 0");
        // Noise has no pitch, so a note given with it is not looked at. Checks that noise needs
        // too must stand above this return.
        if (voice.Wave == Wave.Noise)
            return;
        if (voice.Note is null)
        {
            Require(id, !needsNote, $"{where}: a {voice.Wave.ToString().ToLowerInvariant()} wave needs a note");
            return;
        }
        int midi;
        try
        {
            midi = Scale.Midi(voice.Note);
        }
        catch (FormatException e)
        {
            throw new SoundRecipeException(id, $"{where}: {e.Message}");
        }
        // Scale.Midi accepts notes outside the scale, so this is a test of its own: F#3 parses to
        // 54 but fails in C major. It also holds for a part's optional note.
        Require(id, scale.Contains(midi), $"{where}: {voice.Note} is not in {scale.Name}");
    }

    private static void Id(string id) => Require(id, IdPattern().IsMatch(id), "must have an id of lower-case letters, digits and '_'");

    /// <summary>
    /// Arguments are evaluated before the call, so the problem text is built even when the
    /// condition holds; it must not read a value that the condition finds to be null.
    /// </summary>
    private static void Require(string id, bool condition, string problem)
    {
        if (!condition)
            throw new SoundRecipeException(id, problem);
    }
}
