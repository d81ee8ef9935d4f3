using Newtonsoft.Json;
using static Quenfold.Game.Shell.Saving.SaveFileNames;

namespace Quenfold.Game.Shell.Saving;

/// <summary>
/// Loading the save: the save file, its backup, then the stored-settings copy, first valid one wins; failing that,
/// one of the two legacy formats is imported once. A file that fails is remembered and set aside before the next
/// write, so no damaged copy is ever written over a good one or lost under a new game.
/// </summary>
public sealed partial class Database
{
    private readonly List<string> failedFiles = [];

    /// <summary>Loads the save by the order above; an empty store (a new player) when nothing loads.</summary>
    public void ForceReadSave()
    {
        if (LoadSecure())
            return;
        if (LoadLegacyBinary() || LoadLegacyStoredSettings())
            SaveSecure();
    }

    /// <summary>True when the save file, the backup or the stored-settings copy loaded.</summary>
    public bool LoadSecure()
    {
        if (LoadSecureFromPath(SECURE_FILENAME) || LoadSecureFromPath(BACKUP_FILENAME))
            return true;
        if (!LoadSecureFromStoredSettings())
            return false;
        app.Log.Warning($"Secure save was restored from the {StoredSettingsLabel} failsafe.");
        return true;
    }

    public bool LoadSecureFromPath(string path)
    {
        var files = app.Host.Files;
        string json;
        try
        {
            if (!files.Exists(path))
                return false;
            json = files.ReadAllText(path);
        }
        catch (Exception exception)
        {
            app.Log.Warning($"Secure file load failed from '{DisplayPath(path)}': {SaveErrors.Describe(exception)}");
            failedFiles.Add(path);
            return false;
        }
        if (LoadSecureEnvelope(json, DisplayPath(path)))
            return true;
        failedFiles.Add(path);
        return false;
    }

    /// <summary>Validates one envelope, signature before decryption; on success replaces both maps.</summary>
    public bool LoadSecureEnvelope(string json, string source)
    {
        try
        {
            var file = JsonConvert.DeserializeObject<SecureSaveFile>(json.TrimStart('\uFEFF'), SaveJson.EnvelopeSettings());
            if (file is null || file.Version != SecureSaveFile.CurrentVersion)
                return false;
            if (!FixedTimeEquals(ComputeHmac(file.Payload + file.Iv), file.Signature))
            {
                app.Log.Warning($"Secure save from '{source}' failed integrity check. Possible tampering or corruption.");
                return false;
            }
            LoadPayload(Decrypt(file.Payload!, file.Iv!));
            return true;
        }
        catch (Exception exception)
        {
            app.Log.Warning($"Secure save load failed from '{source}': {SaveErrors.Describe(exception)}");
            return false;
        }
    }

    private bool LoadSecureFromStoredSettings()
    {
        string? json;
        try
        {
            json = app.Host.Settings.GetString(SECURE_PREFS_KEY);
        }
        catch (Exception exception)
        {
            app.Log.Warning($"Secure save load from {StoredSettingsLabel} failed: {SaveErrors.Describe(exception)}");
            return false;
        }
        return !string.IsNullOrEmpty(json) && LoadSecureEnvelope(json, StoredSettingsLabel);
    }

    /// <summary>Parses a payload text into two separate maps; both are replaced only when the whole text parses.</summary>
    private void LoadPayload(string payloadText)
    {
        var runtime = ParsePayload(payloadText);
        var saved = ParsePayload(payloadText);
        runtimeData = runtime;
        saveRuntimeData = saved;
    }

    private Dictionary<string, DataWrapperBase> ParsePayload(string payloadText)
    {
        var parsed = JsonConvert.DeserializeObject<Dictionary<string, DataWrapperBase?>>(payloadText, jsonSettings) ?? [];
        var map = new Dictionary<string, DataWrapperBase>(StringComparer.Ordinal);
        foreach (var (key, wrapper) in parsed)
            map[key] = wrapper ?? new DataWrapperBase();
        return map;
    }

    private string DisplayPath(string path) => app.Host.Files.Root + path;
}
