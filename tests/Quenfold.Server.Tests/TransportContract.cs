/*
 * Holds one set of tests for the client's behaviour and runs it over three lines: a service in the
 * same process, a server on SQLite and a server on PostgreSQL. A derived class opens its service
 * in OpenAsync and hands out connections to it from NewLine; InitializeAsync calls the first
 * before a test begins, and GameAsync uses the second for signed-in games. What is opened goes
 * into one list that DisposeAsync empties from the end. Where SkipReason is set nothing is opened,
 * so a test must return on Skipped() before it asks for a game.
 */
using Microsoft.AspNetCore.Builder;
using Quenfold.Cloud;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service;
using Quenfold.Cloud.Service.Hosting;
using Quenfold.Cloud.Service.Rules;
using Quenfold.Cloud.Service.Storage;
using Quenfold.Cloud.Service.Tests.Support;
using Quenfold.Cloud.Transport;
using Quenfold.Cloud.Values;
using Xunit.Abstractions;

namespace Quenfold.Server.Tests;

/// <summary>
/// The client's view of the store, the same through every line: embedded in the process, and through a server on
/// SQLite and on PostgreSQL.
/// </summary>
public abstract class TransportContract(ITestOutputHelper output) : IAsyncLifetime
{
    private readonly List<IAsyncDisposable> opened = [];
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "quenfold-line-" + Guid.NewGuid().ToString("N")[..10]);

    /// <summary>Why this line cannot be tested here, or null.</summary>
    protected virtual string? SkipReason => null;

    /// <summary>Opens the service behind the line; called once per test.</summary>
    protected abstract Task OpenAsync(List<IAsyncDisposable> opened);

    /// <summary>A new game's connection to the service, not yet signed in.</summary>
    protected abstract ICloudTransport NewLine();

    public async Task InitializeAsync()
    {
        if (SkipReason is null)
            await OpenAsync(opened);
    }

    /// <summary>
    /// Games were added after the service they use, so going backwards closes them first. The
    /// SQLite pools are cleared before the deletion because an idle pooled connection can still
    /// hold the file; a skipped test may have made no folder at all.
    /// </summary>
    public async Task DisposeAsync()
    {
        for (var i = opened.Count - 1; i >= 0; i--)
            await opened[i].DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Writes the reason to the test's output and tells the caller to return; xUnit then counts the
    /// test as passed, not as skipped.
    /// </summary>
    private bool Skipped()
    {
        if (SkipReason is { } reason)
            output.WriteLine("Skipped: " + reason);
        return SkipReason is not null;
    }

    /// <summary>
    /// Given another game's session token, the new connection is the same player on a second line.
    /// Without one it is a new player.
    /// </summary>
    private async Task<CloudConnection> GameAsync(string? token = null)
    {
        var game = new CloudConnection(NewLine(), TimeProvider.System);
        opened.Add(game);
        game.Auth.SessionToken = token;
        var signed = await game.Auth.SignInAnonymouslyAsync();
        Assert.True(signed.Succeeded, signed.Error?.ToString());
        return game;
    }

    private static string ProfileOf(CloudConnection game) => "player_profiles/" + game.Auth.PlayerId;

    [Fact]
    public async Task Writes_keep_their_kinds_and_values_their_types()
    {
        if (Skipped())
            return;
        var game = await GameAsync();
        var path = ProfileOf(game);
        // Must run before the set below: an update needs an existing document, whereas set and
        // merge create one.
        Assert.Equal(CloudErrorCode.NotFound, (await game.Documents.UpdateAsync(path, new Dictionary<string, object?> { ["userId"] = game.Auth.PlayerId })).Error?.Code);
        // Each value is one that a careless encoding would change: long.MaxValue does not fit a
        // double exactly, 2.0 could return as an integer, and a stored null could be taken for a
        // missing field.
        var set = await game.Documents.SetAsync(path, new Dictionary<string, object?>
        {
            ["userId"] = game.Auth.PlayerId,
            ["big"] = long.MaxValue,
            ["real"] = 2.0,
            ["nil"] = null,
            ["map"] = new Dictionary<string, object?> { ["k"] = new[] { 1, 2 } },
        });
        Assert.True(set.Succeeded, set.Error?.ToString());
        // Adding 3 to a field that does not exist yet counts from 0 and gives 3. The merge leaves
        // the earlier fields in place, which the reads below rely on.
        Assert.True((await game.Documents.MergeAsync(path, new Dictionary<string, object?> { ["count"] = FieldTransform.Add(3), ["at"] = FieldTransform.Now })).Succeeded);
        var stored = (await game.Documents.GetAsync(path)).Value!;
        Assert.Equal(long.MaxValue, stored["big"]);
        Assert.IsType<double>(stored["real"]);
        Assert.True(stored.Contains("nil"));
        Assert.Equal(3L, stored["count"]);
        Assert.IsType<long>(stored["at"]);
        // Compares by content, since the map read back is another object and its int array has
        // become a list of longs.
        Assert.True(CloudValues.Equals(new Dictionary<string, object?> { ["k"] = new List<object?> { 1L, 2L } }, stored["map"]));
    }

    [Fact]
    public async Task Transactions_rerun_until_their_reads_hold()
    {
        if (Skipped())
            return;
        var first = await GameAsync();
        // The same player on a second line: both race on his own profile.
        var second = await GameAsync(first.Auth.SessionToken);
        Assert.Equal(first.Auth.PlayerId, second.Auth.PlayerId);
        var path = ProfileOf(first);
        // The Select is lazy, so the six transactions start when WhenAll enumerates it. They
        // alternate between two connections, so conflicts arise between lines as well as within
        // one.
        var runs = new[] { first, second, first, second, first, second }.Select(game => game.Documents.RunTransactionAsync(async t =>
        {
            var count = (await t.GetAsync(path))["count"] as long? ?? 0;
            t.Set(path, new Dictionary<string, object?> { ["userId"] = game.Auth.PlayerId, ["count"] = count + 1 });
            return count;
        }));
        var results = await Task.WhenAll(runs);
        Assert.All(results, r => Assert.True(r.Succeeded, r.Error?.ToString()));
        // A run returns the count it read in the attempt that committed. Seeing 0 to 5 once each
        // proves that no two runs committed on the same read; a lost update would show as a
        // repeated number.
        Assert.Equal([0L, 1, 2, 3, 4, 5], results.Select(r => r.Value).Order());
    }

    [Fact]
    public async Task Listeners_and_queries_see_the_same_order()
    {
        if (Skipped())
            return;
        var ann = await GameAsync();
        var ben = await GameAsync();
        var query = new CloudQuery("chats/global/messages").OrderByDescending("timestamp").Take(2);
        var heard = new TaskCompletionSource<IReadOnlyList<CloudDocument>>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var listening = ben.Documents.Listen(query, messages =>
        {
            // After the second message the snapshot also has two entries, second and first, so the
            // count alone would end the wait too early.
            if (messages.Count == 2 && (string?)messages[0]["text"] == "third")
                heard.TrySetResult(messages);
        });
        // The messages get now-10, now-9 and now-8, so no two tie and the order is certain. Newest
        // first and cut to two, that leaves third and second.
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        string[] texts = ["first", "second", "third"];
        for (var i = 0; i < texts.Length; i++)
        {
            var sent = await ann.Documents.AddAsync("chats/global/messages", new Dictionary<string, object?>
            {
                ["userId"] = ann.Auth.PlayerId,
                ["text"] = texts[i],
                ["timestamp"] = now - 10 + i,
                ["isModerator"] = false,
            });
            Assert.True(sent.Succeeded, sent.Error?.ToString());
        }
        var snapshot = await heard.Task.WaitAsync(TimeSpan.FromSeconds(10));
        var queried = (await ben.Documents.QueryAsync(query)).Value!;
        Assert.Equal(["third", "second"], snapshot.Select(d => (string)d["text"]!));
        // Comparing paths shows that the listener and the query return the same documents, not
        // merely equal texts.
        Assert.Equal(snapshot.Select(d => d.Path), queried.Select(d => d.Path));
    }

    [Fact]
    public async Task Two_listeners_of_one_target_each_hear_and_stopping_one_leaves_the_other()
    {
        if (Skipped())
            return;
        var ann = await GameAsync();
        var path = ProfileOf(ann);
        var first = new List<long?>();
        var second = new TaskCompletionSource<long?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var firstHeard2 = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Written before anyone listens, so a listener can get n = 1 from its opening snapshot.
        var written = await ann.Documents.SetAsync(path, new Dictionary<string, object?> { ["userId"] = ann.Auth.PlayerId, ["n"] = 1 });
        Assert.True(written.Succeeded, written.Error?.ToString());
        var one = ann.Documents.Listen(path, d =>
        {
            // The list is filled by the callback and read by the test, possibly on different
            // threads, hence the lock here and at the end.
            lock (first)
                first.Add(d["n"] as long?);
            if (d["n"] is 2L)
                firstHeard2.TrySetResult();
        });
        using var two = ann.Documents.Listen(path, d =>
        {
            if (d["n"] is 1L)
                second.TrySetResult(1);
        });
        Assert.Equal(1L, await second.Task.WaitAsync(TimeSpan.FromSeconds(10)));
        await ann.Documents.SetAsync(path, new Dictionary<string, object?> { ["userId"] = ann.Auth.PlayerId, ["n"] = 2 });
        // The write of 2 must have reached the first listener before it is disposed, so that it is
        // known to have worked until then.
        await firstHeard2.Task.WaitAsync(TimeSpan.FromSeconds(10));
        one.Dispose();

        // This listener opens on the same path after the first was stopped. Its hearing 3 shows
        // that the write has come through on this connection, which makes it meaningful to check
        // that the first list lacks it.
        var third = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var stillHearing = ann.Documents.Listen(path, d =>
        {
            if (d["n"] is 3L)
                third.TrySetResult();
        });
        await ann.Documents.SetAsync(path, new Dictionary<string, object?> { ["userId"] = ann.Auth.PlayerId, ["n"] = 3 });
        await third.Task.WaitAsync(TimeSpan.FromSeconds(10));
        lock (first)
            Assert.DoesNotContain(3L, first);
    }

    [Fact]
    public async Task A_listener_begun_before_the_sign_in_starts_with_it()
    {
        if (Skipped())
            return;
        var game = new CloudConnection(NewLine(), TimeProvider.System);
        opened.Add(game);
        var heard = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Listening starts while the game is still unsigned and the test never writes this
        // document, so the callback must come from the opening snapshot once the sign-in is done.
        using var listening = game.Documents.Listen("moderation/moderators", _ => heard.TrySetResult());
        Assert.True((await game.Auth.SignInAnonymouslyAsync()).Succeeded);
        await heard.Task.WaitAsync(TimeSpan.FromSeconds(10));
    }

    [Fact]
    public async Task Refusals_keep_their_codes()
    {
        if (Skipped())
            return;
        var ann = await GameAsync();
        var ben = await GameAsync();
        // The document is consistent in itself, with ben's id in ben's profile; it is refused
        // because ann is the one sending it.
        var forged = await ann.Documents.SetAsync(ProfileOf(ben), new Dictionary<string, object?> { ["userId"] = ben.Auth.PlayerId });
        Assert.Equal(CloudErrorCode.PermissionDenied, forged.Error?.Code);
        // Ann may write her own profile, so the size of the 70,000-character blob is the reason
        // for this refusal.
        var huge = await ann.Documents.SetAsync(ProfileOf(ann), new Dictionary<string, object?> { ["userId"] = ann.Auth.PlayerId, ["blob"] = new string('x', 70_000) });
        Assert.Equal(CloudErrorCode.InvalidArgument, huge.Error?.Code);
        Assert.Equal(CloudErrorCode.InvalidArgument, (await ann.Documents.QueryAsync(new CloudQuery("clans").Take(5000))).Error?.Code);
        // Never signs in, so even a plain read must be refused, and with a code different from the
        // one for a forbidden write.
        var stranger = new CloudConnection(NewLine(), TimeProvider.System);
        opened.Add(stranger);
        Assert.Equal(CloudErrorCode.Unauthenticated, (await stranger.Documents.GetAsync(ProfileOf(ann))).Error?.Code);
    }
}

/// <summary>
/// Runs the contract without a network: each NewLine wraps the one service opened for the test, so
/// games share a store though their connections are separate.
/// </summary>
public sealed class EmbeddedLineTests(ITestOutputHelper output) : TransportContract(output)
{
    private CloudService service = null!;

    protected override async Task OpenAsync(List<IAsyncDisposable> opened)
    {
        service = await CloudService.OpenAsync(SqliteDialect.OpenFolder(Folder), new GameRules(ClanLimits.Default), TimeProvider.System);
        opened.Add(service);
    }

    protected override ICloudTransport NewLine() => new InProcessTransport(service);
}

/// <summary>
/// Runs the contract through a server on a free loopback port with SQLite in the test's folder. The
/// address is known only once the server is up, so NewLine depends on OpenAsync having run.
/// </summary>
public sealed class SqliteServerLineTests(ITestOutputHelper output) : TransportContract(output)
{
    private Uri address = null!;

    protected override async Task OpenAsync(List<IAsyncDisposable> opened)
    {
        var app = await ServerHost.StartAsync(new ServerOptions("http://127.0.0.1:0", Folder, null, null), TimeProvider.System);
        opened.Add(new StoppedOnDispose(app));
        address = new Uri(ServerHost.Address(app));
    }

    protected override ICloudTransport NewLine() => new SignalRTransport(address);
}

/// <summary>
/// Runs the contract through a server on a new PostgreSQL database for each test, so no test sees
/// another's documents. The collection shares one PostgresServer among its classes and keeps them
/// from running in parallel.
/// </summary>
[Collection(PostgresCollection.Name)]
public sealed class PostgresServerLineTests(PostgresServer postgres, ITestOutputHelper output) : TransportContract(output)
{
    private Uri address = null!;

    /// <summary>
    /// A reason here stops InitializeAsync from calling OpenAsync, so no database is asked for when
    /// PostgreSQL is missing.
    /// </summary>
    protected override string? SkipReason => postgres.MissingReason;

    protected override async Task OpenAsync(List<IAsyncDisposable> opened)
    {
        var app = await ServerHost.StartAsync(new ServerOptions("http://127.0.0.1:0", Folder, await postgres.NewDatabaseAsync(), null), TimeProvider.System);
        opened.Add(new StoppedOnDispose(app));
        address = new Uri(ServerHost.Address(app));
    }

    protected override ICloudTransport NewLine() => new SignalRTransport(address);
}
