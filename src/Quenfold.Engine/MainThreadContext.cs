using System.Collections.Concurrent;

namespace Quenfold.Engine;

/// <summary>
/// Brings <c>await</c> continuations back to the main thread: they are queued from any thread and run in the
/// frame's continuation pass.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly Application app;

    internal MainThreadContext(Application app) => this.app = app;

    public int Pending => queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Work is posted to the main thread, never sent");

    public override SynchronizationContext CreateCopy() => this;

    internal void RunPending()
    {
        // Only what was queued before this pass; continuations that queue more run next frame.
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                app.Log.Exception(exception, "Continuation");
            }
        }
    }
}
