using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;

namespace Quenfold.Publisher.Tests;

/// <summary>A headless application with the publisher services started on the shipped settings.</summary>
public sealed class PublisherFixture : IDisposable
{
    private readonly Application.Scope scope;

    public PublisherFixture(bool offline = false, Action<PublisherSettings>? configure = null, string? folder = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("quenfold-publisher-").FullName;
        OwnsFolder = folder is null;
        Host = new HeadlessHost(new DiskFileSystem(Folder), seed: 7, offline: offline);
        App = new Application(Host);
        scope = App.Enter();
        var settings = PublisherSettings.Load(ContentLocator.Find());
        configure?.Invoke(settings);
        Services = BrixelServices.Start(App, new BrixelOptions("com.quenfold.test", "1.0", settings));
    }

    public string Folder { get; }
    private bool OwnsFolder { get; }
    public HeadlessHost Host { get; }
    public Application App { get; }
    public BrixelServices Services { get; }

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
