using System.Data.Common;
using Npgsql;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// PostgreSQL, possibly shared by several servers: the paths of the commits are announced on a channel, and every
/// server hears all of them, its own included, on a connection of its own that reconnects after a cut.
/// </summary>
public sealed partial class PostgresDialect : SqlDialect
{
    public const string Channel = "quenfold_changes";
    public const string Everything = "*";
    private const long SchemaLockKey = 0x51_75_65_6E_66;
    private const long KnownBudgetChars = 16L * 1024 * 1024;

    private readonly NpgsqlDataSource source;
    private readonly PostgresNotifier notifier;
    private readonly string connectionString;
    private readonly KnownDocuments known = new(KnownBudgetChars);
    private readonly PostgresCommitGroups groups;
    private readonly CancellationTokenSource stopping = new();
    private Task? hearing;

    public PostgresDialect(string connectionString)
    {
        this.connectionString = connectionString;
        source = NpgsqlDataSource.Create(Pooled(connectionString));
        notifier = new PostgresNotifier(source, Channel);
        groups = new PostgresCommitGroups(source);
    }

    public static SqlDocumentStore Open(string connectionString) => new(new PostgresDialect(connectionString));

    /// <summary>
    /// The commits' few statements are prepared once per connection, since planning the group's statement cost more
    /// than running it; and a connection goes back to the pool as it is, since no statement of this server leaves
    /// anything behind in its session (resetting one cost a statement per group). What the connection string sets
    /// itself stands.
    /// </summary>
    public static string Pooled(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        var given = new DbConnectionStringBuilder { ConnectionString = connectionString }.Keys.Cast<string>()
            .Select(key => key.Replace(" ", "", StringComparison.Ordinal)).ToHashSet(StringComparer.OrdinalIgnoreCase);
        if (!given.Contains(nameof(settings.MaxAutoPrepare)))
            settings.MaxAutoPrepare = 16;
        if (!given.Contains(nameof(settings.AutoPrepareMinUsages)))
            settings.AutoPrepareMinUsages = 2;
        if (!given.Contains(nameof(settings.NoResetOnClose)))
            settings.NoResetOnClose = true;
        return settings.ConnectionString;
    }

    public override bool HearsOwnChanges => true;

    public override IEnumerable<string> OwnSchema => ["CREATE SEQUENCE IF NOT EXISTS document_versions"];

    /// <summary>
    /// One statement claims the commit's id, takes its version from a sequence and locks and reads its documents.
    /// Commits of different documents so run side by side: a version only has to differ from every earlier one,
    /// and the row locks, taken in path order so that two commits never cross, order the commits of a document.
    /// An absent document gets a tombstone of version 0, the same as never written, so that it has a row to lock.
    /// A resend of a commit waits on the first send's id and then finds it taken.
    /// </summary>
    public override async Task<(long? Version, IReadOnlyList<StoredDocument> Locked)> ClaimAsync(DbConnection connection, DbTransaction transaction,
        string commitId, long at, IReadOnlyCollection<string> paths, CancellationToken cancel)
    {
        var (lockRows, parameters) = ClaimAndLock(commitId, at, paths);
        long? version = null;
        var locked = await Sql.ReadAsync(this, connection, transaction,
            $"WITH {ClaimStatement} {lockRows} RETURNING path, fields, version, (SELECT version FROM claim)", row =>
            {
                version = row.IsDBNull(3) ? null : row.GetInt64(3);
                return SqlDocumentStore.ReadDocument(row);
            }, cancel, parameters).ConfigureAwait(false);
        foreach (var document in locked)
            Remember(document);
        return (version, locked);
    }

    private const string ClaimStatement =
        "claim AS (INSERT INTO commits (id, at) VALUES (@id, @at) ON CONFLICT (id) DO NOTHING RETURNING nextval('document_versions') AS version)";

    /// <summary>The lock of a commit's documents, which goes beside <see cref="ClaimStatement"/>, and the parameters of both.</summary>
    private static (string LockRows, (string, object?)[] Parameters) ClaimAndLock(string commitId, long at, IReadOnlyCollection<string> paths)
    {
        var sorted = paths.Order(StringComparer.Ordinal).ToList();
        var rows = string.Join(", ", sorted.Select((_, i) => $"(@p{i}, @c{i}, NULL, 0)"));
        (string, object?)[] parameters =
        [
            ("@id", commitId), ("@at", at),
            .. sorted.SelectMany((path, i) => new (string, object?)[] { ($"@p{i}", path), ($"@c{i}", CloudPath.CollectionOf(path)) }),
        ];
        return ($"INSERT INTO documents (path, collection, fields, version) VALUES {rows} ON CONFLICT (path) DO UPDATE SET version = documents.version", parameters);
    }

    /// <summary>
    /// Lands a tentative commit with the others that arrive meanwhile (<see cref="PostgresCommitGroups"/>): under the
    /// locks of the whole group, each version it read must stand (a document written by an earlier commit of the group
    /// has moved too), or nothing of it is written. False, with nothing written, when a version has moved or its id
    /// was taken; true once the group's COMMIT has returned.
    /// </summary>
    public async Task<bool> SettleAsync(string commitId, long at, IReadOnlyCollection<string> paths,
        IReadOnlyDictionary<string, long> read, IReadOnlyDictionary<string, IReadOnlyDictionary<string, object?>?> written)
    {
        BeforeStatement(PostgresCommitGroups.LockStatement);
        BeforeStatement(PostgresCommitGroups.SettleStatement);
        BeforeStatement("COMMIT");
        var commit = new GroupedCommit(commitId, at, paths, read, [.. written.Select(w => new StoredDocument(w.Key, w.Value, 0))]);
        if (await groups.CommitAsync(commit).ConfigureAwait(false) is not { } version)
            return false;
        RememberWritten([.. commit.Written.Select(d => d with { Version = version })], commit.Texts);
        return true;
    }

    /// <summary>
    /// The commit's documents and the commit go to the database together, in one round trip: the rows are locked
    /// since the claim, so nothing can come between them. A statement that fails stops the rest, the commit too,
    /// and the transaction is undone when the scope is disposed.
    /// </summary>
    public override async Task WriteAndCompleteAsync(CommitScope scope, IReadOnlyList<StoredDocument> documents, CancellationToken cancel)
    {
        await using var batch = new NpgsqlBatch((NpgsqlConnection)scope.Connection, (NpgsqlTransaction)scope.Transaction);
        var texts = AddPuts(batch, documents);
        // Not cancellable: once asked, the commit either lands whole or not at all.
        await batch.ExecuteNonQueryAsync(CancellationToken.None).ConfigureAwait(false);
        RememberWritten(documents, texts);
    }

    /// <summary>Adds a statement for each document, then the commit; gives each document's stored text.</summary>
    private List<string?> AddPuts(NpgsqlBatch batch, IReadOnlyList<StoredDocument> documents)
    {
        var texts = new List<string?>(documents.Count);
        foreach (var document in documents)
        {
            BeforeStatement(PutStatement);
            var put = new NpgsqlBatchCommand(PutStatement);
            foreach (var (name, value) in PutParameters(document))
            {
                if (name == "@fields")
                    texts.Add((string?)value);
                put.Parameters.AddWithValue(name, value ?? DBNull.Value);
            }
            batch.BatchCommands.Add(put);
        }
        BeforeStatement("COMMIT");
        batch.BatchCommands.Add(new NpgsqlBatchCommand("COMMIT"));
        return texts;
    }

    public override Task<IStoreTransaction?> BeginTentativeAsync(SqlDocumentStore store, CancellationToken cancel) =>
        Task.FromResult<IStoreTransaction?>(new TentativeTransaction(store, this, known));

    /// <summary>A document as the database holds it now, for later tentative commits.</summary>
    internal void Remember(StoredDocument document) =>
        known.Remember(document, document.Fields is null ? 0 : CloudJson.Write(document.Fields).Length);

    // What is remembered is what a read from the database would give: a copy where the fields are already as read,
    // else the stored text read back.
    private void RememberWritten(IReadOnlyList<StoredDocument> documents, IReadOnlyList<string?> texts)
    {
        for (var i = 0; i < documents.Count; i++)
        {
            var fields = documents[i].Fields is { } written ? CloudJson.CopyAsRead(written) ?? CloudJson.ReadMap(texts[i]!) : null;
            known.Remember(documents[i] with { Fields = fields }, texts[i]?.Length ?? 0);
        }
    }

    public override async Task<DbConnection> OpenAsync(CancellationToken cancel) =>
        await source.OpenConnectionAsync(cancel).ConfigureAwait(false);

    public override async Task CreateSchemaAsync(DbConnection connection, IEnumerable<string> statements, CancellationToken cancel)
    {
        await Sql.ExecuteAsync(this, connection, null, "SELECT pg_advisory_lock(@key)", cancel, ("@key", SchemaLockKey)).ConfigureAwait(false);
        try
        {
            await base.CreateSchemaAsync(connection, statements, cancel).ConfigureAwait(false);
        }
        finally
        {
            await Sql.ExecuteAsync(this, connection, null, "SELECT pg_advisory_unlock(@key)", CancellationToken.None, ("@key", SchemaLockKey)).ConfigureAwait(false);
        }
    }

    public override async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync().ConfigureAwait(false);
        if (hearing is not null)
            await hearing.ConfigureAwait(false);
        await notifier.DisposeAsync().ConfigureAwait(false);
        await source.DisposeAsync().ConfigureAwait(false);
        stopping.Dispose();
    }
}
