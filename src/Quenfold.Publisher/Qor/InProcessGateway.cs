using System.Net;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quenfold.Engine;
using Quenfold.Publisher.Runtime;

namespace Quenfold.Publisher.Qor;

/// <summary>
/// The analytics gateway of a build without a gateway address: it runs inside the game, so nothing leaves the
/// machine. Like the real one it takes a moment, checks the array and every tracking id, answers 200 or 400, and
/// keeps the latest records and how often their ids arrived. Offline it cannot be reached. A record is kept as its
/// text, a small part of what its parsed tree would hold, and read again only when asked for.
/// </summary>
public sealed class InProcessGateway(Application app, string signingKey) : HttpMessageHandler
{
    public const string Address = "http://gateway.invalid/push-analytics-v2";
    public static readonly TimeSpan Latency = TimeSpan.FromMilliseconds(150);
    private const int Kept = 2000;

    private readonly Lock gate = new();
    private readonly List<(string Id, string Text)> records = [];
    private readonly Dictionary<string, int> timesReceived = [];

    private int posts;

    /// <summary>Batches that reached the gateway, answered or not.</summary>
    public int Posts => Volatile.Read(ref posts);

    /// <summary>When set, every post is answered with this status instead; for the debug screens and tests.</summary>
    public HttpStatusCode? ForcedStatus { get; set; }

    /// <summary>When set, posts never get an answer until cancelled.</summary>
    public bool Silent { get; set; }

    public IReadOnlyList<JObject> Records
    {
        get
        {
            (string Id, string Text)[] kept;
            lock (gate)
                kept = [.. records];
            return [.. kept.Select(record => (JObject)Read(record.Text))];
        }
    }

    /// <summary>How often each event id arrived; more than once means a batch was sent twice.</summary>
    public int TimesReceived(string id)
    {
        lock (gate)
            return timesReceived.GetValueOrDefault(id);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        return await Receive(body, cancellationToken);
    }

    /// <summary>
    /// Takes one batch. Its waits resume on the caller's context, so on the headless host the answer comes at a
    /// fixed frame.
    /// </summary>
    public async Task<HttpResponseMessage> Receive(string body, CancellationToken cancellationToken)
    {
        if (app.Host.Network.Offline)
            throw new HttpRequestException("The analytics gateway cannot be reached while offline");
        Interlocked.Increment(ref posts);
        if (Silent)
            await Task.Delay(Timeout.Infinite, cancellationToken);
        await PublisherTimers.Of(app).Delay(Latency, cancellationToken);
        if (ForcedStatus is { } forced)
            return Answer(forced, "forced");
        JArray batch;
        try
        {
            batch = Read(body) as JArray ?? throw new JsonReaderException("it holds something else");
        }
        catch (JsonException exception)
        {
            return Answer(HttpStatusCode.BadRequest, "The body is not a JSON array: " + exception.Message);
        }
        foreach (var item in batch)
        {
            if (item is not JObject record || !HasValidTrackingId(record))
                return Answer(HttpStatusCode.BadRequest, "A record has no valid tracking id");
        }
        lock (gate)
        {
            foreach (JObject record in batch.Cast<JObject>())
            {
                var id = (string?)record["id"] ?? "";
                timesReceived[id] = timesReceived.GetValueOrDefault(id) + 1;
                records.Add((id, record.ToString(Formatting.None)));
            }
            if (records.Count > Kept)
                Forget(records.Count - Kept);
        }
        return Answer(HttpStatusCode.OK, "{\"status\":\"ok\"}");
    }

    /// <summary>Lets the oldest records go, with their counts, so a long game keeps a window and not its whole history.</summary>
    private void Forget(int count)
    {
        foreach (var (id, _) in records.Take(count))
        {
            if (timesReceived.GetValueOrDefault(id) > 1)
                timesReceived[id]--;
            else
                timesReceived.Remove(id);
        }
        records.RemoveRange(0, count);
    }

    /// <summary>JSON as sent: dates stay the texts they were.</summary>
    private static JToken Read(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        return JToken.Load(reader, new JsonLoadSettings { LineInfoHandling = LineInfoHandling.Ignore });
    }

    private bool HasValidTrackingId(JObject record)
    {
        var expected = QorEvent.GetTrackingId(new QorEvent.TrackingIdParameters(
            (string?)record["id"], (string?)record["name"], (string?)record["type"], (string?)record["session_id"],
            (string?)record["created_at"], (string?)record["advertising_id"], (string?)record["bundle_id"],
            (string?)record["platform"], (string?)record["developer_device_id"], signingKey));
        return (string?)record["tracking_id"] == expected;
    }

    private static HttpResponseMessage Answer(HttpStatusCode status, string text) =>
        new(status) { Content = new StringContent(text, Encoding.UTF8, "application/json") };
}
