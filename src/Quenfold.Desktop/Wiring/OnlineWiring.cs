using Quenfold.Cloud;
using Quenfold.Cloud.Service.Hosting;
using Quenfold.Cloud.Transport;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Timing;

namespace Quenfold.Desktop.Wiring;

/// <summary>
/// Where the online layer reaches its service: a server given with --server, else the embedded one in the data
/// folder. --offline cuts either line, so calls fail at once and nothing is queued. The embedded service is kept
/// in the application's services, so tools and tests on this machine can meet the player on it.
/// </summary>
public static class OnlineWiring
{
    public const string EmbeddedFolder = "cloud";

    /// <param name="shared">Another game's embedded service to play on, as a second player on the same machine.</param>
    public static void Install(Application app, LaunchOptions options, string contentFolder, EmbeddedCloud? shared = null)
    {
        SocialController.Install(app, new CloudConnector(cancel => OpenAsync(app, options, contentFolder, shared, cancel)));
    }

    private static async Task<CloudConnection> OpenAsync(Application app, LaunchOptions options, string contentFolder, EmbeddedCloud? shared, CancellationToken cancel)
    {
        ICloudTransport transport;
        if (options.Server is { } server)
            transport = new SignalRTransport(server) { Offline = options.Offline };
        else if (shared is not null)
        {
            var line = shared.Connect();
            line.Offline = options.Offline;
            transport = line;
        }
        else
        {
            var folder = Path.Combine(options.DataFolder, EmbeddedFolder);
            Directory.CreateDirectory(folder);
            var cloud = await EmbeddedCloud.OpenAsync(folder, contentFolder, new TrustedTimeProvider(NtpTimeManager.Instance), cancel);
            // The database is closed before the quit returns, so the folder is whole when the game is gone; its
            // closing runs on worker threads and never waits for this one.
            app.Quitting += () => cloud.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));
            app.Services.Set(cloud);
            var line = cloud.Connect();
            line.Offline = options.Offline;
            transport = line;
        }
        return new CloudConnection(transport, app.Host.Clock);
    }
}
