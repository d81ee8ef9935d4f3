/*
 * Fills two debugger screens, one for ad mediation and the analytics gateway, one for the recorded
 * analytics events. SetupScreen looks the services up through the current application and adds
 * widgets whose functions read live state on refresh, or write a tester's choice straight back to
 * the plug-in, gateway or logger. Both screens ask to be refilled each time they are shown, which
 * brings rows without a refresh function up to date.
 */
using System.Net;
using Quenfold.Engine;
using Quenfold.Publisher.Ads;
using Quenfold.Publisher.Nubo;

namespace Quenfold.Publisher.Debugging;

/// <summary>
/// The ad mediation's debugger: the state of each ad, the fake banner, and the testers' switches that make the
/// ads fail (no fill, cut off) and the analytics gateway answer 400, 500 or nothing.
/// </summary>
public sealed class MediationDebuggerScreen : CustomDebugger
{
    public override bool ReSetupScreenOnShown => true;
    public override string GetTitle() => "Mediation Debugger";
    public override int GetOrderIndex() => 1;

    public override void SetupScreen(Screen screen)
    {
        var app = Application.Current;
        var services = BrixelServices.Of(app);
        screen.Label("Ads");
        screen.Label("Network started", () => NuboSdk.IsSdkInitialized() ? "Yes" : "No");
        screen.Label("Interstitial", () => State(services.Ads.IsInterstitialAvailable(), services.Ads.AreInterstitialDisplayConditionsMet()));
        screen.Label("Rewarded video", () => services.Ads.IsRewardedVideoAvailable() ? "Loaded" : "Loading");
        screen.Label("Premium", () => services.IsPremium ? "Yes" : "No");
        if (services.HouseAds is { } plugin)
        {
            // The last argument reads the switch again on each refresh, so a change made outside
            // this screen shows up too.
            screen.Toggle("No fill", plugin.Switches.NoFill, on => plugin.Switches.NoFill = on, () => plugin.Switches.NoFill);
            screen.Toggle("Ad cut off", plugin.Switches.CutOff, on => plugin.Switches.CutOff = on, () => plugin.Switches.CutOff);
        }
        screen.Button("Show fake banner", () => FakeBanner(app)?.ShowBanner());
        screen.Button("Hide fake banner", () => FakeBanner(app)?.HideBanner());
        if (services.LocalGateway is { } gateway)
        {
            screen.Label("Analytics gateway");
            // The group must be open before the first Answer call, as RadioButton throws without
            // one.
            screen.CreateRadioGroup();
            Answer(screen, gateway, "Answers normally", null, silent: false);
            Answer(screen, gateway, "Answers 400", HttpStatusCode.BadRequest, silent: false);
            Answer(screen, gateway, "Answers 500", HttpStatusCode.InternalServerError, silent: false);
            Answer(screen, gateway, "Stays silent", null, silent: true);
            screen.CloseRadioGroup();
            screen.Label("Posts received", () => gateway.Posts.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static void Answer(Screen screen, Qor.InProcessGateway gateway, string label, HttpStatusCode? status, bool silent)
    {
        var button = screen.RadioButton(label, on =>
        {
            // Selecting a button clears the others without their callbacks, so false arrives here
            // only when a button is itself set to off; the gateway then keeps its settings.
            if (!on)
                return;
            gateway.ForcedStatus = status;
            gateway.Silent = silent;
        });
        // Marks the button matching the gateway's present state: a forced 500 with Silent false
        // lights only "Answers 500". The ordinary setter would run the callback and write to the
        // gateway while the screen is merely being filled.
        button.SetValueWithoutCallingCallback(gateway.ForcedStatus == status && gateway.Silent == silent);
    }

    private static string State(bool loaded, bool due) => (loaded ? "Loaded" : "Loading") + (due ? ", due" : ", not due");

    /// <summary>
    /// Reuses an existing banner, even an inactive one, before creating another. Without the
    /// template it returns null, and the banner buttons then do nothing.
    /// </summary>
    private static FakeMediationBehaviour? FakeBanner(Application app)
    {
        var existing = app.Scenes.FindFirst<FakeMediationBehaviour>(includeInactive: true);
        if (existing is not null)
            return existing;
        return app.Templates.Exists(FakeMediationBehaviour.TemplateName) ? FakeMediationBehaviour.CreateInstance(app) : null;
    }
}

/// <summary>The analytics events that left for the gateway, newest first, with whether they arrived.</summary>
public sealed class AnalyticsEventsDebuggerScreen : CustomDebugger
{
    public override bool ReSetupScreenOnShown => true;
    public override string GetTitle() => "Analytics Events";
    public override int GetOrderIndex() => 2;

    public override void SetupScreen(Screen screen)
    {
        var logger = Qor.AnalyticsEventLogger.Of(Application.Current);
        screen.Toggle("Record events", logger.RecordsEvents, on => logger.RecordsEvents = on);
        if (logger.Events.Count == 0)
            screen.Label("No event has been sent yet");
        // Walks the list from its end and stops at 100 rows: with 250 events it shows indexes 249
        // down to 150.
        foreach (var tracked in logger.Events.Reverse().Take(100))
            screen.Label(tracked.Name, tracked.State == Qor.TrackedEventState.Sent ? "sent" : "failed: " + tracked.Error);
    }
}
