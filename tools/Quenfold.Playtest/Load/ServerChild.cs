using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quenfold.Playtest.Load;

/// <summary>
/// Quenfold.Server in a process of its own on a loopback port, as it runs for players, so that the crowd's work
/// does not share its threads, and in a session of its own (<see cref="OwnSession"/>), as a service would run and as
/// the database does. The PostgreSQL connection goes by the environment, never the command line.
/// </summary>
public sealed class ServerChild : IAsyncDisposable
{
    private readonly Process process;

    private ServerChild(Process process, Uri address)
    {
        this.process = process;
        Address = address;
    }

    public Uri Address { get; }

    public static async Task<ServerChild> StartAsync(string dataFolder, string? postgres, string contentFolder)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Quenfold.Server.dll");
        var address = new Uri($"http://127.0.0.1:{FreePort()}");
        var start = OwnSession.Dotnet([program, "--url", address.ToString().TrimEnd('/'), "--data", dataFolder, "--content", contentFolder]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment[Quenfold.Server.Program.PostgresVariable] = postgres ?? "";
        var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var errors = process.StandardError.ReadToEndAsync();
        // The server says where it listens once it is ready.
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
        if (line is null || !line.Contains("listening", StringComparison.Ordinal))
        {
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(10));
            throw new InvalidOperationException("The server did not start: " + (await errors).Trim());
        }
        _ = process.StandardOutput.ReadToEndAsync();
        return new ServerChild(process, address);
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        await process.WaitForExitAsync();
        process.Dispose();
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
