/*
 * Starts separate servers on one PostgreSQL database, with a game on each, and checks that a write
 * through one server reaches a listener on the other and that a session token from one is honoured
 * by another. GameOnNewServerAsync builds each pair and records both parts in opened for the
 * cleanup.
 */
using Quenfold.Cloud;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Tests.Support;
using Quenfold.Cloud.Transport;
using Xunit.Abstractions;

namespace Quenfold.Server.Tests;

/// <summary>Two servers on one PostgreSQL database: a game on one hears what a game on the other writes.</summary>
[Collection(PostgresCollection.Name)]
public sealed class SharedDatabaseTests(PostgresServer postgres, ITestOutputHelper output) : IAsyncLifetime
{
    private readonly List<IAsyncDisposable> opened = [];

    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// Last opened goes first, so a game hangs up before the server it is connected to stops.
    /// </summary>
    public async Task DisposeAsync()
    {
        for (var i = opened.Count - 1; i >= 0; i--)
            await opened[i].DisposeAsync();
    }

    /// <summary>
    /// Passing samePlayer reuses its session token, so the new game signs in as that player;
    /// otherwise a new player is made.
    /// </summary>
    private async Task<CloudConnection> GameOnNewServerAsync(string database, CloudConnection? samePlayer = null)
    {
        var app = await ServerHost.StartAsync(new ServerOptions("http://127.0.0.1:0", Path.GetTempPath(), database, null), TimeProvider.System);
        opened.Add(new StoppedOnDispose(app));
        var game = new CloudConnection(new SignalRTransport(new Uri(ServerHost.Address(app))), TimeProvider.System);
        opened.Add(game);
        game.Auth.SessionToken = samePlayer?.Auth.SessionToken;
        Assert.True((await game.Auth.SignInAnonymouslyAsync()).Succeeded);
        return game;
    }

    [Fact]
    public async Task Games_on_two_servers_hear_each_other_and_are_the_same_players_on_either()
    {
        if (postgres.MissingReason is { } reason)
        {
            output.WriteLine("Skipped: " + reason);
            return;
        }
        var database = await postgres.NewDatabaseAsync();
        var ann = await GameOnNewServerAsync(database);
        var ben = await GameOnNewServerAsync(database);
        var heard = new TaskCompletionSource<CloudDocument>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var listening = ben.Documents.Listen("player_profiles/" + ann.Auth.PlayerId, d =>
        {
            if (d.Exists)
                heard.TrySetResult(d);
        });
        // Gives ben's listener time to start. Were the write to come first, his opening snapshot
        // could already hold it and nothing would have to cross between the servers.
        await Task.Delay(200);
        Assert.True((await ann.Documents.SetAsync("player_profiles/" + ann.Auth.PlayerId, new Dictionary<string, object?> { ["userId"] = ann.Auth.PlayerId })).Succeeded);
        await heard.Task.WaitAsync(TimeSpan.FromSeconds(10));

        var annElsewhere = await GameOnNewServerAsync(database, ann);
        Assert.Equal(ann.Auth.PlayerId, annElsewhere.Auth.PlayerId);
    }
}
