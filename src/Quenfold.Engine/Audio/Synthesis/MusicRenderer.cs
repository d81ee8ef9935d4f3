namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>
/// Renders a piece as one stereo loop. Whatever rings past the end (releases, echoes) is mixed into the head, so the
/// last sample leads straight into the first and the loop has no seam.
/// </summary>
public static class MusicRenderer
{
    /// <summary>Echo taps quieter than this are left out.</summary>
    private const float EchoFloor = 0.01f;

    /// <summary>Each note's level wanders this many decibels, so that repeats do not sound mechanical.</summary>
    private const float NoteJitterDb = 1.5f;

    public static int FrameCount(MusicRecipe recipe) => (int)Math.Round(recipe.Length * recipe.SampleRate);

    public static float[] Render(MusicRecipe recipe, Scale scale)
    {
        var rate = recipe.SampleRate;
        var frames = FrameCount(recipe);
        var output = new float[frames * 2];
        var framesPerBeat = recipe.SecondsPerBeat * rate;
        var random = new Random(StableHash.Of(recipe.Id, 0));
        foreach (var note in MusicScore.Notes(recipe, scale))
        {
            var part = recipe.Parts[note.Part];
            var held = (float)(note.Beats * recipe.SecondsPerBeat * part.Legato);
            var scratch = new float[(int)Math.Ceiling((held + part.Voice.Release) * rate) + 1];
            var gain = Decibels.ToGain(part.Gain + NoteJitterDb * (float)(random.NextDouble() * 2 - 1));
            var midi = part.Voice.Wave == Wave.Noise ? double.NaN : note.Midi;
            VoiceRenderer.Render(part.Voice, midi, held, gain, 1f, random, scratch, 0, rate);
            var pan = Math.Clamp(part.Pan + part.Voice.Pan, -1f, 1f);
            AddWrapped(output, scratch, (int)Math.Round(note.Beat * framesPerBeat), MathF.Min(1f, 1f - pan), MathF.Min(1f, 1f + pan));
        }
        if (recipe.Echo is { } echo)
            AddEcho(output, (int)Math.Round(echo.Beats * framesPerBeat), echo);
        Levels.Normalise(output, Levels.Rms(output), recipe.Level, recipe.Id);
        return output;
    }

    private static void AddWrapped(float[] stereo, float[] mono, int start, float left, float right)
    {
        var frames = stereo.Length / 2;
        for (var n = 0; n < mono.Length; n++)
        {
            var at = (start + n) % frames;
            stereo[2 * at] += mono[n] * left;
            stereo[2 * at + 1] += mono[n] * right;
        }
    }

    /// <summary>Repeats that bounce between the sides, each a <see cref="EchoRecipe.Feedback"/> of the last, around the loop.</summary>
    private static void AddEcho(float[] stereo, int delay, EchoRecipe echo)
    {
        var frames = stereo.Length / 2;
        if (delay <= 0 || echo.Feedback <= 0 || echo.Mix <= 0)
            return;
        var dry = (float[])stereo.Clone();
        var level = echo.Mix;
        for (var tap = 1; level >= EchoFloor && tap < 16; tap++, level *= echo.Feedback)
        {
            var cross = tap % 2 == 1;
            var shift = (long)tap * delay % frames;
            for (var n = 0; n < frames; n++)
            {
                var from = (int)((n - shift + frames) % frames);
                stereo[2 * n] += level * dry[2 * from + (cross ? 1 : 0)];
                stereo[2 * n + 1] += level * dry[2 * from + (cross ? 0 : 1)];
            }
        }
    }
}
