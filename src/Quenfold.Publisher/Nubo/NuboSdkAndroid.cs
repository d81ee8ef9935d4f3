/*
 * Binds the SDK's operations to static calls on the plug-in class that NuboRuntime holds when this
 * object is built. The class is read once, in the constructor, so one assigned later does not
 * reach an existing instance. Calls go out through that class; events come back through the nested
 * proxy, which initialize hands over and which passes their text to HandleEventBackgroundCallback.
 */
namespace Quenfold.Publisher.Nubo;

/// <summary>
/// The platform SDK: every operation is a call on the plug-in class by its fixed method name. Without a plug-in
/// every operation does nothing and every question answers false or none.
/// </summary>
public sealed class NuboSdkAndroid : NuboSdkBase, INuboSdk
{
    private readonly INuboPluginClass? PluginClass;
    private readonly BackgroundEventCallbackProxy? CallbackProxy;

    public NuboSdkAndroid(NuboRuntime runtime)
    {
        try
        {
            // The throw is caught just below: a missing plug-in is logged as an error, PluginClass
            // stays null and construction goes on.
            PluginClass = runtime.PluginClass ?? throw new InvalidOperationException("The ad network plug-in class is not available on this platform");
        }
        catch (Exception exception)
        {
            NuboLogger.LogError(exception.Message);
        }
        CallbackProxy = new BackgroundEventCallbackProxy(runtime);
    }

    protected override void InitializeSdk()
    {
        if (PluginClass is not null && CallbackProxy is not null)
            PluginClass.CallStatic("initialize", CallbackProxy);
    }

    public bool IsInitialized() => Ask("isInitialized");

    public void SetDebugModeEnabled(bool enabled)
    {
        if (PluginClass is not null)
            PluginClass.CallStatic("setVerboseLogging", enabled);
        // Runs only when debug mode is switched on; a later call with false leaves the parameter
        // at its value.
        if (enabled)
            SetSdkParameter("diagnostic_sampling_percentage", "100");
    }

    public void SetSdkParameter(string key, string value) => PluginClass?.CallStatic("setSdkParameter", key, value);
    public void SetPublisherSignal(string key, string value) => PluginClass?.CallStatic("setPublisherSignal", key, value);
    public void SetPublisherSignals(string json) => PluginClass?.CallStatic("setPublisherSignals", json);
    public void SetTestAdsEnabled(bool enabled) => PluginClass?.CallStatic("setTestMode", enabled);
    public string? LogSdkDebugInfo() => PluginClass?.CallStatic<string?>("logSdkDebugInfo");
    public void LoadInterstitial() => PluginClass?.CallStatic("loadInterstitial");
    public bool IsInterstitialReady() => Ask("isInterstitialReady");
    public void ShowInterstitial() => PluginClass?.CallStatic("showInterstitial");
    public void LoadRewardedAd() => PluginClass?.CallStatic("loadRewardedAd");
    public bool IsRewardedAdReady() => Ask("isRewardedAdReady");
    public void ShowRewardedAd() => PluginClass?.CallStatic("showRewardedAd");

    /// <summary>
    /// The null test comes first, so without a plug-in the answer is false and no call is made.
    /// </summary>
    private bool Ask(string methodName) => PluginClass is not null && PluginClass.CallStatic<bool>(methodName);

    /// <summary>Receives the plug-in's events on its threads, inside the application that owns this SDK.</summary>
    public sealed class BackgroundEventCallbackProxy(NuboRuntime runtime) : INuboEventCallback
    {
        public void onEvent(string propsStr)
        {
            // The static facades look up Application.Current, so the owner must be entered before
            // the event is handled. The scope ends with this method; handlers queued for the main
            // thread run after it.
            using var scope = runtime.App.Enter();
            HandleEventBackgroundCallback(propsStr);
        }
    }
}
