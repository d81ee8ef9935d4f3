/*
 * Builds an application's publisher services and brings them up in a fixed order. Start registers
 * the settings and the new instance with the application, starts analytics, then ads, and last
 * adds a persistent scene object whose Startup component counts frames. When the count is reached,
 * Startup calls Finish, which creates the result, passes it to the queued callbacks and opens the
 * privacy screen if consent still has to be asked. The result field is the shared switch: while it
 * is null subscribers queue up, and afterwards they are answered at once.
 */
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Publisher.Ads;
using Quenfold.Publisher.Analytics;
using Quenfold.Publisher.Nubo;
using Quenfold.Publisher.Qor;

namespace Quenfold.Publisher;

/// <summary>
/// The publisher services of one application. They start with the application; init-finished comes a few frames
/// later, even when a stand-in fails, so the boot never waits for ever.
/// </summary>
public sealed class BrixelServices
{
    public const int InitFrames = 3;
    private const string PremiumKey = "brixel_premium";

    private readonly Application app;
    private readonly List<Action<BrixelInitCallbackResult>> waiting = [];
    private BrixelInitCallbackResult? result;

    private BrixelServices(Application app, BrixelOptions options)
    {
        this.app = app;
        Options = options;
        Consent = new PrivacyConsent(app, gatewayConfigured: options.Settings.GatewayAddress.Length > 0);
        Identity = new InstallIdentity(app);
        // Analytics receives this object half built: Consent and Identity are set, but IsPremium
        // and RemoteConfig are not yet, so its constructor must not rely on those two.
        Analytics = new PublisherAnalytics(app, this);
        // Only the exact text "1", which EnablePremium writes, counts as premium; a missing or
        // different value leaves the player non-premium.
        IsPremium = app.Host.Settings.GetString(PremiumKey) == "1";
        RemoteConfig = options.RemoteConfig;
    }

    public BrixelOptions Options { get; }
    public PrivacyConsent Consent { get; }
    public InstallIdentity Identity { get; }
    public PublisherAnalytics Analytics { get; }
    public IAdService Ads { get; set; } = new NoAds();
    public IRemoteConfigProvider RemoteConfig { get; set; }
    public IPurchaseHistory Purchases { get; set; } = new NoPurchases();

    /// <summary>The stand-in ad network plug-in, with the testers' switches.</summary>
    public HouseAdPlugin? HouseAds { get; private set; }
    public IStorePrices Store { get; set; } = new NoPrices();
    public IPrivacyScreen? Privacy { get; set; }
    public Debugging.IDebuggerView? DebuggerView { get; set; }
    public bool IsPremium { get; private set; }
    public bool IsInitialised => result is not null;

    /// <summary>The in-process gateway, when no gateway address is configured.</summary>
    public InProcessGateway? LocalGateway { get; private set; }

    public static BrixelServices Of(Application app) =>
        app.Services.Find<BrixelServices>() ?? throw new InvalidOperationException("The publisher services have not been started");

    /// <summary>Starts the services of an application; init-finished follows a few frames later.</summary>
    public static BrixelServices Start(Application app, BrixelOptions options)
    {
        app.Services.Set(options.Settings);
        var services = new BrixelServices(app, options);
        // Registered before the start steps, because Of throws until this is done and code reached
        // from those steps may look the services up.
        app.Services.Set(services);
        services.StartAnalytics();
        using (app.Enter())
            services.StartAds();
        // Added last, so frames are counted only once analytics and ads have been started.
        app.Scenes.Persistent.Add(new SceneObject(app, "BrixelStartup").With(new Startup(services)));
        return services;
    }

    /// <summary>
    /// A late subscriber is called inside this method, so its exception reaches the caller; a
    /// queued one runs from Finish, which logs the exception instead.
    /// </summary>
    public void SubscribeOnInitFinished(Action<BrixelInitCallbackResult> callback)
    {
        if (result is not null)
            callback(result);
        else
            waiting.Add(callback);
    }

    public void EnablePremium()
    {
        if (IsPremium)
            return;
        IsPremium = true;
        app.Host.Settings.SetString(PremiumKey, "1");
        app.Host.Settings.Save();
        app.Log.Info("User is now PREMIUM");
    }

    private void StartAnalytics()
    {
        var settings = Options.Settings;
        var gateway = settings.GatewayAddress;
        if (gateway.Length == 0)
        {
            // An empty address selects the in-process gateway, and the tracker below is then
            // initialised with that gateway's own address in place of the configured one.
            LocalGateway = new InProcessGateway(app, settings.SigningKey);
            AnalyticsApi.Of(app).LocalGateway = LocalGateway;
            gateway = InProcessGateway.Address;
        }
        Tracker.Of(app).BundleId = Options.BundleId;
        Tracker.Of(app).Initialise(settings.AnalyticsConfig, settings.Proxy, gateway);
        Analytics.OnStart();
    }

    private void StartAds()
    {
        HouseAds = new HouseAdPlugin(app, Options.AdScreen);
        NuboRuntime.Of(app).PluginClass = HouseAds;
        // SetupMode is read here once, so a provider assigned to RemoteConfig after Start has
        // returned comes too late to affect it.
        var ads = new NuboAdService(app, this, RemoteConfig.GetItemOrDefault<AdMediationConfig>().SetupMode);
        // Replaces NoAds before the service starts, so code that reads Ads during the start finds
        // the real one. Finish derives adsOk from this replacement, not from an ad being loaded.
        Ads = ads;
        ads.Start(new BrixelAppContext(app, this, ads));
        // Nobody brought this player here: the install's one attribution is organic.
        if (Identity.IsFirstLaunch)
            PublisherAdEvents.Of(app).RaiseAttributionChanged(new NuboAttributionData { Network = "organic" });
    }

    private void Finish()
    {
        // Set before the callbacks run, so one that subscribes again from inside its call is
        // answered at once and does not join the queue.
        result = new BrixelInitCallbackResult(Consent.Ads, Consent.Analytics, analyticsOk: true, adsOk: Ads is not NoAds);
        foreach (var callback in waiting.ToArray())
        {
            // Each callback has its own try, so one that throws does not keep the result from
            // those after it.
            try
            {
                callback(result);
            }
            catch (Exception exception)
            {
                app.Log.Exception(exception, "Init-finished subscriber");
            }
        }
        waiting.Clear();
        // With a gateway the player is asked once, before anything leaves the machine.
        if (Consent.MustAsk)
            Privacy?.Show(null);
    }

    /// <summary>Counts the frames to init-finished, and flushes the event file on pause and quit.</summary>
    private sealed class Startup(BrixelServices services) : Component
    {
        private int frames;

        protected override void OnFrame()
        {
            // With InitFrames at 3, the first two frames raise the count to 1 and 2 and return;
            // the third reaches 3 and finishes. From then on IsInitialised ends the test before
            // the count is touched.
            if (services.IsInitialised || ++frames < InitFrames)
                return;
            services.Finish();
        }

        protected override void OnPause(bool paused)
        {
            if (paused)
                Tracker.Of(App).FlushPendingEvents();
            services.Analytics.OnPause(paused);
        }

        protected override void OnQuit() => Tracker.Of(App).FlushPendingEvents();
    }

    private sealed class NoPrices : IStorePrices
    {
        public string GetLocalizedProductPrice(string productId) => "--";
    }
}
