/*
 * Weighs the server's write rate against that of the database alone. Command turns the options
 * into Settings and blocks on RunAsync, which owns the temporary folder and the server process and
 * turns failures into a report. MeasureAsync then keeps a fixed order: gather the crowd, run the
 * load through the server, count who heard the chat, and repeat the writes on the bare database.
 * ServerLoad supplies the profile paths and content for both sides, and WriteRate the loops and
 * the clock, so the two rates can be compared.
 */
using System.CommandLine;
using Quenfold.Engine.Platform;

namespace Quenfold.Playtest.Load;

/// <summary>
/// <c>load</c>: starts a server on a fresh database, holds a crowd of games that all follow the chat, and has some
/// of them write as fast as the server acknowledges while a few chat. Then the database alone takes the same writes
/// from as many writers at once. Each side first writes untimed for <see cref="WriteRate.WarmUp"/>. The server must
/// keep at least half the bare rate, and every game hear every message.
/// </summary>
public static class LoadVerb
{
    public const double RequiredShare = 0.5;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public sealed record Settings(int Clients, int Writers, TimeSpan Duration, int ChatMessages, string? Postgres);

    public static Command Command()
    {
        var clients = new Option<int>("--clients") { Description = "Games connected and following the chat", DefaultValueFactory = _ => 2000 };
        var writers = new Option<int>("--writers") { Description = "Writes in flight at once, for the server and for the bare database alike", DefaultValueFactory = _ => 64 };
        var seconds = new Option<int>("--seconds") { Description = "Length of each timed run", DefaultValueFactory = _ => 20 };
        var postgres = new Option<string?>("--postgres")
        {
            Description = $"PostgreSQL connection string of an empty database (or the environment's {Quenfold.Server.Program.PostgresVariable}); SQLite when absent",
        };
        var command = new Command("load", "Holds a crowd of games on a server and compares its write rate with the bare database's") { clients, writers, seconds, postgres };
        command.SetAction(parsed =>
        {
            // An explicit --postgres wins over the environment variable, and a variable that is
            // set but empty counts as absent, which leaves null and so SQLite.
            var settings = new Settings(parsed.GetValue(clients), parsed.GetValue(writers), TimeSpan.FromSeconds(parsed.GetValue(seconds)),
                ChatCrowd.FollowedMessages - 10,
                parsed.GetValue(postgres) ?? (Environment.GetEnvironmentVariable(Quenfold.Server.Program.PostgresVariable) is { Length: > 0 } fromEnvironment ? fromEnvironment : null));
            // The writers are members of the crowd, so there cannot be more of them than clients:
            // --clients 50 alone is refused, because --writers stays at 64.
            if (settings.Clients < 1 || settings.Writers < 1 || settings.Writers > settings.Clients || settings.Duration <= TimeSpan.Zero)
            {
                Console.Error.WriteLine("playtest: load needs at least one client, 1 to --clients writers and a positive --seconds");
                return RunReport.UsageError;
            }
            return RunAsync(settings, Console.Out, Console.Error).GetAwaiter().GetResult();
        });
        return command;
    }

    public static async Task<int> RunAsync(Settings settings, TextWriter output, TextWriter progress)
    {
        var report = new RunReport("load", output, progress);
        var folder = Path.Combine(Path.GetTempPath(), "quenfold-load-" + Guid.NewGuid().ToString("N")[..10]);
        WidenThreadPool();
        try
        {
            Directory.CreateDirectory(folder);
            // Leaving the try block disposes the server, which kills its process and waits for the
            // exit, before the finally block deletes the folder it was using.
            await using var server = await ServerChild.StartAsync(folder, settings.Postgres, ContentLocator.Find());
            return await MeasureAsync(settings, server.Address, folder, report);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // A failure at the start or midway becomes a miss in the report instead of an
            // unhandled exception; cancellation passes through, though the folder is still
            // deleted.
            report.Miss($"{failure.GetType().Name}: {failure.Message}");
            return report.Finish("the run broke off");
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Hundreds of connections wake at once on each chat message; a thread pool that grows slowly would hold up their replies.</summary>
    public static void WidenThreadPool()
    {
        // A minimum already above 200 is kept: 8 becomes 200, 256 stays.
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 200), ports);
    }

    private static async Task<int> MeasureAsync(Settings settings, Uri server, string folder, RunReport report)
    {
        await using var crowd = await LoadCrowd.GatherAsync(server, settings, report, Patience);
        report.Step(crowd.Following, settings.Clients, "games follow the chat");

        var served = await ServerLoad.RunAsync(crowd.Writers, settings, report);
        var sent = served.ChatEntries;
        // Messages may still be on their way when the load ends. The outcome of this wait is not
        // used; the fresh count after it decides how many games heard everything.
        await ChatCrowd.WaitAsync(async () => (await crowd.CountHearingAsync(sent)).Hearing == settings.Clients, Patience);
        var (hearing, snapshots) = await crowd.CountHearingAsync(sent);
        if (hearing < settings.Clients)
            report.Miss($"{settings.Clients - hearing} games missed chat messages");
        report.Step(hearing, settings.Clients, $"games heard all {sent.Count} messages, in {snapshots} snapshots");

        WriteRate bare;
        // The timed writers and the chat have been awaited by now, so their writes do not compete
        // with this run. The server and the crowd stay up until the method returns.
        await using (var database = await BareDatabase.OpenAsync(folder, settings.Postgres))
        {
            var paths = crowd.Writers.Members.Select(m => ServerLoad.ProfilePath(m.PlayerId)).ToArray();
            Func<int, long, Task<bool>> write = (writer, n) => database.WriteAsync(paths[writer], ServerLoad.ProfileJson(paths[writer], n));
            await WriteRate.WarmUpAsync(settings.Writers, write);
            bare = await WriteRate.MeasureAsync(settings.Writers, settings.Duration, write);
        }
        report.Step(settings.Writers, settings.Writers, $"bare database: {bare.PerSecond:F0} writes/s");

        // The floor keeps a bare rate of zero from dividing by zero. With 600 writes/s served and
        // 1500 bare the share is 0.4, a miss; 750 served gives exactly 0.5 and passes.
        var share = served.Writes.PerSecond / Math.Max(bare.PerSecond, 0.001);
        if (share < RequiredShare)
            report.Miss($"the server acknowledged {share:P0} of the bare database's rate, below {RequiredShare:P0}");
        if (served.Writes.Failed > 0)
            report.Miss($"{served.Writes.Failed} writes through the server failed");
        var store = settings.Postgres is null ? "SQLite" : "PostgreSQL";
        return report.Finish($"{hearing}/{settings.Clients} games heard all {sent.Count} chat messages; {served.Writes.PerSecond:F0} acknowledged writes/s " +
            $"through the server vs {bare.PerSecond:F0}/s bare ({share:P0}, at least {RequiredShare:P0}), {settings.Writers} writers, {store}");
    }
}
