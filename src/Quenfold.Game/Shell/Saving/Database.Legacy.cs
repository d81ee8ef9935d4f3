using System.Formats.Nrbf;
using static Quenfold.Game.Shell.Saving.SaveFileNames;

namespace Quenfold.Game.Shell.Saving;

/// <summary>
/// The two older save formats, read once when no secure copy is valid and then rewritten as a secure save: a binary
/// serialisation stream holding one record with the payload text in <c>jsonValue</c>, and a plain payload text in the
/// stored settings. Neither is signed, so their payloads pass the same type checks as any other.
/// </summary>
public sealed partial class Database
{
    private const string LegacyRecordName = "SaveRuntimeData";
    private const string LegacyMember = "jsonValue";

    public bool LoadLegacyBinary()
    {
        var files = app.Host.Files;
        try
        {
            if (!files.Exists(LEGACY_FILENAME))
                return false;
            using var stream = new MemoryStream(files.ReadAllBytes(LEGACY_FILENAME), writable: false);
            if (NrbfDecoder.Decode(stream) is not ClassRecord record || !IsLegacyRecord(record) || !record.HasMember(LegacyMember))
                return false;
            var json = record.GetString(LegacyMember);
            if (string.IsNullOrEmpty(json))
                return false;
            LoadPayload(json);
        }
        catch (Exception exception)
        {
            app.Log.Warning($"Legacy binary load failed: {SaveErrors.Describe(exception)}");
            return false;
        }
        app.Log.Info("Migrated legacy binary save to secure save.");
        return true;
    }

    public bool LoadLegacyStoredSettings()
    {
        try
        {
            var json = app.Host.Settings.GetString(LEGACY_PREFS_KEY);
            if (string.IsNullOrEmpty(json))
                return false;
            LoadPayload(json);
        }
        catch (Exception exception)
        {
            app.Log.Warning($"Legacy {StoredSettingsLabel} load failed: {SaveErrors.Describe(exception)}");
            return false;
        }
        app.Log.Info($"Migrated legacy {StoredSettingsLabel} save to secure save.");
        return true;
    }

    /// <summary>The record class, nested in the store class or not.</summary>
    private static bool IsLegacyRecord(ClassRecord record)
    {
        var name = record.TypeName.FullName;
        return name == LegacyRecordName || name.EndsWith("+" + LegacyRecordName, StringComparison.Ordinal);
    }
}
