/*
 * Plays whole games in process: CloudConnection clients talk over InProcessTransport to a
 * CloudService on a SQLite place. OpenServiceAsync and GameAsync build the two ends and enter them
 * in a shared list, which DisposeAsync closes from the end. The services run on a fake clock that
 * the tests move by hand, while the clients and the waits in the tests use real time. Services
 * opened within one test share its place, which lets a restart find the earlier data.
 */
using Microsoft.Extensions.Time.Testing;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Hosting;
using Quenfold.Cloud.Service.Rounds;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Tests.Support;

namespace Quenfold.Cloud.Service.Tests;

/// <summary>Games on the embedded service through the client, as the offline game and the tests use it.</summary>
public sealed class EmbeddedGameTests : IAsyncLifetime
{
    private const long Now = 1_900_000_000;
    private readonly SqliteKind kind = new();
    private readonly FakeTimeProvider clock = new(DateTimeOffset.FromUnixTimeSeconds(Now));
    private readonly List<IAsyncDisposable> opened = [];
    private string place = "";

    public async Task InitializeAsync() => place = await kind.NewPlaceAsync();

    public async Task DisposeAsync()
    {
        // Newest first, so that a connection closes before the service it talks to.
        for (var i = opened.Count - 1; i >= 0; i--)
            await opened[i].DisposeAsync();
        await kind.DisposeAsync();
    }

    private async Task<CloudService> OpenServiceAsync(int maxMembers = 30)
    {
        var service = await CloudService.OpenAsync(kind.Open(place), new GameRules(ClanLimits.Default with { MaxMembers = maxMembers }), clock);
        opened.Add(service);
        return service;
    }

    private async Task<(CloudConnection Game, InProcessTransport Line)> GameAsync(CloudService service, string? token = null)
    {
        // The line is handed back with the game so that a test can cut this one player off without
        // touching the others.
        var line = new InProcessTransport(service);
        var game = new CloudConnection(line, TimeProvider.System);
        opened.Add(game);
        // The token must be set before signing in: with one the earlier player comes back, and
        // with null a new player is made.
        game.Auth.SessionToken = token;
        Assert.True((await game.Auth.SignInAnonymouslyAsync()).Succeeded);
        return (game, line);
    }

    [Fact]
    public async Task The_embedded_service_runs_its_rounds_on_the_games_clock()
    {
        var content = Path.Combine(place, "content");
        await using var cloud = await EmbeddedCloud.OpenAsync(Path.Combine(place, "data"), content, clock);
        (string, object?)[] Clan(string id) => [("managerId", id), ("name", id), ("power", 10L), ("tier", 0), ("warId", null), ("members", new[] { AccessRuleTests.Card(id) })];
        // Two clans of equal power and tier with no war, written as the service itself, give the
        // round exactly one pair to match.
        await cloud.Service.Engine.CommitAsServiceAsync([Commits.Set("clans/x", Clan("x")), Commits.Set("clans/y", Clan("y"))], [], default);
        // The fake clock stands still until this step, which makes one round due.
        clock.Advance(RoundSettings.Default.Tick);
        // The round runs in the background in real time, so its result is polled for: at most 100
        // waits of 50 ms, about five seconds.
        for (var wait = 0; wait < 100 && (await cloud.Service.Store.ReadCollectionAsync("clan_wars", default)).Count == 0; wait++)
            await Task.Delay(50);
        Assert.Single(await cloud.Service.Store.ReadCollectionAsync("clan_wars", default));
    }

    [Fact]
    public async Task Racing_joins_respect_the_member_cap()
    {
        // The founder takes one of the three places, which leaves two for six joiners.
        var service = await OpenServiceAsync(maxMembers: 3);
        var founder = (await GameAsync(service)).Game;
        var clan = new Dictionary<string, object?>
        {
            ["managerId"] = founder.Auth.PlayerId,
            ["name"] = "Owls",
            ["power"] = 0L,
            ["lastActive"] = Now,
            ["description"] = "",
            ["iconIndex"] = 0,
            ["backgroundIndex"] = 0,
            ["affinityIndex"] = 0,
            ["powerRequirement"] = 0L,
            ["tier"] = 0,
            ["warId"] = null,
            ["castleLevel"] = 0,
            ["previousWar"] = null,
            ["members"] = new[] { AccessRuleTests.Card(founder.Auth.PlayerId!) },
        };
        var created = await founder.Documents.AddAsync("clans", clan);
        Assert.True(created.Succeeded, created.Error?.ToString());
        var path = "clans/" + created.Value;

        var joiners = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => GameAsync(service)));
        // Each joiner reads the member list and writes it back whole, so two who read the same
        // list would wipe each other out, or pass the cap, if the transactions did not keep them
        // apart.
        var joins = joiners.Select(j => j.Game.Documents.RunTransactionAsync(async t =>
        {
            var members = ((IReadOnlyList<object?>)(await t.GetAsync(path))["members"]!).ToList();
            if (members.Count >= 3)
                return false;
            // A full clan returned false above without writing; that transaction still succeeds,
            // so Succeeded tells that it ran and Value tells whether the player got in.
            members.Add(AccessRuleTests.Card(j.Game.Auth.PlayerId!));
            t.Update(path, new Dictionary<string, object?> { ["members"] = members });
            return true;
        }));
        var results = await Task.WhenAll(joins);
        Assert.All(results, r => Assert.True(r.Succeeded, r.Error?.ToString()));
        // Two of the six get in and four find the clan full; the stored list must agree with what
        // the joiners were told.
        Assert.Equal(2, results.Count(r => r.Value));
        Assert.Equal(3, ((IReadOnlyList<object?>)(await founder.Documents.GetAsync(path)).Value!["members"]!).Count);
    }

    [Fact]
    public async Task Calls_made_in_a_row_without_waiting_land_in_the_order_made()
    {
        // A player who types fast has several sends in flight; everyone must get his messages in the order written.
        var service = await CloudService.OpenAsync(kind.Open(place), new AllowAllRules(), clock);
        // Opened without OpenServiceAsync because the notes need rules that allow everything, so
        // it has to be entered for closing here.
        opened.Add(service);
        var game = (await GameAsync(service)).Game;
        const int sent = 40;
        // ToList starts all 40 calls in the order of i before the first is awaited.
        var writes = Enumerable.Range(0, sent)
            .Select(i => game.Documents.SetAsync($"notes/{i:D2}", new Dictionary<string, object?> { ["seq"] = (long)i }))
            .ToList();
        Assert.All(await Task.WhenAll(writes), w => Assert.True(w.Succeeded, w.Error?.ToString()));

        var landed = (await game.Documents.QueryAsync(new CloudQuery("notes"))).Value!;
        // Sorted by version, the documents show the order of landing, so seq must run from 0 to
        // 39.
        Assert.Equal(Enumerable.Range(0, sent).Select(i => (long)i), landed.OrderBy(d => d.Version).Select(d => (long)d["seq"]!));
    }

    [Fact]
    public async Task Offline_calls_fail_at_once_listeners_resume_and_a_restarted_game_is_the_same_player()
    {
        var service = await OpenServiceAsync();
        var (game, line) = await GameAsync(service);
        var player = game.Auth.PlayerId;
        var token = game.Auth.SessionToken;
        var other = (await GameAsync(service)).Game;
        var heard = new SnapshotLog();
        using var listening = game.Documents.Listen(new CloudQuery("player_profiles"), heard.Add);
        // The first, empty result shows that the listener is in place before the line is cut.
        await heard.WaitForAsync(r => r.Count == 0);

        line.Offline = true;
        var refused = await game.Documents.GetAsync("clans/x");
        Assert.Equal(CloudErrorCode.Unavailable, refused.Error?.Code);
        var path = "player_profiles/" + other.Auth.PlayerId;
        // The other player has a line of his own, so his write lands while this game is offline.
        Assert.True((await other.Documents.SetAsync(path, new Dictionary<string, object?> { ["userId"] = other.Auth.PlayerId })).Succeeded);
        // Nothing signals a result that does not come, so a wrongly delivered one gets 200 ms to
        // show itself.
        await Task.Delay(200);
        Assert.DoesNotContain(heard.All, r => r.Count == 1);
        line.Offline = false;
        // The missed profile arrives with no new Listen call and no further write.
        await heard.WaitForAsync(r => r.Count == 1);

        await service.DisposeAsync();
        // Closed by hand above, so it leaves the list and is not closed again at the end.
        opened.Remove(service);
        var reopened = await OpenServiceAsync();
        // The new service knows the player only from what is stored at the place, found by the old
        // token.
        var (again, _) = await GameAsync(reopened, token);
        Assert.Equal(player, again.Auth.PlayerId);
    }
}
