/*
 * Plays the ad network's part on timers. CallStatic records each call and picks the action by
 * method name; a load then waits on a timer and ends in a Loaded or LoadFailed event, and a show
 * moves to the main thread and sends Displayed, Impression, perhaps Clicked, and at last Hidden.
 * Each ad format has one Slot whose flags decide whether a load or show is accepted. Loads succeed
 * only after initialize has completed online.
 */
using System.Globalization;
using Newtonsoft.Json;
using Quenfold.Engine;
using Quenfold.Publisher.Runtime;

namespace Quenfold.Publisher.Nubo;

/// <summary>
/// Our own stand-in for the ad network's platform plug-in. It offers the fourteen methods by name, loads an ad in
/// about a second, shows house ads on the <see cref="IHouseAdScreen"/>, and
/// answers in JSON through the event callback, from timer threads as a native plug-in would.
/// </summary>
public sealed class HouseAdPlugin(Application app, IHouseAdScreen? screen) : INuboPluginClass
{
    public static readonly TimeSpan LoadTime = TimeSpan.FromSeconds(1);
    private const int NoFillCode = 204;
    private const int OfflineCode = -1009;
    private const double InterstitialRevenue = 0.0125;
    private const double RewardedRevenue = 0.0315;

    /// <summary>Calls remembered: the consent signals are resent as a long text on every change, hours on end.</summary>
    public const int CallsKept = 200;

    private readonly Dictionary<string, string> sdkParameters = [];
    /// <summary>
    /// Guards the call list, the slots' flag changes and the ad counter, which are touched from the
    /// caller's thread, timers and the main thread. Events are sent after it is released, so the
    /// callback does not run under it.
    /// </summary>
    private readonly Lock gate = new();
    private readonly List<(string Method, object?[] Args)> calls = [];
    private readonly Slot interstitial = new("Interstitial", "INTER");
    private readonly Slot rewarded = new("RewardedAd", "REWARDED");
    private INuboEventCallback? callback;
    private bool initialized;
    private bool testMode;
    private bool verbose;
    private string publisherSignals = "";
    private int adNumber;

    /// <summary>
    /// NoFill is read when a load ends and CutOff when a show reaches the main thread, so a switch
    /// changed in between still applies to the ad under way.
    /// </summary>
    public HouseAdPluginSwitches Switches { get; } = new();

    /// <summary>The latest calls received, in order, for tests and the debugger; the oldest go past <see cref="CallsKept"/>.</summary>
    public IReadOnlyList<(string Method, object?[] Args)> Calls
    {
        get
        {
            // Hands out a copy, so that later calls do not change a list somebody is reading.
            lock (gate)
                return calls.ToArray();
        }
    }

    public string PublisherSignals => publisherSignals;

    public void CallStatic(string methodName, params object?[] args) => CallStatic<object?>(methodName, args);

    public T CallStatic<T>(string methodName, params object?[] args)
    {
        lock (gate)
        {
            // Recorded before the dispatch, so a call with an unknown name is in the list even
            // though it throws below. The 201st call pushes out the first.
            calls.Add((methodName, args));
            if (calls.Count > CallsKept)
                calls.RemoveRange(0, calls.Count - CallsKept);
        }
        // The setters are assignments used as expressions: they store the value and also give it
        // as the answer. "setPublisherSignal" is accepted and leaves its trace only in the call
        // list.
        object? answer = methodName switch
        {
            "initialize" => Initialize((INuboEventCallback)args[0]!),
            "isInitialized" => initialized,
            "setSdkParameter" => sdkParameters[(string)args[0]!] = (string)args[1]!,
            "setTestMode" => testMode = (bool)args[0]!,
            "setVerboseLogging" => verbose = (bool)args[0]!,
            "setPublisherSignal" => null,
            "setPublisherSignals" => publisherSignals = (string)args[0]!,
            "logSdkDebugInfo" => DebugInfo(),
            "loadInterstitial" => Load(interstitial),
            "isInterstitialReady" => interstitial.Ready,
            "showInterstitial" => Show(interstitial, HouseAdKind.Interstitial),
            "loadRewardedAd" => Load(rewarded),
            "isRewardedAdReady" => rewarded.Ready,
            "showRewardedAd" => Show(rewarded, HouseAdKind.Rewarded),
            _ => throw new MissingMethodException("The ad plug-in has no method '" + methodName + "'"),
        };
        // An answer that is null or not a T becomes the default of T, so asking for a bool from a
        // load gives false.
        return answer is T typed ? typed : default!;
    }

    private object? Initialize(INuboEventCallback eventCallback)
    {
        callback = eventCallback;
        // The callback is known at once, but the result comes later and depends on the network at
        // that moment. After an offline start the flag stays false until initialize is called
        // again.
        After(LoadTime, () =>
        {
            initialized = !app.Host.Network.Offline;
            Send(new() { ["name"] = "OnSdkInitializedEvent", ["isSuccessfullyInitialized"] = initialized });
        });
        return null;
    }

    private object? Load(Slot slot)
    {
        lock (gate)
        {
            // A slot holds one ad at a time. A load during loading, readiness or showing is
            // dropped without any event, so the caller gets no second answer.
            if (slot.Loading || slot.Ready || slot.Showing)
                return null;
            slot.Loading = true;
        }
        After(LoadTime, () =>
        {
            // Cleared before the outcome is sent, because the callback runs inside Send and may
            // ask for the next load straight away.
            lock (gate)
                slot.Loading = false;
            // Offline takes precedence in the answer; online but not initialised is reported as
            // "No fill", just like the switch.
            if (app.Host.Network.Offline || !initialized || Switches.NoFill)
            {
                var offline = app.Host.Network.Offline;
                Send(new()
                {
                    ["name"] = "On" + slot.EventStem + "LoadFailedEvent",
                    ["errorCode"] = offline ? OfflineCode : NoFillCode,
                    ["errorMessage"] = offline ? "No connection" : "No fill",
                });
                return;
            }
            string id;
            lock (gate)
            {
                // One counter serves both formats: if an interstitial loads first and a rewarded
                // ad second, they are "house-1" and "house-2".
                id = "house-" + (++adNumber).ToString(CultureInfo.InvariantCulture);
                slot.AdId = id;
                slot.Ready = true;
            }
            Send(AdEvent(slot, "Loaded"));
        });
        return null;
    }

    private object? Show(Slot slot, HouseAdKind kind)
    {
        lock (gate)
        {
            // A show without a ready ad ends here silently, with no failure event.
            if (!slot.Ready || slot.Showing)
                return null;
            // Used up as soon as the show is accepted, so one loaded ad can be shown only once.
            slot.Ready = false;
            slot.Showing = true;
        }
        var adId = slot.AdId!;
        // The screen lives on the main thread; the plug-in's answers go out from its own timer thread.
        MainThreadExecutor.Execute(app, () =>
        {
            Send(AdEvent(slot, "Displayed"));
            Send(AdEvent(slot, "Impression"));
            // Without a screen, or with the switch on, the ad still counts as displayed and then
            // closes at once as not watched, so the caller still gets its Hidden event.
            if (screen is null || Switches.CutOff)
            {
                Closed(slot, kind, watched: false);
                return;
            }
            screen.Show(new HouseAdShowing(kind, adId, () => Send(AdEvent(slot, "Clicked")), watched => Closed(slot, kind, watched)));
        });
        return null;
    }

    private void Closed(Slot slot, HouseAdKind kind, bool watched)
    {
        // Built while the slot still counts as showing; once that flag is cleared, a new load
        // could replace the ad id.
        var hidden = AdEvent(slot, "Hidden");
        if (kind == HouseAdKind.Rewarded)
            hidden["rewardUser"] = watched;
        // Cleared before the event goes out, so that a callback which loads the next ad on Hidden
        // is not turned away.
        lock (gate)
            slot.Showing = false;
        Send(hidden);
    }

    /// <summary>
    /// Event names are put together from the slot's stem, so "RewardedAd" and "Loaded" give
    /// "OnRewardedAdLoadedEvent". The receiver depends on this spelling.
    /// </summary>
    private Dictionary<string, object?> AdEvent(Slot slot, string happening) => new()
    {
        ["name"] = "On" + slot.EventStem + happening + "Event",
        ["id"] = slot.AdId,
        ["adFormat"] = slot.Format,
        ["revenue"] = slot == interstitial ? InterstitialRevenue : RewardedRevenue,
        ["creativeId"] = "house-creative-" + slot.Format.ToLowerInvariant(),
    };

    private string DebugInfo() => JsonConvert.SerializeObject(new
    {
        initialized,
        testMode,
        verbose,
        interstitialReady = interstitial.Ready,
        rewardedReady = rewarded.Ready,
        sdkParameters,
    }, Formatting.Indented);

    private void Send(Dictionary<string, object?> props)
    {
        var text = JsonConvert.SerializeObject(props);
        // Runs the callback on the current thread; before initialize has been called there is
        // none, and the event is dropped.
        callback?.onEvent(text);
    }

    /// <summary>Runs on whatever completes the timer: a worker thread in the window, the fixed frame when headless.</summary>
    private void After(TimeSpan delay, Action action) =>
        PublisherTimers.Of(app).Delay(delay).ContinueWith(_ => action(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    private sealed class Slot(string eventStem, string format)
    {
        public string EventStem => eventStem;
        public string Format => format;
        public bool Loading;
        public bool Ready;
        public bool Showing;
        /// <summary>
        /// Set when a load succeeds and kept after closing, so the later events of a showing can
        /// still name their ad.
        /// </summary>
        public string? AdId;
    }
}
