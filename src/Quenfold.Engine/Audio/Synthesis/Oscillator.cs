namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>Waveforms of a phase in cycles. Square and saw are smoothed at their jumps so that high notes do not alias.</summary>
internal static class Oscillator
{
    public static float Sample(Wave wave, double phase, double increment, Random noise) => wave switch
    {
        Wave.Sine => (float)Math.Sin(2 * Math.PI * phase),
        Wave.Triangle => (float)(1 - 4 * Math.Abs(Frac(phase + 0.25) - 0.5)),
        Wave.Saw => (float)(2 * Frac(phase) - 1 - Blep(Frac(phase), increment)),
        Wave.Square => (float)(Square(phase) + Blep(Frac(phase), increment) - Blep(Frac(phase + 0.5), increment)),
        Wave.Noise => (float)(noise.NextDouble() * 2 - 1),
        _ => 0f,
    };

    private static double Square(double phase) => Frac(phase) < 0.5 ? 1 : -1;

    private static double Frac(double x) => x - Math.Floor(x);

    /// <summary>A correction that rounds off a unit jump at phase 0 over one sample each side.</summary>
    private static double Blep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
