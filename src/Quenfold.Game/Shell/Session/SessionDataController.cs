using Quenfold.Engine;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Shell.Session;

/// <summary>
/// Runs once per application start, before the first scene loads: records the first start of this install and, being
/// the first user of the store, loads the save before any scene exists.
/// </summary>
public static class SessionDataController
{
    public const string FirstSessionStartKey = "first_session_start_time";

    /// <summary>The first start, on the device's local clock; 0001-01-01 when not recorded.</summary>
    public static DateTime FirstGameStartTime => new(Math.Max(0, Database.Instance.GetData(FirstSessionStartKey, 0L)));

    public static void OnBeforeSceneLoadRuntimeMethod()
    {
        var database = Database.Instance;
        if (database.GetData(FirstSessionStartKey, -1L) < 0)
            database.SetData(FirstSessionStartKey, Application.Current.Host.Clock.GetLocalNow().DateTime.Ticks, true);
    }
}
