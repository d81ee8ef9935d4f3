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

    /// <summary>
    /// The folder a start uses: the mini-game scenes keep their whole state (save, settings, event files, embedded
    /// cloud) in a folder of their own inside the usual one, so the main game's files are never read or written.
    /// </summary>
    public static string ForScene(string folder, string? scene) =>
        Game.Minigames.MinigameScenes.IsMinigame(scene) ? Path.Combine(folder, Game.Minigames.MinigameScenes.DataFolder) : folder;
}
