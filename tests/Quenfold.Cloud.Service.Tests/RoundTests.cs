/*
 * Plays one clan war and one siege from start to payout on a clock that moves only when the test
 * advances it. The test seeds three clans, ticks the rounds, scores for clan a, steps past the
 * end, and then checks results, tiers and the rest before the next war. On a shared store two
 * services open the same place and tick concurrently, so a round started or paid twice shows up in
 * the counts and tiers. The subclasses supply only the store kind.
 */
using Microsoft.Extensions.Time.Testing;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Rounds;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Tests.Support;
using Xunit.Abstractions;
using static Quenfold.Cloud.Service.Tests.Support.Commits;

namespace Quenfold.Cloud.Service.Tests;

/// <summary>
/// Wars and sieges on a fast clock. On PostgreSQL two servers share the database and tick at once: each round
/// must still start once, close once and pay once.
/// </summary>
public abstract class RoundTests(StoreKind kind, ITestOutputHelper output) : IAsyncLifetime
{
    private const long Start = 1_900_000_000;
    /// <summary>
    /// Three members are enough for a siege here, so clans a and b qualify. The 25 siege points
    /// scored later pass the thresholds 10 and 20 but not 30.
    /// </summary>
    private static readonly ClanLimits Limits = ClanLimits.Default with { MinMembersForSiege = 3, SiegeThresholds = [10, 20, 30] };

    /// <summary>
    /// One clock serves both servers, so they agree on when a round is due.
    /// </summary>
    private readonly FakeTimeProvider clock = new(DateTimeOffset.FromUnixTimeSeconds(Start));
    private readonly List<CloudService> services = [];

    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// Services go first, so none still has the store open when the kind that supplied it is
    /// disposed.
    /// </summary>
    public async Task DisposeAsync()
    {
        foreach (var service in services)
            await service.DisposeAsync();
        await kind.DisposeAsync();
    }

    /// <summary>
    /// Member ids are the clan id plus an index: Clan("a", 0, 100, 3) has members a0, a1 and a2
    /// with a0 as manager, and the test later acts as those players.
    /// </summary>
    private static (string, object?)[] Clan(string id, long tier, long power, int members) =>
    [
        ("managerId", id + "0"), ("name", "Clan " + id), ("power", power), ("lastActive", Start), ("description", ""), ("iconIndex", 1), ("backgroundIndex", 2),
        ("affinityIndex", 0), ("powerRequirement", 0L), ("tier", tier), ("warId", null), ("castleLevel", 0), ("previousWar", null),
        ("members", Enumerable.Range(0, members).Select(i => (object?)AccessRuleTests.Card(id + i)).ToList()),
    ];

    [Fact]
    public async Task A_war_and_a_siege_start_score_close_and_pay_once()
    {
        // Without its store the test returns early and counts as passed, with the reason only in
        // its output.
        if (kind.SkipReason is { } reason)
        {
            output.WriteLine("Skipped: " + reason);
            return;
        }
        var place = await kind.NewPlaceAsync();
        var servers = new List<CloudService>();
        // With an unshared store there is one service, and servers[0] and servers[^1] are the
        // same.
        for (var i = 0; i < (kind.IsShared ? 2 : 1); i++)
        {
            var service = await CloudService.OpenAsync(kind.Open(place), new GameRules(Limits), clock);
            services.Add(service);
            service.UseRounds(RoundSettings.Default, Limits);
            servers.Add(service);
        }
        var first = servers[0];
        // Clans a and b match in tier and are close in power. The third has one member and a far
        // higher tier and power, so it must stay without a war or siege.
        await first.Engine.CommitAsServiceAsync([Set("clans/a", Clan("a", 0, 100, 3)), Set("clans/b", Clan("b", 0, 90, 3)), Set("clans/lone", Clan("l", 9, 5000, 1))], [], default);

        await Task.WhenAll(servers.Select(s => s.Rounds!.TickAsync(default)));
        var wars = await first.Store.ReadCollectionAsync("clan_wars", default);
        var war = Assert.Single(wars);
        var a = (await first.GetAsync("a0", "clans/a", default)).Value!;
        Assert.Equal(war.Path, "clan_wars/" + a["warId"]);
        Assert.Equal(a["warId"], (await first.GetAsync("a0", "clans/b", default)).Value!["warId"]);
        Assert.Null((await first.GetAsync("a0", "clans/lone", default)).Value!["warId"]);
        // A siege document's id is the id of its clan.
        Assert.Equal(["a", "b"], (await first.Store.ReadCollectionAsync("clan_sieges", default)).Select(s => CloudPath.IdOf(s.Path)).Order());

        var warPath = war.Path;
        // Either clan may have become clan1, so the field for a's points is looked up.
        var sideOfA = (string)war.Fields!["clan1Id"]! == "a" ? "clan1Points" : "clan2Points";
        // Sent through the last server, so on a shared store scoring does not depend on which
        // server started the war.
        var scored = await servers[^1].CommitAsync("a1", Of(
            CloudWrites.Make(WriteKind.Update, warPath, new Dictionary<string, object?> { [sideOfA] = FieldTransform.Add(7) }),
            Set(warPath + "/contributions/a1", ("clanId", "a"), ("points", 7L))), default);
        Assert.True(scored.Succeeded, scored.Error?.ToString());
        // The update needs the siege to exist already, while the merge creates the lives_lost
        // document on its first loss.
        var sieged = await first.CommitAsync("a2", Of(
            CloudWrites.Make(WriteKind.Update, "clan_sieges/a", new Dictionary<string, object?> { ["points"] = FieldTransform.Add(25) }),
            CloudWrites.Make(WriteKind.Merge, "clan_sieges/a/lives_lost/b1", new Dictionary<string, object?> { ["livesLost"] = FieldTransform.Add(1), ["slayer"] = "a2#0001" })), default);
        Assert.True(sieged.Succeeded, sieged.Error?.ToString());

        clock.Advance(TimeSpan.FromDays(3) + TimeSpan.FromSeconds(1));
        // A read of the clan is answered only after its rounds have closed, tick or no tick.
        var closed = (await first.GetAsync("a0", "clans/a", default)).Value!;
        Assert.Null(closed["warId"]);
        // The rounds are already closed, so these repeated ticks must change nothing; a second
        // payout would lift a's tier above 2.
        await Task.WhenAll(servers.Select(s => s.Rounds!.TickAsync(default)));
        await Task.WhenAll(servers.Select(s => s.Rounds!.TickAsync(default)));

        a = (await first.GetAsync("a0", "clans/a", default)).Value!;
        var b = (await first.GetAsync("a0", "clans/b", default)).Value!;
        var warResult = (IReadOnlyDictionary<string, object?>)a["previousWar"]!;
        Assert.Equal(true, warResult["isWin"]);
        // Clan b never scored, so its best player is an empty id with 0 points, not null.
        Assert.Equal(("a1", 7L, "b", "", 0L), ((string)warResult["mvp"]!, (long)warResult["mvpPoints"]!, (string)warResult["enemyId"]!, (string)warResult["enemyMvp"]!, (long)warResult["enemyMvpPoints"]!));
        Assert.Equal(false, ((IReadOnlyDictionary<string, object?>)b["previousWar"]!)["isWin"]);
        // Pins the number of fields, so one added to or dropped from the war result fails here.
        Assert.Equal(9, warResult.Count);
        var siegeResult = (IReadOnlyDictionary<string, object?>)a["previousSiege"]!;
        Assert.Equal(("b", "Clan b", 25L, 1L, 2L), ((string)siegeResult["defenderId"]!, (string)siegeResult["defenderName"]!, (long)siegeResult["points"]!,
            (long)siegeResult["defenderIcon"]!, (long)siegeResult["defenderBackground"]!));
        // One tier for the won war and one for the last siege stage; the loser stays at the floor.
        Assert.Equal(2L, a["tier"]);
        Assert.Equal(0L, b["tier"]);
        Assert.Empty(await first.Store.ReadCollectionAsync("clan_wars", default));
        Assert.Empty(await first.Store.ReadCollectionAsync("clan_sieges/a/lives_lost", default));

        // Both rest an hour before the next round.
        clock.Advance(TimeSpan.FromMinutes(59));
        // After 59 minutes a tick starts nothing; one more minute is enough.
        await servers[0].Rounds!.TickAsync(default);
        Assert.Empty(await first.Store.ReadCollectionAsync("clan_wars", default));
        clock.Advance(TimeSpan.FromMinutes(1));
        await servers[0].Rounds!.TickAsync(default);
        Assert.Single(await first.Store.ReadCollectionAsync("clan_wars", default));
    }
}

public sealed class SqliteRoundTests(ITestOutputHelper output) : RoundTests(new SqliteKind(), output);

[Collection(PostgresCollection.Name)]
public sealed class PostgresRoundTests(PostgresServer server, ITestOutputHelper output) : RoundTests(new PostgresKind(server), output);
