using Quenfold.Engine.Platform;

namespace Quenfold.Engine;

/// <summary>The one log of an application, with levels. Errors are counted so that tests and bots can fail on them.</summary>
public sealed class Log(ILogSink sink, Func<double> realTime)
{
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            ErrorCount++;
        else if (level == LogLevel.Warning)
            WarningCount++;
        sink.Write(new LogEntry(realTime(), level, message));
    }
}
