/*
 * Keeps an in-memory list, oldest first, of events whose sending was tried, each with its outcome.
 * AnalyticsApi hands over the batch's JSON lines on the main thread, and Record reads the id and
 * name from each. The list has no lock, so reads and writes belong on that one thread.
 */
using Newtonsoft.Json.Linq;
using Quenfold.Engine;

namespace Quenfold.Publisher.Qor;

public enum TrackedEventState
{
    Sent,
    Failed,
}

public sealed record TrackedEvent(string Id, string Name, TrackedEventState State, string? Error);

/// <summary>The debugger's list of tracked events with their states. One per application.</summary>
public sealed class AnalyticsEventLogger
{
    private const int Capacity = 500;
    private readonly Application app;
    private readonly List<TrackedEvent> events = [];

    private AnalyticsEventLogger(Application app) => this.app = app;

    public static AnalyticsEventLogger Of(Application app) => app.Services.Get(() => new AnalyticsEventLogger(app));

    public static AnalyticsEventLogger GetInstance() => Of(Application.Current);

    public bool RecordsEvents { get; set; } = true;

    /// <summary>
    /// This is the live list and not a copy, so it changes with the next recorded batch.
    /// </summary>
    public IReadOnlyList<TrackedEvent> Events => events;

    public void LogEventsSentSuccessfully(IReadOnlyList<string> lines) => Record(lines, TrackedEventState.Sent, null);

    public void LogEventsSentError(IReadOnlyList<string> lines, string error) => Record(lines, TrackedEventState.Failed, error);

    private void Record(IReadOnlyList<string> lines, TrackedEventState state, string? error)
    {
        // Switching recording off keeps the entries already listed.
        if (!RecordsEvents)
            return;
        foreach (var line in lines)
        {
            // The try is inside the loop so that one unreadable line is logged and skipped while
            // the rest of the batch is recorded.
            try
            {
                var record = JObject.Parse(line);
                events.Add(new TrackedEvent((string?)record["id"] ?? "", (string?)record["name"] ?? "", state, error));
            }
            catch (Newtonsoft.Json.JsonException exception)
            {
                app.Log.Error($"[AnalyticsEventLogger] {exception.Message}");
            }
        }
        // Trimming waits for the whole batch: 490 entries plus 50 new ones make 540, so the first
        // 40 go.
        if (events.Count > Capacity)
            events.RemoveRange(0, events.Count - Capacity);
    }
}
