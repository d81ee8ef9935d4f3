using Quenfold.Game.Shell.Session;
using static Quenfold.Game.Shell.Saving.SaveFileNames;

namespace Quenfold.Game.Shell.Saving;

/// <summary>
/// The progress wipe. The save file goes last, so a wipe cut off part-way leaves the newest state, never an older
/// copy that would otherwise be found first. A failed delete is logged and the wipe goes on.
/// </summary>
public sealed partial class Database
{
    /// <summary>Empties the store and deletes every copy of the save; writes nothing new.</summary>
    public void ForceResetSave()
    {
        GamePlaytimeController.Instance.ResetPlaytime();
        runtimeData = new(StringComparer.Ordinal);
        saveRuntimeData = new(StringComparer.Ordinal);
        failedFiles.Clear();
        try
        {
            var settings = app.Host.Settings;
            settings.DeleteKey(LEGACY_PREFS_KEY);
            settings.DeleteKey(SECURE_PREFS_KEY);
            settings.Save();
        }
        catch (Exception exception)
        {
            app.Log.Error($"Could not delete the save from {StoredSettingsLabel}: {exception.Message}");
        }
        DeleteIfExists(LEGACY_FILENAME);
        try
        {
            foreach (var path in SetAsideFiles().ToArray())
                DeleteIfExists(path);
        }
        catch (Exception exception)
        {
            app.Log.Error($"Could not list the kept saves: {exception.Message}");
        }
        DeleteIfExists(BACKUP_FILENAME);
        DeleteIfExists(SECURE_FILENAME);
    }

    /// <summary>Deletes a file when it is present; a failure is logged, never thrown.</summary>
    public void DeleteIfExists(string path)
    {
        try
        {
            if (app.Host.Files.Exists(path))
                app.Host.Files.Delete(path);
        }
        catch (Exception exception)
        {
            app.Log.Error($"Could not delete '{DisplayPath(path)}': {exception.Message}");
        }
    }
}
