using System.Globalization;
using Quenfold.Engine.Platform;

namespace Quenfold.Desktop.Headless;

/// <summary>The log of every run of one headless game, restarts included, for the story of a failure.</summary>
public sealed class Journal : ILogSink
{
    private readonly List<(int Run, LogEntry Entry)> entries = [];
    private readonly Lock gate = new();

    /// <summary>Entries from here on belong to this run; the first run is 1.</summary>
    internal int Run { get; set; }

    /// <summary>Every entry held so far, which a long run keeps in memory.</summary>
    public int Count
    {
        get
        {
            lock (gate)
                return entries.Count;
        }
    }

    public IReadOnlyList<LogEntry> Errors => AtLeast(LogLevel.Error);

    /// <summary>The entries of this level or graver, oldest first.</summary>
    public IReadOnlyList<LogEntry> AtLeast(LogLevel level)
    {
        lock (gate)
            return entries.Where(e => e.Entry.Level >= level).Select(e => e.Entry).ToArray();
    }

    public void Write(in LogEntry entry)
    {
        lock (gate)
            entries.Add((Run, entry));
    }

    /// <summary>Records a line of the driver's own, such as a tap, so the log reads as a story.</summary>
    internal void Note(double realTime, string message) => Write(new LogEntry(realTime, LogLevel.Info, $"[driver] {message}"));

    public override string ToString()
    {
        lock (gate)
            return string.Concat(entries.Select(e => string.Create(CultureInfo.InvariantCulture,
                $"run {e.Run} {e.Entry.RealTime,9:F2} {e.Entry.Level,-7} {e.Entry.Message}\n")));
    }
}
