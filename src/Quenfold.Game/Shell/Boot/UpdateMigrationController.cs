namespace Quenfold.Game.Shell.Boot;

/// <summary>One-time data migrations, run in order when the application version grows.</summary>
public static class UpdateMigrationController
{
    private static readonly (Version Version, Action Run)[] migrations =
    [
        (new Version(0, 0, 1), MigrationV1),
    ];

    public static void Migrate()
    {
        var current = UpdateMigrationUtility.GetCurrentVersion();
        var old = UpdateMigrationUtility.GetOldVersion();
        if (UpdateMigrationUtility.IsVersionNewer(current, old))
        {
            foreach (var (version, run) in migrations)
            {
                if (version <= old || version > current)
                    continue;
                run();
                UpdateMigrationUtility.SetOldVersion(version);
            }
        }
        UpdateMigrationUtility.SetOldVersion(current);
    }

    /// <summary>The first version had nothing to migrate.</summary>
    public static void MigrationV1() { }
}
