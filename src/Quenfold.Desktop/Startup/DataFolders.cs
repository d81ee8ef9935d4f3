namespace Quenfold.Desktop.Startup;

/// <summary>Where the game keeps its files when no folder is given.</summary>
public static class DataFolders
{
    public const string ApplicationFolderName = "Quenfold";

    /// <summary>
    /// The platform's usual place for a user's application data: XDG_DATA_HOME or ~/.local/share on Linux,
    /// %LOCALAPPDATA% on Windows, ~/Library/Application Support on macOS.
    /// </summary>
    public static string Default() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            ApplicationFolderName);
}
