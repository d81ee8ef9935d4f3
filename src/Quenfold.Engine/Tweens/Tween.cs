using Quenfold.Engine.Animation;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Tweens;

/// <summary>How a tween with several loops plays them.</summary>
public enum LoopStyle
{
    /// <summary>Each loop plays again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate there and back; each leg counts as one loop.</summary>
    PingPong,
}

/// <summary>
/// One running tween. It takes its first step in the next tween pass, reads its start value when its delay ends,
/// sets the exact end value and completes once. It runs on an inactive owner and dies silently with it; a tween
/// without an owner outlives scene loads. Settings are changed before the first step.
/// </summary>
public abstract class Tween
{
    private readonly List<Action> completed = [];
    private readonly List<Action> updated = [];
    private float delayLeft;
    private float elapsed;
    private int legsDone;
    private bool begun;

    protected Tween(SceneObject? owner, float duration)
    {
        if (!(duration >= 0))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts zero seconds or more");
        Owner = owner;
        Duration = duration;
    }

    /// <summary>What the tween drives, for tweens that give way to the next of their kind on the same owner; null for most.</summary>
    internal object? Channel { get; set; }

    /// <summary>True once the delay has ended and the start value was read.</summary>
    internal bool HasBegun => begun;

    /// <summary>Unique within the application; 0 until the tween is started.</summary>
    public int Id { get; internal set; }

    public SceneObject? Owner { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Easing { get; private set; } = Ease.Linear;
    public Curve? EaseCurve { get; private set; }

    /// <summary>Plays in all: 1 plays once, -1 without end. Each leg of a ping-pong counts as one.</summary>
    public int LoopCount { get; private set; } = 1;

    public LoopStyle LoopStyle { get; private set; }

    /// <summary>Runs on real seconds, which the time scale does not touch.</summary>
    public bool UsesRealTime { get; private set; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>True once it ran to its end; a cancelled tween never completes.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>The eased ratio last applied.</summary>
    public float Ratio { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Easing = ease;
        EaseCurve = null;
        return this;
    }

    /// <summary>Eases with a keyed curve over [0, 1]; its value at 1 gives the end.</summary>
    public Tween SetCurve(Curve curve)
    {
        EaseCurve = curve;
        Easing = Ease.Curve;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        delayLeft = Delay;
        return this;
    }

    /// <summary>Sets the plays in all (-1 without end; 0 and 1 play once).</summary>
    public Tween SetLoops(int count, LoopStyle style = LoopStyle.Restart)
    {
        LoopCount = count < 0 ? -1 : Math.Max(count, 1);
        LoopStyle = style;
        return this;
    }

    public Tween SetRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    /// <summary>Called once when the tween reaches its end, or when it is cancelled with completion.</summary>
    public Tween OnComplete(Action action)
    {
        completed.Add(action);
        return this;
    }

    /// <summary>Called after every step that applied a value.</summary>
    public Tween OnUpdate(Action action)
    {
        updated.Add(action);
        return this;
    }

    /// <summary>Reads the start value; called when the delay ends.</summary>
    protected abstract void Begin();

    /// <summary>Applies the value at an eased ratio.</summary>
    protected abstract void Apply(float ratio);

    /// <summary>Applies the exact start (false) or end (true) value.</summary>
    protected abstract void ApplyExact(bool atEnd);

    internal bool OwnerGone => Owner is { IsAlive: false };

    /// <summary>Moves the tween on; true when it ended in this step.</summary>
    internal bool Step(float scaledDelta, float realDelta, Action<Exception, string> report)
    {
        if (!IsRunning)
            return false;
        var delta = UsesRealTime ? realDelta : scaledDelta;
        if (!begun)
        {
            delayLeft -= delta;
            if (delayLeft > 0)
                return false;
            delta = -delayLeft;
            begun = true;
            Guard(Begin, report, "Tween start");
        }
        elapsed += delta;
        var finished = AdvanceLegs();
        if (finished)
            Guard(ApplyFinal, report, "Tween end");
        else
            Guard(ApplyCurrent, report, "Tween step");
        for (var i = 0; i < updated.Count; i++)
            Guard(updated[i], report, "Tween update");
        if (!finished)
            return false;
        Finish(report);
        return true;
    }

    /// <summary>Ends the tween now; with completion it calls the completion callback, leaving the value where it is.</summary>
    internal void Cancel(bool complete, Action<Exception, string> report)
    {
        if (!IsRunning)
            return;
        if (complete)
            Finish(report);
        else
            IsRunning = false;
    }

    internal void Kill() => IsRunning = false;

    private void Finish(Action<Exception, string> report)
    {
        IsRunning = false;
        IsCompleted = true;
        foreach (var action in completed.ToArray())
            Guard(action, report, "Tween completion");
    }

    /// <summary>Counts the legs that elapsed time has passed; true when the last one is done.</summary>
    private bool AdvanceLegs()
    {
        if (Duration <= 0)
            return true;
        while (elapsed >= Duration)
        {
            legsDone++;
            if (LoopCount > 0 && legsDone >= LoopCount)
                return true;
            elapsed -= Duration;
        }
        return false;
    }

    private bool LegBackwards(int leg) => LoopStyle == LoopStyle.PingPong && leg % 2 == 1;

    private float LegRatio()
    {
        var t = Math.Clamp(elapsed / Duration, 0, 1);
        return LegBackwards(legsDone) ? 1 - t : t;
    }

    private float Eased(float t) => EaseCurve?.Evaluate(t) ?? Tweens.Easing.Evaluate(Easing, t);

    private void ApplyCurrent()
    {
        Ratio = Eased(LegRatio());
        Apply(Ratio);
    }

    /// <summary>The last leg ends on its exact value: the end, or the start for a ping-pong or a punch.</summary>
    private void ApplyFinal()
    {
        var forwards = !LegBackwards(Math.Max(legsDone - 1, 0));
        Ratio = Eased(forwards ? 1 : 0);
        if (Ratio is 0 or 1)
            ApplyExact(atEnd: Ratio == 1);
        else
            Apply(Ratio);
    }

    private static void Guard(Action action, Action<Exception, string> report, string context)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            report(exception, context);
        }
    }
}
