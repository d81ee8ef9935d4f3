using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Quenfold.Playtest.Load;

/// <summary>
/// The database alone, as the yardstick for the server: one upsert of a document per transaction, with the server's
/// durability (SQLite's write-ahead log synced on every commit; PostgreSQL's default synchronous commit). SQLite
/// writers take turns on one connection, as they must in one process; PostgreSQL writers each take a pooled connection.
/// </summary>
public sealed class BareDatabase : IAsyncDisposable
{
    private const string Table = "load_bare_documents";
    private const string Upsert = $"INSERT INTO {Table} (path, fields, version) VALUES (@path, @fields, 1) " +
        $"ON CONFLICT (path) DO UPDATE SET fields = excluded.fields, version = {Table}.version + 1";

    private readonly SqliteConnection? sqlite;
    private readonly SemaphoreSlim sqliteTurn = new(1, 1);
    private readonly NpgsqlDataSource? postgres;

    private BareDatabase(SqliteConnection? sqlite, NpgsqlDataSource? postgres)
    {
        this.sqlite = sqlite;
        this.postgres = postgres;
    }

    /// <summary>A file of its own beside the server's, or a table of its own in the server's PostgreSQL database.</summary>
    public static async Task<BareDatabase> OpenAsync(string folder, string? postgresConnection)
    {
        const string create = $"CREATE TABLE IF NOT EXISTS {Table} (path TEXT PRIMARY KEY, fields TEXT NOT NULL, version BIGINT NOT NULL)";
        if (postgresConnection is not null)
        {
            var source = NpgsqlDataSource.Create(postgresConnection);
            await using var command = source.CreateCommand(create);
            await command.ExecuteNonQueryAsync();
            return new BareDatabase(null, source);
        }
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "bare.db"), Pooling = false }.ToString());
        await connection.OpenAsync();
        await using (var setUp = connection.CreateCommand())
        {
            setUp.CommandText = $"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; {create}";
            await setUp.ExecuteNonQueryAsync();
        }
        return new BareDatabase(connection, null);
    }

    public async Task<bool> WriteAsync(string path, string fields)
    {
        if (postgres is not null)
        {
            await using var connection = await postgres.OpenConnectionAsync();
            await UpsertAsync(connection, path, fields);
            return true;
        }
        await sqliteTurn.WaitAsync();
        try
        {
            await UpsertAsync(sqlite!, path, fields);
            return true;
        }
        finally
        {
            sqliteTurn.Release();
        }
    }

    private static async Task UpsertAsync(DbConnection connection, string path, string fields)
    {
        await using var transaction = await connection.BeginTransactionAsync();
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = Upsert;
        foreach (var (name, value) in new[] { ("@path", path), ("@fields", fields) })
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        await command.ExecuteNonQueryAsync();
        await transaction.CommitAsync();
    }

    public async ValueTask DisposeAsync()
    {
        if (postgres is not null)
        {
            await using (var drop = postgres.CreateCommand($"DROP TABLE IF EXISTS {Table}"))
                await drop.ExecuteNonQueryAsync();
            await postgres.DisposeAsync();
        }
        if (sqlite is not null)
            await sqlite.DisposeAsync();
        sqliteTurn.Dispose();
    }
}
