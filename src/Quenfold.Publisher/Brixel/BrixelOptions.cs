using Quenfold.Publisher.Nubo;

namespace Quenfold.Publisher;

/// <summary>What the host passes when the services start.</summary>
public sealed record BrixelOptions(string BundleId, string AppVersion, PublisherSettings Settings)
{
    /// <summary>The remote configuration read before the first scene; every item at its defaults when none.</summary>
    public IRemoteConfigProvider RemoteConfig { get; init; } = new DefaultRemoteConfig();

    /// <summary>Where house ads show; without one every ad is cut off as it opens.</summary>
    public IHouseAdScreen? AdScreen { get; init; }

    /// <summary>A development build (the game's --debug): the testers' tools are open to it.</summary>
    public bool DevelopmentBuild { get; init; }
}
