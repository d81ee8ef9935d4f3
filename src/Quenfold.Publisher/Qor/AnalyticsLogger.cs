using Quenfold.Engine;

namespace Quenfold.Publisher.Qor;

/// <summary>The pipeline's log front: messages under a tag, at information, error and exception level.</summary>
public static class AnalyticsLogger
{
    public static void WrappedLog(string tag, string message) => Application.Current.Log.Info($"[{tag}] {message}");

    public static void WrappedLogError(string tag, string message) => Application.Current.Log.Error($"[{tag}] {message}");

    public static void WrappedCustomLogException(string tag, Exception exception) =>
        Application.Current.Log.Error($"[{tag}] Exception happened on Analytics Module: {exception}");

    public static void WrappedCustomLogException(Exception exception) => Brixel.LogException(exception);
}
