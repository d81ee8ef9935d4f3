namespace Quenfold.Cloud.Service.Hosting;

/// <summary>
/// What a service is doing off its callers' threads that will answer them: calls in flight, listeners' reads, its
/// opening. A headless game that must repeat frame for frame holds its main thread's calls until its next frame
/// starts, and waits for none to be left before that frame runs, so that every answer reaches it in the same frame
/// run after run.
/// </summary>
public sealed class CloudWork
{
    private int running;
    private readonly Lock holding = new();
    private SynchronizationContext? heldFrom;
    private TaskCompletionSource? release;

    public bool IsIdle => Volatile.Read(ref running) == 0;

    public void Begin() => Interlocked.Increment(ref running);

    public void End() => Interlocked.Decrement(ref running);

    /// <summary>
    /// From now on the calls made on <paramref name="main"/>, a game's main thread, wait to start until
    /// <see cref="Release"/>, which its host calls before each frame. A call that started at once could be answered
    /// before its caller came to await it, and the caller would then go on in the call's own frame rather than the
    /// next, as the worker's speed decides.
    /// </summary>
    public void HoldCallsFrom(SynchronizationContext main) => Volatile.Write(ref heldFrom, main);

    /// <summary>What a call made now waits for before it starts: nothing, unless it is made where calls are held.</summary>
    public Task? Hold()
    {
        if (Volatile.Read(ref heldFrom) is not { } held || SynchronizationContext.Current != held)
            return null;
        lock (holding)
            return (release ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
    }

    /// <summary>Starts the calls held since the last release.</summary>
    public void Release()
    {
        TaskCompletionSource? released;
        lock (holding)
            (released, release) = (release, null);
        released?.SetResult();
    }

    /// <summary>Starts the held calls, and every later one at once, as for a game that quits and runs no more frames.</summary>
    public void StopHolding()
    {
        Volatile.Write(ref heldFrom, null);
        Release();
    }

    /// <summary>
    /// The task's outcome, handed to what awaits it before the work counts as done: an awaiter on a main thread has
    /// queued its continuation by then.
    /// </summary>
    public Task<T> Track<T>(Task<T> task)
    {
        Begin();
        var handed = new TaskCompletionSource<T>();
        task.ContinueWith(done =>
        {
            try
            {
                if (done.IsCanceled)
                    handed.TrySetCanceled();
                else if (done.Exception is { } failure)
                    handed.TrySetException(failure.InnerExceptions);
                else
                    handed.TrySetResult(done.GetAwaiter().GetResult());
            }
            finally
            {
                End();
            }
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return handed.Task;
    }
}
