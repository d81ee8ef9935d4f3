/*
 * Loads the install's ids, first launch date and launch count from the stored settings when
 * constructed, creates what is missing, and saves everything back at once. Each construction
 * counts as one launch, so it must be built once a run.
 */
using Quenfold.Engine;
using Quenfold.Publisher.Runtime;

namespace Quenfold.Publisher.Analytics;

/// <summary>The random user and device ids of this install, and its launch count, kept in the stored settings.</summary>
public sealed class InstallIdentity
{
    private const string UserKey = "brixel_user_id";
    private const string DeviceKey = "brixel_device_id";
    private const string LaunchesKey = "brixel_app_open_count";
    private const string FirstLaunchKey = "brixel_first_launch";

    public InstallIdentity(Application app)
    {
        var settings = app.Host.Settings;
        // Must be read before UserKey is written below, or no launch would look like the first.
        IsFirstLaunch = !settings.HasKey(UserKey);
        UserId = settings.GetString(UserKey) ?? NewId(app);
        DeviceId = settings.GetString(DeviceKey) ?? NewId(app);
        FirstLaunchDate = settings.GetString(FirstLaunchKey) ?? app.Host.Clock.GetUtcNow().ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        // A stored "4" gives 5; a missing or unreadable count starts again at 1.
        LaunchCount = int.TryParse(settings.GetString(LaunchesKey), out var launches) ? launches + 1 : 1;
        settings.SetString(UserKey, UserId);
        settings.SetString(DeviceKey, DeviceId);
        settings.SetString(FirstLaunchKey, FirstLaunchDate);
        settings.SetString(LaunchesKey, LaunchCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        settings.Save();
    }

    public bool IsFirstLaunch { get; }
    public string UserId { get; }
    public string DeviceId { get; }
    public string FirstLaunchDate { get; }
    public int LaunchCount { get; }

    private static string NewId(Application app)
    {
        // A Guid takes exactly 16 bytes; "D" prints them as 32 hex digits in five groups joined by
        // hyphens.
        var bytes = new byte[16];
        PublisherRandom.Of(app).NextBytes(bytes);
        return new Guid(bytes).ToString("D");
    }
}
