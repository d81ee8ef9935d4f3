using System.Net;
using System.Net.Sockets;
using Quenfold.Engine;
using Quenfold.Game.Shell.Config;

namespace Quenfold.Game.Shell.Timing;

/// <summary>
/// A small SNTP client: asks the configured time servers in order, corrects the answer by half the round trip and
/// keeps the last good answer with the device clock reading at that moment. Nothing is logged on failure; a failed
/// sync leaves the last good one in force.
/// </summary>
public static class NtpTime
{
    public static bool HasSync => State.HasSync;
    public static DateTime LastNetworkUtc => State.LastNetworkUtc;
    public static DateTime LastDeviceUtcAtSync => State.LastDeviceUtcAtSync;
    public static double OffsetSeconds => State.OffsetSeconds;

    /// <summary>The servers in the order of trial.</summary>
    public static IReadOnlyList<string> DefaultServers => ShellSettings.Current.TimeServers;

    /// <summary>The device clock corrected by the last sync.</summary>
    public static DateTime UtcNow
    {
        get
        {
            var state = State;
            var device = DeviceUtcNow();
            return state.HasSync ? state.LastNetworkUtc + (device - state.LastDeviceUtcAtSync) : device;
        }
    }

    public static long UnixNow => (long)Math.Floor((UtcNow - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Tries every server in order until one answers; false when none could be used. Never fails.</summary>
    public static async Task<bool> SyncAsync(int timeoutMs, CancellationToken cancellationToken)
    {
        foreach (var server in DefaultServers)
        {
            if (cancellationToken.IsCancellationRequested)
                return false;
            if (await SyncAsync(server, timeoutMs, cancellationToken))
                return true;
        }
        return false;
    }

    public static async Task<bool> SyncAsync(string server, int timeoutMs, CancellationToken cancellationToken)
    {
        try
        {
            ApplySync(await QueryServerAsync(server, timeoutMs, cancellationToken));
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return false;
        }
    }

    /// <summary>
    /// One request and answer. The time-out covers the name look-up as well as the exchange, so a server whose name
    /// never resolves costs no more than one that never answers.
    /// </summary>
    public static async Task<DateTime> QueryServerAsync(string server, int timeoutMs, CancellationToken cancellationToken)
    {
        var app = Application.Current;
        var network = app.Host.Network;
        var clock = app.Host.Clock;
        var address = TimeServerAddress.Parse(server);
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        timeout.CancelAfter(timeoutMs);
        var request = NtpPacket.Request();
        var addresses = await network.ResolveAsync(address.Host, timeout.Token).ConfigureAwait(false);
        // The client speaks IPv4; a host whose first address is IPv6 often has an IPv4 one further down.
        var ipv4 = Array.Find(addresses ?? [], a => a.AddressFamily == AddressFamily.InterNetwork)
            ?? throw new SocketException((int)SocketError.HostNotFound, "DNS failed for " + address.Host);
        var sent = clock.GetUtcNow().UtcDateTime;
        timeout.Token.ThrowIfCancellationRequested();
        var answer = await network.UdpExchangeAsync(new IPEndPoint(ipv4, address.Port), request, timeout.Token).ConfigureAwait(false);
        var received = clock.GetUtcNow().UtcDateTime;
        var time = NtpPacket.ReadTransmitTime(answer);
        return time.AddMilliseconds((received - sent).TotalMilliseconds / 2);
    }

    /// <summary>Records a network time against the device clock read now.</summary>
    public static void ApplySync(DateTime networkUtc)
    {
        var state = State;
        var device = DeviceUtcNow();
        state.LastNetworkUtc = networkUtc;
        state.LastDeviceUtcAtSync = device;
        state.OffsetSeconds = (networkUtc - device).TotalSeconds;
        state.HasSync = true;
    }

    private static DateTime DeviceUtcNow() => Application.Current.Host.Clock.GetUtcNow().UtcDateTime;

    private static SyncState State => Application.Current.Services.Get(static () => new SyncState());

    private sealed class SyncState
    {
        public bool HasSync;
        public DateTime LastNetworkUtc;
        public DateTime LastDeviceUtcAtSync;
        public double OffsetSeconds;
    }
}
