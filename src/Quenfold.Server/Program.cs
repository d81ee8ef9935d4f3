using System.CommandLine;
using Quenfold.Cloud.Service;
using Quenfold.Cloud.Service.Admin;

namespace Quenfold.Server;

/// <summary>
/// The shared server: "Quenfold.Server" serves games; "moderators add|remove ID" edits the moderator list and
/// "leaderboards archive ID" makes a version, on the same database as the options name.
/// </summary>
public static class Program
{
    public const string PostgresVariable = "QUENFOLD_POSTGRES";

    public static Task<int> Main(string[] args) => BuildCommand().Parse(args).InvokeAsync();

    public static RootCommand BuildCommand()
    {
        var url = new Option<string>("--url") { Description = "Address to listen on", DefaultValueFactory = _ => ServerOptions.DefaultUrl };
        var data = new Option<string>("--data") { Description = "Folder of the SQLite database", DefaultValueFactory = _ => ServerOptions.DefaultDataFolder };
        // The connection string may hold a password, so it can come from the environment instead of the command line,
        // where every user of the machine could read it.
        var postgres = new Option<string?>("--postgres") { Description = $"PostgreSQL connection string (or the environment's {PostgresVariable}); SQLite when absent" };
        var content = new Option<string?>("--content") { Description = "The game's content folder, for the clan limits" };
        var root = new RootCommand("Quenfold's cloud server") { url, data, postgres, content };
        ServerOptions Options(ParseResult parsed) => new(parsed.GetValue(url)!, parsed.GetValue(data)!,
            parsed.GetValue(postgres) ?? (Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } fromEnvironment ? fromEnvironment : null),
            parsed.GetValue(content));

        root.SetAction(async (parsed, cancel) => await RunAsync(Options(parsed), cancel));

        var id = new Argument<string>("id") { Description = "A player id" };
        var moderators = new Command("moderators", "Edits the list of moderators");
        var add = new Command("add", "Makes a player a moderator") { id };
        var remove = new Command("remove", "Takes a player off the moderators") { id };
        add.SetAction(async (parsed, cancel) => await AdministerAsync(Options(parsed), service => Moderators.SetAsync(service, parsed.GetValue(id)!, true, cancel), cancel));
        remove.SetAction(async (parsed, cancel) => await AdministerAsync(Options(parsed), service => Moderators.SetAsync(service, parsed.GetValue(id)!, false, cancel), cancel));
        moderators.Subcommands.Add(add);
        moderators.Subcommands.Add(remove);

        var board = new Argument<string>("id") { Description = "A leaderboard id" };
        var leaderboards = new Command("leaderboards", "Manages leaderboards");
        var archive = new Command("archive", "Moves the current scores into a new version") { board };
        archive.SetAction(async (parsed, cancel) => await AdministerAsync(Options(parsed), async service =>
        {
            var version = await Leaderboards.ArchiveAsync(service, parsed.GetValue(board)!, cancel);
            return $"Archived as version {version}";
        }, cancel));
        leaderboards.Subcommands.Add(archive);

        foreach (var option in new Option[] { url, data, postgres, content })
            option.Recursive = true;
        root.Subcommands.Add(moderators);
        root.Subcommands.Add(leaderboards);
        return root;
    }

    /// <summary>Read once, at the first socket, by the runtime's socket layer.</summary>
    public const string InlineCompletionsVariable = "DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS";

    private static async Task<int> RunAsync(ServerOptions options, CancellationToken cancel)
    {
        // On PostgreSQL every wait is a socket's, so a call goes on on the thread that heard its socket instead of
        // queueing for a worker at each exchange. SQLite's commits wait on the disk, and stay on the workers.
        if (ServerHost.RunsInline(options))
            Environment.SetEnvironmentVariable(InlineCompletionsVariable, "1");
        Microsoft.AspNetCore.Builder.WebApplication app;
        try
        {
            app = await ServerHost.StartAsync(options, TimeProvider.System, cancel);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            await Console.Error.WriteLineAsync($"Quenfold.Server cannot start: {failure.Message}");
            return 2;
        }
        await Console.Out.WriteLineAsync($"Quenfold.Server listening on {ServerHost.Address(app)}{CloudHub.Path}");
        await app.WaitForShutdownAsync(cancel);
        return 0;
    }

    private static async Task<int> AdministerAsync(ServerOptions options, Func<CloudService, Task<string>> work, CancellationToken cancel)
    {
        try
        {
            await using var service = await ServerHost.OpenServiceAsync(options, TimeProvider.System, cancel);
            await Console.Out.WriteLineAsync(await work(service));
            return 0;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            await Console.Error.WriteLineAsync($"Quenfold.Server: {failure.Message}");
            return 2;
        }
    }
}
