namespace Quenfold.Engine.Routines;

/// <summary>What a routine can wait for: <c>yield return null</c> waits one frame; the rest are made here.</summary>
public static class Wait
{
    /// <summary>Waits until the end of this frame, after drawing.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Waits one frame.</summary>
    public static readonly object? Frame = null;

    /// <summary>Waits game seconds, which the time scale stretches.</summary>
    public static object Seconds(double seconds) => new SecondsWait(seconds, Real: false);

    /// <summary>Waits real seconds, which the time scale does not touch.</summary>
    public static object RealSeconds(double seconds) => new SecondsWait(seconds, Real: true);

    public static object Until(Func<bool> condition) => new ConditionWait(condition, WhileTrue: false);

    public static object While(Func<bool> condition) => new ConditionWait(condition, WhileTrue: true);

    internal sealed class EndOfFrameWait;

    internal sealed record SecondsWait(double Duration, bool Real);

    internal sealed record ConditionWait(Func<bool> Condition, bool WhileTrue);
}
