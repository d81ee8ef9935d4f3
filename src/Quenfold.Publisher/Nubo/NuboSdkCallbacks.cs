/*
 * Takes each plug-in event from JSON text to the subscribed handlers. ForwardEvent parses the text
 * into a map, picks the NuboEvent by the name in it and builds the payload; InvokeEvent then takes
 * a snapshot of the handlers and either queues the call or makes it at once. The public events
 * hold no handlers themselves: they add to and remove from the current application's
 * NuboCallbackEvents. A new plug-in event needs a case in the switch, an entry in NuboFormatEvents
 * and a public event here.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quenfold.Publisher.Nubo;

/// <summary>
/// Decodes the plug-in's events and raises them: on the main thread, except impressions, which run at once on the
/// plug-in's thread.
/// </summary>
public static class NuboSdkCallbacks
{
    /// <summary>
    /// Looked up on each use, so a handler is added to the application that is current at that
    /// moment and must be removed while the same one is current.
    /// </summary>
    private static NuboCallbackEvents Events => NuboRuntime.Current.Callbacks;

    public static event Action<bool> OnSdkInitialized
    {
        add => Events.SdkInitialized.Add(value);
        remove => Events.SdkInitialized.Remove(value);
    }

    public static class Interstitial
    {
        private static NuboFormatEvents Format => Events.Interstitial;

        public static event Action<NuboAdInfo> OnAdLoaded { add => Format.AdLoaded.Add(value); remove => Format.AdLoaded.Remove(value); }
        public static event Action<NuboErrorInfo> OnAdLoadFailed { add => Format.AdLoadFailed.Add(value); remove => Format.AdLoadFailed.Remove(value); }
        public static event Action<NuboAdInfo> OnAdDisplayed { add => Format.AdDisplayed.Add(value); remove => Format.AdDisplayed.Remove(value); }
        public static event Action<NuboAdInfo> OnAdClicked { add => Format.AdClicked.Add(value); remove => Format.AdClicked.Remove(value); }
        public static event Action<NuboAdInfo> OnAdImpression { add => Format.AdImpression.Add(value); remove => Format.AdImpression.Remove(value); }
        public static event Action<NuboAdInfo> OnAdHidden { add => Format.AdHidden.Add(value); remove => Format.AdHidden.Remove(value); }
    }

    public static class Rewarded
    {
        private static NuboFormatEvents Format => Events.Rewarded;

        public static event Action<NuboAdInfo> OnAdLoaded { add => Format.AdLoaded.Add(value); remove => Format.AdLoaded.Remove(value); }
        public static event Action<NuboErrorInfo> OnAdLoadFailed { add => Format.AdLoadFailed.Add(value); remove => Format.AdLoadFailed.Remove(value); }
        public static event Action<NuboAdInfo> OnAdDisplayed { add => Format.AdDisplayed.Add(value); remove => Format.AdDisplayed.Remove(value); }
        public static event Action<NuboAdInfo> OnAdClicked { add => Format.AdClicked.Add(value); remove => Format.AdClicked.Remove(value); }
        public static event Action<NuboAdInfo> OnAdImpression { add => Format.AdImpression.Add(value); remove => Format.AdImpression.Remove(value); }
        /// <summary>
        /// Uses a separate event because its payload also carries the reward flag; ForwardEvent
        /// raises this one for the rewarded format.
        /// </summary>
        public static event Action<(bool RewardUser, NuboAdInfo Info)> OnAdHidden { add => Format.RewardedAdHidden.Add(value); remove => Format.RewardedAdHidden.Remove(value); }
    }

    /// <summary>One event text from the plug-in. Text that is not JSON throws, for the caller to log.</summary>
    public static void ForwardEvent(string eventPropsStr)
    {
        var props = Parse(eventPropsStr);
        // Parse gives an empty map both for "{}" and for JSON that is not an object, such as an
        // array.
        if (props.Count == 0)
        {
            NuboLogger.LogError("Failed to forward event due to invalid event data");
            return;
        }
        var name = NuboSdkUtils.GetString(props, "name", "");
        if (name.Length == 0)
        {
            NuboLogger.LogError("Event name is missing in the forwarded event data");
            return;
        }
        var events = Events;
        // Handled before the ad and error objects are built, since this event carries only a
        // success flag. A missing or unreadable flag counts as failure.
        if (name == "OnSdkInitializedEvent")
        {
            InvokeEvent(events.SdkInitialized, NuboSdkUtils.GetBool(props, "isSuccessfullyInitialized", false), name, invokeInBackground: false);
            return;
        }
        // Both payloads are built before the name is known to be an ad's or an error's. That
        // cannot fail on absent keys, because the readers fall back to defaults.
        var adInfo = new NuboAdInfo(props);
        var errorInfo = new NuboErrorInfo(props);
        switch (name)
        {
            case "OnInterstitialLoadedEvent": InvokeEvent(events.Interstitial.AdLoaded, adInfo, name, false); break;
            case "OnInterstitialLoadFailedEvent": InvokeEvent(events.Interstitial.AdLoadFailed, errorInfo, name, false); break;
            case "OnInterstitialDisplayedEvent": InvokeEvent(events.Interstitial.AdDisplayed, adInfo, name, false); break;
            case "OnInterstitialClickedEvent": InvokeEvent(events.Interstitial.AdClicked, adInfo, name, false); break;
            // The true here, and in the rewarded impression case, makes handlers run before
            // ForwardEvent returns, on the calling thread. Such handlers must not assume that they
            // are on the main thread.
            case "OnInterstitialImpressionEvent": InvokeEvent(events.Interstitial.AdImpression, adInfo, name, true); break;
            case "OnInterstitialHiddenEvent": InvokeEvent(events.Interstitial.AdHidden, adInfo, name, false); break;
            case "OnRewardedAdLoadedEvent": InvokeEvent(events.Rewarded.AdLoaded, adInfo, name, false); break;
            case "OnRewardedAdLoadFailedEvent": InvokeEvent(events.Rewarded.AdLoadFailed, errorInfo, name, false); break;
            case "OnRewardedAdDisplayedEvent": InvokeEvent(events.Rewarded.AdDisplayed, adInfo, name, false); break;
            case "OnRewardedAdClickedEvent": InvokeEvent(events.Rewarded.AdClicked, adInfo, name, false); break;
            case "OnRewardedAdImpressionEvent": InvokeEvent(events.Rewarded.AdImpression, adInfo, name, true); break;
            case "OnRewardedAdHiddenEvent":
                // The default is true, so the user is rewarded unless the plug-in sends false. A
                // value that is neither a boolean nor the text of one, such as the number 0, also
                // gives true.
                var rewardUser = NuboSdkUtils.GetBool(props, "rewardUser", true);
                NuboLogger.LogDebug(string.Format("Invoking event: {0}. Params: {1}, {2}", name, rewardUser, adInfo));
                InvokeEvent(events.Rewarded.RewardedAdHidden, (rewardUser, adInfo), name, false);
                break;
            default: NuboLogger.LogWarning("Unknown NUBO Ads event fired: " + name); break;
        }
    }

    /// <summary>
    /// Delivers one payload to the handlers subscribed now. With no handlers it returns before
    /// anything is queued.
    /// </summary>
    private static void InvokeEvent<T>(NuboEvent<T> nuboEvent, T payload, string eventName, bool invokeInBackground)
    {
        // The queued call below uses this array too, so a handler removed between the event and
        // the next frame is still called, and one added in that time is not.
        var handlers = nuboEvent.Snapshot();
        if (handlers.Length == 0)
            return;
        // Six handlers are the first to trigger the warning. It names the method of the handler
        // added last and does not stop the delivery.
        if (handlers.Length > 5)
            NuboLogger.LogWarning("Event " + handlers[^1].Method.Name + " has too many subscribers (>5)");
        if (!invokeInBackground)
        {
            // Queues even when already on the main thread, so handlers run when the executor next
            // drains the queue, not inside the plug-in's call. Exceptions are then left to the
            // queue, which was given its own error handler in NuboRuntime.
            NuboMainThreadExecutor.ExecuteOnUpdate(() => Call(handlers, payload));
            return;
        }
        // No queue stands between the handlers and the plug-in's thread here, so a handler's
        // exception is caught and logged with the event's name.
        try
        {
            Call(handlers, payload);
        }
        catch (Exception exception)
        {
            NuboLogger.LogError(string.Format("Error in event: {0}, {1}", eventName, exception));
        }
    }

    /// <summary>
    /// Calls handlers in the order they were added. An exception from one ends the loop, so those
    /// after it miss this occurrence.
    /// </summary>
    private static void Call<T>(Action<T>[] handlers, T payload)
    {
        foreach (var handler in handlers)
            handler(payload);
    }

    /// <summary>
    /// Flattens one JSON object into a map with case-sensitive keys: "Name" does not answer a
    /// lookup of "name".
    /// </summary>
    private static Dictionary<string, object?> Parse(string text)
    {
        // Texts stay texts: the reader must not turn a date-like value into a date.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Double };
        var token = JToken.ReadFrom(reader);
        if (token is not JObject json)
            return [];
        var props = new Dictionary<string, object?>(StringComparer.Ordinal);
        // Scalars keep their parsed type, or null. A nested object or array becomes compact JSON
        // text, so [1, 2] is stored as "[1,2]".
        foreach (var property in json.Properties())
            props[property.Name] = property.Value is JValue value ? value.Value : property.Value.ToString(Formatting.None);
        return props;
    }
}
