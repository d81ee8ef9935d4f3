/*
 * Gives the game static entry points and holds no state of its own: each call looks up the
 * services of Application.Current, which must be set by then, and passes on to the part that does
 * the work. Analytics calls go to PublisherAnalytics, ad calls to Services.Ads, and the rest to
 * configuration, store, premium state, privacy, debugger or crash reporting. The short forms of
 * OnGameStarted and OnGameFinished pack their arguments into a parameters object and call the full
 * form.
 */
using Quenfold.Engine;

namespace Quenfold.Publisher;

/// <summary>
/// The facade through which the game reaches the publisher services: start-up, remote configuration, analytics,
/// premium state, ads, prices and privacy. Every call forwards to the services of the current application.
/// </summary>
public static class Brixel
{
    /// <summary>
    /// PublisherAnalytics.Custom looks for Qor only; a list without it keeps the event in the local
    /// log, whichever other providers it names.
    /// </summary>
    public enum AnalyticsProvider
    {
        Qor = 0,
        GameAnalytics = 1,
        CloudAnalytics = 2,
        Attribution = 3,
    }

    /// <summary>
    /// Looked up on each use rather than cached, so the facade follows a change of the current
    /// application.
    /// </summary>
    private static BrixelServices Services => BrixelServices.Of(Application.Current);

    public static void SubscribeOnInitFinishedEvent(Action<BrixelInitCallbackResult> onInitFinished) => Services.SubscribeOnInitFinished(onInitFinished);

    /// <summary>
    /// The moment of the call sets the recorded loading time, and with analytics consent every call
    /// records another one.
    /// </summary>
    public static void OnGameInteractable() => Services.Analytics.OnGameInteractable();

    public static T GetItemOrDefault<T>() where T : class, new() => Services.RemoteConfig.GetItemOrDefault<T>();

    public static void OnGameStarted(string levelNumber, Dictionary<string, object?>? eventContextProperties) =>
        OnGameStarted(new GameStartedParameters { level = levelNumber, eventContextProperties = eventContextProperties });

    public static void OnGameStarted(GameStartedParameters parameters) => Services.Analytics.GameStarted(parameters);

    public static void OnGameFinished(bool levelComplete, float score, string levelNumber, Dictionary<string, object?>? eventContextProperties) =>
        OnGameFinished(new GameFinishedParameters { status = levelComplete, score = score, level = levelNumber, eventContextProperties = eventContextProperties });

    public static void OnGameFinished(GameFinishedParameters parameters) => Services.Analytics.GameFinished(parameters);

    public static void OnItemTransaction(ItemTransactionParameters parameters) => Services.Analytics.ItemTransaction(parameters);

    public static void TrackCustomEventWithContext(string eventName, Dictionary<string, object?>? eventContextProperties,
        string? type = null, List<AnalyticsProvider>? analyticsProviders = null) =>
        Services.Analytics.Custom(eventName, eventContextProperties, type, analyticsProviders);

    /// <summary>
    /// The funnel and the step must both be listed in the settings; otherwise an error is logged
    /// and nothing is recorded.
    /// </summary>
    public static void TrackFunnel(string funnelName, string funnelStep, Dictionary<string, object?>? contextProperties) =>
        Services.Analytics.Funnel(funnelName, funnelStep, contextProperties);

    /// <summary>
    /// Without event names the value joins the context of every later event; with names, only of
    /// those events.
    /// </summary>
    public static void AddQORSessionContextParameter(string key, int value, List<string>? selectedEventNames = null) =>
        Services.Analytics.SetContext(key, value, selectedEventNames);

    public static void AddQORSessionContextParameter(string key, bool value, List<string>? selectedEventNames = null) =>
        Services.Analytics.SetContext(key, value, selectedEventNames);

    /// <summary>Crash reports only go to the local log.</summary>
    public static void LogException(Exception exception) => BrixelCore.GetCrashReport(Application.Current).Report(exception);

    public static string GetLocalizedProductPrice(string productId) => Services.Store.GetLocalizedProductPrice(productId);

    public static void EnablePremium() => Services.EnablePremium();

    public static bool IsPremium() => Services.IsPremium;

    public static bool IsInterstitialAvailable() => Services.Ads.IsInterstitialAvailable();

    public static bool InterstitialCanBeShown() => Services.Ads.InterstitialCanBeShown();

    public static bool AreInterstitialDisplayConditionsMet() => Services.Ads.AreInterstitialDisplayConditionsMet();

    public static void ShowInterstitial(Action<bool> onComplete, bool ignoreConditions, string interstitialType) =>
        Services.Ads.ShowInterstitial(onComplete, ignoreConditions, interstitialType);

    public static bool IsRewardedVideoAvailable() => Services.Ads.IsRewardedVideoAvailable();

    public static void ShowRewardedVideo(Action<bool> onComplete, string rewardedType) => Services.Ads.ShowRewardedVideo(onComplete, rewardedType);

    public static void OnRewardedVideoButtonShown(string rewardedType) => Services.Ads.OnRewardedVideoButtonShown(rewardedType);

    /// <summary>Opens the debugger straight on the mediation screen.</summary>
    public static void ShowMediationDebugger()
    {
        var app = Application.Current;
        // Opened before DebuggerView is read; if there is still no view after this, the mediation
        // screen is skipped.
        Debugging.Debugger.Open(app);
        if (Services.DebuggerView is { } view)
            view.Open(new Debugging.MediationDebuggerScreen());
    }

    /// <summary>
    /// When there is no privacy screen the call does nothing, and onSettingsClosed is not invoked.
    /// </summary>
    public static void ShowGDPRSettings(Action? onSettingsClosed = null) => Services.Privacy?.Show(onSettingsClosed);
}
