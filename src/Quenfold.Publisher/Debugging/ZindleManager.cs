using Quenfold.Engine;

namespace Quenfold.Publisher.Debugging;

/// <summary>Remote item that lets named devices open the debugger. No shipped configuration carries it.</summary>
public sealed class ZindleDebuggerAuthorization
{
    public List<string> devices = [];
}

/// <summary>The remote-configuration service as the debugger sees it.</summary>
public sealed class ZindleManager(BrixelServices services)
{
    public static ZindleManager Of(Application app) => app.Services.Get(() => new ZindleManager(BrixelServices.Of(app)));

    /// <summary>True only when a loaded configuration authorises this device.</summary>
    public bool GetDebuggerAuthorization() =>
        services.RemoteConfig.HasItem<ZindleDebuggerAuthorization>()
        && services.RemoteConfig.GetItemOrDefault<ZindleDebuggerAuthorization>().devices.Contains(services.Identity.DeviceId);
}
