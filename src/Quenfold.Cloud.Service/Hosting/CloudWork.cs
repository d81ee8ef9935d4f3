namespace Quenfold.Cloud.Service.Hosting;

/// <summary>
/// What a service is doing off its callers' threads that will answer them: calls in flight, listeners' reads, its
/// opening. A headless game that must repeat frame for frame waits for none to be left before each frame, so that
/// every answer reaches it in the same frame run after run.
/// </summary>
public sealed class CloudWork
{
    private int running;

    public bool IsIdle => Volatile.Read(ref running) == 0;

    public void Begin() => Interlocked.Increment(ref running);

    public void End() => Interlocked.Decrement(ref running);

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
