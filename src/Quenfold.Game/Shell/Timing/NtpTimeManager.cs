using System.Globalization;
using Quenfold.Engine;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.Timing;

/// <summary>
/// The clock of every timer in the game. One network time is paired with the monotonic clock, so changing the
/// device clock does not move game time once an anchor exists; the anchor is saved, so a restart without network
/// goes on from the last network time. Before any anchor the device clock is used.
/// </summary>
public sealed class NtpTimeManager : Singleton<NtpTimeManager>
{
    public const string PrefHasSync = "ntp_has_sync";
    public const string PrefNetworkUnix = "ntp_network_unix";
    public const string PrefDeviceUnixAtSync = "ntp_device_unix";

    /// <summary>Per server, look-up included.</summary>
    public const int ServerTimeoutMs = 3000;

    private readonly Application app = Application.Current;
    private bool hasRuntimeAnchor;
    private DateTime runtimeTrustedUtcAtAnchor;
    private double runtimeRealtimeAtAnchor;

    public bool HasPersistedSync { get; private set; }

    /// <summary>Per-server time-out of the start-up sync; tests shorten it.</summary>
    public int TimeoutMs { get; set; } = ServerTimeoutMs;

    public DateTime GetTrustedUtcNow() =>
        hasRuntimeAnchor
            ? runtimeTrustedUtcAtAnchor.AddSeconds(Math.Max(0, Realtime - runtimeRealtimeAtAnchor))
            : DeviceUtcNow;

    public long GetTrustedUnixNow() => ToUnix(GetTrustedUtcNow());

    /// <summary>The start-up sync: restores a saved anchor at once, then asks the network. Nothing once anchored.</summary>
    public async Task Sync()
    {
        if (hasRuntimeAnchor)
            return;
        var database = Database.Instance;
        HasPersistedSync = database.GetData(PrefHasSync, 0) == 1;
        if (HasPersistedSync)
            RestorePersistedAnchor(database);
        await TrySyncOnStartup();
    }

    public async Task<bool> TrySyncOnStartup()
    {
        var synced = await NtpTime.SyncAsync(TimeoutMs, CancellationToken.None);
        if (!synced)
            return false;
        Anchor(NtpTime.LastNetworkUtc);
        var database = Database.Instance;
        database.SetData(PrefHasSync, 1, true);
        database.SetData(PrefNetworkUnix, ToUnix(NtpTime.LastNetworkUtc).ToString(CultureInfo.InvariantCulture), true);
        database.SetData(PrefDeviceUnixAtSync, ToUnix(NtpTime.LastDeviceUtcAtSync).ToString(CultureInfo.InvariantCulture), true);
        HasPersistedSync = true;
        app.Log.Info(string.Format(CultureInfo.InvariantCulture, "NTP synced. Trusted UTC: {0:O}, offset={1:F3}s",
            GetTrustedUtcNow(), NtpTime.OffsetSeconds));
        return true;
    }

    // The device clock's progress since the saved sync moves time on; a clock set back does not move it back.
    private void RestorePersistedAnchor(Database database)
    {
        var network = long.Parse(database.GetData(PrefNetworkUnix, "0"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var device = long.Parse(database.GetData(PrefDeviceUnixAtSync, "0"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var elapsed = Math.Max(0, (DeviceUtcNow - DateTime.UnixEpoch.AddSeconds(device)).TotalSeconds);
        Anchor(DateTime.UnixEpoch.AddSeconds(network + elapsed));
    }

    private void Anchor(DateTime trustedUtc)
    {
        runtimeTrustedUtcAtAnchor = trustedUtc;
        runtimeRealtimeAtAnchor = Realtime;
        hasRuntimeAnchor = true;
    }

    private double Realtime => app.Host.MonotonicSeconds;

    private DateTime DeviceUtcNow => app.Host.Clock.GetUtcNow().UtcDateTime;

    private static long ToUnix(DateTime utc) => (long)Math.Floor((utc - DateTime.UnixEpoch).TotalSeconds);
}
