/*
 * Filters messages by level and writes them to one sink. The public methods all end in the private
 * Log, which reads the level and the sink from the current application's NuboRuntime on each call,
 * so a changed setting applies from the next message.
 */
using Quenfold.Engine;

namespace Quenfold.Publisher.Nubo;

/// <summary>
/// The numbers are an order, not just labels: Log compares them, so a more detailed level needs a
/// higher value.
/// </summary>
public enum NuboLogLevel
{
    None = 0,
    Error = 1,
    Warning = 2,
    Debug = 3,
}

public interface INuboCustomLogger
{
    void Log(string tag, string message, NuboLogLevel level);
}

/// <summary>The ad network's level-filtered log: to the custom sink when one is set, otherwise to the game's log.</summary>
public static class NuboLogger
{
    public const string TAG = "[NuboSdk]";

    public static NuboLogLevel CurrentLogLevel
    {
        get => NuboRuntime.Current.LogLevel;
        set => NuboRuntime.Current.LogLevel = value;
    }

    public static INuboCustomLogger? CustomLogger
    {
        get => NuboRuntime.Current.CustomLogger;
        set => NuboRuntime.Current.CustomLogger = value;
    }

    public static void LogError(string message) => Log(message, NuboLogLevel.Error);
    public static void LogError(Exception e) => Log(e.Message, NuboLogLevel.Error);
    public static void LogWarning(string message) => Log(message, NuboLogLevel.Warning);
    public static void LogDebug(string message) => Log(message, NuboLogLevel.Debug);

    private static void Log(string message, NuboLogLevel level)
    {
        var runtime = NuboRuntime.Current;
        // With Warning (2) set, Error (1) and Warning (2) pass and Debug (3) is dropped.
        if (runtime.LogLevel == NuboLogLevel.None || runtime.LogLevel < level)
            return;
        if (runtime.CustomLogger is { } custom)
        {
            // The custom sink gets the tag as its own argument; the game's log gets it as a
            // prefix.
            custom.Log(TAG, message, level);
            return;
        }
        var log = runtime.App.Log;
        switch (level)
        {
            case NuboLogLevel.Error: log.Error(TAG + " " + message); break;
            case NuboLogLevel.Warning: log.Warning(TAG + " " + message); break;
            case NuboLogLevel.Debug: log.Info(TAG + " " + message); break;
        }
    }
}
