namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>Attack, decay, sustain and release of a note held for a given time; zero after the release.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release, float Held)
{
    public float At(double t)
    {
        if (t < 0)
            return 0f;
        if (t < Held)
            return Holding(t);
        var fromRelease = t - Held;
        if (fromRelease >= Release)
            return 0f;
        // Falls from wherever the note was when released, on a curve that eases into silence.
        var left = 1 - fromRelease / Release;
        return (float)(Holding(Held) * left * left);
    }

    private float Holding(double t)
    {
        if (t < Attack)
            return (float)Smooth(t / Attack);
        var intoDecay = t - Attack;
        if (intoDecay < Decay)
            return (float)(1 + (Sustain - 1) * Smooth(intoDecay / Decay));
        return Sustain;
    }

    private static double Smooth(double x) => x * x * (3 - 2 * x);
}

/// <summary>Straight lines between (seconds, value) points, holding the first before it and the last after it.</summary>
internal sealed class Breakpoints(float[][]? points)
{
    public double At(double t)
    {
        if (points is null || points.Length == 0)
            return 0;
        if (t <= points[0][0])
            return points[0][1];
        for (var i = 1; i < points.Length; i++)
        {
            if (t < points[i][0])
            {
                var (t0, v0, t1, v1) = (points[i - 1][0], points[i - 1][1], points[i][0], points[i][1]);
                return v0 + (v1 - v0) * (t - t0) / Math.Max(t1 - t0, 1e-9);
            }
        }
        return points[^1][1];
    }
}
