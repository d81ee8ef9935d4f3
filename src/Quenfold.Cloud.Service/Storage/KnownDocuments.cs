namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// The documents as this server last wrote, locked or read them, each with its version, for tentative commits to
/// read without asking the database. An entry may be stale (another server wrote since): a commit that read it
/// finds so under its locks, and runs again. Past its budget of text the whole memory is dropped and refills.
/// </summary>
internal sealed class KnownDocuments(long budgetChars)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, (StoredDocument Document, long Size)> entries = new(StringComparer.Ordinal);
    private long size;

    public bool TryGet(string path, out StoredDocument document)
    {
        lock (gate)
        {
            var found = entries.TryGetValue(path, out var entry);
            document = entry.Document;
            return found;
        }
    }

    /// <summary>Keeps the newer of the known and the given version; <paramref name="chars"/> is the size of its stored text.</summary>
    public void Remember(StoredDocument document, long chars)
    {
        var entrySize = document.Path.Length + chars;
        lock (gate)
        {
            if (entries.TryGetValue(document.Path, out var known))
            {
                if (known.Document.Version > document.Version)
                    return;
                size -= known.Size;
            }
            if (size + entrySize > budgetChars)
            {
                entries.Clear();
                size = 0;
            }
            entries[document.Path] = (document, entrySize);
            size += entrySize;
        }
    }

    public void Forget(IEnumerable<string> paths)
    {
        lock (gate)
        {
            foreach (var path in paths)
            {
                if (entries.Remove(path, out var known))
                    size -= known.Size;
            }
        }
    }
}
