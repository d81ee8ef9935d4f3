/*
 * Declares the contract through which device, application, consent and test-group values are read
 * and, for some of them, set. It holds no state and no defaults, so a concrete subclass must
 * implement each member and decide where the values live. Getters typed as nullable may have
 * nothing to report, and callers must handle that.
 */
namespace Quenfold.Publisher.Qor;

/// <summary>The device, application and consent values carried by every record.</summary>
public abstract class QorEventBasicParameters
{
    public abstract string GetPlatform();
    public abstract string GetAppBundleId();
    public abstract string GetAppVersion();
    public abstract string GetScreenResolution();
    public abstract string GetOSVersion();
    public abstract string GetManufacturer();
    public abstract string GetModel();
    public abstract string GetUserId();
    public abstract string GetLocale();
    public abstract string GetConnectivity();
    public abstract int GetAppLaunchCount();
    public abstract int GetGameCount();
    public abstract string GetDeveloperDeviceId();
    /// <summary>
    /// An int cannot express a missing value the way the nullable strings below can, so an
    /// implementation has to return some number even when it has no scope.
    /// </summary>
    public abstract int GetAndroidDeveloperDeviceIdScope();
    public abstract bool GetAdsConsentGiven();
    public abstract bool GetAnalyticsConsentGiven();
    public abstract string GetAdvertisingId();
    public abstract bool HasLimitAdTrackingEnabled();
    public abstract string GetBxVersion();
    public abstract string? GetIdfaAuthorizationStatus();
    public abstract string? GetInstallStore();
    public abstract string? GetFirstAppLaunchDate();
    public abstract string? GetMediation();
    public abstract string? GetSegmentationUuid();
    public abstract string? GetAbTestUuid();
    public abstract string? GetAbTestCohortUuid();
    public abstract string? GetAbTestTreatmentUuid();
    public abstract string? GetAbTestVersionUuid();
    public abstract string? GetGamingId();
    public abstract string? GetAttributionDataName();
    public abstract string? GetAttributionDataUserId();
    public abstract string? GetCurrentLevel();
    /// <summary>
    /// Only the values with a setter can be supplied from outside; the rest must come from the
    /// implementation. The parameters are non-nullable, so this contract offers no way to set a
    /// nullable value back to null.
    /// </summary>
    public abstract void SetAppBundleId(string value);
    public abstract void SetAppVersion(string value);
    public abstract void SetBxVersion(string value);
    public abstract void SetMediation(string value);
    public abstract void SetSegmentationUuid(string value);
    public abstract void SetAbTestUuid(string value);
    public abstract void SetAbTestCohortUuid(string value);
    public abstract void SetAbTestTreatmentUuid(string value);
    public abstract void SetAbTestVersionUuid(string value);
    public abstract void SetGamingId(string value);
}
