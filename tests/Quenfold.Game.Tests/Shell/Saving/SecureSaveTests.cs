/*
 * Checks how the signed and encrypted save is written, refused, replaced by a fallback, migrated
 * and wiped. Three copies are involved: the save file, the backup with the previous save, and a
 * copy in the host settings, tried in that order on loading. Gold serves as a marker, since its
 * value tells which copy loaded. Tests damage the files on disk and call Reopen, because a game
 * reads its save when its database is first used. A file that fails the integrity check is set
 * aside under a numbered name and not lost to the next save.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quenfold.Engine.Platform;
using Quenfold.Game.Shell.Config;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;
using static Quenfold.Game.Shell.Saving.SaveFileNames;

namespace Quenfold.Game.Tests.Shell.Saving;

public sealed class SecureSaveTests : IDisposable
{
    private ShellFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Two saves: the backup holds gold 1, the save file and the stored settings gold 2.</summary>
    private void SaveTwice()
    {
        game.Database.SetData("gold", 1, true);
        PlayerData.Save();
        game.Database.SetData("gold", 2, true);
        PlayerData.Save();
    }

    /// <summary>
    /// The file name constants may begin with a slash, which Path.Combine would take as a rooted
    /// path and drop the folder.
    /// </summary>
    private string SavePath(string name) => Path.Combine(game.Folder, name.TrimStart('/'));

    /// <summary>
    /// Date parsing is off so that createdUtc stays the exact text written and is not turned into a
    /// date.
    /// </summary>
    private static JObject Parse(string json) => JsonConvert.DeserializeObject<JObject>(json, new JsonSerializerSettings { DateParseHandling = DateParseHandling.None })!;

    /// <summary>
    /// Always changes the text and keeps its length: 'A' becomes 'B' and any other first letter
    /// becomes 'A'. The text must not be empty.
    /// </summary>
    private static string ReplaceOneLetter(string text) => text[0] == 'A' ? "B" + text[1..] : "A" + text[1..];

    [Fact]
    public void Two_writes_leave_the_first_in_the_backup_and_the_second_in_the_file_and_the_settings()
    {
        game.Database.SetData("gold", 1, true);
        PlayerData.Save();
        var first = File.ReadAllText(SavePath(SECURE_FILENAME));
        game.Database.SetData("gold", 2, true);
        PlayerData.Save();

        Assert.Equal(first, File.ReadAllText(SavePath(BACKUP_FILENAME)));
        Assert.Equal(File.ReadAllText(SavePath(SECURE_FILENAME)), game.Host.Settings.GetString(SECURE_PREFS_KEY));
        var envelope = Parse(first);
        Assert.Equal(["version", "payload", "iv", "signature", "createdUtc"], envelope.Properties().Select(p => p.Name));
        Assert.Equal(16, Convert.FromBase64String((string)envelope["iv"]!).Length);
        Assert.Equal("2026-03-02T09:00:00.0000000Z", (string)envelope["createdUtc"]!);
    }

    [Theory]
    [InlineData("payload")]
    [InlineData("iv")]
    [InlineData("signature")]
    public void An_altered_save_is_logged_and_kept_and_the_backup_loads(string member)
    {
        SaveTwice();
        var path = SavePath(SECURE_FILENAME);
        var envelope = Parse(File.ReadAllText(path));
        envelope[member] = ReplaceOneLetter((string)envelope[member]!);
        // ToString indents the JSON, which does not affect the check: the signature covers only
        // payload and iv.
        File.WriteAllText(path, envelope.ToString());
        var altered = File.ReadAllText(path);

        game = game.Reopen();

        // 1 can come only from the backup, as the settings copy still holds 2.
        Assert.Equal(1, game.Database.GetData("gold", 0));
        Assert.Contains($"Secure save from '{game.Folder}{SECURE_FILENAME}' failed integrity check. Possible tampering or corruption.", game.Log(LogLevel.Warning));
        game.Database.SetData("gold", 3, true);
        PlayerData.Save();
        Assert.Equal(altered, File.ReadAllText(SavePath(SECURE_FILENAME + SetAsideMark + 1)));
        game = game.Reopen();
        Assert.Equal(3, game.Database.GetData("gold", 0));
        // Without the file, gold 1 shows that the backup was not replaced by the altered save or
        // by 3.
        File.Delete(SavePath(SECURE_FILENAME));
        game = game.Reopen();
        Assert.Equal(1, game.Database.GetData("gold", 0));
    }

    [Fact]
    public void A_truncated_or_foreign_version_save_falls_back_to_the_backup()
    {
        SaveTwice();
        var path = SavePath(SECURE_FILENAME);
        // Forty characters cut the JSON short, so parsing fails before any signature can be
        // checked.
        File.WriteAllText(path, File.ReadAllText(path)[..40]);
        game = game.Reopen();
        Assert.Equal(1, game.Database.GetData("gold", 0));
        Assert.Contains(game.Log(LogLevel.Warning), m => m.StartsWith($"Secure save load failed from '{game.Folder}{SECURE_FILENAME}': ", StringComparison.Ordinal));

        SaveTwice();
        var envelope = Parse(File.ReadAllText(path));
        // The version is outside the signature, so the payload still verifies; the number alone
        // makes the loader pass over this file, and without a warning.
        envelope["version"] = 2;
        File.WriteAllText(path, envelope.ToString());
        game = game.Reopen();
        Assert.Equal(1, game.Database.GetData("gold", 0));
        Assert.Empty(game.Log(LogLevel.Warning));
    }

    [Fact]
    public void Without_both_files_the_stored_settings_copy_loads_with_a_warning()
    {
        SaveTwice();
        File.Delete(SavePath(SECURE_FILENAME));
        File.Delete(SavePath(BACKUP_FILENAME));

        game = game.Reopen();

        Assert.Equal(2, game.Database.GetData("gold", 0));
        Assert.Contains(game.Log(LogLevel.Warning), m => m.Contains("failsafe", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_from_another_package_fails_in_all_three_copies_and_is_kept()
    {
        SaveTwice();
        var shipped = ShellSettings.Current;
        game = game.Reopen();
        // Set before the database is first used, since the save is read then. The key pieces are
        // the same, so the changed package identifier alone makes the signatures fail.
        game.App.Services.Set(new ShellSettings { PackageIdentifier = "com.other.game", SaveKeyPieces = shipped.SaveKeyPieces, TimeServers = shipped.TimeServers });

        Assert.Equal(-1, game.Database.GetData("gold", -1));
        Assert.Equal(3, game.Log(LogLevel.Warning).Count(m => m.Contains("failed integrity check", StringComparison.Ordinal)));
        PlayerData.Save();
        Assert.True(File.Exists(SavePath(SECURE_FILENAME + SetAsideMark + 1)));
        Assert.True(File.Exists(SavePath(BACKUP_FILENAME + SetAsideMark + 1)));
    }

    [Fact]
    public void A_signed_save_naming_a_forbidden_type_is_rejected_and_the_next_copy_loads()
    {
        SaveTwice();
        var db = game.Database;
        // Gold 5 is harmless in itself; reading 1 later shows that the forbidden type rejects the
        // whole copy and not just its own entry.
        var payload = """{"gold":{"value":5},"evil":{"value":{"$type":"System.IO.FileInfo, System.IO.FileSystem","fileName":"/etc/passwd"}}}""";
        var (cipher, iv) = db.Encrypt(payload);
        // Signed with the game's own key over the payload text followed by the iv text, so the
        // integrity check passes and only the type check can refuse it.
        var envelope = new JObject { ["version"] = 3, ["payload"] = cipher, ["iv"] = iv, ["signature"] = db.ComputeHmac(cipher + iv), ["createdUtc"] = "" };
        File.WriteAllText(SavePath(SECURE_FILENAME), envelope.ToString());

        game = game.Reopen();

        Assert.Equal(1, game.Database.GetData("gold", 0));
        Assert.Contains(game.Log(LogLevel.Warning), m => m.Contains("'System.IO.FileInfo' is not a saved type", StringComparison.Ordinal));
    }

    [Fact]
    public void Both_legacy_formats_import_once_and_the_binary_file_wins()
    {
        // Gold 7 here and 8 in the settings tell the two legacy sources apart. The list names its
        // type in the old mscorlib form, which the import has to map to a list of int.
        File.WriteAllBytes(SavePath(LEGACY_FILENAME), LegacyBinarySave.Write("""{"gold":{"value":7},"list":{"value":{"$type":"System.Collections.Generic.List`1[[System.Int32, mscorlib]], mscorlib","$values":[4,5]}}}"""));
        game.Host.Settings.SetString(LEGACY_PREFS_KEY, """{"gold":{"value":8}}""");
        game.Host.Settings.Save();

        game = game.Reopen();

        Assert.Equal(7, game.Database.GetData("gold", 0));
        Assert.Equal([4, 5], game.Database.GetData<List<int>>("list", []));
        Assert.Contains("Migrated legacy binary save to secure save.", game.Log(LogLevel.Info));
        // No test code has saved since the reopen: the import itself wrote the secure file. It
        // leaves the binary file but removes the settings key.
        Assert.True(File.Exists(SavePath(SECURE_FILENAME)));
        Assert.True(File.Exists(SavePath(LEGACY_FILENAME)));
        Assert.False(game.Host.Settings.HasKey(LEGACY_PREFS_KEY));

        // With the binary file and the secure copies gone, the settings text is the only source
        // left.
        File.Delete(SavePath(LEGACY_FILENAME));
        File.Delete(SavePath(SECURE_FILENAME));
        game.Host.Settings.DeleteKey(SECURE_PREFS_KEY);
        game.Host.Settings.SetString(LEGACY_PREFS_KEY, """{"gold":{"value":8}}""");
        game.Host.Settings.Save();
        game = game.Reopen();
        Assert.Equal(8, game.Database.GetData("gold", 0));
        Assert.False(game.Host.Settings.HasKey(LEGACY_PREFS_KEY));
    }

    [Fact]
    public void An_unsigned_legacy_save_with_a_forbidden_type_is_logged_and_kept()
    {
        var evil = """{"gold":{"value":{"$type":"System.Diagnostics.Process, System","StartInfo":{}}}}""";
        File.WriteAllBytes(SavePath(LEGACY_FILENAME), LegacyBinarySave.Write(evil));

        game = game.Reopen();

        Assert.Equal(-1, game.Database.GetData("gold", -1));
        Assert.Contains(game.Log(LogLevel.Warning), m => m.StartsWith("Legacy binary load failed: ", StringComparison.Ordinal) && m.Contains("is not a saved type", StringComparison.Ordinal));
        Assert.True(File.Exists(SavePath(LEGACY_FILENAME)));
        Assert.False(File.Exists(SavePath(SECURE_FILENAME)));
    }

    [Fact]
    public void The_wipe_removes_every_copy_and_what_was_set_aside_and_keeps_nothing_in_the_store()
    {
        SaveTwice();
        File.WriteAllBytes(SavePath(LEGACY_FILENAME), LegacyBinarySave.Write("""{"gold":{"value":7}}"""));
        File.WriteAllText(SavePath(SECURE_FILENAME), "damaged");
        game = game.Reopen();
        // This save sets the damaged file aside, so the wipe has a numbered copy to remove as
        // well.
        PlayerData.Save();
        Assert.True(File.Exists(SavePath(SECURE_FILENAME + SetAsideMark + 1)));

        game.Database.ForceResetSave();

        Assert.Equal(-1, game.Database.GetData("gold", -1));
        // The host's settings file stays; only the save key inside it goes.
        Assert.Equal(["settings.json"], Directory.GetFiles(game.Folder).Select(Path.GetFileName));
        Assert.False(game.Host.Settings.HasKey(SECURE_PREFS_KEY));
        game = game.Reopen();
        Assert.Equal(-1, game.Database.GetData("gold", -1));
    }
}
