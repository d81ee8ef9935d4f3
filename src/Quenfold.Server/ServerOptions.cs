namespace Quenfold.Server;

/// <summary>
/// Where the server listens and keeps its documents: SQLite in <see cref="DataFolder"/> unless a PostgreSQL
/// connection is given. <see cref="ContentFolder"/> holds the game's clan configuration that the rules enforce.
/// </summary>
public sealed record ServerOptions(string Url, string DataFolder, string? Postgres, string? ContentFolder)
{
    public const string DefaultUrl = "http://127.0.0.1:5080";
    public const string DefaultDataFolder = "cloud-data";
}
