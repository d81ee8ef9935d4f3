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
    private Voice[] voices = [];
    private float presence = 1f;

    public volatile bool Silent;

    /// <summary>Called under the gate by the main thread.</summary>
    public void SetVoices(IEnumerable<Voice> active) => voices = active.ToArray();

    public void Render(Span<float> interleaved)
    {
        interleaved.Clear();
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
            interleaved[i] = Limit(interleaved[i] * presence);
            interleaved[i + 1] = Limit(interleaved[i + 1] * presence);
        }
    }

    /// <summary>Identity below the knee, then a smooth curve that never reaches full scale.</summary>
    internal static float Limit(float x)
    {
        var magnitude = MathF.Abs(x);
        if (magnitude <= LimitKnee)
            return x;
        var room = 1f - LimitKnee;
        var bent = LimitKnee + room * MathF.Tanh((magnitude - LimitKnee) / room);
        return MathF.CopySign(bent, x);
    }
}
