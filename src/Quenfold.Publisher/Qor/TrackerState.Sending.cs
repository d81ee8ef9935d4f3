/*
 * Moves event files from the queue to the gateway and decides what happens to each one afterwards.
 * The timer calls Tick, which counts ticks against the backoff and runs SendEvents when enough
 * have passed. SendEvents closes the current file, drains the queue and deletes or posts each
 * path; the post's callback then deletes the file, hands it to the rejection handler or queues it
 * again.
 */
using System.Collections.Concurrent;
using Quenfold.Engine;
using Quenfold.Publisher.Runtime;

namespace Quenfold.Publisher.Qor;

// Sending: files wait in a queue, go out on a timer, and a refused batch doubles the wait before the next try.
public sealed partial class TrackerState
{
    /// <summary>Closes the current file, then posts every waiting file or deletes it once it is too old.</summary>
    public void SendEvents()
    {
        if (config is null || eventFilesToSend is null)
            return;
        lock (CurrentFileLock)
        {
            if (currentFilePath is not null)
            {
                // The writer is closed before the path is queued, so buffered records are on disk
                // when the file is read. Clearing the path makes the next event open a new file.
                DisposeCurrentWriter();
                eventFilesToSend.Enqueue(currentFilePath);
                currentFilePath = null;
            }
        }
        // The queue is drained first, so a file requeued by a failed post waits for a later pass
        // instead of being retried in this one.
        var paths = new List<string>();
        while (eventFilesToSend.TryDequeue(out var path))
            paths.Add(path);
        var lifetime = TimeSpan.FromDays(config.GetEventLifeTimeInDays());
        foreach (var path in paths)
        {
            if (WrittenAt(path) + lifetime < app.Host.Clock.GetUtcNow())
                DeleteFile(path);
            else
                SendFile(path);
        }
    }

    private void StartSendEventsTimer()
    {
        var period = TimeSpan.FromSeconds(config!.GetSenderWaitIntervalSeconds());
        sendEventsTimer = PublisherTimers.Of(app).Every(period, Tick);
        timerRunning = true;
    }

    private void Tick()
    {
        try
        {
            var n = Interlocked.Increment(ref currentSendingCount);
            // With suspendSending at 0 each tick sends; at 4, three ticks pass and the fourth
            // sends. If SendEvents throws, the count is not reset, so the next tick tries again.
            if (n >= Volatile.Read(ref suspendSending))
            {
                SendEvents();
                Interlocked.Exchange(ref currentSendingCount, 0);
            }
        }
        catch (Exception exception)
        {
            // The tick can run on a pool thread, where an escaping exception would end the
            // process.
            MainThreadExecutor.Execute(app, () =>
            {
                AnalyticsLogger.WrappedCustomLogException(Tracker.TAG, exception);
                AnalyticsLogger.WrappedCustomLogException(exception);
            });
        }
    }

    private void SendFile(string path)
    {
        string[] lines;
        try
        {
            lines = files.ReadAllText(path).Split('\n').Where(line => line.Length > 0).ToArray();
        }
        catch (Exception exception)
        {
            ReportFileError(exception);
            return;
        }
        if (lines.Length == 0)
            return;
        AnalyticsApi.Of(app).SendEvents(lines, bundleId, (succeeded, status) =>
        {
            if (succeeded)
            {
                Interlocked.Exchange(ref suspendSending, 0);
                DeleteFile(path);
            }
            else if (status == System.Net.HttpStatusCode.BadRequest)
            {
                QorRejectedEventFileHandler.HandleBadRequest(app, path, lines);
            }
            else
            {
                IncreaseSendBackoff();
                eventFilesToSend?.Enqueue(path);
            }
        });
    }

    private void IncreaseSendBackoff()
    {
        int seen, next;
        do
        {
            seen = Volatile.Read(ref suspendSending);
            // Repeated failures give 2, 4, 8, 16 and then stay at 16. The compare-exchange loop
            // recomputes if another callback changed the value meanwhile.
            next = seen == 0 ? 2 : Math.Min(2 * seen, Tracker.MAX_SUSPEND_SENDING_COUNT);
        }
        while (Interlocked.CompareExchange(ref suspendSending, next, seen) != seen);
    }

    private void EnqueueEventFilesToSend()
    {
        var queue = new ConcurrentQueue<string>();
        if (files.DirectoryExists(Tracker.SaveFolder))
        {
            var waiting = files.ListFiles(Tracker.SaveFolder)
                .Where(path => !Path.GetFileName(path).StartsWith('.'))
                .OrderBy(CreatedAt).ThenBy(path => path, StringComparer.Ordinal);
            foreach (var path in waiting)
                queue.Enqueue(path);
        }
        eventFilesToSend = queue;
    }
}
