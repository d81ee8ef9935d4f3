using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Routines;

/// <summary>
/// A routine that waits across frames. It runs at once up to its first wait, and ends for good when its owner is
/// deactivated or destroyed; a stopped routine runs its <c>finally</c> blocks.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<object?>> stack = new();
    private readonly RoutineRunner runner;
    private object? waiting;
    private bool advancing;
    private double waitUntil;

    internal Routine(RoutineRunner runner, Component? owner, IEnumerator<object?> body)
    {
        this.runner = runner;
        Owner = owner;
        stack.Push(body);
    }

    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>True while it waits for the end of the frame.</summary>
    internal bool AtEndOfFrame => waiting is Wait.EndOfFrameWait;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        runner.Forget(this);
        // A routine stopped from inside its own step is wound up once that step returns.
        if (!advancing)
            DisposeStack();
    }

    private void DisposeStack()
    {
        while (stack.Count > 0)
        {
            var frame = stack.Pop();
            try
            {
                frame.Dispose();
            }
            catch (Exception exception)
            {
                runner.App.Log.Exception(exception, "Stopping a routine");
            }
        }
    }

    /// <summary>Moves the routine on if what it waits for has come.</summary>
    internal void Step(bool endOfFrame)
    {
        if (!IsRunning || !Ready(endOfFrame))
            return;
        Advance();
    }

    internal void Advance()
    {
        advancing = true;
        try
        {
            AdvanceSteps();
        }
        finally
        {
            advancing = false;
            if (!IsRunning)
                DisposeStack();
        }
    }

    private void AdvanceSteps()
    {
        while (IsRunning)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception exception)
            {
                runner.App.Log.Exception(exception, Owner is null ? "Routine" : $"Routine of {Owner}");
                Stop();
                return;
            }
            if (!IsRunning)
                return;
            if (!more)
            {
                stack.Pop();
                top.Dispose();
                if (stack.Count == 0)
                {
                    IsRunning = false;
                    runner.Forget(this);
                    return;
                }
                continue;
            }
            if (top.Current is IEnumerator<object?> nested)
            {
                stack.Push(nested);
                continue;
            }
            // Every wait lasts at least until the next pass.
            SetWait(top.Current);
            return;
        }
    }

    private void SetWait(object? wait)
    {
        waiting = wait;
        if (wait is Wait.SecondsWait seconds)
            waitUntil = (seconds.Real ? runner.App.Time.RealTime : runner.App.Time.GameTime) + seconds.Duration;
    }

    private bool Ready(bool endOfFrame)
    {
        switch (waiting)
        {
            case null:
                return !endOfFrame;
            case Wait.EndOfFrameWait:
                return endOfFrame;
            case Wait.SecondsWait seconds:
                return (seconds.Real ? runner.App.Time.RealTime : runner.App.Time.GameTime) >= waitUntil;
            case Wait.ConditionWait condition:
                return condition.Condition() != condition.WhileTrue;
            case Routine other:
                return !other.IsRunning;
            case Task task:
                return task.IsCompleted;
            default:
                throw new InvalidOperationException($"A routine cannot wait for {waiting.GetType().Name}");
        }
    }
}
