/*
 * Runs a private PostgreSQL server for the tests and hands out a new database on request. xUnit
 * creates it as a collection fixture and awaits InitializeAsync before the tests that share it;
 * this finds the programs, creates the data folder and starts the server on a free port. If the
 * programs are missing, MissingReason is set and bin stays null, which tells DisposeAsync that
 * there is nothing to stop. NewDatabaseAsync needs the server to be running.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Quenfold.Cloud.Service.Tests.Support;

/// <summary>
/// A PostgreSQL server of the tests' own, in a temporary folder on a loopback port, stopped when the tests end.
/// Without the server programs the PostgreSQL tests are skipped with <see cref="MissingReason"/>.
/// </summary>
public sealed class PostgresServer : IAsyncLifetime
{
    /// <summary>
    /// Debian keeps initdb and pg_ctl in a bin folder per version under /usr/lib/postgresql, so
    /// those are searched after the usual ones.
    /// </summary>
    private static readonly string[] BinaryFolders = ["/usr/local/bin", "/usr/bin", .. Directory.Exists("/usr/lib/postgresql") ? Directory.GetDirectories("/usr/lib/postgresql").Select(d => Path.Combine(d, "bin")) : []];

    private string folder = "";
    private string? bin;
    private int port;

    public string? MissingReason { get; private set; }

    public string AdminConnectionString => $"Host=127.0.0.1;Port={port};Username=quenfold;Database=postgres;Pooling=false";

    public async Task InitializeAsync()
    {
        bin = BinaryFolders.FirstOrDefault(d => File.Exists(Path.Combine(d, "pg_ctl")) && File.Exists(Path.Combine(d, "initdb")));
        if (bin is null)
        {
            MissingReason = "PostgreSQL's server programs (initdb, pg_ctl) are not installed; install Debian's postgresql package";
            return;
        }
        folder = Path.Combine(Path.GetTempPath(), "quenfold-pg-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        port = FreePort();
        var asRoot = Environment.UserName == "root";
        // The server will run as postgres, which must own the folder to write in it; chown itself
        // has to run as root.
        if (asRoot)
            await Run("chown", $"postgres {folder}", asRoot: false);
        await Run(Path.Combine(bin, "initdb"), $"-D {folder}/data -U quenfold --auth=trust -E UTF8 --locale=C", asRoot);
        // With -w the command returns once the server is ready, so tests can connect at once. The
        // socket goes into the temporary folder too.
        await Run(Path.Combine(bin, "pg_ctl"), $"-D {folder}/data -l {folder}/log -w -o \"-p {port} -k {folder} -c listen_addresses=127.0.0.1\" start", asRoot);
    }

    /// <summary>A new empty database on the server, for one test.</summary>
    public async Task<string> NewDatabaseAsync()
    {
        // The leading letter keeps the name a valid unquoted identifier, as a GUID may begin with
        // a digit.
        var name = "t" + Guid.NewGuid().ToString("N")[..12];
        await using var connection = new NpgsqlConnection(AdminConnectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
        await command.ExecuteNonQueryAsync();
        return $"Host=127.0.0.1;Port={port};Username=quenfold;Database={name}";
    }

    public async Task DisposeAsync()
    {
        if (bin is null)
            return;
        // The test databases use pooled connections, which stay open after use and are dropped
        // before the server stops.
        NpgsqlConnection.ClearAllPools();
        // The data is deleted next, so an immediate stop loses nothing; -w waits until the server
        // has let go of the folder.
        await Run(Path.Combine(bin, "pg_ctl"), $"-D {folder}/data -m immediate -w stop", Environment.UserName == "root");
        Directory.Delete(folder, recursive: true);
    }

    private static int FreePort()
    {
        // Port 0 makes the system pick a free port; the probe closes on return so the server can
        // bind it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static async Task Run(string program, string arguments, bool asRoot)
    {
        // initdb refuses to run as root, so a root test run hands the server to the postgres user.
        var start = asRoot
            ? new ProcessStartInfo("runuser", $"-u postgres -- {program} {arguments}")
            : new ProcessStartInfo(program, arguments);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        // Both streams are drained while the program runs, since a full pipe would block it and
        // the wait would never end.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {await output}{await errors}");
    }
}

[CollectionDefinition(Name)]
public sealed class PostgresCollection : ICollectionFixture<PostgresServer>
{
    public const string Name = "PostgreSQL";
}
