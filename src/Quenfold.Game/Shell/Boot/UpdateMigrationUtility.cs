using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Shell.Boot;

/// <summary>Remembers the last application version whose migrations ran.</summary>
public static class UpdateMigrationUtility
{
    public const string LastLoadedVersionKey = "last_loaded_game_version";

    public static Version GetCurrentVersion() => GameVersion.Parse(AppIdentity.Current.Version);

    /// <summary>The stored version; the current one on a new install, so nothing runs there.</summary>
    public static Version GetOldVersion()
    {
        var stored = Database.Instance.GetData(LastLoadedVersionKey, "");
        return stored.Length == 0 ? GetCurrentVersion() : GameVersion.Parse(stored);
    }

    public static void SetOldVersion(Version version) => Database.Instance.SetData(LastLoadedVersionKey, version.ToString(), true);

    public static bool IsVersionNewer(Version current, Version old) => current > old;

    public static bool IsVersionNewerOrSame(Version current, Version old) => current >= old;
}
