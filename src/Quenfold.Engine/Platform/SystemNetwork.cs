/*
 * Gives the engine name lookups, single UDP exchanges and HTTP clients under two limits fixed at
 * construction. The offline limit is tested first in each public method, before a socket or client
 * exists. The loopback limit works on resolved addresses: literals and UDP targets go through
 * Check, and HTTP clients get a connect callback that resolves through ResolveAsync.
 */
using System.Net;
using System.Net.Sockets;

namespace Quenfold.Engine.Platform;

/// <summary>
/// The real network. Offline, every call fails at once. With <paramref name="loopbackOnly"/> (the headless host)
/// only addresses on this machine are reached.
/// </summary>
public sealed class SystemNetwork(bool offline, bool loopbackOnly) : INetwork
{
    public bool Offline => offline;

    public async Task<IPAddress[]> ResolveAsync(string host, CancellationToken cancel)
    {
        ThrowIfOffline();
        if (IPAddress.TryParse(host, out var literal))
            return [Check(literal)];
        if (loopbackOnly)
            return host == "localhost" ? [IPAddress.Loopback] : throw new SocketException((int)SocketError.HostNotFound);
        return await Dns.GetHostAddressesAsync(host, cancel).ConfigureAwait(false);
    }

    public async Task<byte[]> UdpExchangeAsync(IPEndPoint server, byte[] request, CancellationToken cancel)
    {
        ThrowIfOffline();
        Check(server.Address);
        using var client = new UdpClient(server.AddressFamily);
        // Connecting fixes the peer, so the receive below takes a datagram from this server only;
        // if none comes, the wait ends through cancel.
        client.Connect(server);
        await client.SendAsync(request, cancel).ConfigureAwait(false);
        var answer = await client.ReceiveAsync(cancel).ConfigureAwait(false);
        return answer.Buffer;
    }

    public HttpClient CreateHttpClient()
    {
        ThrowIfOffline();
        var handler = new SocketsHttpHandler { UseProxy = false };
        if (loopbackOnly)
        {
            // Runs for every new connection, including one opened for a redirect to another host,
            // so the limit holds beyond the first address requested.
            handler.ConnectCallback = async (context, cancel) =>
            {
                var addresses = await ResolveAsync(context.DnsEndPoint.Host, cancel).ConfigureAwait(false);
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                await socket.ConnectAsync(new IPEndPoint(addresses[0], context.DnsEndPoint.Port), cancel).ConfigureAwait(false);
                return new NetworkStream(socket, ownsSocket: true);
            };
        }
        return new HttpClient(handler);
    }

    private IPAddress Check(IPAddress address) =>
        loopbackOnly && !IPAddress.IsLoopback(address)
            ? throw new SocketException((int)SocketError.NetworkUnreachable)
            : address;

    private void ThrowIfOffline()
    {
        if (offline)
            throw new HttpRequestException("The game is offline");
    }
}
