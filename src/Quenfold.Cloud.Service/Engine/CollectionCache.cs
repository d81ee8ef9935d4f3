using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Listeners;
using Quenfold.Cloud.Service.Storage;

namespace Quenfold.Cloud.Service.Engine;

/// <summary>
/// The collections that queries read, kept in memory: a change marks its document, and the next query reads only
/// the marked documents again instead of the whole collection. This process's commits mark theirs before they are
/// acknowledged, so a player always finds his own writes; other servers' are marked when they are heard. A
/// collection too large to keep is read whole each time, as without the cache.
/// </summary>
internal sealed class CollectionCache : IDisposable
{
    public const int MaxDocuments = 20_000;

    private readonly IDocumentStore store;
    private readonly object gate = new();
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public CollectionCache(IDocumentStore store)
    {
        this.store = store;
        store.Changed += Mark;
        store.CommittedHere += Mark;
    }

    public async Task<IReadOnlyList<StoredDocument>> ReadAsync(string collection, CancellationToken cancel)
    {
        Entry entry;
        lock (gate)
        {
            if (!entries.TryGetValue(collection, out entry!))
                entries[collection] = entry = new Entry();
        }
        await entry.Refreshing.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            bool whole;
            lock (gate)
            {
                whole = entry.Documents is null || entry.Stale;
                // Marks from before the whole read are covered by it; marks made while it runs stay for the next query.
                if (whole)
                {
                    entry.Stale = false;
                    entry.Marked.Clear();
                }
            }
            if (whole)
            {
                var all = await store.ReadCollectionAsync(collection, cancel).ConfigureAwait(false);
                if (all.Count > MaxDocuments)
                {
                    lock (gate)
                        entries.Remove(collection);
                    return all;
                }
                entry.Documents = all.ToDictionary(d => d.Path, StringComparer.Ordinal);
            }
            string[] marked;
            lock (gate)
            {
                marked = [.. entry.Marked];
                entry.Marked.Clear();
            }
            foreach (var path in marked)
            {
                var document = await store.GetAsync(path, cancel).ConfigureAwait(false);
                if (document.Exists)
                    entry.Documents![path] = document;
                else
                    entry.Documents!.Remove(path);
            }
            return [.. entry.Documents!.Values];
        }
        catch
        {
            // Marks taken by a read that failed are lost: the next query reads the collection whole.
            lock (gate)
                entry.Stale = true;
            throw;
        }
        finally
        {
            entry.Refreshing.Release();
        }
    }

    public void Dispose()
    {
        store.Changed -= Mark;
        store.CommittedHere -= Mark;
    }

    private void Mark(IReadOnlyCollection<string> paths)
    {
        lock (gate)
        {
            foreach (var path in paths)
            {
                if (path == ListenerHub.Everything)
                {
                    foreach (var entry in entries.Values)
                        entry.Stale = true;
                }
                else if (CloudPath.IsDocument(path) && entries.TryGetValue(CloudPath.CollectionOf(path), out var entry))
                {
                    entry.Marked.Add(path);
                }
            }
        }
    }

    private sealed class Entry
    {
        public SemaphoreSlim Refreshing { get; } = new(1, 1);
        public HashSet<string> Marked { get; } = new(StringComparer.Ordinal);
        public bool Stale { get; set; }
        public Dictionary<string, StoredDocument>? Documents { get; set; }
    }
}
