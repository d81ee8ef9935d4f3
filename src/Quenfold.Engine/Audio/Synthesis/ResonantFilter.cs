namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>A state-variable filter with trapezoidal integrators, stable for any cutoff below half the sample rate.</summary>
internal sealed class ResonantFilter(FilterKind kind, int sampleRate)
{
    private double state1, state2;

    public float Process(float input, double cutoff, double q)
    {
        cutoff = Math.Clamp(cutoff, 10, sampleRate * 0.45);
        var g = Math.Tan(Math.PI * cutoff / sampleRate);
        var k = 1 / Math.Max(q, 0.05);
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - state2;
        var band = a1 * state1 + a2 * v3;
        var low = state2 + a2 * state1 + a3 * v3;
        state1 = 2 * band - state1;
        state2 = 2 * low - state2;
        return (float)(kind switch
        {
            FilterKind.Lowpass => low,
            FilterKind.Highpass => input - k * band - low,
            _ => band * k,
        });
    }
}
