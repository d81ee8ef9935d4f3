/*
 * Checks commits, conflicts, queries, sign-ins, listeners and leaderboards through CloudService on
 * a real store. The tests live in the abstract class and run once for each subclass, which
 * supplies only the store kind. A test usually checks Skipped, gets a new place with an open
 * service and a signed-in player from StartAsync, then commits and reads back. OpenAsync records
 * services in a list that DisposeAsync closes, so a test that disposes one itself also takes it
 * off the list. Tests about durability or several servers open the same place a second time.
 */
using Microsoft.Extensions.Time.Testing;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Tests.Support;
using Quenfold.Cloud.Wire;
using Xunit.Abstractions;
using static Quenfold.Cloud.Service.Tests.Support.Commits;

namespace Quenfold.Cloud.Service.Tests;

/// <summary>The behaviour every store must show, run on SQLite and on PostgreSQL.</summary>
public abstract class StoreContract(StoreKind kind, ITestOutputHelper output) : IAsyncLifetime
{
    /// <summary>
    /// Stands still unless a test advances it; the listener's retry waits depend on that.
    /// </summary>
    private readonly FakeTimeProvider clock = new(DateTimeOffset.FromUnixTimeSeconds(1_900_000_000));
    private readonly List<CloudService> services = [];

    /// <summary>
    /// Reading this also writes the reason to the output. The caller must return on true, since
    /// nothing here stops the test.
    /// </summary>
    protected bool Skipped
    {
        get
        {
            if (kind.SkipReason is { } reason)
                output.WriteLine("Skipped: " + reason);
            return kind.SkipReason is not null;
        }
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var service in services)
            await service.DisposeAsync();
        await kind.DisposeAsync();
    }

    /// <summary>
    /// The rules allow everything, so a refusal seen in these tests comes from the service or the
    /// store and not from access rights.
    /// </summary>
    private async Task<CloudService> OpenAsync(string place)
    {
        var service = await CloudService.OpenAsync(kind.Open(place), new AllowAllRules(), clock);
        services.Add(service);
        return service;
    }

    /// <summary>
    /// Signing in with a null token creates a new player, whose id the test then uses for its
    /// calls.
    /// </summary>
    private async Task<(CloudService Service, string Player, string Place)> StartAsync()
    {
        var place = await kind.NewPlaceAsync();
        var service = await OpenAsync(place);
        var player = (await service.SignInAsync(null, default)).Value!.PlayerId;
        return (service, player, place);
    }

    [Fact]
    public async Task Writes_follow_their_kinds_and_values_keep_their_types()
    {
        if (Skipped)
            return;
        var (service, me, _) = await StartAsync();
        // Covers the conversions on the way through the store: the int 1 is read back as the long
        // 1, and 1.5 stays a double.
        Assert.True((await service.CommitAsync(me, Of(Set("a/1", ("n", 1), ("x", 1.5), ("t", "a\0b"), ("nil", null), ("list", new object[] { 1L, "z" }))), default)).Succeeded);
        var stored = (await service.GetAsync(me, "a/1", default)).Value!;
        Assert.Equal(1L, stored["n"]);
        Assert.Equal(1.5, stored["x"]);
        // PostgreSQL text cannot hold a NUL character, so it comes back as the replacement
        // character U+FFFD, and SQLite must behave the same way.
        Assert.Equal("a\uFFFDb", stored["t"]);
        // A field set to null is still present. Contains is what tells it from a missing field, as
        // the indexer gives null for both.
        Assert.True(stored.Contains("nil"));
        Assert.False(stored.Contains("absent"));
        Assert.Equal([1L, "z"], (IEnumerable<object?>)stored["list"]!);

        // Update needs an existing document and Create a missing one. The refused Create must also
        // leave n at 1, which the read after the merge confirms.
        Assert.Equal(CloudErrorCode.NotFound, (await service.CommitAsync(me, Of(Update("a/2", ("n", 1))), default)).Error?.Code);
        Assert.Equal(CloudErrorCode.AlreadyExists, (await service.CommitAsync(me, Of(Create("a/1", ("n", 2))), default)).Error?.Code);
        Assert.True((await service.CommitAsync(me, Of(Merge("a/1", ("m", true)), Set("a/1/sub/x", ("k", 1))), default)).Succeeded);
        Assert.Equal(1L, (await service.GetAsync(me, "a/1", default)).Value!["n"]);
        // Deleting a document leaves its subcollections alone, so a/1/sub/x outlives a/1.
        Assert.True((await service.CommitAsync(me, Of(Delete("a/1")), default)).Succeeded);
        Assert.False((await service.GetAsync(me, "a/1", default)).Value!.Exists);
        Assert.True((await service.GetAsync(me, "a/1/sub/x", default)).Value!.Exists);
    }

    [Fact]
    public async Task A_failed_write_in_a_batch_leaves_every_write_undone()
    {
        if (Skipped)
            return;
        var (service, me, _) = await StartAsync();
        // The first write is valid by itself; the second names a missing document and must take
        // the first down with it.
        var result = await service.CommitAsync(me, Of(Set("a/1", ("n", 1)), Update("a/missing", ("n", 1))), default);
        Assert.Equal(CloudErrorCode.NotFound, result.Error?.Code);
        Assert.False((await service.GetAsync(me, "a/1", default)).Value!.Exists);
    }

    [Fact]
    public async Task Oversized_and_non_finite_writes_are_refused_and_change_nothing()
    {
        if (Skipped)
            return;
        var (service, me, _) = await StartAsync();
        var half = new string('x', 40_000);
        Assert.True((await service.CommitAsync(me, Of(Merge("big/1", ("a", half))), default)).Succeeded);
        // The same amount of text was accepted a moment ago. Now the merged document would hold
        // 80,000 characters, so the size is judged on the result of the merge and not on the write
        // alone.
        var grown = await service.CommitAsync(me, Of(Merge("big/1", ("b", half))), default);
        Assert.Equal(CloudErrorCode.InvalidArgument, grown.Error?.Code);
        Assert.False((await service.GetAsync(me, "big/1", default)).Value!.Contains("b"));
        // The NaN sits inside a nested map, so checking only top-level values would miss it.
        var nan = await service.CommitAsync(me, Of(Set("big/2", ("n", new Dictionary<string, object?> { ["x"] = double.NaN }))), default);
        Assert.Equal(CloudErrorCode.InvalidArgument, nan.Error?.Code);
        Assert.False((await service.GetAsync(me, "big/2", default)).Value!.Exists);
    }

    [Fact]
    public async Task Queries_filter_order_by_code_point_and_limit()
    {
        if (Skipped)
            return;
        var (service, me, _) = await StartAsync();
        // The last two kinds of character tell code point order from UTF-16 order: U+FF5E is below
        // U+1F600, yet the emoji's first surrogate, D83D, is below FF5E. A plain ordinal string
        // comparison would swap them.
        string[] names = ["b", "a", "\U0001F600", "\uFF5E", "ab"];
        await service.CommitAsync(me, Of(names.Select((n, i) => Set($"c/{i}", ("name", n), ("even", i % 2 == 0), ("score", (long)i))).ToArray()), default);
        var ordered = (await service.QueryAsync(me, new CloudQuery("c").OrderBy("name"), default)).Value!;
        Assert.Equal(["a", "ab", "b", "\uFF5E", "\U0001F600"], ordered.Select(d => (string)d["name"]!));
        var ranged = (await service.QueryAsync(me, new CloudQuery("c").WhereBetween("name", "a", "a\uF8FF").WhereEqualTo("even", true).OrderByDescending("score").Take(1), default)).Value!;
        Assert.Equal(["ab"], ranged.Select(d => (string)d["name"]!));
        // A limit of zero is an invalid argument, not an empty result.
        Assert.Equal(CloudErrorCode.InvalidArgument, (await service.QueryAsync(me, new CloudQuery("c").Take(0), default)).Error?.Code);

        // A query right after a commit finds it, also when the collection was read before.
        await service.CommitAsync(me, Of(Delete("c/1"), Update("c/0", ("name", "z")), Set("c/9", ("name", "aa"))), default);
        // The commit removed "a", renamed "b" to "z" and added "aa", so a result kept from the
        // earlier query would differ in three places.
        var again = (await service.QueryAsync(me, new CloudQuery("c").OrderBy("name"), default)).Value!;
        Assert.Equal(["aa", "ab", "z", "\uFF5E", "\U0001F600"], again.Select(d => (string)d["name"]!));
    }

    [Fact]
    public async Task A_commit_fails_when_what_it_read_changed_even_an_absence()
    {
        if (Skipped)
            return;
        var (service, me, _) = await StartAsync();
        // A missing document has a version too, and stamping it lets a commit depend on the
        // absence.
        var absent = (await service.GetAsync(me, "t/x", default)).Value!;
        await service.CommitAsync(me, Of(Set("t/x", ("n", 1))), default);
        // The commit writes only t/y, so the conflict can come only from the stamp on t/x.
        var stale = Reading([new ReadStamp("t/x", absent.Version)], Set("t/y", ("n", 1)));
        Assert.Equal(CloudErrorCode.Conflict, (await service.CommitAsync(me, stale, default)).Error?.Code);

        await service.CommitAsync(me, Of(Delete("t/x")), default);
        // The same check for a document that was deleted: the version read after the delete must
        // no longer hold once t/x is created again.
        var deleted = (await service.GetAsync(me, "t/x", default)).Value!;
        await service.CommitAsync(me, Of(Set("t/x", ("n", 2))), default);
        Assert.Equal(CloudErrorCode.Conflict, (await service.CommitAsync(me, Reading([new ReadStamp("t/x", deleted.Version)], Set("t/y", ("n", 1))), default)).Error?.Code);
        Assert.False((await service.GetAsync(me, "t/y", default)).Value!.Exists);
    }

    [Fact]
    public async Task A_resent_commit_applies_once()
    {
        if (Skipped)
            return;
        var (service, me, _) = await StartAsync();
        // Built once and sent twice, so both sends carry the same id. The second must report
        // success without adding again: n is 5, not 10. The increment also has to work on a
        // document that does not exist yet.
        var commit = Of(CloudWrites.Make(WriteKind.Merge, "k/1", new Dictionary<string, object?> { ["n"] = FieldTransform.Add(5) }));
        Assert.True((await service.CommitAsync(me, commit, default)).Succeeded);
        Assert.True((await service.CommitAsync(me, commit, default)).Succeeded);
        Assert.Equal(5L, (await service.GetAsync(me, "k/1", default)).Value!["n"]);
    }

    [Fact]
    public async Task Racing_increments_add_up_exactly()
    {
        if (Skipped)
            return;
        var (service, me, _) = await StartAsync();
        // Select is lazy, so the commits start as WhenAll walks the sequence, none waiting for the
        // one before. A lost or doubled increment would move the sum away from 1 + 2 + ... + 40 =
        // 820.
        var raises = Enumerable.Range(1, 40).Select(i =>
            service.CommitAsync(me, Of(CloudWrites.Make(WriteKind.Merge, "k/1", new Dictionary<string, object?> { ["n"] = FieldTransform.Add(i) })), default));
        Assert.All(await Task.WhenAll(raises), r => Assert.True(r.Succeeded, r.Error?.ToString()));
        Assert.Equal(40L * 41 / 2, (await service.GetAsync(me, "k/1", default)).Value!["n"]);
    }

    [Fact]
    public async Task A_commit_builds_on_what_is_stored_when_another_server_wrote_since()
    {
        if (Skipped)
            return;
        var (service, me, place) = await StartAsync();
        // An unshared store has one server, and the same steps then run through a single service.
        var other = kind.IsShared ? await OpenAsync(place) : service;
        // Builds a new request with a new id on each call; reusing one would make the second raise
        // a resend that changes nothing.
        CommitRequest Raise() => Of(CloudWrites.Make(WriteKind.Merge, "k/1", new Dictionary<string, object?> { ["n"] = FieldTransform.Add(1) }));
        await service.CommitAsync(me, Of(Set("k/1", ("n", 1))), default);
        await other.CommitAsync(me, Of(Set("k/1", ("n", 10))), default);
        Assert.True((await service.CommitAsync(me, Raise(), default)).Succeeded);
        await other.CommitAsync(me, Of(Delete("k/1")), default);
        // The other server has deleted k/1, so this merge must start an empty document. If the
        // service built on the copy it wrote itself, the old n would come back beside m.
        Assert.True((await service.CommitAsync(me, Of(CloudWrites.Make(WriteKind.Merge, "k/1", new Dictionary<string, object?> { ["m"] = 1L })), default)).Succeeded);
        var stored = (await other.GetAsync(me, "k/1", default)).Value!;
        Assert.Null(stored["n"]);
        Assert.Equal(1L, stored["m"]);
        await other.CommitAsync(me, Of(Set("k/1", ("n", 20))), default);
        // Must add to the 20 just written by the other server, giving 21.
        Assert.True((await service.CommitAsync(me, Raise(), default)).Succeeded);
        Assert.Equal(21L, (await other.GetAsync(me, "k/1", default)).Value!["n"]);
    }

    [Fact]
    public async Task Racing_commits_keep_exactly_the_acknowledged_ones_beside_failed_ones_and_sign_ins()
    {
        if (Skipped)
            return;
        var place = await kind.NewPlaceAsync();
        var first = await OpenAsync(place);
        var me = (await first.SignInAsync(null, default)).Value!.PlayerId;
        // Odd commits fail on their second write, so their first must not land with the commits around them.
        var commits = Enumerable.Range(0, 60).Select(i => i % 2 == 0
            ? first.CommitAsync(me, Of(Set($"g/{i}", ("n", i))), default)
            : first.CommitAsync(me, Of(Set($"g/{i}", ("n", i)), Update("g/missing", ("n", i))), default));
        var signIns = Enumerable.Range(0, 10).Select(_ => first.SignInAsync(null, default));
        var results = await Task.WhenAll(commits);
        Assert.All(await Task.WhenAll(signIns), s => Assert.True(s.Succeeded));
        Assert.All(results.Where((_, i) => i % 2 == 0), r => Assert.True(r.Succeeded, r.Error?.ToString()));
        // NotFound comes from the update of g/missing, which no commit creates.
        Assert.All(results.Where((_, i) => i % 2 == 1), r => Assert.Equal(CloudErrorCode.NotFound, r.Error?.Code));
        // Closing and reopening makes the checks below read what was stored, not what the first
        // service held in memory. Taking it off the list keeps DisposeAsync from closing it again.
        await first.DisposeAsync();
        services.Remove(first);

        var again = await OpenAsync(place);
        // Even documents must exist and odd ones must not, so both a lost acknowledged commit and
        // a leaked half of a failed one are caught.
        for (var i = 0; i < 60; i++)
            Assert.Equal(i % 2 == 0, (await again.GetAsync(me, $"g/{i}", default)).Value!.Exists);
    }

    [Fact]
    public async Task Acknowledged_writes_and_players_outlive_a_reopen()
    {
        if (Skipped)
            return;
        var place = await kind.NewPlaceAsync();
        var first = await OpenAsync(place);
        var signedIn = (await first.SignInAsync(null, default)).Value!;
        await first.CommitAsync(signedIn.PlayerId, Of(Set("p/1", ("n", 7))), default);
        await first.DisposeAsync();
        services.Remove(first);

        var again = await OpenAsync(place);
        var resumed = (await again.SignInAsync(signedIn.SessionToken, default)).Value!;
        Assert.Equal(signedIn.PlayerId, resumed.PlayerId);
        Assert.Equal(7L, (await again.GetAsync(resumed.PlayerId, "p/1", default)).Value!["n"]);
        // Looking up the session token as it stands finds nobody, because the store's key for a
        // player is not the token itself.
        Assert.Null(await again.Store.FindPlayerByTokenHashAsync(signedIn.SessionToken, default));
        // Keeps the part after the dot but changes the part before it. Such a token must not
        // resume the player; it signs in a new one.
        Assert.NotEqual(signedIn.PlayerId, (await again.SignInAsync("other-service." + signedIn.SessionToken.Split('.')[1], default)).Value!.PlayerId);
    }

    [Fact]
    public async Task Listeners_hear_the_whole_result_at_once_and_after_each_change_from_any_server()
    {
        if (Skipped)
            return;
        var (service, me, place) = await StartAsync();
        // PostgreSQL is shared by several servers, so the listener sits on another; SQLite belongs to one process.
        var second = kind.IsShared ? await OpenAsync(place) : service;
        var heard = new SnapshotLog();
        using var listening = second.Listen(me, ListenTarget.Of(new CloudQuery("chat").OrderBy("at")), heard.Add).Value!;
        // The listener hears the empty result first. Waiting for it makes sure the listener is
        // running before the first write.
        await heard.WaitForAsync(r => r.Count == 0);
        await service.CommitAsync(me, Of(Set("chat/1", ("at", 1))), default);
        await heard.WaitForAsync(r => r.Count == 1);
        await service.CommitAsync(me, Of(Set("chat/2", ("at", 2)), Set("elsewhere/2", ("at", 2))), default);
        // A snapshot carries the whole ordered result, so the first message is there again beside
        // the second. The document in the other collection, written by the same commit, must not
        // appear.
        await heard.WaitForAsync(r => r.Select(d => d.Id).SequenceEqual(["1", "2"]));
    }

    [Fact]
    public async Task A_commit_cut_short_at_any_statement_leaves_the_old_state_or_the_new()
    {
        if (Skipped)
            return;
        string[] paths = ["f/1", "f/2", "f/3"];
        // Each pass uses a new place and fails one statement later than the last. The loop ends
        // when the commit finishes in fewer than failAt statements, so it adapts to however many a
        // store needs.
        for (var failAt = 1; ; failAt++)
        {
            var place = await kind.NewPlaceAsync();
            var service = await OpenAsync(place);
            var me = (await service.SignInAsync(null, default)).Value!.PlayerId;
            await service.CommitAsync(me, Of(Set("f/1", ("n", 1)), Set("f/2", ("n", 1))), default);
            var old = await ReadAllAsync(service, me, paths);

            // Counting starts after the setup, so statement 1 is the first one run from the tested
            // commit on.
            var statements = 0;
            ((Storage.SqlDocumentStore)service.Store).Dialect.StatementHook = _ =>
            {
                // Only the statement with this exact number fails; those after it run normally.
                if (++statements == failAt)
                    throw new IOException("Injected failure");
            };
            // Changes, deletes and creates in one commit, taking the three values from 1, empty,
            // empty-after-1 order to a distinct new state: old is "1", "1", "" and new is "2", "",
            // "2".
            var result = await service.CommitAsync(me, Of(Set("f/1", ("n", 2)), Delete("f/2"), Create("f/3", ("n", 2))), default);
            // Taken before the dispose, because any statement run while closing would raise the
            // count as well.
            var reached = statements >= failAt;
            await service.DisposeAsync();
            services.Remove(service);

            // The reopened service has a dialect without the hook, so these reads cannot hit the
            // injected failure.
            var reopened = await OpenAsync(place);
            var after = await ReadAllAsync(reopened, me, paths);
            var isOld = after.SequenceEqual(old);
            var isNew = after.SequenceEqual(["2", "", "2"]);
            Assert.True(isOld || isNew, $"Failing statement {failAt} left {string.Join(",", after)}");
            // Success demands the new state. An error allows either one, since the failure may
            // strike after the store has already taken the commit.
            if (result.Succeeded)
                Assert.True(isNew, $"Failing statement {failAt} lost an acknowledged commit");
            else
                Assert.Equal(CloudErrorCode.Unavailable, result.Error!.Code);
            if (!reached)
                break;
        }
    }

    /// <summary>While the store is down a listener's reads fail again every second: the host's log hears the
    /// outage once, and the listener hears the result once the store is back.</summary>
    [Fact]
    public async Task A_listeners_failing_reads_reach_the_host_once_and_the_listener_resumes()
    {
        if (Skipped)
            return;
        var (service, me, _) = await StartAsync();
        await service.CommitAsync(me, Of(Set("p/1", ("n", 1))), default);
        var failures = 0;
        // Reads may fail on other threads, hence the interlocked counters and the volatile access
        // to the flag.
        service.Failed += _ => Interlocked.Increment(ref failures);
        var down = true;
        var failedReads = 0;
        ((Storage.SqlDocumentStore)service.Store).Dialect.StatementHook = _ =>
        {
            if (Volatile.Read(ref down))
            {
                Interlocked.Increment(ref failedReads);
                throw new IOException("Injected failure");
            }
        };
        var heard = new SnapshotLog();
        using var listening = service.Listen(me, ListenTarget.Document("p/1"), heard.Add).Value!;
        // The retry waits on the fake clock, so each step advances it by one delay and then gives
        // the read 10 ms of real time to run. The bound of 500 steps keeps a listener that stopped
        // trying from hanging the test.
        for (var waited = 0; Volatile.Read(ref failedReads) < 3 && waited < 500; waited++)
        {
            clock.Advance(Listeners.ListenerHub.RetryDelay);
            await Task.Delay(10);
        }
        Assert.True(Volatile.Read(ref failedReads) >= 3, "the listener keeps trying");
        Volatile.Write(ref down, false);
        // The last failed read may set its retry's wait only after a single step of the clock, so step until heard.
        for (var waited = 0; heard.All.Count == 0 && waited < 500; waited++)
        {
            clock.Advance(Listeners.ListenerHub.RetryDelay);
            await Task.Delay(10);
        }
        await heard.WaitForAsync(r => r.Count == 1 && r[0].Exists);
        // At least three reads failed, yet the host was told once.
        Assert.Equal(1, Volatile.Read(ref failures));
    }

    /// <summary>
    /// Gives each document's n as text, or an empty string when the document or the field is
    /// missing, so whole states can be compared as lists.
    /// </summary>
    private static async Task<List<string>> ReadAllAsync(CloudService service, string player, string[] paths)
    {
        var values = new List<string>();
        foreach (var path in paths)
            values.Add((await service.GetAsync(player, path, default)).Value!["n"]?.ToString() ?? "");
        return values;
    }

    [Fact]
    public async Task Leaderboards_keep_each_players_best_and_archive_versions()
    {
        if (Skipped)
            return;
        var (service, me, _) = await StartAsync();
        var other = (await service.SignInAsync(null, default)).Value!.PlayerId;
        // The later 20 must not replace the 50. The other player's 70 then leads the page.
        await service.AddScoreAsync(me, "weekly", 50, "{}", default);
        await service.AddScoreAsync(me, "weekly", 20, null, default);
        await service.AddScoreAsync(other, "weekly", 70, null, default);
        var page = (await service.GetScoresAsync(me, "weekly", null, 0, 10, default)).Value!;
        Assert.Equal([(other, 70L), (me, 50L)], page.Entries.Select(e => (e.PlayerId, e.Score)));
        // Ranks count from zero: the player with 70 has rank 0, so 50 has rank 1.
        Assert.Equal(1, (await service.GetPlayerEntryAsync(me, "weekly", null, default)).Value!.Rank);
        // Archiving moves the entries into version w1. A null version reads the current board,
        // which is empty afterwards, while w1 holds both players.
        await service.Store.ArchiveAsync("weekly", "w1", 1, default);
        Assert.Equal(0, (await service.GetScoresAsync(me, "weekly", null, 0, 10, default)).Value!.Total);
        Assert.Equal(2, (await service.GetScoresAsync(me, "weekly", "w1", 0, 10, default)).Value!.Total);
    }
}

public sealed class SqliteStoreTests(ITestOutputHelper output) : StoreContract(new SqliteKind(), output);

/// <summary>
/// Joining the collection hands this class the shared server and keeps it from running in parallel
/// with the other PostgreSQL tests.
/// </summary>
[Collection(PostgresCollection.Name)]
public sealed class PostgresStoreTests(PostgresServer server, ITestOutputHelper output) : StoreContract(new PostgresKind(server), output);
