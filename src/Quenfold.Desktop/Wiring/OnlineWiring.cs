using Quenfold.Cloud;
using Quenfold.Cloud.Documents;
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

    public static void Install(Application app, LaunchOptions options, string contentFolder)
    {
        // Kept in the services from the start, so that a headless game can wait for the opening too.
        var work = new CloudWork();
        app.Services.Set(work);
        SocialController.Install(app, new CloudConnector(cancel => OpenAsync(app, options, contentFolder, work, cancel)));
    }

    private const int ServiceIds = 0x5E41;
    private const int ClientIds = 0x1D5C;

    private static IdSource Ids(LaunchOptions options, int stream) =>
        options.CloudIdSeed is { } seed ? IdSource.Seeded(seed ^ stream) : IdSource.Unguessable;

    private static async Task<CloudConnection> OpenAsync(Application app, LaunchOptions options, string contentFolder, CloudWork work, CancellationToken cancel)
    {
        ICloudTransport transport;
        if (options.Server is { } server)
            transport = new SignalRTransport(server) { Offline = options.Offline };
        else
        {
            var folder = Path.Combine(options.DataFolder, EmbeddedFolder);
            Directory.CreateDirectory(folder);
            var opening = work.Track(EmbeddedCloud.OpenAsync(folder, contentFolder, new TrustedTimeProvider(NtpTimeManager.Instance), cancel, Ids(options, ServiceIds), work));
            // The database is closed before the quit returns, so the folder is whole when the game is gone, and the
            // rounds stop with the game even without a quit, also when it ends while the store is still opening.
            // Closing runs on worker threads and never waits for this one.
            async Task CloseAsync()
            {
                EmbeddedCloud opened;
                try
                {
                    opened = await opening.ConfigureAwait(false);
                }
                catch (Exception)
                {
                    return; // it never opened: nothing to close
                }
                await opened.DisposeAsync().ConfigureAwait(false);
            }
            void Close() => CloseAsync().Wait(TimeSpan.FromSeconds(5));
            app.Quitting += Close;
            app.Ended += Close;
            var cloud = await opening;
            if (app.HasEnded)
                throw new OperationCanceledException("The game ended while its cloud was opening");
            app.Services.Set(cloud);
            // The game is answered "unavailable"; why goes to its log, written on the main thread.
            cloud.Service.Failed += failure => app.Context.Post(_ => app.Log.Warning($"The cloud's database failed: {failure.GetType().Name}: {failure.Message}"), null);
            cloud.Service.Listeners.ListenerFailed += failure => app.Context.Post(_ => app.Log.Error($"A cloud listener failed: {failure}"), null);
            var line = cloud.Connect();
            line.Offline = options.Offline;
            transport = line;
        }
        return new CloudConnection(transport, app.Host.Clock, ids: Ids(options, ClientIds));
    }
}
