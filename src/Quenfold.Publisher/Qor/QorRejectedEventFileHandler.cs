using Quenfold.Engine;
using Quenfold.Publisher.Runtime;

namespace Quenfold.Publisher.Qor;

/// <summary>A batch the gateway refuses as malformed is logged with a diagnosis and deleted, never retried.</summary>
public static class QorRejectedEventFileHandler
{
    public const string TAG = "Tracker";

    public static void HandleBadRequest(Application app, string filePath, IReadOnlyList<string> events) =>
        MainThreadExecutor.Execute(app, () => HandleBadRequestOnMainThread(app, filePath, events));

    public static void HandleBadRequestOnMainThread(Application app, string filePath, IReadOnlyList<string> events)
    {
        LogReleaseRejection(events);
        DeleteFile(app, filePath);
    }

    public static void LogReleaseRejection(IReadOnlyList<string> events) =>
        AnalyticsLogger.WrappedLogError(TAG, string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "QOR rejected the event file (total={0} truncation_likely={1}). Please check the events console for more information.",
            events.Count, IsTruncationLikely(events) ? "True" : "False"));

    /// <summary>True when a line is empty or does not end with "}", as a cut-off write leaves it.</summary>
    public static bool IsTruncationLikely(IReadOnlyList<string> events) => events.Any(line => line.Length == 0 || !line.EndsWith('}'));

    public static void DeleteFile(Application app, string filePath)
    {
        try
        {
            app.Host.Files.Delete(filePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            AnalyticsLogger.WrappedCustomLogException(TAG, exception);
        }
        catch (Exception exception)
        {
            Brixel.LogException(exception);
        }
    }
}
