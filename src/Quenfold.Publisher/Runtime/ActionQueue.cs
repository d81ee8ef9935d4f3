namespace Quenfold.Publisher.Runtime;

/// <summary>
/// Actions handed over from other threads, drained in order on the main thread. An idle frame costs one volatile
/// read; the lock is held only for the swap, never while an action runs, so an action may queue further ones.
/// </summary>
public sealed class ActionQueue(Action<Exception> onFailure)
{
    private readonly List<Action> queued = [];
    private readonly List<Action> running = [];
    private readonly Lock gate = new();
    private volatile bool empty = true;

    public void Enqueue(Action? action)
    {
        if (action is null)
            return;
        lock (gate)
        {
            queued.Add(action);
            empty = false;
        }
    }

    public void Drain()
    {
        if (empty)
            return;
        lock (gate)
        {
            running.AddRange(queued);
            queued.Clear();
            empty = true;
        }
        foreach (var action in running)
            Run(action);
        running.Clear();
    }

    /// <summary>Runs one action; a failure is reported and goes no further.</summary>
    public void Run(Action? action)
    {
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception exception)
        {
            onFailure(exception);
        }
    }
}
