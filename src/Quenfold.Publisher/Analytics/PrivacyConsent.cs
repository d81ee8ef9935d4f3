using Quenfold.Engine;

namespace Quenfold.Publisher.Analytics;

/// <summary>
/// The player's stored switches for ads and analytics. Both default to on; with a gateway address they default to
/// off until the privacy screen has been answered.
/// </summary>
public sealed class PrivacyConsent(Application app, bool gatewayConfigured)
{
    private const string AdsKey = "privacy_ads_consent";
    private const string AnalyticsKey = "privacy_analytics_consent";
    private const string AnsweredKey = "privacy_answered";

    public bool Ads => Read(AdsKey);
    public bool Analytics => Read(AnalyticsKey);

    /// <summary>True when the privacy screen must open once by itself.</summary>
    public bool MustAsk => gatewayConfigured && !app.Host.Settings.HasKey(AnsweredKey);

    /// <summary>Ads consent as it was when this run started; the signals follow it from the next start.</summary>
    public bool AdsAtStart { get; } = Read(app, gatewayConfigured, AdsKey);

    public void Set(bool ads, bool analytics)
    {
        var settings = app.Host.Settings;
        settings.SetString(AdsKey, ads ? "1" : "0");
        settings.SetString(AnalyticsKey, analytics ? "1" : "0");
        settings.SetString(AnsweredKey, "1");
        settings.Save();
    }

    private bool Read(string key) => Read(app, gatewayConfigured, key);

    private static bool Read(Application app, bool gatewayConfigured, string key) =>
        app.Host.Settings.GetString(key) is { } stored ? stored == "1" : !gatewayConfigured;
}
