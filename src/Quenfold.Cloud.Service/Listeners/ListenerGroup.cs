using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Service.Listeners;

/// <summary>
/// Everyone who follows one document or query: the result is read once per change for all of them. Changes that
/// come while a read runs, or within <see cref="ListenerHub.Coalescing"/> of its start, are heard together in the
/// next read, so a busy chat costs a few reads a second, not one per message per listener.
/// </summary>
internal sealed class ListenerGroup(ListenTarget target, Func<ListenTarget, CancellationToken, Task<IReadOnlyList<CloudDocument>>> read, TimeSpan retryDelay, TimeProvider clock, Action<Exception> failed, Action<Exception> listenerFailed, Hosting.CloudWork work)
{
    private readonly object gate = new();
    private readonly List<Subscriber> subscribers = [];
    private IReadOnlyList<CloudDocument>? last;
    private long generation;
    private bool running;
    private bool dirty;
    private bool failing;

    public ListenTarget Target { get; } = target;

    public bool IsEmpty
    {
        get
        {
            lock (gate)
                return subscribers.Count == 0;
        }
    }

    public bool Follows(string path) => path == ListenerHub.Everything || Target.Kind switch
    {
        ListenKind.Document => path == Target.DocumentPath,
        _ => CloudPath.IsDocument(path) && CloudPath.CollectionOf(path) == Target.Query!.Collection,
    };

    public void Add(Action<IReadOnlyList<CloudDocument>> subscriber)
    {
        var joined = new Subscriber(subscriber);
        IReadOnlyList<CloudDocument>? known;
        long knownGeneration;
        lock (gate)
        {
            subscribers.Add(joined);
            known = last;
            knownGeneration = generation;
        }
        if (known is null)
        {
            Refresh();
            return;
        }
        work.Begin();
        _ = Task.Run(() =>
        {
            try
            {
                Tell(joined, known, knownGeneration);
            }
            finally
            {
                work.End();
            }
        });
    }

    public void Remove(Action<IReadOnlyList<CloudDocument>> subscriber)
    {
        lock (gate)
        {
            var index = subscribers.FindIndex(s => s.Callback == subscriber);
            if (index >= 0)
                subscribers.RemoveAt(index);
        }
    }

    /// <summary>Reads the result again and tells everyone when it differs from the last one told.</summary>
    public void Refresh()
    {
        lock (gate)
        {
            if (running)
            {
                dirty = true;
                return;
            }
            running = true;
        }
        // Busy from here until the run ends, having told everyone: its reads and waits answer listeners.
        work.Begin();
        _ = Task.Run(RunAsync);
    }

    private async Task RunAsync()
    {
        while (true)
        {
            var started = TimeProvider.System.GetTimestamp();
            lock (gate)
                dirty = false;
            IReadOnlyList<CloudDocument>? result = null;
            try
            {
                result = await read(Target, CancellationToken.None).ConfigureAwait(false);
                failing = false;
            }
            catch (Exception failure)
            {
                // The store is down for now: look again shortly, so listeners resume by themselves. The host hears
                // the first failure of each outage, not one a second while it lasts.
                if (!failing)
                    failed(failure);
                failing = true;
                await Task.Delay(retryDelay, clock).ConfigureAwait(false);
                lock (gate)
                    dirty = true;
            }
            Subscriber[] told = [];
            var toldGeneration = 0L;
            lock (gate)
            {
                if (result is not null && (last is null || !SameResult(last, result)))
                {
                    last = result;
                    toldGeneration = ++generation;
                    told = [.. subscribers];
                }
            }
            foreach (var subscriber in told)
                Tell(subscriber, result!, toldGeneration);
            lock (gate)
            {
                if (!dirty || subscribers.Count == 0)
                {
                    running = false;
                    work.End();
                    return;
                }
            }
            var waited = TimeProvider.System.GetElapsedTime(started);
            if (waited < ListenerHub.Coalescing)
                await Task.Delay(ListenerHub.Coalescing - waited, TimeProvider.System).ConfigureAwait(false);
        }
    }

    // A listener that throws is the host's to hear of; the others are told all the same, and the group reads on.
    private void Tell(Subscriber subscriber, IReadOnlyList<CloudDocument> result, long resultGeneration)
    {
        try
        {
            subscriber.Tell(result, resultGeneration);
        }
        catch (Exception failure)
        {
            listenerFailed(failure);
        }
    }

    private static bool SameResult(IReadOnlyList<CloudDocument> a, IReadOnlyList<CloudDocument> b) =>
        a.Count == b.Count && a.Zip(b).All(p => p.First.Path == p.Second.Path && p.First.Version == p.Second.Version && p.First.Exists == p.Second.Exists);

    /// <summary>
    /// One listener. A newcomer is told the known result on a worker while a read may be telling everyone a newer
    /// one: each is told in turn, and never a result older than one it has heard.
    /// </summary>
    private sealed class Subscriber(Action<IReadOnlyList<CloudDocument>> callback)
    {
        private readonly Lock gate = new();
        private long told = -1;

        public Action<IReadOnlyList<CloudDocument>> Callback => callback;

        public void Tell(IReadOnlyList<CloudDocument> result, long resultGeneration)
        {
            lock (gate)
            {
                if (resultGeneration <= told)
                    return;
                told = resultGeneration;
                callback(result);
            }
        }
    }
}
