/*
 * Turns tracked events into lines of event files and hands finished files to the send queue.
 * Initialise has to come first: it stores the configuration, fills the queue from files already on
 * disk and starts the timer. TrackEvent and TrackEventOptimized both check the event name and end
 * in SaveLine, which rotates and appends under CurrentFileLock. The sending half takes the same
 * lock to close the current file, so a file can end by rotation or by a send pass.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Publisher.Runtime;

namespace Quenfold.Publisher.Qor;

/// <summary>
/// The tracker of one application: its current file, its queue of files to send and its backoff. This half writes
/// events into files; the other sends the files.
/// </summary>
public sealed partial class TrackerState
{
    private static readonly Encoding Utf8WithoutBom = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private readonly Application app;
    private readonly IFileSystem files;
    /// <summary>Guards the current file, its writer and its two counters.</summary>
    private readonly Lock CurrentFileLock = new();
    /// <summary>
    /// Set only once the file has been opened; null means the next event must create one.
    /// </summary>
    private string? currentFilePath;
    private StreamWriter? currentFileWriter;
    private long currentFileTimeStamp;
    private int currentFileEventCount;
    private int unflushedEventCount;
    private string bundleId = "";
    private IConfig? config;
    private IDisposable? sendEventsTimer;
    /// <summary>
    /// Null until Initialise fills it. It is a concurrent queue because post callbacks add to it
    /// without holding CurrentFileLock.
    /// </summary>
    private ConcurrentQueue<string>? eventFilesToSend;
    private int currentSendingCount;
    /// <summary>
    /// The number of ticks to count before a send attempt; 0 means no backoff.
    /// </summary>
    private int suspendSending;
    private bool isInitialised;
    private long fileSequence;
    private bool timerRunning;

    internal TrackerState(Application app)
    {
        this.app = app;
        files = app.Host.Files;
    }

    public int SuspendSending => Volatile.Read(ref suspendSending);
    public int QueuedFiles => eventFilesToSend?.Count ?? 0;
    public string? CurrentFilePath => currentFilePath;

    /// <summary>The application identifier sent with every batch.</summary>
    public string BundleId { get => bundleId; set => bundleId = value; }

    /// <summary>
    /// May be called again to change settings: that clears the backoff and restarts the timer with
    /// the new interval, but keeps the queued files.
    /// </summary>
    public void Initialise(IConfig newConfig, string? proxyServer, string gatewayUrl)
    {
        // If the executor does not exist yet, it is created here and takes the calling thread as
        // the main thread, so the first call must come from there.
        MainThreadExecutor.Initialize(app);
        config = newConfig;
        AnalyticsApi.Of(app).SetAnalyticsGatewayUrl(gatewayUrl);
        AnalyticsApi.Of(app).ProxyServer = proxyServer ?? "";
        Interlocked.Exchange(ref suspendSending, 0);
        Interlocked.Exchange(ref currentSendingCount, 0);
        if (!isInitialised)
        {
            isInitialised = true;
            files.CreateDirectory(Tracker.SaveFolder);
            EnqueueEventFilesToSend();
        }
        else
        {
            // The queue can still be missing here if an earlier call threw after setting
            // isInitialised, for example while creating the folder.
            if (eventFilesToSend is null)
                EnqueueEventFilesToSend();
            // Without this the old timer would keep ticking beside the new one, as its handle is
            // about to be overwritten.
            sendEventsTimer?.Dispose();
        }
        StartSendEventsTimer();
    }

    public void StartTimer()
    {
        if (config is not null && !timerRunning)
            StartSendEventsTimer();
    }

    public void StopTimer()
    {
        sendEventsTimer?.Dispose();
        sendEventsTimer = null;
        timerRunning = false;
    }

    public void TrackEvent(QorEvent qorEvent)
    {
        if (IsEventAuthorised(qorEvent.GetName()))
            SaveEvent(qorEvent);
    }

    public void TrackEventOptimized(PersistableAnalyticsEvent persistable)
    {
        if (IsEventAuthorised(persistable.Name))
            SaveEventOptimized(persistable);
    }

    /// <summary>Without a configuration nothing is kept; with an enabled list, only the names it holds.</summary>
    private bool IsEventAuthorised(string name)
    {
        if (config is null)
        {
            LogOnMain(LogLevel.Error, $"Can't track event: {name} because the Tracker is not initialised");
            return false;
        }
        var enabled = config.EnabledEvents();
        // An empty list lets all names through.
        if (enabled.Count > 0 && !enabled.Contains(name))
        {
            LogOnMain(LogLevel.Info, "Event ignored: " + name);
            return false;
        }
        return true;
    }

    private void SaveEvent(QorEvent qorEvent) => SaveLine(qorEvent.ToJson);

    private void SaveEventOptimized(PersistableAnalyticsEvent persistable) => SaveLine(persistable.ToJson);

    /// <summary>Appends one record to the current file, rotating it first when it is full or too old.</summary>
    private void SaveLine(Func<string> toJson)
    {
        var settings = config!;
        lock (CurrentFileLock)
        {
            try
            {
                // With a limit of 100 the 101st event goes to a new file. With an interval of 60
                // and a file stamped 1000, an event at second 1060 still fits and one at 1061
                // rotates.
                if (currentFilePath is not null && (currentFileEventCount >= settings.GetMaxNumberOfEventsPerFile()
                    || currentFileTimeStamp + settings.GetFileIntervalInSeconds() < NowSeconds()))
                {
                    eventFilesToSend?.Enqueue(currentFilePath);
                    CreateNewFile();
                }
                else if (currentFilePath is null)
                {
                    CreateNewFile();
                }
                // Opening the file failed, so this event is dropped; the path is null too, so the
                // next event tries again.
                if (currentFileWriter is null)
                    return;
                // A record must stay on one line, because the sender splits the file at newlines.
                // Serialising inside the try means a failure costs only this record.
                var line = toJson().Replace("\n", "");
                if (line.Length == 0)
                    return;
                WriteEventLine(line);
                unflushedEventCount++;
                // True at the tenth unflushed record.
                if (unflushedEventCount > Tracker.FLUSH_BATCH_SIZE - 1)
                    FlushCurrentWriter();
                currentFileEventCount++;
            }
            catch (Exception exception)
            {
                ReportFileError(exception);
            }
        }
    }

    /// <summary>
    /// Writes out records still held in the writer's memory, which would be lost if the process
    /// ended; the file stays open.
    /// </summary>
    public void FlushPendingEvents()
    {
        lock (CurrentFileLock)
        {
            if (unflushedEventCount > 0)
                FlushCurrentWriter();
        }
    }

    private void CreateNewFile()
    {
        DisposeCurrentWriter();
        currentFilePath = null;
        var now = app.Host.Clock.GetUtcNow();
        currentFileTimeStamp = now.ToUnixTimeSeconds();
        string path;
        do
        {
            // A file left by an earlier run in the same millisecond is never overwritten.
            fileSequence++;
            // CreatedAt parses this name, so the three parts and their order must change together
            // with it.
            path = $"{Tracker.SaveFolder}events_{now.ToUnixTimeMilliseconds()}_{fileSequence}.json";
        }
        while (files.Exists(path));
        try
        {
            currentFileWriter = new StreamWriter(files.OpenWrite(path), Utf8WithoutBom, Tracker.EVENT_FILE_STREAM_BUFFER_CHARS) { AutoFlush = false };
            currentFilePath = path;
            currentFileEventCount = 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            LogOnMain(LogLevel.Error, $"[{Tracker.TAG}] {exception.Message}");
        }
    }

    private void WriteEventLine(string line)
    {
        currentFileWriter!.Write(line);
        currentFileWriter.Write('\n');
        // A line of 65535 characters or more is flushed at once rather than waiting for the batch.
        if (line.Length + 1 > Tracker.EVENT_FILE_STREAM_BUFFER_CHARS - 1)
            currentFileWriter.Flush();
    }

    private void FlushCurrentWriter()
    {
        currentFileWriter?.Flush();
        // Reached only if the flush succeeded; after an exception the count stays, so a later call
        // tries again.
        unflushedEventCount = 0;
    }

    private void DisposeCurrentWriter()
    {
        if (currentFileWriter is null)
            return;
        try
        {
            FlushCurrentWriter();
            currentFileWriter.Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogOnMain(LogLevel.Error, $"[{Tracker.TAG}] {exception.Message}");
        }
        // Runs after a caught failure too, so no later record goes to the broken writer.
        currentFileWriter = null;
    }

    private void DeleteFile(string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception exception)
        {
            ReportFileError(exception);
        }
    }

    private void ReportFileError(Exception exception) => MainThreadExecutor.Execute(app, () =>
    {
        if (exception is IOException or UnauthorizedAccessException)
            AnalyticsLogger.WrappedCustomLogException(Tracker.TAG, exception);
        else
            Brixel.LogException(exception);
    });

    private void LogOnMain(LogLevel level, string message) => MainThreadExecutor.Execute(app, () => app.Log.Write(level, message));

    private long NowSeconds() => app.Host.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// When a file was made, by the host's clock, read from its name: disk times would follow the wall clock, and a
    /// fast test clock would then find every file old.
    /// </summary>
    private DateTimeOffset CreatedAt(string path)
    {
        var parts = Path.GetFileNameWithoutExtension(path).Split('_');
        // "events_60000_3.json" yields 60 seconds after the Unix epoch. A name of another shape
        // falls back to the file system's creation time.
        return parts.Length == 3 && parts[0] == "events" && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var ms)
            ? DateTimeOffset.FromUnixTimeMilliseconds(ms)
            : files.CreationTime(path);
    }

    /// <summary>A file is written from its creation until it is rotated, at most a file interval later.</summary>
    private DateTimeOffset WrittenAt(string path) => CreatedAt(path) + TimeSpan.FromSeconds(config?.GetFileIntervalInSeconds() ?? 0);
}
