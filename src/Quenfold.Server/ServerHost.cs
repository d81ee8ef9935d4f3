using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Quenfold.Cloud.Service;
using Quenfold.Cloud.Service.Rounds;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Storage;
using Quenfold.Cloud.Wire;

namespace Quenfold.Server;

/// <summary>Builds and starts the web host: one <see cref="CloudService"/> behind the SignalR hub.</summary>
public static class ServerHost
{
    /// <summary>Opens the store named by the options; a bad PostgreSQL connection fails here, before anything listens.</summary>
    public static async Task<CloudService> OpenServiceAsync(ServerOptions options, TimeProvider clock, CancellationToken cancel)
    {
        var store = options.Postgres is { } connection ? PostgresDialect.Open(connection) : SqliteDialect.OpenFolder(options.DataFolder);
        try
        {
            return await CloudService.OpenAsync(store, new GameRules(LimitsOf(options)), clock, cancel);
        }
        catch
        {
            await store.DisposeAsync();
            throw;
        }
    }

    /// <summary>Whether calls run on the threads that hear their sockets: only where no call blocks a thread (see Program).</summary>
    public static bool RunsInline(ServerOptions options) => options.Postgres is not null;

    private static ClanLimits LimitsOf(ServerOptions options) =>
        options.ContentFolder is { } content ? ClanLimits.Load(content) : ClanLimits.Default;

    public static async Task<WebApplication> StartAsync(ServerOptions options, TimeProvider clock, CancellationToken cancel = default)
    {
        // A bad address is told plainly here, before the store opens and before the web host reports it as a crash.
        if (!Uri.TryCreate(options.Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new ArgumentException($"--url takes an address such as {ServerOptions.DefaultUrl}, not \"{options.Url}\"");
        var service = await OpenServiceAsync(options, clock, cancel);
        var limits = LimitsOf(options);
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseSockets(sockets => sockets.UnsafePreferInlineScheduling = RunsInline(options));
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.Services.AddSingleton(service);
        builder.Services.AddSingleton<ListenerRegistry>();
        builder.Services.AddSignalR(hub =>
        {
            hub.MaximumReceiveMessageSize = WireCodec.MaxMessageBytes;
            hub.EnableDetailedErrors = false;
        });
        var app = builder.Build();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Quenfold.Server");
        // The exception's type and message only: a failure of the store never carries a token or a document.
        service.Failed += failure => log.LogError("Store failure: {Kind}: {Message}", failure.GetType().Name, failure.Message);
        service.Listeners.ListenerFailed += failure => log.LogError("Listener failure: {Kind}: {Message}", failure.GetType().Name, failure.Message);
        var rounds = service.UseRounds(RoundSettings.Default, limits);
        _ = rounds.RunForeverAsync(app.Lifetime.ApplicationStopping);
        app.Urls.Add(options.Url);
        app.MapHub<CloudHub>(CloudHub.Path);
        app.Lifetime.ApplicationStopped.Register(() => service.DisposeAsync().AsTask().GetAwaiter().GetResult());
        await app.StartAsync(cancel);
        return app;
    }

    /// <summary>The address the server listens on, with the port chosen when the options asked for port 0.</summary>
    public static string Address(WebApplication app) =>
        app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
}
