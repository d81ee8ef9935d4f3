namespace Quenfold.Publisher.Nubo;

/// <summary>
/// A multicast event whose handler list is replaced, never changed in place: an occurrence calls the handlers that
/// were subscribed when it was raised, whatever happens to the list meanwhile.
/// </summary>
public sealed class NuboEvent<T>
{
    private Action<T>[] handlers = [];

    public void Add(Action<T> handler) => handlers = [.. handlers, handler];

    public void Remove(Action<T> handler)
    {
        var at = Array.LastIndexOf(handlers, handler);
        if (at >= 0)
            handlers = [.. handlers[..at], .. handlers[(at + 1)..]];
    }

    public Action<T>[] Snapshot() => handlers;
}

/// <summary>The thirteen events of the ad network's plug-in, for one application.</summary>
public sealed class NuboCallbackEvents
{
    public NuboEvent<bool> SdkInitialized { get; } = new();
    public NuboFormatEvents Interstitial { get; } = new();
    public NuboFormatEvents Rewarded { get; } = new();
}

public sealed class NuboFormatEvents
{
    public NuboEvent<NuboAdInfo> AdLoaded { get; } = new();
    public NuboEvent<NuboErrorInfo> AdLoadFailed { get; } = new();
    public NuboEvent<NuboAdInfo> AdDisplayed { get; } = new();
    public NuboEvent<NuboAdInfo> AdClicked { get; } = new();
    public NuboEvent<NuboAdInfo> AdImpression { get; } = new();
    public NuboEvent<NuboAdInfo> AdHidden { get; } = new();

    /// <summary>Only the rewarded format's hidden event carries whether the user is to be rewarded.</summary>
    public NuboEvent<(bool RewardUser, NuboAdInfo Info)> RewardedAdHidden { get; } = new();
}
