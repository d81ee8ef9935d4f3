using System.Data.Common;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>Documents, settings, players and scores in SQL; the dialect gives the database's few differences.</summary>
public sealed partial class SqlDocumentStore(SqlDialect dialect) : IDocumentStore
{
    public event Action<IReadOnlyCollection<string>>? Changed;

    public SqlDialect Dialect => dialect;

    public async Task InitializeAsync(CancellationToken cancel)
    {
        await using (var connection = await dialect.OpenAsync(cancel).ConfigureAwait(false))
            await dialect.CreateSchemaAsync(connection, Schema.Statements, cancel).ConfigureAwait(false);
        await dialect.StartHearingAsync(paths => Changed?.Invoke(paths), cancel).ConfigureAwait(false);
    }

    public async Task<StoredDocument> GetAsync(string path, CancellationToken cancel)
    {
        await using var connection = await dialect.OpenAsync(cancel).ConfigureAwait(false);
        return await GetAsync(dialect, connection, null, path, cancel).ConfigureAwait(false);
    }

    public async Task<IReadOnlyList<StoredDocument>> ReadCollectionAsync(string collection, CancellationToken cancel)
    {
        await using var connection = await dialect.OpenAsync(cancel).ConfigureAwait(false);
        return await ReadCollectionAsync(dialect, connection, null, collection, cancel).ConfigureAwait(false);
    }

    public async Task<IStoreTransaction> BeginAsync(CancellationToken cancel)
    {
        var writer = await dialect.EnterWriterAsync(cancel).ConfigureAwait(false);
        DbConnection? connection = null;
        try
        {
            connection = await dialect.OpenAsync(cancel).ConfigureAwait(false);
            var transaction = await connection.BeginTransactionAsync(cancel).ConfigureAwait(false);
            // Taking the counter row first holds every other commit back until this one ends, on all servers.
            var version = Convert.ToInt64(await Sql.ScalarAsync(dialect, connection, transaction,
                "UPDATE counters SET value = value + 1 WHERE name = 'version' RETURNING value", cancel).ConfigureAwait(false));
            return new Transaction(this, dialect, connection, transaction, writer, version);
        }
        catch
        {
            if (connection is not null)
                await connection.DisposeAsync().ConfigureAwait(false);
            writer?.Dispose();
            throw;
        }
    }

    public ValueTask DisposeAsync() => dialect.DisposeAsync();

    private void Report(IReadOnlyCollection<string> paths)
    {
        if (!dialect.HearsOwnChanges && paths.Count > 0)
            Changed?.Invoke(paths);
    }

    private static async Task<StoredDocument> GetAsync(SqlDialect dialect, DbConnection connection, DbTransaction? transaction, string path, CancellationToken cancel)
    {
        var rows = await Sql.ReadAsync(dialect, connection, transaction, "SELECT path, fields, version FROM documents WHERE path = @path",
            ReadDocument, cancel, ("@path", path)).ConfigureAwait(false);
        return rows.Count > 0 ? rows[0] : StoredDocument.Absent(path);
    }

    private static async Task<IReadOnlyList<StoredDocument>> ReadCollectionAsync(SqlDialect dialect, DbConnection connection, DbTransaction? transaction, string collection, CancellationToken cancel) =>
        await Sql.ReadAsync(dialect, connection, transaction, "SELECT path, fields, version FROM documents WHERE collection = @collection AND fields IS NOT NULL",
            ReadDocument, cancel, ("@collection", collection)).ConfigureAwait(false);

    private static StoredDocument ReadDocument(DbDataReader row) =>
        new(row.GetString(0), row.IsDBNull(1) ? null : CloudJson.ReadMap(row.GetString(1)), row.GetInt64(2));

    private sealed class Transaction(SqlDocumentStore store, SqlDialect dialect, DbConnection connection, DbTransaction transaction, IDisposable? writer, long version) : IStoreTransaction
    {
        public long NextVersion => version;

        public Task<StoredDocument> GetAsync(string path, CancellationToken cancel) => SqlDocumentStore.GetAsync(dialect, connection, transaction, path, cancel);

        public Task<IReadOnlyList<StoredDocument>> ReadCollectionAsync(string collection, CancellationToken cancel) =>
            SqlDocumentStore.ReadCollectionAsync(dialect, connection, transaction, collection, cancel);

        public Task PutAsync(StoredDocument document, CancellationToken cancel) =>
            Sql.ExecuteAsync(dialect, connection, transaction,
                "INSERT INTO documents (path, collection, fields, version) VALUES (@path, @collection, @fields, @version) " +
                "ON CONFLICT (path) DO UPDATE SET fields = excluded.fields, version = excluded.version", cancel,
                ("@path", document.Path), ("@collection", CloudPath.CollectionOf(document.Path)),
                ("@fields", document.Fields is null ? null : CloudJson.Write(document.Fields)), ("@version", document.Version));

        public async Task<bool> WasCommittedAsync(string commitId, CancellationToken cancel) =>
            await Sql.ScalarAsync(dialect, connection, transaction, "SELECT 1 FROM commits WHERE id = @id", cancel, ("@id", commitId)).ConfigureAwait(false) is not null;

        public Task RecordCommitAsync(string commitId, long at, CancellationToken cancel) =>
            Sql.ExecuteAsync(dialect, connection, transaction, "INSERT INTO commits (id, at) VALUES (@id, @at)", cancel, ("@id", commitId), ("@at", at));

        public async Task CommitAsync(IReadOnlyCollection<string> changedPaths, CancellationToken cancel)
        {
            await dialect.AnnounceAsync(connection, transaction, changedPaths, cancel).ConfigureAwait(false);
            dialect.BeforeStatement("COMMIT");
            // Not cancellable: once asked, the commit either lands whole or not at all.
            await transaction.CommitAsync(CancellationToken.None).ConfigureAwait(false);
            store.Report(changedPaths);
        }

        public async ValueTask DisposeAsync()
        {
            await transaction.DisposeAsync().ConfigureAwait(false);
            await connection.DisposeAsync().ConfigureAwait(false);
            writer?.Dispose();
        }
    }
}
