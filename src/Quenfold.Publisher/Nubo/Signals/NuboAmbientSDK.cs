/*
 * Passes ad events to an ambient SDK as named triggers with a placement, and keeps the latest
 * configuration, placement and signals in state held by the current runtime.
 * NuboAmbientSDKSignalsCollector owns one NuboAmbientSDK and initialises it in its constructor;
 * its hooks then map the ad format to a placement and call RefreshSignal, which does nothing until
 * an enabled configuration has been accepted. The platform object behind the wrapper has empty
 * methods, so the callback that would replace the latest signals does not run.
 * ConvertToTypedValues stands apart from this path and turns text values into typed ones.
 */
using System.Globalization;

namespace Quenfold.Publisher.Nubo;

public sealed class NuboAmbientSDKConfig
{
    public const uint DefaultDelay = 150;

    public bool enabled = true;
    public uint delay = DefaultDelay;
}

public static class NuboAmbientSDKTriggerNames
{
    public const string TriggerBeforeBidRequest = "before_bid_request";
    public const string TriggerADLoadRequest = "ad_load_request";
    public const string TriggerADLoaded = "ad_loaded";
    public const string TriggerADShown = "ad_shown";
    public const string TriggerADShowFailed = "ad_show_failed";
    public const string TriggerADClicked = "ad_clicked";
    public const string TriggerADClosed = "ad_closed";
    public const string Unknown = "unknown";
}

public interface INuboAmbientSDK
{
    void Initialize(uint delay);
    void GetSignals(string trigger, string? adId, string? placement, Action<Dictionary<string, object?>> callback);
    Dictionary<string, object?> GetLatestSignals();
}

/// <summary>The context SDK is not part of this build: it starts nothing and never calls back.</summary>
public sealed class NuboAmbientSDKUnsupportedPlatform : INuboAmbientSDK
{
    public bool IsInitialized => false;
    public string AmbientSDKVersion => "";

    public void Initialize(uint delay) { }
    public void GetSignals(string trigger, string? adId, string? placement, Action<Dictionary<string, object?>> callback) { }
    public Dictionary<string, object?> GetLatestSignals() => [];
}

/// <summary>What the debug screen shows of the wrapper; it outlives the wrapper itself.</summary>
public sealed class NuboAmbientState
{
    public NuboAmbientSDKConfig LoadedAmbientSDKConfig { get; set; } = new();
    public Dictionary<string, object?> LatestSignals { get; set; } = [];
    public string? LatestPlacement { get; set; }
    /// <summary>
    /// RefreshSignal takes this for its two writes separately, because the signals arrive through a
    /// callback that may run after the method has returned.
    /// </summary>
    public Lock WriteLock { get; } = new();
}

/// <summary>Wraps the context SDK: remembers its set-up, the latest placement asked about and the latest signals.</summary>
public sealed class NuboAmbientSDK
{
    private readonly INuboAmbientSDK _platformSdk = new NuboAmbientSDKUnsupportedPlatform();
    /// <summary>
    /// An instance keeps the state it found at construction, while the static properties look up
    /// the current runtime at each read; the two agree as long as that runtime is the same one.
    /// </summary>
    private readonly NuboAmbientState state = NuboRuntime.Current.Ambient;
    private bool _isInitialized;

    public static NuboAmbientSDKConfig LoadedAmbientSDKConfig => NuboRuntime.Current.Ambient.LoadedAmbientSDKConfig;
    public static Dictionary<string, object?> LatestSignals => NuboRuntime.Current.Ambient.LatestSignals;
    public static string? LatestPlacement => NuboRuntime.Current.Ambient.LatestPlacement;
    public static bool IsSdkInitialized => false;
    public static string SDKVersion => "";

    public void Initialize(NuboAmbientSDKConfig config)
    {
        // Only an accepted configuration sets the flag, so a call with a disabled one can still be
        // followed by a call with an enabled one.
        if (_isInitialized)
            return;
        // Stored ahead of the enabled check, so that the state also shows a configuration that was
        // turned down.
        state.LoadedAmbientSDKConfig = config;
        if (!config.enabled)
        {
            NuboLogger.LogWarning("AmbientSDK could not be initialized because the configuration is disabled.");
            return;
        }
        // Must be set before the refresh below, which would otherwise return at once and lose the
        // first trigger.
        _isInitialized = true;
        _platformSdk.Initialize(config.delay);
        RefreshSignal(NuboAmbientSDKTriggerNames.TriggerBeforeBidRequest, NuboAmbientSDKTriggerNames.Unknown, null);
    }

    /// <summary>
    /// The placement is overwritten even by null: after a closed rewarded ad it is "rv" for a
    /// moment, then null once the before_bid_request refresh follows.
    /// </summary>
    public void RefreshSignal(string trigger, string? id, string? placement)
    {
        if (!_isInitialized)
            return;
        lock (state.WriteLock)
            state.LatestPlacement = placement;
        // The callback swaps in the whole dictionary and merges nothing, so keys missing from the
        // new signals are gone.
        _platformSdk.GetSignals(trigger, id, placement, signals =>
        {
            lock (state.WriteLock)
                state.LatestSignals = signals;
        });
    }

    /// <summary>
    /// Gives a new empty dictionary, not null, before initialisation or with a disabled
    /// configuration, so callers can put it straight into a document.
    /// </summary>
    public Dictionary<string, object?> GetLatestSignals() => _isInitialized ? _platformSdk.GetLatestSignals() : [];
}

/// <summary>Turns the ad hooks into the context SDK's triggers.</summary>
public sealed class NuboAmbientSDKSignalsCollector
{
    private readonly NuboAmbientSDK ambient = new();

    public NuboAmbientSDKSignalsCollector(NuboAmbientSDKConfig config) => ambient.Initialize(config);

    public void CollectAdLoadRequestSignals(string? id, NuboAdFormat adFormat) => Refresh(NuboAmbientSDKTriggerNames.TriggerADLoadRequest, id, adFormat);
    public void CollectAdLoadedSignals(string? id, NuboAdFormat adFormat) => Refresh(NuboAmbientSDKTriggerNames.TriggerADLoaded, id, adFormat);
    public void CollectAdShownSignals(string? id, NuboAdFormat adFormat) => Refresh(NuboAmbientSDKTriggerNames.TriggerADShown, id, adFormat);
    public void CollectAdShowFailedSignals(string? id, NuboAdFormat adFormat) => Refresh(NuboAmbientSDKTriggerNames.TriggerADShowFailed, id, adFormat);
    public void CollectAdClickedSignals(string? id, NuboAdFormat adFormat) => Refresh(NuboAmbientSDKTriggerNames.TriggerADClicked, id, adFormat);

    /// <summary>
    /// A closed ad raises two triggers, its own and then one for the next bid request. The order
    /// decides what stays behind, since the last call sets the latest placement.
    /// </summary>
    public void CollectAdClosedSignals(string? id, NuboAdFormat adFormat)
    {
        Refresh(NuboAmbientSDKTriggerNames.TriggerADClosed, id, adFormat);
        ambient.RefreshSignal(NuboAmbientSDKTriggerNames.TriggerBeforeBidRequest, NuboAmbientSDKTriggerNames.Unknown, null);
    }

    public Dictionary<string, object?> GetLatestSignals() => ambient.GetLatestSignals();

    /// <summary>
    /// A format without a case here gives null, and RefreshSignal accepts null as "no placement".
    /// </summary>
    public static string? ToAmbientSDKPlacement(NuboAdFormat format) => format switch
    {
        NuboAdFormat.RewardedVideo => "rv",
        NuboAdFormat.Interstitial => "interstitial",
        _ => null,
    };

    private void Refresh(string trigger, string? id, NuboAdFormat format) => ambient.RefreshSignal(trigger, id, ToAmbientSDKPlacement(format));
}

public static class NuboAmbientSdkUtils
{
    /// <summary>
    /// Tries bool, int, float and then plain text, and the first that fits wins. "True" becomes
    /// true, "42" the int 42, "1.5" a float, and "3000000000" overflows int and so becomes a float
    /// too. "1,5" stays text, because the invariant culture takes no decimal comma and the float
    /// style allows no group separators.
    /// </summary>
    public static Dictionary<string, object?> ConvertToTypedValues(Dictionary<string, string> input)
    {
        var typed = new Dictionary<string, object?>(input.Count);
        foreach (var (key, text) in input)
        {
            if (bool.TryParse(text, out var flag))
                typed[key] = flag;
            else if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                typed[key] = number;
            else if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
                typed[key] = real;
            else
                typed[key] = text;
        }
        return typed;
    }
}
