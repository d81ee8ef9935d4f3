using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Storage;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Service.Listeners;

/// <summary>
/// Follows the store's changes, those of other servers included, and tells the listeners whose document or query
/// they touch. Listeners of the same target share their reads.
/// </summary>
public sealed class ListenerHub : IDisposable
{
    /// <summary>A change of unknown paths (a reconnect to the database, a large commit): every listener looks again.</summary>
    public const string Everything = PostgresDialect.Everything;

    private readonly IDocumentStore store;
    private readonly Func<ListenTarget, CancellationToken, Task<IReadOnlyList<CloudDocument>>> read;
    private readonly TimeProvider clock;
    private readonly Dictionary<string, ListenerGroup> groups = new(StringComparer.Ordinal);
    private readonly object gate = new();

    private readonly Hosting.CloudWork work;

    public ListenerHub(IDocumentStore store, Func<ListenTarget, CancellationToken, Task<IReadOnlyList<CloudDocument>>> read, TimeProvider clock, Hosting.CloudWork? work = null)
    {
        this.work = work ?? new Hosting.CloudWork();
        this.store = store;
        this.read = read;
        this.clock = clock;
        store.Changed += OnChanged;
    }

    public static TimeSpan RetryDelay { get; } = TimeSpan.FromSeconds(1);

    /// <summary>Raised when a target's read fails after it last succeeded; its listeners wait for the next good read.</summary>
    public event Action<Exception>? Failed;

    /// <summary>Raised with every exception a listener's callback threw; the target's other listeners are told all the same.</summary>
    public event Action<Exception>? ListenerFailed;

    /// <summary>The shortest time between two reads of one target; real time, as it is about load, not the game.</summary>
    public static TimeSpan Coalescing { get; } = TimeSpan.FromMilliseconds(100);

    public int GroupCount
    {
        get
        {
            lock (gate)
                return groups.Count;
        }
    }

    public IDisposable Listen(ListenTarget target, Action<IReadOnlyList<CloudDocument>> onSnapshot)
    {
        var key = WireCodec.Target(target);
        ListenerGroup group;
        // Joined under the gate: a group whose last listener leaves meanwhile must not be dropped with a new one in it.
        lock (gate)
        {
            if (!groups.TryGetValue(key, out group!))
                groups[key] = group = new ListenerGroup(target, read, RetryDelay, clock, failure => Failed?.Invoke(failure), failure => ListenerFailed?.Invoke(failure), work);
            group.Add(onSnapshot);
        }
        return new Subscription(this, key, group, onSnapshot);
    }

    public void Dispose() => store.Changed -= OnChanged;

    private void OnChanged(IReadOnlyCollection<string> paths)
    {
        List<ListenerGroup> touched;
        lock (gate)
            touched = groups.Values.Where(g => paths.Any(g.Follows)).ToList();
        foreach (var group in touched)
            group.Refresh();
    }

    private void Stop(string key, ListenerGroup group, Action<IReadOnlyList<CloudDocument>> subscriber)
    {
        lock (gate)
        {
            group.Remove(subscriber);
            if (group.IsEmpty && groups.GetValueOrDefault(key) == group)
                groups.Remove(key);
        }
    }

    private sealed class Subscription(ListenerHub hub, string key, ListenerGroup group, Action<IReadOnlyList<CloudDocument>> subscriber) : IDisposable
    {
        private int stopped;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref stopped, 1) == 0)
                hub.Stop(key, group, subscriber);
        }
    }
}
