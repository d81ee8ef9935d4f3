namespace Quenfold.Game.Shell.Saving;

/// <summary>
/// Where the save lives: files in the data folder (a leading '/' means the folder itself) and keys of the stored
/// settings.
/// </summary>
public static class SaveFileNames
{
    public const string SECURE_FILENAME = "/savefile_v3.dat";
    public const string BACKUP_FILENAME = SECURE_FILENAME + ".bak";
    public const string LEGACY_FILENAME = "/savefile.sav";
    public const string SECURE_PREFS_KEY = "save_runtime_data_v3";
    public const string LEGACY_PREFS_KEY = "save_runtime_data";

    /// <summary>A new copy is written here, flushed, then renamed over the save.</summary>
    public const string TemporaryFilename = SECURE_FILENAME + ".tmp";

    /// <summary>Files that failed to load are renamed to the file's name, this mark and a number.</summary>
    public const string SetAsideMark = ".damaged";

    /// <summary>How the stored-settings copy is named in messages.</summary>
    public const string StoredSettingsLabel = "stored settings";
}
