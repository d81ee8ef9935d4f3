/*
 * Gives callers static methods that forward to one INuboSdk. Each call goes through Platform and
 * Instance, which find the SDK of the current application or create it on the first call. Work
 * such as loading an ad returns nothing here; its outcome arrives through the events in
 * NuboSdkCallbacks.
 */
namespace Quenfold.Publisher.Nubo;

/// <summary>The ad network SDK's facade: one platform SDK behind it, created on first use.</summary>
public sealed class NuboSdk
{
    public const string PluginVersion = "3.0.0";

    private readonly INuboSdk platformSdk;

    private NuboSdk(NuboRuntime runtime) => platformSdk = new NuboSdkAndroid(runtime);

    public static NuboSdk Instance
    {
        get
        {
            var runtime = NuboRuntime.Current;
            // The instance lives in the runtime, not in a static field, so each application gets
            // its own. The first access also fixes the plug-in class, which must therefore be in
            // the runtime by then.
            return runtime.Sdk ??= new NuboSdk(runtime);
        }
    }

    private static INuboSdk Platform => Instance.platformSdk;

    public static void Initialize()
    {
        // The parameter goes to the plug-in before initialization starts, so it is already set
        // when the plug-in initializes.
        SetSdkParameter("enable_self_attribution_tracking", "true");
        Platform.Initialize();
    }

    public static bool IsSdkInitialized() => Platform.IsInitialized();
    public static void SetSdkParameter(string key, string value) => Platform.SetSdkParameter(key, value);
    public static void SetTestAdsEnabled(bool enabled) => Platform.SetTestAdsEnabled(enabled);
    public static void SetDebugModeEnabled(bool enabled) => Platform.SetDebugModeEnabled(enabled);
    public static void SetPublisherSignal(string key, string value) => Platform.SetPublisherSignal(key, value);
    public static void SetPublisherSignals(string json) => Platform.SetPublisherSignals(json);
    public static string? LogSdkStateSnapshot() => Platform.LogSdkDebugInfo();
    public static void LoadInterstitial() => Platform.LoadInterstitial();
    public static bool IsInterstitialReady() => Platform.IsInterstitialReady();
    public static void ShowInterstitial() => Platform.ShowInterstitial();
    public static void LoadRewardedAd() => Platform.LoadRewardedAd();
    public static bool IsRewardedAdReady() => Platform.IsRewardedAdReady();
    public static void ShowRewardedAd() => Platform.ShowRewardedAd();
}
