using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quenfold.Server.Tests;

/// <summary>
/// Quenfold.Server as its own process, on a loopback port, so that a test can kill it outright; on SQLite in the data
/// folder, or on the PostgreSQL database given.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    private readonly string dataFolder;
    private readonly string? postgres;
    private Process? process;

    public ServerProcess(string dataFolder, string? postgres = null)
    {
        this.dataFolder = dataFolder;
        this.postgres = postgres;
        Port = FreePort();
    }

    public int Port { get; }

    public Uri Address => new($"http://127.0.0.1:{Port}");

    public async Task StartAsync()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Quenfold.Server.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{program}\" --url {Address.ToString().TrimEnd('/')} --data \"{dataFolder}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment[Program.PostgresVariable] = postgres ?? "";
        process = Process.Start(start)!;
        // The server says where it listens once it is ready.
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
        if (line is null || !line.Contains("listening", StringComparison.Ordinal))
            throw new InvalidOperationException("The server did not start: " + line + await process.StandardError.ReadToEndAsync());
    }

    /// <summary>Kills the server at once, as a crash or a power cut would.</summary>
    public void Kill()
    {
        process?.Kill(entireProcessTree: true);
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    public void Dispose() => Kill();

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
