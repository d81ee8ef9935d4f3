using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// One SQLite file used by one process: writers take turns here, the journal is a write-ahead log, and every commit
/// is synced to disk before it is acknowledged.
/// </summary>
public sealed class SqliteDialect : SqlDialect
{
    public const string FileName = "cloud.db";
    private const int ReaderDrainMilliseconds = 3000;

    private readonly string connectionString;
    private readonly SemaphoreSlim writer = new(1, 1);
    private DbConnection? writerConnection;
    private int openReaders;
    private volatile bool closing;

    public SqliteDialect(string databaseFile)
    {
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databaseFile,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pool would outlive the store with a timer of its own, and with it whatever the opener's flow carried.
            Pooling = false,
            DefaultTimeout = 30,
        }.ToString();
    }

    /// <summary>The store of a data folder: its <see cref="FileName"/>.</summary>
    public static SqlDocumentStore OpenFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        return new SqlDocumentStore(new SqliteDialect(Path.Combine(folder, FileName)));
    }

    public override async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        cancel.ThrowIfCancellationRequested();
        ObjectDisposedException.ThrowIf(closing, this);
        // The first connection starts the driver's own timers, which would keep the caller's flow (and the game in
        // it) for as long as the process lives. Opening a file is synchronous anyway.
        SqliteConnection connection;
        using (ExecutionContext.SuppressFlow())
        {
            connection = new SqliteConnection(connectionString);
            connection.Open();
        }
        // The store is closed only once every connection is, so the folder is whole when it reports closed.
        Interlocked.Increment(ref openReaders);
        connection.Disposed += (_, _) => Interlocked.Decrement(ref openReaders);
        await Sql.ExecuteAsync(this, connection, null, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = OFF", cancel).ConfigureAwait(false);
        return connection;
    }

    public override async Task<IDisposable?> EnterWriterAsync(CancellationToken cancel)
    {
        await writer.WaitAsync(cancel).ConfigureAwait(false);
        return new Release(writer);
    }

    /// <summary>Commits take turns, so they share one connection, opened once, instead of opening one each.</summary>
    public override async Task<DbConnection> OpenForCommitAsync(CancellationToken cancel) =>
        writerConnection ??= await OpenAsync(cancel).ConfigureAwait(false);

    public override ValueTask ReleaseAfterCommitAsync(DbConnection connection) =>
        connection == writerConnection ? ValueTask.CompletedTask : connection.DisposeAsync();

    public override async ValueTask DisposeAsync()
    {
        closing = true;
        await writer.WaitAsync().ConfigureAwait(false);
        if (writerConnection is not null)
            await writerConnection.DisposeAsync().ConfigureAwait(false);
        writerConnection = null;
        writer.Release();
        // Reads still running finish on their own connections; the store waits for them a while.
        for (var waited = 0; Volatile.Read(ref openReaders) > 0 && waited < ReaderDrainMilliseconds; waited += 10)
            await Task.Delay(10).ConfigureAwait(false);
    }

    private sealed class Release(SemaphoreSlim semaphore) : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
                semaphore.Release();
        }
    }
}
