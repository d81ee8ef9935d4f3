using Quenfold.Cloud;
using Quenfold.Cloud.Service;
using Quenfold.Cloud.Service.Hosting;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Storage;
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Wiring;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Timing;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>
/// Real games on one embedded cloud service, each on a data folder of its own, so a journey can watch one player
/// see another's deeds. Each game's line to the service can be cut and mended, as a lost network would.
/// </summary>
public sealed class SharedCloudGames : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-shared-").FullName;
    private readonly List<HeadlessGame> games = [];

    // Each game's frames move only its own clock; a wait that plays one game alone would otherwise put it minutes
    // ahead of the others, which then take what it writes for the future and leave it out.
    private readonly ClockGroup clocks = new();

    private readonly string place;

    private SharedCloudGames(CloudService service, string place)
    {
        Service = service;
        this.place = place;
    }

    public CloudService Service { get; }

    public static SharedCloudGames Open()
    {
        var place = Directory.CreateTempSubdirectory("quenfold-shared-cloud-").FullName;
        var limits = ClanLimits.Load(ContentLocator.Find());
        var clock = new GamesClock();
        var service = CloudService.OpenAsync(SqliteDialect.OpenFolder(place), new GameRules(limits), clock).GetAwaiter().GetResult();
        return new SharedCloudGames(service, place) { clock = clock };
    }

    private GamesClock clock = null!;

    /// <summary>
    /// The service's clock: real time, or the latest of the games' trusted clocks when one runs ahead. Headless frames
    /// run faster than real time, so a game's trusted time soon passes the machine's, and the service must not take
    /// its writes for times in the future.
    /// </summary>
    private sealed class GamesClock : TimeProvider
    {
        private volatile NtpTimeManager[] trusted = [];

        public void Add(NtpTimeManager time)
        {
            lock (this)
                trusted = [.. trusted, time];
        }

        public override DateTimeOffset GetUtcNow()
        {
            var now = System.GetUtcNow();
            foreach (var time in trusted)
            {
                var game = new DateTimeOffset(DateTime.SpecifyKind(time.GetTrustedUtcNow(), DateTimeKind.Utc));
                if (game > now)
                    now = game;
            }
            return now;
        }
    }

    /// <summary>A new game on the service, started and brought to its game screen.</summary>
    public HeadlessGame Start(string name, int seed = 1)
    {
        var connector = new CloudConnector(_ => Task.FromResult(new CloudConnection(new InProcessTransport(Service), TimeProvider.System)));
        var game = new HeadlessGame(Path.Combine(folder, name), seed, build: (host, options) => GameAssembly.Build(host, options, connector), clocks: clocks);
        // These journeys are about playing together; an ad that the waits let come up is closed as it can be.
        game.WhileWaiting = () => HouseAds.CloseInterstitial(game);
        games.Add(game);
        SignIn(game);
        return game;
    }

    /// <summary>Starts a game of this service again after a quit, and brings it to its game screen signed in.</summary>
    public void Relaunch(HeadlessGame game)
    {
        game.Start();
        SignIn(game);
    }

    private void SignIn(HeadlessGame game)
    {
        clock.Add(game.OnMainThread(() => NtpTimeManager.Instance));
        using (game.App.Enter())
            GameScreen.Reach(game);
        // The campaign stands still from here: the sign-in takes real time, which a busy machine fills with frames
        // enough for a drop over the screens under test. A journey that wants fights sets the time going again.
        game.App.Time.TimeScale = 0;
        var social = game.OnMainThread(() => SocialController.Current!);
        // The game screen's start asks for the sign-in again in its first frame; a sign-in that then ends without a
        // player is asked for only at the next start, so the wait ends there too and names the cause.
        game.Run();
        game.WaitUntil(() => social.IsSignedIn() || !social.SigningInProgress, "The sign-in", 60);
        if (!social.IsSignedIn())
        {
            var said = game.Journal.ToString().Split('\n').LastOrDefault(line => line.Contains("[SOCIAL]", StringComparison.Ordinal));
            throw new GameDriveException("The sign-in ended without a player: " + (said ?? "nothing said"));
        }
    }

    /// <summary>Cuts the game's line, or mends it, as a lost network: while cut every call fails at once and nothing is queued.</summary>
    public static void Cut(HeadlessGame game, bool cut = true) => game.OnMainThread(() =>
        ((InProcessTransport)SocialController.Current!.Connection!.Transport).Offline = cut);

    public void Dispose()
    {
        foreach (var game in games)
            game.Dispose();
        Service.DisposeAsync().AsTask().GetAwaiter().GetResult();
        foreach (var made in new[] { folder, place })
        {
            if (Directory.Exists(made))
                Journey.DeleteFolder(made);
        }
    }
}
