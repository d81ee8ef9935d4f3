namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>Renders one voice, at one pitch and for one held time, into a mono buffer.</summary>
internal static class VoiceRenderer
{
    /// <summary>
    /// Adds the voice into <paramref name="output"/> from frame <paramref name="offset"/>, up to the buffer's end.
    /// <paramref name="midi"/> is NaN for unpitched noise.
    /// </summary>
    public static void Render(VoiceRecipe voice, double midi, float held, float gain, float filterScale, Random noise,
        Span<float> output, int offset, int sampleRate)
    {
        var envelope = new Envelope(voice.Attack, voice.Decay, voice.Sustain, voice.Release, held);
        var bend = new Breakpoints(voice.Bend);
        var frames = (int)Math.Ceiling((held + voice.Release) * sampleRate);
        var filter = voice.Filter is { } f ? new ResonantFilter(f.Type, sampleRate) : null;
        var baseMidi = double.IsNaN(midi) ? 69.0 : midi;
        var (vibratoRate, vibratoDepth) = voice.Vibrato is [var rate, var depth] ? (rate, depth) : (0f, 0f);
        var (fmRatio, fmIndex) = voice.Fm is [var ratio, var index] ? (ratio, index) : (0f, 0f);
        // Most notes hold one pitch; only a bend or vibrato needs the frequency worked out again every sample.
        var steady = voice.Bend is null && vibratoDepth == 0f;
        var steadyIncrement = Scale.Frequency(baseMidi + bend.At(0)) / sampleRate;
        double phase = 0, modPhase = 0;
        for (var n = 0; n < frames; n++)
        {
            var t = (double)n / sampleRate;
            var amplitude = envelope.At(t);
            var increment = steady ? steadyIncrement
                : Scale.Frequency(baseMidi + bend.At(t) + vibratoDepth * Math.Sin(2 * Math.PI * vibratoRate * t)) / sampleRate;
            var carrier = phase;
            if (fmIndex > 0)
            {
                var indexNow = voice.FmDecay > 0 ? fmIndex * Math.Exp(-t / voice.FmDecay) : fmIndex;
                carrier += indexNow * Math.Sin(2 * Math.PI * modPhase) / (2 * Math.PI);
                modPhase += increment * fmRatio;
            }
            var sample = Oscillator.Sample(voice.Wave, carrier, increment, noise);
            if (filter is not null)
                sample = filter.Process(sample, Cutoff(voice.Filter!, t, held) * filterScale, voice.Filter!.Q);
            phase += increment;
            if (offset + n >= output.Length)
                break;
            output[offset + n] += sample * amplitude * gain;
        }
    }

    /// <summary>The cutoff glides exponentially from its start to its end over the held note.</summary>
    private static double Cutoff(FilterRecipe filter, double t, float held)
    {
        if (filter.To is not { } to || held <= 0)
            return filter.Cutoff;
        var x = Math.Min(t / held, 1);
        return filter.Cutoff * Math.Pow(to / filter.Cutoff, x);
    }
}
