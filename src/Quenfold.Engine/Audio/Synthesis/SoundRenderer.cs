namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>Renders one take of an effect: its voices layered, levelled to the recipe's loudness, with soft edges.</summary>
public static class SoundRenderer
{
    /// <summary>Quiet time after the last release, so that the end fade touches nothing audible.</summary>
    public const double Tail = 0.01;

    /// <summary>A set duration is kept to the frame, so that a loop comes round on its beat.</summary>
    public static int FrameCount(SoundRecipe recipe, int sampleRate) => recipe.Duration is { } duration
        ? (int)Math.Round(duration * sampleRate)
        : (int)Math.Ceiling((recipe.VoicesEnd + Tail) * sampleRate);

    public static float[] Render(SoundRecipe recipe, int take, Scale scale, int sampleRate)
    {
        var output = new float[FrameCount(recipe, sampleRate)];
        var random = new Random(StableHash.Of(recipe.Id, take));
        var steps = recipe.TakeSteps.Length == 0 ? 0 : recipe.TakeSteps[take % recipe.TakeSteps.Length];
        var lengthScale = take == 0 ? 1f : 1f + recipe.Vary * (float)(random.NextDouble() * 2 - 1);
        var filterScale = take == 0 ? 1f : 1f + recipe.Vary * (float)(random.NextDouble() * 2 - 1);
        foreach (var voice in recipe.Voices)
        {
            for (var r = 0; r < voice.Repeat; r++)
            {
                var midi = voice.Note is null ? double.NaN : scale.Step(Scale.Midi(voice.Note), steps + r * voice.RepeatSteps);
                var gain = Decibels.ToGain(voice.Gain + r * voice.RepeatGain);
                var offset = (int)Math.Round((voice.Start + r * voice.Every) * sampleRate);
                VoiceRenderer.Render(voice, midi, voice.Length * lengthScale, gain, filterScale, random, output, offset, sampleRate);
            }
        }
        Levels.Normalise(output, Levels.LoudestWindow(output, 1, sampleRate), recipe.Level, recipe.Id);
        Levels.FadeEdges(output, 1, sampleRate);
        return output;
    }
}
