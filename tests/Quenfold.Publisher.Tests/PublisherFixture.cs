/*
 * Starts the whole publisher stack on a headless host for the other tests and lets them move its
 * time by hand. The constructor builds the host on a folder, enters the application, loads and
 * adjusts the settings, and then starts the services; Dispose leaves the scope before it disposes
 * the host. TestAdScreen stands in for the ad screen, so an ad stays open until a test calls
 * Close.
 */
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Publisher.Nubo;

namespace Quenfold.Publisher.Tests;

/// <summary>A headless application with the publisher services started on the shipped settings.</summary>
public sealed class PublisherFixture : IDisposable
{
    private readonly Application.Scope scope;

    public PublisherFixture(bool offline = false, Action<PublisherSettings>? configure = null, string? folder = null,
        IRemoteConfigProvider? remoteConfig = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("quenfold-publisher-").FullName;
        // A folder passed in belongs to the caller, who can start another fixture on it to play a
        // restart; only a folder made here is deleted in Dispose.
        OwnsFolder = folder is null;
        Host = new HeadlessHost(new DiskFileSystem(Folder), seed: 7, offline: offline);
        App = new Application(Host);
        scope = App.Enter();
        var settings = PublisherSettings.Load(ContentLocator.Find());
        // Changes must be made here, before Start is given the settings.
        configure?.Invoke(settings);
        Services = BrixelServices.Start(App, new BrixelOptions("com.quenfold.test", "1.0", settings)
        {
            AdScreen = AdScreen,
            RemoteConfig = remoteConfig ?? new DefaultRemoteConfig(),
        });
    }

    public string Folder { get; }
    private bool OwnsFolder { get; }
    public HeadlessHost Host { get; }
    public Application App { get; }
    public BrixelServices Services { get; }
    public TestAdScreen AdScreen { get; } = new();

    /// <summary>
    /// Rounds up to whole frames, so any positive time runs at least one frame and zero runs none.
    /// </summary>
    public void Run(double seconds) => Host.Run(App, (int)Math.Ceiling(seconds / HeadlessHost.FrameStep));

    public string[] EventFiles() =>
        Directory.Exists(Path.Combine(Folder, "KestroAnalyticsSDK")) ? Directory.GetFiles(Path.Combine(Folder, "KestroAnalyticsSDK")) : [];

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
        if (OwnsFolder)
            Directory.Delete(Folder, recursive: true);
    }
}

/// <summary>A house-ad screen that a test closes by hand.</summary>
public sealed class TestAdScreen : IHouseAdScreen
{
    public List<HouseAdShowing> Shown { get; } = [];
    public HouseAdShowing? Current { get; private set; }

    public void Show(HouseAdShowing showing)
    {
        Shown.Add(showing);
        Current = showing;
    }

    public void Close(bool watched)
    {
        var showing = Current ?? throw new InvalidOperationException("No ad is showing");
        // Cleared before the callback, so that an ad shown from within Closed stays current and is
        // not overwritten with null.
        Current = null;
        showing.Closed(watched);
    }
}
