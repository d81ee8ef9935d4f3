/*
 * Kills a server process while eight games write to it, starts it again on the same store and
 * port, and checks what each game reads back. A writer counts n up in its own profile and records
 * a number in the shared bag once the write succeeds, so a game's highest recorded n is the least
 * that must be stored. The same connections serve before and after the restart.
 */
using Quenfold.Cloud;
using Quenfold.Cloud.Service.Tests.Support;
using Quenfold.Cloud.Transport;
using Xunit.Abstractions;

namespace Quenfold.Server.Tests;

/// <summary>A server killed while games write keeps every write it acknowledged, and the games carry on after it returns.</summary>
[Collection(PostgresCollection.Name)]
public sealed class CrashTests(PostgresServer postgres, ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quenfold-crash-" + Guid.NewGuid().ToString("N")[..10]);

    /// <summary>
    /// The test's using has killed the process by now, so its files are closed. A skipped run never
    /// starts a server, hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Acknowledged_writes_survive_a_kill_under_load_and_games_reconnect(bool onPostgres)
    {
        if (onPostgres && postgres.MissingReason is { } reason)
        {
            output.WriteLine("Skipped: " + reason);
            return;
        }
        using var server = new ServerProcess(folder, onPostgres ? await postgres.NewDatabaseAsync() : null);
        await server.StartAsync();
        var games = new List<CloudConnection>();
        for (var i = 0; i < 8; i++)
        {
            var game = new CloudConnection(new SignalRTransport(server.Address), TimeProvider.System);
            Assert.True((await game.Auth.SignInAnonymouslyAsync()).Succeeded);
            games.Add(game);
        }

        var acknowledged = new System.Collections.Concurrent.ConcurrentBag<(CloudConnection Game, string Path, long N)>();
        using var stop = new CancellationTokenSource();
        var writers = games.Select(game => Task.Run(async () =>
        {
            for (long n = 1; !stop.IsCancellationRequested; n++)
            {
                var path = $"player_profiles/{game.Auth.PlayerId}";
                var result = await game.Documents.SetAsync(path, new Dictionary<string, object?> { ["userId"] = game.Auth.PlayerId, ["n"] = n });
                if (result.Succeeded)
                    acknowledged.Add((game, path, n));
                else
                    await Task.Delay(20);
            }
        })).ToList();
        await Task.Delay(1500);
        server.Kill();
        // Writers run on against the dead server for half a second; once they have all ended,
        // nothing adds to the bag any more.
        stop.CancelAfter(500);
        await Task.WhenAll(writers);
        Assert.NotEmpty(acknowledged);

        await server.StartAsync();
        foreach (var game in games)
        {
            // A game with no acknowledged write gets 0 as its floor.
            var last = acknowledged.Where(a => a.Game == game).Select(a => a.N).DefaultIfEmpty(0).Max();
            var read = CloudResult<Cloud.Documents.CloudDocument>.Fail(CloudErrorCode.Unavailable, "not read yet");
            for (var attempt = 0; attempt < 100 && !read.Succeeded; attempt++)
            {
                read = await game.Documents.GetAsync($"player_profiles/{game.Auth.PlayerId}");
                if (!read.Succeeded)
                    await Task.Delay(100);
            }
            Assert.True(read.Succeeded, read.Error?.ToString());
            // More than the floor is fine, since the kill can swallow the answer to a stored
            // write: with 41 acknowledged, 42 passes and 40 fails.
            Assert.True((read.Value!["n"] as long? ?? 0) >= last, $"lost an acknowledged write: stored {read.Value!["n"]}, acknowledged {last}");
            await game.DisposeAsync();
        }
    }
}
