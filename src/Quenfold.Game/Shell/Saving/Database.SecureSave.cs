using System.Globalization;
using Newtonsoft.Json;
using Quenfold.Game.Shell.Session;
using static Quenfold.Game.Shell.Saving.SaveFileNames;

namespace Quenfold.Game.Shell.Saving;

/// <summary>
/// Writing the save: the envelope goes to a temporary file that is flushed and renamed over the save file, the
/// previous save file becomes the backup by a rename, and the stored settings keep a third copy. At every moment the
/// copies on disk hold the old state or the new one.
/// </summary>
public sealed partial class Database
{
    /// <summary>Stores the play time, then writes the save. True when the save file now holds this state.</summary>
    public bool ForceWriteSave()
    {
        GamePlaytimeController.Instance.Save();
        return SaveSecure();
    }

    /// <summary>Builds the envelope and writes the file, its backup and the stored-settings copy.</summary>
    public bool SaveSecure()
    {
        string envelope;
        try
        {
            envelope = BuildEnvelope();
        }
        catch (Exception exception)
        {
            app.Log.Error($"Could not build secure save: {SaveErrors.Describe(exception)}");
            return false;
        }
        var wrote = false;
        try
        {
            SaveSecureToDisk(envelope);
            wrote = true;
        }
        catch (Exception exception)
        {
            app.Log.Error($"Secure file save failed: {SaveErrors.Describe(exception)}");
        }
        try
        {
            var settings = app.Host.Settings;
            settings.SetString(SECURE_PREFS_KEY, envelope);
            settings.DeleteKey(LEGACY_PREFS_KEY);
            settings.Save();
        }
        catch (Exception exception)
        {
            app.Log.Error($"Secure save to {StoredSettingsLabel} failed: {SaveErrors.Describe(exception)}");
        }
        return wrote;
    }

    private string BuildEnvelope()
    {
        var payloadText = JsonConvert.SerializeObject(saveRuntimeData, jsonSettings);
        var (payload, iv) = Encrypt(payloadText);
        var file = new SecureSaveFile
        {
            Version = SecureSaveFile.CurrentVersion,
            Payload = payload,
            Iv = iv,
            Signature = ComputeHmac(payload + iv),
            CreatedUtc = app.Host.Clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", CultureInfo.InvariantCulture),
        };
        return JsonConvert.SerializeObject(file, SaveJson.EnvelopeSettings());
    }

    private void SaveSecureToDisk(string envelope)
    {
        var files = app.Host.Files;
        SetAsideFailedFiles();
        files.WriteAllText(TemporaryFilename, envelope);
        if (files.Exists(SECURE_FILENAME))
            files.Move(SECURE_FILENAME, BACKUP_FILENAME);
        files.Move(TemporaryFilename, SECURE_FILENAME);
    }
}
