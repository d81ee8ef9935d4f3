using Quenfold.Cloud;
using Quenfold.Cloud.Service;
using Quenfold.Cloud.Service.Admin;
using Quenfold.Cloud.Service.Hosting;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Storage;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Data;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Config;
using Quenfold.Game.Shell.Saving;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Online;

/// <summary>
/// One embedded cloud service and any number of games on it, each a headless application of its own, so a test
/// can watch one player see another's deeds. Frames of every game run while a test waits.
/// </summary>
public sealed class OnlineWorld : IAsyncDisposable
{
    private const int MaxPumps = 4000;
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-online-").FullName;
    private readonly List<OnlinePlayer> players = [];

    private readonly string place;

    private OnlineWorld(CloudService service, string place)
    {
        Service = service;
        this.place = place;
    }

    public CloudService Service { get; }

    public string Folder => folder;

    public static async Task<OnlineWorld> OpenAsync(int maxMembers = 30)
    {
        var place = Directory.CreateTempSubdirectory("quenfold-cloud-").FullName;
        var service = await CloudService.OpenAsync(SqliteDialect.OpenFolder(place), new GameRules(ClanLimits.Default with { MaxMembers = maxMembers }), TimeProvider.System);
        return new OnlineWorld(service, place);
    }

    /// <summary>A new game that has signed in; <paramref name="folderName"/> reuses a data folder, as a restart.</summary>
    public async Task<OnlinePlayer> JoinAsync(string? folderName = null, Action<OnlinePlayer>? setUp = null)
    {
        var player = new OnlinePlayer(this, Path.Combine(folder, folderName ?? "player" + players.Count));
        players.Add(player);
        setUp?.Invoke(player);
        player.Do(() => player.Social.SignIn());
        await UntilAsync(() => !player.Social.SigningInProgress);
        Assert.True(player.Social.IsSignedIn(), "the game signed in");
        await UntilAsync(() => player.Idle);
        return player;
    }

    public Task MakeModeratorAsync(OnlinePlayer player) => Moderators.SetAsync(Service, player.Id, true, default);

    /// <summary>Runs frames of every game until the condition holds; fails the test when it never does.</summary>
    public async Task UntilAsync(Func<bool> condition, string? what = null)
    {
        for (var pump = 0; pump < MaxPumps; pump++)
        {
            if (condition())
                return;
            foreach (var player in players)
                player.Frame();
            await Task.Delay(1);
        }
        var logs = players.SelectMany(p => p.Host.LogSink.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
        Assert.Fail("Timed out waiting" + (what is null ? "" : " for " + what) + "; the games logged: " + string.Join(" | ", logs));
    }

    /// <summary>Starts an operation on a game's main thread and runs frames until it completes.</summary>
    public async Task<T> RunAsync<T>(OnlinePlayer player, Func<Task<T>> operation)
    {
        Task<T>? task = null;
        player.Do(() => task = operation());
        await UntilAsync(() => task!.IsCompleted);
        var result = await task!;
        await UntilAsync(() => player.Idle);
        return result;
    }

    public Task RunAsync(OnlinePlayer player, Func<Task> operation) => RunAsync(player, async () =>
    {
        await operation();
        return true;
    });

    /// <summary>A few frames of every game, for listener snapshots to arrive.</summary>
    public async Task SettleAsync(int pumps = 30)
    {
        for (var pump = 0; pump < pumps; pump++)
        {
            foreach (var player in players)
                player.Frame();
            await Task.Delay(2);
        }
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var player in players)
            player.Dispose();
        await Service.DisposeAsync();
        foreach (var made in new[] { folder, place })
        {
            if (Directory.Exists(made))
                Directory.Delete(made, recursive: true);
        }
    }
}

/// <summary>One game on the world's service.</summary>
public sealed class OnlinePlayer : IDisposable
{
    private readonly OnlineWorld world;

    internal OnlinePlayer(OnlineWorld world, string folder)
    {
        this.world = world;
        Directory.CreateDirectory(folder);
        Host = new HeadlessHost(new DiskFileSystem(folder), start: TimeProvider.System.GetUtcNow());
        App = new Application(Host);
        using var scope = App.Enter();
        App.Services.Set(SavedTypeRegistry.FromAssemblies(typeof(Database).Assembly));
        App.Services.Set(new RemoteItems(Remote));
        TuningAsset.RegisterShipped(App);
        Transport = new InProcessTransport(world.Service);
        Social = SocialController.Install(App, new CloudConnector(_ => Task.FromResult(new CloudConnection(Transport, TimeProvider.System))));
    }

    /// <summary>This game's line to the service, which a test can cut.</summary>
    public InProcessTransport Transport { get; }

    public HeadlessHost Host { get; }
    public Application App { get; }
    public SocialController Social { get; }
    public RemoteValues Remote { get; } = new();

    public string Id => Social.PlayerId;

    /// <summary>No continuation of this game is waiting to run.</summary>
    public bool Idle => App.Context.Pending == 0;

    public CloudChatController Chat => In(() => CloudChatController.Instance);
    public CloudClanController Clans => In(() => CloudClanController.Instance);
    public CloudModerationController Moderation => In(() => CloudModerationController.Instance);
    public CloudPlayerProfileController Profiles => In(() => CloudPlayerProfileController.Instance);
    public Database Database => In(() => Database.Instance);

    public IEnumerable<string> Log(LogLevel level) => Host.LogSink.Entries.Where(e => e.Level == level).Select(e => e.Message);

    public Task<T> Run<T>(Func<Task<T>> operation) => world.RunAsync(this, operation);

    public Task Run(Func<Task> operation) => world.RunAsync(this, operation);

    /// <summary>Runs code as this game's main thread would: its continuations come back in its frames.</summary>
    public void Do(Action action) => App.RunAsMainThread(action);

    public T In<T>(Func<T> read)
    {
        var value = default(T)!;
        Do(() => value = read());
        return value;
    }

    internal void Frame() => Host.Run(App);

    public void Dispose() => Host.Dispose();

    public sealed class RemoteValues : IRemoteConfigProvider
    {
        private readonly Dictionary<Type, object> items = [];

        public T GetItemOrDefault<T>() where T : class, new()
        {
            if (!items.TryGetValue(typeof(T), out var item))
                items[typeof(T)] = item = new T();
            return (T)item;
        }

        public bool HasItem<T>() where T : class, new() => items.ContainsKey(typeof(T));
    }
}
