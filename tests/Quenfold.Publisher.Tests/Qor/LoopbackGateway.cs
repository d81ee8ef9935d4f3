/*
 * Plays the analytics server over real HTTP for the loopback tests. The constructor starts the
 * listener and then the Serve loop, which takes one request at a time, stores its records if
 * Status is OK, counts the post and answers. Tests change Status between posts and watch Posts and
 * Accepted.
 */
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json.Linq;

namespace Quenfold.Publisher.Tests.Qor;

/// <summary>A gateway on a loopback port that answers each batch with the status it is told, and keeps what it accepted.</summary>
public sealed class LoopbackGateway : IDisposable
{
    private readonly HttpListener listener = new();
    /// <summary>
    /// Guards the accepted list, which Serve can extend while a test reads it; Accepted therefore
    /// returns a copy.
    /// </summary>
    private readonly Lock gate = new();
    private readonly List<JObject> accepted = [];
    private int posts;

    public LoopbackGateway(int port)
    {
        Port = port;
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Serve();
    }

    public int Port { get; }
    public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;
    public int Posts => Volatile.Read(ref posts);

    public IReadOnlyList<JObject> Accepted
    {
        get
        {
            lock (gate)
                return [.. accepted];
        }
    }

    public static string Address(int port) => $"http://127.0.0.1:{port}/events";

    /// <summary>A loopback port nothing listens on, for now.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose a free port, which Stop releases again for the caller to
        // use.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        try
        {
            while (listener.IsListening)
            {
                var context = await listener.GetContextAsync();
                using var reader = new StreamReader(context.Request.InputStream);
                var body = await reader.ReadToEndAsync();
                // Read once, so that storing the batch and answering it agree even if a test
                // changes Status meanwhile.
                var status = Status;
                if (status == HttpStatusCode.OK)
                    lock (gate)
                        accepted.AddRange(JArray.Parse(body).OfType<JObject>());
                // Counted after the records are stored but before the answer leaves: whoever sees
                // the new count finds the records, though the sender may not know the outcome yet.
                Interlocked.Increment(ref posts);
                context.Response.StatusCode = (int)status;
                context.Response.Close();
            }
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }

    public void Dispose() => listener.Close();
}
