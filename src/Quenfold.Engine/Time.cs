namespace Quenfold.Engine;

/// <summary>The clocks of one application: game time, which the time scale stretches, and real time.</summary>
public sealed class Time
{
    /// <summary>Fixed physics step in seconds.</summary>
    public const double FixedStep = 0.02;

    /// <summary>Scale of game time; 0 stops it.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Wanted frames per second; the window paces itself by it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The window caps a frame at this many real seconds.</summary>
    public double MaxFrameDuration { get; set; } = 1.0 / 3.0;

    internal void Advance(double realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0, MaxFrameDuration);
        UnscaledDeltaTime = (float)realDelta;
        DeltaTime = (float)(realDelta * TimeScale);
        RealTime += realDelta;
        GameTime += realDelta * TimeScale;
        FrameCount++;
    }
}
