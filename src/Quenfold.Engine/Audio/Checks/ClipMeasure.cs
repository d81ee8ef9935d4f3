using Quenfold.Engine.Audio.Synthesis;

namespace Quenfold.Engine.Audio.Checks;

/// <summary>
/// Figures of one rendered clip, for the checks that cannot listen: its peak, loudness, offset from zero and what
/// happens at its ends (or, for a loop, at the seam where the end leads into the start).
/// </summary>
public sealed record ClipMeasure(string Name, double Seconds, bool Loops, float Peak, float LoudnessDb, float Dc, float EdgeLevel, float SeamJump, float SeamStep)
{
    /// <summary>A clip that does not loop must begin and end within this of silence, or it clicks.</summary>
    public const float MaxEdgeLevel = 1e-3f;

    /// <summary>The mean of the samples may stray this far from zero.</summary>
    public const float MaxDc = 0.01f;

    /// <summary>Seconds either side of a loop's seam whose sample steps the seam is compared with.</summary>
    public const double SeamWindow = 0.01;

    /// <summary>A loop's seam may step this many times the largest step beside it.</summary>
    public const float SeamTolerance = 1.5f;

    /// <summary>Measures a clip, rendering it whole if it is not yet. Loudness is the loop's RMS, or an effect's loudest moment.</summary>
    public static ClipMeasure Of(AudioClip clip, bool loops)
    {
        var samples = clip.Samples;
        var channels = clip.Channels;
        var loudness = loops ? Levels.Rms(samples) : Levels.LoudestWindow(samples, channels, clip.SampleRate);
        var (jump, step) = Seam(samples, channels, (int)(SeamWindow * clip.SampleRate));
        return new ClipMeasure(clip.Name, clip.Length, loops, Levels.Peak(samples), Decibels.FromGain(loudness), Mean(samples), Edge(samples, channels), jump, step);
    }

    /// <summary>What is wrong with the clip, in words; none when it is sound.</summary>
    public IEnumerable<string> Problems()
    {
        if (Peak < Levels.SilencePeak)
            yield return "is silent";
        if (Peak > Levels.Ceiling + 1e-4f)
            yield return $"clips: its peak {Peak:0.000} is above {Levels.Ceiling}";
        if (MathF.Abs(Dc) > MaxDc)
            yield return $"is off centre by {Dc:0.0000}";
        if (!Loops && EdgeLevel > MaxEdgeLevel)
            yield return $"clicks: it starts or ends at {EdgeLevel:0.0000}, not in silence";
        if (Loops && SeamJump > SeamTolerance * SeamStep + 1e-4f)
            yield return $"has a seam: its end steps {SeamJump:0.0000} into its start, where the steps beside it are at most {SeamStep:0.0000}";
    }

    private static float Mean(float[] samples)
    {
        double sum = 0;
        foreach (var s in samples)
            sum += s;
        return samples.Length == 0 ? 0f : (float)(sum / samples.Length);
    }

    private static float Edge(float[] samples, int channels)
    {
        if (samples.Length == 0)
            return 0f;
        var edge = 0f;
        for (var c = 0; c < channels; c++)
            edge = MathF.Max(edge, MathF.Max(MathF.Abs(samples[c]), MathF.Abs(samples[^(channels - c)])));
        return edge;
    }

    /// <summary>The step from the last frame to the first, and the largest step within the window either side of it.</summary>
    private static (float Jump, float Step) Seam(float[] samples, int channels, int window)
    {
        var frames = samples.Length / channels;
        if (frames < 2)
            return (0f, 0f);
        window = Math.Clamp(window, 1, frames / 2);
        float jump = 0f, step = 0f;
        for (var c = 0; c < channels; c++)
        {
            jump = MathF.Max(jump, MathF.Abs(samples[c] - samples[(frames - 1) * channels + c]));
            for (var n = 0; n < window; n++)
            {
                step = MathF.Max(step, MathF.Abs(samples[(n + 1) * channels + c] - samples[n * channels + c]));
                var back = frames - 1 - n;
                step = MathF.Max(step, MathF.Abs(samples[back * channels + c] - samples[(back - 1) * channels + c]));
            }
        }
        return (jump, step);
    }
}
