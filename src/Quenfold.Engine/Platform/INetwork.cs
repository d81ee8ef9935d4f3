using System.Net;

namespace Quenfold.Engine.Platform;

/// <summary>The outside network. Under <c>--offline</c> every call fails; tests reach loopback only.</summary>
public interface INetwork
{
    bool Offline { get; }

    /// <summary>Resolves a host name to its addresses.</summary>
    Task<IPAddress[]> ResolveAsync(string host, CancellationToken cancel);

    /// <summary>Sends one datagram and waits for one answer.</summary>
    Task<byte[]> UdpExchangeAsync(IPEndPoint server, byte[] request, CancellationToken cancel);

    HttpClient CreateHttpClient();
}
