namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>A state-variable filter with trapezoidal integrators, stable for any cutoff below half the sample rate.</summary>
internal sealed class ResonantFilter(FilterKind kind, int sampleRate)
{
    private double state1, state2;
    private double lastCutoff = double.NaN, lastQ = double.NaN, k, a1, a2, a3;

    public float Process(float input, double cutoff, double q)
    {
        // A held cutoff keeps its coefficients; only a sweep pays for the tangent every sample.
        if (cutoff != lastCutoff || q != lastQ)
        {
            (lastCutoff, lastQ) = (cutoff, q);
            var g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, sampleRate * 0.45) / sampleRate);
            k = 1 / Math.Max(q, 0.05);
            a1 = 1 / (1 + g * (g + k));
            a2 = g * a1;
            a3 = g * a2;
        }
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
