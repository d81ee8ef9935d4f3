using Quenfold.Engine;

namespace Quenfold.Publisher.Debugging;

public enum AppUpdateStatus
{
    SAME_VERSION = 0,
    TEST_MODE = 1,
    NEED_UPDATE = 2,
    UNKNOWN = 3,
}

/// <summary>Where the debugger shows: its menu of screens, and the pop-up that refuses it.</summary>
public interface IDebuggerView
{
    void ShowMenu(IReadOnlyList<CustomDebugger> screens);
    void ShowRefusal(string message);

    /// <summary>Shows one screen at once.</summary>
    void Open(CustomDebugger screen);
}

/// <summary>Opens the publisher's debugger when this build or this device is allowed to.</summary>
public static class Debugger
{
    public const string NoNetwork = "An error occurred, cannot retrieve data.\nPlease Verify you have access to the internet.";
    public const string NotInStore = "The game isn't found in the store, your ID must be added to Zindle test devices.";
    public const string VersionTooLow = "The game version must be higher than the store version or your ID must be added to Zindle test devices.";

    public static void TryOpen() => TryOpen(Application.Current);

    public static void TryOpen(Application app)
    {
        var services = BrixelServices.Of(app);
        var settings = services.Options.Settings;
        if (services.Options.BundleId == settings.SdkTestApplicationId || !settings.UsesRemoteConfiguration
            || services.Options.DevelopmentBuild || ZindleManager.Of(app).GetDebuggerAuthorization() || AppInfo.IsSandbox())
        {
            Open(app);
            return;
        }
        // This build has no store to ask: the installed version is the store's own.
        var status = AppUpdateStatus.SAME_VERSION;
        if (status == AppUpdateStatus.TEST_MODE)
        {
            Open(app);
            return;
        }
        services.DebuggerView?.ShowRefusal(app.Host.Network.Offline ? NoNetwork : status == AppUpdateStatus.UNKNOWN ? NotInStore : VersionTooLow);
    }

    public static void Open(Application app) => BrixelServices.Of(app).DebuggerView?.ShowMenu(CustomDebugger.FindAll(app));
}

public static class AppInfo
{
    public static bool IsSandbox() => false;
}
