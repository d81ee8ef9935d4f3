using Quenfold.Cloud.Documents;

namespace Quenfold.Cloud.Transport;

/// <summary>
/// The targets a game follows through one server, each with its local listeners: the server is asked once per
/// target, however many screens follow it, and a later screen hears the last snapshot at once.
/// </summary>
internal sealed class FollowedTargets
{
    private readonly Dictionary<string, Target> targets = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (targets)
                return [.. targets.Keys];
        }
    }

    /// <summary>Adds a listener; true when it is the first of its target, which the server must then be asked for.</summary>
    public bool Add(string key, Action<IReadOnlyList<CloudDocument>> listener)
    {
        IReadOnlyList<CloudDocument>? last;
        bool first;
        lock (targets)
        {
            first = !targets.TryGetValue(key, out var target);
            if (first)
                targets[key] = target = new Target();
            target!.Listeners.Add(listener);
            last = target.Last;
        }
        if (last is not null)
            listener(last);
        return first;
    }

    /// <summary>Removes a listener; true when it was the last of its target, which the server may then stop.</summary>
    public bool Remove(string key, Action<IReadOnlyList<CloudDocument>> listener)
    {
        lock (targets)
        {
            if (!targets.TryGetValue(key, out var target) || !target.Listeners.Remove(listener) || target.Listeners.Count > 0)
                return false;
            targets.Remove(key);
            return true;
        }
    }

    public bool Contains(string key)
    {
        lock (targets)
            return targets.ContainsKey(key);
    }

    /// <summary>Before the server is asked again (a new server may count from the start), any sequence is new.</summary>
    public void Restart(string key)
    {
        lock (targets)
        {
            if (targets.TryGetValue(key, out var target))
                target.Sequence = 0;
        }
    }

    /// <summary>Tells the target's listeners, unless a newer snapshot of it arrived first.</summary>
    public void Deliver(string key, long sequence, IReadOnlyList<CloudDocument> documents)
    {
        Action<IReadOnlyList<CloudDocument>>[] listeners;
        lock (targets)
        {
            if (!targets.TryGetValue(key, out var target) || sequence <= target.Sequence)
                return;
            target.Sequence = sequence;
            target.Last = documents;
            listeners = [.. target.Listeners];
        }
        foreach (var listener in listeners)
            listener(documents);
    }

    private sealed class Target
    {
        public List<Action<IReadOnlyList<CloudDocument>>> Listeners { get; } = [];
        public long Sequence { get; set; }
        public IReadOnlyList<CloudDocument>? Last { get; set; }
    }
}
