/*
 * Answers questions about the device, the install and the player for PublisherAnalytics, which
 * passes one instance with every event it creates. Some answers are fixed for this desktop build;
 * others are read from the host, the identity or the consent switches at the moment of the call.
 * The rest sit in private fields that the Set methods replace. CurrentLevel and GameCount are
 * written by PublisherAnalytics.GameStarted before it records the start.
 */
using System.Globalization;
using Quenfold.Engine;
using Quenfold.Publisher.Qor;

namespace Quenfold.Publisher.Analytics;

/// <summary>The values every record carries, as this desktop build knows them.</summary>
public sealed class DeviceEventParameters(Application app, BrixelServices services) : QorEventBasicParameters
{
    public const string SdkVersion = "1.0.0";

    /// <summary>
    /// Read from the options once, at construction, so services.Options must already be set by
    /// then; afterwards only SetAppBundleId changes it.
    /// </summary>
    private string bundleId = services.Options.BundleId;
    private string appVersion = services.Options.AppVersion;
    private string bxVersion = SdkVersion;
    private string? mediation = "standalone";
    /// <summary>
    /// Null until the matching Set method is called, and the getters pass that null on.
    /// </summary>
    private string? segment, abTest, cohort, treatment, version, gamingId;

    /// <summary>The current level text, kept up to date by the analytics facade.</summary>
    public string? CurrentLevel { get; set; }

    /// <summary>Games started in this install, counted by the game-start events.</summary>
    public int GameCount { get; set; }

    /// <summary>
    /// Tested in order, with "desktop" as the answer when none of the three systems matches.
    /// </summary>
    public override string GetPlatform() =>
        OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : OperatingSystem.IsLinux() ? "linux" : "desktop";

    public override string GetAppBundleId() => bundleId;
    public override string GetAppVersion() => appVersion;

    public override string GetScreenResolution()
    {
        // Taken afresh on each call, so a changed display size shows the next time it is asked
        // for. The invariant culture keeps the format the same everywhere, as in 1920x1080.
        var size = app.Host.Display.PixelSize;
        return string.Create(CultureInfo.InvariantCulture, $"{size.Width}x{size.Height}");
    }

    public override string GetOSVersion() => Environment.OSVersion.VersionString;
    public override string GetManufacturer() => "pc";
    public override string GetModel() => "desktop";
    public override string GetUserId() => services.Identity.UserId;
    public override string GetLocale() => app.Host.Desktop.Language;
    /// <summary>
    /// Only the offline flag is consulted, so any online connection is reported as wifi.
    /// </summary>
    public override string GetConnectivity() => app.Host.Network.Offline ? "none" : "wifi";
    /// <summary>
    /// Counted once when InstallIdentity is built, so it stays the same for the whole run.
    /// </summary>
    public override int GetAppLaunchCount() => services.Identity.LaunchCount;
    public override int GetGameCount() => GameCount;
    public override string GetDeveloperDeviceId() => services.Identity.DeviceId;
    public override int GetAndroidDeveloperDeviceIdScope() => 0;
    /// <summary>
    /// Reads the stored switch each time, unlike PrivacyConsent.AdsAtStart, so a change made during
    /// the run shows at once.
    /// </summary>
    public override bool GetAdsConsentGiven() => services.Consent.Ads;
    public override bool GetAnalyticsConsentGiven() => services.Consent.Analytics;
    public override string GetAdvertisingId() => "";
    public override bool HasLimitAdTrackingEnabled() => true;
    public override string GetBxVersion() => bxVersion;
    public override string? GetIdfaAuthorizationStatus() => null;
    public override string? GetInstallStore() => "local";
    public override string? GetFirstAppLaunchDate() => services.Identity.FirstLaunchDate;
    public override string? GetMediation() => mediation;
    public override string? GetSegmentationUuid() => segment;
    public override string? GetAbTestUuid() => abTest;
    public override string? GetAbTestCohortUuid() => cohort;
    public override string? GetAbTestTreatmentUuid() => treatment;
    public override string? GetAbTestVersionUuid() => version;
    public override string? GetGamingId() => gamingId;
    public override string? GetAttributionDataName() => "organic";
    public override string? GetAttributionDataUserId() => null;
    public override string? GetCurrentLevel() => CurrentLevel;
    public override void SetAppBundleId(string value) => bundleId = value;
    public override void SetAppVersion(string value) => appVersion = value;
    public override void SetBxVersion(string value) => bxVersion = value;
    public override void SetMediation(string value) => mediation = value;
    public override void SetSegmentationUuid(string value) => segment = value;
    public override void SetAbTestUuid(string value) => abTest = value;
    public override void SetAbTestCohortUuid(string value) => cohort = value;
    public override void SetAbTestTreatmentUuid(string value) => treatment = value;
    public override void SetAbTestVersionUuid(string value) => version = value;
    public override void SetGamingId(string value) => gamingId = value;
}
