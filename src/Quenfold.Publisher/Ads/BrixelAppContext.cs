/*
 * Answers the ad network's questions about the app and the player. Apart from the constant
 * version, each getter asks the publisher services or NuboAdService at the time of the call and
 * keeps nothing, so later answers follow any change in them.
 */
using Quenfold.Engine;
using Quenfold.Publisher.Nubo;

namespace Quenfold.Publisher.Ads;

/// <summary>What the publisher services tell the ad network's signals about the app and the player.</summary>
public sealed class BrixelAppContext(Application app, BrixelServices services, NuboAdService ads) : INuboAppContextProvider
{
    public const string HostVersion = "4.2.0";

    public string? GetHostVersion() => HostVersion;

    /// <summary>
    /// Parsed the same under any system culture. A time without an offset is taken as UTC and one
    /// with an offset is converted, so 10:00+02:00 becomes 08:00 UTC; missing or unreadable text
    /// gives null.
    /// </summary>
    public DateTime? GetFirstAppLaunchDate() =>
        DateTime.TryParse(services.Identity.FirstLaunchDate, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal, out var date) ? date : null;

    public int? GetAppLaunchCount() => services.Identity.LaunchCount;
    public int? GetGameCount() => services.Analytics.Parameters.GameCount;
    public string? GetUserId() => services.Identity.UserId;
    public string? GetAppStoreId() => services.Options.BundleId;

    /// <summary>Attribution is always "organic" here, so its provider has no user id of its own.</summary>
    public string? GetAttributionUserId() => services.Identity.DeviceId;

    public string? GetSessionId() => services.Analytics.Session.id;
    public int? GetSessionCountSinceInstall() => services.Analytics.Session.count;
    /// <summary>
    /// NuboAdService raises this stored count when an ad closes, so one still on screen is not yet
    /// included; with nothing stored the answer is 0, not null.
    /// </summary>
    public int? GetInterstitialAdCountSinceInstall() => ads.ShownSinceInstall(NuboAdFormat.Interstitial);
    public int? GetRewardedVideoAdCountSinceInstall() => ads.ShownSinceInstall(NuboAdFormat.RewardedVideo);
    public bool? IsPremiumUser() => services.IsPremium;
    public List<NuboUserPurchase>? GetUserPurchases() => services.Purchases.Purchases(app);
}
