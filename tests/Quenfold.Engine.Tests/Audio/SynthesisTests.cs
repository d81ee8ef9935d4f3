/*
 * Checks the path from JSON recipe text to samples and to wave-file bytes. Small recipes are
 * parsed into a sound bank, whose clips are then compared, measured or encoded. The tests hold
 * rendering to being repeatable, whatever the chunk order, and music to looping without a seam;
 * the measuring code is itself tried on samples made to fail. Faulty recipes have to be refused
 * with an error that names the sound.
 */
using Quenfold.Engine.Audio;
using Quenfold.Engine.Audio.Checks;
using Quenfold.Engine.Audio.Synthesis;

namespace Quenfold.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    /// <summary>A short piece whose last notes and echoes ring well past its end, so the wrap is exercised.</summary>
    private const string Piece = """
        { "scale": "C major", "music": [ { "id": "tune", "tempo": 120, "beatsPerBar": 4, "gain": -12, "sampleRate": 16000,
            "form": ["a"],
            "sections": { "a": { "chords": "1 4 5 5 1 6 4 5", "melody": "C5/2 E5/2 F5/4 G5/2 D5/2 B4/4 C5/4 A4/4 F5/4 G5/4" } },
            "parts": [
              { "name": "lead", "play": "melody", "legato": 1.2, "voice": { "wave": "saw", "attack": 0.01, "release": 0.9, "filter": { "cutoff": 2000 } } },
              { "name": "air", "play": "chords", "pattern": "0 0", "step": 2, "gain": -20, "voice": { "wave": "noise", "release": 0.5 } },
              { "name": "bass", "play": "chords", "pattern": "0 - 2 -", "octave": 2, "voice": { "wave": "sine", "release": 0.6 } } ],
            "echo": { "beats": 0.75, "feedback": 0.5, "mix": 0.4 } } ] }
        """;

    [Fact]
    public void A_piece_renders_the_same_samples_whatever_the_chunks_and_their_order()
    {
        var bank = SoundBank.Parse([("tune.json", Piece)]);
        var recipe = bank.Music[0];
        var whole = new MusicRenderer(recipe, bank.Scale!).RenderAll();

        // A fresh renderer, so nothing left over from the full render can help the chunks come out
        // right.
        var backwards = new MusicRenderer(recipe, bank.Scale!);
        var pieces = new float[whole.Length];
        const int chunk = 5000;
        // Starts at the last chunk boundary and works back to 0. With 256000 frames the first
        // chunk would begin at 255000 and hold only 1000. Offsets and lengths are doubled because
        // each frame has a left and a right sample.
        for (var first = (backwards.FrameCount - 1) / chunk * chunk; first >= 0; first -= chunk)
            backwards.RenderChunk(pieces.AsSpan(2 * first, 2 * Math.Min(chunk, backwards.FrameCount - first)), first);

        // Compared exactly, without tolerance: a voice or echo that carried state from one chunk
        // to the next would differ when rendered backwards.
        Assert.Equal(whole, pieces);
        Assert.Equal(whole, SoundBank.Parse([("tune.json", Piece)]).Clips("tune")[0].Samples);
    }

    [Fact]
    public void A_piece_loops_without_a_seam_because_its_tail_folds_into_its_head()
    {
        var clip = SoundBank.Parse([("tune.json", Piece)]).Clips("tune")[0];
        var measure = ClipMeasure.Of(clip, loops: true);

        Assert.Empty(measure.Problems());
        Assert.True(measure.EdgeLevel > 0.01f, "the loop's ends are not silent, so the test does test the seam");
        // The jump from the last sample to the first may be no larger than the steps measured
        // beside it.
        Assert.True(measure.SeamJump <= measure.SeamStep, $"seam {measure.SeamJump} beside steps of {measure.SeamStep}");
    }

    [Fact]
    public void The_checks_catch_silence_clipping_clicks_offsets_and_seams()
    {
        const int rate = 8000;
        // A 110 Hz tone cut after 2666 samples, about 36.6 cycles, so it starts at 0 but stops
        // near -0.39. Played once, that is a click at the end; looped, it is a jump at the seam.
        var cut = Enumerable.Range(0, rate / 3).Select(i => 0.5f * MathF.Sin(2 * MathF.PI * 110 * i / rate)).ToArray();
        var cases = new (float[] Samples, bool Loops, string Problem)[]
        {
            (new float[rate], false, "is silent"),
            ([0f, 0.95f, -0.95f, 0f], false, "clips"),
            (cut, false, "clicks"),
            (cut, true, "has a seam"),
            ([0f, .. Enumerable.Repeat(0.1f, rate), 0f], false, "is off centre"),
        };
        foreach (var (samples, loops, problem) in cases)
        {
            var problems = ClipMeasure.Of(AudioClip.FromSamples("bad", rate, 1, samples), loops).Problems().ToList();
            // The expected problem has to be among those found; a sample set may show others too.
            Assert.Contains(problems, p => p.StartsWith(problem, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Each row breaks one thing, and the second argument is a part of the message that must point
    /// to it. Misspelt properties such as lenght are refused by name instead of being ignored.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": "x", "voices": [] }""", "has no voices")]
    [InlineData("""{ "id": "x", "voices": [ { "wave": "sine" } ] }""", "needs a note")]
    [InlineData("""{ "id": "x", "voices": [ { "wave": "sine", "note": "F#5" } ] }""", "is not in C major")]
    [InlineData("""{ "id": "x", "voices": [ { "wave": "sine", "note": "C5", "sustain": 2 } ] }""", "sustain")]
    [InlineData("""{ "id": "x", "voices": [ { "wave": "sine", "note": "C5", "lenght": 1 } ] }""", "lenght")]
    [InlineData("""{ "id": "x", "voices": [ { "wave": "buzz", "note": "C5" } ] }""", "in sounds.json")]
    [InlineData("""{ "id": "Bad Id", "voices": [ { "wave": "noise" } ] }""", "lower-case")]
    public void A_faulty_recipe_is_refused_with_the_id_of_its_sound(string sound, string problem)
    {
        // In this raw string with two dollar signs, single braces are plain JSON and only the
        // doubled ones insert the row's recipe.
        var error = Assert.Throws<SoundRecipeException>(() => SoundBank.Parse([("sounds.json", $$"""{ "scale": "C major", "sounds": [ {{sound}} ] }""")]));

        Assert.StartsWith("Sound '", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// The first row shortens the last melody note from 4 beats to 3, leaving 31 beats against the
    /// 32 of eight four-beat chords. The closing quote in the pattern keeps it from matching any
    /// other note.
    /// </summary>
    [Theory]
    [InlineData("G5/4\" }", "G5/3\" }", "lasts 31 beats")]
    [InlineData(", \"voice\": { \"wave\": \"sine\", \"release\": 0.6 }", "", "voice")]
    [InlineData("\"legato\": 1.2", "\"legato\": 1.2, \"swing\": 1", "swing")]
    public void A_faulty_piece_is_refused_with_the_id_of_its_tune(string part, string faulty, string problem)
    {
        // Replace does nothing when the text is not found, so this guards against an edit to Piece
        // that leaves a row testing an unbroken tune.
        Assert.Contains(part, Piece);

        var error = Assert.Throws<SoundRecipeException>(() => SoundBank.Parse([("tune.json", Piece.Replace(part, faulty))]));

        Assert.StartsWith("Sound 'tune'", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Takes_differ_from_one_another_and_every_render_is_the_same()
    {
        const string hit = """{ "scale": "C major", "sounds": [ { "id": "hit", "takes": 3, "voices": [ { "wave": "noise", "length": 0.05, "filter": { "cutoff": 900 } }, { "wave": "sine", "note": "C4", "length": 0.05 } ] } ] }""";
        var takes = SoundBank.Parse([("hit.json", hit)]).Clips("hit");
        var again = SoundBank.Parse([("hit.json", hit)]).Clips("hit");

        Assert.Equal(["hit_1", "hit_2", "hit_3"], takes.Select(t => t.Name));
        // Takes of one sound must vary, yet parsing the same recipe again must give the same take
        // sample for sample.
        Assert.NotEqual(takes[0].Samples, takes[1].Samples);
        Assert.Equal(takes[2].Samples, again[2].Samples);
    }

    [Fact]
    public void A_wave_file_holds_the_clip_as_sixteen_bit_samples()
    {
        var clip = AudioClip.FromSamples("pair", 22050, 2, [0f, 1f, -1f, 0.5f, 2f, -0.25f]);

        var bytes = WaveFile.Encode(clip);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // Fixed places in the wave header: channels at 22, sample rate at 24, data size at 40 and
        // samples from 44. Six samples of two bytes make 12 bytes of data, and the size at 4
        // leaves out the first 8 bytes.
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(12, BitConverter.ToInt32(bytes, 40));
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        // Samples are scaled by 32767 and rounded: 0.5 gives 16383.5 and so 16384, and -0.25 gives
        // -8192. The 2 is out of range and is held at the maximum instead of wrapping to a
        // negative value.
        short[] expected = [0, short.MaxValue, -short.MaxValue, 16384, short.MaxValue, -8192];
        Assert.Equal(expected, Enumerable.Range(0, 6).Select(i => BitConverter.ToInt16(bytes, 44 + 2 * i)));
    }

    [Fact]
    public void A_loop_with_a_set_duration_lasts_it_to_the_frame()
    {
        // Two short bursts start at 0 and 0.24 s; the set duration adds the silence after the
        // second, so the loop keeps an even beat.
        const string steps = """{ "scale": "C major", "sounds": [ { "id": "steps", "duration": 0.48, "voices": [ { "wave": "noise", "length": 0.02, "repeat": 2, "every": 0.24 } ] } ] }""";
        var clip = SoundBank.Parse([("steps.json", steps)]).Clips("steps")[0];

        Assert.Equal((int)(0.48 * SoundBank.EffectSampleRate), clip.FrameCount);
        // A duration of 0.2 s would end before the second burst begins at 0.24 s, so the recipe is
        // refused, not cut short.
        Assert.Contains("duration", Assert.Throws<SoundRecipeException>(() => SoundBank.Parse([("steps.json", steps.Replace("0.48", "0.2"))])).Message);
    }
}
