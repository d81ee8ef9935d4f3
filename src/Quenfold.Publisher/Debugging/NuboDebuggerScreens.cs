/*
 * Fills two debugger screens, one for the ad network SDK and its test switches, one for the
 * context SDK's settings and latest signals. Labels here take their text when the screen is
 * filled, so both screens ask to be refilled on each showing to stay current.
 */
using Newtonsoft.Json;
using Quenfold.Publisher.Nubo;
using Quenfold.Publisher.Utilities;

namespace Quenfold.Publisher.Debugging;

/// <summary>The ad network SDK's status and the testers' two switches.</summary>
public sealed class NuboSdkDebuggerScreen : CustomDebugger
{
    private bool _isTestAdsEnabled;
    private bool _isDebugModeEnabled;

    public override bool ReSetupScreenOnShown => true;
    public override string GetTitle() => "NUBO Debugger";
    public override int GetOrderIndex() => 0;

    public override void SetupScreen(Screen screen)
    {
        // Loaded before the toggles are made, since each toggle takes its starting value from
        // these fields and has no refresh function.
        _isTestAdsEnabled = NuboPreferences.IsTestAdsEnabled;
        _isDebugModeEnabled = NuboPreferences.IsDebugModeEnabled;
        screen.Label("Status");
        screen.Label("NUBO Initialized", NuboSdk.IsSdkInitialized() ? "Yes" : "No");
        screen.Label("Debug Settings");
        screen.Toggle("Enable Test Ads", _isTestAdsEnabled, value =>
        {
            // The choice goes to the preference, which the next fill reads back, and to the SDK,
            // which is told at once.
            _isTestAdsEnabled = value;
            NuboPreferences.IsTestAdsEnabled = value;
            NuboSdk.SetTestAdsEnabled(value);
        });
        screen.Toggle("Enable Debug Mode", _isDebugModeEnabled, value =>
        {
            _isDebugModeEnabled = value;
            NuboPreferences.IsDebugModeEnabled = value;
            NuboSdk.SetDebugModeEnabled(value);
        });
        screen.Button("Copy SDK Info", () =>
        {
            // A null snapshot leaves the clipboard as it was.
            if (NuboSdk.LogSdkStateSnapshot() is { } info)
                info.CopyToClipboard();
        });
    }
}

/// <summary>The context SDK's set-up, its latest placement and its latest signals.</summary>
public sealed class NuboAmbientSDKDebuggerScreen : CustomDebugger
{
    public override bool ReSetupScreenOnShown => true;
    public override string GetTitle() => "AmbientSDK Debugger";
    public override int GetOrderIndex() => 0;

    public override void SetupScreen(Screen screen)
    {
        screen.Label("Status");
        screen.Label("Initialized", NuboAmbientSDK.IsSdkInitialized ? "Yes" : "No");
        screen.Label("Zindle Settings");
        // Without a loaded configuration the section keeps its title but has no rows.
        if (NuboAmbientSDK.LoadedAmbientSDKConfig is { } config)
        {
            screen.Label("Enabled", config.enabled ? "Yes" : "No");
            screen.Label("Delay", string.Format("{0} ms", config.delay));
        }
        screen.Label("Infos");
        screen.Label("SDK Version", NuboAmbientSDK.SDKVersion);
        screen.Label("Placement", NuboAmbientSDK.LatestPlacement ?? "(none)");
        screen.Label("Key Signals", JsonConvert.SerializeObject(NuboAmbientSDK.LatestSignals, Formatting.None));
        // Serialised at the press, so the copy holds the signals of that moment, while the row
        // above keeps those from the last fill.
        screen.Button("Copy Key Signals", () => JsonConvert.SerializeObject(NuboAmbientSDK.LatestSignals, Formatting.Indented).CopyToClipboard());
    }
}
