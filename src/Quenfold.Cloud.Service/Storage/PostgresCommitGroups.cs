using Npgsql;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// Tentative commits that arrive while one PostgreSQL transaction is in flight go together in the next one, in one
/// exchange: a statement locks all their documents in path order, then one statement checks every commit's reads,
/// claims the ids of those whose reads all stand and writes them, and one COMMIT makes the group durable before any
/// of it is acknowledged. A commit that reads or writes what an earlier one of its group writes waits for the next
/// group, so that each is checked against what precedes it. A commit whose reads moved or whose id was taken writes
/// nothing and is told so; when a group fails, its commits go again one by one, so that only the one at fault fails.
/// </summary>
internal sealed class PostgresCommitGroups(NpgsqlDataSource source)
{
    /// <summary>Commits in one transaction at most; the rest wait for the next.</summary>
    public const int MaxGroup = 256;

    /// <summary>
    /// Groups in flight at once. While one waits on the disk, the next is already checked: so a commit seldom waits
    /// for a whole exchange before its own, and the database still sees a few transactions rather than one for each.
    /// </summary>
    public const int MaxInFlight = 8;

    /// <summary>Locks the documents of the whole group, present or not, in path order, so that two groups never cross.</summary>
    public const string LockStatement = "INSERT INTO documents (path, collection, fields, version) " +
        "SELECT t.path, t.collection, NULL, 0 FROM unnest(@paths::text[], @collections::text[]) WITH ORDINALITY AS t(path, collection, n) ORDER BY t.n " +
        "ON CONFLICT (path) DO UPDATE SET version = documents.version";

    /// <summary>
    /// The commits of a group whose every read version stands, as the statement sees it under the group's locks,
    /// are claimed and get a version each, and their documents are written with it. Answers the claimed ids.
    /// </summary>
    public const string SettleStatement =
        "WITH stale AS (SELECT DISTINCT r.id FROM unnest(@readIds::text[], @readPaths::text[], @readVersions::bigint[]) AS r(id, path, version) " +
        "LEFT JOIN documents d ON d.path = r.path WHERE r.version <> COALESCE(d.version, 0)), " +
        "claim AS (INSERT INTO commits (id, at) SELECT m.id, m.at FROM unnest(@ids::text[], @ats::bigint[]) AS m(id, at) " +
        "WHERE m.id NOT IN (SELECT id FROM stale) ON CONFLICT (id) DO NOTHING RETURNING id, nextval('document_versions') AS version), " +
        "put AS (INSERT INTO documents (path, collection, fields, version) SELECT w.path, w.collection, w.fields, claim.version " +
        "FROM unnest(@writeIds::text[], @writePaths::text[], @writeCollections::text[], @writeFields::text[]) AS w(id, path, collection, fields) " +
        "JOIN claim ON claim.id = w.id ON CONFLICT (path) DO UPDATE SET fields = excluded.fields, version = excluded.version) " +
        "SELECT id, version FROM claim";

    private readonly Lock gate = new();
    private List<GroupedCommit> waiting = [];
    private int sending;

    /// <summary>The commit's version once its group is on disk; null when it wrote nothing. Throws when it failed.</summary>
    public Task<long?> CommitAsync(GroupedCommit commit)
    {
        bool lead;
        lock (gate)
        {
            waiting.Add(commit);
            lead = sending < MaxInFlight;
            if (lead)
                sending++;
        }
        // The first commit of a quiet moment goes out at once; the others join the next group to go.
        if (lead)
            _ = SendAllAsync();
        return commit.Landed.Task;
    }

    private async Task SendAllAsync()
    {
        while (true)
        {
            List<GroupedCommit> group;
            lock (gate)
            {
                if (waiting.Count == 0)
                {
                    sending--;
                    return;
                }
                (group, waiting) = Split(waiting);
            }
            if (!await SendAsync(group, alone: false).ConfigureAwait(false))
            {
                foreach (var commit in group)
                    await SendAsync([commit], alone: true).ConfigureAwait(false);
            }
        }
    }

    /// <summary>The next group, in order of arrival, and the commits that wait for a later one.</summary>
    private static (List<GroupedCommit> Group, List<GroupedCommit> Later) Split(List<GroupedCommit> waiting)
    {
        var group = new List<GroupedCommit>();
        var later = new List<GroupedCommit>();
        var writes = new HashSet<string>(StringComparer.Ordinal);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var commit in waiting)
        {
            if (group.Count >= MaxGroup || ids.Contains(commit.Id) || commit.Paths.Concat(commit.Read.Keys).Any(writes.Contains))
            {
                later.Add(commit);
                continue;
            }
            group.Add(commit);
            ids.Add(commit.Id);
            writes.UnionWith(commit.Written.Select(d => d.Path));
        }
        return (group, later);
    }

    /// <summary>
    /// Sends one group and tells its commits; false, telling none of them, when a group of several failed. Each of
    /// them then goes again alone: one that landed after all finds its id taken and is told so by the commit that
    /// locks first, and only one that fails alone fails.
    /// </summary>
    private async Task<bool> SendAsync(List<GroupedCommit> group, bool alone)
    {
        try
        {
            await using var connection = await source.OpenConnectionAsync(CancellationToken.None).ConfigureAwait(false);
            await using var transaction = await connection.BeginTransactionAsync(CancellationToken.None).ConfigureAwait(false);
            await using var batch = new NpgsqlBatch(connection, transaction);
            batch.BatchCommands.Add(LockCommand(group));
            batch.BatchCommands.Add(SettleCommand(group));
            batch.BatchCommands.Add(new NpgsqlBatchCommand("COMMIT"));
            var versions = new Dictionary<string, long>(StringComparer.Ordinal);
            // Not cancellable: once sent, the group either lands whole or not at all.
            await using (var reader = await batch.ExecuteReaderAsync(CancellationToken.None).ConfigureAwait(false))
            {
                do
                {
                    while (reader.FieldCount == 2 && await reader.ReadAsync(CancellationToken.None).ConfigureAwait(false))
                        versions[reader.GetString(0)] = reader.GetInt64(1);
                }
                while (await reader.NextResultAsync(CancellationToken.None).ConfigureAwait(false));
            }
            foreach (var commit in group)
                commit.Landed.TrySetResult(versions.TryGetValue(commit.Id, out var version) ? version : null);
            return true;
        }
        catch (Exception) when (!alone && group.Count > 1)
        {
            return false;
        }
        catch (Exception failure)
        {
            foreach (var commit in group)
                commit.Landed.TrySetException(failure);
            return true;
        }
    }

    private static NpgsqlBatchCommand LockCommand(List<GroupedCommit> group)
    {
        var paths = group.SelectMany(c => c.Paths).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToArray();
        var command = new NpgsqlBatchCommand(LockStatement);
        command.Parameters.AddWithValue("paths", paths);
        command.Parameters.AddWithValue("collections", paths.Select(CloudPath.CollectionOf).ToArray());
        return command;
    }

    private static NpgsqlBatchCommand SettleCommand(List<GroupedCommit> group)
    {
        var reads = group.SelectMany(c => c.Read.Select(r => (c.Id, Path: r.Key, Version: r.Value))).ToList();
        var writes = group.SelectMany(c => c.Written.Select((d, i) => (c.Id, d.Path, Text: c.Texts[i]))).ToList();
        var command = new NpgsqlBatchCommand(SettleStatement);
        command.Parameters.AddWithValue("readIds", reads.Select(r => r.Id).ToArray());
        command.Parameters.AddWithValue("readPaths", reads.Select(r => r.Path).ToArray());
        command.Parameters.AddWithValue("readVersions", reads.Select(r => r.Version).ToArray());
        command.Parameters.AddWithValue("ids", group.Select(c => c.Id).ToArray());
        command.Parameters.AddWithValue("ats", group.Select(c => c.At).ToArray());
        command.Parameters.AddWithValue("writeIds", writes.Select(w => w.Id).ToArray());
        command.Parameters.AddWithValue("writePaths", writes.Select(w => w.Path).ToArray());
        command.Parameters.AddWithValue("writeCollections", writes.Select(w => CloudPath.CollectionOf(w.Path)).ToArray());
        command.Parameters.AddWithValue("writeFields", writes.Select(w => w.Text).ToArray());
        return command;
    }
}

/// <summary>A tentative commit as its group sends it: its id, what it read with the versions, and what it writes.</summary>
internal sealed class GroupedCommit(string id, long at, IReadOnlyCollection<string> paths, IReadOnlyDictionary<string, long> read,
    IReadOnlyList<StoredDocument> written)
{
    public string Id => id;

    public long At => at;

    /// <summary>The documents it locks: those it reads and writes by name.</summary>
    public IReadOnlyCollection<string> Paths => paths;

    public IReadOnlyDictionary<string, long> Read => read;

    public IReadOnlyList<StoredDocument> Written => written;

    /// <summary>Each written document's stored text, null for a deletion.</summary>
    public string?[] Texts { get; } = [.. written.Select(d => d.Fields is null ? null : CloudJson.Write(d.Fields))];

    public TaskCompletionSource<long?> Landed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
}
