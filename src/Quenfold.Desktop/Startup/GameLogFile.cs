using System.Text;
using Quenfold.Engine.Platform;

namespace Quenfold.Desktop.Startup;

/// <summary>
/// The log in the data folder. The last run's log is kept beside it, so the story of a crash survives the restart
/// that follows. Warnings and errors also go to the console, and with --debug everything but debug lines does.
/// </summary>
public static class GameLogFile
{
    public const string FileName = "quenfold.log";
    public const string PreviousFileName = "quenfold.previous.log";

    public static TextLogSink Open(IFileSystem files, TextWriter console, bool debug)
    {
        try
        {
            if (files.Exists(FileName))
                files.Move(FileName, PreviousFileName);
            var writer = new StreamWriter(files.OpenWrite(FileName), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            return new TextLogSink(writer, console, debug ? LogLevel.Info : LogLevel.Warning);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The log cannot be written in {files.Root}: {exception.Message}", exception);
        }
    }
}
