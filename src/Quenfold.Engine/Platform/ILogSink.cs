namespace Quenfold.Engine.Platform;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(double RealTime, LogLevel Level, string Message);

/// <summary>Where the one log of an application goes: a file in the data folder, the console, or a test's list.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
