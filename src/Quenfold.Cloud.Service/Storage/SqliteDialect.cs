using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Quenfold.Cloud.Service.Storage;

/// <summary>
/// One SQLite file used by one process: writers take turns here, the journal is a write-ahead log, and every commit
/// is synced to disk before it is acknowledged, together with the commits that ran beside it.
/// </summary>
public sealed class SqliteDialect : SqlDialect
{
    public const string FileName = "cloud.db";
    private const int ReaderDrainMilliseconds = 3000;

    private readonly string connectionString;
    private readonly SqliteCommitGroups commits;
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
        commits = new SqliteCommitGroups(OpenAsync);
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

    public override Task<CommitScope> BeginCommitAsync(CancellationToken cancel) => commits.BeginAsync(cancel);

    public override Task SettledAsync() => commits.SettledAsync();

    /// <summary>Writes outside the commits take the writer's turn too, so that they never wait on SQLite's lock.</summary>
    public override async Task<DbConnection> OpenForWriteAsync(CancellationToken cancel)
    {
        var turn = await commits.EnterAloneAsync(cancel).ConfigureAwait(false);
        try
        {
            var connection = await OpenAsync(cancel).ConfigureAwait(false);
            connection.Disposed += (_, _) => turn.Dispose();
            return connection;
        }
        catch
        {
            turn.Dispose();
            throw;
        }
    }

    public override async ValueTask DisposeAsync()
    {
        closing = true;
        await commits.CloseAsync().ConfigureAwait(false);
        // Reads still running finish on their own connections; the store waits for them a while.
        for (var waited = 0; Volatile.Read(ref openReaders) > 0 && waited < ReaderDrainMilliseconds; waited += 10)
            await Task.Delay(10).ConfigureAwait(false);
    }
}
