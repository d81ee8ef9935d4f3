/*
 * Joins event lines into one JSON array, delivers it to the in-process gateway or over HTTP, and
 * reports the outcome. SendEvents starts Post and returns; Post picks the route, passes the result
 * to the caller's callback, then queues the logging and the debugger update through
 * MainThreadExecutor. The HTTP client is built on first use and kept, so ProxyServer must be set
 * before the first post over HTTP.
 */
using System.Net;
using System.Text;
using Quenfold.Engine;
using Quenfold.Publisher.Runtime;

namespace Quenfold.Publisher.Qor;

/// <summary>Posts one event file to the gateway as a JSON array and tells the tracker how it went. One per application.</summary>
public sealed class AnalyticsApi
{
    public const string TAG = "Analytics - Sender";

    private readonly Application app;
    private HttpClient? _httpClientOverride;
    private HttpClient? _defaultHttpClient;

    private AnalyticsApi(Application app) => this.app = app;

    public static AnalyticsApi Of(Application app) => app.Services.Get(() => new AnalyticsApi(app));

    public string AnalyticsGatewayUrl { get; private set; } = "";

    /// <summary>Host of an optional plain-HTTP proxy; empty for none.</summary>
    public string ProxyServer { get; set; } = "";

    public void SetAnalyticsGatewayUrl(string url) => AnalyticsGatewayUrl = url;

    /// <summary>
    /// An override wins over both the local gateway and the cached client; passing null brings the
    /// normal choice back.
    /// </summary>
    public void SetHttpClient(HttpClient? client) => _httpClientOverride = client;

    /// <summary>The in-process gateway, reached without a socket when no gateway address is configured.</summary>
    public InProcessGateway? LocalGateway { get; set; }

    public HttpClient DefaultKestroAnalyticsHttpClient()
    {
        if (_httpClientOverride is not null)
            return _httpClientOverride;
        if (_defaultHttpClient is not null)
            return _defaultHttpClient;
        // Throwing before anything is built leaves no client cached, so a later post tries again.
        // Post turns this exception into a failed send without a crash report.
        if (app.Host.Network.Offline)
            throw new HttpRequestException("The game is offline");
        HttpMessageHandler handler = new SocketsHttpHandler();
        // UseProxy must be switched off explicitly, because a SocketsHttpHandler without a proxy
        // of its own falls back to the system's.
        if (!string.IsNullOrEmpty(ProxyServer))
            ((SocketsHttpHandler)handler).Proxy = new KestroWebProxy(ProxyServer);
        else
            ((SocketsHttpHandler)handler).UseProxy = false;
        // Requests pass through the outer handler before they reach the sockets handler.
        handler = new AnalyticsHttpLoggingClientHandler(handler).WithHttpProfiling();
        _defaultHttpClient = new HttpClient(handler);
        return _defaultHttpClient;
    }

    /// <summary>Posts the lines as one batch; <paramref name="complete"/> is called exactly once, off the main thread.</summary>
    public void SendEvents(IReadOnlyList<string> events, string bundleId, Action<bool, HttpStatusCode?> complete)
    {
        LogOnMainThread($"Send {events.Count} event(s)");
        // Nothing awaits this task, so the caller learns of a failure only through the callback.
        _ = Post(events, bundleId, complete);
    }

    private async Task Post(IReadOnlyList<string> events, string bundleId, Action<bool, HttpStatusCode?> complete)
    {
        // Leave the caller at once; the post runs on its own.
        await Task.Yield();
        try
        {
            // The lines are JSON objects already and are joined unparsed: {"id":"a"} and
            // {"id":"b"} become [{"id":"a"},{"id":"b"}], and no lines give [].
            var text = "[" + string.Join(",", events) + "]";
            using var response = _httpClientOverride is null && LocalGateway is { } local
                ? await local.Receive(text, CancellationToken.None)
                : await PostOverHttp(text, bundleId);
            var succeeded = response.IsSuccessStatusCode;
            // The texts are taken here because the response is disposed when this block ends,
            // perhaps before the queued main-thread action runs.
            var responseLog = "Response: " + response;
            string? errorLog = null, error = null;
            if (!succeeded)
            {
                var answer = await response.Content.ReadAsStringAsync();
                // An empty answer body falls back to the reason phrase, so the debugger still has
                // something to show.
                error = answer.Length > 0 ? answer : response.ReasonPhrase;
                errorLog = $"Error when sending events: {response.StatusCode} {response.ReasonPhrase}";
            }
            var status = response.StatusCode;
            complete(succeeded, status);
            MainThreadExecutor.Execute(app, () => CompleteSendLogsOnMainThread(events, succeeded, responseLog, errorLog, error));
        }
        catch (Exception exception)
        {
            // Connection failures, timeouts and cancellations are ordinary here; HttpClient
            // reports a timeout as a TaskCanceledException, which is an
            // OperationCanceledException. Other exceptions also go to the crash report.
            if (exception is not (HttpRequestException or WebException or OperationCanceledException))
                BrixelCore.GetCrashReport(app).Report(exception);
            var error = exception.ToString();
            // The null status tells a thrown failure from a refusal, which carries the gateway's
            // status code.
            complete(false, null);
            MainThreadExecutor.Execute(app, () => AnalyticsEventLogger.Of(app).LogEventsSentError(events, error));
        }
    }

    private async Task<HttpResponseMessage> PostOverHttp(string text, string bundleId)
    {
        var body = new StringContent(text, Encoding.UTF8, "application/json");
        // The headers sit on the content and not on the shared client, so each post carries its
        // own bundle id.
        body.Headers.Add("Charset", "UTF-8");
        body.Headers.Add("X-Kestro-App", bundleId);
        return await DefaultKestroAnalyticsHttpClient().PostAsync(AnalyticsGatewayUrl, body).ConfigureAwait(false);
    }

    /// <summary>
    /// Must run on the main thread, since the event logger's list has no lock.
    /// </summary>
    public void CompleteSendLogsOnMainThread(IReadOnlyList<string> events, bool succeeded, string responseLogMessage, string? errorLogMessage, string? errorForEventLogger)
    {
        AnalyticsLogger.WrappedLog(TAG, responseLogMessage);
        if (succeeded)
        {
            AnalyticsLogger.WrappedLog(TAG, $"Successfully pushed {events.Count} events");
            AnalyticsEventLogger.Of(app).LogEventsSentSuccessfully(events);
        }
        else
        {
            AnalyticsLogger.WrappedLog(TAG, errorLogMessage ?? "");
            AnalyticsEventLogger.Of(app).LogEventsSentError(events, errorForEventLogger ?? "");
        }
    }

    public void LogOnMainThread(string message) => MainThreadExecutor.Execute(app, () => AnalyticsLogger.WrappedLog(TAG, message));
}
