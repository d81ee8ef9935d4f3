/*
 * Defines the calls an ad SDK wrapper offers, and a base class that guards its start-up and its
 * incoming events. Initialize prepares the main-thread executor and then runs the subclass's
 * InitializeSdk; exceptions there and in event forwarding are logged and go no further.
 */
namespace Quenfold.Publisher.Nubo;

public interface INuboSdk
{
    void Initialize();
    bool IsInitialized();
    void SetDebugModeEnabled(bool enabled);
    void SetSdkParameter(string key, string value);
    void SetPublisherSignal(string key, string value);
    void SetPublisherSignals(string json);
    void SetTestAdsEnabled(bool enabled);
    string? LogSdkDebugInfo();
    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial();
    void LoadRewardedAd();
    bool IsRewardedAdReady();
    void ShowRewardedAd();
}

public abstract class NuboSdkBase
{
    /// <summary>
    /// Records that an attempt has begun, not that it succeeded.
    /// </summary>
    private bool _isInitialized;

    /// <summary>Runs once: a failed attempt is never repeated.</summary>
    public virtual void Initialize()
    {
        if (_isInitialized)
            return;
        // Set ahead of the work, so a call made during InitializeSdk returns at once.
        _isInitialized = true;
        try
        {
            // Comes first, so if it throws, InitializeSdk is skipped.
            NuboMainThreadExecutor.InitializeIfNeeded();
            InitializeSdk();
        }
        catch (Exception exception)
        {
            NuboLogger.LogError("NuboSdkInitializer initialization failed: " + exception.Message);
        }
    }

    protected abstract void InitializeSdk();

    /// <summary>The plug-in's event, on its own thread. No exception travels back into the plug-in.</summary>
    public static void HandleEventBackgroundCallback(string propsStr)
    {
        try
        {
            NuboSdkCallbacks.ForwardEvent(propsStr);
        }
        catch (Exception exception)
        {
            NuboLogger.LogError("Publisher callback execution failed: " + exception.Message);
        }
    }
}
