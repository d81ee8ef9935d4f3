using Quenfold.Engine.Audio.Synthesis;

namespace Quenfold.Engine.Audio;

/// <summary>
/// The audio thread's mix: every voice summed, faded out and held while silent, and gently limited so that
/// many sounds at once never clip.
/// </summary>
internal sealed class MixerRender(object gate, int sampleRate)
{
    /// <summary>Seconds to fade all sound out on a pause and back in on resume.</summary>
    private const float PauseFade = 0.01f;

    /// <summary>Below this level the mix passes untouched; above it, it bends softly towards full scale.</summary>
    private const float LimitKnee = 0.8f;

    private readonly float fadeStep = 1f / (PauseFade * sampleRate);
    private readonly List<Voice> voices = [];
    private float presence = 1f;

    public volatile bool Silent;

    /// <summary>Called under the gate by the main thread; reuses its list, so a quiet frame allocates nothing.</summary>
    public void SetVoices(List<AudioSource> playing)
    {
        voices.Clear();
        foreach (var source in playing)
            voices.Add(source.Voice);
    }

    public void Render(Span<float> buffer)
    {
        buffer.Clear();
        // A device that asks for half a frame gets silence in it rather than a crash on the audio thread.
        var interleaved = buffer[..(buffer.Length & ~1)];
        var target = Silent ? 0f : 1f;
        if (target == 0f && presence == 0f)
            return;
        lock (gate)
        {
            foreach (var voice in voices)
                voice.MixInto(interleaved);
        }
        for (var i = 0; i < interleaved.Length; i += 2)
        {
            presence += Math.Clamp(target - presence, -fadeStep, fadeStep);
            interleaved[i] = Levels.SoftLimit(interleaved[i] * presence, LimitKnee, 1f);
            interleaved[i + 1] = Levels.SoftLimit(interleaved[i + 1] * presence, LimitKnee, 1f);
        }
    }
}
