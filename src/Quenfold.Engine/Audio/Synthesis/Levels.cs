namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>Measures and sets the level of rendered samples, so that every sound sits with the others and none clips.</summary>
public static class Levels
{
    /// <summary>No sample goes above this, 1 dB below full scale.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>A sound whose peak stays below this is silent.</summary>
    public const float SilencePeak = 1e-4f;

    /// <summary>Loudness of every piece of music over its loop, in dB of full scale: well under the effects.</summary>
    public const float MusicLoudness = -24f;

    /// <summary>Music passes untouched below this and bends softly towards <see cref="Ceiling"/> above it.</summary>
    public const float MusicKnee = 0.7f;

    /// <summary>Window of the short-term loudness of an effect, in seconds.</summary>
    public const double Window = 0.05;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
            sum += s * s;
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The loudest root-mean-square over any window, hopping half a window at a time.</summary>
    public static float LoudestWindow(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        var window = Math.Max(channels, (int)(Window * sampleRate) * channels);
        if (samples.Length <= window)
            return Rms(samples);
        var loudest = 0f;
        for (var start = 0; start + window <= samples.Length; start += window / 2)
            loudest = MathF.Max(loudest, Rms(samples.Slice(start, window)));
        return loudest;
    }

    /// <summary>Scales to the wanted loudness (dB of full scale), but never past the ceiling.</summary>
    public static void Normalise(Span<float> samples, float loudness, float wantedDb, string id)
    {
        var peak = Peak(samples);
        if (peak < SilencePeak || loudness <= 0f)
            throw new SoundRecipeException(id, "is silent");
        var gain = MathF.Min(Decibels.ToGain(wantedDb) / loudness, Ceiling / peak);
        foreach (ref var s in samples)
            s *= gain;
    }

    /// <summary>Fades the first and last moments in and out on a smooth curve, so that a clip never starts or stops with a click.</summary>
    public static void FadeEdges(Span<float> samples, int channels, int sampleRate, double fadeIn = 0.002, double fadeOut = 0.01)
    {
        var frames = samples.Length / channels;
        var inFrames = Math.Min(frames / 2, (int)(fadeIn * sampleRate));
        var outFrames = Math.Min(frames / 2, (int)(fadeOut * sampleRate));
        for (var n = 0; n < frames; n++)
        {
            var gain = 1.0;
            if (n < inFrames)
                gain = Curve((double)n / inFrames);
            var fromEnd = frames - 1 - n;
            if (fromEnd < outFrames)
                gain *= Curve((double)fromEnd / outFrames);
            for (var c = 0; c < channels; c++)
                samples[n * channels + c] *= (float)gain;
        }
    }

    /// <summary>Identity up to the knee, then a smooth bend that approaches the ceiling and never reaches it.</summary>
    public static float SoftLimit(float x, float knee, float ceiling)
    {
        var magnitude = MathF.Abs(x);
        if (magnitude <= knee)
            return x;
        var room = ceiling - knee;
        return MathF.CopySign(knee + room * MathF.Tanh((magnitude - knee) / room), x);
    }

    private static double Curve(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * x);
}
