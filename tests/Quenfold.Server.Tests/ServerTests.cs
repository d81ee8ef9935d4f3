/*
 * Runs games against a server hosted in the test process, which InitializeAsync starts before each
 * test on a free port and a fresh folder. Games come from SignedInGameAsync and are closed by
 * DisposeAsync; tests that need malformed input open a bare hub connection instead, which sends
 * text the client would not produce. Restart tests stop the server and call StartServerAsync again
 * with the old port, so that the connections already open can find it. Two tests run the command
 * line itself and look at its exit code.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.SignalR.Client;
using Quenfold.Cloud;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service.Engine;
using Quenfold.Cloud.Transport;
using Quenfold.Cloud.Wire;

namespace Quenfold.Server.Tests;

/// <summary>Games talking to a real server on loopback, on SQLite in a temporary folder.</summary>
public sealed class ServerTests : IAsyncLifetime
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quenfold-server-" + Guid.NewGuid().ToString("N")[..10]);
    private readonly List<CloudConnection> games = [];
    private WebApplication server = null!;
    private Uri address = null!;

    public async Task InitializeAsync() => await StartServerAsync("http://127.0.0.1:0");

    /// <summary>
    /// The order matters: games hang up first, then the server stops, then the pooled SQLite
    /// connections are closed, as an open database file can block the deletion of the folder.
    /// </summary>
    public async Task DisposeAsync()
    {
        foreach (var game in games)
            await game.DisposeAsync();
        await new StoppedOnDispose(server).DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Sets both server and address, so a restart replaces them together. With port 0 the system
    /// picks a free port, and the real one is known only from the running server.
    /// </summary>
    private async Task StartServerAsync(string url)
    {
        server = await ServerHost.StartAsync(new ServerOptions(url, folder, null, null), TimeProvider.System);
        address = new Uri(ServerHost.Address(server));
    }

    /// <summary>
    /// Without a token the game signs in as a new player; with the token of another game it becomes
    /// that same player. It joins the list before the sign-in, so it is disposed even if the
    /// assertion fails.
    /// </summary>
    private async Task<CloudConnection> SignedInGameAsync(string? token = null)
    {
        var game = new CloudConnection(new SignalRTransport(address), TimeProvider.System);
        games.Add(game);
        game.Auth.SessionToken = token;
        Assert.True((await game.Auth.SignInAnonymouslyAsync()).Succeeded);
        return game;
    }

    private static Dictionary<string, object?> Message(string player, string text) => new()
    {
        ["userId"] = player,
        ["username"] = "x",
        ["text"] = text,
        ["timestamp"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
        ["isModerator"] = false,
    };

    [Fact]
    public async Task Players_chat_and_hear_each_other_and_the_rules_hold_across_the_line()
    {
        var ann = await SignedInGameAsync();
        var ben = await SignedInGameAsync();
        Assert.NotEqual(ann.Auth.PlayerId, ben.Auth.PlayerId);
        Assert.Matches("^Player#[0-9]{4}$", ann.Auth.PlayerName);

        // Asynchronous continuations keep the rest of the test from running inside the listener's
        // callback, on the thread that delivers messages.
        var heard = new TaskCompletionSource<IReadOnlyList<CloudDocument>>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var listening = ben.Documents.Listen(new CloudQuery("chats/global/messages").OrderBy("timestamp"), messages =>
        {
            // A first snapshot taken before the message exists is empty and must not end the wait.
            if (messages.Count == 1)
                heard.TrySetResult(messages);
        });
        var sent = await ann.Documents.AddAsync("chats/global/messages", Message(ann.Auth.PlayerId!, "hello"));
        Assert.True(sent.Succeeded, sent.Error?.ToString());
        var messages = await heard.Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal("hello", messages[0]["text"]);

        // Ann is signed in as herself but puts Ben's id in the message, so the server must compare
        // the field with the caller.
        var forged = await ann.Documents.AddAsync("chats/global/messages", Message(ben.Auth.PlayerId!, "I am Ben"));
        Assert.Equal(CloudErrorCode.PermissionDenied, forged.Error?.Code);
        // The spaces are trimmed and four digits added, so "  Ann " becomes something like
        // Ann#0042; a name of 51 characters is refused.
        var renamed = await ann.Auth.UpdatePlayerNameAsync("  Ann ");
        Assert.Matches("^Ann#[0-9]{4}$", renamed.Value);
        Assert.Equal(CloudErrorCode.InvalidArgument, (await ann.Auth.UpdatePlayerNameAsync(new string('a', 51))).Error?.Code);
    }

    [Fact]
    public async Task Racing_transactions_over_the_line_add_up_exactly()
    {
        var owner = await SignedInGameAsync();
        var path = "player_profiles/" + owner.Auth.PlayerId;
        // Six transactions on one connection each read the count and write one more. Two that read
        // the same number cannot both commit, or an increment would be lost and the total would
        // stay below 6. The first finds no count and starts from 0.
        var runs = Enumerable.Range(0, 6).Select(_ => owner.Documents.RunTransactionAsync(async t =>
        {
            var profile = await t.GetAsync(path);
            var count = profile["count"] as long? ?? 0;
            t.Set(path, new Dictionary<string, object?> { ["userId"] = owner.Auth.PlayerId, ["count"] = count + 1 });
            return count;
        }));
        Assert.All(await Task.WhenAll(runs), r => Assert.True(r.Succeeded, r.Error?.ToString()));
        Assert.Equal(6L, (await owner.Documents.GetAsync(path)).Value!["count"]);
    }

    [Fact]
    public async Task A_restarted_server_keeps_acknowledged_writes_and_its_games_reconnect_as_the_same_players()
    {
        var ann = await SignedInGameAsync();
        var path = "player_profiles/" + ann.Auth.PlayerId;
        Assert.True((await ann.Documents.SetAsync(path, new Dictionary<string, object?> { ["userId"] = ann.Auth.PlayerId, ["n"] = 1 })).Succeeded);
        // Taken before the stop because ann's transport keeps dialling the address it was built
        // with; a server on another port would never be found.
        var port = address.Port;
        await new StoppedOnDispose(server).DisposeAsync();

        // With the server gone, a call must come back as a failed result, neither throwing nor
        // hanging.
        Assert.False((await ann.Documents.GetAsync(path)).Succeeded);
        await StartServerAsync($"http://127.0.0.1:{port}");
        var read = CloudResult<CloudDocument>.Fail(CloudErrorCode.Unavailable, "not read yet");
        // Allows about ten seconds, plus the time of the calls, for the client to reconnect.
        for (var attempt = 0; attempt < 100 && !read.Succeeded; attempt++)
        {
            await Task.Delay(100);
            read = await ann.Documents.GetAsync(path);
        }
        Assert.True(read.Succeeded, read.Error?.ToString());
        // Written as an int, read as a long: integers come back as 64-bit, so comparing with a
        // plain 1 would fail.
        Assert.Equal(1L, read.Value!["n"]);
        Assert.True((await ann.Documents.SetAsync(path, new Dictionary<string, object?> { ["userId"] = ann.Auth.PlayerId, ["n"] = 2 })).Succeeded);

        // A new connection with the old token must get the same id, so the session has to outlive
        // the restart as well as the documents.
        var again = await SignedInGameAsync(ann.Auth.SessionToken);
        Assert.Equal(ann.Auth.PlayerId, again.Auth.PlayerId);
    }

    [Fact]
    public async Task Listeners_resume_by_themselves_after_the_server_returns()
    {
        var ann = await SignedInGameAsync();
        var watcher = await SignedInGameAsync();
        var path = "player_profiles/" + ann.Auth.PlayerId;
        var heard = new TaskCompletionSource<CloudDocument>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Registered once, before the restart, and never again by the test. The value 5 is written
        // only afterwards, so hearing it proves that the listener was resumed on the new server.
        using var listening = watcher.Documents.Listen(path, document =>
        {
            if (document["n"] is 5L)
                heard.TrySetResult(document);
        });
        var port = address.Port;
        await new StoppedOnDispose(server).DisposeAsync();
        await StartServerAsync($"http://127.0.0.1:{port}");

        var written = CloudResult.Fail(CloudErrorCode.Unavailable, "not yet");
        for (var attempt = 0; attempt < 100 && !written.Succeeded; attempt++)
        {
            written = await ann.Documents.SetAsync(path, new Dictionary<string, object?> { ["userId"] = ann.Auth.PlayerId, ["n"] = 5 });
            if (!written.Succeeded)
                await Task.Delay(100);
        }
        Assert.True(written.Succeeded, written.Error?.ToString());
        await heard.Task.WaitAsync(TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// The first string is well formed but points at port 1, where the connection should fail; the
    /// second has an unknown keyword and fails on parsing. Both must end in exit code 2.
    /// </summary>
    [Theory]
    [InlineData("Host=127.0.0.1;Port=1;Username=nobody;Timeout=2")]
    [InlineData("Host=127.0.0.1;Bogus=1")]
    public async Task A_bad_database_connection_is_refused_before_anything_listens(string connection)
    {
        var exit = await Program.BuildCommand().Parse(["--url", "http://127.0.0.1:0", "--postgres", connection]).InvokeAsync();
        Assert.Equal(2, exit);
    }

    [Theory]
    [InlineData("notaurl")]
    [InlineData("ftp://127.0.0.1:0")]
    public async Task A_bad_address_is_refused_with_a_clear_error(string url)
    {
        var errors = new StringWriter();
        // Console.Error belongs to the whole process, so the old writer is put back in the finally
        // block even when the assertion fails.
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            Assert.Equal(2, await Program.BuildCommand().Parse(["--url", url, "--data", Path.Combine(Path.GetTempPath(), "quenfold-bad-url")]).InvokeAsync());
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Contains($"--url takes an address such as {ServerOptions.DefaultUrl}", errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Malformed_and_unsigned_calls_get_errors()
    {
        var game = new CloudConnection(new SignalRTransport(address), TimeProvider.System);
        games.Add(game);
        Assert.Equal(CloudErrorCode.Unauthenticated, (await game.Documents.GetAsync("clans/x")).Error?.Code);
        // The bare connection skips the client's encoding, so the broken text reaches the hub as
        // it is. The error must come back as an answer; an exception from InvokeAsync would fail
        // the test.
        var raw = new HubConnectionBuilder().WithUrl(new Uri(address, CloudHub.Path)).Build();
        await raw.StartAsync();
        var answer = await raw.InvokeAsync<string>("Commit", "{not json");
        Assert.Contains("InvalidArgument", answer);
        await raw.DisposeAsync();
    }

    [Fact]
    public async Task Garbage_and_oversized_calls_get_errors_and_harm_nobody_else()
    {
        var ann = await SignedInGameAsync();
        var me = ann.Auth.PlayerId!;
        // Callbacks may arrive on another thread, hence the lock. Snapshots repeat earlier
        // messages, and the set absorbs the repeats.
        var heard = new HashSet<string>();
        using var listening = ann.Documents.Listen(new CloudQuery("chats/global/messages"), documents =>
        {
            lock (heard)
                heard.UnionWith(documents.Select(d => (string)d["text"]!));
        });

        var raw = new HubConnectionBuilder().WithUrl(new Uri(address, CloudHub.Path)).Build();
        await raw.StartAsync();
        // Signs in first, so that the refusals below are about the content and not about a missing
        // sign-in.
        Assert.Contains("PlayerId", await raw.InvokeAsync<string>("SignIn", (string?)null));
        // The blob alone is one byte over the document limit, as x takes one byte in UTF-8.
        var tooBig = new Dictionary<string, object?> { ["userId"] = "x", ["blob"] = new string('x', CommitLimits.MaxDocumentBytes + 1) };
        // Covers broken JSON, wrong root values, missing fields, an unknown write kind, nesting
        // 5000 deep and, last, a well-formed commit whose document is too large.
        string[] garbage =
        [
            "{not json", "[]", "null", "{\"id\":1}", "{\"id\":\"c\",\"w\":[{\"k\":\"Nope\",\"p\":\"a/b\"}]}",
            new string('[', 5000) + new string(']', 5000),
            WireCodec.Commit(new CommitRequest("big", [CloudWrites.Make(WriteKind.Set, "player_profiles/x", tooBig)], [])),
        ];
        var abuse = Task.Run(async () =>
        {
            var answers = new List<string>();
            foreach (var text in garbage)
                answers.Add(await raw.InvokeAsync<string>("Commit", text));
            foreach (var method in new[] { "Query", "Listen", "Get" })
                answers.Add(await raw.InvokeAsync<string>(method, "{\"c\":"));
            // An unknown method or a wrong number of arguments fails in SignalR itself, so the
            // client sees an exception, not an answer. The line must survive both; the call that
            // ends it has to come last.
            await Assert.ThrowsAnyAsync<Exception>(() => raw.InvokeAsync<string>("NoSuchCall", "x"));
            await Assert.ThrowsAnyAsync<Exception>(() => raw.InvokeAsync<string>("Commit", 1, 2, 3));
            // Past the message cap the server drops the line itself, and only this one.
            await Assert.ThrowsAnyAsync<Exception>(() => raw.InvokeAsync<string>("Commit", new string('x', WireCodec.MaxMessageBytes + 1)));
            return answers;
        });

        // Meanwhile the other player chats and writes as usual, and is never refused.
        for (var i = 0; i < 20; i++)
        {
            Assert.True((await ann.Documents.AddAsync("chats/global/messages", Message(me, "line " + i))).Succeeded);
            Assert.True((await ann.Documents.SetAsync("player_profiles/" + me, new Dictionary<string, object?> { ["userId"] = me, ["level"] = (long)i })).Succeeded);
        }
        var answers = await abuse;
        Assert.All(answers, answer => Assert.Contains("InvalidArgument", answer));
        // Built without automatic reconnect, so the dropped connection stays down.
        Assert.Equal(HubConnectionState.Disconnected, raw.State);
        await raw.DisposeAsync();

        await UntilHeardAsync(heard, 20);
        // The loop's last level is 19. The profile named x was the target of the oversized commit,
        // so its absence shows that nothing of it was stored, and the count of 20 shows that no
        // stray message was.
        Assert.Equal(19L, (await ann.Documents.GetAsync("player_profiles/" + me)).Value!["level"]);
        Assert.False((await ann.Documents.GetAsync("player_profiles/x")).Value!.Exists);
        var late = await SignedInGameAsync();
        Assert.Equal(20, (await late.Documents.QueryAsync(new CloudQuery("chats/global/messages"))).Value!.Count);
    }

    /// <summary>
    /// Polls for about ten seconds until the set holds exactly the given count. The final assert
    /// repeats the check so that a timeout reports the number really heard.
    /// </summary>
    private static async Task UntilHeardAsync(HashSet<string> heard, int count)
    {
        for (var waited = 0; waited < 100; waited++)
        {
            lock (heard)
            {
                if (heard.Count == count)
                    return;
            }
            await Task.Delay(100);
        }
        lock (heard)
            Assert.Equal(count, heard.Count);
    }
}
