using Quenfold.Cloud.Service.Storage;

namespace Quenfold.Cloud.Service.Tests.Support;

/// <summary>Makes the stores that the shared tests run on: SQLite in a temporary folder, or a fresh PostgreSQL database.</summary>
public abstract class StoreKind : IAsyncDisposable
{
    private readonly List<string> folders = [];

    public abstract string? SkipReason { get; }

    /// <summary>Whether several services may open one place at once, hearing each other's commits.</summary>
    public abstract bool IsShared { get; }

    /// <summary>A new empty place to keep documents; <see cref="OpenAsync"/> of it again reopens the same data.</summary>
    public abstract Task<string> NewPlaceAsync();

    public abstract SqlDocumentStore Open(string place);

    protected string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quenfold-cloud-" + Guid.NewGuid().ToString("N")[..10]);
        folders.Add(folder);
        return folder;
    }

    public ValueTask DisposeAsync()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        foreach (var folder in folders.Where(Directory.Exists))
            Directory.Delete(folder, recursive: true);
        return ValueTask.CompletedTask;
    }
}

public sealed class SqliteKind : StoreKind
{
    public override string? SkipReason => null;

    public override bool IsShared => false;

    public override Task<string> NewPlaceAsync() => Task.FromResult(NewFolder());

    public override SqlDocumentStore Open(string place) => SqliteDialect.OpenFolder(place);
}

public sealed class PostgresKind(PostgresServer server) : StoreKind
{
    public override string? SkipReason => server.MissingReason;

    public override bool IsShared => true;

    public override Task<string> NewPlaceAsync() => server.NewDatabaseAsync();

    public override SqlDocumentStore Open(string place) => PostgresDialect.Open(place);
}
