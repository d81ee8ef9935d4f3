using Quenfold.Engine;
using Quenfold.Engine.Scenes;

namespace Quenfold.Publisher.Runtime;

/// <summary>
/// Periodic timers of the publisher services. In the window they fire on worker threads; on the headless host they
/// follow the fixed frames, so a seeded run repeats exactly.
/// </summary>
public interface IWorkerTimers
{
    IDisposable Every(TimeSpan period, Action tick);

    /// <summary>Completes after the delay, on a worker thread or at a headless frame.</summary>
    Task Delay(TimeSpan delay, CancellationToken cancel = default);
}

/// <summary>Timers on the thread pool.</summary>
public sealed class ThreadPoolTimers : IWorkerTimers
{
    public IDisposable Every(TimeSpan period, Action tick) => new Timer(_ => tick(), null, period, period);

    public Task Delay(TimeSpan delay, CancellationToken cancel = default) => Task.Delay(delay, cancel);
}

/// <summary>Timers counted in the host's monotonic seconds and fired from the application's frame.</summary>
public sealed class FrameTimers : IWorkerTimers
{
    private readonly Application app;
    private readonly List<Entry> entries = [];
    private readonly Lock gate = new();

    public FrameTimers(Application app)
    {
        this.app = app;
        app.Scenes.Persistent.Add(new SceneObject(app, nameof(FrameTimers)).With(new Pump(this)));
    }

    public IDisposable Every(TimeSpan period, Action tick)
    {
        var entry = new Entry(this, period.TotalSeconds, tick, null) { Due = app.Host.MonotonicSeconds + period.TotalSeconds };
        lock (gate)
            entries.Add(entry);
        return entry;
    }

    public Task Delay(TimeSpan delay, CancellationToken cancel = default)
    {
        if (cancel.IsCancellationRequested)
            return Task.FromCanceled(cancel);
        var done = new TaskCompletionSource();
        var entry = new Entry(this, 0, null, done) { Due = app.Host.MonotonicSeconds + delay.TotalSeconds };
        // Let go once the delay is over, or a long-lived token would keep every delay ever made.
        entry.Cancelling = cancel.Register(() =>
        {
            entry.Dispose();
            done.TrySetCanceled(cancel);
        });
        lock (gate)
            entries.Add(entry);
        return done.Task;
    }

    private void Fire()
    {
        var now = app.Host.MonotonicSeconds;
        Entry[] due;
        lock (gate)
            due = entries.Where(entry => entry.Due <= now).ToArray();
        foreach (var entry in due)
        {
            if (entry.Once is { } once)
            {
                entry.Dispose();
                entry.Cancelling.Dispose();
                once.TrySetResult();
                continue;
            }
            entry.Due += entry.Period;
            entry.Tick!();
        }
    }

    private sealed class Entry(FrameTimers owner, double period, Action? tick, TaskCompletionSource? once) : IDisposable
    {
        public double Period => period;
        public Action? Tick => tick;
        public TaskCompletionSource? Once => once;
        public double Due { get; set; }
        public CancellationTokenRegistration Cancelling { get; set; }

        public void Dispose()
        {
            lock (owner.gate)
                owner.entries.Remove(this);
        }
    }

    private sealed class Pump(FrameTimers timers) : Component
    {
        protected override void OnFrame() => timers.Fire();
    }
}
