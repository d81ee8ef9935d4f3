namespace Quenfold.Game.Shell.Saving;

internal static class SaveErrors
{
    /// <summary>The message with those of its causes, so that a log line says why a type was refused.</summary>
    public static string Describe(Exception exception)
    {
        var text = exception.Message;
        for (var inner = exception.InnerException; inner is not null; inner = inner.InnerException)
        {
            if (!text.Contains(inner.Message, StringComparison.Ordinal))
                text += " " + inner.Message;
        }
        return text;
    }
}
