/*
 * Supplies the proxy and the handler layers for the analytics HTTP client. The constructor fixes
 * whether KestroWebProxy answers with one host or forwards to a wrapped proxy, and its members
 * then branch on whether a wrapped proxy is present.
 */
using System.Net;

namespace Quenfold.Publisher.Qor;

/// <summary>Sends every request through a plain-HTTP proxy on port 8888, or defers to a wrapped proxy.</summary>
public sealed class KestroWebProxy : IWebProxy
{
    public const int Port = 8888;

    private readonly IWebProxy? _wrappedProxy;
    private readonly string _proxyServer = "";

    public KestroWebProxy(string proxyServer)
    {
        _proxyServer = proxyServer;
        Credentials = CredentialCache.DefaultNetworkCredentials;
    }

    public KestroWebProxy(IWebProxy wrappedProxy)
    {
        // Must be assigned before Credentials, whose setter tests it; the next line then replaces
        // the wrapped proxy's own credentials.
        _wrappedProxy = wrappedProxy;
        Credentials = CredentialCache.DefaultNetworkCredentials;
    }

    public ICredentials? Credentials
    {
        get => _wrappedProxy is null ? field : _wrappedProxy.Credentials;
        set
        {
            if (_wrappedProxy is null)
                field = value;
            else
                _wrappedProxy.Credentials = value;
        }
    }

    /// <summary>
    /// With a host name the destination is ignored: http and https targets get the same proxy
    /// address.
    /// </summary>
    public Uri? GetProxy(Uri destination) => _wrappedProxy is null ? new UriBuilder("http", _proxyServer, Port).Uri : _wrappedProxy.GetProxy(destination);

    /// <summary>
    /// With a host name nothing is bypassed, not even local addresses.
    /// </summary>
    public bool IsBypassed(Uri host) => _wrappedProxy?.IsBypassed(host) ?? false;
}

/// <summary>Passes every request on; the place where request logging hooks in.</summary>
public sealed class AnalyticsHttpLoggingClientHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    public const string TAG = "Analytics - HttpLogger - ";
}

public static class HttpMessageHandlerExtensions
{
    /// <summary>
    /// Returns the same handler, so it adds no layer to the chain.
    /// </summary>
    public static HttpMessageHandler WithHttpProfiling(this HttpMessageHandler handler) => handler;
}
