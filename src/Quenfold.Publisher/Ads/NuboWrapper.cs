using Quenfold.Engine;
using Quenfold.Publisher.Nubo;

namespace Quenfold.Publisher.Ads;

public enum NuboSetupMode
{
    WithMediation = 0,
    Standalone = 1,
}

/// <summary>
/// Remote choice of the ad source: the ad network itself, or the fake mediation with the ad network set up beside it
/// for the signals only.
/// </summary>
public sealed class AdMediationConfig
{
    public NuboSetupMode SetupMode = NuboSetupMode.Standalone;
}

/// <summary>The publisher's bridge to the ad network SDK: its set-up runs at most once a run.</summary>
public sealed class NuboWrapper
{
    private bool done;

    public static NuboWrapper Of(Application app) => app.Services.Get(() => new NuboWrapper());

    public void Setup(Application app, NuboSetupMode mode, bool consent, INuboAppContextProvider context,
        IReadOnlyDictionary<string, string>? extraParameters = null)
    {
        if (done)
            return;
        done = true;
        NuboLogger.CustomLogger = new AdsLog(app);
        NuboPublisherSignals.Initialize(consent, context, AmbientConfig(app));
        if (consent)
            AdSignalHooks.Subscribe(app);
        NuboSdk.SetTestAdsEnabled(NuboPreferences.IsTestAdsEnabled);
        NuboSdk.SetDebugModeEnabled(NuboPreferences.IsDebugModeEnabled);
        var parameters = new Dictionary<string, string>(extraParameters ?? new Dictionary<string, string>())
        {
            ["tcf_mode"] = consent ? "1" : "2",
        };
        foreach (var (key, value) in parameters)
            NuboSdk.SetSdkParameter(key, value);
        if (mode == NuboSetupMode.Standalone)
            NuboSdk.Initialize();
    }

    private static NuboAmbientSDKConfig AmbientConfig(Application app)
    {
        var remote = BrixelServices.Of(app).RemoteConfig;
        if (remote.HasItem<NuboAmbientSDKConfiguration>())
        {
            var item = remote.GetItemOrDefault<NuboAmbientSDKConfiguration>();
            return new NuboAmbientSDKConfig { enabled = item.enabled, delay = item.delay };
        }
        if (remote.HasItem<AmbientSDKConfiguration>())
        {
            var item = remote.GetItemOrDefault<AmbientSDKConfiguration>();
            return new NuboAmbientSDKConfig { enabled = item.enabled, delay = item.delay };
        }
        return new NuboAmbientSDKConfig();
    }

    /// <summary>The ad network's messages go to the publisher's ads log.</summary>
    private sealed class AdsLog(Application app) : INuboCustomLogger
    {
        public void Log(string tag, string message, NuboLogLevel level)
        {
            var line = "[Ads] " + tag + " " + message;
            switch (level)
            {
                case NuboLogLevel.Error: app.Log.Error(line); break;
                case NuboLogLevel.Warning: app.Log.Warning(line); break;
                default: app.Log.Info(line); break;
            }
        }
    }
}
