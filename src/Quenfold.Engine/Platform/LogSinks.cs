namespace Quenfold.Engine.Platform;

/// <summary>Keeps every entry, for tests and bots that read the log.</summary>
public sealed class MemoryLogSink(ILogSink? next = null) : ILogSink
{
    private readonly List<LogEntry> entries = [];
    private readonly Lock gate = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
                return entries.ToArray();
        }
    }

    public IEnumerable<LogEntry> Errors => Entries.Where(entry => entry.Level == LogLevel.Error);

    public void Write(in LogEntry entry)
    {
        lock (gate)
            entries.Add(entry);
        next?.Write(entry);
    }
}

/// <summary>Appends to a log file in the data folder, and copies warnings and errors to the console.</summary>
public sealed class TextLogSink(TextWriter file, TextWriter? console, LogLevel consoleLevel = LogLevel.Warning) : ILogSink, IDisposable
{
    private readonly Lock gate = new();

    public void Write(in LogEntry entry)
    {
        var line = $"{entry.RealTime,9:F2} {entry.Level,-7} {entry.Message}";
        lock (gate)
        {
            file.WriteLine(line);
            file.Flush();
            if (console is not null && entry.Level >= consoleLevel)
                console.WriteLine(line);
        }
    }

    public void Dispose() => file.Dispose();
}
